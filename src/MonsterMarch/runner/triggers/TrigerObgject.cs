using Core.Events;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>
/// A trigger zone on the track, such as the arena entrance: the squad's first touch spends it and
/// announces that the runner phase is over.
/// </summary>
public class TrigerObgject : Behaviour
{
    public const string PlayerString = "Player";

    private TypeTriger _typeTriger;
    private List<Cell> _pointCell = new();
    private Collider? _collider;

    public TypeTriger Trigger => _typeTriger;

    /// <summary>For the arena entrance, the arena's player cells.</summary>
    public IReadOnlyList<Cell> PointTarget => _pointCell;

    /// <summary>The zone's kind, given before it first becomes active.</summary>
    public void Configure(TypeTriger type) => _typeTriger = type;

    public void SetCellPosition(List<Cell> cells) => _pointCell = cells;

    protected override void Awake() => _collider = GetComponent<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerString)) return;
        if (_collider != null) _collider.Enabled = false;
        EventAggregator.Post(this, new PlayerTriggerEvent { TrigerCollider = this });
    }
}
