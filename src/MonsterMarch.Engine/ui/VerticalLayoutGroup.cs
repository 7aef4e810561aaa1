namespace MonsterMarch.Engine;

/// <summary>Stacks the children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    public override int StackAxis => 1;
}
