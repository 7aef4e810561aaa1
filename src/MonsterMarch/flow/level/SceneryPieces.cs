/*
 * Creates a named child object placed and scaled in its parent's space with a coloured mesh, and
 * returns the renderer so that callers such as LevelScenery can adjust it, for instance to switch
 * shadows off.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Level;

/// <summary>Small helpers that put plain lit shapes into a level.</summary>
public static class SceneryPieces
{
    public static MeshRenderer Mesh(Transform parent, string name, Primitive primitive, Vector3 localPosition, Vector3 scale, Color color)
    {
        var piece = new GameObject(parent.World, name, parent);
        piece.Transform.LocalPosition = localPosition;
        piece.Transform.LocalScale = scale;
        var mesh = piece.AddComponent<MeshRenderer>();
        mesh.Primitive = primitive;
        mesh.Color = color;
        return mesh;
    }
}
