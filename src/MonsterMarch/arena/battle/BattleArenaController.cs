using System.Collections;
using Core.Events;
using Core.Monsters;
using Core.PlayerModule;
using Core.UI;
using MonsterMarch.Engine;

namespace Core.Gameplay.ArenaLogic;

/// <summary>
/// The arena of one level: the player's and the enemy's grids of cells and the fighters of both
/// teams. It fills the grids when the level is prepared, takes in the runners, merges, bought
/// fighters and epic monsters, hints at twins, saves the player's line-up when the fight starts,
/// and reports the end of the game once. Until the fight it knows which fighters belong to the
/// line-up and which came with this attempt's run, for a save of the arrangement made before it.
/// </summary>
public class BattleArenaController : Behaviour
{
    public const int CurentCellIndexCreatBoss = 12;
    public const int MiltiplesOfTheLevelToCreatABoss = 8;

    /// <summary>Seconds a fighter new in a cell takes to grow to its size.</summary>
    public const float PopInDuration = 0.35f;

    // The hint scan looks at every kind but Th_Empti, one kind a frame.
    private static readonly int KindCount = Enum.GetValues<TypeSolder>().Length;

    // The records without data are posted as one shared instance each.
    private static readonly ArenaIsLoaded ArenaLoaded = new();
    private static readonly EnemiesWasLoaded EnemiesLoaded = new();
    private static readonly GameFinishEvent GameFinished = new();

    internal readonly List<Cell> _playerCell = new();
    internal readonly List<Cell> _enemyCell = new();
    internal PlayerCommandDate _enemyGroupCompany = new();
    internal readonly List<ParticleEffect> _confituPartical = new();
    internal BaseBattleStatusView? _battleStatusView;

    private readonly Action<object?, ArenaAddPlayerFighter> _onPlayerFighterAdded;
    private readonly Action<object?, StartFightEvent> _onStartFight;
    private readonly Action<object?, FinishFightEvent> _onFinishFight;
    private readonly Action<object?, UpgradeSolderInCellEvent> _onUpgradeSolderInCell;
    private readonly SoldierDismissedEvent _dismissedEvent = new();
    private readonly Action<object?, AddSolderInCellEvent> _onAddSolderInCell;
    private readonly Action<object?, ChenkOutlineSolderInCellEvent> _onChenkOutlineSolderInCell;
    private readonly List<Cell> _hintCells = new();
    private readonly List<Cell> _sameKindCells = new();
    private List<IFighter> _playerFighters = new();
    // The fighters of the line-up: those it brought, the bought and granted ones, and what a merge made of one of them.
    private readonly List<IFighter> _lineUpFighters = new();
    private List<IFighter> _enemyFighters = new();
    private bool _statusFinish;
    private ILevelProgression? _levelProgression;
    private IPlayer? _player;
    private ISoldierSpawner? _soldierSpawner;
    private MonsterItemDatabase? _monsterItemDatabase;
    private Coroutine? _playerTeamCreation;
    private Coroutine? _mergeHintScan;
    private BaseFighterController? _boss;
    private WorldLabel? _bossNameLabel;

    public BattleArenaController()
    {
        _onPlayerFighterAdded = OnPlayerFighterAdded;
        _onStartFight = OnStartFightHandler;
        _onFinishFight = OnFinishFightHandler;
        _onUpgradeSolderInCell = OnUpgradeSolderInCellHandler;
        _onAddSolderInCell = OnAddSolderInCellHandler;
        _onChenkOutlineSolderInCell = OnChenkOutlineSolderInCellHandler;
    }

    public List<Cell> PlayerCellPosition => _playerCell;
    public IReadOnlyList<Cell> EnemyCellPosition => _enemyCell;
    public IReadOnlyList<IFighter> PlayerFighters => _playerFighters;
    public IReadOnlyList<IFighter> EnemyFighters => _enemyFighters;
    public IBattleStatus? BattleStatus => _battleStatusView;
    public IReadOnlyList<ParticleEffect> Confetti => _confituPartical;
    public bool IsBossLevel { get; set; }

    /// <summary>What the enemies' and the boss's hit points and damage are multiplied by: the strength of the level's wave.</summary>
    public float EnemyStrength { get; set; } = 1f;

    /// <summary>The name of the boss standing in the enemy grid, once it is placed.</summary>
    public string? BossName => _boss?.DisplayName;

    /// <summary>The player's save, handed in with the line-up, for what the arrangement pays for.</summary>
    public IPlayer? Player => _player;

    /// <summary>The composition root's hand-over when it builds the level.</summary>
    public void Constructor(ISoldierSpawner soldierSpawner, MonsterItemDatabase monsterItemDatabase)
    {
        _soldierSpawner = soldierSpawner;
        _monsterItemDatabase = monsterItemDatabase;
    }

    /// <summary>Creates both teams, one cell per frame each: the player's from the saved line-up, the enemy's from the level.</summary>
    public void InitCellBattleArena(ILevelProgression levelProgression, IPlayer? player)
    {
        _levelProgression = levelProgression;
        _player = player;
        InitPlayerCells(levelProgression.PlayerCommanda);
        InitEnemyCells(_enemyGroupCompany);
    }

    public void InitPlayerCells(PlayerCommandDate team)
    {
        StopCoroutine(_playerTeamCreation);
        _playerTeamCreation = StartCoroutine(CreatPlayerSolder(team));
    }

    public void InitEnemyCells(PlayerCommandDate team) => StartCoroutine(CreatEnemySolder(team));

    /// <summary>Clears the player's grid and creates the team again from the progression's current line-up.</summary>
    public void ReloadPlayerTeam(ILevelProgression levelProgression, IPlayer? player)
    {
        foreach (var cell in _playerCell) cell.ResetCell();
        _levelProgression = levelProgression;
        _player = player;
        InitPlayerCells(levelProgression.PlayerCommanda);
    }

    /// <summary>A new record of the player's grid as it stands: each cell's state and the kind of the fighter it holds.</summary>
    public PlayerCommandDate GetActualPlayerTeam()
    {
        var team = new PlayerCommandDate();
        foreach (var cell in _playerCell)
            team.CellComandPlayer.Add(new CellDate(cell.State, cell.Solder?.SoldierType ?? TypeSolder.Th_Empti));
        return team;
    }

    /// <summary>
    /// A new record of the line-up as the player has arranged it so far: each fighter of the line-up in the
    /// cell it stands in now. The runners of this attempt are left out; a level played again brings its run again.
    /// </summary>
    public PlayerCommandDate GetArrangedLineUp()
    {
        var team = new PlayerCommandDate();
        foreach (var cell in _playerCell)
        {
            var fighter = cell.State == CellState.Full ? cell.Solder : null;
            team.CellComandPlayer.Add(fighter != null && _lineUpFighters.Contains(fighter)
                ? new CellDate(CellState.Full, fighter.SoldierType)
                : new CellDate(CellState.Empty, TypeSolder.Th_Empti));
        }
        return team;
    }

    /// <summary>Puts a fighter of the line-up into the cell.</summary>
    public void AddSolder(Cell cell, TypeSolder type)
    {
        var fighter = _soldierSpawner?.SpawnPlayerSoldier(type);
        if (fighter == null) return;
        fighter.Transform.Position = cell.Transform.Position;
        cell.SetSolder(fighter);
        _playerFighters.Add(fighter);
        _lineUpFighters.Add(fighter);
    }

    /// <summary>Whether some player cell is empty.</summary>
    public bool GetCellsStatus()
    {
        foreach (var cell in _playerCell)
            if (cell.State == CellState.Empty) return true;
        return false;
    }

    /// <summary>Only the listed player cells stay touchable.</summary>
    public void ToggleColliders(IReadOnlyList<int> cellIndices)
    {
        foreach (var cell in _playerCell) cell.ToggleCollider(false);
        foreach (int index in cellIndices)
            if ((uint)index < (uint)_playerCell.Count) _playerCell[index].ToggleCollider(true);
    }

    public void EnableAllCollider()
    {
        foreach (var cell in _playerCell) cell.ToggleCollider(true);
    }

    /// <summary>A fighter the player dropped on the dismiss zone leaves the team; its cell is already empty.</summary>
    public void DismissPlayerFighter(BaseFighterController fighter, int fromCell)
    {
        if (!_playerFighters.Remove(fighter)) return;
        _lineUpFighters.Remove(fighter);
        Log.Info($"Dismiss solder {fighter.SoldierType} from cell {fromCell}");
        World.Destroy(fighter.GameObject);
        RestartMergeHints();
        _dismissedEvent.Solder = fighter;
        _dismissedEvent.NumberCell = fromCell;
        EventAggregator.Post(this, _dismissedEvent);
    }

    /// <summary>Whether the fighter counts in the player's team; a runner joins it once it stands in its cell.</summary>
    public bool IsInTeam(IFighter fighter) => _playerFighters.Contains(fighter);

    public bool IsEpicMonster(TypeSolder type) => _monsterItemDatabase?.IsEpicMonster(type) ?? false;

    /// <summary>An epic monster that only its ads make, so the team holds it once; merges make the others as any fighter.</summary>
    private bool IsAdsOnlyMonster(TypeSolder type) => IsEpicMonster(type) && !MergeChains.IsMergeResult(type);

    /// <summary>The saved line-up has the kind and no player cell holds it yet.</summary>
    public bool MonsterIsExist(TypeSolder type)
    {
        if (_levelProgression == null || !_levelProgression.IsSoldierExistInTeam(type)) return false;
        foreach (var cell in GetActualPlayerTeam().CellComandPlayer)
            if (cell.TypeS == type) return false;
        return true;
    }

    /// <summary>Stops the hint scan and switches every player cell's merge hint off.</summary>
    public void DisableCellsOutline()
    {
        StopCoroutine(_mergeHintScan);
        _mergeHintScan = null;
        SwitchHintsOff();
    }

    /// <summary>Puts a fighter of the kind into the first empty player cell and into the team; false when every cell is taken.</summary>
    public bool SetCellForSoldier(TypeSolder type)
    {
        foreach (var cell in _playerCell)
        {
            if (cell.State != CellState.Empty) continue;
            var fighter = PlaceNew(cell, type);
            if (fighter == null) return false;
            _levelProgression?.AddNewPlayerToTeam(type, cell.CellIndex);
            _playerFighters.Add(fighter);
            _lineUpFighters.Add(fighter);
            EventAggregator.Post(this, ArenaLoaded);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Places an unlocked epic monster: into the last empty cell, or only into the team record when it is not
    /// to be spawned now; when it already stands or every cell is taken, in place of the fighter of the lowest kind number.
    /// </summary>
    public void AddMonster(Monster monster, bool isNeedToSpawn)
    {
        var type = monster.TypeSolder;
        Log.Info($"AddMonster {type}");
        if (IsEpicMonster(type))
        {
            // After the fight the team record is the team, and a monster it lists is placed already. Before the fight
            // the grid is the team: the record still lists what merges have taken away since the last fight.
            if (!isNeedToSpawn && MonsterIsExist(type)) return;
            if (!HasPlayerFighterOf(type) && GetCellsStatus())
            {
                int index = GetLastEmptyCell();
                _levelProgression?.AddNewPlayerToTeam(type, index);
                if (!isNeedToSpawn) return;
                var fighter = PlaceNew(_playerCell[index], type);
                if (fighter != null)
                {
                    _playerFighters.Add(fighter);
                    _lineUpFighters.Add(fighter);
                }
                RestartMergeHints();
                return;
            }
        }
        ReplaceWeakest(type);
        RestartMergeHints();
    }

    /// <summary>The highest index of an empty player cell; 0 when none is empty.</summary>
    public int GetLastEmptyCell()
    {
        for (int i = _playerCell.Count - 1; i >= 0; i--)
            if (_playerCell[i].State == CellState.Empty) return i;
        return 0;
    }

    /// <summary>
    /// Shows or hides the name over the boss's head; a window over the arena hides it, as the window's
    /// backdrop would only darken it. A fallen boss's name stays hidden.
    /// </summary>
    public void ShowBossName(bool shown)
    {
        if (_boss == null || _bossNameLabel == null) return;
        _bossNameLabel.Visible = shown && !_boss.Target.TargetIsDead;
    }

    protected override void Awake()
    {
        EventAggregator.Subscribe(_onPlayerFighterAdded);
        EventAggregator.Subscribe(_onStartFight);
        EventAggregator.Subscribe(_onFinishFight);
        EventAggregator.Subscribe(_onAddSolderInCell);
        EventAggregator.Subscribe(_onUpgradeSolderInCell);
        EventAggregator.Subscribe(_onChenkOutlineSolderInCell);
    }

    protected override void OnDestroy()
    {
        EventAggregator.Unsubscribe(_onPlayerFighterAdded);
        EventAggregator.Unsubscribe(_onStartFight);
        EventAggregator.Unsubscribe(_onFinishFight);
        EventAggregator.Unsubscribe(_onAddSolderInCell);
        EventAggregator.Unsubscribe(_onUpgradeSolderInCell);
        EventAggregator.Unsubscribe(_onChenkOutlineSolderInCell);
    }

    private IEnumerator CreatPlayerSolder(PlayerCommandDate team)
    {
        _playerFighters = new List<IFighter>();
        _lineUpFighters.Clear();
        var cells = team.CellComandPlayer;
        for (int i = 0; i < _playerCell.Count; i++)
        {
            var cell = _playerCell[i];
            cell.SetCellNumber(i);
            var type = i < cells.Count ? cells[i].TypeS : TypeSolder.Th_Empti;
            if (type == TypeSolder.Th_Empti) cell.SetSolder(null);
            else if (!IsAdsOnlyMonster(type) || !HasPlayerFighterOf(type)) AddSolder(cell, type);
            yield return null;
        }
        Log.Info("CreatPlayerSolder");
    }

    private IEnumerator CreatEnemySolder(PlayerCommandDate team)
    {
        int level = _levelProgression?.CurrentLevel.Value ?? 1;
        int bossIndex = 0;
        if (level % MiltiplesOfTheLevelToCreatABoss == 0)
        {
            bossIndex = level / MiltiplesOfTheLevelToCreatABoss;
            Log.Info("CreatEnemySolder");
            IsBossLevel = true;
        }
        _enemyFighters = new List<IFighter>();
        var cells = team.CellComandPlayer;
        for (int i = 0; i < _enemyCell.Count; i++)
        {
            var cell = _enemyCell[i];
            cell.SetCellNumber(i);
            if (IsBossLevel)
            {
                if (i == CurentCellIndexCreatBoss) PlaceBoss(cell, _soldierSpawner?.SpawnBossSolder(bossIndex, EnemyStrength));
            }
            else
            {
                var type = i < cells.Count ? cells[i].TypeS : TypeSolder.Th_Empti;
                if (type == TypeSolder.Th_Empti) cell.SetSolder(null);
                else PlaceEnemy(cell, _soldierSpawner?.SpawnEnemySoldier(type, EnemyStrength));
            }
            yield return null;
        }
        EventAggregator.Post(this, ArenaLoaded);
        EventAggregator.Post(this, EnemiesLoaded);
    }

    private void PlaceBoss(Cell cell, BaseFighterController? boss)
    {
        _boss = boss;
        _bossNameLabel = boss?.GetComponent<WorldLabel>();
        PlaceEnemy(cell, boss);
    }

    private void PlaceEnemy(Cell cell, BaseFighterController? fighter)
    {
        if (fighter == null) return;
        fighter.Transform.Position = cell.Transform.Position;
        cell.SetSolder(fighter);
        _enemyFighters.Add(fighter);
    }

    private void OnPlayerFighterAdded(object? sender, ArenaAddPlayerFighter e)
    {
        Log.Info("OnPlayerFighterAdded");
        if (e.Fighter != null) _playerFighters.Add(e.Fighter);
        EventAggregator.Post(this, ArenaLoaded);
    }

    private void OnStartFightHandler(object? sender, StartFightEvent e)
    {
        DisableCellsOutline();
        _levelProgression?.SetNewPlayerCommand(GetActualPlayerTeam());
    }

    private void OnFinishFightHandler(object? sender, FinishFightEvent e)
    {
        if (e.Win)
            foreach (var confetti in _confituPartical) confetti.Play();
        else _battleStatusView?.PlayerLoseAction();
        if (_statusFinish) return;
        _statusFinish = true;
        EventAggregator.Post(this, GameFinished);
    }

    private void OnUpgradeSolderInCellHandler(object? sender, UpgradeSolderInCellEvent e)
    {
        if (!MergeChains.TryGetMergeResult(e.AttackerType, e.CurentlevelSolder, out var type)) return;
        if ((uint)e.NumberCell >= (uint)_playerCell.Count) return;
        var cell = _playerCell[e.NumberCell];
        var fighter = PlaceNew(cell, type);
        if (fighter == null) return;
        RestartMergeHints();
        cell.UpgrateSolder();
        // A runner merged into a fighter of the line-up joins it: the fighter the line-up gave is not lost.
        bool ofTheLineUp = false;
        foreach (var merged in e.FightersToDestroy)
        {
            _playerFighters.Remove(merged);
            ofTheLineUp |= _lineUpFighters.Remove(merged);
        }
        _playerFighters.Add(fighter);
        if (ofTheLineUp) _lineUpFighters.Add(fighter);
        EventAggregator.Post(this, new CharactersMergedEvent
        {
            SoldierType = fighter.SoldierType, Rarity = fighter.Rarity, AttackType = fighter.AttackType,
        });
    }

    private void OnAddSolderInCellHandler(object? sender, AddSolderInCellEvent e)
    {
        if (!MergeChains.TryGetFirstKind(e.AttackType, out var type)) return;
        SetCellForSoldier(type);
        RestartMergeHints();
    }

    private void OnChenkOutlineSolderInCellHandler(object? sender, ChenkOutlineSolderInCellEvent e) => RestartMergeHints();

    private void RestartMergeHints()
    {
        StopCoroutine(_mergeHintScan);
        _mergeHintScan = StartCoroutine(ScanMergeHints());
    }

    /// <summary>Every fighter with a twin on the grid gets the hint; one kind is looked at per frame.</summary>
    private IEnumerator ScanMergeHints()
    {
        SwitchHintsOff();
        _hintCells.Clear();
        for (int kind = 1; kind < KindCount; kind++)
        {
            _sameKindCells.Clear();
            foreach (var cell in _playerCell)
                if (Holds(cell, kind)) _sameKindCells.Add(cell);
            if (_sameKindCells.Count >= 2) _hintCells.AddRange(_sameKindCells);
            yield return null;
        }
        foreach (var cell in _hintCells) cell.OutlineSolder(true);
        _mergeHintScan = null;
    }

    private void SwitchHintsOff()
    {
        foreach (var cell in _playerCell) cell.OutlineSolder(false);
    }

    private static bool Holds(Cell cell, int kind) => cell.State == CellState.Full && cell.Solder != null && (int)cell.Solder.SoldierType == kind;

    private bool HasPlayerFighterOf(TypeSolder type)
    {
        foreach (var fighter in _playerFighters)
            if (fighter.SoldierType == type) return true;
        return false;
    }

    /// <summary>
    /// Puts the kind in place of the first fighter, in cell order, of the lowest kind number, an empty cell
    /// counting as the lowest of all. The number decides, not the rank in a chain.
    /// </summary>
    private void ReplaceWeakest(TypeSolder type)
    {
        for (int kind = 0; kind < KindCount; kind++)
        {
            foreach (var cell in _playerCell)
            {
                IFighter? old = null;
                if (kind == (int)TypeSolder.Th_Empti)
                {
                    if (cell.State != CellState.Empty) continue;
                }
                else
                {
                    if (!Holds(cell, kind)) continue;
                    old = cell.Solder;
                    Log.Info("AddMonster destroy");
                    cell.ResetCell();
                }
                var fighter = PlaceNew(cell, type);
                if (fighter == null) return;
                int at = old == null ? -1 : _playerFighters.IndexOf(old);
                if (at >= 0) _playerFighters[at] = fighter;
                else _playerFighters.Add(fighter);
                if (old != null) _lineUpFighters.Remove(old);
                _lineUpFighters.Add(fighter);
                _levelProgression?.AddNewPlayerToTeam(type, cell.CellIndex);
                return;
            }
        }
    }

    /// <summary>A new player fighter of the kind in the cell, growing to its size.</summary>
    private BaseFighterController? PlaceNew(Cell cell, TypeSolder type)
    {
        var fighter = _soldierSpawner?.SpawnPlayerSoldier(type);
        if (fighter == null) return null;
        var transform = fighter.Transform;
        transform.Position = cell.Transform.Position;
        cell.SetSolder(fighter);
        var size = transform.LocalScale;
        transform.LocalScale = size * 0.2f;
        transform.TweenScale(size, PopInDuration).SetEase(Ease.OutBack);
        return fighter;
    }
}
