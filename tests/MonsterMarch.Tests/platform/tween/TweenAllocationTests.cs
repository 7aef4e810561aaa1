/*
 * Guards against garbage in the tween update: it fills a world with endless tweens of several
 * kinds, loop types and callbacks, lets it run for a while, then measures the allocations of
 * further steps.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Tweening;

public class TweenAllocationTests
{
    /// <summary>
    /// Being static, it lets the callbacks be static lambdas, which capture nothing.
    /// </summary>
    private static float _sink;

    [Fact]
    public void Stepping_a_world_with_200_running_tweens_allocates_nothing()
    {
        var world = new World();
        // Each pass adds a move, a turn, a punch and a sequence, so 50 passes make 200, not
        // counting the sequences' children.
        for (int i = 0; i < 50; i++)
        {
            var t = new GameObject(world, $"mover{i}").Transform;
            t.TweenPosition(new Vector3(i, 1f, 2f), 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.TweenRotation(new Vector3(0f, 360f, 0f), 0.9f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental);
            t.TweenPunchScale(Vector3.One, 0.4f).SetLoops(-1).OnUpdate(static () => _sink++);
            world.Tweens.Sequence()
                .Append(Tweens.Float(world.Tweens, 0f, 1f, 0.3f, static v => _sink = v))
                .AppendCallback(static () => _sink--)
                .Join(t.TweenLocalRotation(new Vector3(0f, 0f, 90f), 0.2f))
                .SetLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo);
        }
        // Running first keeps one-time allocations of the early steps out of the measurement.
        world.Run(30);

        Assert.Equal(0, SteadyStateAllocation.Measure(100, _ => world.Step(1f / 60f)));
    }
}
