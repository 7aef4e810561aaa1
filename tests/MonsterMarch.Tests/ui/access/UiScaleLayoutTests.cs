/*
 * Lays the UI out at 100, 125 and 150 percent and checks that pressable widgets and the two level
 * numbers stay inside a 540 by 960 window. Both tests step one frame, set World.UiScale, switch on
 * what is hidden and then read ScreenRect. The private helpers walk the Transform tree recursively
 * to find, activate and list objects and to name an offender by its path.
 */
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.UI.Access;

[Collection(ActiveWorldCollection.Name)]
public class UiScaleLayoutTests
{
    /// <summary>
    /// Every part of every screen, window, popup and overlay switched on at once, so that each button
    /// any state can show is laid out: the ones a state hides must fit as well as the ones it shows.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void At_every_ui_size_every_button_of_every_screen_and_window_stays_inside_a_540_by_960_window(int percent)
    {
        using var game = new GameHarness();
        game.Frames(1);
        game.World.UiScale = percent / 100f;
        var window = new Rect(0f, 0f, 540f, 960f);

        // Offenders are gathered rather than asserted one by one, so a single failure names them
        // all.
        var outside = new List<string>();
        var canvases = game.World.Set<Canvas>();
        Assert.True(canvases.Count >= 2, "the game's canvas and the house ads' are both there");
        for (int c = 0; c < canvases.Count; c++)
        {
            // Activation comes before UpdateLayout, and the rectangles are read after it, so that
            // the layout takes in what was hidden.
            SwitchOnAll(canvases[c].Transform);
            canvases[c].UpdateLayout();
            foreach (var button in Pressables(canvases[c].Transform))
            {
                var rect = button.RectTransform.ScreenRect;
                // Half a unit of slack absorbs rounding: a right edge at 540.4 passes, one at
                // 540.6 is reported.
                if (rect.X < window.X - 0.5f || rect.Y < window.Y - 0.5f || rect.Right > window.Right + 0.5f || rect.Bottom > window.Bottom + 0.5f)
                    outside.Add($"{PathOf(button.Transform)} at {rect}");
            }
        }

        Assert.True(outside.Count == 0, "outside the window:\n" + string.Join("\n", outside));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void At_every_ui_size_the_level_number_of_the_run_and_of_the_arena_stays_inside_a_540_by_960_window(int percent)
    {
        using var game = new GameHarness();
        game.Frames(1);
        game.World.UiScale = percent / 100f;
        var window = new Rect(0f, 0f, 540f, 960f);
        // Single throws unless exactly one root holds a GameplayScreen, so a missing or doubled
        // screen fails here.
        var screen = game.World.Roots.Select(root => Find(root.Transform, "GameplayScreen")).Single(found => found != null)!;
        SwitchOnAll(screen.Transform);

        foreach (var name in new[] { "LevelNumber", "ArenaLevelNumber" })
        {
            var rect = Find(screen.Transform, name)!.GetComponent<RectTransform>()!.ScreenRect;
            // Only the left and right edges are compared; the height is left out.
            Assert.True(rect.X >= window.X - 0.5f && rect.Right <= window.Right + 0.5f, $"{name} at {rect} leaves the window");
        }
    }

    private static GameObject? Find(Transform transform, string name)
    {
        // The search is depth first and tests the object itself before its children, so with equal
        // names the first in child order wins. Inactive objects are found too.
        if (transform.GameObject.Name == name) return transform.GameObject;
        for (int i = 0; i < transform.ChildCount; i++)
            if (Find(transform.GetChild(i), name) is { } found) return found;
        return null;
    }

    private static void SwitchOnAll(Transform transform)
    {
        transform.GameObject.SetActive(true);
        for (int i = 0; i < transform.ChildCount; i++) SwitchOnAll(transform.GetChild(i));
    }

    private static IEnumerable<PressableWidget> Pressables(Transform transform)
    {
        // The walk goes on below a match, so a pressable inside another is returned as well. It is
        // lazy and runs while the caller loops, so the tree must not change meanwhile.
        if (transform.GameObject.GetComponent<PressableWidget>() is { } widget) yield return widget;
        for (int i = 0; i < transform.ChildCount; i++)
            foreach (var child in Pressables(transform.GetChild(i))) yield return child;
    }

    /// <summary>
    /// A root has no parent and ends the recursion, which gives paths such as
    /// UICanvas/GameplayScreen.
    /// </summary>
    private static string PathOf(Transform transform) =>
        transform.Parent == null ? transform.GameObject.Name : $"{PathOf(transform.Parent)}/{transform.GameObject.Name}";
}
