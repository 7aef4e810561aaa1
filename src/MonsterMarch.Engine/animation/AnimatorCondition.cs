namespace MonsterMarch.Engine;

/// <summary>One test of a transition against a parameter; <see cref="IntValue"/> or <see cref="FloatValue"/> by mode.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, AnimatorParameter Parameter, int IntValue, float FloatValue);
