using System.Numerics;

namespace Core.Gameplay;

/// <summary>One formation spot on the platform and the soldier last placed on it.</summary>
public sealed class DesriptorPoint
{
    public SolderController? PlaceIsStatusTakenSolder;
    public Vector3 Pointposition;

    public DesriptorPoint(Vector3 pointposition) => Pointposition = pointposition;

    /// <summary>Taken while the soldier placed here still exists.</summary>
    public bool IsTaken => PlaceIsStatusTakenSolder != null && !PlaceIsStatusTakenSolder.IsDestroyed;
}
