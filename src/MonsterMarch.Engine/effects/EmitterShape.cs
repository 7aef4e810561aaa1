namespace MonsterMarch.Engine;

/// <summary>Where new particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From the centre outwards in every direction.</summary>
    Sphere,

    /// <summary>From a disc of the emitter's radius, upwards within the spread angle.</summary>
    Cone,

    /// <summary>On a horizontal circle of the emitter's radius, drifting up.</summary>
    Ring,
}
