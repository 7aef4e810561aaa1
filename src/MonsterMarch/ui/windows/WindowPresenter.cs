using Core.MVP;

namespace Core.UI;

/// <summary>
/// A window's presenter: the first <see cref="BasePresenter{TModel,TProxyView,TView,TUseCases}.Init"/> that
/// finds the view wires it to the use cases; later calls have nothing to add.
/// </summary>
public abstract class WindowPresenter<TModel, TProxyView, TView, TUseCases> : BasePresenter<TModel, TProxyView, TView, TUseCases>
    where TProxyView : IProxyView<TView>
    where TView : BaseView
{
    protected WindowPresenter(TModel model, TProxyView proxyView, TUseCases useCases) : base(model, proxyView, useCases) { }

    protected sealed override void InitView(TView view) { }
}
