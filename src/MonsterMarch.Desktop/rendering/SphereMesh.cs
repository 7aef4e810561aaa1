using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// A unit-diameter sphere with shared, indexed vertices: the driver shades each corner once instead
/// of once for every triangle on it, which a software renderer feels.
/// </summary>
public static unsafe class SphereMesh
{
    /// <param name="rings">Bands from pole to pole.</param>
    /// <param name="slices">Segments around.</param>
    public static Mesh Generate(int rings, int slices)
    {
        int columns = slices + 1;
        var mesh = new Mesh
        {
            VertexCount = (rings + 1) * columns,
            // The pole rows have one triangle per segment.
            TriangleCount = 2 * rings * slices - 2 * slices,
        };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.TriangleCount * 3 * sizeof(ushort)));
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= slices; s++)
            {
                float theta = MathF.Tau * s / slices;
                int v = r * columns + s;
                float nx = MathF.Sin(phi) * MathF.Cos(theta), ny = MathF.Cos(phi), nz = MathF.Sin(phi) * MathF.Sin(theta);
                Set3(mesh.Vertices, v, nx * 0.5f, ny * 0.5f, nz * 0.5f);
                Set3(mesh.Normals, v, nx, ny, nz);
                mesh.TexCoords[v * 2] = (float)s / slices;
                mesh.TexCoords[v * 2 + 1] = (float)r / rings;
            }
        }
        int at = 0;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < slices; s++)
            {
                int a = r * columns + s, b = a + columns;
                // Counter-clockwise seen from outside; the pole rows lose their collapsed triangle.
                if (r > 0) at = Triangle(mesh.Indices, at, a, a + 1, b);
                if (r < rings - 1) at = Triangle(mesh.Indices, at, a + 1, b + 1, b);
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Set3(float* target, int index, float x, float y, float z)
    {
        target[index * 3] = x;
        target[index * 3 + 1] = y;
        target[index * 3 + 2] = z;
    }

    private static int Triangle(ushort* indices, int at, int a, int b, int c)
    {
        indices[at] = (ushort)a;
        indices[at + 1] = (ushort)b;
        indices[at + 2] = (ushort)c;
        return at + 3;
    }
}
