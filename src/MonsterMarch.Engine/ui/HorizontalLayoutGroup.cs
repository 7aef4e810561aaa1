namespace MonsterMarch.Engine;

/// <summary>Lines the children up left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    public override int StackAxis => 0;
}
