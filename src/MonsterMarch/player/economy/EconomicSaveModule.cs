using System.Text.Json.Nodes;
using Core.Storage;

namespace Core.PlayerModule;

/// <summary>Saves the fighter purchase levels, keyed by the fighter kind's name.</summary>
public sealed class EconomicSaveModule : IEconomicSaveModule
{
    public const string SectionKey = "EconomicSaveModule";

    private const string FightersKey = "AddFightersData";

    private static readonly AttackerType[] Kinds = Enum.GetValues<AttackerType>();

    private readonly IAddFighterData _addFighterData;
    private readonly ILevelProgression _levelProgression;

    public EconomicSaveModule(IAddFighterData addFighterData, ILevelProgression levelProgression)
    {
        ArgumentNullException.ThrowIfNull(addFighterData);
        ArgumentNullException.ThrowIfNull(levelProgression);
        _addFighterData = addFighterData;
        _levelProgression = levelProgression;
    }

    public bool IsLoaded { get; set; }

    public void Save(JsonObject data)
    {
        var levels = new JsonObject();
        foreach (var kind in Kinds) levels[kind.ToString()] = _addFighterData.GetLevel(kind);
        data[SectionKey] = new JsonObject { [FightersKey] = levels };
    }

    /// <summary>Each kind's level on its own: a negative one reads as 0, a damaged one keeps the current level.</summary>
    public void Load(JsonObject data)
    {
        if (!SaveSection.TryFind(data, SectionKey, out var section)) return;
        var entries = new SaveEntries(section, SectionKey);
        if (section[FightersKey] is JsonObject levels)
        {
            var kindLevels = entries.Within(levels, FightersKey);
            foreach (var kind in Kinds)
            {
                if (kindLevels.TryReadCount(kind.ToString(), 0, int.MaxValue, out int level)) _addFighterData.SetLevel(kind, level);
            }
        }
        else
        {
            entries.Repair(FightersKey, $"{SaveSection.Show(section[FightersKey])} holds no purchase levels; the current ones are kept");
        }
        // The tutorial's first melee fighter is unpaid again when the tutorial is replayed.
        if (!_levelProgression.TutorCompleted) _addFighterData.SetLevel(AttackerType.Infantryman, 0);
    }
}
