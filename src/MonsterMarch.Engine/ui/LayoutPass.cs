using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// One canvas's walk over its hierarchy: places every active rect (parents before children), applies
/// layout groups and scroll offsets, and lists the visible graphics in draw order.
/// </summary>
internal sealed class LayoutPass
{
    private readonly Canvas _canvas;
    private readonly List<Graphic> _graphics = new(64);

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

    private void Visit(RectTransform rect, in LayoutContext parent, bool isRoot)
    {
        rect.RefreshSlots();
        // A canvas inside a canvas lays itself out.
        if (!isRoot && rect.OwnCanvas != null) return;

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
            _graphics.Add(graphic);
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

        var inner = new LayoutContext(screen, size, pixelsPerUnit, alpha, interactable, blocks, hasClip, clip);
        VisitChildren(rect.Transform, inner);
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
