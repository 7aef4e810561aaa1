/*
 * Both entry points settle the column count first and then derive the block's size from it.
 * ContentSize reports that block plus padding, while Arrange positions it by the child alignment
 * and gives each child its cell. Because both use Columns and BlockSize, the fitted height matches
 * the rows that are placed.
 */
using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// Puts the children into equal cells, row by row. With <see cref="ConstraintColumnCount"/> 0 the
/// grid takes as many columns as fit the width. Fitting to content resizes the height.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private int _constraintColumnCount;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetLayoutField(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => SetLayoutField(ref _spacing, value);
    }

    public int ConstraintColumnCount
    {
        get => _constraintColumnCount;
        set => SetLayoutField(ref _constraintColumnCount, Math.Max(0, value));
    }

    /// <summary>
    /// Width is the input that decides the columns, so only height can follow from the content.
    /// </summary>
    public override int FitAxis => 1;

    internal override Vector2 ContentSize(Vector2 ownSize)
    {
        int count = CollectChildren().Count;
        var padding = new Vector2(Padding.Horizontal, Padding.Vertical);
        return BlockSize(count, Columns(ownSize.X - padding.X)) + padding;
    }

    internal override void Arrange(RectTransform self)
    {
        var children = CollectChildren();
        if (children.Count == 0) return;
        var inner = self.CachedSize - new Vector2(Padding.Horizontal, Padding.Vertical);
        int columns = Columns(inner.X);
        // Space left over by the whole block is split by the alignment, so a partly filled last
        // row still starts at the block's left edge.
        var start = new Vector2(Padding.Left, Padding.Top) + (inner - BlockSize(children.Count, columns)) * ChildAlignment.Factors();
        var step = _cellSize + _spacing;
        for (int i = 0; i < children.Count; i++)
            Place(children[i], start + new Vector2(i % columns, i / columns) * step, _cellSize);
    }

    private int Columns(float innerWidth)
    {
        if (_constraintColumnCount > 0) return _constraintColumnCount;
        float step = _cellSize.X + _spacing.X;
        if (step <= 0f) return 1;
        // A row of n cells has n - 1 gaps, so one spacing is added before dividing: width 320,
        // cell 100 and spacing 10 give 330 / 110 = 3. At least one column keeps the divisions by
        // the column count valid.
        return Math.Max(1, (int)MathF.Floor((innerWidth + _spacing.X) / step));
    }

    private Vector2 BlockSize(int count, int columns)
    {
        if (count == 0) return Vector2.Zero;
        int usedColumns = Math.Min(count, columns);
        // Rounds up: 7 children in 3 columns need (7 + 2) / 3 = 3 rows.
        int rows = (count + columns - 1) / columns;
        return new Vector2(usedColumns, rows) * _cellSize + new Vector2(usedColumns - 1, rows - 1) * _spacing;
    }
}
