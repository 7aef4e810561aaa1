/*
 * Builds ready-made looks through Look.Create, which takes the colours from the palette scheme
 * given as first argument. Some presets then use a with expression to copy that look and change
 * single values, such as limb or eye size. All gathers the presets in one array.
 */
using MonsterMarch.Engine;

namespace Core.Figures;

/// <summary>A few ready-made monsters, for scenes and pictures that need one quickly.</summary>
public static class LookPresets
{
    public static readonly Look Blob = Look.Create(1, BodyShape.Round, Accessories.Antenna, eyes: 1, mouth: MouthKind.Grin);

    public static readonly Look Horned = Look.Create(7, BodyShape.Squat, Accessories.Horns | Accessories.Tail, mouth: MouthKind.Fangs) with
    {
        LimbThickness = 1.3f,
    };

    public static readonly Look Bat = Look.Create(0, BodyShape.Round, Accessories.Wings | Accessories.Ears, mouth: MouthKind.Fangs) with
    {
        EyeSize = 1.2f,
    };

    public static readonly Look Spiky = Look.Create(6, BodyShape.Pear, Accessories.Spikes | Accessories.Tail, mouth: MouthKind.Open);

    public static readonly Look Lanky = Look.Create(2, BodyShape.Tall, Accessories.Ears | Accessories.Antenna, eyes: 3, mouth: MouthKind.Smile) with
    {
        LimbLength = 1.25f,
        LimbThickness = 0.85f,
    };

    public static readonly Look Bubble = Look.Create(3, BodyShape.Round, Accessories.Ears | Accessories.Tail, mouth: MouthKind.Tiny) with
    {
        HeadSize = 1.1f,
        EyeSize = 1.3f,
    };

    /// <summary>
    /// Only the horns leave scheme 4's accent: the spikes keep it, and the crown stays DefaultGold
    /// because Create does not set it.
    /// </summary>
    public static readonly Look King = Look.Create(4, BodyShape.Squat, Accessories.Crown | Accessories.Horns | Accessories.Spikes, mouth: MouthKind.Fangs, size: 1.8f) with
    {
        HornColor = Color.FromHex("#F5F0E6"),
    };

    /// <summary>
    /// Must stay below the presets: static fields are initialised in textual order, so a preset
    /// declared later would be null here.
    /// </summary>
    public static readonly Look[] All = [Blob, Horned, Bat, Spiky, Lanky, Bubble, King];
}
