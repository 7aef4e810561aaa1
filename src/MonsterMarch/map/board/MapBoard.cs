/*
 * Assembles the level map's objects from MapSettings and returns the MapController that runs them.
 * Build makes a holder with a content node under it, fills the content with groups of cells and a
 * camera, and only then calls Constructor, which walks the groups to number the cells. The helpers
 * write the components' internal fields directly, so these must be set before Constructor or Show
 * uses them. The holder ends active while the content stays inactive until MapController.Show.
 */
using System.Numerics;
using Configuration;
using Core.Audio;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.Gameplay.Map;

/// <summary>
/// Places the level map far to the side of the track, where neither the runner's nor the arena's camera
/// ever looks: a ground plate per group, a cell per level, and the map's camera over them. Built hidden.
/// </summary>
public static class MapBoard
{
    /// <summary>Where the board lies in the world.</summary>
    public static readonly Vector3 Origin = new(-400f, 0f, 0f);

    /// <summary>Nothing beyond the board is drawn through its camera.</summary>
    public const float CameraFarClip = 90f;

    private const float CellDiameter = 1.5f;

    // A model root this much larger than the cell lets the boss model's own small scale stand it at a fighter's height.
    private const float ModelRootScale = 9f;

    private static readonly Color Sky = Color.FromHex("#BFE3F7");
    private static readonly Color Ring = Color.FromHex("#FFF4D6");

    public static MapController Build(World world, MapSettings settings, CharactersHolder characters, ISoundCues sounds, ISettings playerSettings)
    {
        var holder = new GameObject(world, "LevelMap");
        // Inactive while components are added and wired; the content has its own flag, so
        // activating the holder at the end does not reveal the board.
        holder.SetActive(false);
        holder.Transform.Position = Origin;
        var content = new GameObject(world, "MapContent", holder.Transform);
        content.SetActive(false);
        var map = holder.AddComponent<MapController>();
        map._contentRoot = content;
        map._completedColor = settings.CompletedColor;
        map._uncompletedColor = settings.UncompletedColor;
        // Group order sets level order, because the cell table counts cells through this list from
        // 1.
        for (int g = 0; g < settings.Groups.Count; g++) map._levelGroups.Add(BuildGroup(content.Transform, g, settings.Groups[g]));
        map._mapCamera = BuildCamera(content.Transform, settings);
        // Needs the finished groups and both colours: it builds the cell table and paints each
        // cell as uncompleted.
        map.Constructor(characters, sounds, playerSettings);
        holder.SetActive(true);
        return map;
    }

    private static Transform BuildGroup(Transform content, int index, MapGroupContent group)
    {
        var node = new GameObject(content.GameObject.World, $"Group{index + 1}", content).Transform;
        var (min, max) = Bounds(group.Cells);
        var ground = new GameObject(node.GameObject.World, "Ground", node);
        // Centred on the cells' extent, and the scale adds a margin around it: cells from X -3 to
        // 3 give a centre of 0 and an X scale of 8.4.
        ground.Transform.LocalPosition = new Vector3((min.X + max.X) * 0.5f, -0.06f, (min.Z + max.Z) * 0.5f);
        ground.Transform.LocalScale = new Vector3(max.X - min.X + 2.4f, 0.1f, max.Z - min.Z + 2.2f);
        var plate = ground.AddComponent<MeshRenderer>();
        plate.Color = group.Ground;
        plate.CastShadow = false;
        // Levels run on across groups: the second group (index 1) holds levels 9 to 16. The ground
        // is also a child of the node, but it has no MapCell, so the cell table skips it.
        for (int c = 0; c < group.Cells.Count; c++) BuildCell(node, index * MapController.GROUP_LEVEL_COUNT + c + 1, group.Cells[c]);
        return node;
    }

    private static void BuildCell(Transform group, int level, Vector3 position)
    {
        var world = group.GameObject.World;
        var go = new GameObject(world, $"Cell{level}", group);
        go.Transform.LocalPosition = position;
        // The last cell of a group is its boss cell, drawn 1.3 times wider: level 16 gets a size
        // of 1.95 instead of 1.5.
        bool bossCell = level % MapController.GROUP_LEVEL_COUNT == 0;
        float size = bossCell ? CellDiameter * 1.3f : CellDiameter;

        var disc = new GameObject(world, "Picture", go.Transform);
        disc.Transform.LocalScale = new Vector3(size, 0.12f, size);
        // No colour is set here, since the cell table paints the disc through MapCell.Color.
        var picture = disc.AddComponent<MeshRenderer>();
        picture.Primitive = Primitive.Cylinder;
        picture.CastShadow = false;

        var ring = new GameObject(world, "Outline", go.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        ring.Transform.LocalScale = new Vector3(size * 1.25f, size, size * 1.25f);
        var outline = ring.AddComponent<MeshRenderer>();
        outline.Primitive = Primitive.Torus;
        outline.Color = Ring;
        outline.Emission = 0.4f;
        outline.CastShadow = false;

        // The boss model's own turn lays it on its back; its root stands it up again, facing the camera.
        var modelRoot = new GameObject(world, "ModelRoot", go.Transform).Transform;
        modelRoot.LocalPosition = new Vector3(0f, 0.06f, 0f);
        // Multiplied by the model's own scale of 0.15, this gives 1.35 relative to the cell.
        modelRoot.LocalScale = new Vector3(ModelRootScale);
        // Derived from the same constant MapController turns the model by, so changing that
        // constant keeps the two turns cancelling out.
        modelRoot.LocalRotation = MathUtil.Compose(MathUtil.Euler(0f, 180f, 0f), Quaternion.Inverse(MathUtil.Euler(MapController.BossModelRotation)));

        // SetPicture and Color write straight through these references, so they must be in place
        // before the cell table is built.
        var cell = go.AddComponent<MapCell>();
        cell._mainSpriteRenderer = picture;
        cell._outline = outline;
        cell._modelRoot = modelRoot;
    }

    private static MapCameraController BuildCamera(Transform content, MapSettings settings)
    {
        var go = new GameObject(content.GameObject.World, "MapCamera", content);
        go.Transform.LocalPosition = settings.CameraPosition;
        go.Transform.LocalRotation = MathUtil.Euler(settings.CameraPitch, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = Sky;
        camera.FarClip = CameraFarClip;
        var controller = go.AddComponent<MapCameraController>();
        controller._camera = camera;
        controller._posOffset = settings.CameraOffset;
        // Stores the world position and rotation that flights return to, so it must follow the
        // placement above and the holder's move to Origin.
        controller.RememberStart();
        return controller;
    }

    /// <summary>
    /// Starts from inverted extremes so the first cell sets both corners. An empty list would
    /// return those extremes; MapSettings.Parse requires eight cells per group.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(IReadOnlyList<Vector3> cells)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < cells.Count; i++)
        {
            min = Vector3.Min(min, cells[i]);
            max = Vector3.Max(max, cells[i]);
        }
        return (min, max);
    }
}
