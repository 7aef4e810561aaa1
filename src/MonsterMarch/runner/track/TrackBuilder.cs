using Configuration;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// Dresses a level's track from its content: gates, hitting obstacles, local battles, stray soldiers,
/// breakable crates and the arena entrance. Everything is wired before anything wakes up.
/// </summary>
public sealed class TrackBuilder
{
    private readonly RunnerSoldierTemplate _soldiers;
    private readonly LocalBattleBuilder _localBattles;

    public TrackBuilder(CharactersHolder characters, RunnerSoldierTemplate soldiers)
    {
        _soldiers = soldiers;
        _localBattles = new LocalBattleBuilder(characters);
    }

    /// <summary>Builds the track under <paramref name="levelRoot"/> and returns its arena entrance.</summary>
    public TrigerObgject Build(Transform levelRoot, TrackContent track)
    {
        var root = new GameObject(levelRoot.World, "Track", levelRoot);
        root.SetActive(false);
        var parent = root.Transform;
        foreach (var gate in track.Gates) GateBuilder.Build(parent, gate);
        foreach (var obstacle in track.Obstacles) HittingObstacleBuilder.Build(parent, obstacle);
        foreach (var battle in track.LocalBattles) _localBattles.Build(parent, battle);
        foreach (var at in track.StraySoldiers) PlaceStray(parent, at);
        foreach (var at in track.BreakableElements) BreakableBuilder.Build(parent, at);
        var entrance = ArenaEntranceBuilder.Build(parent, track.ArenaEntranceZ);
        root.SetActive(true);
        return entrance;
    }

    // A stray waits facing the squad until the platform runs into it.
    private void PlaceStray(Transform parent, System.Numerics.Vector3 at)
    {
        var stray = parent.World.Instantiate(_soldiers.Template, parent);
        stray.Name = "StraySoldier";
        stray.Transform.LocalPosition = at;
        stray.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        stray.SetActive(true);
    }
}
