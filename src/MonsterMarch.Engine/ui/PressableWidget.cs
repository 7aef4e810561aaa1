namespace MonsterMarch.Engine;

/// <summary>
/// A widget the player taps: shows itself pressed (darker, slightly smaller) while held and dimmed
/// while it cannot be used, by tinting its target graphic.
/// </summary>
public abstract class PressableWidget : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; by default the graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f);
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>True from a press on this widget until the pointer is released.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Usable now: enabled, interactable, and no widget group above switches taps off.</summary>
    public bool IsInteractableInHierarchy => IsActiveAndEnabled && Interactable && RectTransform.InteractableInHierarchy;

    /// <summary>What a completed tap on an interactable widget does.</summary>
    protected abstract void OnTapped();

    /// <summary>Does what a tap does, for a key that stands for the widget; false, doing nothing, while it cannot be used.</summary>
    public bool TryTap()
    {
        if (!IsInteractableInHierarchy) return false;
        Tap();
        return true;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer)
    {
        if (IsInteractableInHierarchy) SetPressed(true);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData pointer) => SetPressed(false);

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer)
    {
        if (IsInteractableInHierarchy) Tap();
    }

    private void Tap()
    {
        // Heard before what the tap sets off, as a click comes before what it opens.
        World.EventSystem.ReportTap(this);
        OnTapped();
    }

    /// <summary>Called by the layout pass with the groups' verdict of this pass.</summary>
    internal void RefreshVisual(bool groupsInteractable)
    {
        // A press that became a drag (a scrolling list) no longer looks pressed.
        bool pressed = IsPressed && !World.EventSystem.IsDragging;
        bool usable = Interactable && groupsInteractable;
        var tint = !usable ? DisabledTint : pressed ? PressedTint : Color.White;
        ShowState(tint, usable && pressed ? PressedScale : 1f);
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        ShowState(Color.White, 1f);
    }

    private void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        // Shown now, not only from the next layout pass.
        RefreshVisual(RectTransform.InteractableInHierarchy);
        RectTransform.MarkLayoutDirty();
    }

    private void ShowState(Color tint, float scale)
    {
        var target = TargetGraphic;
        if (target != null) target.Tint = tint;
        RectTransform.PressScale = scale;
    }
}
