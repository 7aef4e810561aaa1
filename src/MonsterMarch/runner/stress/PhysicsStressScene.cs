using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// A crowd of trigger colliders running down a 4 x 40 strip like soldiers on the track: each slides along z,
/// sways across x and wraps back to the start, so neighbours keep touching and parting. Drives the physics
/// step the way the world's fixed step does, for timing it without the rest of the frame.
/// </summary>
public sealed class PhysicsStressScene
{
    public const int DefaultCount = 2000;
    public const float StripWidth = 4f;
    public const float StripLength = 40f;
    public const float SphereRadius = 0.15f;
    public const float BoxEdge = 0.3f;

    private readonly World _world;
    private readonly StressRunner[] _runners;
    private long _steps;

    public PhysicsStressScene(World world, int count = DefaultCount, int seed = 7)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        _world = world;
        _runners = new StressRunner[count];
        var random = new GameRandom(seed);
        for (int i = 0; i < count; i++) _runners[i] = CreateRunner(i, random);
        Move();
    }

    public int ColliderCount => _runners.Length;

    /// <summary>OnTriggerEnter calls received by the runners; every overlap start counts once per side.</summary>
    public long TriggerEnters { get; private set; }

    public long TriggerExits { get; private set; }

    /// <summary>Moves every runner one fixed step, then steps physics as the world's frame loop would.</summary>
    public void FixedStep()
    {
        _steps++;
        Move();
        _world.Physics.Step(_world.Time.FixedDeltaTime);
    }

    internal void CountEnter() => TriggerEnters++;

    internal void CountExit() => TriggerExits++;

    private StressRunner CreateRunner(int index, GameRandom random)
    {
        var go = new GameObject(_world, $"Runner{index}");
        // Alternate spheres and boxes; boxes get a yaw so the oriented tests do real work.
        if (index % 2 == 0)
        {
            var sphere = go.AddComponent<SphereCollider>();
            sphere.Radius = SphereRadius;
            sphere.IsTrigger = true;
        }
        else
        {
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(BoxEdge);
            box.IsTrigger = true;
            go.Transform.LocalRotation = MathUtil.Euler(0f, random.Range(0f, 90f), 0f);
        }
        go.AddComponent<StressTriggerCounter>().Scene = this;

        float half = StripWidth * 0.5f;
        return new StressRunner(
            go.Transform,
            LaneX: random.Range(-half + 0.3f, half - 0.3f),
            StartZ: random.Range(0f, StripLength),
            // Runners on the ground and on ramps at a few heights keep the crowd from being one solid clump.
            Height: (index / 2 % 4) * 0.5f,
            Speed: random.Range(3f, 5f),
            SwayAmplitude: random.Range(0.05f, 0.3f),
            SwayRate: random.Range(2f, 6f),
            SwayPhase: random.Range(0f, MathF.Tau));
    }

    private void Move()
    {
        float t = (float)(_steps * _world.Time.FixedDeltaTime);
        for (int i = 0; i < _runners.Length; i++)
        {
            ref readonly var r = ref _runners[i];
            float z = (r.StartZ + r.Speed * t) % StripLength;
            float x = r.LaneX + r.SwayAmplitude * MathF.Sin(r.SwayRate * t + r.SwayPhase);
            r.Body.LocalPosition = new Vector3(x, r.Height, z);
        }
    }
}
