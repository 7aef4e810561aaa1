/*
 * Decides which conditions accept a parameter; only Float fills the float default.
 */
namespace MonsterMarch.Engine;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,
    Trigger,
}
