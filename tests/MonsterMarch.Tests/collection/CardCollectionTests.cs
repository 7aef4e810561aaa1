/*
 * Checks which common cards are unlocked on a first and on a later start, in what order they are
 * listed, and what the card widgets show. Each collection test builds a CollectionRig, whose
 * constructor alone performs a start; a later start is a second rig on the first one's
 * preferences, loaded with its save. The number format tests need no rig but set the culture,
 * because the decimal separator depends on it.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Core;
using Core.CardCollection;
using MonsterMarch.Engine;
using MonsterMarch.Tests.PlayerData;

namespace MonsterMarch.Tests.Collection;

public class CardCollectionTests
{
    private static readonly EpicMonster[] OneMonster = [new(TypeSolder.Th_Kissy)];

    private static CardDataDescriptor Melee(TypeSolder kind) => new(kind, CardRarity.Common, AttackerType.Infantryman);
    private static CardDataDescriptor Ranged(TypeSolder kind) => new(kind, CardRarity.Common, AttackerType.Archer);

    [Fact]
    public void A_first_run_unlocks_only_the_two_starting_cards_and_sets_the_preferences_key()
    {
        // No preferences are passed, so the rig gets an empty store and counts as a first run.
        // Nothing is loaded: construction alone unlocks the two cards and sets the key.
        var rig = new CollectionRig(OneMonster);

        Assert.Equal([Melee(TypeSolder.Th_Red), Ranged(TypeSolder.R_Demon)], rig.Common.GetActiveCards());
        Assert.Equal(1, rig.Preferences.GetInt(CardCollectionProgression.HAS_DATA_KEY));
        Assert.Equal(CollectionRig.CommonMelee.Length, rig.CommonAlbum.Melee.Count);
        Assert.Equal(CollectionRig.CommonRanged.Length, rig.CommonAlbum.Ranged.Count);
        Assert.Empty(rig.Epic.GetActiveCards());
    }

    [Theory]
    [InlineData(true, new[] { TypeSolder.Th_Red, TypeSolder.Th_pink, TypeSolder.R_Demon })]
    [InlineData(false, new[] { TypeSolder.Th_pink })]
    public void A_later_start_unlocks_exactly_the_saved_cards(bool startingCardsSaved, TypeSolder[] expected)
    {
        var first = new CollectionRig(OneMonster);
        first.Common.ActivateCard(CardRarity.Common, AttackerType.Infantryman, TypeSolder.Th_pink);
        var save = first.Save();
        // In the second case the section is replaced by one that holds only kind 3, Th_pink. The
        // starting cards must then stay locked, which shows that a later start adds nothing of its
        // own.
        if (!startingCardsSaved)
        {
            save[CardCollectionProgression.SectionKey] = JsonNode.Parse("""{ "Card_0": { "SoldierType": 3, "CardRarity": 0, "AttackType": 0 } }""");
        }

        // Sharing the preferences makes this a later start, as the key set by the first rig is
        // already there.
        var next = new CollectionRig(OneMonster, first.Preferences);
        next.Load(save);

        Assert.Equal(expected, next.Common.GetActiveCards().Select(card => card.SoldierType));
    }

    [Fact]
    public void Active_cards_list_the_melee_tab_before_the_ranged_tab_in_album_order()
    {
        // The cards are activated ranged first and Th_pink before Th_Green, so a list in order of
        // activation would fail.
        var rig = new CollectionRig(OneMonster);
        rig.Common.ActivateCard(CardRarity.Common, AttackerType.Archer, TypeSolder.R_Ghost);
        rig.Common.ActivateCard(CardRarity.Common, AttackerType.Infantryman, TypeSolder.Th_pink);
        rig.Common.ActivateCard(CardRarity.Common, AttackerType.Infantryman, TypeSolder.Th_Green);

        Assert.Equal([Melee(TypeSolder.Th_Red), Melee(TypeSolder.Th_Green), Melee(TypeSolder.Th_pink), Ranged(TypeSolder.R_Demon), Ranged(TypeSolder.R_Ghost)],
            rig.Common.GetActiveCards());
    }

    /// <summary>
    /// The cases sit at the edges: 999 is written in full and 1000 is the first short one. 1550 is
    /// 1.55 thousand and rounds up to 1.6k, and 2,450,000 rounds up to 2.5M. A whole thousand drops
    /// its decimal while a whole million keeps it.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1500, "1.5k")]
    [InlineData(1550, "1.6k")]
    [InlineData(2_000_000, "2.0M")]
    [InlineData(2_450_000, "2.5M")]
    public void Card_numbers_are_short(int n, string expected)
    {
        // The culture is fixed so that the expected point does not depend on the machine's
        // settings.
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        Assert.Equal(expected, CardNumberFormat.Short(n));
    }

    [Fact]
    public void Card_numbers_use_the_devices_decimal_separator()
    {
        // The invariant culture is read-only, so its separator can be changed only on a clone.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        using var culture = new CultureScope(comma);
        Assert.Equal(("1,5k", "2,0M"), (CardNumberFormat.Short(1500), CardNumberFormat.Short(2_000_000)));
    }

    [Fact]
    public void A_locked_card_shows_its_silhouette_and_unlocking_it_shows_the_picture_and_the_name()
    {
        var rig = new CollectionRig(OneMonster);
        // Index 1 is Th_Green, the second melee kind of the rig. Its descriptor has 1500.9 HP and
        // the widget gets 1500, so the fraction is cut off, not rounded.
        var green = rig.CommonWidgets[1];
        Assert.Equal(("LOCKED", "card/Th_Green#silhouette", CardState.Locked, 1500, 999), (green.Name, green.Picture, green.State, green.HP, green.Damage));

        rig.Common.ActivateCard(CardRarity.Common, AttackerType.Infantryman, TypeSolder.Th_Green);

        Assert.Equal(("Th_Green", "card/Th_Green", CardState.Unlocked), (green.Name, green.Picture, green.State));
    }

    [Fact]
    public void A_kind_without_a_card_is_reported_and_changes_nothing()
    {
        var rig = new CollectionRig(OneMonster);
        using var capture = LogCapture.Start();

        // Th_Kissy is in the rig's cast, but as an epic monster, so the common collection has no
        // card for it.
        rig.Common.ActivateCard(CardRarity.Epic, AttackerType.Infantryman, TypeSolder.Th_Kissy);

        Assert.False(rig.Common.CheckCardWasActivated(TypeSolder.Th_Kissy, CardRarity.Epic, AttackerType.Infantryman));
        Assert.True(capture.Contains(LogLevel.Warning, "No Th_Kissy card"));
        // The two cards left are the starting ones.
        Assert.Equal(2, rig.Common.GetActiveCards().Count);
    }
}
