/*
 * Checks the order and pacing of the start-up loader by handing it steps that only note their name
 * and the frame they ran in. The loader is a component of a private world, so its steps advance
 * only while the test runs frames.
 */
using Core.Analytics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Analytics;

public class AnalyticLoaderTests
{
    [Theory]
    [InlineData(false, new[] { "hub", "ads initializer", "ads manager", "StartInit", "design starter", "design sdk", "metrics", "attribution", "rate-us", "social+main" })]
    [InlineData(true, new[] { "hub", "ads initializer", "ads manager", "StartInit", "design starter", "design sdk", "metrics", "attribution", "social+main" })]
    public void The_start_up_switches_one_thing_on_per_frame_in_order_and_the_rate_us_prompt_only_while_never_launched(bool rated, string[] expected)
    {
        var world = new World();
        var preferences = new MemoryPreferences();
        if (rated) preferences.SetInt(AnalyticLoaderManager.IsRateUsOpenedKey, 1);
        var done = new List<(string Step, long Frame)>();
        // Reads the frame count when the step runs, not when it is made, so each entry holds the
        // frame of its own call.
        Action Step(string name) => () => done.Add((name, world.Time.FrameCount));
        var loader = new GameObject(world, "Loader").AddComponent<AnalyticLoaderManager>();
        loader.Constructor(preferences, new AnalyticStartupSteps(Step("hub"), Step("ads initializer"), Step("ads manager"), Step("StartInit"),
            Step("design starter"), Step("design sdk"), Step("metrics"), Step("attribution"), Step("rate-us"), Step("social+main")));

        loader.StartLoading();
        // Twenty frames leave room for the ten steps at one per frame.
        world.Run(20, 1f / 60f);

        Assert.Equal(expected, done.Select(d => d.Step));
        var frames = done.Select(d => d.Frame).ToList();
        // Two steps in one frame would make the distinct count smaller than the total.
        Assert.Equal(frames.Distinct().Count(), frames.Count);
        Assert.True(loader.IsDone);
    }
}
