using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// The rectangle of a UI object, placed inside its parent's rectangle (the nearest ancestor with a
/// rect, or the canvas area for the canvas root). Units are reference pixels and y points down:
/// anchors (0,0) are the parent's top-left corner, (1,1) its bottom-right. The anchors mark a point
/// or an area of the parent; <see cref="SizeDelta"/> is added to that area's size and
/// <see cref="AnchoredPosition"/> moves the <see cref="Pivot"/> away from its anchored spot.
/// The computed values (<see cref="ScreenRect"/>, <see cref="Size"/>) come from the canvas layout pass;
/// reading one after a change to a rect input this frame runs the pass again. A scale set straight on
/// the <see cref="Transform"/> (a tween) shows from the next pass.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    private Rect _screenRect;
    private Vector2 _size;
    private Vector2 _pixelsPerUnit;
    private Canvas? _canvas;
    private int _passId = -1;
    private bool _slotsStale = true;
    private bool _keepInsideCanvas;
    private float _keepInsideMargin;
    private bool _interactableInHierarchy = true;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetInput(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetInput(ref _anchorMax, value);
    }

    /// <summary>The point of this rect that is placed and that scaling keeps still; (0.5,0.5) is the centre.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetInput(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => SetInput(ref _anchoredPosition, value);
    }

    /// <summary>The size when both anchors are one point; how much bigger than the anchored area otherwise.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetInput(ref _sizeDelta, value);
    }

    /// <summary>The object's transform scale in x and y; scales the rect and its children about the pivot.</summary>
    public Vector2 LocalScale
    {
        get
        {
            var s = Transform.LocalScale;
            return new Vector2(s.X, s.Y);
        }
        set
        {
            Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
            MarkLayoutDirty();
        }
    }

    /// <summary>Width and height in reference pixels, before scaling.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLaidOut();
            return _size;
        }
    }

    /// <summary>Where the rect is drawn and hit, in screen pixels, scaling included.</summary>
    public Rect ScreenRect
    {
        get
        {
            EnsureLaidOut();
            return _screenRect;
        }
    }

    /// <summary>Screen pixels per reference pixel inside this rect (canvas scale times every scale above); font and corner sizes multiply by it.</summary>
    public Vector2 PixelsPerUnit
    {
        get
        {
            EnsureLaidOut();
            return _pixelsPerUnit;
        }
    }

    /// <summary>
    /// Scales the rect and its children down about the pivot, never up, as far as it takes to fit inside
    /// the canvas area: for panels laid out for the whole reference screen when the UI is drawn larger.
    /// </summary>
    public bool KeepInsideCanvas
    {
        get => _keepInsideCanvas;
        set => SetInput(ref _keepInsideCanvas, value);
    }

    /// <summary>Reference pixels around the rect that must fit as well, for children that stick out of it (a close button on the corner).</summary>
    public float KeepInsideMargin
    {
        get => _keepInsideMargin;
        set => SetInput(ref _keepInsideMargin, MathF.Max(0f, value));
    }

    /// <summary>The canvas this rect was last laid out in.</summary>
    public Canvas? Canvas => _canvas;

    // PERF: the components the layout pass asks about every frame, looked up again only after a change.
    internal Graphic? Graphic { get; private set; }
    internal LayoutGroup? LayoutGroup { get; private set; }
    internal WidgetGroup? Group { get; private set; }
    internal ScrollView? ScrollView { get; private set; }
    internal PressableWidget? PressableWidget { get; private set; }
    internal Canvas? OwnCanvas { get; private set; }

    /// <summary>Set by a pressed button; kept apart from the transform scale so tweens and presses do not fight.</summary>
    internal float PressScale { get; set; } = 1f;

    /// <summary>False when a widget group above has taps switched off, as of this frame's pass.</summary>
    internal bool InteractableInHierarchy
    {
        get
        {
            EnsureFramePass();
            return _interactableInHierarchy;
        }
    }

    internal int PassId => _passId;
    internal Rect CachedScreenRect => _screenRect;
    internal Vector2 CachedSize => _size;
    internal Vector2 CachedPixelsPerUnit => _pixelsPerUnit;

    /// <summary>The object's rect, added if it has none yet.</summary>
    public static RectTransform Require(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Anchors and pivot at one point of the parent, e.g. (0.5,0) for top centre.</summary>
    public void SetAnchors(Vector2 point)
    {
        SetAnchors(point, point);
        Pivot = point;
    }

    /// <summary>Fills the parent, keeping <paramref name="padding"/> reference pixels free on every side.</summary>
    public void Stretch(float padding = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        Pivot = Half;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * padding);
    }

    internal void MarkLayoutDirty() => _canvas?.MarkDirty();

    internal void ComponentsChanged()
    {
        _slotsStale = true;
        MarkLayoutDirty();
    }

    internal void RefreshSlots()
    {
        if (!_slotsStale) return;
        _slotsStale = false;
        Graphic = null;
        LayoutGroup = null;
        Group = null;
        ScrollView = null;
        PressableWidget = null;
        OwnCanvas = null;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsDestroyed: true }:
                    break;
                case Graphic g when Graphic == null:
                    Graphic = g;
                    break;
                case Graphic _:
                    Log.Warning($"'{Name}' has more than one graphic; only the first is drawn");
                    break;
                case LayoutGroup l:
                    LayoutGroup ??= l;
                    break;
                case WidgetGroup w:
                    Group ??= w;
                    break;
                case ScrollView s:
                    ScrollView ??= s;
                    break;
                case PressableWidget s:
                    PressableWidget ??= s;
                    break;
                case Canvas c:
                    OwnCanvas ??= c;
                    break;
            }
        }
    }

    internal void SetComputed(Canvas canvas, int passId, Rect screenRect, Vector2 size, Vector2 pixelsPerUnit, bool interactable)
    {
        _canvas = canvas;
        _passId = passId;
        _screenRect = screenRect;
        _size = size;
        _pixelsPerUnit = pixelsPerUnit;
        _interactableInHierarchy = interactable;
    }

    /// <summary>Remembers a canvas whose pass skipped this rect (inactive), so reads do not re-run it.</summary>
    internal void AdoptCanvas(Canvas canvas, int passId)
    {
        _canvas = canvas;
        _passId = passId;
    }

    private void SetInput(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkLayoutDirty();
    }

    private void SetInput(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        MarkLayoutDirty();
    }

    private void SetInput(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        MarkLayoutDirty();
    }

    /// <summary>Makes sure the canvas of this rect had its pass in this frame, for what the pass computes besides rects.</summary>
    internal void EnsureFramePass()
    {
        var canvas = _canvas != null && _passId == _canvas.PassId ? _canvas : FindCanvas();
        canvas?.EnsureFramePass();
    }

    private void EnsureLaidOut()
    {
        if (_canvas != null && _passId == _canvas.PassId)
        {
            _canvas.EnsureLaidOut(this);
            return;
        }
        FindCanvas()?.LayOutLate(this);
    }

    private Canvas? FindCanvas()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null) return canvas;
        }
        return null;
    }
}
