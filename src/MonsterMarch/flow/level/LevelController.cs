using Configuration;
using Core.Events;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using Core.PlayerModule;
using MonsterMarch.Engine;

namespace Core.Level;

/// <summary>
/// Builds the level the current level number asks for, places the squad, and keeps the facts of
/// the running level the states read: moving, fight started, lost in the arena, fight won.
/// </summary>
public sealed class LevelController : ILevelController, IDisposable
{
    /// <summary>Every level whose number is a multiple of this is a boss level.</summary>
    public const int BossLevelInterval = 8;

    private static readonly string PlusLine = new('+', 50);

    private readonly ResourceHolder _resourceHolder;
    private readonly CameraFollow? _cameraFollow;
    private readonly ILevelProgression _levelProgression;
    private readonly ILevelFactory _levelFactory;
    private readonly IPlayer? _player;
    private GameObject? _levelInstance;
    private LevelData? _levelData;
    private LevelMap? _levelMap;
    private PlayerInputSystem? _playerInputSystem;
    private BattleArenaController? _arenaController;
    private bool _playerIsMoving;
    private bool _statusWinBattleResult;
    private bool _statusBattleStarted;
    private bool _levelLostInTheArena;
    private readonly RetryEasing _retries = new();

    public LevelController(ResourceHolder resourceHolder, CameraFollow? cameraFollow, ILevelProgression levelProgression, ILevelFactory levelFactory,
        IPlayer? player = null)
    {
        _resourceHolder = resourceHolder;
        _cameraFollow = cameraFollow;
        _levelProgression = levelProgression;
        _levelFactory = levelFactory;
        _player = player;
        EventAggregator.Subscribe<PlayerTriggerEvent>(OnPlayerTrigger);
        EventAggregator.Subscribe<StartFightEvent>(OnStartFight);
        EventAggregator.Subscribe<FinishFightEvent>(OnFinishFight);
        EventAggregator.Subscribe<BalanceBySquadToFillTheCellsEvents>(OnBalanceBySquad);
        EventAggregator.Subscribe<ApplicationLeavingEvent>(OnApplicationLeaving);
    }

    /// <summary>Shows or hides the gameplay screen's fight button.</summary>
    public event Action<bool>? FithigButtonActiv;

    /// <summary>Shows or hides the gameplay screen's buy buttons.</summary>
    public event Action<bool>? AddButtonActiv;

    /// <summary>The run is over and the arena phase begins.</summary>
    public event Action? ChangeLevelType;

    public ResourceHolder ResourceHolder => _resourceHolder;
    public BattleArenaController? BattleController => _arenaController;
    public PlayerInputSystem? PlayerInputSystem => _playerInputSystem;
    /// <summary>The gameplay screen's zone for dismissing a held fighter, handed to every level's arena input.</summary>
    public IFighterDismissZone? DismissZone { get; set; }
    public GameObject? LevelInstance => _levelInstance;
    public LevelData? LevelData => _levelData;
    public GameObject? Squad => _levelData?._playerSpawner._player;

    public bool PlayerIsMoving
    {
        get => _playerIsMoving;
        set => _playerIsMoving = value;
    }

    /// <summary>
    /// The formation stops the run once its squad is empty. The camera sets off for the arena at once,
    /// so that it is over the arena when the arena phase and its controls come up a moment later.
    /// </summary>
    public void StopEmptiedRun()
    {
        _playerIsMoving = false;
        _cameraFollow?.MoveCameraPositAtBattelArena();
    }

    public bool StatusWinBattleResult => _statusWinBattleResult;
    public bool StatusBattleStarted => _statusBattleStarted;
    public bool LevelLostInTheArena => _levelLostInTheArena;

    /// <summary>The squad is in the arena and the fight has not started: the player may still change the grid.</summary>
    public bool IsArranging => _levelLostInTheArena && !_statusBattleStarted;

    /// <summary>Lets go of the bus; the level controller otherwise listens for the whole run.</summary>
    public void Dispose()
    {
        EventAggregator.Unsubscribe<PlayerTriggerEvent>(OnPlayerTrigger);
        EventAggregator.Unsubscribe<StartFightEvent>(OnStartFight);
        EventAggregator.Unsubscribe<FinishFightEvent>(OnFinishFight);
        EventAggregator.Unsubscribe<BalanceBySquadToFillTheCellsEvents>(OnBalanceBySquad);
        EventAggregator.Unsubscribe<ApplicationLeavingEvent>(OnApplicationLeaving);
    }

    public static bool IsBossLevel(int level) => level > 0 && level % BossLevelInterval == 0;

    /// <summary>The boss of a boss level: 1 (the first boss) on level 8, 2 on level 16 and so on.</summary>
    public static int BossIndex(int level) => level / BossLevelInterval;

    public void PrepareNextLevel()
    {
        if (_levelInstance != null) _levelInstance.World.Destroy(_levelInstance);
        PrepareLevel();
        PreparePlayer();
    }

    /// <summary>Whether a held fighter can be dropped on the dismiss zone; the first level's lesson turns it off.</summary>
    public void SetArenaDismiss(bool canDismiss)
    {
        if (_playerInputSystem != null) _playerInputSystem.canDismiss = canDismiss;
    }

    /// <summary>Arena input: whether the player may pick soldiers on the arena.</summary>
    public void SetArenaInput(bool canRaycast)
    {
        if (_playerInputSystem != null) _playerInputSystem.canRaycast = canRaycast;
    }

    public void OnPrepareStateEnter() { }
    public void OnPrepareStateExit() { }
    public void OnLobbyStateEnter() { }
    public void OnLobbyStateExit() { }
    public void OnGameStateEnter() => _playerIsMoving = true;
    public void OnGameStateExit() { }
    public void OnFinishStateEnter() { }
    public void OnFinishStateExit() { }

    private void PrepareLevel()
    {
        var template = _resourceHolder.ChooseLevel(_levelProgression.CurrentLevel.Value);
        _levelInstance = _levelFactory.CreateLevel(template);
        _levelData = _levelInstance.GetComponent<LevelData>();
        _levelMap = _levelInstance.GetComponent<LevelMap>();
        _playerInputSystem = _levelMap?._playerInputSystem;
        _statusBattleStarted = false;
        if (_playerInputSystem != null)
        {
            if (_cameraFollow != null) _playerInputSystem.SetCamera(_cameraFollow.Camera);
            _playerInputSystem.DismissZone = DismissZone;
            _playerInputSystem.Enabled = false;
        }
        _levelLostInTheArena = false;
        _arenaController = _levelMap?._battelArenaController;
        if (_arenaController == null) return;
        _levelMap!._trigerObgjectBattelAran.SetCellPosition(_arenaController.PlayerCellPosition);
        int level = _levelProgression.CurrentLevel.Value;
        _arenaController.EnemyStrength = _resourceHolder.StrengthOf(level) * _retries.EasingFor(level);
        _arenaController.InitCellBattleArena(_levelProgression, _player);
    }

    private void PreparePlayer()
    {
        var squad = _levelData?._playerSpawner.Spawn(_levelFactory, this);
        if (squad != null) _cameraFollow?.SetTarget(squad.GetComponent<PlayerPlatformController>()?.CameraAlignPoint ?? squad.Transform);
    }

    private void OnPlayerTrigger(object? sender, PlayerTriggerEvent e)
    {
        _levelLostInTheArena = true;
        _playerIsMoving = false;
        if (_playerInputSystem != null) _playerInputSystem.Enabled = true;
        _cameraFollow?.MoveCameraPositAtBattelArena();
        ChangeLevelType?.Invoke();
        FithigButtonActiv?.Invoke(true);
        AddButtonActiv?.Invoke(true);
    }

    private void OnStartFight(object? sender, StartFightEvent e)
    {
        if (_playerInputSystem != null) _playerInputSystem.Enabled = false;
        _statusBattleStarted = true;
        FithigButtonActiv?.Invoke(false);
        AddButtonActiv?.Invoke(false);
    }

    private void OnFinishFight(object? sender, FinishFightEvent e) => _statusWinBattleResult = e.Win;

    // The line-up is replaced at the fight start; until then moves and merges live only on the grid,
    // and leaving the game now must not take them back.
    private void OnApplicationLeaving(object? sender, ApplicationLeavingEvent e)
    {
        if (!IsArranging || _arenaController == null) return;
        _playerInputSystem?.CancelDrag();
        _levelProgression.SetNewPlayerCommand(_arenaController.GetArrangedLineUp());
    }

    private void OnBalanceBySquad(object? sender, BalanceBySquadToFillTheCellsEvents e)
    {
        var stock = _levelProgression.CurrentCountFreeSoldier;
        int before = stock.Value;
        int sum = before + e.CountOfSoldiersLeft;
        Log.Info(PlusLine);
        Log.Info($"Count strt FreeSolder == {before} ");
        Log.Info($"Curent FreeSolder == {e.CountOfSoldiersLeft} ");
        Log.Info($"Curent FreeSolder + Strt coutn FreeSolder == {sum} ");
        stock.SetValue(sum, true);
        Log.Info($"Curent FreeSolder at LevelProgres == {stock.Value} ");
        Log.Info(PlusLine);
    }
}
