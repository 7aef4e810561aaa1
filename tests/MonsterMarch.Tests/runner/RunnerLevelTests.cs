/*
 * Plays whole levels through the real game and checks the squad's size, its handover to the arena
 * and its limits on the track. The first test steers by hand with RunnerGame, stopping at chosen z
 * positions to compare the count after each gate or obstacle. The second leaves six levels to the
 * bot and only watches where the soldiers go.
 */
using Configuration;
using Core;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Runner;

[Collection(ActiveWorldCollection.Name)]
public class RunnerLevelTests
{
    [Fact]
    public void The_first_level_played_from_the_lobby_with_a_drag_through_the_gates_brings_its_survivors_into_the_arena()
    {
        using var run = new RunnerGame();
        using var finish = new BusRecorder<UpdateOnFinishRunner>();
        using var arrivals = new BusRecorder<ArenaAddPlayerFighter>();
        var arena = run.Game.Container.LevelController.BattleController!;
        run.Frames(20);
        // Counted before the run, because arriving survivors will occupy these cells.
        int emptyCells = arena.PlayerCellPosition.Count(c => c.State == CellState.Empty);

        // The first touch starts the level from the lobby and is the start of the drag as well.
        run.Pointer.Press(RunnerGame.ScreenMiddle, RunnerGame.PointerY);
        run.Frames(1);
        Assert.Equal(GameplayStates.Game, run.State);

        run.SteerTo(1.1f);        // +4 rather than +2
        run.RunUntil(8f);
        // The squad starts with one soldier: 1 + 4 = 5, then + 2 strays = 7, + 3 = 10, + 2 = 12,
        // and - 1 in the local battle = 11.
        Assert.Equal(5, run.Squad.Count);
        run.SteerTo(-1.2f);       // the two strays
        run.RunUntil(13f);
        Assert.Equal(7, run.Squad.Count);
        run.SteerTo(1.0f);        // +3 rather than -1
        run.RunUntil(18f);
        Assert.Equal(10, run.Squad.Count);
        run.SteerTo(-0.9f);       // clear of the saw, then +2 rather than +1
        run.RunUntil(29f);
        Assert.Equal(12, run.Squad.Count);
        run.SteerTo(0f);
        run.RunUntil(33f);        // the local battle takes one soldier for its one enemy
        Assert.Equal(11, run.Squad.Count);

        run.Game.FramesUntil(() => run.State == GameplayStates.Battle);
        Assert.False(run.Game.Container.LevelController.PlayerIsMoving);
        // No more survivors are sent than there are empty cells, so a fuller arena lowers the
        // expected number.
        int sent = Math.Min(11, emptyCells);
        Assert.Equal([sent], finish.Posts.Select(p => p.CountOfRunners));
        run.Seconds(0.6f);
        Assert.Equal(sent, arrivals.Count);
        Assert.All(arrivals.Posts, p => Assert.Contains(p.Fighter, arena.PlayerFighters));
        Assert.Null(run.Game.Container.CameraFollow!.Target);
    }

    [Fact]
    public void In_the_first_six_levels_played_by_the_bot_no_runner_soldier_leaves_the_track()
    {
        using var bot = new BotGame(levels: 6);
        var level = bot.Game.Container.LevelController;
        float farthest = 0f;
        // The condition doubles as the sampler: each time it is evaluated it records the greatest
        // distance from the middle, skipping moments without a moving squad. The limit is 30
        // minutes of game time.
        bot.Game.FramesUntil(() =>
        {
            if (level.Squad?.GetComponent<PlayerPlatformController>() is { } squad && level.PlayerIsMoving)
                foreach (var soldier in squad.Soldiers) farthest = MathF.Max(farthest, MathF.Abs(soldier.Transform.Position.X));
            return bot.Bot.IsFinished;
        }, 30 * 60.0);

        Assert.Equal(6, bot.Bot.Summary!.Wins);
        // The lower bound proves that soldiers were sampled well off the middle; the upper one
        // keeps a soldier's whole shape on the track, with a little float tolerance.
        Assert.InRange(farthest, 1f, TrackContent.HalfWidth - RunnerSoldierTemplate.ShapeRadius + 1e-4f);
    }
}
