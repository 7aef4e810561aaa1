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
        var (label, bar) = Overlays(world, new Vector3(x, y, z) - Body);

        Assert.Equal(shown, label.TryGetScreenPoint(out var labelAt));
        Assert.Equal(shown, bar.TryGetScreenPoint(out var barAt));
        if (!shown) return;
        var expected = camera.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(new Vector2(expected.X, expected.Y), labelAt);
        Assert.Equal(labelAt, barAt);
        Assert.True(x == 0f ? MathF.Abs(labelAt.X - 270f) < 1e-3f : labelAt.X > 270f);
        Assert.True(y == 0f ? MathF.Abs(labelAt.Y - 480f) < 1e-3f : labelAt.Y < 480f);
    }

    [Fact]
    public void Nothing_shows_when_hidden_without_text_or_without_a_camera()
    {
        var world = new World();
        var (label, bar) = Overlays(world, new Vector3(0f, 0f, 25f));
        Assert.False(label.TryGetScreenPoint(out _));
        Assert.False(bar.TryGetScreenPoint(out _));

        new GameObject(world, "Camera").AddComponent<Camera>();
        label.Text = "";
        Assert.False(label.TryGetScreenPoint(out _));
        Assert.True(bar.TryGetScreenPoint(out _));
        bar.Visible = false;
        Assert.False(bar.TryGetScreenPoint(out _));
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
