namespace MonsterMarch.Engine;

public enum ParticlePreset
{
    /// <summary>A short burst of sparks where a blow lands.</summary>
    Hit,

    /// <summary>A bright swirl rising when two monsters merge.</summary>
    Merge,

    /// <summary>Colourful paper chips raining down on a win.</summary>
    Confetti,

    /// <summary>A glowing ring loop around something the player should tap.</summary>
    HintOutline,

    /// <summary>Puffs kicked up from the ground.</summary>
    Dust,

    /// <summary>Slow dark puffs rising.</summary>
    Smoke,
}
