namespace MonsterMarch.Engine;

/// <summary>
/// Fades and switches off a whole branch of UI: its alpha multiplies into every graphic below,
/// <see cref="Interactable"/> false stops taps on the widgets below, and <see cref="BlocksTaps"/>
/// false lets taps pass through its graphics to whatever lies under them.
/// </summary>
public sealed class WidgetGroup : UiBehaviour
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksTaps = true;

    public float Alpha
    {
        get => _alpha;
        set => SetLayoutField(ref _alpha, Math.Clamp(value, 0f, 1f));
    }

    public bool Interactable
    {
        get => _interactable;
        set => SetLayoutField(ref _interactable, value);
    }

    public bool BlocksTaps
    {
        get => _blocksTaps;
        set => SetLayoutField(ref _blocksTaps, value);
    }

    /// <summary>Whether taps may still stop at the graphics below: the group is off, or it neither switches taps off nor lets them through.</summary>
    internal bool LetsTapsStop => !IsActiveAndEnabled || (_interactable && _blocksTaps);
}
