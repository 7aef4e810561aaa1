/*
 * Checks the limits of a wallet balance, which starts at 100 coins and stays between 0 and
 * int.MaxValue. Spending can be refused, while adding moves the balance as far as the range
 * allows.
 */
using Core;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.PlayerData;

public class WalletTests
{
    /// <summary>
    /// Spending 0 succeeds without a notification because nothing moves, and a negative price is
    /// refused so that spending cannot add coins. Adding -120 gives -20, held at 0; adding
    /// int.MaxValue to 100 would overflow and stops at the maximum.
    /// </summary>
    [Theory]
    [InlineData("spend", 101, false, 100, 0)]
    [InlineData("spend", 100, true, 0, 1)]
    [InlineData("spend", 30, true, 70, 1)]
    [InlineData("spend", 0, true, 100, 0)]
    [InlineData("add", 0, true, 100, 0)]
    [InlineData("add", 50, true, 150, 1)]
    [InlineData("add", -120, true, 0, 1)]
    [InlineData("add", int.MaxValue, true, int.MaxValue, 1)]
    [InlineData("add", int.MinValue, true, 0, 1)]
    [InlineData("spend", -1, false, 100, 0)]
    [InlineData("spend", int.MinValue, false, 100, 0)]
    public void Balance_changes_notify_only_when_the_balance_moves_and_the_balance_stays_within_what_the_save_holds(
        string operation, int amount, bool succeeded, int balance, int notifications)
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

    /// <summary>
    /// Landing exactly on an edge is silent: 100 - 100 is 0 without a warning, while 100 - 101 is
    /// cut from -1 to 0 and warns.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 100, int.MaxValue, false)]
    [InlineData(int.MaxValue, int.MaxValue, true)]
    [InlineData(-100, 0, false)]
    [InlineData(-101, 0, true)]
    public void A_balance_pushed_past_its_range_stops_at_the_edge_with_a_warning(int amount, int balance, bool warned)
    {
        var wallet = new Wallet(new LevelProgression());
        using var log = LogCapture.Start();

        wallet.AddMoney(MoneyType.Coins, amount);

        Assert.Equal((balance, warned), (wallet.GetMoneyCount(MoneyType.Coins), log.Contains(LogLevel.Warning, "coin balance")));
    }
}
