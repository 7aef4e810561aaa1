/*
 * Turns one obstacle's JSON into a HittingObstacleContent, then tests the finished record against
 * the motions its kind can have. Motion values left out become 0, which the checks read as "no
 * such motion", so a value the kind cannot use is refused instead of being ignored. The first
 * fault ends the reading with a ContentException.
 */
using System.Text.Json.Nodes;
using Core.Gameplay;

namespace Configuration;

/// <summary>Reads a hitting obstacle and checks that its motion suits its kind.</summary>
internal static class HittingObstacleReader
{
    private const float MaxSwing = 90f;

    public static HittingObstacleContent Read(JsonObject obj, TrackPlacement placement, string file, string entry)
    {
        var kind = ContentFields.Named<TypeObstecal>(obj, "kind", file, entry);
        // From here on faults name the kind too, as in "obstacles[2] Saw".
        entry = $"{entry} {kind}";
        if (kind is TypeObstecal.LocalBattel or TypeObstecal.MathematicalObstacle)
            throw new ContentException(file, entry, $"{kind} is not a hitting obstacle; list it under \"{(kind == TypeObstecal.LocalBattel ? "localBattles" : "gates")}\"");
        var obstacle = new HittingObstacleContent(
            kind,
            placement.OnTrack(obj, entry),
            ContentFields.Positive(obj, "size", file, entry),
            ContentFields.Float(obj, "spin", file, entry, 0f),
            ContentFields.Float(obj, "slide", file, entry, 0f),
            ContentFields.Float(obj, "swing", file, entry, 0f),
            ContentFields.Float(obj, "period", file, entry, 0f),
            ContentFields.Float(obj, "phase", file, entry, 0f));
        CheckMotion(obstacle, file, entry);
        return obstacle;
    }

    /// <summary>
    /// The order matters: once the slide checks have passed, a slide above 0 can only belong to a
    /// saw or a stop.
    /// </summary>
    private static void CheckMotion(HittingObstacleContent o, string file, string entry)
    {
        bool spins = o.Kind is TypeObstecal.Saw or TypeObstecal.Rotater;
        bool canSlide = o.Kind is TypeObstecal.Saw or TypeObstecal.Stop;
        bool swings = o.Kind is TypeObstecal.Ship or TypeObstecal.Slacbaum;
        if (spins && o.Spin == 0f) Fail("needs \"spin\" (degrees per second)");
        if (!spins && o.Spin != 0f) Fail("does not spin; leave out \"spin\"");
        if (o.Slide < 0f) Fail("\"slide\" must not be negative");
        if (!canSlide && o.Slide != 0f) Fail("does not slide; leave out \"slide\"");
        if (swings && o.Swing is <= 0f or > MaxSwing) Fail($"needs \"swing\" above 0 and at most {MaxSwing} degrees");
        if (!swings && o.Swing != 0f) Fail("does not swing; leave out \"swing\"");
        // A saw with slide 0 only spins, so it must have no period; with slide 0.5 it needs one.
        bool periodic = swings || o.Slide > 0f;
        if (periodic && !(o.Period > 0f)) Fail("needs \"period\" (seconds) above 0");
        if (!periodic && o.Period != 0f) Fail("has no back-and-forth motion; leave out \"period\"");
        // 1 is excluded because a shift by a whole period is the same as 0.
        if (o.Phase is < 0f or >= 1f) Fail("\"phase\" must be at least 0 and below 1");

        void Fail(string fault) => throw new ContentException(file, entry, $"a {o.Kind} {fault}");
    }
}
