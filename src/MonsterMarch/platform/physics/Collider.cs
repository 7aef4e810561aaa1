/*
 * Base for collider components, which adds a settable trigger flag to Behaviour.
 */
namespace MonsterMarch.Engine;

public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
