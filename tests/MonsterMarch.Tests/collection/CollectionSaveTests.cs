/*
 * Checks the text of the collection's save sections and how loading copes with missing or damaged
 * entries. KnownProgress plays a rig to the state the golden text describes, and Golden gives that
 * text as JSON for a test to change. The damage cases edit one value, load a fresh rig and compare
 * the warnings and a one-line description of what was loaded.
 */
using System.Text.Json.Nodes;
using Core;
using Core.CardCollection;
using Core.Monsters;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Collection;

[Xunit.Collection(ActiveWorldCollection.Name)]
public class CollectionSaveTests
{
    /// <summary>
    /// The ad counts are chosen so that three ads buy Th_Kissy while one ad leaves Th_PurpleVenom,
    /// which needs four, unpurchased.
    /// </summary>
    private static readonly EpicMonster[] Monsters = [new(TypeSolder.Th_Kissy, AdsCount: 3), new(TypeSolder.Th_PurpleVenom, AdsCount: 4, AttackType: AttackerType.Archer)];

    private static CollectionRig KnownProgress()
    {
        var rig = new CollectionRig(Monsters);
        // The observer has to be listening while the ads are watched, because it turns the
        // purchase into an unlocked epic card. It is disposed on return; the rig keeps the card.
        using var observer = new EpicPurchaseObserver(rig.Epic, rig.Holder);
        rig.Common.ActivateCard(CardRarity.Common, AttackerType.Infantryman, TypeSolder.Th_Green);
        rig.Watch(TypeSolder.Th_Kissy, 3);
        rig.Watch(TypeSolder.Th_PurpleVenom, 1);
        rig.Storage.MonsterOrderIndex = 1;
        return rig;
    }

    /// <summary>
    /// The text is parsed anew on each call, so a test can edit its copy without touching
    /// another's.
    /// </summary>
    private static JsonObject Golden() => JsonNode.Parse(CollectionSaveGolden.Text)!.AsObject();

    /// <summary>
    /// The kind must be in the rig's catalogue, as a missing item is not handled.
    /// </summary>
    private static (ItemStatus, int) StateOf(CollectionRig rig, TypeSolder kind) => (rig.Storage.GetItem(kind)!.ItemStatus, rig.Storage.GetItem(kind)!.AdsWatched);

    [Fact]
    public void The_sections_are_written_to_the_letter_and_read_back_unchanged()
    {
        var first = KnownProgress();
        // Line endings are brought to one form, so the comparison does not depend on the
        // platform's own.
        Assert.Equal(CollectionSaveGolden.Text, JsonText.Write(first.Save()).ReplaceLineEndings("\n"));

        var next = new CollectionRig(Monsters, first.Preferences);
        // The second rig reads the golden text and not the first rig's output, then writes it
        // again, so reading and writing are each held against the same fixed text.
        next.Load(Golden());

        Assert.Equal(CollectionSaveGolden.Text, JsonText.Write(next.Save()).ReplaceLineEndings("\n"));
        Assert.Equal((ItemStatus.Purchased, 3), StateOf(next, TypeSolder.Th_Kissy));
        Assert.Equal(1, next.Storage.MonsterOrderIndex);
    }

    [Fact]
    public void An_entry_without_AdsWatched_keeps_the_count()
    {
        // The rig starts with one ad already counted for Th_PurpleVenom. On a fresh rig the count
        // would be 0 before the load, and a kept value could not be told from a reset one.
        var rig = KnownProgress();
        var data = Golden();
        data["MonsterStorageData"]!["ItemsList"]!["38"]!.AsObject().Remove("AdsWatched");

        rig.Load(data);

        Assert.Equal((ItemStatus.None, 1), StateOf(rig, TypeSolder.Th_PurpleVenom));
    }

    [Fact]
    public void An_entry_of_a_monster_the_catalogue_does_not_hold_is_skipped_with_a_log_line()
    {
        var rig = new CollectionRig(Monsters);
        var data = Golden();
        // The catalogue of this rig holds only 36 and 38, so 12 is a monster it does not know. The
        // two valid entries must still load, as checked below.
        data["MonsterStorageData"]!["ItemsList"]!["12"] = JsonNode.Parse("""{ "TypeSolder": 12, "ItemStatus": 1, "AdsWatched": 9 }""");
        using var capture = LogCapture.Start();

        rig.Load(data);

        Assert.True(capture.Contains(LogLevel.Warning, "Save section \"MonsterStorageData\", entry \"ItemsList/12\": names no monster of the catalogue"));
        Assert.True(capture.Contains(LogLevel.Info, "shopItemStorage True"));
        Assert.Equal((ItemStatus.Purchased, 3), StateOf(rig, TypeSolder.Th_Kissy));
        Assert.Equal((ItemStatus.None, 1), StateOf(rig, TypeSolder.Th_PurpleVenom));
    }

    /// <summary>
    /// What loads, as "Kissy's status and ads | Purple Venom's | the window's position | the common cards |
    /// the epic cards"; the golden sections load as "Purchased 3 | None 1 | 1 | Th_Red Th_Green R_Demon | Th_Kissy".
    /// </summary>
    [Theory]
    [InlineData("MonsterStorageData", "/ItemsList/36/ItemStatus", "5", "ItemsList/36/ItemStatus", "None 3 | None 1 | 1 | Th_Red Th_Green R_Demon | Th_Kissy")]
    [InlineData("MonsterStorageData", "/ItemsList/36/TypeSolder", "38", "ItemsList/36", "None 0 | None 1 | 1 | Th_Red Th_Green R_Demon | Th_Kissy")]
    [InlineData("MonsterStorageData", "/ItemsList/36/AdsWatched", "\"3\"", "ItemsList/36/AdsWatched", "Purchased 0 | None 1 | 1 | Th_Red Th_Green R_Demon | Th_Kissy")]
    [InlineData("MonsterStorageData", "/MonsterOrderIndex", null, "MonsterOrderIndex", "Purchased 3 | None 1 | 0 | Th_Red Th_Green R_Demon | Th_Kissy")]
    [InlineData("MonsterStorageData", "/MonsterOrderIndex", "7", "MonsterOrderIndex", "Purchased 3 | None 1 | 1 | Th_Red Th_Green R_Demon | Th_Kissy")]
    [InlineData("CardCollectionProgression", "/Card_1/SoldierType", "99", "Card_1", "Purchased 3 | None 1 | 1 | Th_Red R_Demon | Th_Kissy")]
    [InlineData("CardCollectionProgression", "/Card_1/AttackType", "\"Sword\"", "Card_1", "Purchased 3 | None 1 | 1 | Th_Red R_Demon | Th_Kissy")]
    [InlineData("CardCollectionProgression", "/Card_1/SoldierType", "36", "Card_1", "Purchased 3 | None 1 | 1 | Th_Red R_Demon | Th_Kissy")]
    [InlineData("EpicCollectionProgression", "/Card_0/CardRarity", "true", "Card_0", "Purchased 3 | None 1 | 1 | Th_Red Th_Green R_Demon | ")]
    // A missing position hides nothing after it.
    [InlineData("CardCollectionProgression", "/Card_0", null, null, "Purchased 3 | None 1 | 1 | Th_Red Th_Green R_Demon | Th_Kissy")]
    public void A_bad_entry_is_dropped_with_one_warning_naming_it_and_the_rest_of_its_section_loads(string section, string path, string? value,
        string? warnedEntry, string loaded)
    {
        // The rig is fresh and on its first run, so Th_Red and R_Demon are unlocked before the
        // load. This is why Th_Red is still listed when Card_0 is removed: that case proves that
        // Card_1, after the gap, is read.
        var rig = new CollectionRig(Monsters);
        var data = Golden();
        // Section and path join into one route, such as
        // MonsterStorageData/ItemsList/36/ItemStatus. That case sets the status to 5: it falls
        // back to None while the 3 ads stay, so only the bad field is lost.
        Edit(data, section + path, value);
        using var capture = LogCapture.Start();

        rig.Load(data);

        var warnings = capture.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).ToList();
        // Without an expected entry there must be no warning at all; otherwise there must be
        // exactly one. Only its beginning is compared, so the reason after the colon may be
        // reworded.
        if (warnedEntry is null) Assert.Empty(warnings);
        else Assert.StartsWith($"Save section \"{section}\", entry \"{warnedEntry}\": ", Assert.Single(warnings));
        Assert.Equal(loaded, Describe(rig));
    }

    [Fact]
    public void Saved_cards_may_name_their_values()
    {
        var rig = new CollectionRig(Monsters);
        // A value may be a name such as Th_pink or a number in quotes: the "0" loads as the melee
        // attack type. The other two sections are left out, and the cards load all the same.
        var data = new JsonObject
        {
            ["CardCollectionProgression"] = JsonNode.Parse("""{ "Card_0": { "SoldierType": "Th_pink", "CardRarity": "Common", "AttackType": "0" } }"""),
        };

        rig.Load(data);

        Assert.Equal([TypeSolder.Th_Red, TypeSolder.Th_pink, TypeSolder.R_Demon], rig.Common.GetActiveCards().Select(card => card.SoldierType));
    }

    [Fact]
    public void A_load_tells_the_storages_listeners_at_its_end_and_when_marked_loaded()
    {
        var rig = new CollectionRig(Monsters);
        int told = 0;
        // The expected 2 is one call at the end of Load, even for an empty object, and one when
        // IsLoaded is set.
        rig.Storage.OnLoadCompleteEvent += () => told++;

        rig.Storage.Load(new JsonObject());
        rig.Storage.IsLoaded = true;

        Assert.Equal(2, told);
    }

    /// <summary>
    /// Puts the loaded state in one line for comparison with the theory's expected text. With no
    /// epic card the line ends in a bar and a space, which the expected text must have too.
    /// </summary>
    private static string Describe(CollectionRig rig)
    {
        var (kissy, kissyAds) = StateOf(rig, TypeSolder.Th_Kissy);
        var (venom, venomAds) = StateOf(rig, TypeSolder.Th_PurpleVenom);
        static string Kinds(IEnumerable<CardDataDescriptor> cards) => string.Join(" ", cards.Select(card => card.SoldierType));
        return $"{kissy} {kissyAds} | {venom} {venomAds} | {rig.Storage.MonsterOrderIndex} | {Kinds(rig.Common.GetActiveCards())} | {Kinds(rig.Epic.GetActiveCards())}";
    }

    /// <summary>
    /// Changes one value of a save. The loop walks down to the parent of the last part, so the
    /// parts before it must exist; a number such as 36 is a property name here, not an index. A
    /// null value removes the property. Any other value is parsed as JSON, so a string needs its
    /// own quotes, as in the "Sword" case.
    /// </summary>
    private static void Edit(JsonObject data, string path, string? value)
    {
        var parts = path.Split('/');
        JsonNode node = data;
        for (int i = 0; i < parts.Length - 1; i++) node = node[parts[i]]!;
        if (value is null) node.AsObject().Remove(parts[^1]);
        else node[parts[^1]] = JsonNode.Parse(value);
    }
}
