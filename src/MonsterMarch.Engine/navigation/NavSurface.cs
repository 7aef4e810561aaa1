using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// A flat walkable rectangle for <see cref="NavMeshAgent"/>s: centred on its object's position,
/// <see cref="Size"/> metres along world x and z, at the object's height.
/// </summary>
public sealed class NavSurface : Behaviour
{
    private ComponentSet<NavSurface>? _set;

    /// <summary>Extent along world x (X) and world z (Y).</summary>
    public Vector2 Size { get; set => field = Vector2.Max(value, Vector2.Zero); } = new(10f, 10f);

    public float Height => Transform.Position.Y;

    /// <summary>The point of the rectangle nearest to <paramref name="point"/>.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var centre = Transform.Position;
        float hx = Size.X * 0.5f;
        float hz = Size.Y * 0.5f;
        return new Vector3(
            Math.Clamp(point.X, centre.X - hx, centre.X + hx),
            centre.Y,
            Math.Clamp(point.Z, centre.Z - hz, centre.Z + hz));
    }

    /// <summary>
    /// The enabled surface whose rectangle comes closest to the point, so one lying under or over it
    /// wins over a neighbouring floor, and the nearer height wins between stacked ones.
    /// </summary>
    public static NavSurface? Nearest(World world, Vector3 point) => Nearest(world.Set<NavSurface>(), point);

    /// <inheritdoc cref="Nearest(World, Vector3)"/>
    internal static NavSurface? Nearest(ComponentSet<NavSurface> surfaces, Vector3 point)
    {
        // PERF: an arena has one or two floors; a linear scan without allocation is all it needs.
        NavSurface? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < surfaces.Count; i++)
        {
            var surface = surfaces[i];
            float distance = Vector3.DistanceSquared(point, surface.ClosestPoint(point));
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = surface;
        }
        return best;
    }

    protected override void OnEnable()
    {
        _set = World.Set<NavSurface>();
        _set.Add(this);
    }

    protected override void OnDisable() => _set?.Remove(this);
}
