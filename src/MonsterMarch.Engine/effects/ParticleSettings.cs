namespace MonsterMarch.Engine;

/// <summary>How an effect emits and moves its particles. Distances in world units, times in seconds.</summary>
public sealed record ParticleSettings
{
    public ParticleShape Shape { get; init; } = ParticleShape.Soft;
    public EmitterShape Emitter { get; init; } = EmitterShape.Sphere;

    /// <summary>A loop emits <see cref="Rate"/> particles a second until stopped; otherwise one burst per play.</summary>
    public bool Loop { get; init; }

    public int BurstCount { get; init; } = 12;
    public float Rate { get; init; } = 10f;
    public float LifeMin { get; init; } = 0.4f;
    public float LifeMax { get; init; } = 0.8f;
    public float SpeedMin { get; init; } = 1f;
    public float SpeedMax { get; init; } = 2f;

    /// <summary>Half-angle of the cone emitter, in degrees.</summary>
    public float Spread { get; init; } = 30f;

    public float Radius { get; init; } = 0.1f;

    /// <summary>Downward acceleration; negative values make particles rise faster.</summary>
    public float Gravity { get; init; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; init; }

    public float SizeStart { get; init; } = 0.1f;
    public float SizeEnd { get; init; } = 0.02f;

    /// <summary>Each particle takes one of these at random.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Largest tumble speed of a chip, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Speed at which the whole cloud turns around the effect's up axis, in degrees a second.</summary>
    public float Orbit { get; init; }

    /// <summary>False keeps particles relative to the effect's object, so they follow it.</summary>
    public bool WorldSpace { get; init; } = true;

    /// <summary>Most particles alive at once; the array is sized to this once.</summary>
    public int Capacity { get; init; } = 64;
}
