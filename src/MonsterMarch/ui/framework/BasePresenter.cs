using Core.MVP;

namespace Core.UI;

/// <summary>
/// The shape every screen presenter shares: the first <see cref="Init"/> that finds the view binds
/// the model to it, once; every <see cref="Init"/> then prepares the view for its presenter.
/// </summary>
public abstract class BasePresenter<TModel, TProxyView, TView, TUseCases>
    where TProxyView : IProxyView<TView>
    where TView : BaseView
{
    protected BasePresenter(TModel model, TProxyView proxyView, TUseCases useCases)
    {
        Model = model;
        ProxyView = proxyView;
        UseCases = useCases;
    }

    public TModel Model { get; }

    public TProxyView ProxyView { get; }

    public TUseCases UseCases { get; }

    /// <summary>The view, once the proxy has found it.</summary>
    protected TView? View => ProxyView.View;

    public void Init()
    {
        if (!ProxyView.IsPrepared)
        {
            ProxyView.Prepare();
            // A view that is not registered yet leaves the proxy unprepared; the next Init tries again.
            if (ProxyView.View is { } found) BindModel(found);
        }
        if (ProxyView.View is { } view) InitView(view);
    }

    public void Show() => View?.Show();

    public void Hide() => View?.Hide();

    public void Destroy() { }

    /// <summary>Connects the model's values to the view; runs once, on the first Init that finds the view.</summary>
    protected abstract void BindModel(TView view);

    /// <summary>What every Init does with the found view (its Init and InitPresenter, in the screen's order).</summary>
    protected abstract void InitView(TView view);

    /// <summary>Shows the property's value on the view now.</summary>
    protected static void Push<T>(IProperty<T> property, Action<T> setter) => setter(property.Value);

    /// <summary>Shows every later change of the property on the view.</summary>
    protected static void Follow<T>(IProperty<T> property, Action<T> setter) => property.OnValueChanged += setter;
}
