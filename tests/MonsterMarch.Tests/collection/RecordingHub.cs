/*
 * Builds an AnalyticManager on a game object in a private world, makes that world the active one
 * and attaches a recording provider whose calls the tests read. Dispose must run to take the hub
 * down again, so tests hold it in a using declaration.
 */
using Core.Analytics;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Analytics;

namespace MonsterMarch.Tests.Collection;

/// <summary>An analytics hub in a world of its own, with one provider that writes down every call.</summary>
internal sealed class RecordingHub : IDisposable
{
    private readonly World _world = new();
    private readonly GameObject _holder;

    public RecordingHub()
    {
        World.Active = _world;
        _holder = new GameObject(_world, "AnalyticManager");
        // The object stays inactive until the manager has its dependencies and its provider, so it
        // does not become active half set up.
        _holder.SetActive(false);
        Hub = _holder.AddComponent<AnalyticManager>();
        var clock = new ManualClock(new DateTime(2026, 12, 23));
        Hub.Constructor(new AnalyticsSave(clock), new LevelProgression(), new MainAnalyticsService(), clock, new RecordingAnalyticsSdks().Sdks, AnalyticsSwitches.None);
        Hub.AddProvider(Provider);
        _holder.SetActive(true);
    }

    public AnalyticManager Hub { get; }
    public RecordingAnalytic Provider { get; } = new();

    public void Dispose()
    {
        _world.Destroy(_holder);
        _world.Step(0f);
        // World.Active is cleared only if it is still this world, so one set by someone else in
        // the meantime survives.
        if (World.Active == _world) World.Active = null;
    }
}
