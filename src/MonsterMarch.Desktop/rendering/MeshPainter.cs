using System.Numerics;
using MonsterMarch.Engine;
using Raylib_cs;
using Color = MonsterMarch.Engine.Color;

namespace MonsterMarch.Desktop;

/// <summary>
/// Gathers unit primitives at world-space matrices and colours and draws them with the lit shader,
/// one instanced call per mesh kind, each shape at the tessellation its size on screen asks for.
/// </summary>
public sealed class MeshPainter : IDisposable
{
    private static readonly Matrix4x4 CapTop = Matrix4x4.CreateTranslation(0f, 0.5f, 0f);
    private static readonly Matrix4x4 CapBottom = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    private readonly PrimitiveMeshes _meshes = new();
    private readonly InstanceBatch[] _batches;
    private Vector4 _glow;
    private Vector3 _eye;
    private Vector3 _forward = Vector3.UnitZ;
    private float _focalPixels = 1000f;

    public MeshPainter()
    {
        Shader = new LitShader();
        _batches = new InstanceBatch[_meshes.KindCount];
        for (int i = 0; i < _batches.Length; i++) _batches[i] = new InstanceBatch(_meshes.Mesh(i), Shader.Layout);
    }

    public LitShader Shader { get; }

    public RenderStats Stats { get; } = new();

    /// <summary>The camera the shapes are sized for on screen, in the game's frame.</summary>
    public void SetView(Vector3 eye, Vector3 forward, float fieldOfViewDegrees, float screenHeight)
    {
        _eye = eye;
        _forward = Vector3.Normalize(forward);
        _focalPixels = screenHeight * 0.5f / MathF.Tan(fieldOfViewDegrees * 0.5f * MathUtil.Deg2Rad);
    }

    /// <summary>The white hit flash or glow of the figure whose parts are painted next.</summary>
    public void SetGlow(Color color, float amount) => _glow = new Vector4(color.R, color.G, color.B, amount);

    /// <summary>Adds <paramref name="primitive"/> transformed by the world matrix <paramref name="world"/>, drawn at the next <see cref="Flush"/>.</summary>
    public void Paint(Primitive primitive, in Matrix4x4 world, Color color, float emission = 0f)
    {
        if (primitive == Primitive.Capsule)
        {
            // A capsule of height 2: a unit cylinder between two unit spheres.
            Add(Primitive.Sphere, CapTop * world, color, emission);
            Add(Primitive.Sphere, CapBottom * world, color, emission);
        }
        Add(primitive, _meshes.Pivot(primitive) * world, color, emission);
    }

    /// <summary>Draws everything painted since the last flush; inside the 3D mode of the camera.</summary>
    public void Flush()
    {
        // What the flat batch holds was drawn before, and stays before.
        Rlgl.DrawRenderBatchActive();
        Shader.Begin();
        for (int i = 0; i < _batches.Length; i++) _batches[i].Draw(Stats);
        LitShader.End();
    }

    public void Dispose()
    {
        foreach (var batch in _batches) batch.Dispose();
        _meshes.Dispose();
        Shader.Unload();
    }

    private void Add(Primitive primitive, in Matrix4x4 m, Color color, float emission)
    {
        ref var instance = ref _batches[_meshes.KindFor(primitive, PixelsAcross(m))].Add();
        RaylibSpace.Rows(m, out instance.Row0, out instance.Row1, out instance.Row2);
        instance.Color = Vector4.Clamp(new Vector4(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
        instance.Glow = _glow;
        instance.Emission = emission;
    }

    /// <summary>The largest extent of the unit shape under <paramref name="m"/>, in pixels at its depth.</summary>
    private float PixelsAcross(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        float depth = MathF.Max(0.05f, Vector3.Dot(m.Translation - _eye, _forward));
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z))) * _focalPixels / depth;
    }
}
