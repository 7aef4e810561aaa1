/*
 * Checks how MonsterItemDatabase.Parse turns catalogue JSON into lookups and order lists, and how
 * it reports faulty input. A small inline catalogue covers the lookups, a table of broken ones
 * covers the messages, and the shipped content file is read from the repository to prove that it
 * parses. The last test covers Monster as a reusable slot that raises MonsterUpdated when it is
 * filled.
 */
using Configuration;
using Core;
using Core.Monsters;
using Core.UI;

namespace MonsterMarch.Tests.Collection;

public class MonsterItemDatabaseTests
{
    /// <summary>
    /// The array order, collectionOrder and windowOrder do not all agree, so a test can tell which
    /// one a list follows: the array starts with Th_Kissy, while the other two put Th_BlueEspresso
    /// first (1.5 before 2).
    /// </summary>
    private const string Catalogue = """
        { "minLevel": 6,
          "monsters": [
            { "id": "a", "name": "A", "description": "d", "kind": "Th_Kissy", "adsCount": 3, "collectionOrder": 2 },
            { "id": "b", "name": "B", "description": "d", "kind": "Th_BlueEspresso", "adsCount": 1, "collectionOrder": 1.5 } ],
          "windowOrder": [ "Th_BlueEspresso", "Th_Kissy" ] }
        """;

    [Fact]
    public void The_catalogue_answers_by_kind_in_database_order_and_hands_out_fresh_order_lists()
    {
        var db = MonsterItemDatabase.Parse(Catalogue);

        Assert.Equal(6, db.MinLevel);
        Assert.Equal("a", db.GetMonster(TypeSolder.Th_Kissy)!.MonsterId);
        Assert.Null(db.GetMonster(TypeSolder.Th_Empti));
        Assert.True(db.IsEpicMonster(TypeSolder.Th_BlueEspresso));
        Assert.False(db.IsEpicMonster(TypeSolder.Th_Red));
        Assert.Equal(new[] { TypeSolder.Th_BlueEspresso, TypeSolder.Th_Kissy }, db.GetOrder());

        // The general list follows the array, not collectionOrder. Clearing the returned list must
        // leave the database untouched, so the next call still counts 2.
        var general = db.GetGeneralOrderList();
        Assert.Equal(new[] { TypeSolder.Th_Kissy, TypeSolder.Th_BlueEspresso }, general);
        general.Clear();
        Assert.Equal(2, db.GetGeneralOrderList().Count);
    }

    /// <summary>
    /// Each row pairs a catalogue with the part of the message that names its fault, with a
    /// zero-based index where an entry is to be pointed out. An empty description is accepted in
    /// these rows, but a missing name is not.
    /// </summary>
    [Theory]
    [InlineData("""{ "monsters": [ { "id": "a", "name": "A", "description": "", "kind": "Th_Nope", "adsCount": 1, "collectionOrder": 1 } ], "windowOrder": [] }""", "monsters[0].kind")]
    [InlineData("""{ "monsters": [ { "id": "a", "name": "A", "description": "", "kind": "Th_Kissy", "adsCount": 0, "collectionOrder": 1 } ], "windowOrder": [] }""", "adsCount must be at least 1")]
    [InlineData("""{ "monsters": [ { "id": "a", "description": "", "kind": "Th_Kissy", "adsCount": 1, "collectionOrder": 1 } ], "windowOrder": [] }""", "\"name\" is missing")]
    [InlineData("""{ "monsters": [], "windowOrder": [ "Th_Kissy" ] }""", "windowOrder[0]: Th_Kissy is not in the catalogue")]
    [InlineData("""{ "monsters": [ { "id": "a", "name": "A", "description": "", "kind": "Th_Kissy", "adsCount": 1, "collectionOrder": 1 } ], "windowOrder": [ "Th_Kissy", "Th_Kissy" ] }""", "windowOrder[1]: Th_Kissy is listed twice")]
    [InlineData("""{ "monsters": [ """, "is not valid JSON")]
    public void A_faulty_catalogue_stops_with_a_message_naming_file_entry_and_fault(string json, string expected)
    {
        var e = Assert.Throws<ContentException>(() => MonsterItemDatabase.Parse(json));
        Assert.StartsWith("monsters.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void The_shipped_catalogue_loads()
    {
        var db = MonsterItemDatabase.Parse(File.ReadAllText(RepositoryFiles.Content(MonsterItemDatabase.FileName)));
        Assert.NotEmpty(db.Monsters);
        // A window entry must be in the catalogue and may not be listed twice, so equal counts
        // mean that the window order leaves no monster out.
        Assert.Equal(db.Monsters.Count, db.GetOrder().Count);
    }

    [Fact]
    public void A_slot_is_refilled_in_place_and_says_so_once_per_fill()
    {
        var slot = new Monster();
        int updates = 0;
        slot.MonsterUpdated += () => updates++;
        var entry = new Monster { Name = "Kissy", TypeSolder = TypeSolder.Th_Kissy, AdsCount = 3, MonsterId = "k" };

        // Null raises no event, while the same entry given twice raises it twice: the slot does
        // not compare the new content with the old.
        slot.SetMonster(null);
        Assert.Equal(0, updates);
        slot.SetMonster(entry);
        slot.SetMonster(entry);

        Assert.Equal(2, updates);
        Assert.Equal((TypeSolder.Th_Kissy, 3, "k"), (slot.TypeSolder, slot.AdsCount, slot.MonsterId));
    }
}
