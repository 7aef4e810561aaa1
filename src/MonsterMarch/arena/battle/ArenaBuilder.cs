using System.Numerics;
using Configuration;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.Gameplay.ArenaLogic;

/// <summary>
/// Fills a level's arena from its content: both grids of cells with their touch shapes, hint and
/// merge effects, the walkable floor, the enemy team record, the confetti and the flag on its pole.
/// </summary>
public static class ArenaBuilder
{
    public static readonly Color PlayerFlagColor = Color.FromHex("#3FA9F5");
    public static readonly Color EnemyFlagColor = Color.FromHex("#FF4D5E");
    public static readonly Vector3 TouchShapeSize = new(0.62f, 0.25f, 0.62f);

    // The result label floats this high over the gap between the grids.
    private const float ResultLabelHeight = 0.4f;

    // How far the walkable floor reaches beyond the outer cells.
    private const float FloorMargin = 0.8f;
    private const float FloorThickness = 0.02f;

    // The level's scenery names its cell tiles so and lays each this close to its cell's spot.
    private const string SceneryTileName = "CellTile";
    private const float TileMatchDistance = 0.05f;

    public static void Build(BattleArenaController arena, ArenaContent content)
    {
        var root = arena.Transform;
        for (int i = 0; i < content.PlayerCells.Count; i++) arena._playerCell.Add(BuildCell(root, $"PlayerCell {i}", content.PlayerCells[i], touchable: true));
        // The enemy's fighters are not the player's to pick up: their cells have no touch shape.
        for (int i = 0; i < content.EnemyCells.Count; i++) arena._enemyCell.Add(BuildCell(root, $"EnemyCell {i}", content.EnemyCells[i], touchable: false));
        arena._enemyGroupCompany = EnemyTeam(content.EnemyTeam);
        var (min, max) = Extent(content);
        BuildFloor(root, min, max);
        BuildConfetti(arena, min, max);
        // Beside the gap between the grids, where the fight is, and in view of the arena camera.
        arena._battleStatusView = BuildFlag(root, new Vector3(max.X + 0.65f, 0f, (min.Z + max.Z) * 0.5f),
            BuildResultLabel(root, new Vector3((min.X + max.X) * 0.5f, ResultLabelHeight, (min.Z + max.Z) * 0.5f)));
    }

    private static PlayerCommandDate EnemyTeam(IReadOnlyList<TypeSolder> kinds)
    {
        var team = new PlayerCommandDate();
        foreach (var kind in kinds)
            team.CellComandPlayer.Add(new CellDate(kind == TypeSolder.Th_Empti ? CellState.Empty : CellState.Full, kind));
        return team;
    }

    private static Cell BuildCell(Transform arena, string name, Vector3 at, bool touchable)
    {
        var go = new GameObject(arena.World, name, arena);
        // Wired switched off: the cell takes its tile's colour when it wakes.
        go.SetActive(false);
        go.Transform.Position = at;
        AdoptTile(arena.Parent, go.Transform);
        var cell = go.AddComponent<Cell>();
        if (touchable) cell._touchShape = BuildTouchShape(go.Transform);
        cell._outlineSolder = Effect(go.Transform, "MergeHint", ParticlePresets.HintOutline, 0.7f);
        cell._upgrateSolder = Effect(go.Transform, "MergeBurst", ParticlePresets.Merge, 0.8f);
        go.SetActive(true);
        return cell;
    }

    private static BoxCollider BuildTouchShape(Transform cell)
    {
        var shape = new GameObject(cell.World, "TouchShape", cell) { Layer = GameLayers.Cell };
        shape.Transform.LocalPosition = new Vector3(0f, TouchShapeSize.Y * 0.5f, 0f);
        var box = shape.AddComponent<BoxCollider>();
        box.Size = TouchShapeSize;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>The level's scenery lays a tile on every cell's spot; the tile becomes the cell's own, so selection tints it.</summary>
    private static void AdoptTile(Transform? level, Transform cell)
    {
        if (level == null) return;
        var at = cell.Position;
        for (int i = 0; i < level.ChildCount; i++)
        {
            var child = level.GetChild(i);
            if (child.GameObject.Name != SceneryTileName) continue;
            var p = child.Position;
            if (MathF.Abs(p.X - at.X) > TileMatchDistance || MathF.Abs(p.Z - at.Z) > TileMatchDistance) continue;
            child.SetParent(cell, worldPositionStays: true);
            return;
        }
    }

    private static ParticleEffect Effect(Transform parent, string name, ParticleSettings settings, float scale)
    {
        var effect = new GameObject(parent.World, name, parent).AddComponent<ParticleEffect>();
        effect.Settings = settings;
        effect.Scale = scale;
        return effect;
    }

    private static (Vector3 Min, Vector3 Max) Extent(ArenaContent content)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in content.PlayerCells)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        foreach (var p in content.EnemyCells)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    private static void BuildFloor(Transform arena, Vector3 min, Vector3 max)
    {
        var floor = new GameObject(arena.World, "ArenaNavFloor", arena) { Layer = GameLayers.NavMeshSurface };
        floor.Transform.Position = new Vector3((min.X + max.X) * 0.5f, min.Y, (min.Z + max.Z) * 0.5f);
        var size = new Vector2(max.X - min.X + FloorMargin * 2f, max.Z - min.Z + FloorMargin * 2f);
        floor.AddComponent<NavSurface>().Size = size;
        // The arena input drags fighters over the floor by casting against this shape.
        var shape = floor.AddComponent<BoxCollider>();
        shape.Size = new Vector3(size.X, FloorThickness, size.Y);
        shape.Center = new Vector3(0f, -FloorThickness * 0.5f, 0f);
        shape.IsTrigger = true;
    }

    private static void BuildConfetti(BattleArenaController arena, Vector3 min, Vector3 max)
    {
        float z = (min.Z + max.Z) * 0.5f;
        foreach (float x in stackalloc[] { min.X - 0.3f, max.X + 0.3f })
        {
            var effect = Effect(arena.Transform, "Confetti", ParticlePresets.Confetti with { Spread = 28f }, 0.8f);
            effect.Transform.Position = new Vector3(x, 0.1f, z - 1.2f);
            arena._confituPartical.Add(effect);
        }
    }

    /// <summary>Big and bold over the fight, hidden until the flag has a result to say.</summary>
    private static WorldLabel BuildResultLabel(Transform arena, Vector3 at)
    {
        var holder = new GameObject(arena.World, "ResultLabel", arena);
        holder.Transform.Position = at;
        var label = holder.AddComponent<WorldLabel>();
        label.FontSize = 150f;
        label.Color = EnemyFlagColor;
        label.OutlineColor = Color.FromHex("#2A1033");
        label.OutlineWidth = 12f;
        label.Visible = false;
        return label;
    }

    private static FlagBattleStatusView BuildFlag(Transform arena, Vector3 foot, WorldLabel resultLabel)
    {
        const float poleHeight = 1.7f;
        var pole = new GameObject(arena.World, "FlagPole", arena);
        pole.SetActive(false);
        pole.Transform.Position = foot;
        Mesh(pole.Transform, "Pole", Primitive.Cylinder, new Vector3(0f, poleHeight * 0.5f, 0f), new Vector3(0.06f, poleHeight, 0.06f), Color.FromHex("#F5F0E6"));
        Mesh(pole.Transform, "Knob", Primitive.Sphere, new Vector3(0f, poleHeight + 0.05f, 0f), new Vector3(0.13f), Color.FromHex("#FFD23F"));
        var lower = Point(pole.Transform, "LowerFlagPoint", 0.35f);
        var upper = Point(pole.Transform, "UpperFlagPoint", poleHeight - 0.2f);
        var flag = new GameObject(arena.World, "Flag", pole.Transform);
        flag.Transform.LocalPosition = upper.LocalPosition;
        var cloth = Mesh(flag.Transform, "Cloth", Primitive.Cube, new Vector3(-0.24f, 0f, 0f), new Vector3(0.44f, 0.28f, 0.03f), EnemyFlagColor);
        cloth.Emission = 0.15f;
        var view = pole.AddComponent(new FlagBattleStatusView(new FlagBattleStatusParts(LowerFlagPoint: lower, UpperFlagPoint: upper, Flag: flag.Transform,
            FlagSharedMaterial: cloth, PlayerColor: PlayerFlagColor, EnemyColor: EnemyFlagColor, ResultLabel: resultLabel)));
        pole.SetActive(true);
        return view;
    }

    private static Transform Point(Transform pole, string name, float height)
    {
        var point = new GameObject(pole.World, name, pole);
        point.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return point.Transform;
    }

    private static MeshRenderer Mesh(Transform parent, string name, Primitive primitive, Vector3 local, Vector3 scale, Color color)
    {
        var go = new GameObject(parent.World, name, parent);
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = scale;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Primitive = primitive;
        mesh.Color = color;
        return mesh;
    }
}
