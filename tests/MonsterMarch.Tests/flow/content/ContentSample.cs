/*
 * Builds a valid set of content files in memory as mutable JSON trees, which a test edits,
 * replaces or removes before the set goes through GameContent.Load. Load writes the trees into a
 * temporary folder and reads them from there, so a fault takes the same path as one in a file on
 * disk. Edits must come before Load, which serializes the trees as they stand at that moment. Each
 * instance builds its own trees, so damage done by one test does not reach another.
 */
using System.Text.Json.Nodes;
using Configuration;
using Core.Monsters;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.Flow.Content;

/// <summary>A small, valid set of all content files that a test can break in one place before loading it.</summary>
internal sealed class ContentSample
{
    /// <summary>
    /// 86 characters long, like the override key in DeploymentSettingsTests. Swapping that key's
    /// last character for a hyphen gets it rejected, so mind both length and characters when
    /// changing this one.
    /// </summary>
    public const string SdkKey = "sample_key_0123456789_0123456789_0123456789_0123456789_0123456789_0123456789_012345678";

    private readonly Dictionary<string, string> _replaced = new();
    private readonly HashSet<string> _removed = new();

    public JsonObject Catalogue { get; } = Parse("""
        { "monsters": [ { "id": "kissy", "name": "Kissy", "description": "d", "kind": "Th_Kissy", "adsCount": 3, "collectionOrder": 1 } ],
          "windowOrder": [ "Th_Kissy" ] }
        """);

    /// <summary>
    /// Each descriptor comes from its own call because a JsonNode can have only one parent: putting
    /// one Th_Red object into two arrays would throw.
    /// </summary>
    public JsonObject Characters { get; } = new()
    {
        ["playerSoldiers"] = new JsonArray(
            Descriptor("Th_Red", "Common", "Infantryman"), Descriptor("R_Demon", "Common", "Archer"), Descriptor("Th_Kissy", "Epic", "Infantryman")),
        ["enemySoldiers"] = new JsonArray(Descriptor("Th_Red", "Common", "Infantryman")),
        ["bosses"] = new JsonArray(Descriptor("Boss_Th_Red", "Common", "Infantryman", size: 2)),
        ["runner"] = Descriptor("Th_Red", "Common", "Infantryman"),
    };

    public JsonObject Levels { get; } = new()
    {
        ["maxBeginningLevel"] = 5,
        ["levels"] = new JsonArray(Level(1, 1)),
        ["repeatingLevels"] = new JsonArray(Level(6, 6)),
    };

    public JsonObject Economy { get; } = Parse("""{ "addFighters": { "baseCost": 100, "costLevelCoefficient": 50 } }""");

    public JsonObject Deployment { get; } = new()
    {
        ["adSdkKey"] = SdkKey,
        ["interstitialAdUnitId"] = "0123456789abcdef",
        ["rewardedAdUnitId"] = "fedcba9876543210",
        ["termsOfUseUrl"] = "https://monstermarch.example/terms",
        ["privacyPolicyUrl"] = "https://monstermarch.example/privacy",
        ["partnersUrl"] = "https://monstermarch.example/partners",
        ["geolocationUrl"] = "https://geo.monstermarch.example/json",
        ["connectivityProbeUrl"] = "https://monstermarch.example/",
        ["adFill"] = "fill",
    };

    /// <summary>The first beginning level.</summary>
    public JsonObject Level1 => (JsonObject)Levels["levels"]![0]!;

    /// <summary>
    /// These getters walk the tree on each read and return the node itself, not a copy, so a test's
    /// change to it lands in what Load writes.
    /// </summary>
    public JsonObject Track => (JsonObject)Level1["track"]!;
    public JsonObject Arena => (JsonObject)Level1["arena"]!;
    public JsonObject FirstPlayer => (JsonObject)Characters["playerSoldiers"]![0]!;

    /// <summary>A second catalogue entry (the characters are not told; the catalogue is read and checked first).</summary>
    public void AddMonster(string id, string kind, bool inWindowOrder = true)
    {
        // collectionOrder is fixed at 2, next after the built-in entry's 1, so a second call gives
        // two entries the same order.
        Catalogue["monsters"]!.AsArray().Add(new JsonObject
        {
            ["id"] = id, ["name"] = id, ["description"] = "d", ["kind"] = kind, ["adsCount"] = 3, ["collectionOrder"] = 2,
        });
        if (inWindowOrder) Catalogue["windowOrder"]!.AsArray().Add(kind);
    }

    /// <summary>
    /// Takes raw text, so a file can hold what no JsonObject could express, such as broken JSON.
    /// The text wins over edits to that file's tree.
    /// </summary>
    public void Replace(string file, string text) => _replaced[file] = text;
    /// <summary>
    /// Wins over Replace, because Write checks for removal first. It has no effect on the level
    /// map, which Load copies directly.
    /// </summary>
    public void Remove(string file) => _removed.Add(file);

    public GameContent Load()
    {
        using var folder = new TempFolder();
        Write(folder, MonsterItemDatabase.FileName, Catalogue);
        Write(folder, CharactersHolder.FileName, Characters);
        Write(folder, ResourceHolder.FileName, Levels);
        Write(folder, EconomicConfiguration.FileName, Economy);
        Write(folder, DeploymentSettings.FileName, Deployment);
        // The level map is not what these faults are about: the shipped board goes along.
        File.Copy(RepositoryFiles.Content(MapSettings.FileName), folder.File(MapSettings.FileName));
        return GameContent.Load(new ContentFiles(folder.Path), _ => null);
    }

    public static JsonObject Descriptor(string kind, string rarity, string attackType, float size = 1) => new()
    {
        ["kind"] = kind, ["name"] = kind, ["rarity"] = rarity, ["attackType"] = attackType,
        ["hp"] = 100, ["damage"] = 10, ["attackDistance"] = 1,
        ["look"] = new JsonObject
        {
            ["body"] = "Round", ["bodyColor"] = "#E8505B", ["bellyColor"] = "#FFDCD3", ["accentColor"] = "#FFD23F", ["eyeColor"] = "#3A2E5C",
            ["size"] = size,
        },
    };

    /// <summary>
    /// Things on the track lie in front of the arena entrance at z 38: gate 6, saw 12, stray
    /// soldier 20, breakable 24, local battle 30 with its target at 32. The cells lie beyond it,
    /// from 45 and 50.
    /// </summary>
    public static JsonObject Level(int number, int id) => new()
    {
        ["levelNumber"] = number,
        ["levelId"] = id,
        ["spawn"] = Point(0, 1),
        ["track"] = new JsonObject
        {
            ["length"] = 40,
            ["arenaEntranceZ"] = 38,
            ["gates"] = new JsonArray(Parse("""{ "z": 6, "left": { "sign": "+", "number": 3 }, "right": { "sign": "-", "number": 2 } }""")),
            ["obstacles"] = new JsonArray(Parse("""{ "kind": "Saw", "x": 1, "z": 12, "size": 0.6, "spin": 300 }""")),
            ["localBattles"] = new JsonArray(Parse("""{ "z": 30, "targets": [ { "kind": "Th_Red", "x": 0, "z": 32 } ] }""")),
            ["straySoldiers"] = new JsonArray(Point(-1, 20)),
            ["breakables"] = new JsonArray(Point(1, 24)),
        },
        ["arena"] = new JsonObject
        {
            ["playerCells"] = Cells(45),
            ["enemyCells"] = Cells(50),
            ["enemyTeam"] = new JsonArray(Parse("""{ "cell": 0, "kind": "Th_Red" }""")),
        },
    };

    public static JsonObject Point(float x, float z) => new() { ["x"] = x, ["z"] = z };

    public static JsonObject Parse(string json) => (JsonObject)JsonNode.Parse(json)!;

    /// <summary>
    /// Fills three rows of five, 0.7 apart and centred on x 0. Cell 7 has column 7 % 5 = 2 and row
    /// 7 / 5 = 1, so it stands at x 0 and z firstRowZ + 0.7.
    /// </summary>
    private static JsonArray Cells(float firstRowZ)
    {
        var cells = new JsonArray();
        for (int i = 0; i < 15; i++) cells.Add(Point(-1.4f + 0.7f * (i % 5), firstRowZ + 0.7f * (i / 5)));
        return cells;
    }

    private void Write(TempFolder folder, string file, JsonObject content)
    {
        if (_removed.Contains(file)) return;
        File.WriteAllText(folder.File(file), _replaced.TryGetValue(file, out var text) ? text : content.ToJsonString());
    }
}
