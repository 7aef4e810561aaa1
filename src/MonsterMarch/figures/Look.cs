using MonsterMarch.Engine;

namespace Core.Figures;

/// <summary>
/// What one kind of monster looks like: shape, colours, face, limbs and accessories. Sizes are
/// multipliers of a figure one unit tall; the renderer builds the figure from primitives.
/// </summary>
public sealed record Look
{
    public static readonly Color DefaultGold = Color.FromHex("#FFC83D");

    public BodyShape Body { get; init; } = BodyShape.Round;
    public Color BodyColor { get; init; } = LookPalette.Get(0).Body;
    public Color BellyColor { get; init; } = LookPalette.Get(0).Belly;

    /// <summary>Head size relative to the body shape's usual head.</summary>
    public float HeadSize { get; init; } = 1f;

    /// <summary>1 to 3 eyes.</summary>
    public int EyeCount { get; init; } = 2;

    public float EyeSize { get; init; } = 1f;
    public Color EyeColor { get; init; } = LookPalette.Get(0).Eye;
    public MouthKind Mouth { get; init; } = MouthKind.Smile;
    public float LimbLength { get; init; } = 1f;
    public float LimbThickness { get; init; } = 1f;
    public Accessories Accessories { get; init; }
    public Color HornColor { get; init; } = LookPalette.Get(0).Accent;
    public Color SpikeColor { get; init; } = LookPalette.Get(0).Accent;
    public Color WingColor { get; init; } = LookPalette.Get(0).Accent;
    public Color AntennaColor { get; init; } = LookPalette.Get(0).Accent;
    public Color CrownColor { get; init; } = DefaultGold;

    /// <summary>Scales the whole figure; bosses are larger.</summary>
    public float Size { get; init; } = 1f;

    public bool Has(Accessories accessory) => (Accessories & accessory) == accessory;

    /// <summary>A look in one of the palette's colour schemes; accessories take the scheme's accent.</summary>
    public static Look Create(int palette, BodyShape body = BodyShape.Round, Accessories accessories = Accessories.None,
        int eyes = 2, MouthKind mouth = MouthKind.Smile, float size = 1f)
    {
        var colors = LookPalette.Get(palette);
        return new Look
        {
            Body = body,
            BodyColor = colors.Body,
            BellyColor = colors.Belly,
            EyeColor = colors.Eye,
            EyeCount = Math.Clamp(eyes, 1, 3),
            Mouth = mouth,
            Accessories = accessories,
            HornColor = colors.Accent,
            SpikeColor = colors.Accent,
            WingColor = colors.Accent,
            AntennaColor = colors.Accent,
            Size = size,
        };
    }
}
