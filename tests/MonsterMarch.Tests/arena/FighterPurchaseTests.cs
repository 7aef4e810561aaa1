/*
 * Checks when a fighter can be bought, what it costs and what the purchase changes. The manager
 * under test is built from a real wallet, progression and purchase counts, while the room in the
 * team is set by hand through _room. Tests change those inputs, then call the manager or post an
 * event, and read its observable flags and prices. Coins, room and level have to be set before the
 * refresh or purchase that is meant to see them.
 */
using Configuration;
using Core;
using Core.Events;
using Core.Gameplay;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Arena;

[Collection(ActiveWorldCollection.Name)]
public sealed class FighterPurchaseTests : IDisposable
{
    private readonly World _world = new();
    private readonly LevelProgression _progression = new();
    private readonly AddFighterData _paid = new();
    private readonly Wallet _wallet;
    private readonly TeamRoom _room = new();
    private readonly AddFighterManager _manager;

    public FighterPurchaseTests()
    {
        World.Active = _world;
        _wallet = new Wallet(_progression);
        // The price starts at 100 and rises by 50 for each paid fighter, counted separately for
        // each attacker type.
        _manager = new AddFighterManager(new EconomicConfiguration(new AddFightersConfiguration(100, 50)), _wallet, _paid, _room, _progression);
    }

    private bool CanAdd(AttackerType type) => _manager.GetPurchaseOpportunity(type).Value;

    /// <summary>
    /// Rounds up to whole frames at 60 a second, so at least the asked time passes: 0.51 seconds
    /// gives 30.6, hence 31 frames.
    /// </summary>
    private void Seconds(float seconds) => _world.Run((int)MathF.Ceiling(seconds * 60f), 1f / 60f);

    /// <summary>
    /// The wallet only adds, so the difference is passed, which may be negative: going from 150 to
    /// 0 adds -150.
    /// </summary>
    private void SetCoins(int coins) => _wallet.AddMoney(MoneyType.Coins, coins - _wallet.GetMoneyCount(MoneyType.Coins));

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Without_the_means_to_pay_the_flag_turns_into_the_advertisement_offer_half_a_second_later_from_level_4(int level, bool offered)
    {
        _progression.CurrentLevel.SetValue(level);
        SetCoins(0);

        _manager.RefreshAddOpportunities();
        Assert.False(CanAdd(AttackerType.Infantryman));
        // The extra 0.05 seconds carries the clock past the delay, so the check does not sit on
        // the very frame where the offer appears.
        Seconds(AddFighterManager.AdOfferDelay + 0.05f);
        Assert.Equal((offered, offered), (CanAdd(AttackerType.Infantryman), CanAdd(AttackerType.Archer)));

        // Announced once an arrangement: a later refresh shows the offer at once.
        _manager.RefreshAddOpportunities();
        Assert.Equal(offered, CanAdd(AttackerType.Archer));

        // Once the reward is done the offer is withdrawn, and waiting out the delay again does not
        // bring it back.
        _manager.IsRewardDone = true;
        _manager.RefreshAddOpportunities();
        Seconds(AddFighterManager.AdOfferDelay + 0.05f);
        Assert.Equal((false, false), (CanAdd(AttackerType.Infantryman), CanAdd(AttackerType.Archer)));
    }

    [Fact]
    public void A_full_team_takes_no_fighter_and_a_merge_into_it_brings_the_flags_back()
    {
        SetCoins(1_000);
        _room.HasRoom = false;
        _manager.RefreshAddOpportunities();
        Assert.Equal((false, false), (CanAdd(AttackerType.Infantryman), CanAdd(AttackerType.Archer)));

        _room.HasRoom = true;
        EventAggregator.Post(this, new CharactersMergedEvent());
        Assert.Equal((true, true), (CanAdd(AttackerType.Infantryman), CanAdd(AttackerType.Archer)));

        // With room the manager no longer listens to merges.
        SetCoins(0);
        // With no coins, a refresh caused by this merge could turn the flag off. That it stays on
        // shows the event had no effect.
        EventAggregator.Post(this, new CharactersMergedEvent());
        Assert.True(CanAdd(AttackerType.Archer));
    }

    [Fact]
    public void The_flags_follow_the_runners_into_their_cells_one_by_one()
    {
        int refreshes = 0;
        // Nothing is bought here, so the price stays the same and the handler counts
        // notifications, not price changes. One announcement and three arrivals must give three.
        _manager.GetCost(AttackerType.Archer).OnValueChanged += _ => refreshes++;

        EventAggregator.Post(this, new UpdateOnFinishRunner { CountOfRunners = 2 });
        for (int arrival = 0; arrival < 3; arrival++) EventAggregator.Post(this, new ArenaIsLoaded());

        Assert.Equal(3, refreshes);
    }

    /// <summary>
    /// A paid archer takes 100 of the 150 coins and raises the next price to 150. One from an
    /// advertisement leaves both the coins and the price of 100 alone.
    /// </summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 150)]
    public void The_arena_is_asked_for_every_fighter_and_only_a_paid_one_costs_coins(bool advertisement, int coinsLeft)
    {
        SetCoins(150);
        using var additions = new PostedEvents<AddSolderInCellEvent>();

        if (advertisement) _manager.AddAdFighter(AttackerType.Archer);
        else _manager.AddFighter(AttackerType.Archer);

        Assert.Equal(AttackerType.Archer, Assert.Single(additions.Records).AttackType);
        Assert.Equal(coinsLeft, _wallet.GetMoneyCount(MoneyType.Coins));
        Assert.Equal(advertisement ? 100 : 150, _manager.GetCost(AttackerType.Archer).Value);
    }

    /// <summary>
    /// 100 + 50 * 42,949,670 is 2,147,483,600, which still fits an int. One more fighter would make
    /// 2,147,483,650, above 2,147,483,647, so the price stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 150)]
    [InlineData(42_949_670, 2_147_483_600)]
    [InlineData(42_949_671, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_price_rises_with_every_paid_fighter_up_to_the_most_a_balance_holds(int paidBefore, int price)
    {
        _paid.SetLevel(AttackerType.Archer, paidBefore);

        _manager.Init();

        Assert.Equal((price, 100), (_manager.GetCost(AttackerType.Archer).Value, _manager.GetCost(AttackerType.Infantryman).Value));
    }

    [Fact]
    public void Buying_at_a_purchase_level_near_the_top_neither_wraps_the_count_nor_makes_fighters_free()
    {
        // At this count the price is at its cap, and the wallet holds exactly that much. The
        // purchase empties it, while the count stays at its maximum where adding 1 would wrap to a
        // negative number.
        _paid.SetLevel(AttackerType.Archer, int.MaxValue);
        SetCoins(int.MaxValue);

        _manager.AddFighter(AttackerType.Archer);

        Assert.Equal((int.MaxValue, int.MaxValue), (_manager.GetLevelOfUpgrade(AttackerType.Archer), _manager.GetCost(AttackerType.Archer).Value));
        Assert.Equal(0, _wallet.GetMoneyCount(MoneyType.Coins));
    }

    [Theory]
    [InlineData(AttackerType.Infantryman, 0)]
    [InlineData(AttackerType.Infantryman, 1)]
    [InlineData(AttackerType.Archer, 1)]
    public void A_team_without_room_is_sold_nothing_and_nothing_is_taken_for_it(AttackerType type, int freeSoldiers)
    {
        SetCoins(1_000);
        // A free soldier is another way to pay, so it must survive a refused purchase just as the
        // coins do.
        _progression.CurrentCountFreeSoldier.SetValue(freeSoldiers);
        _room.HasRoom = false;
        using var additions = new PostedEvents<AddSolderInCellEvent>();

        _manager.AddFighter(type);

        Assert.Empty(additions.Records);
        Assert.Equal((1_000, freeSoldiers, 0), (_wallet.GetMoneyCount(MoneyType.Coins), _progression.CurrentCountFreeSoldier.Value, _manager.GetLevelOfUpgrade(type)));
        Assert.False(_manager.HasRoom.Value);
    }

    public void Dispose()
    {
        _manager.Dispose();
        // ToArray walks a copy, so destroying roots cannot disturb the loop. The manager goes
        // first, while its world is still there, and World.Active is cleared only if it still
        // points to this world.
        foreach (var root in _world.Roots.ToArray()) _world.Destroy(root);
        _world.Step(0f);
        if (World.Active == _world) World.Active = null;
    }
}
