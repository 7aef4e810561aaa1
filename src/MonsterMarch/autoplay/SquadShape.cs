using Core.Gameplay;

namespace MonsterMarch.Autoplay;

/// <summary>
/// Where the squad's soldiers stand around the platform, side by side: how far the squad reaches each
/// way, and how many soldiers stand in any stretch across it. Soldiers keep their places on the
/// platform, so the shape is read again only when the squad's size changes.
/// </summary>
internal sealed class SquadShape
{
    // PERF: a big squad stands on a few formation spots; soldiers are counted per column, not one by one.
    private readonly List<(float X, int Soldiers)> _columns = new(32);
    private PlayerPlatformController? _squad;
    private int _readCount = -1;

    public float MinX { get; private set; }
    public float MaxX { get; private set; }
    public float MinZ { get; private set; }
    public float MaxZ { get; private set; }

    public void Read(PlayerPlatformController squad)
    {
        if (squad == _squad && squad.Count == _readCount) return;
        _squad = squad;
        _readCount = squad.Count;
        _columns.Clear();
        MinX = MaxX = MinZ = MaxZ = 0f;
        var origin = squad.Transform.Position;
        var soldiers = squad.Soldiers;
        for (int i = 0; i < soldiers.Count; i++)
        {
            var offset = soldiers[i].Transform.Position - origin;
            MinX = MathF.Min(MinX, offset.X);
            MaxX = MathF.Max(MaxX, offset.X);
            MinZ = MathF.Min(MinZ, offset.Z);
            MaxZ = MathF.Max(MaxZ, offset.Z);
            AddToColumn(offset.X);
        }
    }

    /// <summary>The soldiers standing between the two offsets from the platform's centre.</summary>
    public int CountWithin(float minX, float maxX)
    {
        int count = 0;
        for (int i = 0; i < _columns.Count; i++)
            if (_columns[i].X >= minX && _columns[i].X <= maxX) count += _columns[i].Soldiers;
        return count;
    }

    private void AddToColumn(float x)
    {
        const float sameColumn = 0.01f;
        for (int i = 0; i < _columns.Count; i++)
        {
            if (MathF.Abs(_columns[i].X - x) > sameColumn) continue;
            _columns[i] = (_columns[i].X, _columns[i].Soldiers + 1);
            return;
        }
        _columns.Add((x, 1));
    }
}
