using Core.MVP;

namespace Core.UI;

/// <summary>Finds the view of class <typeparamref name="T"/> in the registry when first needed.</summary>
public abstract class BaseProxyView<T> : IProxyView<T> where T : BaseView
{
    protected readonly UIManager _uIManager;

    protected BaseProxyView(UIManager uIManager) => _uIManager = uIManager;

    public T? View { get; protected set; }

    public bool IsPrepared => View != null;

    public abstract void Prepare();
}
