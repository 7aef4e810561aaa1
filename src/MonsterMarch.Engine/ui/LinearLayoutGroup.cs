/*
 * Sizes and places children with one routine for both directions, by working in a main axis
 * (StackAxis) and a cross axis and turning the results back into x and y at the end. ContentSize
 * and Arrange each collect the children, then measure them into the shared size list, then sum
 * that list into the stack's length. The measuring has to come first, since StackLength and the
 * placing loop read whatever the list holds.
 */
using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// Stacks the children in a row or a column. Children keep their own size unless the group controls
/// that axis; then they take their preferred size, or with force-expand share out the free space
/// (along the stack) or fill the group (across it).
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Entry i belongs to child i of the latest CollectChildren call; MeasureChildren refills it.
    /// </summary>
    private readonly List<Vector2> _sizes = new(16);
    private float _spacing;
    private bool _controlChildWidth;
    private bool _controlChildHeight;
    private bool _forceExpandWidth;
    private bool _forceExpandHeight;

    /// <summary>Gap between neighbours along the stack, in reference pixels.</summary>
    public float Spacing
    {
        get => _spacing;
        set => SetLayoutField(ref _spacing, value);
    }

    public bool ControlChildWidth
    {
        get => _controlChildWidth;
        set => SetLayoutField(ref _controlChildWidth, value);
    }

    public bool ControlChildHeight
    {
        get => _controlChildHeight;
        set => SetLayoutField(ref _controlChildHeight, value);
    }

    public bool ForceExpandWidth
    {
        get => _forceExpandWidth;
        set => SetLayoutField(ref _forceExpandWidth, value);
    }

    public bool ForceExpandHeight
    {
        get => _forceExpandHeight;
        set => SetLayoutField(ref _forceExpandHeight, value);
    }

    /// <summary>0 stacks left to right, 1 top to bottom.</summary>
    public abstract int StackAxis { get; }

    public override int FitAxis => StackAxis;

    /// <summary>
    /// Wraps the measured sizes only: the sum along the stack and the largest child across it.
    /// Force-expand plays no part here.
    /// </summary>
    internal override Vector2 ContentSize(Vector2 ownSize)
    {
        var children = CollectChildren();
        MeasureChildren(children);
        int main = StackAxis;
        float length = StackLength();
        float thickness = 0f;
        for (int i = 0; i < _sizes.Count; i++) thickness = MathF.Max(thickness, Along(_sizes[i], 1 - main));
        return FromAxes(main, length + PaddingTotal(main), thickness + PaddingTotal(1 - main));
    }

    internal override void Arrange(RectTransform self)
    {
        var children = CollectChildren();
        if (children.Count == 0) return;
        MeasureChildren(children);
        int main = StackAxis;
        int cross = 1 - main;
        var inner = self.CachedSize - new Vector2(Padding.Horizontal, Padding.Vertical);
        var align = ChildAlignment.Factors();

        float length = StackLength();
        // Expanding needs control of the same axis and never shrinks a child. With inner length
        // 310, two children of 100 and spacing 10, length is 210 and each child gains 50.
        float extra = Controls(main) && Expands(main) ? MathF.Max(0f, Along(inner, main) - length) / children.Count : 0f;
        // Once extra has used up the free space the remainder is zero and alignment has no effect
        // along the stack. If the children overflow, the remainder is negative and alignment moves
        // the start back.
        float cursor = PaddingStart(main) + (Along(inner, main) - length - extra * children.Count) * Along(align, main);
        for (int i = 0; i < children.Count; i++)
        {
            float along = Along(_sizes[i], main) + extra;
            // A child that fills the cross axis leaves nothing to align, so its offset is just the
            // padding.
            float across = Controls(cross) && Expands(cross) ? Along(inner, cross) : Along(_sizes[i], cross);
            float offset = PaddingStart(cross) + (Along(inner, cross) - across) * Along(align, cross);
            Place(children[i], FromAxes(main, cursor, offset), FromAxes(main, along, across));
            cursor += along + _spacing;
        }
    }

    private void MeasureChildren(List<RectTransform> children)
    {
        _sizes.Clear();
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var own = child.SizeDelta;
            // The preferred size is looked up only if some axis is controlled; the next line then
            // picks it per axis, so an uncontrolled axis keeps the child's SizeDelta.
            var preferred = _controlChildWidth || _controlChildHeight ? PreferredSize(child) : own;
            _sizes.Add(new Vector2(_controlChildWidth ? preferred.X : own.X, _controlChildHeight ? preferred.Y : own.Y));
        }
    }

    private float StackLength()
    {
        float length = 0f;
        for (int i = 0; i < _sizes.Count; i++) length += Along(_sizes[i], StackAxis);
        // Gaps lie only between neighbours; the floor of 0 keeps an empty stack from getting a
        // length of minus one spacing.
        return length + _spacing * MathF.Max(0, _sizes.Count - 1);
    }

    private bool Controls(int axis) => axis == 0 ? _controlChildWidth : _controlChildHeight;
    private bool Expands(int axis) => axis == 0 ? _forceExpandWidth : _forceExpandHeight;
    private float PaddingStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;
    private float PaddingTotal(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;
}
