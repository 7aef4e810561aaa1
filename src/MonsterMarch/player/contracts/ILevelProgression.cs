using Core.Storage;
using Core.UI;

namespace Core.PlayerModule;

public interface ILevelProgression : IStoragableDictionary
{
    IntProperty CurrentLevel { get; }
    IntProperty CurrentCountFreeSoldier { get; }
    PlayerCommandDate PlayerCommanda { get; }
    PlayerCommandDate SavedCompany { get; }
    bool TutorCompleted { get; set; }

    /// <summary>Takes the given layout as the line-up itself, without copying it.</summary>
    void SetNewPlayerCommand(PlayerCommandDate layout);

    /// <summary>Takes the given layout as the spare layout itself, without copying it.</summary>
    void SetSavedPlayerCommand(PlayerCommandDate layout);

    void AddNewPlayerToTeam(TypeSolder soldierType, int cellIndex);

    /// <summary>Looks at the kinds only, so Th_Empti is found in any empty cell.</summary>
    bool IsSoldierExistInTeam(TypeSolder type);

    /// <summary>Empties the first cell holding the kind, if any.</summary>
    void RemovePlayerFromTeam(TypeSolder type);

    // Debug panel operations.

    /// <summary>Sets the typed level and notifies even when unchanged; false when the text is not a level number.</summary>
    bool TrySetLevel(string typedLevel);

    /// <summary>Keeps a copy of the arena's line-up as the spare layout.</summary>
    void SaveCompany(PlayerCommandDate arenaLineUp);

    /// <summary>Makes a copy of the spare layout the line-up and returns it for the arena to rebuild from.</summary>
    PlayerCommandDate LoadSavedCompany();
}
