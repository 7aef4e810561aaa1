namespace Core.Events;

/// <summary>The merge highlights should be evaluated again.</summary>
public sealed class ChenkOutlineSolderInCellEvent
{
}
