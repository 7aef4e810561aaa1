/*
 * Drives one fighter through its states. InitStateMachine wires the life module's events, joins
 * the relay for the end of the fight and builds the state table; StartFSM then enters Idle. From
 * there the states switch one another, while this class handles death, stopping and the end of the
 * fight. Constructor has to come before InitStateMachine, because two states receive the random
 * source when they are built.
 */
using Core.Events;
using Core.States;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// The fighter's own state machine. Once started it plays the fight out from the events of the
/// fighter's modules and of the bus; it reacts to one end of fight only.
/// </summary>
public sealed class FighterFSM : Behaviour
{
    /// <summary>
    /// One record serves all blows of this fighter and is overwritten before each post, so a
    /// listener that needs the values later must copy them.
    /// </summary>
    private readonly FighterTakeDamage _fighterTakeDamage = new();
    private readonly Action<object?, FinishFightEvent> _onFightFinish;
    private readonly Action _onDead;
    private readonly Action<int> _onTakeDamage;
    private BaseStateMachine<FighterStates>? _fighterStateMachine;
    private FighterServicesHolder? _fighterServicesHolder;
    private GameRandom _random = GameRandom.Shared;

    public FighterFSM()
    {
        _onFightFinish = OnFightFinishHandler;
        _onDead = OnDead;
        _onTakeDamage = TakeDamage;
    }

    /// <summary>The state the machine is in; null before the first start.</summary>
    public FighterStates? CurrentState => _fighterStateMachine?.Current?.State;

    /// <summary>The composition root hands in the game's random source.</summary>
    public void Constructor(GameRandom random) => _random = random;

    public void InitStateMachine(FighterServicesHolder holder)
    {
        FighterEventRelay<FinishFightEvent>.Subscribe(_onFightFinish);
        holder.LifeModule.DeadEvent += _onDead;
        holder.LifeModule.TakeDamageEvent += _onTakeDamage;
        _fighterServicesHolder = holder;
        _fighterStateMachine = new BaseStateMachine<FighterStates>(
            new FighterIdleState(holder),
            new FighterChasingState(holder, _random),
            new FighterAttackState(holder),
            new FighterGetDamageState(),
            new FighterDeadState(holder),
            new FighterInactiveState(holder),
            new FighterVictoryState(holder, _random),
            new FighterSelectedState(holder));
    }

    public void StartFSM() => _fighterStateMachine?.SwitchToState(FighterStates.Idle);

    public void StopFSM() => _fighterStateMachine?.SwitchToState(FighterStates.Inactive);

    protected override void OnDestroy()
    {
        // Leaving the current state lets its Exit drop the subscriptions it made; otherwise the
        // static relay would keep calling a destroyed fighter.
        StopFSM();
        FighterEventRelay<FinishFightEvent>.Unsubscribe(_onFightFinish);
    }

    /// <summary>
    /// On a killing blow the life module raises DeadEvent first, so the switch to Dead is requested
    /// before this record is posted.
    /// </summary>
    private void TakeDamage(int damage)
    {
        _fighterTakeDamage.DamagedEnemy = _fighterServicesHolder!.Fighter;
        _fighterTakeDamage.Damage = damage;
        EventAggregator.Post(this, _fighterTakeDamage);
    }

    private void OnDead()
    {
        _fighterStateMachine?.SwitchToState(FighterStates.Dead);
        // Without this, a fight won after the fighter's death would switch it from Inactive to
        // Victory.
        FighterEventRelay<FinishFightEvent>.Unsubscribe(_onFightFinish);
    }

    private void OnFightFinishHandler(object? sender, FinishFightEvent e)
    {
        var holder = _fighterServicesHolder!;
        // Archers stop whatever the result. Others celebrate only on the winning side: with Win
        // false that is the Enemy team, and Player fighters keep their current state.
        if (holder.Fighter.AttackType == AttackerType.Archer) StopFSM();
        else if (holder.ArenaTeam == (e.Win ? ArenaTeam.Player : ArenaTeam.Enemy)) _fighterStateMachine?.SwitchToState(FighterStates.Victory);
        FighterEventRelay<FinishFightEvent>.Unsubscribe(_onFightFinish);
    }
}
