/*
 * Keeps a fighter's hit points in an observable value and turns blows into events. InitMaxHP has
 * to run before the first blow, because the points start at zero. TakeDamage then lowers the
 * value, whose change event leads to OnHpBarChanged, and raises the events that FighterFSM listens
 * to.
 */
using Core.UI;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// A fighter's hit points: takes blows, drives the health bar through its hooks and announces the
/// death once. It is also what attackers see of the fighter.
/// </summary>
public abstract class FighterBaseLifeModule : Behaviour, ILifeModule, ITarget
{
    private readonly IntProperty _hp = new(0);
    private readonly Action<int> _onHpChanged;
    private int _maxHP;

    protected FighterBaseLifeModule() => _onHpChanged = OnHpChanged;

    public event Action? DeadEvent;
    public event Action<int>? TakeDamageEvent;

    public IntProperty HP => _hp;
    public int MaxHP => _maxHP;
    public bool TargetIsDead { get; private set; }
    public Transform TargetTransform => Transform;

    public void InitMaxHP(int maxHP)
    {
        _maxHP = maxHP;
        // Removed before it is added, so a repeated InitMaxHP does not leave the bar handler
        // subscribed twice.
        _hp.OnValueChanged -= _onHpChanged;
        _hp.OnValueChanged += _onHpChanged;
        _hp.SetValue(maxHP, force: true);
    }

    public void TakeDamage(int damage)
    {
        OnTakeDamage(damage);
        int removed = 0;
        if (!TargetIsDead)
        {
            int current = _hp.Value;
            if (current - damage <= 0)
            {
                _hp.SetValue(0);
                // Set before OnDead and DeadEvent, so their code already sees a dead target, and a
                // later blow skips this branch.
                TargetIsDead = true;
                OnDead();
                DeadEvent?.Invoke();
                // A blow of 30 on 20 points reports 20; a blow on a dead fighter reports 0.
                removed = current;
            }
            else
            {
                _hp.SetValue(current - damage);
                removed = damage;
            }
        }
        TakeDamageEvent?.Invoke(removed);
    }

    protected virtual void OnHpBarChanged(float fraction) { }
    protected virtual void OnTakeDamage(int damage) { }
    protected virtual void OnDead() { }

    private void OnHpChanged(int hp) => OnHpBarChanged(_maxHP > 0 ? hp / (float)_maxHP : 0f);
}
