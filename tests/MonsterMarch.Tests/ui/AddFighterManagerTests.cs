/*
 * Checks how AddFighterManager charges for fighters, using a real wallet and level progression
 * without a running game. The constructor gives the wallet 10,000 coins and calls Init before any
 * price is read. The wallet, the manager and the tests share one progression, so a free soldier
 * set there is seen by the next purchase.
 */
using Configuration;
using Core;
using Core.Gameplay;
using Core.PlayerModule;
using MonsterMarch.Tests.Arena;

namespace MonsterMarch.Tests.UI;

public sealed class AddFighterManagerTests
{
    private readonly LevelProgression _progression = new();
    private readonly AddFighterData _data = new();
    private readonly Wallet _wallet;
    private readonly AddFighterManager _manager;

    public AddFighterManagerTests()
    {
        _wallet = new Wallet(_progression);
        _wallet.AddMoney(MoneyType.Coins, 10_000);
        // The first fighter of a kind costs 100 and each one paid for adds 50, so the third costs
        // 200.
        _manager = new AddFighterManager(new EconomicConfiguration(new AddFightersConfiguration(100, 50)), _wallet, _data, new TeamRoom(), _progression);
        _manager.Init();
    }

    private int Cost(AttackerType type) => _manager.GetCost(type).Value;

    [Fact]
    public void Every_paid_fighter_raises_the_price_of_its_own_kind_only()
    {
        Assert.Equal((100, 100), (Cost(AttackerType.Infantryman), Cost(AttackerType.Archer)));

        _manager.AddFighter(AttackerType.Infantryman);
        _manager.AddFighter(AttackerType.Infantryman);

        Assert.Equal((200, 100), (Cost(AttackerType.Infantryman), Cost(AttackerType.Archer)));
        Assert.Equal(2, _manager.GetLevelOfUpgrade(AttackerType.Infantryman));
    }

    [Fact]
    public void Free_soldiers_pay_for_melee_fighters_only()
    {
        _progression.CurrentCountFreeSoldier.SetValue(1);
        int coins = _wallet.GetMoneyCount(MoneyType.Coins);

        // The free soldier is used up, so the coins stay, and the price remains 100 because
        // nothing was paid.
        _manager.AddFighter(AttackerType.Infantryman);
        Assert.Equal((0, coins, 100), (_progression.CurrentCountFreeSoldier.Value, _wallet.GetMoneyCount(MoneyType.Coins), Cost(AttackerType.Infantryman)));

        _manager.AddFighter(AttackerType.Archer);
        Assert.Equal((coins - 100, 150), (_wallet.GetMoneyCount(MoneyType.Coins), Cost(AttackerType.Archer)));
    }

    [Fact]
    public void A_payment_the_wallet_refuses_changes_nothing()
    {
        // Leaves 50 coins, half of the first price, so the wallet has to refuse.
        _wallet.TryToSpend(MoneyType.Coins, _wallet.GetMoneyCount(MoneyType.Coins) - 50);

        _manager.AddFighter(AttackerType.Archer);

        Assert.Equal((50, 0, 100), (_wallet.GetMoneyCount(MoneyType.Coins), _manager.GetLevelOfUpgrade(AttackerType.Archer), Cost(AttackerType.Archer)));
    }
}
