using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>The game's stock effects.</summary>
public static class ParticlePresets
{
    /// <summary>A short burst of sparks where a blow lands.</summary>
    public static readonly ParticleSettings Hit = new()
    {
        Shape = ParticleShape.Soft,
        Emitter = EmitterShape.Sphere,
        BurstCount = 14,
        LifeMin = 0.25f,
        LifeMax = 0.45f,
        SpeedMin = 2.5f,
        SpeedMax = 4.5f,
        Gravity = 6f,
        Drag = 2f,
        SizeStart = 0.13f,
        SizeEnd = 0.03f,
        Colors = [Color.FromHex("#FFE066"), Color.FromHex("#FF9F43"), Color.FromHex("#FF5C5C")],
        Capacity = 32,
    };

    /// <summary>A bright swirl rising when two monsters merge.</summary>
    public static readonly ParticleSettings Merge = new()
    {
        Shape = ParticleShape.Glow,
        Emitter = EmitterShape.Ring,
        BurstCount = 28,
        LifeMin = 0.6f,
        LifeMax = 1f,
        SpeedMin = 0.6f,
        SpeedMax = 1.4f,
        Gravity = -1.5f,
        Orbit = 240f,
        Radius = 0.35f,
        SizeStart = 0.14f,
        SizeEnd = 0.03f,
        Colors = [Color.White, Color.FromHex("#FFD23F"), Color.FromHex("#C9A7FF")],
        Capacity = 48,
    };

    /// <summary>Colourful paper chips raining down on a win.</summary>
    public static readonly ParticleSettings Confetti = new()
    {
        Shape = ParticleShape.Chip,
        Emitter = EmitterShape.Cone,
        BurstCount = 80,
        Rate = 40f,
        LifeMin = 2.2f,
        LifeMax = 3.2f,
        SpeedMin = 5f,
        SpeedMax = 8f,
        Spread = 35f,
        Radius = 0.3f,
        Gravity = 7f,
        Drag = 1.2f,
        Spin = 720f,
        SizeStart = 0.09f,
        SizeEnd = 0.09f,
        Colors =
        [
            Color.FromHex("#FF5C8A"), Color.FromHex("#FFD23F"), Color.FromHex("#3FA9F5"),
            Color.FromHex("#5ED65A"), Color.FromHex("#8E5CF2"), Color.FromHex("#FF8A3D"),
        ],
        Capacity = 160,
    };

    /// <summary>A glowing ring loop around something the player should tap.</summary>
    public static readonly ParticleSettings HintOutline = new()
    {
        Shape = ParticleShape.Glow,
        Emitter = EmitterShape.Ring,
        Loop = true,
        Rate = 24f,
        LifeMin = 0.8f,
        LifeMax = 1f,
        SpeedMin = 0.05f,
        SpeedMax = 0.15f,
        Gravity = -0.3f,
        Orbit = 90f,
        Radius = 0.45f,
        SizeStart = 0.12f,
        SizeEnd = 0f,
        Colors = [Color.FromHex("#FFF3A0"), Color.White],
        WorldSpace = false,
        Capacity = 32,
    };

    /// <summary>Puffs kicked up from the ground.</summary>
    public static readonly ParticleSettings Dust = new()
    {
        Shape = ParticleShape.Soft,
        Emitter = EmitterShape.Cone,
        BurstCount = 8,
        LifeMin = 0.4f,
        LifeMax = 0.7f,
        SpeedMin = 0.5f,
        SpeedMax = 1.2f,
        Spread = 70f,
        Gravity = -0.4f,
        Drag = 3f,
        SizeStart = 0.08f,
        SizeEnd = 0.22f,
        Colors = [new Color(0.93f, 0.86f, 0.72f, 0.7f), new Color(0.85f, 0.78f, 0.66f, 0.6f)],
        Capacity = 24,
    };

    /// <summary>Slow dark puffs rising.</summary>
    public static readonly ParticleSettings Smoke = new()
    {
        Shape = ParticleShape.Soft,
        Emitter = EmitterShape.Cone,
        Loop = true,
        Rate = 8f,
        LifeMin = 1.4f,
        LifeMax = 2f,
        SpeedMin = 0.4f,
        SpeedMax = 0.8f,
        Spread = 15f,
        Gravity = -0.2f,
        Drag = 0.5f,
        SizeStart = 0.15f,
        SizeEnd = 0.5f,
        Colors = [new Color(0.35f, 0.35f, 0.4f, 0.55f), new Color(0.5f, 0.5f, 0.55f, 0.45f)],
        Capacity = 24,
    };
}
