using System.Numerics;
using MonsterMarch.Engine;

namespace Core.Gameplay.ArenaLogic;

/// <summary>One square of an arena grid: holds at most one fighter and shows selection, merge hints and merge effects.</summary>
public sealed class Cell : Behaviour
{
    internal Color _colorSelect = Color.FromHex("#FFE066");
    internal ParticleEffect? _outlineSolder;
    internal ParticleEffect? _upgrateSolder;
    internal Collider? _touchShape;

    private CellState _cellState;
    private BaseFighterController? _solder;
    private int _cellIndex;
    private MeshRenderer? _tile;
    private Color _colorUnselect;
    private bool _statusOutlineCell;

    public CellState State => _cellState;
    public IFighter? Solder => _solder;
    public int CellIndex => _cellIndex;
    public bool StatusOutlienCell => _statusOutlineCell;

    /// <summary>Where a finger lands on the cell: the middle of its touch shape, or the cell's spot without one.</summary>
    public Vector3 TouchPoint => _touchShape != null ? _touchShape.Transform.Position : Transform.Position;

    /// <summary>Puts the fighter into the cell, keeping where it stands; with none the cell only turns empty.</summary>
    public void SetSolder(BaseFighterController? solder)
    {
        if (solder == null)
        {
            Log.Info("SetSolder");
            _cellState = CellState.Empty;
            return;
        }
        _solder = solder;
        solder.Transform.SetParent(Transform, worldPositionStays: true);
        _cellState = CellState.Full;
    }

    public BaseFighterController? TakeSolder()
    {
        Log.Info("TakeSolder");
        var solder = _solder;
        _solder = null;
        _cellState = CellState.Empty;
        return solder;
    }

    public void ResetCell()
    {
        Log.Info("ResetCell");
        if (_solder != null && !_solder.IsDestroyed) World.Destroy(_solder.GameObject);
        _solder = null;
        _cellState = CellState.Empty;
    }

    public void SelectCell()
    {
        if (_tile != null) _tile.Color = _colorSelect;
    }

    public void DiselectCell()
    {
        if (_tile != null) _tile.Color = _colorUnselect;
    }

    public void OutlineSolder(bool status)
    {
        _statusOutlineCell = status;
        _outlineSolder?.Stop();
        if (status) _outlineSolder?.Play();
    }

    public void UpgrateSolder()
    {
        _upgrateSolder?.Stop();
        _upgrateSolder?.Play();
    }

    public void ToggleCollider(bool status)
    {
        if (_touchShape != null) _touchShape.Enabled = status;
    }

    public void SetCellNumber(int index) => _cellIndex = index;

    // The tint is the first mesh among the cell's children; its colour when the cell is made is the unselected one.
    protected override void Awake()
    {
        _tile = GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (_tile != null) _colorUnselect = _tile.Color;
    }
}
