/*
 * Responds to two signals: the obstacle event of its own battle starts the fighting loop, and the
 * first soldier to enter its trigger defeats it. The _defeated flag links the two, so a fallen foe
 * neither falls again nor returns to fighting.
 */
using Core.Events;
using Core.Figures;
using MonsterMarch.Engine;
using Tools;

namespace Core.Gameplay;

/// <summary>
/// An enemy soldier standing on a local battle's target point: it squares up when the squad enters the
/// battle zone and falls to the first soldier that reaches it.
/// </summary>
public sealed class RunnerFoe : Behaviour
{
    public const float VanishDelay = 1.2f;

    private ObstecalTrigger? _battle;
    private ParticleEffect? _hitEffect;
    private Animator? _animator;
    private Collider? _collider;
    private bool _defeated;

    public void Configure(ObstecalTrigger battle, ParticleEffect hitEffect)
    {
        _battle = battle;
        _hitEffect = hitEffect;
    }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _collider = GetComponent<Collider>();
        EventAggregator.Subscribe<ObstecalTriggerEvent>(OnObstecalTrigger);
    }

    protected override void OnDestroy() => EventAggregator.Unsubscribe<ObstecalTriggerEvent>(OnObstecalTrigger);

    protected override void OnTriggerEnter(Collider other)
    {
        if (_defeated || other.GetComponent<SolderController>() == null) return;
        _defeated = true;
        // Switched off at once, as the body stays in place until VanishDelay has passed.
        if (_collider != null) _collider.Enabled = false;
        _animator?.SetTrigger(FoeAnimations.Die);
        GetComponent<FigureRenderer>()?.Flash();
        if (_hitEffect != null)
        {
            _hitEffect.Transform.Position = Transform.Position;
            _hitEffect.Play();
        }
        CoroutineManager.DelayAction(VanishDelay, () =>
        {
            // The foe may have been destroyed during the wait; otherwise it is only deactivated,
            // so OnDestroy has not yet ended its subscription.
            if (!IsDestroyed) GameObject.SetActive(false);
        });
    }

    private void OnObstecalTrigger(object? sender, ObstecalTriggerEvent e)
    {
        // The null test stops an event without an obstacle from matching a foe without a battle.
        if (e.ObstecalColider == _battle && _battle != null && !_defeated) _animator?.SetBool(FoeAnimations.Fighting, true);
    }
}
