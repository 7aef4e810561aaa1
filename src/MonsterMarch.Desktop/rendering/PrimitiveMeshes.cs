using System.Numerics;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// The unit shapes, generated once. Each comes with a pivot that centres Raylib's mesh on the
/// origin the way <see cref="Primitive"/> documents it.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly Matrix4x4[] _pivots;

    public PrimitiveMeshes()
    {
        int count = Enum.GetValues<Primitive>().Length;
        _meshes = new Mesh[count];
        _pivots = new Matrix4x4[count];
        Set(Primitive.Cube, Raylib.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Set(Primitive.Sphere, Raylib.GenMeshSphere(0.5f, 18, 24), Matrix4x4.Identity);
        Set(Primitive.Cylinder, Raylib.GenMeshCylinder(0.5f, 1f, 24), Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        // The capsule's middle; its caps are spheres drawn by the painter.
        Set(Primitive.Capsule, Raylib.GenMeshCylinder(0.5f, 1f, 24), Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        Set(Primitive.Cone, Raylib.GenMeshCone(0.5f, 1f, 24), Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        Set(Primitive.Plane, Raylib.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
        Set(Primitive.Torus, Raylib.GenMeshTorus(0.3f, 0.5f, 24, 12), Matrix4x4.CreateRotationX(MathF.PI / 2f));
    }

    public Mesh Mesh(Primitive p) => _meshes[(int)p];

    public ref readonly Matrix4x4 Pivot(Primitive p) => ref _pivots[(int)p];

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
    }

    private void Set(Primitive p, Mesh mesh, Matrix4x4 pivot)
    {
        _meshes[(int)p] = mesh;
        _pivots[(int)p] = pivot;
    }
}
