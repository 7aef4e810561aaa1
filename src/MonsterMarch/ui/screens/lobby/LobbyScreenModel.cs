using Core.Gameplay.Map;
using Core.MVP;
using Core.PlayerModule;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>What the lobby shows: the current level, the coins and the pictures of the road to the next boss.</summary>
public sealed class LobbyScreenModel : IModel<LobbyScreenModel>, IGeneralModel
{
    public LobbyScreenModel(IPlayer player, ResourceProgresBar levelProgressResources)
    {
        LevelProgressResources = levelProgressResources;
        levelProgressValue = player.LevelProgression.CurrentLevel;
        MoneyValue = player.Wallet.GetMoneyProperty(MoneyType.Coins);
    }

    public IntProperty levelProgressValue { get; set; }
    public IntProperty MoneyValue { get; set; }
    public ResourceProgresBar LevelProgressResources { get; }

    public LobbyScreenModel Data => this;
}
