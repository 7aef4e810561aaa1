using System.Numerics;
using MonsterMarch.Engine;
using Raylib_cs;
using Color = MonsterMarch.Engine.Color;

namespace MonsterMarch.Desktop;

/// <summary>Draws unit primitives with the lit shader at world-space matrices and colours.</summary>
public sealed unsafe class MeshPainter : IDisposable
{
    private readonly PrimitiveMeshes _meshes = new();
    private Material _material;

    public MeshPainter()
    {
        Shader = new LitShader();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader.Shader;
    }

    public LitShader Shader { get; }

    public RenderStats Stats { get; } = new();

    /// <summary>Draws <paramref name="primitive"/> transformed by the world matrix <paramref name="world"/>.</summary>
    public void Paint(Primitive primitive, in Matrix4x4 world, Color color, float emission = 0f)
    {
        Shader.SetEmission(emission);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(color);
        if (primitive == Primitive.Capsule)
        {
            // A capsule of height 2: a unit cylinder between two unit spheres.
            var cap = Matrix4x4.CreateTranslation(0f, 0.5f, 0f) * world;
            Raylib.DrawMesh(_meshes.Mesh(Primitive.Sphere), _material, RaylibSpace.Matrix(cap));
            cap = Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * world;
            Raylib.DrawMesh(_meshes.Mesh(Primitive.Sphere), _material, RaylibSpace.Matrix(cap));
            Stats.Add(2, 2L * _meshes.Mesh(Primitive.Sphere).TriangleCount);
        }
        var m = _meshes.Pivot(primitive) * world;
        Raylib.DrawMesh(_meshes.Mesh(primitive), _material, RaylibSpace.Matrix(m));
        Stats.Add(1, _meshes.Mesh(primitive).TriangleCount);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        // Unloads the lit shader with it.
        Raylib.UnloadMaterial(_material);
    }
}
