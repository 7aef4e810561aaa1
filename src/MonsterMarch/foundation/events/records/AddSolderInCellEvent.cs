namespace Core.Events;

/// <summary>A fighter was bought or granted for an ad.</summary>
public sealed class AddSolderInCellEvent
{
    public AttackerType AttackType;
}
