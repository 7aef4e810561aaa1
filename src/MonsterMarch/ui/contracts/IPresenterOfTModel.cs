namespace Core.MVP;

/// <summary>A presenter that shows a model on a view it reaches through a proxy.</summary>
public interface IPresenter<TModel, TProxyView, TView> : IPresenter where TProxyView : IProxyView<TView>
{
    TModel Model { get; }

    TProxyView ProxyView { get; }
}
