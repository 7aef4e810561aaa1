/*
 * Builds a LevelTemplate from its JSON object, passing the track, the spawn point and the arena to
 * their own readers. The track comes first because its arena entrance is handed to both other
 * readers.
 */
using System.Text.Json.Nodes;

namespace Configuration;

/// <summary>Reads one level template: its number and id, the spawn point, the track, the arena and the strength of its enemies.</summary>
internal static class LevelTemplateReader
{
    public static LevelTemplate Read(JsonObject obj, CharactersHolder characters, string file, string entry)
    {
        int number = ContentJson.Int(obj, "levelNumber", file, entry);
        if (number < 1) throw new ContentException(file, entry, "\"levelNumber\" must be at least 1");
        // Later faults then carry the level number as well as the list position, as in "levels[0]
        // (level 1).track".
        entry = $"{entry} (level {number})";
        int id = ContentJson.Int(obj, "levelId", file, entry);
        var track = TrackContentReader.Read(ContentFields.Object(obj, "track", file, entry), characters, file, $"{entry}.track");
        var spawn = new TrackPlacement(track.ArenaEntranceZ, file).OnTrack(ContentFields.Object(obj, "spawn", file, entry), $"{entry}.spawn");
        var arena = ArenaContentReader.Read(ContentFields.Object(obj, "arena", file, entry), track.ArenaEntranceZ, characters, file, $"{entry}.arena");
        float strength = ContentFields.Float(obj, "enemyStrength", file, entry, 1f);
        // Written as a negated comparison so that NaN fails too; left out, the strength is 1,
        // which changes nothing when multiplied.
        if (!(strength > 0f)) throw new ContentException(file, entry, "\"enemyStrength\" must be above 0");
        return new LevelTemplate(number, id, spawn, track, arena, strength);
    }
}
