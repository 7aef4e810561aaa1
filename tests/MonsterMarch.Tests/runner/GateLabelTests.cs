/*
 * Checks that gate labels can be read at two screen sizes, in the lobby of each level and during a
 * whole run of level 1. The test drives the full game through GameHarness and calls AssertLegible
 * at each stop. That method rebuilds the labels' screen boxes from their anchor points and
 * estimated text sizes, fails on any overlapping pair, and then asks NextGateFullyDrawn about the
 * gate ahead of the squad.
 */
using System.Drawing;
using System.Globalization;
using Core;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.Runner;

[Collection(ActiveWorldCollection.Name)]
public class GateLabelTests
{
    private static readonly EstimatedTextMeasurer Measurer = new();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_drawn_gate_labels_never_overlap_in_the_lobby_of_any_level_nor_on_the_first_run_and_the_next_gate_s_are_fully_drawn(int width, int height)
    {
        using var game = new GameHarness();
        game.Pointer.ScreenWidth = width;
        game.Pointer.ScreenHeight = height;
        game.Frames(1);
        var holder = game.Container.ResourceHolder;
        // Counts down so that the loop ends in the lobby of level 1, the level that the tap below
        // then plays.
        for (int level = holder.MaxBeginningLevel + holder.RepeatingLevels.Count; level >= 1; level--)
        {
            game.Container.LevelProgression.CurrentLevel.SetValue(level);
            game.Container.GameplayMachine.SwitchToState(GameplayStates.Prepare);
            game.Frames(2);
            AssertLegible(game, $"the lobby of level {level}");
        }

        game.TapToPlay();
        var squad = game.Container.LevelController.Squad!.Transform;
        // Samples every fifth frame until the state leaves Game; the bound turns a run that hangs
        // into a failure.
        for (int frame = 0; game.State() == GameplayStates.Game; frame += 5)
        {
            Assert.True(frame < WaitBounds.Runner * GameHarness.FramesPerSecond, "the run did not end");
            game.Frames(5);
            AssertLegible(game, string.Create(CultureInfo.InvariantCulture, $"the run of level 1 at z = {squad.Position.Z:F1}"));
        }
    }

    private static void AssertLegible(GameHarness game, string where)
    {
        var world = game.World;
        float scale = ReferenceResolution.ScaleFor(world.Input.ScreenWidth, world.Input.ScreenHeight);
        var drawn = new List<(WorldLabel Label, RectangleF Box)>();
        var labels = world.Set<WorldLabel>();
        for (int i = 0; i < labels.Count; i++)
        {
            // Labels without a screen point or with no opacity are not seen, so they cannot
            // overlap anything.
            if (!labels[i].TryGetScreenPoint(out var at, out float opacity) || opacity <= 0f) continue;
            var size = Measurer.Measure(labels[i].Text, labels[i].FontSize * scale);
            // The screen point is the middle of the text, hence half the size is taken off on both
            // axes.
            drawn.Add((labels[i], new RectangleF(at.X - size.X / 2f, at.Y - size.Y / 2f, size.X, size.Y)));
        }
        // Starting b after a compares each pair once and no label with itself. Boxes that merely
        // share an edge do not count as intersecting.
        for (int a = 0; a < drawn.Count; a++)
            for (int b = a + 1; b < drawn.Count; b++)
                Assert.False(drawn[a].Box.IntersectsWith(drawn[b].Box),
                    $"in {where} '{drawn[a].Label.Text}' at {drawn[a].Box} overlaps '{drawn[b].Label.Text}' at {drawn[b].Box}");
        Assert.True(NextGateFullyDrawn(game), $"in {where} the next gate's labels are not fully drawn");
    }

    /// <summary>The labels of the nearest gate still ahead of the squad, if there is one, show at full strength.</summary>
    private static bool NextGateFullyDrawn(GameHarness game)
    {
        var squad = game.Container.LevelController.Squad;
        // With no squad, or no gate left ahead, there is nothing to read and the check passes.
        if (squad == null) return true;
        float z = squad.Transform.Position.Z;
        var windows = new List<WindowObstecal>();
        game.Container.LevelController.LevelInstance!.GetComponentsInChildren(windows);
        var ahead = windows.Select(window => window.GameObject.GetComponentInChildren<WorldLabel>()!).Where(label => label.Anchor.Z > z).ToList();
        if (ahead.Count == 0) return true;
        float next = ahead.Min(label => label.Anchor.Z);
        // Exact float comparison is sound here, since next is itself one of these values; it
        // selects the labels that share the nearest z.
        return ahead.Where(label => label.Anchor.Z == next).All(label => label.TryGetScreenPoint(out _, out float opacity) && opacity >= 1f);
    }
}
