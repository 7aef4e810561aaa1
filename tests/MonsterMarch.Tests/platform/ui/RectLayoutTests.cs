/*
 * Checks how anchors, pivot, size, scale and canvas fitting turn into screen rects. Expected
 * values are given in the 1080×1920 reference space and scaled where a test uses another screen
 * size. Most tests change a rect, run a frame and compare through AssertRect, which the other
 * layout tests share. The last ones read a rect straight after a change, to check that reading
 * brings stale placement up to date.
 */
using System.Numerics;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Ui;

public sealed class RectLayoutTests
{
    [Theory]
    [InlineData("centred")]
    [InlineData("top-left offset")]
    [InlineData("bottom-right inset")]
    [InlineData("stretched with padding")]
    [InlineData("top bar")]
    [InlineData("left middle")]
    [InlineData("scaled about pivot")]
    public void Rect_lands_where_its_anchors_pivot_and_size_put_it(string name)
    {
        // Both screens have the reference 9:16 shape, so the canvas fills them and the expected
        // rect differs by one factor, 0.5 or 1.
        foreach (float screenWidth in new[] { 540f, 1080f })
        {
            var scene = new UiScene(screenWidth, screenWidth * 16f / 9f);
            var rect = scene.AddRect(name);
            var expected = Setup(name, rect);

            scene.Frame();

            float k = screenWidth / 1080f;
            AssertRect(new Rect(expected.X * k, expected.Y * k, expected.Width * k, expected.Height * k), rect.ScreenRect);
        }
    }

    [Fact]
    public void Child_is_placed_inside_its_parent_and_shares_its_scale()
    {
        var scene = new UiScene(1080f, 1920f);
        var panel = scene.AddRect("Panel");
        panel.SizeDelta = new Vector2(400f, 200f);
        panel.LocalScale = new Vector2(0.5f, 0.5f);
        var badge = scene.AddRect("Badge", panel.Transform);
        badge.SetAnchors(Vector2.One);
        badge.SizeDelta = new Vector2(40f, 20f);

        scene.Frame();

        // The panel is 200×100 on screen around the centre; the badge hugs its bottom-right corner at half size.
        AssertRect(new Rect(440f, 910f, 200f, 100f), panel.ScreenRect);
        // The panel ends at (640, 1010), and the badge is 40 × 0.5 = 20 wide and 10 tall, which
        // puts its corner at (620, 1000).
        AssertRect(new Rect(620f, 1000f, 20f, 10f), badge.ScreenRect);
        // Size stays in the rect's own units. The parent's scale shows up in PixelsPerUnit and
        // ScreenRect instead.
        Assert.Equal(new Vector2(40f, 20f), badge.Size);
        Assert.Equal(new Vector2(0.5f), badge.PixelsPerUnit);
    }

    /// <summary>
    /// The smaller of width / 1080 and height / 1920 sets the scale, and the spare room is split
    /// evenly. For 1920×1080 that is 1080 / 1920 = 0.5625, a width of 607.5 and a left edge of
    /// (1920 − 607.5) / 2 = 656.25.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0f, 0f, 540f, 960f, 0.5f)]
    [InlineData(1080f, 1920f, 0f, 0f, 1080f, 1920f, 1f)]
    [InlineData(1920f, 1080f, 656.25f, 0f, 607.5f, 1080f, 0.5625f)]
    [InlineData(540f, 1200f, 0f, 120f, 540f, 960f, 0.5f)]
    public void Canvas_fits_the_reference_aspect_centred_in_the_window(float width, float height, float x, float y, float w, float h, float scale)
    {
        var scene = new UiScene();
        var full = scene.AddRect("Full");
        full.Stretch();
        scene.Frame();

        // The window changes size after a frame has been laid out at the default 540×960, so the
        // canvas must notice the new size and refit what it already holds.
        scene.Pointer.ScreenWidth = width;
        scene.Pointer.ScreenHeight = height;
        scene.Frame();

        AssertRect(new Rect(x, y, w, h), scene.Canvas.CanvasArea);
        Assert.Equal(scale, scene.Canvas.ScaleFactor, 4);
        AssertRect(new Rect(x, y, w, h), full.ScreenRect);
    }

    [Fact]
    public void A_larger_ui_draws_every_rect_larger_and_keeps_the_corners_of_the_canvas_its_own()
    {
        var scene = new UiScene(540f, 960f);
        var button = scene.AddRect("Button");
        button.SetAnchors(Vector2.One);
        button.Pivot = Vector2.One;
        button.SizeDelta = new Vector2(200f, 100f);
        scene.World.UiScale = 1.5f;

        scene.Frame();

        // The window gives 540 / 1080 = 0.5, and the UI scale multiplies it to 0.75. The button
        // becomes 150×75 and still ends at (540, 960), so its corner is 390, 885.
        Assert.Equal(0.75f, scene.Canvas.ScaleFactor, 4);
        AssertRect(new Rect(390f, 885f, 150f, 75f), button.ScreenRect);
    }

    /// <summary>
    /// The panel is 1000×800 units. At UI scale 1.5 it would be 750 pixels wide, so it shrinks to
    /// 540, which makes it 432 tall. A margin of 40 shrinks along with the panel: 1080 units must
    /// fit in 540 pixels, leaving 500 for the panel itself. In the last row its centre would be at
    /// 480 + 600 × 0.75 = 930, and it moves up until its bottom touches 960, giving 960 − 216 =
    /// 744.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 20f, 480f, 500f, 400f)]   // fits as it is: left alone
    [InlineData(1.5f, 0f, 0f, 0f, 480f, 540f, 432f)]  // too wide: shrunk about its centre to the canvas' width
    [InlineData(1.5f, 40f, 0f, 20f, 480f, 500f, 400f)] // with a margin for what sticks out of it
    [InlineData(1.5f, 0f, 600f, 0f, 744f, 540f, 432f)] // low on the screen: shrunk, then moved up into it
    public void A_panel_kept_inside_the_canvas_shrinks_and_moves_in_until_it_and_its_margin_fit(float uiScale, float margin, float down,
        float x, float centreY, float width, float height)
    {
        var scene = new UiScene(540f, 960f);
        var panel = scene.AddRect("Panel");
        panel.SizeDelta = new Vector2(1000f, 800f);
        panel.AnchoredPosition = new Vector2(0f, down);
        panel.KeepInsideCanvas = true;
        panel.KeepInsideMargin = margin;
        var close = scene.AddRect("Close", panel.Transform);
        close.SetAnchors(Vector2.One);
        close.SizeDelta = new Vector2(100f, 100f);
        scene.World.UiScale = uiScale;

        scene.Frame();

        AssertRect(new Rect(x, centreY - height / 2f, width, height), panel.ScreenRect);
        // A child must take on the shrunken scale too, or it would no longer match the panel it
        // sits on.
        Assert.Equal(width / 1000f, close.PixelsPerUnit.X, 4);
    }

    [Fact]
    public void Rect_read_after_a_change_in_the_same_frame_is_current()
    {
        var scene = new UiScene(1080f, 1920f);
        var rect = scene.AddRect("Moving");
        // A rect whose size was never set is 100 wide, hence 540 − 50 = 490. No frame has run
        // since it was added, so the read itself has to place it.
        Assert.Equal(490f, rect.ScreenRect.X, 3);

        rect.AnchoredPosition = new Vector2(100f, 0f);

        Assert.Equal(590f, rect.ScreenRect.X, 3);
    }

    /// <summary>Sets the rect up as the case says; returns where it should land, in reference pixels.</summary>
    private static Rect Setup(string name, RectTransform rect)
    {
        switch (name)
        {
            case "centred":
                rect.SizeDelta = new Vector2(200f, 100f);
                return new Rect(440f, 910f, 200f, 100f);
            case "top-left offset":
                rect.SetAnchors(Vector2.Zero);
                rect.AnchoredPosition = new Vector2(10f, 20f);
                rect.SizeDelta = new Vector2(100f, 50f);
                return new Rect(10f, 20f, 100f, 50f);
            case "bottom-right inset":
                rect.SetAnchors(Vector2.One);
                rect.AnchoredPosition = new Vector2(-10f, -10f);
                // The size is left at its default of 100×100, and the offset is measured from the
                // bottom-right corner: 1080 − 10 − 100 = 970 and 1920 − 10 − 100 = 1810.
                return new Rect(970f, 1810f, 100f, 100f);
            case "stretched with padding":
                rect.Stretch(20f);
                return new Rect(20f, 20f, 1040f, 1880f);
            case "top bar":
                // Anchors that span the parent's width make SizeDelta.X an addition to that width,
                // so 0 gives the full 1080, while Y, with no span, is the height itself.
                rect.SetAnchors(Vector2.Zero, Vector2.UnitX);
                rect.Pivot = new Vector2(0.5f, 0f);
                rect.SizeDelta = new Vector2(0f, 200f);
                return new Rect(0f, 0f, 1080f, 200f);
            case "left middle":
                rect.SetAnchors(new Vector2(0f, 0.5f));
                rect.AnchoredPosition = new Vector2(30f, 0f);
                rect.SizeDelta = new Vector2(100f, 40f);
                return new Rect(30f, 940f, 100f, 40f);
            case "scaled about pivot":
                rect.SetAnchors(Vector2.Zero);
                rect.AnchoredPosition = new Vector2(100f, 100f);
                rect.SizeDelta = new Vector2(200f, 100f);
                rect.LocalScale = new Vector2(0.5f, 0.5f);
                return new Rect(100f, 100f, 100f, 50f);
            default:
                // A case name without a setup fails the test here instead of passing unchecked.
                throw new ArgumentOutOfRangeException(nameof(name));
        }
    }

    /// <summary>
    /// Without a layout group, a read can place just the badge and what is above it, and PassId
    /// stands still. With a group on the panel, the badge's place depends on the group, so the read
    /// has to run a whole pass.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void First_rect_read_of_a_frame_places_its_way_down_unless_a_layout_group_is_on_it(bool inList, bool wholePass)
    {
        var scene = new UiScene(1080f, 1920f);
        var panel = scene.AddRect("Panel");
        panel.SizeDelta = new Vector2(400f, 200f);
        if (inList) panel.GameObject.AddComponent<VerticalLayoutGroup>();
        var badge = scene.AddRect("Badge", panel.Transform);
        badge.SizeDelta = new Vector2(100f, 50f);
        scene.Frame();
        // Read once before noting PassId, so that layout work left over from the setup is not
        // counted against the read under test.
        _ = badge.ScreenRect;
        int pass = scene.Canvas.PassId;

        // As a tween does: the transform's scale, which marks nothing for layout.
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        scene.Frame();
        var read = badge.ScreenRect;

        Assert.Equal(wholePass ? pass + 1 : pass, scene.Canvas.PassId);
        // A full pass afterwards must agree with the earlier read, which shows that the shorter
        // way gives the same answer.
        scene.Canvas.UpdateLayout();
        AssertRect(badge.ScreenRect, read);
        Assert.Equal(200f, read.Width, 3);
    }

    /// <summary>
    /// Compares to three decimals, because scaling and centring in floats can leave tiny
    /// differences.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
