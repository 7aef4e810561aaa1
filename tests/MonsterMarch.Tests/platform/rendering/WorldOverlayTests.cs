/*
 * Tests where world labels and bars land on screen and when they are not shown. Overlays puts one
 * of each on the same object with the same offset, and the tests read the result through
 * TryGetScreenPoint, so no drawing is needed. The camera keeps its starting pose, which looks
 * along +z from the origin, so an anchor's z is its depth.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Rendering;

public class WorldOverlayTests
{
    // The object stands behind the camera; only its offset brings the anchor in front.
    private static readonly Vector3 Body = new(0f, 0f, -20f);

    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(2f, 1f, 5f, true)]
    [InlineData(0f, 0f, -5f, false)]     // behind the camera
    [InlineData(3f, 2f, -5f, false)]     // behind and to the side, where the projection would mirror
    [InlineData(0f, 0f, 0.05f, false)]   // nearer than the near clip
    public void Labels_and_bars_show_where_their_anchor_lands_on_screen_and_hide_behind_the_camera(float x, float y, float z, bool shown)
    {
        var world = new World();
        var camera = new GameObject(world, "Camera").AddComponent<Camera>();
        // Subtracting Body makes object position plus offset equal the wanted anchor: for z = 5
        // the offset is 25, and -20 + 25 = 5.
        var (label, bar) = Overlays(world, new Vector3(x, y, z) - Body);

        Assert.Equal(shown, label.TryGetScreenPoint(out var labelAt));
        Assert.Equal(shown, bar.TryGetScreenPoint(out var barAt));
        if (!shown) return;
        var expected = camera.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(new Vector2(expected.X, expected.Y), labelAt);
        Assert.Equal(labelAt, barAt);
        // The screen's centre is at (270, 480). An anchor to the right has a larger X, and a
        // higher one a smaller Y, since Y runs downwards.
        Assert.True(x == 0f ? MathF.Abs(labelAt.X - 270f) < 1e-3f : labelAt.X > 270f);
        Assert.True(y == 0f ? MathF.Abs(labelAt.Y - 480f) < 1e-3f : labelAt.Y < 480f);
    }

    [Fact]
    public void Nothing_shows_when_hidden_without_text_or_without_a_camera()
    {
        var world = new World();
        // The anchor lands at z = 5, in plain view, so the missing camera is the only thing that
        // hides the pair.
        var (label, bar) = Overlays(world, new Vector3(0f, 0f, 25f));
        Assert.False(label.TryGetScreenPoint(out _));
        Assert.False(bar.TryGetScreenPoint(out _));

        new GameObject(world, "Camera").AddComponent<Camera>();
        // Empty text hides the label only; the bar has no text and stays until Visible is cleared.
        label.Text = "";
        Assert.False(label.TryGetScreenPoint(out _));
        Assert.True(bar.TryGetScreenPoint(out _));
        bar.Visible = false;
        Assert.False(bar.TryGetScreenPoint(out _));
    }

    [Theory]
    [InlineData(5f, true, 1f)]
    [InlineData(10f, true, 1f)]
    [InlineData(15f, true, 0.5f)]
    [InlineData(19f, true, 0.1f)]
    [InlineData(20f, false, 0f)]
    [InlineData(40f, false, 0f)]
    public void A_label_fades_out_evenly_between_its_two_depths_and_is_not_drawn_beyond(float depth, bool shown, float opacity)
    {
        var world = new World();
        new GameObject(world, "Camera").AddComponent<Camera>();
        var (label, _) = Overlays(world, new Vector3(1f, 0f, depth) - Body);
        // Opacity is (20 - depth) / (20 - 10), held to 1 below depth 10: 15 gives 0.5 and 19 gives
        // 0.1. The anchor's x of 1 shows that depth counts, not distance, which would be 10.05 at
        // depth 10 and already fade the label.
        label.FadeFromDepth = 10f;
        label.HiddenFromDepth = 20f;

        Assert.Equal(shown, label.TryGetScreenPoint(out _, out float seen));
        Assert.Equal(opacity, seen, 4);
        // The overload without opacity must agree on whether the label shows.
        Assert.Equal(shown, label.TryGetScreenPoint(out _));
    }

    [Fact]
    public void A_label_without_fade_depths_is_drawn_fully_however_far()
    {
        var world = new World();
        new GameObject(world, "Camera").AddComponent<Camera>();
        var (label, _) = Overlays(world, new Vector3(0f, 0f, 400f) - Body);

        Assert.True(label.TryGetScreenPoint(out _, out float opacity));
        Assert.Equal(1f, opacity);
    }

    private static (WorldLabel Label, WorldBar Bar) Overlays(World world, Vector3 offset)
    {
        var go = new GameObject(world, "Gate");
        go.Transform.Position = Body;
        var label = go.AddComponent<WorldLabel>();
        label.Text = "+5";
        label.Offset = offset;
        var bar = go.AddComponent<WorldBar>();
        bar.Offset = offset;
        return (label, bar);
    }
}
