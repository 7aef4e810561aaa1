using Configuration;
using Core.Gameplay.Map;
using Core.MVP;
using Core.PlayerModule;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>What the lobby shows: the current level with its wave, the coins and the pictures of the road to the next boss.</summary>
public sealed class LobbyScreenModel : IModel<LobbyScreenModel>, IGeneralModel
{
    private readonly ResourceHolder _levels;

    public LobbyScreenModel(IPlayer player, ResourceProgresBar levelProgressResources, ResourceHolder levels)
    {
        LevelProgressResources = levelProgressResources;
        _levels = levels;
        levelProgressValue = player.LevelProgression.CurrentLevel;
        MoneyValue = player.Wallet.GetMoneyProperty(MoneyType.Coins);
    }

    /// <summary>The pass through the repeating levels that the level belongs to.</summary>
    public int WaveOf(int level) => _levels.WaveOf(level);

    public IntProperty levelProgressValue { get; set; }
    public IntProperty MoneyValue { get; set; }
    public ResourceProgresBar LevelProgressResources { get; }

    public LobbyScreenModel Data => this;
}
