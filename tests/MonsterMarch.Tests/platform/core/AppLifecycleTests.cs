/*
 * Checks that AppLifecycle reports a pause state only when it changes and announces quitting once.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Core;

public class AppLifecycleTests
{
    [Fact]
    public void Pause_reports_only_changes_and_quitting_reaches_every_listener_once_even_past_a_failure()
    {
        var app = new AppLifecycle();
        var seen = new List<string>();
        app.PauseChanged += p => seen.Add($"pause {p}");
        // The throwing listener subscribes first on purpose: a plain event call would stop at it
        // and "quit" would never be noted.
        app.Quitting += () => throw new InvalidOperationException("save failed");
        app.Quitting += () => seen.Add("quit");

        app.SetPaused(true);
        app.SetPaused(true);
        app.SetPaused(false);
        app.NotifyQuitting();
        app.NotifyQuitting();

        Assert.Equal(new[] { "pause True", "pause False", "quit" }, seen);
    }
}
