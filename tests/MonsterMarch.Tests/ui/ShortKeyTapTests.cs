/*
 * Checks that a key pressed and released before the next frame still counts, for the pause menu
 * and for steering. The private Tap does both key calls and then runs a single frame, so by the
 * time the game looks, the key is no longer held.
 */
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Runner;

namespace MonsterMarch.Tests.UI;

/// <summary>Keys pressed and let go between two frames, as a quick tap on a real keyboard is.</summary>
[Collection(ActiveWorldCollection.Name)]
public class ShortKeyTapTests
{
    [Fact]
    public void Esc_tapped_between_two_frames_opens_the_pause_menu_and_a_second_tap_closes_it()
    {
        using var run = new RunnerGame();
        var menu = run.Game.World.Find("UICanvas/PauseMenu")!;

        Tap(run, Key.Escape);
        Assert.True(menu.ActiveInHierarchy);

        Tap(run, Key.Escape);
        Assert.False(menu.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.D, 1)]
    [InlineData(Key.Left, -1)]
    [InlineData(Key.A, -1)]
    public void A_steering_key_tapped_between_two_frames_nudges_the_squad_its_way_and_the_squad_stays_there(Key key, int direction)
    {
        using var run = new RunnerGame();
        run.StartRun();
        run.Frames(30);
        float before = run.Position.X;

        Tap(run, key);
        run.Frames(30);

        // The sign makes a move the right way positive for either side: going left from 0 to -0.5
        // gives -0.5 * -1 = 0.5.
        float moved = (run.Position.X - before) * direction;
        Assert.True(moved > 0.1f, $"the squad moved {moved} its way");
        float after = run.Position.X;
        run.Frames(30);
        // Another 30 frames must not shift the squad, which shows that the tap neither sticks nor
        // springs back.
        Assert.Equal(after, run.Position.X, 4);
    }

    private static void Tap(RunnerGame run, Key key)
    {
        run.Pointer.HoldKey(key);
        run.Pointer.ReleaseKey(key);
        run.Frames(1);
    }
}
