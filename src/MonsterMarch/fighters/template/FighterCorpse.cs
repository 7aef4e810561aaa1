using System.Numerics;
using Core.Figures;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>After the fall, a dead fighter sinks into the floor, shrinking, and is gone from view; a boss's aura and name go at once.</summary>
public sealed class FighterCorpse : Behaviour
{
    /// <summary>Seconds the body lies before it starts to sink.</summary>
    public const float LieSeconds = 1.2f;

    public const float SinkSeconds = 0.9f;

    internal FighterBaseLifeModule _lifeModule = null!;
    internal FigureRenderer _figure = null!;
    internal ParticleEffect? _aura;
    internal WorldLabel? _nameLabel;

    private readonly Action _onDead;
    private float _deadFor;
    private bool _sinking;
    private Vector3 _restPosition;
    private Vector3 _restScale;

    public FighterCorpse() => _onDead = OnDead;

    protected override void Awake() => _lifeModule.DeadEvent += _onDead;

    // PERF: waits enabled, as switching a behaviour on and off allocates.
    protected override void Update()
    {
        if (!_sinking) return;
        _deadFor += Time.DeltaTime;
        if (_deadFor < LieSeconds) return;
        float t = MathUtil.Clamp01((_deadFor - LieSeconds) / SinkSeconds);
        float depth = _restScale.Y * _figure.Look.Size * 0.6f;
        Transform.Position = _restPosition - new Vector3(0f, depth * t * t, 0f);
        Transform.LocalScale = _restScale * (1f - 0.6f * t);
        _figure.CastShadow = t < 0.5f;
        if (t < 1f) return;
        _figure.Visible = false;
        _sinking = false;
    }

    private void OnDead()
    {
        _deadFor = 0f;
        _restPosition = Transform.Position;
        _restScale = Transform.LocalScale;
        _aura?.Stop();
        if (_nameLabel != null) _nameLabel.Visible = false;
        _sinking = true;
    }
}
