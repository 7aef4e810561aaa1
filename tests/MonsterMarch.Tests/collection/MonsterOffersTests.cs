/*
 * Tests which monsters MonsterPurchaseController offers on the two buttons and in the main window,
 * and what an ad, an album request or a merge does to those offers. Start joins a CollectionRig's
 * storage and holder to a seeded controller; the tests then read offers with GetMonster and unlock
 * monsters through BuyMonsterFromGame or posted events. BuyMonsterFromGame is given no place, so
 * GetMonster is called before it to choose the offer. Reading the main window also moves its
 * rotation on, so the number of those calls matters. Controllers listen on the static
 * EventAggregator and are disposed after each test.
 */
using System.Text.Json.Nodes;
using Core;
using Core.Ads;
using Core.Events;
using Core.Monsters;
using Core.Monsters.Epic;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Flow;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Collection;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because events go
/// through the static EventAggregator and RecordingHub replaces World.Active.
/// </summary>
[Xunit.Collection(ActiveWorldCollection.Name)]
public sealed class MonsterOffersTests : IDisposable
{
    /// <summary>
    /// Catalogue takes its entries from the front of this array, so an index here is also the
    /// monster's position in the catalogue. The expected values below rely on that, and reordering
    /// the array changes which kinds they mean.
    /// </summary>
    private static readonly TypeSolder[] NineKinds =
    [
        TypeSolder.Th_BlueEspresso, TypeSolder.Th_Kissy, TypeSolder.Th_ForestProtector, TypeSolder.Th_PurpleVenom, TypeSolder.Th_OrangeRainbow,
        TypeSolder.R_Dragon, TypeSolder.R_Worm, TypeSolder.R_King, TypeSolder.R_Nosy,
    ];

    private readonly List<MonsterPurchaseController> _controllers = new();
    private readonly AdsManager _ads = Ads.AdsRig.ManagerWithoutHandlers();
    private readonly WatchedRewardedAd _watchedAd = new();
    private readonly CountingNoAdsPopup _noAdsPopup = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so the ad and popup counters start from
    /// zero every time.
    /// </summary>
    public MonsterOffersTests() => _ads.AddHandler(AdType.Reward, _watchedAd);

    private static EpicMonster[] Catalogue(int count, int adsCount = 1) => NineKinds.Take(count).Select(kind => new EpicMonster(kind, adsCount)).ToArray();

    /// <summary>
    /// A rig that has not been loaded gets an empty save only after the controller exists, so the
    /// controller must pick its offers when the load happens. Tests that continue from a save call
    /// Load first and so cover the other order, a controller built on storage that is already
    /// loaded. The controller is listed before the load so that Dispose reaches it even if loading
    /// throws.
    /// </summary>
    private MonsterPurchaseController Start(CollectionRig rig, int seed = 7, Core.Analytics.AnalyticManager? hub = null)
    {
        var controller = new MonsterPurchaseController(rig.Storage, new LevelProgression(), _ads, rig.Holder, new GameRandom(seed), _noAdsPopup, hub);
        _controllers.Add(controller);
        if (!rig.Storage.IsLoaded) rig.Load(new JsonObject());
        return controller;
    }

    /// <summary>
    /// A place with nothing to offer still returns a monster, of kind Th_Empti, so the result is
    /// not expected to be null.
    /// </summary>
    private static (TypeSolder Left, TypeSolder Right) Buttons(MonsterPurchaseController controller) =>
        (controller.GetMonster(DisplayType.LeftButton)!.TypeSolder, controller.GetMonster(DisplayType.RightButton)!.TypeSolder);

    // One-ad monsters: an ad asked for from the epic album unlocks its monster.
    private static void Unlock(TypeSolder kind) => EventAggregator.Post(null, new EpicCardPurchaseData { TypeSolder = kind });

    /// <summary>
    /// A controller left listening could react to events that a later test posts.
    /// </summary>
    public void Dispose()
    {
        foreach (var controller in _controllers) controller.Dispose();
    }

    /// <summary>
    /// The left index is count - 1 and the right one is count / 2 rounded half to even: 5 gives 2.5
    /// and so 2, 7 gives 3.5 and so 4, 9 gives 4.5 and so 4. Plain integer division would give 3
    /// for 7, and rounding halves up would give 3 for 5.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 2)]
    [InlineData(5, 4, 2)]
    [InlineData(7, 6, 4)]
    [InlineData(9, 8, 4)]
    public void On_a_fresh_save_the_left_button_offers_the_last_monster_and_the_right_one_the_middle_half_to_even(int count, int left, int right)
    {
        var rig = new CollectionRig(Catalogue(count));
        var controller = Start(rig);

        Assert.Equal((NineKinds[left], NineKinds[right]), Buttons(controller));
    }

    [Fact]
    public void With_nine_locked_monsters_the_other_seven_are_left_for_the_buttons_refills()
    {
        var rig = new CollectionRig(Catalogue(9));
        var controller = Start(rig);
        var refills = new HashSet<TypeSolder>();

        // Each unlock of the left monster refills the left button from the monsters on no button.
        for (int i = 0; i < 7; i++)
        {
            var left = controller.GetMonster(DisplayType.LeftButton)!.TypeSolder;
            Unlock(left);
            refills.Add(controller.GetMonster(DisplayType.LeftButton)!.TypeSolder);
        }

        // Nine monsters start with index 8 on the left and 4 on the right. Seven refills that form
        // a set of the seven other kinds prove that none came twice and that the right button's
        // monster was never taken.
        Assert.Equal(NineKinds.Except([NineKinds[8], NineKinds[4]]).ToHashSet(), refills);
        Assert.Equal(NineKinds[4], controller.GetMonster(DisplayType.RightButton)!.TypeSolder);
    }

    /// <summary>
    /// The refill is drawn at random, so the test checks what must hold for any draw and repeats it
    /// with several seeds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_unlocked_buttons_monster_is_replaced_by_a_locked_one_on_no_button_or_by_nothing(int seed)
    {
        var rig = new CollectionRig(Catalogue(5));
        var controller = Start(rig, seed);
        var (left, right) = Buttons(controller);

        Unlock(left);
        var refill = controller.GetMonster(DisplayType.LeftButton)!.TypeSolder;
        Assert.DoesNotContain(refill, new[] { left, right, TypeSolder.Th_Empti });
        Assert.Equal(right, controller.GetMonster(DisplayType.RightButton)!.TypeSolder);

        // With the two free monsters unlocked first, the only locked one left when the right
        // monster goes is already on the left button. The right button must then become empty
        // rather than show the same monster twice.
        foreach (var kind in NineKinds.Take(5).Except([left, right, refill])) Unlock(kind);
        Unlock(right);
        Assert.Equal((refill, TypeSolder.Th_Empti), Buttons(controller));
    }

    [Fact]
    public void A_save_with_unlocked_monsters_offers_the_last_one_left_while_locked_and_random_ones_otherwise()
    {
        var first = new CollectionRig(Catalogue(5));
        first.Watch(NineKinds[0], 1);
        var again = new CollectionRig(Catalogue(5));
        again.Load(first.Save());
        Assert.Equal(NineKinds[4], Buttons(Start(again)).Left);

        // With indices 0 and 4 unlocked, both buttons must draw from 1 to 3. Intersect drops
        // duplicates, so a count of 2 needs two different kinds from that range.
        first.Watch(NineKinds[4], 1);
        var later = new CollectionRig(Catalogue(5));
        later.Load(first.Save());
        var (left, right) = Buttons(Start(later));
        Assert.Equal(2, new[] { left, right }.Intersect(NineKinds[1..4]).Count());
        Assert.NotEqual(left, right);
    }

    [Fact]
    public void The_window_rotates_through_the_locked_monsters_in_window_order_and_carries_on_after_a_restart()
    {
        var monsters = Catalogue(3);
        TypeSolder[] order = [NineKinds[2], NineKinds[0], NineKinds[1]];
        var first = new CollectionRig(monsters, windowOrder: order);
        var controller = Start(first);

        var shown = Enumerable.Range(0, 4).Select(_ => controller.GetMonster(DisplayType.MainWindow)!.TypeSolder).ToList();
        Assert.Equal([order[0], order[1], order[2], order[0]], shown);

        // The fourth view wrapped round to order[0], so carrying on gives order[1], while a
        // rotation that started afresh would give order[0] again.
        var next = new CollectionRig(monsters, first.Preferences, order);
        next.Load(first.Save());
        Assert.Equal(order[1], Start(next).GetMonster(DisplayType.MainWindow)!.TypeSolder);
    }

    [Fact]
    public void A_monster_unlocked_at_the_end_of_the_rotation_lets_it_start_over()
    {
        var rig = new CollectionRig(Catalogue(3));
        var controller = Start(rig);
        controller.GetMonster(DisplayType.MainWindow);
        controller.GetMonster(DisplayType.MainWindow);

        // Two views have used up the first two monsters, and the one whose turn is next gets
        // unlocked. The rotation must wrap to the first instead of offering an owned monster or
        // nothing.
        Unlock(NineKinds[2]);

        Assert.Equal(NineKinds[0], controller.GetMonster(DisplayType.MainWindow)!.TypeSolder);
    }

    [Fact]
    public void With_every_monster_unlocked_every_place_offers_nothing_and_nothing_is_left_to_offer()
    {
        var rig = new CollectionRig(Catalogue(4));
        var controller = Start(rig);
        Assert.True(controller.HasMonsterToOffer);
        controller.GetMonster(DisplayType.MainWindow);

        foreach (var kind in NineKinds.Take(4)) Unlock(kind);

        Assert.Equal((TypeSolder.Th_Empti, TypeSolder.Th_Empti), Buttons(controller));
        Assert.Equal(TypeSolder.Th_Empti, controller.GetMonster(DisplayType.MainWindow)!.TypeSolder);
        Assert.False(controller.HasMonsterToOffer);
    }

    [Fact]
    public void A_save_with_every_monster_unlocked_has_nothing_to_offer()
    {
        var first = new CollectionRig(Catalogue(3));
        foreach (var kind in NineKinds.Take(3)) first.Watch(kind, 1);
        var again = new CollectionRig(Catalogue(3));
        again.Load(first.Save());

        // The unlocks come from the loaded save here, not from events, so the controller has to
        // find out by itself at the start that nothing is locked.
        var controller = Start(again);

        Assert.False(controller.HasMonsterToOffer);
        Assert.Equal(TypeSolder.Th_Empti, controller.GetMonster(DisplayType.MainWindow)!.TypeSolder);
    }

    [Theory]
    [InlineData(DisplayType.MainWindow)]
    [InlineData(DisplayType.LeftButton)]
    public void Once_unlocked_a_monster_is_offered_nowhere_and_no_further_ad_counts_for_it(DisplayType place)
    {
        using var hub = new RecordingHub();
        var rig = new CollectionRig([new EpicMonster(TypeSolder.Th_Kissy, AdsCount: 3)]);
        var controller = Start(rig, hub: hub.Hub);
        var bought = new List<TypeSolder>();
        var purchases = new List<TypeSolder>();
        controller.BuyMonsterAction += monster => bought.Add(monster.TypeSolder);
        Action<object?, CharactersPurchaseEvent> heard = (_, e) => purchases.Add(e.SoldierType);
        EventAggregator.Subscribe(heard);
        try
        {
            Assert.Equal(TypeSolder.Th_Kissy, controller.GetMonster(place)!.TypeSolder);
            for (int ad = 0; ad < 3; ad++) controller.BuyMonsterFromGame(null);

            // The place asked again, and the album's ad button, for the monster now owned.
            Assert.Equal(TypeSolder.Th_Empti, controller.GetMonster(place)!.TypeSolder);
            // The place now holds Th_Empti, so buying must not ask for an ad or run the callback.
            // The album's request for the owned monster must be ignored too, which is why the ad
            // count stays at 3 below.
            controller.BuyMonsterFromGame(_ => Assert.Fail("an ad counted for nothing"));
            Unlock(TypeSolder.Th_Kissy);

            Assert.Equal(3, rig.Storage.GetItem(TypeSolder.Th_Kissy)!.AdsWatched);
            Assert.Equal(3, _watchedAd.Reasons.Count);
            Assert.Equal([TypeSolder.Th_Kissy], bought);
            Assert.Equal([TypeSolder.Th_Kissy, TypeSolder.Th_Kissy], purchases);
            Assert.Single(hub.Provider.Calls, call => call.StartsWith("MonsterPurchased", StringComparison.Ordinal));
        }
        finally
        {
            EventAggregator.Unsubscribe(heard);
        }
    }

    [Fact]
    public void A_merge_into_a_monster_of_the_catalogue_unlocks_it_for_good_without_an_ad_or_a_placement()
    {
        var rig = new CollectionRig(Catalogue(5));
        var controller = Start(rig);
        var bought = new List<TypeSolder>();
        controller.BuyMonsterAction += monster => bought.Add(monster.TypeSolder);
        var merged = NineKinds[0];

        EventAggregator.Post(null, new CharactersMergedEvent { SoldierType = merged, Rarity = CardRarity.Epic, AttackType = AttackerType.Infantryman });

        Assert.Equal((ItemStatus.Purchased, 0), (rig.Storage.GetItem(merged)!.ItemStatus, rig.Storage.GetItem(merged)!.AdsWatched));
        Assert.Empty(_watchedAd.Reasons);
        Assert.Empty(bought);
        // Four monsters are still locked, so five views make a full round and one more; a merged
        // monster still in the rotation would turn up.
        var offered = Enumerable.Range(0, 5).Select(_ => controller.GetMonster(DisplayType.MainWindow)!.TypeSolder).ToList();
        Assert.Equal(NineKinds[1..5].ToHashSet(), offered.ToHashSet());
        Assert.DoesNotContain(merged, new[] { Buttons(controller).Left, Buttons(controller).Right });
    }

    [Fact]
    public void A_monster_of_three_ads_updates_the_window_twice_then_unlocks_once()
    {
        using var hub = new RecordingHub();
        var rig = new CollectionRig([new EpicMonster(TypeSolder.Th_Kissy, AdsCount: 3), new EpicMonster(TypeSolder.Th_BlueEspresso, AdsCount: 2)],
            windowOrder: [TypeSolder.Th_Kissy, TypeSolder.Th_BlueEspresso]);
        var controller = Start(rig, hub: hub.Hub);
        var updates = new List<DisplayType>();
        var bought = new List<TypeSolder>();
        var purchases = new List<TypeSolder>();
        controller.BuyMonsterAction += monster => bought.Add(monster.TypeSolder);
        Action<object?, CharactersPurchaseEvent> heard = (_, e) => purchases.Add(e.SoldierType);
        EventAggregator.Subscribe(heard);
        try
        {
            // The window is asked once, before the loop, because a second call would turn it to
            // Th_BlueEspresso.
            Assert.Equal(TypeSolder.Th_Kissy, controller.GetMonster(DisplayType.MainWindow)!.TypeSolder);
            var watched = new List<int>();
            for (int ad = 0; ad < 3; ad++)
            {
                controller.BuyMonsterFromGame(updates.Add);
                watched.Add(rig.Storage.GetItem(TypeSolder.Th_Kissy)!.AdsWatched);
            }

            Assert.Equal([1, 2, 3], watched);
            // The update callback runs for the two ads that leave the monster locked and not for
            // the third, which unlocks it. BuyMonsterAction and the analytics call come once,
            // while CharactersPurchaseEvent is heard twice over the three ads.
            Assert.Equal([DisplayType.MainWindow, DisplayType.MainWindow], updates);
            Assert.Equal([TypeSolder.Th_Kissy, TypeSolder.Th_Kissy], purchases);
            Assert.Equal([TypeSolder.Th_Kissy], bought);
            Assert.Equal(["MonsterPurchased id_Th_Kissy"], hub.Provider.Calls.Where(call => call.StartsWith("MonsterPurchased")));
            Assert.Equal(["monster", "monster", "monster"], _watchedAd.Reasons);
        }
        finally
        {
            EventAggregator.Unsubscribe(heard);
        }
    }

    [Fact]
    public void Without_an_ad_nothing_counts_and_the_no_ad_popup_shows()
    {
        var rig = new CollectionRig(Catalogue(5));
        // This test needs its own manager without a reward handler, because the constructor has
        // already given _ads one.
        var noAds = Ads.AdsRig.ManagerWithoutHandlers();
        var controller = new MonsterPurchaseController(rig.Storage, new LevelProgression(), noAds, rig.Holder, new GameRandom(1), _noAdsPopup, null);
        _controllers.Add(controller);
        rig.Load(new JsonObject());

        controller.GetMonster(DisplayType.LeftButton);
        controller.BuyMonsterFromGame(_ => Assert.Fail("no ad was watched"));

        Assert.Equal(1, _noAdsPopup.Shown);
        Assert.All(rig.Storage.ItemsList, item => Assert.Equal(0, item.AdsWatched));
    }

    /// <summary>
    /// The rows put the first monster level at 5, with 4 still below it. The window comes before
    /// levels 1, 5, 9 and 13, which leave 1 when divided by 4, and not before 4 or 8. Level 1 shows
    /// that the two answers are independent.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(4, false, false)]
    [InlineData(5, true, true)]
    [InlineData(8, true, false)]
    [InlineData(9, true, true)]
    [InlineData(13, true, true)]
    public void Offer_levels(int level, bool monsterLevel, bool windowBeforeLevel)
    {
        Assert.Equal((monsterLevel, windowBeforeLevel),
            (MonsterPurchaseController.CheckIsMonsterLevel(level), MonsterPurchaseController.CheckOfferBeforeLevel(level)));
    }
}
