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

    public void Load(JsonObject data)
    {
        if (!SaveSection.TryFind(data, SectionKey, out var section)) return;
        var read = new int[Kinds.Length];
        if (section[FightersKey] is not JsonObject levels || !TryReadLevels(levels, read))
        {
            SaveSection.WarnMalformed(SectionKey);
            return;
        }
        for (int i = 0; i < Kinds.Length; i++) _addFighterData.SetLevel(Kinds[i], read[i]);
        // The tutorial's first melee fighter is unpaid again when the tutorial is replayed.
        if (!_levelProgression.TutorCompleted) _addFighterData.SetLevel(AttackerType.Infantryman, 0);
    }

    private static bool TryReadLevels(JsonObject levels, int[] read)
    {
        for (int i = 0; i < Kinds.Length; i++)
        {
            if (!SaveSection.TryReadInt(levels, Kinds[i].ToString(), out read[i]) || read[i] < 0) return false;
        }
        return true;
    }
}
