/*
 * Parse turns the catalogue JSON into a list of monsters plus a separate window order and throws
 * at the first fault it meets, so a caller gets a fully checked database or none. Monsters are
 * read first, because each order entry is then looked up among them, and a final pass finds
 * monsters the order left out. Lookups are linear scans in file order, and the getters for the
 * monsters and the window order hand out the underlying lists rather than copies.
 */
using System.Text.Json.Nodes;
using Configuration;
using Core.UI;

namespace Core.Monsters;

/// <summary>The catalogue of epic monsters: who they are, what they cost in ads, how they are ordered.</summary>
public sealed class MonsterItemDatabase
{
    public const string FileName = "monsters.json";

    public List<Monster> MonsterItems { get; } = new();
    private readonly List<TypeSolder> _orderIndexesList = new();
    /// <summary>
    /// Holds for a database made directly with new; Parse overwrites it with the value it reads.
    /// </summary>
    private int _minLevel = 5;

    public IReadOnlyList<Monster> Monsters => MonsterItems;
    public int MinLevel => _minLevel;

    /// <summary>
    /// Null means the kind is not in the catalogue. Parse relies on that null both to spot
    /// duplicate kinds and to reject unknown kinds in the window order.
    /// </summary>
    public Monster? GetMonster(TypeSolder kind)
    {
        foreach (var monster in MonsterItems)
            if (monster.TypeSolder == kind) return monster;
        return null;
    }

    /// <summary>
    /// Returns the list itself, so a caller that edits it changes the window order for everyone.
    /// </summary>
    public List<TypeSolder> GetOrder() => _orderIndexesList;

    /// <summary>
    /// Builds a new list on each call, in file order. The arena buttons give the last entry special
    /// treatment, so moving monsters within the file changes what they offer.
    /// </summary>
    public List<TypeSolder> GetGeneralOrderList()
    {
        var kinds = new List<TypeSolder>(MonsterItems.Count);
        foreach (var monster in MonsterItems) kinds.Add(monster.TypeSolder);
        return kinds;
    }

    public bool IsEpicMonster(TypeSolder kind) => GetMonster(kind) != null;

    /// <summary>Reads the catalogue from its content file; any fault is a <see cref="ContentException"/>.</summary>
    public static MonsterItemDatabase Parse(string json, string file = FileName)
    {
        var root = ContentJson.ParseObject(json, file);
        var database = new MonsterItemDatabase { _minLevel = ContentJson.Int(root, "minLevel", file, "catalogue", 5) };
        if (database._minLevel < 0) throw new ContentException(file, "catalogue", $"\"minLevel\" {database._minLevel} must not be negative");
        var entries = ContentJson.Array(root, "monsters", file, "catalogue");
        for (int i = 0; i < entries.Count; i++)
        {
            string entry = $"monsters[{i}]";
            var item = entries[i] as JsonObject ?? throw new ContentException(file, entry, "is not an object");
            var monster = new Monster
            {
                MonsterId = ContentJson.String(item, "id", file, entry),
                Name = ContentJson.String(item, "name", file, entry),
                Description = ContentJson.String(item, "description", file, entry),
                TypeSolder = ContentJson.Kind(item, "kind", file, entry),
                AdsCount = ContentJson.Int(item, "adsCount", file, entry),
                CollectionOrder = ContentJson.Float(item, "collectionOrder", file, entry),
            };
            if (monster.TypeSolder == TypeSolder.Th_Empti) throw new ContentException(file, entry, "kind must not be Th_Empti");
            if (monster.AdsCount < 1) throw new ContentException(file, entry, "adsCount must be at least 1");
            // Both duplicate checks must run before the monster is added, or it would find itself
            // and every entry would be refused.
            if (database.GetMonster(monster.TypeSolder) != null) throw new ContentException(file, entry, $"kind {monster.TypeSolder} is listed twice");
            if (database.HasMonsterId(monster.MonsterId)) throw new ContentException(file, entry, $"id \"{monster.MonsterId}\" is used twice");
            database.MonsterItems.Add(monster);
        }
        var order = ContentJson.Array(root, "windowOrder", file, "catalogue");
        for (int i = 0; i < order.Count; i++)
        {
            var kind = ContentJson.KindValue(order[i], file, $"windowOrder[{i}]");
            if (database.GetMonster(kind) == null) throw new ContentException(file, $"windowOrder[{i}]", $"{kind} is not in the catalogue");
            if (database._orderIndexesList.Contains(kind)) throw new ContentException(file, $"windowOrder[{i}]", $"{kind} is listed twice");
            database._orderIndexesList.Add(kind);
        }
        // The loop above rules out unknown and repeated kinds; this pass rules out missing ones,
        // so the order is an exact permutation of the catalogue. With monsters A, B and C and the
        // order A, C, both entries pass above and B throws here.
        foreach (var monster in database.MonsterItems)
            if (!database._orderIndexesList.Contains(monster.TypeSolder))
                throw new ContentException(file, "windowOrder", $"{monster.TypeSolder} is missing: the order must list every monster of the catalogue once");
        return database;
    }

    private bool HasMonsterId(string id)
    {
        foreach (var monster in MonsterItems)
            if (monster.MonsterId == id) return true;
        return false;
    }
}
