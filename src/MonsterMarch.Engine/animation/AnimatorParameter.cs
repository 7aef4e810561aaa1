namespace MonsterMarch.Engine;

/// <summary>A named value an animator's transitions test. Bools and triggers hold 0 or 1 in the integer slot.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int index, int defaultInt, float defaultFloat)
    {
        Name = name;
        Type = type;
        Index = index;
        DefaultInt = defaultInt;
        DefaultFloat = defaultFloat;
    }

    public string Name { get; }
    public AnimatorParameterType Type { get; }
    public int DefaultInt { get; }
    public float DefaultFloat { get; }

    internal int Index { get; }
}
