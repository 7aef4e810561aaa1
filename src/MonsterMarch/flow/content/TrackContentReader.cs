/*
 * Reads the track from its two lengths down to each thing standing on it, then hands the whole to
 * TrackRoomCheck. One TrackPlacement, made from the arena entrance, reads the positions of
 * everything on the track, so the entrance has to be read first. The lists share ReadEach, which
 * gives every item its own path for fault messages.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Core.Gameplay;

namespace Configuration;

/// <summary>Reads a level's track: gates, hitting obstacles, local battles, stray soldiers and breakable elements.</summary>
internal static class TrackContentReader
{
    public static TrackContent Read(JsonObject obj, CharactersHolder characters, string file, string entry)
    {
        float length = ContentFields.Positive(obj, "length", file, entry);
        float entrance = ContentFields.Positive(obj, "arenaEntranceZ", file, entry);
        // The entrance may lie exactly at the end: length 60 with entrance 60 passes, entrance 61
        // does not.
        if (entrance > length) throw new ContentException(file, entry, $"the arena entrance at z {entrance} lies beyond the track's end at {length}");
        var placement = new TrackPlacement(entrance, file);
        var track = new TrackContent(
            length,
            entrance,
            ReadEach(obj, "gates", file, entry, (item, at) => ReadGate(item, placement, file, at)),
            ReadEach(obj, "obstacles", file, entry, (item, at) => HittingObstacleReader.Read(item, placement, file, at)),
            ReadEach(obj, "localBattles", file, entry, (item, at) => ReadLocalBattle(item, placement, characters, file, at)),
            ReadEach(obj, "straySoldiers", file, entry, placement.OnTrack),
            ReadEach(obj, "breakables", file, entry, placement.OnTrack));
        // Runs last because it takes the complete track, with all its lists filled.
        TrackRoomCheck.Check(track, file, entry);
        return track;
    }

    /// <summary>
    /// Keeps the order of the JSON array and stops at the first faulty item. The path passed to the
    /// callback grows with the nesting, as in "levels[0] (level
    /// 1).track.localBattles[1].targets[0]".
    /// </summary>
    private static List<T> ReadEach<T>(JsonObject obj, string key, string file, string entry, Func<JsonObject, string, T> read)
    {
        var items = ContentFields.OptionalArray(obj, key, file, entry);
        var list = new List<T>(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            string at = $"{entry}.{key}[{i}]";
            list.Add(read(ContentFields.Item(items, i, file, at), at));
        }
        return list;
    }

    private static GateContent ReadGate(JsonObject obj, TrackPlacement placement, string file, string entry) =>
        new(placement.Z(obj, entry),
            ReadWindow(ContentFields.Object(obj, "left", file, entry), file, $"{entry}.left"),
            ReadWindow(ContentFields.Object(obj, "right", file, entry), file, $"{entry}.right"));

    /// <summary>
    /// The sign is a separate string and the number stays positive, so taking away 5 is written as
    /// "-" and 5, not as -5.
    /// </summary>
    private static GateWindowContent ReadWindow(JsonObject obj, string file, string entry)
    {
        string symbol = ContentJson.String(obj, "sign", file, entry);
        var sign = symbol switch
        {
            "+" => ArithmeticSign.Add,
            "-" => ArithmeticSign.Subtract,
            "*" => ArithmeticSign.Multiply,
            "/" => ArithmeticSign.Divide,
            _ => throw new ContentException(file, entry, $"sign \"{symbol}\" must be one of + - * /"),
        };
        int number = ContentJson.Int(obj, "number", file, entry);
        // This also keeps a "/" window from dividing by zero.
        if (number < 1) throw new ContentException(file, entry, "\"number\" must be at least 1");
        return new GateWindowContent(sign, number);
    }

    /// <summary>
    /// The trigger's z is read before the targets because each target is compared with it.
    /// </summary>
    private static LocalBattleContent ReadLocalBattle(JsonObject obj, TrackPlacement placement, CharactersHolder characters, string file, string entry)
    {
        float z = placement.Z(obj, entry);
        var targets = ReadEach(obj, "targets", file, entry, (item, at) =>
        {
            var kind = ContentJson.Kind(item, "kind", file, at);
            // Checked while loading, so a battle cannot name a kind that the characters have no
            // enemy descriptor for.
            if (characters.GetEnemySoldierDescriptor(kind) == null)
                throw new ContentException(file, at, $"{kind} has no enemy descriptor in {CharactersHolder.FileName}");
            var position = placement.OnTrack(item, at);
            // A target level with the trigger is refused too: with the trigger at z 20, a target
            // at 20 fails and one at 20.5 passes.
            if (position.Z <= z) throw new ContentException(file, at, $"a target must stand ahead of its trigger zone at z {z}");
            return new LocalBattleTarget(kind, position);
        });
        if (targets.Count == 0) throw new ContentException(file, entry, "a local battle needs at least one target");
        return new LocalBattleContent(z, targets);
    }
}
