/*
 * Checks delayed actions and countdowns, which run on the frames of the active world. Each test
 * queues work through static calls, steps the world by hand and counts what ran, so time moves
 * only when the test moves it.
 */
using MonsterMarch.Engine;
using Tools;
using Timer = Core.Tools.Timer;

namespace MonsterMarch.Tests.Foundation;

/// <summary>These services run in the one active world, so their tests never run side by side.</summary>
[Collection(ActiveWorldCollection.Name)]
public class DeferredWorkTests
{
    private readonly World _world = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with an empty world. It must
    /// be made active before the static services are called.
    /// </summary>
    public DeferredWorkTests() => World.Active = _world;

    [Fact]
    public void A_zero_delay_runs_on_a_later_frame_and_a_delay_waits_for_game_time()
    {
        int zero = 0, later = 0;
        CoroutineManager.DelayAction(0f, () => zero++);
        CoroutineManager.DelayAction(0.5f, () => later++);
        // A null action must be accepted here and also do no harm when it falls due in the frames
        // below.
        CoroutineManager.DelayAction(0.1f, null);
        Assert.Equal(0, zero);

        _world.Step(1f / 60f);
        Assert.Equal(1, zero);
        // At 1/60 s a frame, 26 frames make 0.43 s and the 10 after that reach 0.6 s, so the 0.5 s
        // delay is checked well clear of rounding on both sides.
        _world.Run(25);
        Assert.Equal(0, later);
        _world.Run(10);
        Assert.Equal(1, later);
        Assert.Equal(1, zero);
    }

    [Fact]
    public void The_runner_object_is_made_again_after_its_scene_is_gone()
    {
        int runs = 0;
        CoroutineManager.DelayAction(0.5f, () => runs++);
        var manager = _world.Find("CoroutineManager");
        Assert.NotNull(manager);
        // Destroying the runner drops its waiting work: 60 frames later the action still has not
        // run. The next DelayAction has to make a new runner.
        _world.Destroy(manager);
        _world.Run(60);
        Assert.Equal(0, runs);

        CoroutineManager.DelayAction(0f, () => runs++);
        _world.Step(1f / 60f);
        Assert.Equal(1, runs);
        CoroutineManager.StopCoroutineOuter(null);
    }

    [Fact]
    public void A_countdown_completes_once_and_a_killed_one_never_does()
    {
        int done = 0, killed = 0;
        Timer.SetTimer(0.5f, () => done++);
        var handle = Timer.SetTimer(0.5f, () => killed++);
        _world.Run(10);
        handle.Kill();
        // Runs well past both deadlines, so a countdown that repeated or outlived Kill would show
        // in the counts.
        _world.Run(40);

        Assert.Equal(1, done);
        Assert.Equal(0, killed);
    }
}
