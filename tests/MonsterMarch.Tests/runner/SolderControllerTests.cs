/*
 * Drives a single runner soldier, instantiated from its template into a bare world, through its
 * three ways of leaving the squad: to a local battle, into an arena cell, or falling. Each test
 * starts the movement with one call, then steps the world and compares state just before and just
 * after the expected moment. World.Active must be set before the soldier is created and is cleared
 * afterwards.
 */
using System.Numerics;
using Core.Events;
using Core.Figures;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Runner;

[Collection(ActiveWorldCollection.Name)]
public class SolderControllerTests : IDisposable
{
    private readonly World _world = new();
    private readonly SolderController _soldier;
    private readonly Animator _animator;

    public SolderControllerTests()
    {
        World.Active = _world;
        var template = new RunnerSoldierTemplate(TestContent.Characters.RunnerPlayer, new GameRandom(3), null);
        var go = _world.Instantiate(template.Template);
        // The instantiated copy is switched on explicitly before its components are used.
        go.SetActive(true);
        _soldier = go.GetComponent<SolderController>()!;
        _animator = go.GetComponent<Animator>()!;
    }

    public void Dispose() => World.Active = null;

    [Fact]
    public void A_run_to_a_near_local_battle_point_swings_once_at_the_start_and_the_soldier_is_gone_on_arrival()
    {
        var target = new GameObject(_world, "Target").Transform;
        target.Position = new Vector3(0.5f, 0f, 3f);
        _soldier.MoveAnimation(true);
        _soldier.MoveLocalBattel(target);

        int swings = 0;
        string previous = _animator.CurrentStateName;
        for (int frame = 0; frame < 47; frame++)
        {
            _world.Step(1f / 60f);
            // Counts entries into the attack state rather than frames spent in it, so a swing that
            // restarts on the way would show as 2.
            if (_animator.CurrentStateName == RunnerAnimations.RunnerAttack && previous != RunnerAnimations.RunnerAttack) swings++;
            previous = _animator.CurrentStateName;
            if (frame == 1) Assert.Equal(RunnerAnimations.RunnerAttack, _animator.CurrentStateName);
        }
        // 47 frames are about 0.78 s and the soldier is still there; two more make 0.82 s and it
        // is gone, which puts the arrival close to 0.8 s.
        Assert.Equal(1, swings);
        Assert.False(_soldier.IsDestroyed);

        _world.Run(2);
        Assert.True(_soldier.IsDestroyed);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_walk_into_a_cell_keeps_the_shape_off_until_arrival_and_the_last_one_asks_for_merge_hints(bool last, int hints)
    {
        using var recorder = new BusRecorder<ChenkOutlineSolderInCellEvent>();
        var cell = new GameObject(_world, "Cell").Transform;
        cell.Position = new Vector3(1f, 0f, 6f);
        int arrived = 0;
        // Marked before the walk starts, since the mark decides whether arrival posts the event.
        if (last) _soldier.SetStatusLastSolderOfOutlineCell();
        _soldier.MoveAnimation(true);
        _soldier.MoveCell(cell, () => arrived++);

        // After a third of a second the soldier is still under way; 32 frames, about 0.53 s, are
        // enough to arrive.
        _world.Run(20);
        Assert.False(_soldier.Collider!.Enabled);
        Assert.Equal(0, arrived);

        _world.Run(12);
        // Exact equality: the soldier must end on the cell itself, not merely near it.
        Assert.Equal(cell.Position, _soldier.Transform.Position);
        Assert.True(_soldier.Collider.Enabled);
        // The callback runs once for any soldier, while the event is posted only for the marked
        // one.
        Assert.Equal((1, hints), (arrived, recorder.Count));
        Assert.False(_animator.GetBool(RunnerAnimations.IsMoving));
        Assert.Equal(MathUtil.Euler(SolderController.ArenaFacing), _soldier.Transform.Rotation);
    }

    [Fact]
    public void A_fall_leaves_the_platform_where_the_soldier_stands()
    {
        var platform = new GameObject(_world, "Platform").Transform;
        // Parented first, so that moving the platform carries the soldier along and its world
        // position differs from its local one.
        _soldier.Transform.SetParent(platform);
        platform.Position = new Vector3(0.3f, 0f, 4f);
        var at = _soldier.Transform.Position;

        _soldier.FallAnimation();
        // The platform moves on by 2 after the fall began; a soldier still attached would move
        // with it.
        platform.Position += new Vector3(0f, 0f, 2f);
        _world.Run(2);

        Assert.Null(_soldier.Transform.Parent);
        Assert.Equal(at, _soldier.Transform.Position);
        Assert.Equal(FigurePose.Fall, _soldier.GetComponent<FigureRenderer>()!.Pose);
    }
}
