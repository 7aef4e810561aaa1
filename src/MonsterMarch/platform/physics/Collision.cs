/*
 * Carries the Collider of a collision; only this assembly can set it.
 */
namespace MonsterMarch.Engine;

public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
}
