/*
 * Each test fits one parameter type, checked when AnimatorTransition adds the condition.
 */
namespace MonsterMarch.Engine;

public enum AnimatorConditionMode
{
    IfTrue,
    IfFalse,
    IntEquals,
    IntNotEquals,
    FloatGreater,
    FloatLess,
    Trigger,
}
