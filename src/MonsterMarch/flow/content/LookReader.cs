/*
 * Reads a figure's look from JSON, filling in defaults for what may be left out and refusing
 * values outside the allowed ranges. Proportions go through one shared range check and accessories
 * are gathered into a single flags value; the eye count is checked once the look is built. A fault
 * is thrown as a ContentException, so no partly valid look is returned.
 */
using System.Text.Json.Nodes;
using Core.Figures;

namespace Configuration;

/// <summary>Reads a descriptor's "look" object into the renderer's <see cref="Look"/>.</summary>
internal static class LookReader
{
    /// <summary>
    /// Both limits are themselves allowed: 0.2 and 3 pass, 3.1 is refused.
    /// </summary>
    private const float MinProportion = 0.2f;
    private const float MaxProportion = 3f;

    public static Look Read(JsonObject obj, string file, string entry)
    {
        // Read before the look because it is the fallback for the horn, spike, wing and antenna
        // colours; the crown falls back to gold instead.
        var accent = ContentFields.ReadColor(obj, "accentColor", file, entry);
        var look = new Look
        {
            Body = ContentFields.Named<BodyShape>(obj, "body", file, entry),
            BodyColor = ContentFields.ReadColor(obj, "bodyColor", file, entry),
            BellyColor = ContentFields.ReadColor(obj, "bellyColor", file, entry),
            EyeColor = ContentFields.ReadColor(obj, "eyeColor", file, entry),
            EyeCount = ContentJson.Int(obj, "eyes", file, entry, 2),
            EyeSize = Proportion(obj, "eyeSize", file, entry),
            HeadSize = Proportion(obj, "headSize", file, entry),
            LimbLength = Proportion(obj, "limbLength", file, entry),
            LimbThickness = Proportion(obj, "limbThickness", file, entry),
            Mouth = ContentFields.Named(obj, "mouth", file, entry, MouthKind.Smile),
            Accessories = ReadAccessories(obj, file, entry),
            HornColor = ContentFields.ReadColor(obj, "hornColor", file, entry, accent),
            SpikeColor = ContentFields.ReadColor(obj, "spikeColor", file, entry, accent),
            WingColor = ContentFields.ReadColor(obj, "wingColor", file, entry, accent),
            AntennaColor = ContentFields.ReadColor(obj, "antennaColor", file, entry, accent),
            CrownColor = ContentFields.ReadColor(obj, "crownColor", file, entry, Look.DefaultGold),
            Size = Proportion(obj, "size", file, entry),
        };
        // The default of 2 eyes passes, so only a written count can fail here.
        if (look.EyeCount is < 1 or > 3) throw new ContentException(file, entry, "\"eyes\" must be 1, 2 or 3");
        return look;
    }

    /// <summary>A multiplier of the usual proportion; 1 when left out.</summary>
    private static float Proportion(JsonObject obj, string key, string file, string entry)
    {
        float value = ContentFields.Float(obj, key, file, entry, 1f);
        if (value is < MinProportion or > MaxProportion)
            throw new ContentException(file, entry, $"\"{key}\" must be between {MinProportion} and {MaxProportion}");
        return value;
    }

    /// <summary>
    /// Combines the listed names bit by bit into one value; an empty list gives None.
    /// </summary>
    private static Accessories ReadAccessories(JsonObject obj, string file, string entry)
    {
        var list = ContentFields.OptionalArray(obj, "accessories", file, entry);
        var accessories = Accessories.None;
        for (int i = 0; i < list.Count; i++)
        {
            var accessory = ContentFields.NamedValue<Accessories>(list[i], file, $"{entry}.accessories[{i}]");
            // None needs its own test: it has no bits, so the overlap test alone would let it
            // through. The overlap test catches repeats, since the second mention of an accessory
            // finds its bit already set.
            if (accessory == Accessories.None || (accessories & accessory) != 0)
                throw new ContentException(file, $"{entry}.accessories[{i}]", $"{accessory} is not a single accessory worn once");
            accessories |= accessory;
        }
        return accessories;
    }
}
