using MonsterMarch.Engine;

namespace MonsterMarch.Autoplay;

/// <summary>
/// A hitting obstacle as watched so far: the ground it has swept at soldier height since it came into
/// view (a sliding saw or a turning arm thus shows the whole stretch it covers), where it is low enough
/// to hit right now, and how fast it is moving across the track.
/// </summary>
internal sealed class ObstacleBand
{
    /// <summary>Parts above this height pass over the soldiers' heads.</summary>
    public const float SoldierHeight = 0.3f;

    private readonly Collider _shape;
    private float _lastCenter;
    private bool _watched;

    public ObstacleBand(Collider shape) => _shape = shape;

    public bool IsSeen { get; private set; }
    public float MinX { get; private set; }
    public float MaxX { get; private set; }
    public float MinZ { get; private set; }
    public float MaxZ { get; private set; }

    /// <summary>The obstacle is low enough to hit in this frame, between <see cref="NowMinX"/> and <see cref="NowMaxX"/>.</summary>
    public bool IsLowNow { get; private set; }
    public float NowMinX { get; private set; }
    public float NowMaxX { get; private set; }

    /// <summary>How fast the obstacle's middle moved across the track in the last frame, in world units per second.</summary>
    public float SpeedX { get; private set; }

    public void Observe(float deltaTime)
    {
        if (_shape.IsDestroyed || !_shape.IsActiveAndEnabled) return;
        var box = _shape.Bounds;
        float center = box.Center.X;
        SpeedX = _watched && deltaTime > 0f ? (center - _lastCenter) / deltaTime : 0f;
        _lastCenter = center;
        _watched = true;
        IsLowNow = box.Min.Y <= SoldierHeight;
        NowMinX = box.Min.X;
        NowMaxX = box.Max.X;
        if (!IsLowNow) return;
        if (!IsSeen)
        {
            IsSeen = true;
            (MinX, MaxX, MinZ, MaxZ) = (box.Min.X, box.Max.X, box.Min.Z, box.Max.Z);
            return;
        }
        MinX = MathF.Min(MinX, box.Min.X);
        MaxX = MathF.Max(MaxX, box.Max.X);
        MinZ = MathF.Min(MinZ, box.Min.Z);
        MaxZ = MathF.Max(MaxZ, box.Max.Z);
    }
}
