/*
 * Checks the placing and sizing done by the linear and grid layout groups. The tests build a small
 * tree in a 1080×1920 UiScene, where one reference unit is one pixel, run a frame so that layout
 * happens, and compare the resulting screen rects with figures worked out by hand. Containers are
 * anchored at the top-left corner, so their children's expected positions can be read as plain
 * offsets from zero.
 */
using System.Numerics;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Ui;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// Axis 1 stacks downwards and axis 0 to the right. The padding, sizes and expected rects are
    /// swapped with the axis, so one set of numbers proves both directions.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Linear_group_stacks_active_children_with_padding_and_spacing(int axis)
    {
        var scene = new UiScene(1080f, 1920f);
        var list = scene.AddRect("List");
        list.SetAnchors(Vector2.Zero);
        list.SizeDelta = new Vector2(600f, 600f);
        LinearLayoutGroup group = axis == 1 ? list.GameObject.AddComponent<VerticalLayoutGroup>() : list.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = axis == 1 ? new Padding(10f, 20f, 10f, 20f) : new Padding(20f, 10f, 20f, 10f);
        group.Spacing = 15f;
        group.ControlChildWidth = group.ControlChildHeight = true;
        group.ForceExpandWidth = axis == 1;
        group.ForceExpandHeight = axis == 0;
        group.FitToContent = true;
        var lengths = new[] { 100f, 50f, 70f, 80f };
        var items = new RectTransform[lengths.Length];
        for (int i = 0; i < lengths.Length; i++)
        {
            items[i] = scene.AddRect($"Item{i}", list.Transform);
            items[i].SizeDelta = axis == 1 ? new Vector2(30f, lengths[i]) : new Vector2(lengths[i], 30f);
        }
        // An inactive child must give up its length and also its share of the spacing, otherwise
        // the last item would start later than 200.
        items[2].GameObject.SetActive(false);

        scene.Frame();

        // The starts add up padding, lengths and gaps: 20, then 20 + 100 + 15 = 135, then 135 + 50
        // + 15 = 200. The 0 belongs to the inactive item and is not compared. Across the axis, 600
        // less 10 on both sides leaves 580.
        float[] expectedStarts = { 20f, 135f, 0f, 200f };
        foreach (int i in new[] { 0, 1, 3 })
        {
            var r = items[i].ScreenRect;
            var expected = axis == 1 ? new Rect(10f, expectedStarts[i], 580f, lengths[i]) : new Rect(expectedStarts[i], 10f, lengths[i], 580f);
            RectLayoutTests.AssertRect(expected, r);
        }
        var fitted = list.Size;
        // The last item ends at 280 and the closing padding of 20 makes 300, so fitting has shrunk
        // the original 600.
        Assert.Equal(300f, axis == 1 ? fitted.Y : fitted.X, 3);
    }

    [Fact]
    public void Linear_group_aligns_children_it_does_not_size()
    {
        var scene = new UiScene(1080f, 1920f);
        var row = scene.AddRect("Row");
        row.SetAnchors(Vector2.Zero);
        row.SizeDelta = new Vector2(500f, 100f);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = TextAlign.MiddleCenter;
        group.Spacing = 20f;
        var a = scene.AddRect("A", row.Transform);
        a.SizeDelta = new Vector2(100f, 40f);
        var b = scene.AddRect("B", row.Transform);
        b.SizeDelta = new Vector2(60f, 60f);

        scene.Frame();

        // 180 wide as a block, centred in 500: starts at 160.
        RectLayoutTests.AssertRect(new Rect(160f, 30f, 100f, 40f), a.ScreenRect);
        // Children are centred across the row one by one: (100 − 40) / 2 = 30 and (100 − 60) / 2 =
        // 20.
        RectLayoutTests.AssertRect(new Rect(280f, 20f, 60f, 60f), b.ScreenRect);
    }

    [Fact]
    public void Grid_fills_rows_of_cells_and_fits_its_height()
    {
        var scene = new UiScene(1080f, 1920f);
        var grid = scene.AddRect("Grid");
        grid.SetAnchors(Vector2.Zero);
        grid.SizeDelta = new Vector2(400f, 0f);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 100f);
        layout.Spacing = new Vector2(10f, 10f);
        // Three cells would fit in a width of 400 (3 × 100 + 2 × 10 = 320), so the expected
        // positions hold only if the column count wins.
        layout.ConstraintColumnCount = 2;
        layout.FitToContent = true;
        var cells = new RectTransform[5];
        for (int i = 0; i < cells.Length; i++) cells[i] = scene.AddRect($"Cell{i}", grid.Transform);

        scene.Frame();

        Assert.Equal(new Rect(110f, 110f, 100f, 100f), cells[3].ScreenRect);
        Assert.Equal(new Rect(0f, 220f, 100f, 100f), cells[4].ScreenRect);
        // Five cells in two columns need three rows: 3 × 100 + 2 × 10 = 320, grown from a height
        // of 0.
        Assert.Equal(320f, grid.Size.Y);
    }

    [Fact]
    public void Group_sized_children_take_their_text_size()
    {
        var scene = new UiScene(1080f, 1920f);
        var row = scene.AddRect("Row");
        row.SetAnchors(Vector2.Zero);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ControlChildWidth = true;
        group.FitToContent = true;
        group.Padding = new Padding(10f, 0f, 10f, 0f);
        var label = new GameObject(scene.World, "Label", row.Transform).AddComponent<Text>();
        label.Value = "1234";
        label.FontSize = 50f;

        scene.Frame();

        float textWidth = UiServices.TextMeasurer.Measure("1234", 50f).X;
        Assert.Equal(textWidth, label.RectTransform.Size.X, 3);
        Assert.Equal(textWidth + 20f, row.Size.X, 3);
    }
}
