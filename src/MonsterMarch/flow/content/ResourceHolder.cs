using System.Text.Json.Nodes;

namespace Configuration;

/// <summary>
/// The level templates: the beginning levels, then the repeating levels in an endless cycle.
/// A repeating slot may be empty; the beginning levels stand in for it. Each pass through the cycle is
/// a wave, and every wave makes the enemies and bosses stronger by the content's wave strength, so a
/// template met again is a new fight for a team that has grown since.
/// </summary>
public sealed class ResourceHolder
{
    public const string FileName = "levels.json";
    public const int DefaultMaxBeginningLevel = 5;

    private readonly IReadOnlyList<LevelTemplate> _levels;
    private readonly IReadOnlyList<LevelTemplate?> _repeatingLevels;
    private readonly int _maxBeginningLevel;
    private readonly float _waveStrength;

    public ResourceHolder(IReadOnlyList<LevelTemplate> levels, IReadOnlyList<LevelTemplate?> repeatingLevels,
        int maxBeginningLevel = DefaultMaxBeginningLevel, float waveStrength = 1f)
    {
        if (levels.Count == 0) throw new ArgumentException("at least one beginning level is needed", nameof(levels));
        if (repeatingLevels.Count == 0) throw new ArgumentException("at least one repeating slot is needed", nameof(repeatingLevels));
        _levels = levels;
        _repeatingLevels = repeatingLevels;
        _maxBeginningLevel = maxBeginningLevel;
        _waveStrength = waveStrength;
    }

    public IReadOnlyList<LevelTemplate> Levels => _levels;
    public IReadOnlyList<LevelTemplate?> RepeatingLevels => _repeatingLevels;
    public int MaxBeginningLevel => _maxBeginningLevel;

    /// <summary>What each wave after the first multiplies the enemies' hit points and damage by.</summary>
    public float WaveStrength => _waveStrength;

    /// <summary>The pass through the repeating levels that level <paramref name="level"/> belongs to; the beginning levels and the first pass are wave 1.</summary>
    public int WaveOf(int level) => level <= _maxBeginningLevel ? 1 : 1 + (level - _maxBeginningLevel - 1) / _repeatingLevels.Count;

    /// <summary>What the enemies' and the boss's hit points and damage are multiplied by on level <paramref name="level"/>: its template's strength in its wave.</summary>
    public float StrengthOf(int level) => ChooseLevel(level).EnemyStrength * MathF.Pow(_waveStrength, WaveOf(level) - 1);

    /// <summary>The template for level <paramref name="level"/>; past the beginning levels the repeating ones cycle without end.</summary>
    public LevelTemplate ChooseLevel(int level)
    {
        if (level > _maxBeginningLevel)
        {
            var repeating = _repeatingLevels[Wrap(level - _maxBeginningLevel - 1, _repeatingLevels.Count)];
            return repeating ?? _levels[Wrap(level, _levels.Count)];
        }
        int count = _levels.Count;
        int wanted = level;
        if (count < level)
        {
            wanted = level % count;
            if (wanted == 0) wanted = count;
        }
        for (int i = 0; i < count; i++)
            if (_levels[i].LevelNumber == wanted) return _levels[i];
        return _levels[Wrap(wanted, count)];
    }

    /// <summary>Reads the templates, checking every kind they use against the characters; any fault is a <see cref="ContentException"/>.</summary>
    public static ResourceHolder Parse(string json, CharactersHolder characters, string file = FileName)
    {
        var root = ContentJson.ParseObject(json, file);
        int maxBeginningLevel = ContentJson.Int(root, "maxBeginningLevel", file, "holder", DefaultMaxBeginningLevel);
        if (maxBeginningLevel < 1) throw new ContentException(file, "holder", "\"maxBeginningLevel\" must be at least 1");
        float waveStrength = ContentFields.Float(root, "waveStrength", file, "holder", 1f);
        if (!(waveStrength >= 1f)) throw new ContentException(file, "holder", "\"waveStrength\" must be at least 1: a later wave is never weaker");
        var ids = new HashSet<int>();
        var levels = ReadTemplates(root, "levels", characters, ids, file, allowEmptySlots: false).ConvertAll(template => template!);
        var numbers = new HashSet<int>();
        for (int i = 0; i < levels.Count; i++)
            if (!numbers.Add(levels[i].LevelNumber))
                throw new ContentException(file, $"levels[{i}]", $"level number {levels[i].LevelNumber} is used twice");
        var repeating = ReadTemplates(root, "repeatingLevels", characters, ids, file, allowEmptySlots: true);
        return new ResourceHolder(levels, repeating, maxBeginningLevel, waveStrength);
    }

    // A null entry of the repeating list is an empty slot; anywhere else it is a fault.
    private static List<LevelTemplate?> ReadTemplates(JsonObject root, string key, CharactersHolder characters, HashSet<int> ids,
        string file, bool allowEmptySlots)
    {
        var entries = ContentJson.Array(root, key, file, "holder");
        if (entries.Count == 0) throw new ContentException(file, key, "must list at least one level template");
        var templates = new List<LevelTemplate?>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            string entry = $"{key}[{i}]";
            if (entries[i] == null && allowEmptySlots)
            {
                templates.Add(null);
                continue;
            }
            var template = LevelTemplateReader.Read(ContentFields.Item(entries, i, file, entry), characters, file, entry);
            if (!ids.Add(template.LevelId)) throw new ContentException(file, entry, $"level id {template.LevelId} is used twice");
            templates.Add(template);
        }
        return templates;
    }

    // Non-negative remainder, so a level number below 1 from a damaged save still picks a template.
    private static int Wrap(int value, int count) => ((value % count) + count) % count;
}
