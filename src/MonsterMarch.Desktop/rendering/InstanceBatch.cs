using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// One unit mesh and the instances of it gathered since its last draw, drawn in one instanced call.
/// The instance buffer lives on the mesh's vertex array and only grows.
/// </summary>
public sealed unsafe class InstanceBatch : IDisposable
{
    private const int FloatType = 0x1406;
    private const int FirstCapacity = 64;

    private readonly Mesh _mesh;
    private readonly InstanceLayout _layout;
    private PartInstance[] _instances = new PartInstance[FirstCapacity];
    private uint _buffer;
    private int _bufferCapacity;
    private int _count;

    public InstanceBatch(Mesh mesh, InstanceLayout layout)
    {
        _mesh = mesh;
        _layout = layout;
        CreateBuffer(FirstCapacity);
    }

    public int Count => _count;

    /// <summary>Triangles of one instance.</summary>
    public int Triangles => _mesh.TriangleCount;

    public ref PartInstance Add()
    {
        if (_count == _instances.Length) Array.Resize(ref _instances, _instances.Length * 2);
        return ref _instances[_count++];
    }

    /// <summary>Draws the gathered instances with the shader in use and starts over.</summary>
    public void Draw(RenderStats stats)
    {
        if (_count == 0) return;
        if (_count > _bufferCapacity)
        {
            Rlgl.UnloadVertexBuffer(_buffer);
            CreateBuffer(_instances.Length);
        }
        Rlgl.EnableVertexArray(_mesh.VaoId);
        fixed (PartInstance* data = _instances) Rlgl.UpdateVertexBuffer(_buffer, data, _count * PartInstance.Stride, 0);
        if (_mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, _mesh.TriangleCount * 3, null, _count);
        else Rlgl.DrawVertexArrayInstanced(0, _mesh.VertexCount, _count);
        Rlgl.DisableVertexArray();
        stats.Add(1, (long)_mesh.TriangleCount * _count);
        _count = 0;
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(_buffer);

    private void CreateBuffer(int capacity)
    {
        Rlgl.EnableVertexArray(_mesh.VaoId);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * PartInstance.Stride, true);
        _bufferCapacity = capacity;
        Attribute(_layout.Row0, 4, 0);
        Attribute(_layout.Row1, 4, 16);
        Attribute(_layout.Row2, 4, 32);
        Attribute(_layout.Color, 4, 48);
        Attribute(_layout.Glow, 4, 64);
        Attribute(_layout.Emission, 1, 80);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int size, int offset)
    {
        // A field the shader's compiler dropped has no location.
        if (location < 0) return;
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttribute((uint)location, size, FloatType, false, PartInstance.Stride, offset);
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }
}
