using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Picks a target among the living fighters of the other team by asking the arena's fighters observer.</summary>
public sealed class FighterScanModule : Behaviour, IScanModule
{
    public enum ScanMode
    {
        Random = 0,
        Nearest = 1,
    }

    private ITarget? _target;
    private IFightersObserver? _fightersObserver;
    internal ArenaTeam _arenaTeam;

    /// <summary>The composition root hands in the arena's fighters observer when it creates the fighter.</summary>
    public void Constructor(IFightersObserver observer) => _fightersObserver = observer;

    /// <summary>The same for soldiers the runner squad creates itself.</summary>
    public void SetFighterObserve(IFightersObserver observer) => _fightersObserver = observer;

    public void InitTeam(ArenaTeam team) => _arenaTeam = team;

    public ITarget? GetTarget() => _target;

    public void RefreshTarget(ScanMode mode)
    {
        var observer = _fightersObserver;
        if (observer == null)
        {
            Log.Warning($"{this}: no fighters observer to find a target");
            _target = null;
            return;
        }
        bool nearest = mode == ScanMode.Nearest;
        _target = _arenaTeam == ArenaTeam.Player
            ? nearest ? observer.GetNearestEnemyTarget(Transform.Position) : observer.GetRandomEnemyTarget()
            : nearest ? observer.GetNearestPlayerTarget(Transform.Position) : observer.GetRandomPlayerTarget();
    }
}
