/*
 * Changes one shared list, _solderMovements, kept in joining order, in response to obstacle and
 * trigger events, collisions and the movement callback. Gates add and drop at its end, while local
 * battles and the arena take from its front; departures go through Leave, which keeps the list and
 * CrowdDrawing in step. Configure has to come before Awake, which looks up the arena descriptor
 * and builds the spots AddSolder needs. Obstacle events and pick-ups re-centre the camera point,
 * and losses other than the arena hand-over check for an empty squad.
 */
using System.Numerics;
using Configuration;
using Core.Events;
using Core.Gameplay.ArenaLogic;
using MonsterMarch.Engine;
using Tools;

namespace Core.Gameplay;

/// <summary>
/// The squad on the moving platform: places new soldiers on the formation spots, applies gates, drops
/// soldiers that obstacles hit, sends soldiers to local battles, picks up strays, keeps the camera's
/// align point on the squad's centre, and at the arena hands the survivors over to the empty cells.
/// </summary>
/// <remarks>
/// Soldiers beyond the eighteen spots all stand on spot 0, inside one another, each simulated in full;
/// <see cref="CrowdDrawing"/> keeps all but a few dozen of them from being drawn.
/// </remarks>
public sealed class PlayerPlatformController : Behaviour
{
    public const float FallDestroyDelay = 2f;
    /// <summary>
    /// Seconds between the squad running out and the PlayerTriggerEvent that
    /// CheckForAnySoldierInGroup posts.
    /// </summary>
    public const float EmptySquadArenaDelay = 1.5f;
    public const float SingleSoldierCenterSeconds = 0.5f;
    public const float SquadCenterSeconds = 1f;

    /// <summary>Raised by the platform's movement with true on its first moving frame.</summary>
    public Action<bool>? MoveCallback;

    private readonly List<SolderController> _solderMovements = new(32);
    /// <summary>
    /// Soldiers lost to gates, obstacles or local battles. OnCollisionEnter consults it, because a
    /// detached soldier touching the platform would otherwise count as a stray and rejoin.
    /// </summary>
    private readonly List<SolderController> _removedSoldiers = new(32);
    /// <summary>
    /// Knows only soldiers placed while no spot was free; the first one to take spot 0 is not in
    /// it.
    /// </summary>
    private readonly CrowdDrawing _crowd = new();
    private List<DesriptorPoint> _desriptorPoints = new();
    private GameObjectTemplate? _solderTemplate;
    private CharactersHolder? _charactersHolder;
    private CharacterDescriptor? _characterDescriptor;
    private Transform _cameraAlignPoint = null!;
    private Collider? _collider;
    private PlayerMovement? _playerMovement;
    private Tween? _moveCenterTweener;
    private IFightersObserver? _fightersObserver;
    private GameRandom _random = GameRandom.Shared;
    /// <summary>
    /// Set once and not reset, so a later loss cannot stop the platform or post the delayed event a
    /// second time.
    /// </summary>
    private bool _emptyReported;

    public Transform CameraAlignPoint => _cameraAlignPoint;

    /// <summary>The squad in order of joining.</summary>
    public IReadOnlyList<SolderController> Soldiers => _solderMovements;

    public int Count => _solderMovements.Count;
    public IReadOnlyList<DesriptorPoint> Spots => _desriptorPoints;
    public CrowdDrawing Crowd => _crowd;

    /// <summary>The platform's settings, given before it first becomes active.</summary>
    public void Configure(GameObjectTemplate solderTemplate, CharactersHolder charactersHolder, Transform cameraAlignPoint, GameRandom random)
    {
        _solderTemplate = solderTemplate;
        _charactersHolder = charactersHolder;
        _cameraAlignPoint = cameraAlignPoint;
        _random = random;
    }

    /// <summary>
    /// Reaches only soldiers created afterwards, since CreateSoldier hands the observer on at
    /// creation.
    /// </summary>
    public void SetFightergObserver(IFightersObserver observer) => _fightersObserver = observer;

    protected override void Awake()
    {
        _characterDescriptor = FindArenaDescriptor();
        _playerMovement = GetComponent<PlayerMovement>();
        // The soldier already below the platform, even an inactive one, starts the squad. It is
        // not entered on a spot, so all eighteen are still free for the first additions.
        var first = GetComponentInChildren<SolderController>(includeInactive: true);
        if (first != null) _solderMovements.Add(first);
        MoveCallback += MoveSolder;
        EventAggregator.Subscribe<ObstecalTriggerEvent>(OnObstecalTriggerHandler);
        EventAggregator.Subscribe<PlayerTriggerEvent>(OnPlayerTriggerHandler);
        _collider = GetComponent<Collider>();
        _desriptorPoints = FormationSpots.Build();
    }

    protected override void OnDestroy()
    {
        // Mirrors Awake; without it the aggregator would go on calling a destroyed platform.
        MoveCallback -= MoveSolder;
        EventAggregator.Unsubscribe<ObstecalTriggerEvent>(OnObstecalTriggerHandler);
        EventAggregator.Unsubscribe<PlayerTriggerEvent>(OnPlayerTriggerHandler);
    }

    public void OnObstecalTriggerHandler(object? sender, ObstecalTriggerEvent e)
    {
        var obstacle = e.ObstecalColider;
        if (obstacle != null)
        {
            switch (obstacle.ObstecalT)
            {
                case TypeObstecal.LocalBattel:
                    MoveToLocalBattelPosition(obstacle.TransformLocalPositionTarget);
                    break;
                case TypeObstecal.Saw or TypeObstecal.Stop or TypeObstecal.Rotater or TypeObstecal.Ship or TypeObstecal.Slacbaum:
                    // Only the soldier named by the event falls, so an obstacle that hits several
                    // needs an event for each.
                    if (e.CurentSolder != null) RemovtAtlistDistans(e.CurentSolder);
                    break;
                case TypeObstecal.MathematicalObstacle:
                    ChengCountSolder(obstacle.Arithmetic, obstacle.Count);
                    break;
            }
        }
        // AddSolder and the removal methods do not re-centre by themselves, so this runs after the
        // switch, once the squad has its new members.
        CheckRunnersCenterPoint();
    }

    public void OnPlayerTriggerHandler(object? sender, PlayerTriggerEvent e)
    {
        // The pattern also rejects a null TrigerCollider, so only an event carrying a battle
        // trigger starts the hand-over.
        if (e.TrigerCollider is { Trigger: TypeTriger.BattelTrigger } trigger) MoveToBAttelPosition(trigger.PointTarget);
    }

    public void ChengCountSolder(ArithmeticSign sign, int count)
    {
        switch (sign)
        {
            case ArithmeticSign.Add:
                AddSolder(count);
                break;
            case ArithmeticSign.Subtract:
                RemoveSolder(count);
                break;
            case ArithmeticSign.Multiply:
                // GateArithmetic gives the final size, so only the difference is added: 10
                // soldiers at ×3 become 30, which adds 20.
                AddSolder(GateArithmetic.After(sign, count, _solderMovements.Count) - _solderMovements.Count);
                break;
            case ArithmeticSign.Divide:
                // Rounding up favours the squad: 10 soldiers at ÷3 leave (10 + 2) / 3 = 4, so 6
                // are removed.
                RemoveSolder(_solderMovements.Count - GateArithmetic.After(sign, count, _solderMovements.Count));
                break;
        }
    }

    /// <summary>
    /// A zero or negative count adds nobody. If CreateSoldier fails, the loop ends, as the same
    /// template would fail again.
    /// </summary>
    public void AddSolder(int count)
    {
        for (int i = 0; i < count; i++)
        {
            int spot = ChooseSpot(out bool free);
            var soldier = CreateSoldier();
            if (soldier == null) return;
            var point = _desriptorPoints[spot];
            soldier.Transform.LocalPosition = point.Pointposition;
            // The spot stays taken until this soldier is destroyed, not merely until it leaves the
            // squad; one that falls therefore blocks it for up to FallDestroyDelay.
            point.PlaceIsStatusTakenSolder = soldier;
            _solderMovements.Add(soldier);
            if (!free) _crowd.Join(soldier);
            soldier.MoveAnimation(true);
        }
    }

    public void RemoveSolder(int count)
    {
        // A gate may ask for more than there are: "-20" on 12 soldiers removes 12 and leaves the
        // squad empty.
        count = Math.Min(count, _solderMovements.Count);
        for (int i = 0; i < count; i++)
        {
            var soldier = _solderMovements[^1];
            // Leaving comes before destruction so that a drawn crowd soldier can call in a hidden
            // one as its replacement.
            Leave(soldier, drawnFromNowOn: false);
            _removedSoldiers.Add(soldier);
            soldier.Transform.SetParent(null);
            World.Destroy(soldier.GameObject);
        }
        CheckForAnySoldierInGroup();
    }

    public void RemovtAtlistDistans(SolderController soldier)
    {
        // Recorded before FallAnimation detaches the soldier, since from then on its parent no
        // longer keeps OnCollisionEnter from adding it back.
        _removedSoldiers.Add(soldier);
        // A crowd falls as one; its hidden soldiers fall inside the drawn ones.
        Leave(soldier, drawnFromNowOn: false);
        soldier.FallAnimation();
        CheckForAnySoldierInGroup();
        CoroutineManager.DelayAction(FallDestroyDelay, () =>
        {
            // The soldier may have been destroyed by other means during the two seconds.
            if (!soldier.IsDestroyed) World.Destroy(soldier.GameObject);
        });
    }

    public void MoveToLocalBattelPosition(IReadOnlyList<Transform> targets)
    {
        // One soldier goes to each target, earliest joined first. With 3 soldiers and 5 targets, 3
        // are sent, the last two targets get nobody and the squad is reported empty.
        for (int i = 0; i < targets.Count; i++)
        {
            var soldier = FirstLivingSoldier();
            if (soldier == null) break;
            // Off the platform, the soldier is no longer carried along by it while its tween heads
            // for a world position.
            soldier.Transform.SetParent(null);
            Leave(soldier, drawnFromNowOn: true);
            soldier.MoveLocalBattel(targets[i]);
            _removedSoldiers.Add(soldier);
        }
        CheckForAnySoldierInGroup();
    }

    public void MoveToBAttelPosition(IReadOnlyList<Cell> cells)
    {
        int sent = 0;
        SolderController? last = null;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.State != CellState.Empty) continue;
            var soldier = FirstLivingSoldier();
            if (soldier == null) break;
            var fighter = soldier.GetComponent<BaseFighterController>();
            if (fighter == null)
            {
                Log.Error($"{soldier} has no {nameof(BaseFighterController)} to stand in a cell as");
                // The soldier has not left the list yet, so going on would pick the same one for
                // each later cell. Stopping here keeps it among the soldiers counted as left over.
                break;
            }
            soldier.Transform.SetParent(cell.Transform);
            Leave(soldier, drawnFromNowOn: true);
            soldier.MoveCell(cell.Transform, () => BecomeFighter(fighter));
            // Lasts as long as the walk in MoveCell, so the soldier reaches fighter size as it
            // arrives.
            soldier.Transform.TweenScale(FighterTemplate.FighterScale, SolderController.TimeMovePosition).SetEase(Ease.Linear);
            // The cell is filled at the start of the walk, not on arrival.
            cell.SetSolder(fighter);
            last = soldier;
            sent++;
        }
        Log.Info("MoveToBAttelPosition");
        EventAggregator.Post(this, new UpdateOnFinishRunner { CountOfRunners = sent });
        // With nobody walking, the outline check is posted at once; otherwise the last soldier
        // sent posts it on arrival, after its BecomeFighter call.
        if (last == null) EventAggregator.Post(this, new ChenkOutlineSolderInCellEvent());
        else last.SetStatusLastSolderOfOutlineCell();
        if (_solderMovements.Count > 0)
            EventAggregator.Post(this, new BalanceBySquadToFillTheCellsEvents { CountOfSoldiersLeft = _solderMovements.Count });
    }

    /// <summary>
    /// Moves the align point to the middle of the leftmost and rightmost soldiers and fits the side bounds
    /// to the squad; both depend on the squad alone, so an unchanged squad keeps them.
    /// </summary>
    public void CheckRunnersCenterPoint()
    {
        SolderController? leftmost = null, rightmost = null;
        for (int i = 0; i < _solderMovements.Count; i++)
        {
            var soldier = _solderMovements[i];
            if (soldier.IsDestroyed) continue;
            float x = soldier.Transform.Position.X;
            if (leftmost == null || x < leftmost.Transform.Position.X) leftmost = soldier;
            if (rightmost == null || x > rightmost.Transform.Position.X) rightmost = soldier;
        }
        // With no living soldier there is no middle to find, so the align point and the bounds
        // stay as they are.
        if (leftmost == null || rightmost == null) return;
        var left = leftmost.Transform.Position;
        var right = rightmost.Transform.Position;
        bool alone = _solderMovements.Count == 1;
        MoveAlignPoint((left + right) * 0.5f, alone ? SingleSoldierCenterSeconds : SquadCenterSeconds, alone ? Ease.OutQuad : Ease.Linear);
        // FitBounds gets the two edges in the platform's own space, so they do not depend on where
        // the platform is on the track.
        _playerMovement?.FitBounds(Transform.InverseTransformPoint(left).X, Transform.InverseTransformPoint(right).X);
    }

    public void CheckForAnySoldierInGroup()
    {
        if (_solderMovements.Count > 0 || _emptyReported) return;
        _emptyReported = true;
        _playerMovement?.ChengMoveStatusCallback?.Invoke(false);
        if (_collider != null) _collider.Enabled = false;
        CoroutineManager.DelayAction(EmptySquadArenaDelay, () => EventAggregator.Post(this, new PlayerTriggerEvent()));
    }

    public void MoveSolder(bool isMove)
    {
        for (int i = 0; i < _solderMovements.Count; i++) _solderMovements[i].MoveAnimation(isMove);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var soldier = collision.GameObject.GetComponent<SolderController>();
        // Skips objects that are not soldiers, soldiers already on the platform and those lost
        // earlier. A stray that passes joins the list without a formation spot or a place in the
        // crowd.
        if (soldier == null || soldier.Transform.Parent == Transform || _removedSoldiers.Contains(soldier)) return;
        soldier.Transform.SetParent(Transform);
        _solderMovements.Add(soldier);
        soldier.MoveAnimation(true);
        CheckRunnersCenterPoint();
    }

    /// <summary>
    /// Called when the walk into the cell ends, with the soldier already idle and turned. The event
    /// goes last, so listeners receive a fighter whose FSM has been started.
    /// </summary>
    private void BecomeFighter(BaseFighterController fighter)
    {
        // The runner's animator hands over to the fighters' own.
        fighter.Animator.Controller = FighterAnimations.Shared;
        if (_characterDescriptor != null) fighter.InitFighter(_characterDescriptor);
        fighter.StartFSM();
        EventAggregator.Post(this, new ArenaAddPlayerFighter { Fighter = fighter });
    }

    // The align point moves to the point as its parent, the platform, sees it: where it stands now has no say.
    private void MoveAlignPoint(Vector3 worldPoint, float seconds, Ease ease)
    {
        // An earlier move still running would otherwise compete for the same local position.
        _moveCenterTweener?.Kill();
        var parent = _cameraAlignPoint.Parent;
        var local = parent != null ? parent.InverseTransformPoint(worldPoint) : worldPoint;
        _moveCenterTweener = _cameraAlignPoint.TweenLocalPosition(local, seconds).SetEase(ease);
    }

    private void Leave(SolderController soldier, bool drawnFromNowOn)
    {
        // The crowd is told only if the soldier was in the squad, so a second call for the same
        // soldier changes nothing.
        if (RemoveFrom(_solderMovements, soldier)) _crowd.Leave(soldier, drawnFromNowOn);
    }

    private SolderController? CreateSoldier()
    {
        if (_solderTemplate == null) return null;
        var copy = World.Instantiate(_solderTemplate, Transform);
        var soldier = copy.GetComponent<SolderController>();
        if (soldier == null)
        {
            Log.Error($"The soldier template '{_solderTemplate}' has no {nameof(SolderController)}");
            World.Destroy(copy);
            return null;
        }
        // The observer is handed over before the copy is activated, so the scan module has it from
        // the start.
        if (_fightersObserver != null) copy.GetComponent<FighterScanModule>()?.SetFighterObserve(_fightersObserver);
        copy.SetActive(true);
        return soldier;
    }

    // PERF: soldiers usually leave from the end of the list, so the end is looked at first.
    private static bool RemoveFrom(List<SolderController> list, SolderController soldier)
    {
        if (list.Count > 0 && list[^1] == soldier)
        {
            list.RemoveAt(list.Count - 1);
            return true;
        }
        return list.Remove(soldier);
    }

    /// <summary>
    /// Tries a random spot first, then the first free one in list order: if 5 is drawn but taken,
    /// and 0 to 2 are taken too, it returns 3 if free. With all taken it returns 0 and sets free to
    /// false.
    /// </summary>
    private int ChooseSpot(out bool free)
    {
        free = true;
        int drawn = _random.Range(0, _desriptorPoints.Count);
        if (!_desriptorPoints[drawn].IsTaken) return drawn;
        for (int i = 0; i < _desriptorPoints.Count; i++)
            if (!_desriptorPoints[i].IsTaken) return i;
        free = false;
        return 0;
    }

    /// <summary>
    /// Skips soldiers destroyed while still listed. Callers must take the result off the list
    /// before asking again, or they get the same one.
    /// </summary>
    private SolderController? FirstLivingSoldier()
    {
        for (int i = 0; i < _solderMovements.Count; i++)
            if (!_solderMovements[i].IsDestroyed) return _solderMovements[i];
        return null;
    }

    /// <summary>
    /// Takes the first match in the holder's order; Awake stores it, and each soldier that becomes
    /// a fighter is set up from that one descriptor.
    /// </summary>
    private CharacterDescriptor? FindArenaDescriptor()
    {
        if (_charactersHolder == null) return null;
        foreach (var descriptor in _charactersHolder.PlayerSoldiers)
            if (descriptor is { SoldierType: TypeSolder.Th_Red, AttackType: AttackerType.Infantryman, CardRarity: CardRarity.Common })
                return descriptor;
        return null;
    }
}
