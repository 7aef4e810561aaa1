using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// A viewport that scrolls a taller <see cref="Content"/> rect up and down by dragging, with a flick
/// carrying on and slowing down. Everything below is cut to <see cref="ClipRect"/>, for drawing and for
/// taps. A short tap on a button inside still clicks it; a press that moves beyond the drag threshold
/// scrolls instead. Give the viewport a graphic (it may be transparent) so drags between items land.
/// </summary>
public sealed class ScrollView : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float StopSpeed = 5f;
    private const int FlickFrames = 2;

    private RectTransform? _content;
    private float _offset;
    private float _velocity;
    private bool _dragging;
    private long _lastMoveFrame;

    /// <summary>The scrolled rect; it is pinned to the viewport's top edge and spans its width.</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            if (value == null) return;
            value.SetAnchors(Vector2.Zero, Vector2.UnitX);
            value.Pivot = new Vector2(0.5f, 0f);
            value.SizeDelta = value.SizeDelta with { X = 0f };
            value.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>How far the content is scrolled up, in reference pixels; 0 shows its top.</summary>
    public float ScrollOffset
    {
        get => _offset;
        set => SetLayoutField(ref _offset, Math.Clamp(value, 0f, MaxScroll));
    }

    /// <summary>The largest offset: how much taller the content is than the viewport.</summary>
    public float MaxScroll
    {
        get
        {
            if (_content == null) return 0f;
            // The content's height comes from its layout group, in this frame's pass.
            RectTransform.EnsureFramePass();
            return MathF.Max(0f, _content.SizeDelta.Y - RectTransform.CachedSize.Y);
        }
    }

    public bool Inertia { get; set; } = true;

    /// <summary>Share of a flick's speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Where the content may show, in screen pixels: the viewport's rect.</summary>
    public Rect ClipRect => RectTransform.ScreenRect;

    void IBeginDragHandler.OnBeginDrag(PointerEventData pointer)
    {
        _dragging = true;
        _velocity = 0f;
    }

    void IDragHandler.OnDrag(PointerEventData pointer)
    {
        float pixelsPerUnit = RectTransform.CachedPixelsPerUnit.Y;
        if (pixelsPerUnit <= 0f) return;
        float moved = -pointer.Delta.Y / pixelsPerUnit;
        ScrollOffset = _offset + moved;
        float dt = Time.UnscaledDeltaTime;
        if (dt > 0f) _velocity = moved / dt;
        _lastMoveFrame = Time.FrameCount;
    }

    void IEndDragHandler.OnEndDrag(PointerEventData pointer)
    {
        _dragging = false;
        // A finger that rested before letting go does not flick.
        if (Time.FrameCount - _lastMoveFrame > FlickFrames) _velocity = 0f;
    }

    protected override void Update()
    {
        if (_dragging || _velocity == 0f) return;
        if (!Inertia)
        {
            _velocity = 0f;
            return;
        }
        // Unscaled time: lists scroll in pause menus too.
        float dt = Time.UnscaledDeltaTime;
        float before = _offset;
        ScrollOffset = _offset + _velocity * dt;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        bool stuck = _offset == before;
        if (stuck || MathF.Abs(_velocity) < StopSpeed) _velocity = 0f;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = 0f;
    }

    /// <summary>Called by the layout pass before the content is placed.</summary>
    internal void ApplyOffset()
    {
        if (_content == null) return;
        _offset = Math.Clamp(_offset, 0f, MaxScroll);
        _content.AnchoredPosition = _content.AnchoredPosition with { Y = -_offset };
    }
}
