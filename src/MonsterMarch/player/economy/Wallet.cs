using System.Text.Json.Nodes;
using Core.Storage;
using Core.UI;

namespace Core.PlayerModule;

/// <summary>The player's currencies as observable balances.</summary>
public sealed class Wallet : IWallet
{
    public const string SectionKey = "Wallet";

    /// <summary>What a new player has, and what a player still in the tutorial is given back.</summary>
    public const int StartCoins = 100;

    private const string CoinsKey = "Coins";
    private const string GemsKey = "Gems";

    private readonly Dictionary<MoneyType, IntProperty> _money = new()
    {
        [MoneyType.Coins] = new IntProperty(StartCoins),
        [MoneyType.Gemstone] = new IntProperty(0),
    };

    private readonly ILevelProgression _levelProgression;

    public Wallet(ILevelProgression levelProgression)
    {
        ArgumentNullException.ThrowIfNull(levelProgression);
        _levelProgression = levelProgression;
    }

    public bool IsLoaded { get; set; }

    public int GetMoneyCount(MoneyType type) => _money[type].Value;

    public IntProperty GetMoneyProperty(MoneyType type) => _money[type];

    public void AddMoney(MoneyType type, int amount)
    {
        var balance = _money[type];
        balance.SetValue(MoneyRange.Clamp((long)balance.Value + amount, BalanceName(type)));
    }

    public bool TryToSpend(MoneyType type, int amount)
    {
        var balance = _money[type];
        // A negative price would pay the player for spending.
        if (amount < 0 || balance.Value < amount) return false;
        balance.SetValue(balance.Value - amount);
        return true;
    }

    private static string BalanceName(MoneyType type) => type == MoneyType.Coins ? "The coin balance" : "The gemstone balance";

    public void Save(JsonObject data)
    {
        data[SectionKey] = new JsonObject
        {
            [CoinsKey] = GetMoneyCount(MoneyType.Coins),
            [GemsKey] = GetMoneyCount(MoneyType.Gemstone),
        };
    }

    /// <summary>Each balance on its own: a negative one reads as 0, a damaged one keeps the current balance.</summary>
    public void Load(JsonObject data)
    {
        if (!SaveSection.TryFind(data, SectionKey, out var section)) return;
        var entries = new SaveEntries(section, SectionKey);
        if (entries.TryReadCount(CoinsKey, 0, int.MaxValue, out int coins)) _money[MoneyType.Coins].SetValue(coins, force: true);
        if (entries.TryReadCount(GemsKey, 0, int.MaxValue, out int gems)) _money[MoneyType.Gemstone].SetValue(gems, force: true);
        // A player who left during the tutorial replays it with the starting coins.
        if (!_levelProgression.TutorCompleted) _money[MoneyType.Coins].SetValue(StartCoins, force: true);
    }
}
