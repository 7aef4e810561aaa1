using Core.UI;

namespace Core.View.Presenters;

/// <summary>Shows and hides the pause menu and hands its taps to the pause controller; it has nothing to bind.</summary>
public sealed class PauseMenuPresenter : OverlayPresenter<IPauseMenuPresenter, PauseMenuProxyView, PauseMenuView>, IPauseMenuPresenter
{
    private readonly PauseController _pause;

    public PauseMenuPresenter(PauseMenuProxyView proxyView, PauseController pause) : base(proxyView) => _pause = pause;

    protected override IPauseMenuPresenter Self => this;

    public bool IsAskingToQuit => ProxyView.View?.IsAskingToQuit ?? false;

    public void OnResumeTap() => _pause.Resume();

    public void OnQuitTap() => ProxyView.View?.AskToQuit();

    public void OnQuitConfirmTap() => _pause.Quit();

    public void OnQuitBackTap() => ProxyView.View?.ShowChoices();
}
