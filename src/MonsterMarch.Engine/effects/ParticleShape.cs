namespace MonsterMarch.Engine;

public enum ParticleShape
{
    /// <summary>A soft round dot facing the camera.</summary>
    Soft,

    /// <summary>A bright dot facing the camera, added onto what is behind it.</summary>
    Glow,

    /// <summary>A small tumbling flat chip, like paper.</summary>
    Chip,
}
