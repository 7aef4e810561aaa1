namespace MonsterMarch.Desktop;

/// <summary>
/// What the scene renderer submitted to the graphics driver in a frame: draw calls (every mesh draw,
/// every instanced draw, every run of batched quads) and the triangles they carry. The world's
/// labels and bars and the UI, flat shapes drawn over the scene, are not in it.
/// </summary>
public sealed class RenderStats
{
    public int DrawCalls { get; private set; }
    public long Triangles { get; private set; }

    public void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    public void Add(int drawCalls, long triangles)
    {
        DrawCalls += drawCalls;
        Triangles += triangles;
    }
}
