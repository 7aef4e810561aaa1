namespace Core.MVP;

/// <summary>A presenter that reaches its view through a proxy.</summary>
public interface IPresenter<TProxyView, TView> : IPresenter where TProxyView : IProxyView<TView>
{
    TProxyView ProxyView { get; }
}
