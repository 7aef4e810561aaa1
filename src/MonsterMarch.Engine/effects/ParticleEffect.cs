using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// A particle burst or loop, simulated here and drawn by the renderer. All particles live in one
/// array sized by the settings, so a playing effect allocates nothing.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private static uint _seeds = 1;

    private static readonly ParticleSettings DefaultSettings = new();

    private ParticleSettings _settings = DefaultSettings;

    // Sized when the settings are given, or on the first play for an effect left on the defaults.
    private Particle[] _particles = [];
    private ParticleRandom _random = new(NextSeed());
    private int _alive;
    private float _pendingEmission;

    public ParticleSettings Settings
    {
        get => _settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _settings = value;
            int capacity = Math.Max(1, value.Capacity);
            if (_particles.Length != capacity)
            {
                _particles = new Particle[capacity];
                _alive = 0;
            }
        }
    }

    /// <summary>Multiplies particle sizes, speeds and the emitter radius.</summary>
    public float Scale { get; set; } = 1f;

    public bool PlayOnEnable { get; set; }

    /// <summary>True while a loop is emitting.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsPlaying => IsEmitting || _alive > 0;

    public int AliveCount => _alive;

    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _alive);

    /// <summary>A burst emits its particles now; a loop starts emitting. In a world nothing draws, nothing is emitted.</summary>
    public void Play()
    {
        if (!World.IsDrawn) return;
        if (_particles.Length == 0) _particles = new Particle[Math.Max(1, _settings.Capacity)];
        if (_settings.Loop)
        {
            IsEmitting = true;
            _pendingEmission = 0f;
            return;
        }
        for (int i = 0; i < _settings.BurstCount; i++) Spawn();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        _pendingEmission = 0f;
        if (clear) _alive = 0;
    }

    /// <summary>Where a particle is in world space.</summary>
    public Vector3 WorldPosition(in Particle p) => _settings.WorldSpace ? p.Position : Transform.TransformPoint(p.Position);

    public float SizeOf(in Particle p) => MathUtil.LerpUnclamped(_settings.SizeStart, _settings.SizeEnd, p.Progress) * p.SizeScale * Scale;

    /// <summary>The particle's colour, fading out over the last third of its life.</summary>
    public Color ColorOf(in Particle p)
    {
        float fade = MathUtil.Clamp01((1f - p.Progress) * 3f);
        return p.Color.WithAlpha(p.Color.A * fade);
    }

    protected override void OnEnable()
    {
        World.Set<ParticleEffect>().Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        World.Set<ParticleEffect>().Remove(this);
        Stop(clear: true);
    }

    protected override void Update()
    {
        if (!IsEmitting && _alive == 0) return;
        float dt = Time.DeltaTime;
        if (IsEmitting)
        {
            _pendingEmission += _settings.Rate * dt;
            while (_pendingEmission >= 1f)
            {
                _pendingEmission -= 1f;
                Spawn();
            }
        }
        Simulate(dt);
    }

    private void Simulate(float dt)
    {
        var s = _settings;
        float damping = MathF.Max(0f, 1f - s.Drag * dt);
        var gravity = new Vector3(0f, -s.Gravity * Scale * dt, 0f);
        var orbit = s.Orbit == 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, s.Orbit * MathUtil.Deg2Rad * dt);
        var centre = s.WorldSpace ? Transform.Position : Vector3.Zero;
        int i = 0;
        while (i < _alive)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // PERF: order does not matter for drawing, so the last particle fills the gap.
                p = _particles[--_alive];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * damping;
            p.Position += p.Velocity * dt;
            if (s.Orbit != 0f) p.Position = centre + Vector3.Transform(p.Position - centre, orbit);
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    private void Spawn()
    {
        if (_alive >= _particles.Length) return;
        var s = _settings;
        ref var p = ref _particles[_alive++];
        var (offset, direction) = EmitPoint(s);
        var origin = s.WorldSpace ? Transform.Position : Vector3.Zero;
        p.Position = origin + offset * Scale;
        p.Velocity = direction * _random.Range(s.SpeedMin, s.SpeedMax) * Scale;
        p.Age = 0f;
        p.Life = MathF.Max(0.01f, _random.Range(s.LifeMin, s.LifeMax));
        p.SizeScale = _random.Range(0.75f, 1.25f);
        p.Rotation = _random.Range(0f, 360f);
        p.Spin = _random.Range(-s.Spin, s.Spin);
        p.Color = s.Colors.Length == 0 ? Color.White : s.Colors[(int)(_random.Next() * s.Colors.Length)];
    }

    private (Vector3 Offset, Vector3 Direction) EmitPoint(ParticleSettings s)
    {
        float angle = _random.Range(0f, MathF.Tau);
        var around = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        switch (s.Emitter)
        {
            case EmitterShape.Ring:
                return (around * s.Radius, Vector3.UnitY);
            case EmitterShape.Cone:
            {
                float tilt = _random.Range(0f, s.Spread) * MathUtil.Deg2Rad;
                var direction = Vector3.UnitY * MathF.Cos(tilt) + around * MathF.Sin(tilt);
                return (around * (s.Radius * MathF.Sqrt(_random.Next())), direction);
            }
            default:
            {
                float y = _random.Range(-1f, 1f);
                float r = MathF.Sqrt(1f - y * y);
                var direction = new Vector3(around.X * r, y, around.Z * r);
                return (direction * (s.Radius * _random.Next()), direction);
            }
        }
    }

    private static uint NextSeed() => unchecked(_seeds++ * 2654435761u);
}
