namespace MonsterMarch.Engine;

/// <summary>What the network tells about the consent dialog for this player.</summary>
public enum ConsentDialogState
{
    Unknown = 0,
    Applies = 1,
    DoesNotApply = 2,
}
