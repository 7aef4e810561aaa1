/*
 * Checks dragging, clipping, end stops and inertia of a scroll view. The constructor builds the
 * scene that the tests act on, and since xUnit makes a new instance for each test, offsets and
 * click counts start from zero. Gestures go through UiScene as pointer input, so they take the
 * same path as taps on the items.
 */
using System.Numerics;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Ui;

public sealed class ScrollViewTests
{
    private const float ItemHeight = 200f;

    private readonly UiScene _scene = new(1080f, 1920f);
    private readonly ScrollView _scroll;
    private readonly Button[] _items = new Button[20];
    private readonly ClickCounter[] _clicks = new ClickCounter[20];

    public ScrollViewTests()
    {
        // A 1000-tall viewport from y 460 to 1460 over a list of 20 items, 4000 tall.
        var viewport = _scene.AddImage("Viewport", Vector2.Zero, new Vector2(800f, 1000f));
        viewport.Color = Color.Clear;
        _scroll = viewport.GameObject.AddComponent<ScrollView>();
        // With inertia off, the offset after a drag equals the distance dragged, which lets the
        // tests compare exact numbers.
        _scroll.Inertia = false;
        var content = new GameObject(_scene.World, "Content", viewport.Transform).AddComponent<VerticalLayoutGroup>();
        // The items are added with a width of 0, and expanding them gives the 800 of the viewport.
        content.ControlChildWidth = content.ForceExpandWidth = true;
        content.FitToContent = true;
        _scroll.Content = content.RectTransform;
        for (int i = 0; i < _items.Length; i++)
        {
            _clicks[i] = new ClickCounter();
            _items[i] = _scene.AddButton($"Item{i}", Vector2.Zero, new Vector2(0f, ItemHeight), _clicks[i], content.Transform);
        }
        _scene.Frame();
    }

    [Fact]
    public void Dragging_moves_the_content_and_does_not_click()
    {
        _scene.Drag(new Vector2(540f, 1300f), new Vector2(540f, 1000f));

        Assert.Equal(300f, _scroll.ScrollOffset, 3);
        RectLayoutTests.AssertRect(new Rect(140f, 460f - 300f, 800f, ItemHeight), _items[0].RectTransform.ScreenRect);
        Assert.All(_clicks, c => Assert.Equal(0, c.Clicks));
    }

    [Fact]
    public void Taps_click_visible_items_but_not_items_scrolled_out_of_view()
    {
        _scene.Drag(new Vector2(540f, 1300f), new Vector2(540f, 1000f));

        // After scrolling by 300, item 0 is centred at y 260, above the viewport's top at 460,
        // while item 2 is centred at 660, inside it.
        _scene.Tap(_items[0]);
        _scene.Tap(_items[2]);

        Assert.Equal(0, _clicks[0].Clicks);
        Assert.Equal(1, _clicks[2].Clicks);
        Assert.True(_items[0].TargetGraphic!.IsClipped);
        Assert.Equal(_scroll.ClipRect, _items[0].TargetGraphic!.ClipRect);
    }

    [Fact]
    public void Scrolling_stops_at_the_end_of_the_content()
    {
        // Each drag covers 1300, so two reach 2600 and the third would go to 3900, past the limit
        // of 4000 − 1000 = 3000.
        _scene.Drag(new Vector2(540f, 1400f), new Vector2(540f, 100f));
        _scene.Drag(new Vector2(540f, 1400f), new Vector2(540f, 100f));
        _scene.Drag(new Vector2(540f, 1400f), new Vector2(540f, 100f));

        Assert.Equal(20 * ItemHeight - 1000f, _scroll.ScrollOffset, 3);
        Assert.Equal(1460f, _items[^1].RectTransform.ScreenRect.Bottom, 3);
    }

    [Fact]
    public void Flick_keeps_scrolling_and_slows_to_a_stop()
    {
        _scroll.Inertia = true;
        _scene.Drag(new Vector2(540f, 1300f), new Vector2(540f, 1270f));
        float released = _scroll.ScrollOffset;

        _scene.World.Run(300);
        float settled = _scroll.ScrollOffset;
        _scene.World.Run(10);

        Assert.True(settled > released + 100f, $"coasted from {released} to {settled}");
        // The comparison is exact, so the list must have come to rest, not just become slow.
        Assert.Equal(settled, _scroll.ScrollOffset);
    }
}
