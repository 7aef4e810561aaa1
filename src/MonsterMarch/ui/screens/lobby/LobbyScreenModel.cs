using Core.MVP;
using Core.PlayerModule;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>What the lobby shows: the current level and the coins.</summary>
public sealed class LobbyScreenModel : IModel<LobbyScreenModel>, IGeneralModel
{
    public LobbyScreenModel(IPlayer player)
    {
        levelProgressValue = player.LevelProgression.CurrentLevel;
        MoneyValue = player.Wallet.GetMoneyProperty(MoneyType.Coins);
    }

    public IntProperty levelProgressValue { get; set; }
    public IntProperty MoneyValue { get; set; }

    public LobbyScreenModel Data => this;
}
