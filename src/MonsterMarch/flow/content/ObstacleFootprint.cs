using Core.Gameplay;

namespace Configuration;

/// <summary>
/// The ground a hitting obstacle covers over its whole motion: across the track from
/// <paramref name="MinX"/> to <paramref name="MaxX"/>, along it from <paramref name="NearZ"/> to <paramref name="FarZ"/>.
/// Blades, blocks and booms are thin along the track; a turning arm and a ship's hull are not.
/// </summary>
internal readonly record struct ObstacleFootprint(float MinX, float MaxX, float NearZ, float FarZ)
{
    public static ObstacleFootprint Of(HittingObstacleContent obstacle)
    {
        float x = obstacle.Position.X;
        float size = obstacle.Size;
        (float minX, float maxX) = obstacle.Kind switch
        {
            TypeObstecal.Saw or TypeObstecal.Stop => (x - size / 2f - obstacle.Slide, x + size / 2f + obstacle.Slide),
            TypeObstecal.Rotater => (x - size, x + size),
            // Lowered, the boom lies from its post towards the middle of the track.
            TypeObstecal.Slacbaum => x > 0f ? (x - size, x) : (x, x + size),
            TypeObstecal.Ship => (x - ShipSway(obstacle.Swing), x + ShipSway(obstacle.Swing)),
            _ => (x, x),
        };
        float along = obstacle.Kind switch
        {
            TypeObstecal.Rotater => size,
            TypeObstecal.Ship => size / 2f,
            _ => 0f,
        };
        return new ObstacleFootprint(minX, maxX, obstacle.Position.Z - along, obstacle.Position.Z + along);
    }

    // How far to either side of its gantry's middle the rocking hull reaches, taken as low all the way.
    private static float ShipSway(float swing) =>
        (ShipBuilder.PivotHeight - ShipBuilder.HullHeight) * MathF.Sin(swing * MathF.PI / 180f) + ShipBuilder.HullWidth / 2f;
}
