using Core.MVP;

namespace Core.UI;

/// <summary>
/// The presenter of an overlay with nothing to bind, such as the pause menu and the no-ad popup:
/// every <see cref="Init"/> prepares the proxy until it finds the view, then runs the view's Init and
/// introduces the presenter to it; showing and hiding pass straight to the view.
/// </summary>
public abstract class OverlayPresenter<TPresenter, TProxyView, TView> : IPresenter<TProxyView, TView>
    where TProxyView : IProxyView<TView>
    where TView : BaseView, IView<TPresenter>
{
    protected OverlayPresenter(TProxyView proxyView) => ProxyView = proxyView;

    public TProxyView ProxyView { get; }

    /// <summary>This presenter as its view knows it.</summary>
    protected abstract TPresenter Self { get; }

    public void Init()
    {
        if (!ProxyView.IsPrepared) ProxyView.Prepare();
        if (ProxyView.View is not { } view) return;
        view.Init();
        view.InitPresenter(Self);
    }

    public void Show() => ProxyView.View?.Show();

    public void Hide() => ProxyView.View?.Hide();

    public void Destroy() { }
}
