using System.Collections;
using Core.Events;
using Core.Monsters;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.Gameplay.ArenaLogic;

/// <summary>
/// The arena of one level: the player's and the enemy's grids of cells and the fighters of both
/// teams. It fills the grids when the level is prepared, takes in the runners, saves the player's
/// line-up when the fight starts, and reports the end of the game once.
/// </summary>
public class BattleArenaController : Behaviour
{
    public const int CurentCellIndexCreatBoss = 12;
    public const int MiltiplesOfTheLevelToCreatABoss = 8;

    internal readonly List<Cell> _playerCell = new();
    internal readonly List<Cell> _enemyCell = new();
    internal PlayerCommandDate _enemyGroupCompany = new();
    internal readonly List<ParticleEffect> _confituPartical = new();
    internal BaseBattleStatusView? _battleStatusView;

    private readonly Action<object?, ArenaAddPlayerFighter> _onPlayerFighterAdded;
    private readonly Action<object?, StartFightEvent> _onStartFight;
    private readonly Action<object?, FinishFightEvent> _onFinishFight;
    private List<IFighter> _playerFighters = new();
    private List<IFighter> _enemyFighters = new();
    private bool _statusFinish;
    private ILevelProgression? _levelProgression;
    private IPlayer? _player;
    private ISoldierSpawner? _soldierSpawner;
    private MonsterItemDatabase? _monsterItemDatabase;
    private Coroutine? _playerTeamCreation;

    public BattleArenaController()
    {
        _onPlayerFighterAdded = OnPlayerFighterAdded;
        _onStartFight = OnStartFightHandler;
        _onFinishFight = OnFinishFightHandler;
    }

    public List<Cell> PlayerCellPosition => _playerCell;
    public IReadOnlyList<Cell> EnemyCellPosition => _enemyCell;
    public IReadOnlyList<IFighter> PlayerFighters => _playerFighters;
    public IReadOnlyList<IFighter> EnemyFighters => _enemyFighters;
    public IBattleStatus? BattleStatus => _battleStatusView;
    public IReadOnlyList<ParticleEffect> Confetti => _confituPartical;
    public bool IsBossLevel { get; set; }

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

    public void AddSolder(Cell cell, TypeSolder type)
    {
        var fighter = _soldierSpawner?.SpawnPlayerSoldier(type);
        if (fighter == null) return;
        fighter.Transform.Position = cell.Transform.Position;
        cell.SetSolder(fighter);
        _playerFighters.Add(fighter);
    }

    /// <summary>Whether some player cell is empty.</summary>
    public bool GetCellsStatus()
    {
        foreach (var cell in _playerCell)
            if (cell.State == CellState.Empty) return true;
        return false;
    }

    public Transform GetZeroCell() => _playerCell[0].Transform;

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

    public bool IsEpicMonster(TypeSolder type) => _monsterItemDatabase?.IsEpicMonster(type) ?? false;

    /// <summary>The saved line-up has the kind and no player cell holds it yet.</summary>
    public bool MonsterIsExist(TypeSolder type)
    {
        if (_levelProgression == null || !_levelProgression.IsSoldierExistInTeam(type)) return false;
        foreach (var cell in GetActualPlayerTeam().CellComandPlayer)
            if (cell.TypeS == type) return false;
        return true;
    }

    /// <summary>Switches every player cell's merge hint off.</summary>
    public void DisableCellsOutline()
    {
        foreach (var cell in _playerCell) cell.OutlineSolder(false);
    }

    protected override void Awake()
    {
        EventAggregator.Subscribe(_onPlayerFighterAdded);
        EventAggregator.Subscribe(_onStartFight);
        EventAggregator.Subscribe(_onFinishFight);
    }

    protected override void OnDestroy()
    {
        EventAggregator.Unsubscribe(_onPlayerFighterAdded);
        EventAggregator.Unsubscribe(_onStartFight);
        EventAggregator.Unsubscribe(_onFinishFight);
    }

    private IEnumerator CreatPlayerSolder(PlayerCommandDate team)
    {
        _playerFighters = new List<IFighter>();
        var cells = team.CellComandPlayer;
        for (int i = 0; i < _playerCell.Count; i++)
        {
            var cell = _playerCell[i];
            cell.SetCellNumber(i);
            var type = i < cells.Count ? cells[i].TypeS : TypeSolder.Th_Empti;
            if (type == TypeSolder.Th_Empti) cell.SetSolder(null);
            else if (!IsEpicMonster(type) || MonsterIsExist(type)) AddSolder(cell, type);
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
                if (i == CurentCellIndexCreatBoss) PlaceEnemy(cell, _soldierSpawner?.SpawnBossSolder(bossIndex));
            }
            else
            {
                var type = i < cells.Count ? cells[i].TypeS : TypeSolder.Th_Empti;
                if (type == TypeSolder.Th_Empti) cell.SetSolder(null);
                else PlaceEnemy(cell, _soldierSpawner?.SpawnEnemySoldier(type));
            }
            yield return null;
        }
        EventAggregator.Post(this, new ArenaIsLoaded());
        EventAggregator.Post(this, new EnemiesWasLoaded());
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
        EventAggregator.Post(this, new ArenaIsLoaded());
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
        if (_statusFinish) return;
        _statusFinish = true;
        EventAggregator.Post(this, new GameFinishEvent());
    }
}
