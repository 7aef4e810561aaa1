using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// The root of one layer of UI. Layout happens in reference pixels of a 1080×1920 portrait screen and
/// is scaled to fit the window with letterboxing: <see cref="CanvasArea"/> is the largest rectangle of
/// the reference aspect centred in the window, and one reference pixel is <see cref="ScaleFactor"/>
/// screen pixels. Y points down, origin top left: anchors (0,0) are a parent's top-left corner and
/// (1,1) its bottom-right. Canvases with a higher <see cref="SortOrder"/> are drawn on top and hit first;
/// inside a canvas, children come after parents and later siblings are drawn over earlier ones.
/// Layout runs on demand: the first read in a frame of what a pass computes (hits, alphas, the graphics)
/// runs one; a rect read places only that rect's way down from the canvas, or after a changed input runs
/// a whole pass. A renderer calls
/// <see cref="UpdateLayout"/>, then draws <see cref="Graphics"/> in order, each at its
/// rect's <see cref="RectTransform.ScreenRect"/> with <see cref="Graphic.DrawColor"/>, cut to
/// <see cref="Graphic.ClipRect"/> when clipped, and sizes given in reference pixels (fonts, corners,
/// outlines) multiplied by the rect's <see cref="RectTransform.PixelsPerUnit"/>. With the world's
/// <see cref="World.UiScale"/> above 1 the reference area shrinks by it and everything draws larger; a rect
/// marked <see cref="RectTransform.KeepInsideCanvas"/> (a window's card) shrinks back until it fits.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private readonly LayoutPass _layout;
    private float _referenceWidth = 1080f;
    private float _referenceHeight = 1920f;
    private long _layoutFrame = -1;
    private bool _dirty = true;
    private Rect _canvasArea;
    private float _scaleFactor = 1f;

    public Canvas() => _layout = new LayoutPass(this);

    public float ReferenceWidth
    {
        get => _referenceWidth;
        set => SetLayoutField(ref _referenceWidth, value);
    }

    public float ReferenceHeight
    {
        get => _referenceHeight;
        set => SetLayoutField(ref _referenceHeight, value);
    }

    public int SortOrder { get; set; }

    /// <summary>The letterboxed area the canvas covers, in screen pixels.</summary>
    public Rect CanvasArea
    {
        get
        {
            EnsureFramePass();
            return _canvasArea;
        }
    }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor
    {
        get
        {
            EnsureFramePass();
            return _scaleFactor;
        }
    }

    /// <summary>The visible graphics in draw order, as of this frame's layout pass.</summary>
    public IReadOnlyList<Graphic> Graphics
    {
        get
        {
            EnsureFramePass();
            return _layout.Graphics;
        }
    }

    internal int PassId => _layout.PassId;

    /// <summary>
    /// Recomputes every rect, alpha and clip of this canvas. The event system runs it in the frames a
    /// press needs the rects; the renderer runs it before drawing so changes made during the frame show.
    /// </summary>
    public void UpdateLayout()
    {
        if (_layout.Running) return;
        var referenceSize = MeasureArea();
        // Counted before the pass: what the pass itself reads does not ask for another.
        _layoutFrame = World.Time.FrameCount;
        _layout.Run(_canvasArea, referenceSize, _scaleFactor);
        _dirty = false;
    }

    /// <summary>Sets the canvas area and scale for the window as it is; returns the reference size to lay out on.</summary>
    private Vector2 MeasureArea()
    {
        var input = World.Input;
        float width = MathF.Max(0f, input.ScreenWidth);
        float height = MathF.Max(0f, input.ScreenHeight);
        float letterbox = MathF.Min(width / _referenceWidth, height / _referenceHeight);
        float areaWidth = _referenceWidth * letterbox;
        float areaHeight = _referenceHeight * letterbox;
        _canvasArea = new Rect((width - areaWidth) * 0.5f, (height - areaHeight) * 0.5f, areaWidth, areaHeight);
        // A larger UI is the same letterbox laid out on fewer reference pixels.
        float uiScale = World.UiScale;
        _scaleFactor = letterbox * uiScale;
        return new Vector2(_referenceWidth, _referenceHeight) / uiScale;
    }

    /// <summary>Appends the enabled canvases of <paramref name="world"/> in draw order (lowest sort order first).</summary>
    public static void CollectSorted(World world, List<Canvas> into)
    {
        into.Clear();
        var set = world.Set<Canvas>();
        // PERF: a handful of canvases; an insertion sort is stable and allocates nothing.
        for (int i = 0; i < set.Count; i++)
        {
            var canvas = set[i];
            int at = into.Count;
            while (at > 0 && into[at - 1].SortOrder > canvas.SortOrder) at--;
            into.Insert(at, canvas);
        }
    }

    internal void MarkDirty() => _dirty = true;

    /// <summary>Lays out again if something changed since the last pass or the frame moved on.</summary>
    internal void EnsureLayout()
    {
        if (_dirty || _layoutFrame != World.Time.FrameCount) UpdateLayout();
    }

    /// <summary>
    /// Brings a rect of the last pass up to date for a read. A changed input takes a whole pass, as ever;
    /// the first reads in a frame place only their own rects' way down from the canvas, where they can.
    /// </summary>
    internal void EnsureLaidOut(RectTransform rect)
    {
        if (_layout.Running || (!_dirty && _layoutFrame == World.Time.FrameCount)) return;
        if (_dirty)
        {
            UpdateLayout();
            return;
        }
        var referenceSize = MeasureArea();
        if (!_layout.RunWay(rect, _canvasArea, referenceSize, _scaleFactor)) UpdateLayout();
    }

    /// <summary>Lays out if no pass ran in this frame yet: the first reader of what a pass computes in a frame runs it.</summary>
    internal void EnsureFramePass()
    {
        if (_layoutFrame != World.Time.FrameCount) UpdateLayout();
    }

    /// <summary>A rect that missed the last pass (new, moved here, or hidden) asks for one.</summary>
    internal void LayOutLate(RectTransform rect)
    {
        UpdateLayout();
        if (rect.PassId != PassId) rect.AdoptCanvas(this, PassId);
    }

    /// <summary>The topmost graphic that takes taps at <paramref name="point"/>.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        EnsureFramePass();
        var graphics = _layout.Graphics;
        for (int i = graphics.Count - 1; i >= 0; i--)
            if (graphics[i].IsHitBy(point)) return graphics[i];
        return null;
    }

    protected override void OnEnable() => World.Set<Canvas>().Add(this);

    protected override void OnDisable() => World.Set<Canvas>().Remove(this);
}
