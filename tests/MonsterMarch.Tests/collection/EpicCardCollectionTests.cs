/*
 * Tests the epic card album through CollectionRig, which builds cards from a list of EpicMonster
 * entries and exposes the recording album and widgets that the asserts read. One test checks tab
 * and order, one follows a card's ad progress through Watch, Save and Load into a second rig, and
 * one presses a card's ad button and listens on EventAggregator. That aggregator is static, so a
 * subscribed handler has to be removed before the test ends.
 */
using Core;
using Core.CardCollection;
using Core.Events;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Collection;

[Xunit.Collection(ActiveWorldCollection.Name)]
public class EpicCardCollectionTests
{
    [Fact]
    public void The_album_shows_the_monsters_in_collection_order_on_their_tabs()
    {
        // Two entries share order 2 and must keep their catalogue order, Th_ForestProtector before
        // Th_BlueEspresso. Only the Archer goes to the ranged tab; the others take the record's
        // default, Infantryman, and land in melee.
        var rig = new CollectionRig(
        [
            new(TypeSolder.Th_Kissy, CollectionOrder: 3),
            new(TypeSolder.Th_PurpleVenom, CollectionOrder: 1, AttackType: AttackerType.Archer),
            new(TypeSolder.Th_ForestProtector, CollectionOrder: 2),
            new(TypeSolder.Th_BlueEspresso, CollectionOrder: 2),
        ]);

        Assert.Equal(["Th_ForestProtector", "Th_BlueEspresso", "Th_Kissy"], rig.EpicAlbum.Melee.Select(widget => ((RecordingEpicWidget)widget).Name));
        Assert.Equal(["Th_PurpleVenom"], rig.EpicAlbum.Ranged.Select(widget => ((RecordingEpicWidget)widget).Name));
    }

    [Fact]
    public void A_card_follows_its_monsters_ads_while_shown_and_stays_owned_after_a_restart()
    {
        var first = new CollectionRig([new(TypeSolder.Th_Kissy, AdsCount: 5)]);
        var card = first.EpicWidget(TypeSolder.Th_Kissy);
        first.Watch(TypeSolder.Th_Kissy, 2);
        Assert.Equal(("2/5", 0.4f, CardState.Locked), (card.Ads.Text, card.Ads.Fill, card.State));

        first.Watch(TypeSolder.Th_Kissy, 1);
        Assert.Equal("3/5", card.Ads.Text);

        using var observer = new EpicPurchaseObserver(first.Epic, first.Holder);
        first.Watch(TypeSolder.Th_Kissy, 2);
        Assert.Equal(("5/5", CardState.Unlocked), (card.Ads.Text, card.State));

        // The second rig plays the restart: it gets the first one's preferences and its save, and
        // its card must show the finished 5/5 without another ad.
        var next = new CollectionRig([new(TypeSolder.Th_Kissy, AdsCount: 5)], first.Preferences);
        next.Load(first.Save());
        Assert.Equal(("5/5", CardState.Unlocked), (next.EpicWidget(TypeSolder.Th_Kissy).Ads.Text, next.EpicWidget(TypeSolder.Th_Kissy).State));
    }

    [Fact]
    public void The_cards_ad_button_asks_for_an_ad_for_its_own_monster()
    {
        var rig = new CollectionRig([new(TypeSolder.Th_Kissy), new(TypeSolder.Th_BlueEspresso)]);
        var asked = new List<TypeSolder>();
        Action<object?, EpicCardPurchaseData> handler = (_, e) => asked.Add(e.TypeSolder);
        EventAggregator.Subscribe(handler);
        try
        {
            rig.EpicWidget(TypeSolder.Th_BlueEspresso).Purchase!();
        }
        finally
        {
            EventAggregator.Unsubscribe(handler);
        }

        Assert.Equal([TypeSolder.Th_BlueEspresso], asked);
    }
}
