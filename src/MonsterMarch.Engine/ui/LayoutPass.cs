using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// One canvas's walk over its hierarchy: places every active rect (parents before children), applies
/// layout groups and scroll offsets, and lists the visible graphics in draw order. A single rect can be
/// placed alone, with only the rects on its way down from the canvas.
/// </summary>
internal sealed class LayoutPass
{
    private readonly Canvas _canvas;
    private readonly List<Graphic> _graphics = new(64);
    private readonly List<Transform> _way = new(16);

    public LayoutPass(Canvas canvas) => _canvas = canvas;

    public IReadOnlyList<Graphic> Graphics => _graphics;
    public int PassId { get; private set; }
    public bool Running { get; private set; }

    public void Run(Rect area, Vector2 referenceSize, float scale)
    {
        Running = true;
        try
        {
            PassId++;
            _graphics.Clear();
            var root = new LayoutContext(area, referenceSize, new Vector2(scale), 1f, true, true, false, area);
            Visit(_canvas.RectTransform, root, isRoot: true);
        }
        finally
        {
            Running = false;
        }
    }

    /// <summary>
    /// Places <paramref name="target"/> and the rects above it exactly as a whole pass would, and nothing
    /// else. False, doing nothing, when it is not active on this canvas or a layout group or scroll view on
    /// the way places its children from their siblings: then only a whole pass will do.
    /// </summary>
    public bool RunWay(RectTransform target, Rect area, Vector2 referenceSize, float scale)
    {
        if (!target.GameObject.ActiveInHierarchy || !FindWay(target)) return false;
        Running = true;
        try
        {
            var context = new LayoutContext(area, referenceSize, new Vector2(scale), 1f, true, true, false, area);
            LayOut(_canvas.RectTransform, context, isRoot: true, listed: false, out var inner);
            for (int i = _way.Count - 1; i >= 0; i--)
            {
                context = inner;
                var rect = _way[i].GameObject.GetComponent<RectTransform>();
                // An object without a rect passes its parent's rect on.
                if (rect != null) LayOut(rect, context, isRoot: false, listed: false, out inner);
            }
            return true;
        }
        finally
        {
            Running = false;
        }
    }

    /// <summary>The transforms from the target up to below the canvas root, none of them placing its children.</summary>
    private bool FindWay(RectTransform target)
    {
        _way.Clear();
        var root = _canvas.Transform;
        for (var t = target.Transform; t != root; t = t.Parent)
        {
            if (t == null) return false;
            var rect = t.GameObject.GetComponent<RectTransform>();
            if (rect != null)
            {
                rect.RefreshSlots();
                if (rect.OwnCanvas != null || PlacesChildren(rect)) return false;
            }
            _way.Add(t);
        }
        var rootRect = _canvas.RectTransform;
        rootRect.RefreshSlots();
        return !PlacesChildren(rootRect);
    }

    private static bool PlacesChildren(RectTransform rect) =>
        rect.LayoutGroup is { IsActiveAndEnabled: true } || rect.ScrollView is { IsActiveAndEnabled: true };

    private void Visit(RectTransform rect, in LayoutContext parent, bool isRoot)
    {
        if (LayOut(rect, parent, isRoot, listed: true, out var inner)) VisitChildren(rect.Transform, inner);
    }

    /// <summary>Places one rect inside its parent's; false for a canvas inside a canvas, which lays itself out.</summary>
    private bool LayOut(RectTransform rect, in LayoutContext parent, bool isRoot, bool listed, out LayoutContext inner)
    {
        inner = parent;
        rect.RefreshSlots();
        if (!isRoot && rect.OwnCanvas != null) return false;

        float alpha = parent.Alpha;
        bool interactable = parent.Interactable;
        bool blocks = parent.Blocks;
        var group = rect.Group;
        if (group is { IsActiveAndEnabled: true })
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksTaps;
        }

        var pressable = rect.PressableWidget;
        if (pressable is { IsActiveAndEnabled: true }) pressable.RefreshVisual(interactable);

        var layout = rect.LayoutGroup;
        bool arranges = layout is { IsActiveAndEnabled: true };
        if (arranges && !isRoot && layout!.FitToContent) layout.Fit(rect, parent.Size);

        Rect screen;
        Vector2 size;
        Vector2 pixelsPerUnit;
        if (isRoot)
        {
            screen = parent.Rect;
            size = parent.Size;
            pixelsPerUnit = parent.PixelsPerUnit;
        }
        else
        {
            Place(rect, parent, out screen, out size, out pixelsPerUnit);
            if (rect.KeepInsideCanvas) KeepInside(_canvas.CanvasArea, rect.Pivot, size, rect.KeepInsideMargin, ref screen, ref pixelsPerUnit);
        }
        rect.SetComputed(_canvas, PassId, screen, size, pixelsPerUnit, interactable);

        var graphic = rect.Graphic;
        if (graphic is { IsActiveAndEnabled: true })
        {
            graphic.OnLaidOut(alpha, blocks && interactable, parent.HasClip, parent.Clip);
            if (listed) _graphics.Add(graphic);
        }

        if (arranges) layout!.Arrange(rect);

        bool hasClip = parent.HasClip;
        var clip = parent.Clip;
        var scroll = rect.ScrollView;
        if (scroll is { IsActiveAndEnabled: true })
        {
            scroll.ApplyOffset();
            clip = hasClip ? clip.Intersect(screen) : screen;
            hasClip = true;
        }

        inner = new LayoutContext(screen, size, pixelsPerUnit, alpha, interactable, blocks, hasClip, clip);
        return true;
    }

    private void VisitChildren(Transform transform, in LayoutContext context)
    {
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var go = child.GameObject;
            if (!go.ActiveInHierarchy) continue;
            var rect = go.GetComponent<RectTransform>();
            // An object without a rect passes its parent's rect on to its children.
            if (rect == null) VisitChildren(child, context);
            else Visit(rect, context, isRoot: false);
        }
    }

    /// <summary>
    /// Shrinks a rect about its pivot until it fits the area with its margin, then moves it in where it
    /// still sticks out.
    /// </summary>
    private static void KeepInside(Rect area, Vector2 pivot, Vector2 size, float margin, ref Rect screen, ref Vector2 pixelsPerUnit)
    {
        if (screen.Width <= 0f || screen.Height <= 0f) return;
        var outer = (size + new Vector2(2f * margin)) * pixelsPerUnit;
        float fit = MathF.Min(1f, MathF.Min(area.Width / outer.X, area.Height / outer.Y));
        var pivotScreen = new Vector2(screen.X, screen.Y) + new Vector2(screen.Width, screen.Height) * pivot;
        pixelsPerUnit *= fit;
        var extent = size * pixelsPerUnit;
        var edge = margin * pixelsPerUnit;
        var corner = pivotScreen - extent * pivot;
        corner.X = Math.Clamp(corner.X, area.X + edge.X, MathF.Max(area.X + edge.X, area.Right - edge.X - extent.X));
        corner.Y = Math.Clamp(corner.Y, area.Y + edge.Y, MathF.Max(area.Y + edge.Y, area.Bottom - edge.Y - extent.Y));
        screen = new Rect(corner.X, corner.Y, extent.X, extent.Y);
    }

    private static void Place(RectTransform rect, in LayoutContext parent, out Rect screen, out Vector2 size, out Vector2 pixelsPerUnit)
    {
        var anchorMin = rect.AnchorMin;
        var anchorSpan = rect.AnchorMax - anchorMin;
        var pivot = rect.Pivot;
        size = parent.Size * anchorSpan + rect.SizeDelta;

        // The pivot's spot inside the anchored area, then moved by the anchored position.
        var origin = new Vector2(parent.Rect.X, parent.Rect.Y);
        var areaUnits = parent.Size * anchorMin + parent.Size * anchorSpan * pivot + rect.AnchoredPosition;
        var pivotScreen = origin + areaUnits * parent.PixelsPerUnit;

        var transformScale = rect.Transform.LocalScale;
        var scale = new Vector2(transformScale.X, transformScale.Y) * rect.PressScale;
        pixelsPerUnit = parent.PixelsPerUnit * scale;
        var extent = size * pixelsPerUnit;
        var corner = pivotScreen - extent * pivot;
        screen = new Rect(corner.X, corner.Y, extent.X, extent.Y);
    }
}
