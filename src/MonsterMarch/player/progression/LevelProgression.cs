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

    public void Load(JsonObject data)
    {
        if (!SaveSection.TryFind(data, SectionKey, out var section)) return;
        if (!SaveSection.TryReadInt(section, CurrentLevelKey, out int level) || level < 1
            || !SaveSection.TryReadInt(section, FreeSoldiersKey, out int freeSoldiers) || freeSoldiers < 0
            || !LineUpJson.TryRead(section, LineUpKey, out var lineUp)
            || !LineUpJson.TryRead(section, SavedCompanyKey, out var savedCompany)
            || !SaveSection.TryReadBool(section, TutorCompletedKey, out bool tutorCompleted))
        {
            SaveSection.WarnMalformed(SectionKey);
            return;
        }
        CurrentLevel.SetValue(level);
        CurrentCountFreeSoldier.SetValue(freeSoldiers);
        // The layout objects stay, so whoever holds them sees the loaded cells.
        PlayerCommanda.CellComandPlayer = lineUp;
        SavedCompany.CellComandPlayer = savedCompany;
        TutorCompleted = tutorCompleted;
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
