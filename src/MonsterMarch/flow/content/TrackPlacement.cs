/*
 * Turns the position fields of a track's JSON entries into coordinates and throws a
 * ContentException naming the file and entry when one is off the track. OnTrack reads a full
 * position and checks x itself, Z reads a depth alone, and both pass the depth through CheckZ.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Configuration;

/// <summary>Reads positions of one track and checks that they lie on it, between the start and the arena entrance.</summary>
internal sealed class TrackPlacement
{
    private readonly string _file;

    public TrackPlacement(float arenaEntranceZ, string file)
    {
        ArenaEntranceZ = arenaEntranceZ;
        _file = file;
    }

    public float ArenaEntranceZ { get; }

    public Vector3 OnTrack(JsonObject obj, string entry)
    {
        var position = ContentFields.Position(obj, _file, entry);
        if (MathF.Abs(position.X) > TrackContent.HalfWidth)
            throw new ContentException(_file, entry, $"x {position.X} is off the track (-{TrackContent.HalfWidth} to {TrackContent.HalfWidth})");
        CheckZ(position.Z, entry);
        return position;
    }

    public float Z(JsonObject obj, string entry)
    {
        float z = ContentJson.Float(obj, "z", _file, entry);
        CheckZ(z, entry);
        return z;
    }

    private void CheckZ(float z, string entry)
    {
        // Negating the whole range also rejects NaN, for which both comparisons are false. Both
        // ends are excluded: with the entrance at 50, z 0 and z 50 fail.
        if (!(z > 0f && z < ArenaEntranceZ))
            throw new ContentException(_file, entry, $"z {z} is not on the track (above 0 and before the arena entrance at {ArenaEntranceZ})");
    }
}
