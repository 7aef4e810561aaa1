/*
 * Checks UiQuery.TakesTaps, which tells whether a branch of the UI can currently be tapped. The
 * answer depends on the groups above the branch, the graphics inside it and the canvas it hangs
 * on.
 */
using System.Numerics;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Ui;

public sealed class UiQueryTests
{
    /// <summary>
    /// The first row has everything switched on. The other rows switch off one condition at a time,
    /// and any one of them is enough to refuse taps.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void A_branch_takes_taps_as_the_groups_above_and_inside_it_stand_now(bool interactable, bool blocksTaps, bool raycastTarget, bool takesTaps)
    {
        var scene = new UiScene();
        var screen = scene.AddRect("Screen");
        var group = screen.GameObject.AddComponent<WidgetGroup>();
        var window = scene.AddRect("Window", screen.Transform);
        var card = scene.AddImage("Card", Vector2.Zero, new Vector2(300f, 200f), window.Transform);
        card.RaycastTarget = raycastTarget;
        scene.Frame();

        // Changed after the frame's events, with no layout since.
        group.Interactable = interactable;
        group.BlocksTaps = blocksTaps;

        Assert.Equal(takesTaps, UiQuery.TakesTaps(window.GameObject));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_branch_on_an_enabled_canvas_takes_taps(bool canvasEnabled, bool takesTaps)
    {
        var scene = new UiScene();
        var card = scene.AddImage("Card", Vector2.Zero, new Vector2(300f, 200f));
        scene.Canvas.Enabled = canvasEnabled;
        var loose = new GameObject(scene.World, "Loose").AddComponent<Image>();

        Assert.Equal(takesTaps, UiQuery.TakesTaps(card.GameObject));
        // An image with no canvas above it takes no taps, whatever the state of the scene's own
        // canvas.
        Assert.False(UiQuery.TakesTaps(loose.GameObject));
    }
}
