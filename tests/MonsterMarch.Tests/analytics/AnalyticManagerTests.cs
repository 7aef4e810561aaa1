/*
 * Tests the analytics hub against a recording provider, a hand-set clock and a private world.
 * StartHub builds the hub from the shared save, progression and readiness objects, so a second hub
 * in the same test acts as a later session of the same player. Tests set the save and readiness
 * state, call the hub, run frames and compare the provider's call list, which keeps growing until
 * a test clears it.
 */
using Core.Analytics;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Analytics;

[Collection(ActiveWorldCollection.Name)]
public class AnalyticManagerTests : IDisposable
{
    private static readonly DateTime FirstSession = new(2026, 12, 1, 10, 0, 0);
    private readonly World _world = new();
    private readonly ManualClock _clock = new(FirstSession);
    private readonly LevelProgression _progression = new();
    private readonly MainAnalyticsService _readiness = new();
    private readonly RecordingAnalytic _provider = new();
    private AnalyticManager _hub = null!;

    private readonly AnalyticsSave _save;

    public AnalyticManagerTests()
    {
        // Set before the save and any hub are built.
        World.Active = _world;
        _save = new AnalyticsSave(_clock);
    }

    private void StartHub()
    {
        var holder = new GameObject(_world, "AnalyticManager");
        // Kept inactive while the hub gets its dependencies and provider, so it becomes active
        // only once both are in place.
        holder.SetActive(false);
        _hub = holder.AddComponent<AnalyticManager>();
        _hub.Constructor(_save, _progression, _readiness, _clock, new RecordingAnalyticsSdks().Sdks, AnalyticsSwitches.None);
        _hub.AddProvider(_provider);
        holder.SetActive(true);
        _world.Step(1f / 60f);
    }

    private void Frames(int count) => _world.Run(count, 1f / 60f);

    [Fact]
    public void Level_starts_are_reported_once_per_level_number_however_often_it_is_played()
    {
        _save.IsLoaded = true;
        _readiness.MarkReady();
        StartHub();
        // Drops the game start that the hub reports on starting with a loaded save.
        _provider.Calls.Clear();

        _hub.StartLevel(4);
        _hub.FailLevel(4);
        _hub.StartLevel(4);
        _hub.FinishLevel(4);

        // The second start of level 4 adds no entry at all, neither the numbered nor the plain
        // one, while the fail and the finish are still reported.
        Assert.Equal(["LevelNStarted 4", "LevelStarted 4", "LevelFail 4", "LevelFinished 4 0s", "LevelNFinished 4"], _provider.Calls);
    }

    [Fact]
    public void Level_reports_wait_for_the_main_provider_and_then_go_out_in_order()
    {
        _save.IsLoaded = true;
        StartHub();
        _provider.Calls.Clear();

        _hub.StartLevel(1);
        Frames(90);
        _hub.FinishLevel(1);
        _hub.CurrencyGained(new CurrencyGainData());
        // Currency reports do not wait for the main provider, so this one overtakes the level
        // start made 90 frames earlier.
        Assert.Equal(["CurrencyGained 1"], _provider.Calls);

        _readiness.MarkReady();
        Frames(15);
        // The held reports follow in call order, and the finish carries 0s although 1.5 seconds of
        // frames ran between the two calls.
        Assert.Equal(["CurrencyGained 1", "LevelNStarted 1", "LevelStarted 1", "LevelFinished 1 0s", "LevelNFinished 1"], _provider.Calls);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(50, false)]
    public void A_session_between_24_and_48_hours_after_the_first_is_reported_as_a_return_once(int hoursLater, bool returned)
    {
        _save.IsLoaded = true;
        StartHub();
        Assert.Equal(SessionEventState.Saved, _save.EventState);
        Assert.Equal(["GameStart 1"], _provider.Calls);

        // With 30 the later sessions come at 30 and 40 hours, both inside the window, so a single
        // report proves the once-only rule. With 50 they come at 50 and 60, both outside it.
        foreach (int hours in new[] { hoursLater, hoursLater + 10 })
        {
            _world.Destroy(_hub.GameObject);
            _world.Step(0f);
            _clock.UtcNow = FirstSession.AddHours(hours);
            StartHub();
        }

        Assert.Equal(returned ? 1 : 0, _provider.Calls.Count(c => c == "SessionStart"));
        // The first session and the two from the loop.
        Assert.Equal(3, _save.SessionsCount);
    }

    [Fact]
    public void The_session_start_waits_for_the_save_to_load()
    {
        StartHub();
        Assert.Empty(_provider.Calls);
        // An empty file is enough: loading it still marks the save as loaded, and that releases
        // the game start.
        _save.Load(new System.Text.Json.Nodes.JsonObject());
        Assert.Equal(["GameStart 1"], _provider.Calls);
    }

    public void Dispose()
    {
        // Iterates over a copy, as destroying a root may change the list being walked.
        foreach (var root in _world.Roots.ToArray()) _world.Destroy(root);
        _world.Step(0f);
        if (World.Active == _world) World.Active = null;
    }
}
