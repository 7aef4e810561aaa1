using System.Globalization;
using System.Text.Json.Nodes;
using Core.Storage;
using Core.UI;
using MonsterMarch.Engine;

namespace Core.PlayerModule;

/// <summary>The level being played, the free-soldier stock, the arena line-up and the tutorial flag.</summary>
public sealed class LevelProgression : ILevelProgression
{
    public const string SectionKey = "LevelProgression";

    private const string CurrentLevelKey = "CurrentLevel";
    private const string FreeSoldiersKey = "CurrentCountFreeSoldier";
    private const string LineUpKey = "PlayerCommandDate";
    private const string SavedCompanyKey = "SavedCompany";
    private const string TutorCompletedKey = "TutorCompleted";

    public IntProperty CurrentLevel { get; } = new(1);
    public IntProperty CurrentCountFreeSoldier { get; } = new(0);
    public PlayerCommandDate PlayerCommanda { get; private set; } = PlayerCommandDate.Empty();
    public PlayerCommandDate SavedCompany { get; private set; } = PlayerCommandDate.Empty();
    public bool TutorCompleted { get; set; }
    public bool IsLoaded { get; set; }

    public void SetNewPlayerCommand(PlayerCommandDate layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        PlayerCommanda = layout;
    }

    public void SetSavedPlayerCommand(PlayerCommandDate layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        SavedCompany = layout;
    }

    public void AddNewPlayerToTeam(TypeSolder soldierType, int cellIndex)
    {
        var cells = PlayerCommanda.CellComandPlayer;
        if ((uint)cellIndex >= (uint)cells.Count)
        {
            Log.Warning($"AddNewPlayerToTeam: no cell {cellIndex} in a line-up of {cells.Count}");
            return;
        }
        cells[cellIndex].CellStateType = CellState.Full;
        cells[cellIndex].TypeS = soldierType;
    }

    public bool IsSoldierExistInTeam(TypeSolder type) => IndexOf(type) >= 0;

    public void RemovePlayerFromTeam(TypeSolder type)
    {
        Log.Info($"RemovePlayerFromTeam {type}");
        int index = IndexOf(type);
        if (index < 0) return;
        var cell = PlayerCommanda.CellComandPlayer[index];
        cell.CellStateType = CellState.Empty;
        cell.TypeS = TypeSolder.Th_Empti;
    }

    public bool TrySetLevel(string typedLevel)
    {
        if (!int.TryParse(typedLevel, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || level < 1) return false;
        CurrentLevel.SetValue(level, force: true);
        return true;
    }

    public void SaveCompany(PlayerCommandDate arenaLineUp)
    {
        ArgumentNullException.ThrowIfNull(arenaLineUp);
        SetSavedPlayerCommand(arenaLineUp.Copy());
    }

    public PlayerCommandDate LoadSavedCompany()
    {
        // A copy, so that placing soldiers into the line-up leaves the spare layout as it was saved.
        SetNewPlayerCommand(SavedCompany.Copy());
        return PlayerCommanda;
    }

    public void Save(JsonObject data)
    {
        data[SectionKey] = new JsonObject
        {
            [CurrentLevelKey] = CurrentLevel.Value,
            [FreeSoldiersKey] = CurrentCountFreeSoldier.Value,
            [LineUpKey] = LineUpJson.Write(PlayerCommanda),
            [SavedCompanyKey] = LineUpJson.Write(SavedCompany),
            [TutorCompletedKey] = TutorCompleted,
        };
    }

    /// <summary>
    /// Entry by entry: a bad entry keeps its current value and the rest of the section loads. A tutorial
    /// flag the file does not really hold (no section in a file with progress, a damaged flag) reads as
    /// completed, so that the tutorial's reset never takes coins or purchases from another section.
    /// </summary>
    public void Load(JsonObject data)
    {
        if (!SaveSection.TryFind(data, SectionKey, out var section))
        {
            // A file with progress but without this section is damaged, not a player still in the tutorial.
            if (data.Count == 0) return;
            if (!data.ContainsKey(SectionKey)) SaveSection.Repair(SectionKey, SectionKey, "missing from a file with progress; the tutorial counts as completed");
            TutorCompleted = true;
            return;
        }
        var entries = new SaveEntries(section, SectionKey);
        if (entries.TryReadCount(CurrentLevelKey, 1, int.MaxValue, out int level)) CurrentLevel.SetValue(level);
        if (entries.TryReadCount(FreeSoldiersKey, 0, int.MaxValue, out int freeSoldiers)) CurrentCountFreeSoldier.SetValue(freeSoldiers);
        // The layout objects stay, so whoever holds them sees the loaded cells.
        if (LineUpJson.Read(section, SectionKey, LineUpKey) is { } lineUp) PlayerCommanda.CellComandPlayer = lineUp;
        if (LineUpJson.Read(section, SectionKey, SavedCompanyKey) is { } savedCompany) SavedCompany.CellComandPlayer = savedCompany;
        TutorCompleted = !entries.TryReadFlag(TutorCompletedKey, out bool tutorCompleted) || tutorCompleted;
    }

    private int IndexOf(TypeSolder type)
    {
        var cells = PlayerCommanda.CellComandPlayer;
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].TypeS == type) return i;
        }
        return -1;
    }
}
