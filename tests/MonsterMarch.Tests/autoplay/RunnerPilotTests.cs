/*
 * Lets the autoplay bot steer a squad through a track built for the test and judges the steering
 * by what the squad touches. DressTrack swaps the level's pieces for a gate, an obstacle and a
 * second gate. The test then subscribes to the trigger events, attaches the bot and runs frames
 * until the battle state is reached. The gates passed, the hits and the size of the squad at the
 * arena are compared at the end.
 */
using System.Numerics;
using Configuration;
using Core;
using Core.Events;
using Core.Gameplay;
using MonsterMarch.Autoplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Autoplay;

[Collection(ActiveWorldCollection.Name)]
public class RunnerPilotTests
{
    public static TheoryData<TypeObstecal, float, float, float> Obstacles => new()
    {
        // kind, x, size, slide
        { TypeObstecal.Stop, 1.1f, 1.6f, 0f },
        { TypeObstecal.Saw, 1.3f, 1.0f, 0.8f },
        { TypeObstecal.Rotater, 1.3f, 1.0f, 0f },
    };

    /// <summary>
    /// Level 1 with its track cleared and dressed anew: the better window on the right, an obstacle on
    /// the right straight after it, and the better window on the right again further on.
    /// </summary>
    private static void DressTrack(GameHarness game, HittingObstacleContent obstacle)
    {
        // The entrance is looked up first because its parent is the track, and it is the one child
        // the clearing loop leaves standing.
        var entrance = game.Container.LevelController.LevelInstance!.GetComponentInChildren<TrigerObgject>()!;
        var track = entrance.Transform.Parent!;
        foreach (var piece in track.Children)
            if (piece != entrance.Transform) game.World.Destroy(piece.GameObject);
        game.Frames(1);
        // Each gate names its left window first. Here the right one adds 12 where the left takes 3
        // away, so a wrong choice changes both the recorded gate and the final count.
        GateBuilder.Build(track, new GateContent(5f, new GateWindowContent(ArithmeticSign.Subtract, 3), new GateWindowContent(ArithmeticSign.Add, 12)));
        HittingObstacleBuilder.Build(track, obstacle);
        GateBuilder.Build(track, new GateContent(18f, new GateWindowContent(ArithmeticSign.Add, 2), new GateWindowContent(ArithmeticSign.Add, 6)));
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void The_squad_takes_the_better_window_of_each_gate_and_keeps_off_the_obstacle_between(TypeObstecal kind, float x, float size, float slide)
    {
        using var game = new GameHarness();
        game.Frames(1);
        // The obstacle stands at 11, between the gates at 5 and 18, so the squad has to leave the
        // right side after the first gate and come back for the second.
        DressTrack(game, new HittingObstacleContent(kind, new Vector3(x, 0f, 11f), size, 200f, slide, 0f, 2f, 0f));
        var gates = new List<(ArithmeticSign, int)>();
        int hits = 0;
        // Gates and obstacles report through the same event. The gate kind is recorded with its
        // sign and number, in the order touched; another event counts as a hit only if it carries
        // a soldier.
        Action<object?, ObstecalTriggerEvent> watch = (_, e) =>
        {
            if (e.ObstecalColider is { ObstecalT: TypeObstecal.MathematicalObstacle } gate) gates.Add((gate.Arithmetic, gate.Count));
            else if (e.CurentSolder != null) hits++;
        };
        EventAggregator.Subscribe(watch);
        try
        {
            AutoplayBot.Attach(game.Container, game.Pointer, levels: 1);
            var machine = game.Container.GameplayMachine;
            game.FramesUntil(() => machine.Current!.State == GameplayStates.Battle, WaitBounds.Runner);
            Assert.Equal([(ArithmeticSign.Add, 12), (ArithmeticSign.Add, 6)], gates);
            Assert.Equal(0, hits);
            // One runner at the start, 12 from the first gate and 6 from the second make 19, so a
            // soldier lost on the way shows here too.
            Assert.Equal(1 + 12 + 6, SquadAtArena(game));
        }
        finally
        {
            // The subscription is made on a static class and would outlive the test, so it is
            // removed even when an assertion fails.
            EventAggregator.Unsubscribe(watch);
        }
    }

    /// <summary>Every soldier that reached the arena stands in a cell or joined the free soldiers.</summary>
    private static int SquadAtArena(GameHarness game)
    {
        var arena = game.Container.LevelController.BattleController!;
        int full = arena.PlayerCellPosition.Count(c => c.State == CellState.Full);
        return full + game.Container.LevelProgression.CurrentCountFreeSoldier.Value;
    }
}
