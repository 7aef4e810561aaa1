using System.Numerics;
using Core;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;

namespace MonsterMarch.Autoplay;

/// <summary>
/// The arena as the player sees it before the fight: the player's cells with the fighters standing in
/// them, which row lies nearest the enemy, whether everything has come to rest, and where on the
/// screen a finger lands on a cell.
/// </summary>
internal sealed class ArenaView
{
    /// <summary>Frames the camera has to hold still before the screen positions of the cells are trusted.</summary>
    private const int StillFrames = 10;

    private const float StandingTolerance = 0.05f;
    private const float RowTolerance = 0.05f;

    /// <summary>Aim points from a cell's middle out to either edge.</summary>
    private const int AimSteps = 3;

    // Where on a cell's touch shape a finger may land: the middle of its top first, then out to its edges,
    // so that a cell half under a button is still reached by its uncovered part.
    private static readonly Vector2[] AimOffsets = AimGrid();

    private readonly World _world;
    private readonly List<int> _rows = new(16);
    private BattleArenaController? _arena;
    private Camera? _camera;
    private Vector3 _cameraPosition;
    private Quaternion _cameraRotation;
    private int _stillFrames;

    public ArenaView(World world) => _world = world;

    public IReadOnlyList<Cell> Cells => _arena?.PlayerCellPosition ?? (IReadOnlyList<Cell>)[];

    /// <summary>Looks at the arena of this frame; called every frame while it is on screen.</summary>
    public void Watch(BattleArenaController? arena, Camera? camera)
    {
        if (arena != _arena)
        {
            _arena = arena;
            ReadRows();
        }
        if (camera != _camera)
        {
            _camera = camera;
            _stillFrames = 0;
        }
        if (camera == null) return;
        var position = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        _stillFrames = position == _cameraPosition && rotation == _cameraRotation ? _stillFrames + 1 : 0;
        _cameraPosition = position;
        _cameraRotation = rotation;
    }

    /// <summary>The camera has arrived and every fighter stands on its cell.</summary>
    public bool IsSettled
    {
        get
        {
            if (_arena == null || _camera == null || _stillFrames < StillFrames) return false;
            foreach (var cell in _arena.PlayerCellPosition)
            {
                if (cell.State != CellState.Full || cell.Solder is not Component fighter) continue;
                var offset = fighter.Transform.Position - cell.Transform.Position;
                if (offset.X * offset.X + offset.Z * offset.Z > StandingTolerance * StandingTolerance) return false;
            }
            return true;
        }
    }

    /// <summary>0 for the row nearest the enemy, counting back from there.</summary>
    public int RowOf(int cell) => (uint)cell < (uint)_rows.Count ? _rows[cell] : 0;

    /// <summary>A number that changes whenever a fighter comes, goes or changes its cell.</summary>
    public int GridSignature()
    {
        var cells = Cells;
        int signature = 17;
        for (int i = 0; i < cells.Count; i++)
            signature = signature * 31 + (cells[i].State == CellState.Full ? (int)(cells[i].Solder?.SoldierType ?? TypeSolder.Th_Empti) + 1 : 0);
        return signature;
    }

    public int EmptyCells()
    {
        var cells = Cells;
        int empty = 0;
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].State == CellState.Empty) empty++;
        return empty;
    }

    /// <summary>
    /// The frailest fighter the team can spare for a purchase of <paramref name="bought"/>: one whose chain
    /// goes on (the last kinds are what the grid fills up with in the end), never an epic monster, and not
    /// a rung of the ladder the purchase climbs (its chain's first kind, second, third … all on the grid),
    /// which the bought fighter merges up.
    /// </summary>
    public bool TryFindSpare(AttackerType bought, out Cell spare)
    {
        spare = null!;
        int frailest = int.MaxValue;
        int rungs = LadderRungs(bought);
        var cells = Cells;
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].State != CellState.Full || cells[i].Solder is not { } fighter) continue;
            if ((_arena?.IsEpicMonster(fighter.SoldierType) ?? true) || !MergeChains.TryGetMergeResult(fighter.AttackType, fighter.SoldierType, out _)) continue;
            if (fighter.AttackType == bought && MergeChains.IndexInChain(bought, fighter.SoldierType) < rungs) continue;
            int life = fighter.Target.MaxHP;
            if (life >= frailest) continue;
            frailest = life;
            spare = cells[i];
        }
        return spare != null;
    }

    /// <summary>How many kinds of the chain, from its first on, the grid holds without a gap.</summary>
    private int LadderRungs(AttackerType attackType)
    {
        int rungs = 0;
        if (!MergeChains.TryGetFirstKind(attackType, out var kind)) return 0;
        while (Holds(kind))
        {
            rungs++;
            if (!MergeChains.TryGetMergeResult(attackType, kind, out kind)) break;
        }
        return rungs;
    }

    public bool Holds(TypeSolder kind)
    {
        var cells = Cells;
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].State == CellState.Full && cells[i].Solder?.SoldierType == kind) return true;
        return false;
    }

    public int CountOf(AttackerType attackType)
    {
        var cells = Cells;
        int count = 0;
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].State == CellState.Full && cells[i].Solder?.AttackType == attackType) count++;
        return count;
    }

    /// <summary>A screen point that lands on the cell: on its touch shape, and on no widget of the screen.</summary>
    public bool TryAim(Cell cell, out Vector2 screen)
    {
        screen = default;
        if (_camera == null) return false;
        var top = cell.Transform.Position + new Vector3(0f, ArenaBuilder.TouchShapeSize.Y, 0f);
        foreach (var offset in AimOffsets)
        {
            var at = _camera.WorldToScreenPoint(top + new Vector3(offset.X, 0f, offset.Y));
            if (at.Z <= 0f) continue;
            var point = new Vector2(at.X, at.Y);
            if (IsOverWidget(point)) continue;
            if (!_world.Physics.ScreenRaycast(_camera, point, out var hit, Layers.MaskOf(GameLayers.Cell), PlayerInputSystem.RayLength)) continue;
            if (hit.Transform.Parent != cell.Transform) continue;
            screen = point;
            return true;
        }
        return false;
    }

    private static Vector2[] AimGrid()
    {
        float step = ArenaBuilder.TouchShapeSize.X * 0.45f / AimSteps;
        var offsets = new List<Vector2>();
        for (int x = -AimSteps; x <= AimSteps; x++)
            for (int z = -AimSteps; z <= AimSteps; z++)
                offsets.Add(new Vector2(x * step, z * step));
        offsets.Sort((a, b) => a.LengthSquared().CompareTo(b.LengthSquared()));
        return [.. offsets];
    }

    private bool IsOverWidget(Vector2 point)
    {
        var canvases = _world.Set<Canvas>();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].HitTest(point) != null) return true;
        return false;
    }

    /// <summary>Rows by depth: the cells' distinct distances from the enemy's grid, nearest first.</summary>
    private void ReadRows()
    {
        _rows.Clear();
        if (_arena == null) return;
        var depths = new List<float>();
        foreach (var cell in _arena.PlayerCellPosition)
        {
            float distance = DistanceFromEnemy(cell);
            if (IndexOfDepth(depths, distance) < 0) depths.Add(distance);
        }
        depths.Sort();
        foreach (var cell in _arena.PlayerCellPosition) _rows.Add(IndexOfDepth(depths, DistanceFromEnemy(cell)));
    }

    private float DistanceFromEnemy(Cell cell)
    {
        var enemy = _arena!.EnemyCellPosition;
        float depth = 0f;
        foreach (var other in enemy) depth += other.Transform.Position.Z;
        depth = enemy.Count > 0 ? depth / enemy.Count : float.MaxValue;
        return MathF.Abs(depth - cell.Transform.Position.Z);
    }

    private static int IndexOfDepth(List<float> depths, float distance)
    {
        for (int i = 0; i < depths.Count; i++)
            if (MathF.Abs(depths[i] - distance) <= RowTolerance) return i;
        return -1;
    }
}
