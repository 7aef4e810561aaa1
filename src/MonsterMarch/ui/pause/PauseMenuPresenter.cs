using Core.UI;

namespace Core.View.Presenters;

/// <summary>Shows and hides the pause menu and hands its taps to the pause controller; it has nothing to bind.</summary>
public sealed class PauseMenuPresenter : IPauseMenuPresenter
{
    private readonly PauseController _pause;

    public PauseMenuPresenter(PauseMenuProxyView proxyView, PauseController pause)
    {
        ProxyView = proxyView;
        _pause = pause;
    }

    public PauseMenuProxyView ProxyView { get; }

    public void Init()
    {
        if (!ProxyView.IsPrepared) ProxyView.Prepare();
        if (ProxyView.View is not { } view) return;
        view.Init();
        view.InitPresenter(this);
    }

    public void Show() => ProxyView.View?.Show();

    public void Hide() => ProxyView.View?.Hide();

    public void Destroy() { }

    public void OnResumeTap() => _pause.Resume();

    public void OnQuitTap() => _pause.Quit();
}
