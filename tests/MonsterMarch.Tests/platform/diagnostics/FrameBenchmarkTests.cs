/*
 * Checks the frame benchmark in two parts: Measure, which runs unmeasured warm-up frames and then
 * reports allocation per measured frame, and WarmUp, which runs frames until the count of compiled
 * methods stops rising. The tests pass in their own frame functions and compiler counts, so they
 * know the right answer beforehand.
 */
using Core.Gameplay;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Diagnostics;

public class FrameBenchmarkTests
{
    private const int Warmup = 10;
    private const int Measured = 100;

    /// <summary>
    /// Storing the new objects in a static field keeps the compiler from optimising the allocations
    /// away.
    /// </summary>
    private static object? _sink;

    [Fact]
    public void Measuring_the_warm_physics_step_shows_no_allocation()
    {
        var scene = new PhysicsStressScene(new World(), count: 300);

        // The runtime may still be recompiling hot methods while other tests load the machine;
        // a real per-frame allocation shows in every run, that one-off work in one run only.
        var runs = Enumerable.Range(0, 3)
            .Select(_ => FrameBenchmark.Measure("physics-300", scene.FixedStep, warmupFrames: 200, measuredFrames: 200))
            .ToList();

        Assert.All(runs, r => Assert.Equal("physics-300", r.CaseName));
        Assert.Equal(0, runs.Min(r => r.AllocBytesPerFrame));
    }

    /// <summary>
    /// One small object spread over 100 frames is less than a byte per frame, yet it must show as
    /// 1, so the average is rounded up. An array of 100 bytes also has a header, hence the range of
    /// 100 to 200.
    /// </summary>
    [Theory]
    [InlineData("warm-up only", 0, 0)]
    [InlineData("one measured frame", 1, 1)]
    [InlineData("every frame", 100, 200)]
    public void Allocations_count_only_measured_frames_and_any_at_all_shows(string when, long least, long most)
    {
        int frame = 0;
        void Step()
        {
            // Frames 0 to 9 are warm-up and 10 to 109 are measured; the single allocation falls on
            // frame 60.
            bool warm = frame < Warmup;
            if (when == "warm-up only" && warm) _sink = new byte[100];
            else if (when == "one measured frame" && frame == Warmup + Measured / 2) _sink = new object();
            else if (when == "every frame") _sink = new byte[100];
            frame++;
        }

        var result = FrameBenchmark.Measure("alloc", Step, Warmup, Measured);

        Assert.Equal(Warmup + Measured, frame);
        Assert.InRange(result.AllocBytesPerFrame, least, most);
    }

    [Fact]
    public void Warm_up_runs_on_until_the_compiler_has_been_quiet_for_a_while()
    {
        int frames = 0;
        long compiled = 0;
        // The made-up compiler count rises on each reading until 40 frames have run, then stays
        // put, so the quiet period can only begin after that.
        var report = FrameBenchmark.WarmUp(() => frames++, minSeconds: 0, quietSeconds: 0.05, maxSeconds: 30,
            compiledMethods: () => frames < 40 ? ++compiled : compiled);

        Assert.True(report.Settled);
        Assert.True(report.Frames > 40, $"stopped after {report.Frames} frames, while still compiling");
        Assert.Equal(frames, report.Frames);
        Assert.True(report.Seconds >= 0.05);
    }

    [Fact]
    public void Warm_up_gives_up_and_says_so_when_the_compiler_never_settles()
    {
        long compiled = 0;
        // The count rises on each reading, so quiet never comes and only maxSeconds can end the
        // loop.
        var report = FrameBenchmark.WarmUp(() => { }, minSeconds: 0, quietSeconds: 0.05, maxSeconds: 0.2, compiledMethods: () => ++compiled);

        Assert.False(report.Settled);
        Assert.True(report.Seconds >= 0.2);
    }
}
