using System.Numerics;
using Core.Events;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// The arena's touch input of one level (the mouse, or the gamepad's cursor): press on a fighter to pick it up, drag it over the floor,
/// release it over a cell to move it there, onto a twin to merge the two, on the dismiss zone to send
/// it away, anywhere else to put it back, which is announced (the first lesson hints where it goes).
/// A runner walking in is picked only once it stands in its cell. While <see cref="canRaycast"/> is
/// false the player cannot pick soldiers; the whole component is switched off during the run and from
/// the fight start.
/// </summary>
public class PlayerInputSystem : Behaviour
{
    public const float RayLength = 100f;

    public bool canRaycast = true;

    /// <summary>False while the first level's lesson needs every soldier it has.</summary>
    public bool canDismiss = true;

    private readonly int _cellLayer = GameLayers.Names.GetMask("Cell");
    private readonly int _cellLayerIndex = GameLayers.Names.NameToLayer("Cell");
    private readonly int _arenaSurfaceMask = GameLayers.Names.GetMask("NavMeshSurface", "Cell");
    private readonly UpgradeSolderInCellEvent _upgradeSolderInCellEvent = new();
    private readonly SelectCharacter _selectCharacterEvent = new();
    private readonly UnselectCharacter _unselectCharacterEvent = new();
    private readonly ChenkOutlineSolderInCellEvent _chenkOutlineEvent = new();
    private readonly FighterPutBackEvent _putBackEvent = new();
    private BattleArenaController? _arena;
    private BaseFighterController? _curentFighter;
    private bool _fighterTaken;
    private Cell? _cellFrom;
    private Cell? _cellTo;
    private Cell? _lastOutlinedCell;

    /// <summary>The camera the pointer's rays start from.</summary>
    public Camera? Camera { get; private set; }

    public void SetCamera(Camera camera) => Camera = camera;

    /// <summary>The screen's zone a held fighter can be dropped on to leave the team; none, no dismissing.</summary>
    public IFighterDismissZone? DismissZone { get; set; }

    protected override void Update()
    {
        // A fighter in hand when an overlay opens goes back to its cell.
        if (!canRaycast || GamePause.IsHeld(World))
        {
            World.GamepadCursor.Enabled = false;
            CancelDrag();
            return;
        }
        if (Camera == null) return;
        // The pad's cursor drives the pointer while fighters can be picked.
        World.GamepadCursor.Enabled = true;
        var input = World.Input;
        var pointer = input.PointerPosition;
        if (input.PointerWentDown && !World.EventSystem.IsPointerOverUI) Press(pointer);
        if (input.PointerHeld || input.PointerWentDown) Hold(pointer);
        if (input.PointerWentUp && _fighterTaken) Release(pointer);
    }

    protected override void OnDisable()
    {
        World.GamepadCursor.Enabled = false;
        CancelDrag();
    }

    /// <summary>
    /// A fighter still held goes back to the cell it was taken from: when the input stops (the fight starts,
    /// a window opens) or the game leaves, it must not stay outside every cell.
    /// </summary>
    public void CancelDrag()
    {
        if (!_fighterTaken || _cellFrom == null) return;
        PutInto(_cellFrom);
        EndDrag(_curentFighter);
    }

    // A runner still walking in holds its cell but is not in the team yet: it is picked once it stands there.
    private void Press(Vector2 pointer)
    {
        if (!Cast(pointer, _cellLayer, out var hit) || CellOf(hit) is not { State: CellState.Full, Solder: { } standing } cell) return;
        if (Arena is not { } arena || !arena.IsInTeam(standing)) return;
        _cellFrom = cell;
        _fighterTaken = true;
        Log.Info("Take solder 1");
        _curentFighter = cell.TakeSolder();
        cell.SelectCell();
        _lastOutlinedCell = cell;
        _selectCharacterEvent.SelectedCharacter = _curentFighter;
        EventAggregator.Post(this, _selectCharacterEvent);
        if (CanDismiss(_curentFighter)) DismissZone?.SetShown(true);
    }

    private void Hold(Vector2 pointer)
    {
        if (!_fighterTaken || _curentFighter == null) return;
        bool overZone = CanDismiss(_curentFighter) && DismissZone!.Contains(pointer);
        if (CanDismiss(_curentFighter)) DismissZone!.SetHighlighted(overZone);
        // Only the cell a release would drop the fighter into is lit: none over the zone, none off the floor.
        _lastOutlinedCell?.DiselectCell();
        _lastOutlinedCell = null;
        if (!Cast(pointer, _arenaSurfaceMask, out var hit)) return;
        var fighter = _curentFighter.Transform;
        var point = hit.Point;
        fighter.Position = new Vector3(point.X, fighter.Position.Y, point.Z);
        if (overZone || hit.GameObject.Layer != _cellLayerIndex || CellOf(hit) is not { } cell) return;
        cell.SelectCell();
        _lastOutlinedCell = cell;
    }

    private void Release(Vector2 pointer)
    {
        var from = _cellFrom!;
        var dragged = _curentFighter;
        if (dragged != null && CanDismiss(dragged) && DismissZone!.Contains(pointer))
        {
            _arena!.DismissPlayerFighter(dragged, from.CellIndex);
            EndDrag(null);
            return;
        }
        _cellTo = Cast(pointer, _cellLayer, out var hit) ? CellOf(hit) : null;
        // Open floor, a touch shape without a cell and its own cell take nobody: the fighter goes back.
        if (_cellTo == null || _cellTo == from || dragged == null) PutBack(from);
        else if (_cellTo.State == CellState.Empty) PutInto(_cellTo);
        else if (IsMerge(dragged, _cellTo.Solder)) dragged = Merge(dragged, _cellTo);
        else PutBack(from);
        EndDrag(dragged);
    }

    /// <summary>
    /// Two equal fighters whose chain goes on. The last kinds of the chains and kinds outside both
    /// would merge into nothing, so the dragged one goes back instead of both being lost.
    /// </summary>
    private static bool IsMerge(IFighter dragged, IFighter? standing) =>
        standing != null && standing.SoldierType == dragged.SoldierType
        && MergeChains.TryGetMergeResult(standing.AttackType, standing.SoldierType, out _);

    /// <summary>Takes both out, lets the arena make the next kind in the target cell, destroys both; the fighter to unselect after it.</summary>
    private BaseFighterController? Merge(BaseFighterController dragged, Cell target)
    {
        var standing = target.TakeSolder()!;
        var attackType = standing.AttackType;
        if (attackType == AttackerType.Archer) Log.Info("Take solder 3");
        var merge = _upgradeSolderInCellEvent;
        merge.FightersToDestroy.Clear();
        merge.FightersToDestroy.Add(dragged);
        merge.FightersToDestroy.Add(standing);
        merge.AttackerType = attackType;
        merge.CurentlevelSolder = standing.SoldierType;
        merge.NumberCell = target.CellIndex;
        EventAggregator.Post(this, merge);
        World.Destroy(dragged.GameObject);
        World.Destroy(standing.GameObject);
        return attackType == AttackerType.Archer ? null : dragged;
    }

    // Epic monsters were paid for with advertisements; they are not thrown away by a slip of the finger.
    private bool CanDismiss(IFighter? fighter) =>
        canDismiss && DismissZone != null && fighter != null
        && Arena is { } arena && !arena.IsEpicMonster(fighter.SoldierType);

    private BattleArenaController? Arena => _arena ??= GetComponent<BattleArenaController>();

    private void PutBack(Cell from)
    {
        PutInto(from);
        EventAggregator.Post(this, _putBackEvent);
    }

    private void PutInto(Cell cell)
    {
        if (_curentFighter == null) return;
        _curentFighter.Transform.Position = cell.Transform.Position;
        cell.SetSolder(_curentFighter);
    }

    /// <summary>Lets go of the fighter and has the merge hints recomputed for the grid as it now stands.</summary>
    private void EndDrag(IFighter? unselected)
    {
        DismissZone?.SetShown(false);
        _unselectCharacterEvent.SelectedCharacter = unselected;
        EventAggregator.Post(this, _unselectCharacterEvent);
        EventAggregator.Post(this, _chenkOutlineEvent);
        _lastOutlinedCell?.DiselectCell();
        _fighterTaken = false;
        _curentFighter = null;
        _cellFrom = null;
        _cellTo = null;
        _lastOutlinedCell = null;
    }

    private bool Cast(Vector2 pointer, int mask, out RaycastHit hit) => World.Physics.ScreenRaycast(Camera!, pointer, out hit, mask, RayLength);

    /// <summary>Cells are found through their touch shapes, which sit right under the cell.</summary>
    private static Cell? CellOf(RaycastHit hit) => hit.Transform.Parent?.GetComponent<Cell>();
}
