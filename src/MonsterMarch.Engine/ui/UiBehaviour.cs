namespace MonsterMarch.Engine;

/// <summary>
/// Base of the UI components: gives the object a <see cref="Engine.RectTransform"/> and keeps that
/// rect's view of its components current.
/// </summary>
public abstract class UiBehaviour : Behaviour
{
    private RectTransform? _rect;

    public RectTransform RectTransform => _rect ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    internal override void OnAttached()
    {
        _rect = RectTransform.Require(GameObject);
        _rect.ComponentsChanged();
        base.OnAttached();
    }

    internal override void FinishDestroy()
    {
        base.FinishDestroy();
        _rect?.ComponentsChanged();
    }

    /// <summary>Setter helper for properties that move or resize something on the canvas.</summary>
    protected void SetLayoutField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _rect?.MarkLayoutDirty();
    }
}
