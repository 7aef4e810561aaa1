using Core.MVP;
using Core.PlayerModule;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>What the win screen shows: the coins, the level, the level's reward and the multiplied offer.</summary>
public sealed class WinScreenModel : IModel<WinScreenModel>, IGeneralModel
{
    public WinScreenModel(IPlayer player)
    {
        MoneyValue = player.Wallet.GetMoneyProperty(MoneyType.Coins);
        levelProgressValue = player.LevelProgression.CurrentLevel;
    }

    public IntProperty MoneyValue { get; set; }
    public IntProperty levelProgressValue { get; set; }

    /// <summary>The coins the level earned; owned by this model.</summary>
    public IntProperty AddCoinslevelComplit { get; } = new(0);

    /// <summary>The reward under the multiplier indicator, handed over by the finish state.</summary>
    public IntProperty? AddCoinsMultiplied { get; set; }

    public WinScreenModel Data => this;
}
