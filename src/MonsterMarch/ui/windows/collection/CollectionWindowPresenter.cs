using Core.MVP;
using Core.UI;

namespace Core.View.Presenters;

/// <summary>An album window's presenter: gives the window its close and tab callbacks once it has found it.</summary>
public abstract class CollectionWindowPresenter<TModel, TProxyView, TView, TUseCases> : WindowPresenter<TModel, TProxyView, TView, TUseCases>
    where TProxyView : IProxyView<TView>
    where TView : CollectionWindowView
    where TUseCases : CollectionWindowUseCases
{
    protected CollectionWindowPresenter(TModel model, TProxyView proxyView, TUseCases useCases) : base(model, proxyView, useCases) { }

    protected override void BindModel(TView view) =>
        view.SetCallbacks(UseCases.CloseButtonHandler, UseCases.MeleeTabHandler, UseCases.RangeTabHandler);
}
