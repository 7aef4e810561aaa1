using System.Numerics;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// The unit shapes, generated once, the round ones at a few tessellations: a shape is drawn with the
/// coarsest one that still looks round at its size on screen (its edges stay within a pixel of
/// the true outline). Each shape comes with a pivot that centres Raylib's mesh on the origin the way
/// <see cref="Primitive"/> documents it. A mesh at one tessellation is a kind, numbered from 0.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    private readonly List<Mesh> _kinds = new();
    private readonly Level[][] _levels;
    private readonly Matrix4x4[] _pivots;

    public PrimitiveMeshes()
    {
        int count = Enum.GetValues<Primitive>().Length;
        _levels = new Level[count][];
        _pivots = new Matrix4x4[count];
        var standing = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        Set(Primitive.Cube, Matrix4x4.Identity, Single(Raylib.GenMeshCube(1f, 1f, 1f)));
        Set(Primitive.Sphere, Matrix4x4.Identity,
            Add(SphereMesh.Generate(4, 6), 15f),
            Add(SphereMesh.Generate(6, 10), 40f),
            Add(SphereMesh.Generate(10, 16), 100f),
            Single(SphereMesh.Generate(18, 24)));
        Set(Primitive.Cylinder, standing,
            Add(Raylib.GenMeshCylinder(0.5f, 1f, 8), 12f),
            Add(Raylib.GenMeshCylinder(0.5f, 1f, 14), 40f),
            Single(Raylib.GenMeshCylinder(0.5f, 1f, 24)));
        // The capsule's middle is a cylinder; its caps are spheres drawn by the painter.
        _levels[(int)Primitive.Capsule] = _levels[(int)Primitive.Cylinder];
        _pivots[(int)Primitive.Capsule] = standing;
        Set(Primitive.Cone, standing,
            Add(Raylib.GenMeshCone(0.5f, 1f, 8), 12f),
            Add(Raylib.GenMeshCone(0.5f, 1f, 14), 40f),
            Single(Raylib.GenMeshCone(0.5f, 1f, 24)));
        Set(Primitive.Plane, Matrix4x4.Identity, Single(Raylib.GenMeshPlane(1f, 1f, 1, 1)));
        Set(Primitive.Torus, Matrix4x4.CreateRotationX(MathF.PI / 2f), Single(Raylib.GenMeshTorus(0.3f, 0.5f, 24, 12)));
    }

    public int KindCount => _kinds.Count;

    public Mesh Mesh(int kind) => _kinds[kind];

    public ref readonly Matrix4x4 Pivot(Primitive p) => ref _pivots[(int)p];

    /// <summary>The kind to draw <paramref name="p"/> with when it is <paramref name="pixels"/> across on screen.</summary>
    public int KindFor(Primitive p, float pixels)
    {
        var levels = _levels[(int)p];
        for (int i = 0; i < levels.Length - 1; i++)
            if (pixels <= levels[i].MaxPixels) return levels[i].Kind;
        return levels[^1].Kind;
    }

    public void Dispose()
    {
        foreach (var mesh in _kinds) Raylib.UnloadMesh(mesh);
    }

    private Level Add(Mesh mesh, float maxPixels)
    {
        _kinds.Add(mesh);
        return new Level(_kinds.Count - 1, maxPixels);
    }

    private Level Single(Mesh mesh) => Add(mesh, float.PositiveInfinity);

    private void Set(Primitive p, Matrix4x4 pivot, params Level[] levels)
    {
        _levels[(int)p] = levels;
        _pivots[(int)p] = pivot;
    }

    private readonly record struct Level(int Kind, float MaxPixels);
}
