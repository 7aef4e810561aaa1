using System.Numerics;
using Core.Gameplay.Map;
using MonsterMarch.Engine;

namespace Configuration;

/// <summary>The level map's board as the content lays it out: groups of cells, their colours and the camera's places.</summary>
public sealed class MapSettings
{
    public const string FileName = "map.json";

    public MapSettings(IReadOnlyList<MapGroupContent> groups, Color completedColor, Color uncompletedColor, Vector3 cameraOffset,
        Vector3 cameraPosition, float cameraPitch)
    {
        Groups = groups;
        CompletedColor = completedColor;
        UncompletedColor = uncompletedColor;
        CameraOffset = cameraOffset;
        CameraPosition = cameraPosition;
        CameraPitch = cameraPitch;
    }

    public IReadOnlyList<MapGroupContent> Groups { get; }
    public Color CompletedColor { get; }
    public Color UncompletedColor { get; }

    /// <summary>Where the camera stands, from a cell, while it looks at that cell.</summary>
    public Vector3 CameraOffset { get; }

    /// <summary>The camera's place over the whole board, on the board's own axes.</summary>
    public Vector3 CameraPosition { get; }

    /// <summary>Degrees the camera looks down.</summary>
    public float CameraPitch { get; }

    public static MapSettings Parse(string json, string file = FileName)
    {
        var root = ContentJson.ParseObject(json, file);
        // The content says in words what happens past its last cell; the rule itself is the map's.
        ContentJson.String(root, "pastTheLastCell", file, "map");
        var groups = ContentJson.Array(root, "groups", file, "map");
        if (groups.Count == 0) throw new ContentException(file, "groups", "must list at least one group");
        var read = new List<MapGroupContent>(groups.Count);
        for (int g = 0; g < groups.Count; g++)
        {
            string entry = $"groups[{g}]";
            var group = ContentFields.Item(groups, g, file, entry);
            var cells = ContentJson.Array(group, "cells", file, entry);
            if (cells.Count != MapController.GROUP_LEVEL_COUNT)
                throw new ContentException(file, entry, $"must hold {MapController.GROUP_LEVEL_COUNT} cells, one per level up to its boss, not {cells.Count}");
            var positions = new Vector3[cells.Count];
            for (int c = 0; c < cells.Count; c++)
                positions[c] = ContentFields.Position(ContentFields.Item(cells, c, file, $"{entry}.cells[{c}]"), file, $"{entry}.cells[{c}]");
            read.Add(new MapGroupContent(ContentFields.ReadColor(group, "ground", file, entry), positions));
        }
        var camera = ContentFields.Object(root, "camera", file, "map");
        return new MapSettings(read,
            ContentFields.ReadColor(root, "completedColor", file, "map"),
            ContentFields.ReadColor(root, "uncompletedColor", file, "map"),
            Point(ContentFields.Object(root, "cameraOffset", file, "map"), file, "cameraOffset"),
            Point(ContentFields.Object(camera, "position", file, "camera"), file, "camera.position"),
            ContentJson.Float(camera, "pitch", file, "camera"));
    }

    private static Vector3 Point(System.Text.Json.Nodes.JsonObject obj, string file, string entry) =>
        new(ContentJson.Float(obj, "x", file, entry), ContentJson.Float(obj, "y", file, entry), ContentJson.Float(obj, "z", file, entry));
}
