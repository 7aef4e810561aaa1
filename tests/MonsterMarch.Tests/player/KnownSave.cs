/*
 * Builds a complete, valid save as a JSON tree, which tests write to disk as it stands or with one
 * value damaged. Create assembles the sections through the small helpers LineUp, Monster and
 * Cards; With takes a fresh tree from Create and changes the node at a path. Enum values are
 * written as numbers, and the keys and nesting are those that the paths of DamagedSaveTests walk
 * through, so renaming a key here breaks those paths.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Core;

namespace MonsterMarch.Tests.PlayerData;

/// <summary>
/// A whole save of a player some way into the game, in the file's own form: level 4, 1,100 coins,
/// fighters in three cells, four common cards, Kissy unlocked and the Forest Protector two ads on.
/// </summary>
internal static class KnownSave
{
    public const int Level = 4;
    public const int Coins = 1_100;

    /// <summary>The line-up's fighters by cell; the other cells are empty.</summary>
    public static readonly (int Cell, TypeSolder Kind)[] Fighters = [(0, TypeSolder.Th_Green), (3, TypeSolder.Th_pink), (7, TypeSolder.R_Ghost)];

    /// <summary>
    /// Same kinds and order as the cards in Create, where Card_0 is Th_Red and Card_3 is R_Ghost;
    /// the two lists are written separately and must be changed together.
    /// </summary>
    public static readonly TypeSolder[] CommonCards = [TypeSolder.Th_Red, TypeSolder.Th_Green, TypeSolder.R_Demon, TypeSolder.R_Ghost];

    /// <summary>
    /// Builds a new tree on each call, so a test can change its own without affecting another.
    /// </summary>
    public static JsonObject Create() => new()
    {
        ["LevelProgression"] = new JsonObject
        {
            ["CurrentLevel"] = Level,
            ["CurrentCountFreeSoldier"] = 1,
            ["PlayerCommandDate"] = LineUp(Fighters),
            ["SavedCompany"] = LineUp([]),
            ["TutorCompleted"] = true,
        },
        ["Wallet"] = new JsonObject { ["Coins"] = Coins, ["Gems"] = 7 },
        ["MonsterStorageData"] = new JsonObject
        {
            ["ItemsList"] = new JsonObject
            {
                ["35"] = Monster(TypeSolder.Th_BlueEspresso, 0, 0),
                ["36"] = Monster(TypeSolder.Th_Kissy, 1, 3),
                ["37"] = Monster(TypeSolder.Th_ForestProtector, 0, 2),
                ["38"] = Monster(TypeSolder.Th_PurpleVenom, 0, 0),
                ["39"] = Monster(TypeSolder.Th_OrangeRainbow, 0, 0),
            },
            ["MonsterOrderIndex"] = 1,
        },
        ["CardCollectionProgression"] = Cards(
            (TypeSolder.Th_Red, CardRarity.Common, AttackerType.Infantryman), (TypeSolder.Th_Green, CardRarity.Common, AttackerType.Infantryman),
            (TypeSolder.R_Demon, CardRarity.Common, AttackerType.Archer), (TypeSolder.R_Ghost, CardRarity.Common, AttackerType.Archer)),
        ["EpicCollectionProgression"] = Cards((TypeSolder.Th_Kissy, CardRarity.Epic, AttackerType.Infantryman)),
        ["AnalyticsSave"] = new JsonObject
        {
            ["EventNStart"] = 4, ["EventStart"] = 4, ["EventState"] = 1, ["StartDateTime"] = "12/20/2026 09:30:00",
            ["SessionsCount"] = 3, ["CurrencySpentCount"] = 5, ["CurrencyGainCount"] = 6, ["TotalMinutes"] = 12, ["TotalSeconds"] = 762, ["AdsViewd"] = 2,
        },
        ["EconomicSaveModule"] = new JsonObject { ["AddFightersData"] = new JsonObject { ["Infantryman"] = 3, ["Archer"] = 2 } },
    };

    /// <summary>The save with one value replaced, or removed when <paramref name="json"/> is null; the path runs from the root, "/"-separated.</summary>
    public static JsonObject With(string path, string? json)
    {
        var save = Create();
        string[] steps = path.Split('/');
        JsonNode parent = save;
        // Walks every step but the last, reading a step as an index inside an array and as a
        // property name elsewhere. For
        // "LevelProgression/PlayerCommandDate/CellComandPlayer/3/TypeS" it stops at the object of
        // cell 3, and TypeS is left as the last step. The steps before the last must exist.
        foreach (string step in steps[..^1]) parent = parent is JsonArray cells ? cells[int.Parse(step, CultureInfo.InvariantCulture)]! : parent[step]!;
        string last = steps[^1];
        var value = json is null ? null : JsonNode.Parse(json);
        // An array element is overwritten, not removed, so the other cells keep their indexes; a
        // null json leaves a JSON null there. In an object a null json removes the property, while
        // the text "null" would store a JSON null.
        if (parent is JsonArray array) array[int.Parse(last, CultureInfo.InvariantCulture)] = value;
        else if (json is null) parent.AsObject().Remove(last);
        else parent[last] = value;
        return save;
    }

    private static JsonObject LineUp((int Cell, TypeSolder Kind)[] fighters)
    {
        var cells = new JsonArray();
        // Writes all 15 cells, the empty ones too, because a fighter's cell is known only by its
        // position in the array.
        for (int i = 0; i < 15; i++)
        {
            // A cell that is not listed gets the default tuple, whose Kind is 0, the value of
            // Th_Empti, and so is written with state 0. With Fighters, cells 0, 3 and 7 get state
            // 1 and the other twelve 0.
            var kind = fighters.FirstOrDefault(fighter => fighter.Cell == i).Kind;
            cells.Add(new JsonObject { ["CellStateType"] = kind == TypeSolder.Th_Empti ? 0 : 1, ["TypeS"] = (int)kind });
        }
        return new JsonObject { ["CellComandPlayer"] = cells };
    }

    private static JsonObject Monster(TypeSolder kind, int status, int ads) =>
        new() { ["TypeSolder"] = (int)kind, ["ItemStatus"] = status, ["AdsWatched"] = ads };

    private static JsonObject Cards(params (TypeSolder Kind, CardRarity Rarity, AttackerType Attack)[] cards)
    {
        var section = new JsonObject();
        for (int i = 0; i < cards.Length; i++)
        {
            // The number in the key is the position in the argument list, so reordering the
            // arguments changes which card a path such as "Card_1" hits.
            section["Card_" + i] = new JsonObject { ["SoldierType"] = (int)cards[i].Kind, ["CardRarity"] = (int)cards[i].Rarity, ["AttackType"] = (int)cards[i].Attack };
        }
        return section;
    }
}
