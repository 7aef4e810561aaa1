using Core;
using Core.PlayerModule;

namespace MonsterMarch.Tests.PlayerData;

public class WalletTests
{
    [Theory]
    [InlineData("spend", 101, false, 100, 0)]
    [InlineData("spend", 100, true, 0, 1)]
    [InlineData("spend", 30, true, 70, 1)]
    [InlineData("spend", 0, true, 100, 0)]
    [InlineData("add", 0, true, 100, 0)]
    [InlineData("add", 50, true, 150, 1)]
    [InlineData("add", -120, true, -20, 1)]
    public void Balance_changes_notify_only_when_the_balance_moves(string operation, int amount, bool succeeded, int balance, int notifications)
    {
        var wallet = new Wallet(new LevelProgression());
        int heard = 0;
        wallet.GetMoneyProperty(MoneyType.Coins).OnValueChanged += _ => heard++;

        bool result = true;
        if (operation == "spend") result = wallet.TryToSpend(MoneyType.Coins, amount);
        else wallet.AddMoney(MoneyType.Coins, amount);

        Assert.Equal((succeeded, balance, notifications), (result, wallet.GetMoneyCount(MoneyType.Coins), heard));
        Assert.Equal(0, wallet.GetMoneyCount(MoneyType.Gemstone));
    }
}
