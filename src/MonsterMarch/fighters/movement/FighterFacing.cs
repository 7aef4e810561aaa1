using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>Turns a fighter to look at a point along the floor, never up or down.</summary>
public static class FighterFacing
{
    public static void Face(Transform fighter, Vector3 point)
    {
        var direction = point - fighter.Position;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f) return;
        fighter.Rotation = MathUtil.LookRotation(direction);
    }
}
