using MonsterMarch.Engine;
using Tools;

namespace Core.Gameplay;

/// <summary>A breakable element on the track: the squad's first touch breaks it, and it is gone a moment later.</summary>
public sealed class ObstecalElement : Behaviour
{
    public const string PlayerString = "Player";
    public const float VanishDelay = 0.1f;

    private ParticleEffect? _particleSystem;
    private Collider? _collider;

    /// <summary>The element's break effect, given before it first becomes active.</summary>
    public void Configure(ParticleEffect? breakEffect) => _particleSystem = breakEffect;

    protected override void Awake() => _collider = GetComponent<Collider>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(PlayerString)) return;
        if (_collider != null) _collider.Enabled = false;
        _particleSystem?.Play();
        CoroutineManager.DelayAction(VanishDelay, () =>
        {
            if (!IsDestroyed) GameObject.SetActive(false);
        });
    }
}
