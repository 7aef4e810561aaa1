using Core.UI;

namespace Core.View.Presenters;

/// <summary>The lobby screen's presenter: the level label, the road to the next boss, the coins, the tap that starts the level and the gear that opens the settings.</summary>
public sealed class LobbyScreenPresenter
    : BasePresenter<LobbyScreenModel, LobbyScreenProxyView, LobbyScreenView, LobbyScreenUseCases>, ILobbyScreenPresenter
{
    public LobbyScreenPresenter(LobbyScreenModel model, LobbyScreenProxyView proxyView, LobbyScreenUseCases useCases)
        : base(model, proxyView, useCases) { }

    public void OnPlayTap() => UseCases.OnStartButtonClick();

    public void OnSettingsTap() => UseCases.OnSettingsButtonClick();

    protected override void BindModel(LobbyScreenView view)
    {
        view.SetStartTapAction(OnPlayTap);
        Follow(Model.levelProgressValue, level => view.SetLevelsProgress(level, Model.WaveOf(level)));
        Follow(Model.MoneyValue, view.SetCoinsValue);
        Follow(Model.levelProgressValue, view.SetLevelProgresBar);
    }

    protected override void InitView(LobbyScreenView view)
    {
        view.InitPresenter(this);
        Push(Model.MoneyValue, view.SetCoinsValue);
        view.SetLevelProgressBArResoures(Model.LevelProgressResources);
        Push(Model.levelProgressValue, level => view.SetLevelsProgress(level, Model.WaveOf(level)));
        Push(Model.levelProgressValue, view.SetLevelProgresBar);
    }
}
