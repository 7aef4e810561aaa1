using Core.UI;

namespace Core.View.Presenters;

/// <summary>The lobby screen's presenter: the level label and coins, and the tap that starts the level.</summary>
public sealed class LobbyScreenPresenter
    : BasePresenter<LobbyScreenModel, LobbyScreenProxyView, LobbyScreenView, LobbyScreenUseCases>, ILobbyScreenPresenter
{
    public LobbyScreenPresenter(LobbyScreenModel model, LobbyScreenProxyView proxyView, LobbyScreenUseCases useCases)
        : base(model, proxyView, useCases) { }

    public void OnPlayTap() => UseCases.OnStartButtonClick();

    protected override void BindModel(LobbyScreenView view)
    {
        view.SetStartTapAction(OnPlayTap);
        Follow(Model.levelProgressValue, level => view.SetLevelsProgress(level, Model.WaveOf(level)));
        Follow(Model.MoneyValue, view.SetCoinsValue);
    }

    protected override void InitView(LobbyScreenView view)
    {
        view.InitPresenter(this);
        Push(Model.MoneyValue, view.SetCoinsValue);
        Push(Model.levelProgressValue, level => view.SetLevelsProgress(level, Model.WaveOf(level)));
    }
}
