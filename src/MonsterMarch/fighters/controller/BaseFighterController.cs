using Configuration;
using Core.Gameplay.Ui;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// An arena fighter as the rest of the game knows it: turns a descriptor into the stats of its
/// modules and hands them, bundled, to its state machine, which drives the fighter from then on.
/// </summary>
public abstract class BaseFighterController : Behaviour, IFighter
{
    internal FighterBaseAttackModule _attackModule = null!;
    internal FighterBaseLifeModule _lifeModule = null!;
    internal FighterBaseMovementModule _movementModule = null!;
    internal FighterScanModule _scanModule = null!;
    internal FighterFSM _fighterStateMachine = null!;
    internal CanvasInfoPanel _healthView = null!;
    internal Animator _animator = null!;
    private FighterServicesHolder? _fighterServicesHolder;

    public ITarget Target => _lifeModule;
    public CardRarity Rarity { get; private set; }
    public AttackerType AttackType { get; private set; }
    public TypeSolder SoldierType { get; private set; }

    /// <summary>The descriptor's name, as the player reads it.</summary>
    public string DisplayName { get; private set; } = "";
    public abstract ArenaTeam ArenaTeam { get; }

    /// <summary>What one blow of this fighter takes off.</summary>
    public int AttackDamage => _attackModule.Damage;

    public FighterFSM StateMachine => _fighterStateMachine;
    public Animator Animator => _animator;
    public CanvasInfoPanel HealthView => _healthView;

    /// <summary>
    /// The composition root's hand-over when it creates the fighter: the arena's fighters observer for
    /// the scan, and the game's random source for the choices of the fight.
    /// </summary>
    public void Constructor(IFightersObserver observer, GameRandom random)
    {
        _scanModule.Constructor(observer);
        _fighterStateMachine.Constructor(random);
        _attackModule.Constructor(random);
    }

    public void InitFighter(CharacterDescriptor descriptor)
    {
        Rarity = descriptor.CardRarity;
        AttackType = descriptor.AttackType;
        SoldierType = descriptor.SoldierType;
        DisplayName = descriptor.Name;
        _attackModule.Damage = (int)descriptor.Damage;
        _attackModule.AttackDistance = descriptor.AttackDistance;
        _lifeModule.InitMaxHP((int)descriptor.HP);
        _scanModule._arenaTeam = ArenaTeam;
        _movementModule.InitAttackDistance(descriptor.AttackDistance);
        _fighterServicesHolder = new FighterServicesHolder(_attackModule, _movementModule, _lifeModule, _scanModule, _healthView,
            ArenaTeam, _animator, this);
        _fighterStateMachine.InitStateMachine(_fighterServicesHolder);
    }

    public void StartFSM() => _fighterStateMachine.StartFSM();

    public void StopFSM() => _fighterStateMachine.StopFSM();

    /// <summary>The fall, without the death: the level map's beaten boss.</summary>
    public void PlayDeadAnimation() => _animator.SetTrigger(FighterSimpleLifeModule.DEAD_PARAM);
}
