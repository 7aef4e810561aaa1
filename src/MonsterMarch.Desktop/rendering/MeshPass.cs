using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>Draws the scene's mesh renderers: solid ones first, see-through ones later from far to near.</summary>
public sealed class MeshPass
{
    private readonly MeshPainter _painter;
    private MeshRenderer[] _clear = new MeshRenderer[64];
    private float[] _keys = new float[64];
    private int _clearCount;

    public MeshPass(MeshPainter painter) => _painter = painter;

    /// <summary>Paints the solid meshes (drawn at the painter's next flush) and remembers the see-through ones for <see cref="DrawTransparent"/>.</summary>
    public void DrawOpaque(World world, Vector3 cameraPosition)
    {
        _clearCount = 0;
        var meshes = world.Set<MeshRenderer>();
        for (int i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (!m.Visible || m.Color.A <= 0f) continue;
            if (m.Color.A < 1f)
            {
                Remember(m, Vector3.DistanceSquared(m.Transform.Position, cameraPosition));
                continue;
            }
            _painter.Paint(m.Primitive, m.Transform.LocalToWorldMatrix, m.Color, m.Emission);
        }
    }

    public void DrawTransparent()
    {
        if (_clearCount == 0) return;
        Array.Sort(_keys, _clear, 0, _clearCount);
        Raylib_cs.Rlgl.DisableDepthMask();
        for (int i = 0; i < _clearCount; i++)
        {
            var m = _clear[i];
            _painter.Paint(m.Primitive, m.Transform.LocalToWorldMatrix, m.Color, m.Emission);
            // Far to near only holds within a draw: a run of one shape goes in one, the next shape waits for it.
            if (i + 1 == _clearCount || _clear[i + 1].Primitive != m.Primitive) _painter.Flush();
        }
        Raylib_cs.Rlgl.EnableDepthMask();
        Array.Clear(_clear, 0, _clearCount);
    }

    private void Remember(MeshRenderer m, float distanceSquared)
    {
        if (_clearCount == _clear.Length)
        {
            Array.Resize(ref _clear, _clear.Length * 2);
            Array.Resize(ref _keys, _keys.Length * 2);
        }
        // Farthest first: the sort is ascending, so the key is the negated distance.
        _keys[_clearCount] = -distanceSquared;
        _clear[_clearCount++] = m;
    }
}
