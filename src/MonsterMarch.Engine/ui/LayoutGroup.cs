using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// Places the active child rects of its object during the canvas layout pass. Placed children are
/// anchored to this rect's top-left corner and their anchored position and size delta are overwritten.
/// </summary>
public abstract class LayoutGroup : UiBehaviour
{
    private readonly List<RectTransform> _children = new(16);
    private Padding _padding;
    private TextAlign _childAlignment = TextAlign.TopLeft;
    private bool _fitToContent;

    public Padding Padding
    {
        get => _padding;
        set => SetLayoutField(ref _padding, value);
    }

    /// <summary>Where the children as a block sit when they do not fill the rect.</summary>
    public TextAlign ChildAlignment
    {
        get => _childAlignment;
        set => SetLayoutField(ref _childAlignment, value);
    }

    /// <summary>Resizes this rect to wrap its children along <see cref="FitAxis"/> (lists inside scroll views).</summary>
    public bool FitToContent
    {
        get => _fitToContent;
        set => SetLayoutField(ref _fitToContent, value);
    }

    /// <summary>0 for x, 1 for y: the axis <see cref="FitToContent"/> resizes.</summary>
    public abstract int FitAxis { get; }

    /// <summary>The size, padding included, that wraps the children when this rect is <paramref name="ownSize"/>.</summary>
    internal abstract Vector2 ContentSize(Vector2 ownSize);

    /// <summary>Places the children inside <paramref name="self"/>, whose size is already computed.</summary>
    internal abstract void Arrange(RectTransform self);

    internal void Fit(RectTransform self, Vector2 parentSize)
    {
        var span = (self.AnchorMax - self.AnchorMin) * parentSize;
        var sizeDelta = self.SizeDelta;
        var content = ContentSize(span + sizeDelta);
        if (FitAxis == 0) sizeDelta.X = content.X - span.X;
        else sizeDelta.Y = content.Y - span.Y;
        self.SizeDelta = sizeDelta;
    }

    /// <summary>The active child rects, in sibling order; the list is reused.</summary>
    protected List<RectTransform> CollectChildren()
    {
        _children.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveInHierarchy) continue;
            var rect = go.GetComponent<RectTransform>();
            if (rect != null) _children.Add(rect);
        }
        return _children;
    }

    /// <summary>The size a child asks for: its text's size, a fitting group's content, or its own size.</summary>
    protected static Vector2 PreferredSize(RectTransform child)
    {
        child.RefreshSlots();
        var size = child.SizeDelta;
        if (child.LayoutGroup is { IsActiveAndEnabled: true, FitToContent: true } group)
        {
            var content = group.ContentSize(size);
            return group.FitAxis == 0 ? size with { X = content.X } : size with { Y = content.Y };
        }
        if (child.Graphic is Text { IsActiveAndEnabled: true, AutoSize: false } text) return text.PreferredSize;
        return size;
    }

    /// <summary>Puts a child's top-left corner at (x, y) from this rect's top-left corner.</summary>
    protected static void Place(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        child.SetAnchors(Vector2.Zero, Vector2.Zero);
        child.SizeDelta = size;
        child.AnchoredPosition = topLeft + size * child.Pivot;
    }

    protected static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    protected static Vector2 FromAxes(int firstAxis, float first, float second) =>
        firstAxis == 0 ? new Vector2(first, second) : new Vector2(second, first);
}
