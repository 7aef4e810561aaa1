/*
 * Converts a colour to hue, saturation and value, and back. ToHsv picks the hue's third of the
 * colour circle by the largest channel; FromHsv rebuilds the channels from one of six sectors,
 * taking alpha from its caller.
 */
namespace MonsterMarch.Engine;

/// <summary>Hue, saturation and value of a colour, each in [0, 1]; alpha rides along unchanged.</summary>
public static class ColorHsv
{
    public static (float Hue, float Saturation, float Value) ToHsv(Color color)
    {
        float max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        float min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        float delta = max - min;
        float saturation = max <= 0f ? 0f : delta / max;
        // Greys have no hue, so 0 stands in and the divisions by delta below are avoided.
        if (delta <= 0f) return (0f, saturation, max);
        float hue;
        if (max == color.R) hue = (color.G - color.B) / delta;
        else if (max == color.G) hue = 2f + (color.B - color.R) / delta;
        else hue = 4f + (color.R - color.G) / delta;
        hue /= 6f;
        // Reds leaning to blue come out negative: (1, 0, 0.5) gives -0.083, wrapped to 0.917.
        if (hue < 0f) hue += 1f;
        return (hue, saturation, max);
    }

    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1f)
    {
        float h = (hue - MathF.Floor(hue)) * 6f;
        // A tiny negative hue can round up to h = 6, which the remainder returns to sector 0.
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h);
        float p = value * (1f - saturation);
        float q = value * (1f - saturation * f);
        float t = value * (1f - saturation * (1f - f));
        return sector switch
        {
            0 => new Color(value, t, p, alpha),
            1 => new Color(q, value, p, alpha),
            2 => new Color(p, value, t, alpha),
            3 => new Color(p, q, value, alpha),
            4 => new Color(t, p, value, alpha),
            _ => new Color(value, p, q, alpha),
        };
    }
}
