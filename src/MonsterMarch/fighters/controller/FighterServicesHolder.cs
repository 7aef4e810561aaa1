/*
 * Carries one fighter's modules, health panel, team, animator and public face from
 * BaseFighterController.InitFighter to FighterFSM.InitStateMachine, which passes the same instance
 * to the states that need it. The properties have no setters, so those states work on the same
 * modules for as long as the holder lives.
 */
using Core.Gameplay.Ui;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>The fighter's modules, bundled once for its state machine's states. It owns none of them.</summary>
public sealed class FighterServicesHolder
{
    public FighterServicesHolder(IAttackModule attackModule, IMoveModule moveModule, ILifeModule lifeModule, IScanModule scanModule,
        CanvasInfoPanel healthView, ArenaTeam arenaTeam, Animator animator, IFighter fighter)
    {
        AttackModule = attackModule;
        MoveModule = moveModule;
        LifeModule = lifeModule;
        ScanModule = scanModule;
        HealthView = healthView;
        ArenaTeam = arenaTeam;
        Animator = animator;
        Fighter = fighter;
    }

    public IAttackModule AttackModule { get; }
    public IMoveModule MoveModule { get; }
    public ILifeModule LifeModule { get; }
    public IScanModule ScanModule { get; }
    public CanvasInfoPanel HealthView { get; }
    public ArenaTeam ArenaTeam { get; }
    public Animator Animator { get; }
    public IFighter Fighter { get; }
}
