using Configuration;
using Core.MVP;
using Core.PlayerModule;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>What the lobby shows: the current level with its wave, and the coins.</summary>
public sealed class LobbyScreenModel : IModel<LobbyScreenModel>, IGeneralModel
{
    private readonly ResourceHolder _levels;

    public LobbyScreenModel(IPlayer player, ResourceHolder levels)
    {
        _levels = levels;
        levelProgressValue = player.LevelProgression.CurrentLevel;
        MoneyValue = player.Wallet.GetMoneyProperty(MoneyType.Coins);
    }

    /// <summary>The pass through the repeating levels that the level belongs to.</summary>
    public int WaveOf(int level) => _levels.WaveOf(level);

    public IntProperty levelProgressValue { get; set; }
    public IntProperty MoneyValue { get; set; }

    public LobbyScreenModel Data => this;
}
