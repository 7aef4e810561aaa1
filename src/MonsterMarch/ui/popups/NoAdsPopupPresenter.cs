using Core.UI;

namespace Core.View.Presenters;

/// <summary>Shows and hides the no-ad notice; it has nothing to bind.</summary>
public sealed class NoAdsPopupPresenter : INoAdsPopupPresenter
{
    public NoAdsPopupPresenter(NoAdsPopupProxyView proxyView) => ProxyView = proxyView;

    public NoAdsPopupProxyView ProxyView { get; }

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
}
