/*
 * Checks the harness's frame-stepping waits: they stop on the frame where the condition holds, and
 * otherwise fail after a bound in game time with a message naming what was awaited. The tests
 * count frames on a real game, at 60 per second.
 */
using MonsterMarch.Tests.Foundation;
using Xunit.Sdk;

namespace MonsterMarch.Tests.Harness;

[Collection(ActiveWorldCollection.Name)]
public class GameHarnessWaitTests
{
    [Fact]
    public void A_wait_steps_frames_until_its_condition_holds_and_no_further()
    {
        using var game = new GameHarness();
        long start = game.World.Time.FrameCount;
        // 45 frames lie well inside the default bound of 10 s, or 600 frames.
        game.FramesUntil(() => game.World.Time.FrameCount == start + 45);
        Assert.Equal(start + 45, game.World.Time.FrameCount);
    }

    [Fact]
    public void A_wait_that_never_gets_there_fails_after_its_game_seconds_naming_its_condition_or_its_description()
    {
        using var game = new GameHarness();
        long start = game.World.Time.FrameCount;
        var named = Assert.Throws<FailException>(() => game.FramesUntil(() => game.World.Time.FrameCount < 0, gameSeconds: 0.5));
        Assert.Equal("waited 0.5 s of game time for: game.World.Time.FrameCount < 0", named.Message);
        // 0.5 s at 60 frames per second allows exactly 30 steps before the failure.
        Assert.Equal(start + 30, game.World.Time.FrameCount);

        var described = Assert.Throws<FailException>(() => game.FramesUntil(() => false, gameSeconds: 2, "the sun to rise"));
        Assert.Equal("waited 2 s of game time for: the sun to rise", described.Message);
        // The second wait adds its own 2 s, or 120 frames, to the 30 already stepped.
        Assert.Equal(start + 30 + 120, game.World.Time.FrameCount);
    }

    /// <summary>
    /// Runs of spaces and newlines shrink to one space before the lambda prefix is cut, so a
    /// multi-line condition still fits on one line.
    /// </summary>
    [Theory]
    [InlineData("() => a == b", "a == b")]
    [InlineData("() =>\n        {\n            Step();\n            return done;\n        }", "{ Step(); return done; }")]
    [InlineData("the squad to reach z = 8", "the squad to reach z = 8")]
    public void A_condition_is_described_on_one_line_without_its_lambda(string condition, string description)
    {
        Assert.Equal(description, WaitStep.Describe(condition));
    }
}
