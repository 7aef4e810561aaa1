using System.Numerics;
using Core.Events;
using MonsterMarch.Engine;
using Tools;

namespace Core.Gameplay.ArenaLogic;

/// <summary>
/// Looks at both teams of the current level's arena: answers the fighters' target searches, tells
/// whether the player's team has room, follows the enemies' life on the flag, and decides the
/// battle when the last fighter of a team dies, or at once when a team has nobody at the start.
/// </summary>
public sealed class ArenaFightersObserver : IFightersObserver, IBattleStatusController, IDisposable
{
    private static readonly Func<BattleArenaController?> NoArena = static () => null;

    private readonly GameRandom _random;
    private readonly Action _checkTeamsAtFightStart;
    private readonly FinishFightEvent _finishFight = new();
    private int _enemiesSummaryLife;
    private int _currentEnemiesLife;
    private Func<BattleArenaController?> _currentArena = NoArena;

    /// <summary>Sees no arena until <see cref="WatchArenasOf"/> says where the arenas come from.</summary>
    public ArenaFightersObserver(GameRandom random)
    {
        _random = random;
        _checkTeamsAtFightStart = CheckTeamsAtFightStart;
        EventAggregator.Subscribe<EnemiesWasLoaded>(OnEnemiesLoaded);
        EventAggregator.Subscribe<FighterTakeDamage>(OnFighterTakeDamage);
        EventAggregator.Subscribe<FighterIsDeadEvent>(OnFighterDead);
        EventAggregator.Subscribe<StartFightEvent>(OnStartFight);
    }

    /// <summary>
    /// Where the arena of the level being played comes from (the level controller's, asked anew at every
    /// use); called once, when the levels exist. The levels' fighters are built with this observer, so it
    /// comes first.
    /// </summary>
    public void WatchArenasOf(Func<BattleArenaController?> currentArena) => _currentArena = currentArena;

    public int EnemiesSummaryLife => _enemiesSummaryLife;
    public int CurrentEnemiesLife => _currentEnemiesLife;

    /// <summary>A cell of the player's grid is empty. A runner still walking in already holds its cell, though it joins the team only when it gets there.</summary>
    public bool CheckCanAddFighter() => Arena is { } arena && arena.GetCellsStatus();

    public ITarget? GetRandomEnemyTarget() => Arena is { } arena ? RandomLiving(arena.EnemyFighters) : null;

    public ITarget? GetRandomPlayerTarget() => Arena is { } arena ? RandomLiving(arena.PlayerFighters) : null;

    public ITarget? GetNearestEnemyTarget(Vector3 relativePoint) => Arena is { } arena ? NearestLiving(arena.EnemyFighters, relativePoint) : null;

    public ITarget? GetNearestPlayerTarget(Vector3 relativePoint) => Arena is { } arena ? NearestLiving(arena.PlayerFighters, relativePoint) : null;

    public void SetBattleStatus01(float statusValue) => Arena?.BattleStatus?.SetBattleStatus(MathUtil.Clamp01(statusValue));

    /// <summary>Leaves the bus, which outlives the game it watched.</summary>
    public void Dispose()
    {
        EventAggregator.Unsubscribe<EnemiesWasLoaded>(OnEnemiesLoaded);
        EventAggregator.Unsubscribe<FighterTakeDamage>(OnFighterTakeDamage);
        EventAggregator.Unsubscribe<FighterIsDeadEvent>(OnFighterDead);
        EventAggregator.Unsubscribe<StartFightEvent>(OnStartFight);
    }

    /// <summary>The arena of the level being played; none between levels, and none for an observer whose game has gone.</summary>
    private BattleArenaController? Arena => _currentArena() is { IsDestroyed: false } arena ? arena : null;

    private void OnEnemiesLoaded(object? sender, EnemiesWasLoaded e)
    {
        var arena = Arena;
        if (arena == null) return;
        arena.BattleStatus?.ResetStatus();
        int sum = 0;
        var enemies = arena.EnemyFighters;
        for (int i = 0; i < enemies.Count; i++) sum += enemies[i].Target.MaxHP;
        _enemiesSummaryLife = sum;
        _currentEnemiesLife = sum;
    }

    private void OnFighterTakeDamage(object? sender, FighterTakeDamage e)
    {
        if (e.DamagedEnemy?.ArenaTeam != ArenaTeam.Enemy || Arena == null) return;
        _currentEnemiesLife -= e.Damage;
        if (_enemiesSummaryLife > 0) SetBattleStatus01(_currentEnemiesLife / (float)_enemiesSummaryLife);
    }

    private void OnFighterDead(object? sender, FighterIsDeadEvent e)
    {
        var arena = Arena;
        if (arena == null) return;
        if (e.ArenaTeam == ArenaTeam.Enemy && !HasLiving(arena.EnemyFighters)) PostFinish(win: true);
        else if (e.ArenaTeam == ArenaTeam.Player && !HasLiving(arena.PlayerFighters)) PostFinish(win: false);
    }

    // The battle otherwise ends only through a death: a team with nobody standing at the start would
    // never end it. The check waits a frame, until every fighter has taken the start of the fight.
    private void OnStartFight(object? sender, StartFightEvent e)
    {
        if (Arena != null) CoroutineManager.DelayAction(0f, _checkTeamsAtFightStart);
    }

    private void CheckTeamsAtFightStart()
    {
        var arena = Arena;
        if (arena == null) return;
        if (!HasLiving(arena.PlayerFighters)) PostFinish(win: false);
        else if (!HasLiving(arena.EnemyFighters)) PostFinish(win: true);
    }

    private void PostFinish(bool win)
    {
        _finishFight.Win = win;
        EventAggregator.Post(this, _finishFight);
    }

    private static bool IsLiving(IFighter? fighter) => fighter != null && !fighter.Target.TargetIsDead && fighter is not Component { IsDestroyed: true };

    private static bool HasLiving(IReadOnlyList<IFighter> fighters)
    {
        for (int i = 0; i < fighters.Count; i++)
            if (IsLiving(fighters[i])) return true;
        return false;
    }

    private ITarget? RandomLiving(IReadOnlyList<IFighter> fighters)
    {
        int living = 0;
        for (int i = 0; i < fighters.Count; i++)
            if (IsLiving(fighters[i])) living++;
        if (living == 0) return null;
        int pick = _random.Range(0, living);
        for (int i = 0; i < fighters.Count; i++)
        {
            if (!IsLiving(fighters[i])) continue;
            if (pick-- == 0) return fighters[i].Target;
        }
        return null;
    }

    /// <summary>The living fighter nearest to the point; on a tie the earlier in the list.</summary>
    private static ITarget? NearestLiving(IReadOnlyList<IFighter> fighters, Vector3 point)
    {
        ITarget? best = null;
        ITarget? firstLiving = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < fighters.Count; i++)
        {
            var fighter = fighters[i];
            if (!IsLiving(fighter)) continue;
            var target = fighter.Target;
            firstLiving ??= target;
            float distance = Vector3.Distance(target.TargetTransform.Position, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = target;
            }
        }
        return best ?? firstLiving;
    }
}
