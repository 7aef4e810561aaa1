/*
 * Tests the level stopwatch by running frames of a private world and reading whole seconds.
 */
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using Timer = Core.Analytics.Timer;

namespace MonsterMarch.Tests.Analytics;

/// <summary>The stopwatch runs as a routine of the active world.</summary>
[Collection(ActiveWorldCollection.Name)]
public sealed class LevelTimerTests : IDisposable
{
    private readonly World _world = new();

    /// <summary>
    /// The world must be active before StartTimer, which starts the routine there.
    /// </summary>
    public LevelTimerTests() => World.Active = _world;

    public void Dispose() => World.Active = null;

    [Fact]
    public void The_stopwatch_counts_scaled_seconds_until_it_is_read()
    {
        var timer = new Timer(_world.Time);
        timer.StartTimer();
        _world.Run(150);
        Assert.Equal(2, timer.GetCount());

        // The first read stopped the count, so two more seconds of frames leave it at 2.
        _world.Run(120);
        Assert.Equal(2, timer.GetCount());
    }

    [Fact]
    public void A_paused_game_pauses_the_stopwatch_and_a_restart_begins_at_zero()
    {
        var timer = new Timer(_world.Time);
        timer.StartTimer();
        _world.Run(200);

        // Starting again drops the 200 frames already counted. The 300 frames at time scale 0 add
        // nothing, so only the last 90 count: 1.5 seconds, read as 1.
        timer.StartTimer();
        _world.Time.TimeScale = 0f;
        _world.Run(300);
        _world.Time.TimeScale = 1f;
        _world.Run(90);

        Assert.Equal(1, timer.GetCount());
    }
}
