using Core.Gameplay;

namespace Core.Events;

/// <summary>A gate was chosen, a local battle entered, or a runner soldier hit an obstacle.</summary>
public sealed class ObstecalTriggerEvent
{
    public ObstecalTrigger? ObstecalColider;
    /// <summary>Absent for a gate or a local battle.</summary>
    public SolderController? CurentSolder;
}
