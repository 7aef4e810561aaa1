using Configuration;
using Core.Ads;
using Core.Analytics;
using Core.CardCollection;
using Core.DISimple;
using Core.Gameplay;
using Core.Gameplay.ArenaLogic;
using Core.Gameplay.Map;
using Core.Level;
using Core.Monsters;
using Core.Monsters.Epic;
using Core.MVP;
using Core.PlayerModule;
using Core.States;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.Composition;

/// <summary>
/// The hand-written composition root: every service is built once, on first request, in the
/// installers' groups; eager services are built by <see cref="Install"/> before any state runs.
/// </summary>
public sealed class GameContainer : IDisposable
{
    private readonly GameServices _platform;
    private GameContent? _content;

    // State machines
    private LoadingState? _loadingState;
    private GameplayState? _gameplayState;
    private PrepareState? _prepareState;
    private LobbyState? _lobbyState;
    private GameState? _gameState;
    private BattleState? _battleState;
    private TutorController? _tutorController;
    private FinishState? _finishState;
    private CardCollectionState? _cardCollectionState;
    private EpicCardCollectionState? _epicCardCollectionState;
    private CardObtainState? _cardObtainState;
    private IStateMachine<ApplicationStates>? _applicationMachine;
    private IStateMachine<GameplayStates>? _gameplayMachine;

    // Player services
    private LevelProgression? _levelProgression;
    private Wallet? _wallet;
    private Settings? _settings;
    private PrivacyPolicy? _privacyPolicy;
    private AddFighterData? _addFighterData;
    private EconomicSaveModule? _economicSaveModule;
    private IPlayer? _player;

    // Level services and helpers
    private LevelController? _levelController;
    private LevelFactory? _levelFactory;
    private RunnerSoldierTemplate? _runnerSoldierTemplate;
    private SquadTemplate? _squadTemplate;
    private TrackBuilder? _trackBuilder;
    private RewardManager? _rewardManager;
    private AnalyticsSave? _analyticsSave;

    // Ads
    private AdsManager? _adsManager;

    // Helpers
    private SoldiersSpawner? _soldiersSpawner;
    private ArenaFightersObserver? _arenaFightersObserver;

    // Monster collection
    private MonsterStorageData? _monsterStorage;
    private CardCreator? _cardCreator;
    private Core.CardCollection.CardCollection? _cardCollection;
    private EpicCardCollection? _epicCardCollection;
    private CardCollectionProgression? _cardCollectionProgression;
    private EpicCollectionProgression? _epicCollectionProgression;
    private ArenaMergeObserver? _arenaMergeObserver;
    private EpicPurchaseObserver? _epicPurchaseObserver;
    private CardObtainService? _cardObtainService;
    private MonsterPurchaseController? _monsterPurchaseController;

    public GameContainer(GameServices platform) => _platform = platform;

    public World World => _platform.World;
    public GameServices Platform => _platform;

    public LoadingState LoadingState => _loadingState ??= new LoadingState(Player, LevelProgression, AddFighterManager, MapController);
    public GameplayState GameplayState => _gameplayState ??= new GameplayState(GameplayMachine,
    [
        PrepareState, LobbyState, GameState, FinishState, CardCollectionState, BattleState, CardObtainState, EpicCardCollectionState,
    ]);
    public PrepareState PrepareState => _prepareState ??= new PrepareState(LevelController);
    public LobbyState LobbyState => _lobbyState ??= new LobbyState(LobbyScreenPresenter, LevelProgression, GameplayScreenPresenter,
        MapController, ConsentWindowPresenter);
    public GameState GameState => _gameState ??= new GameState(LevelController, GameplayScreenPresenter, LevelProgression);
    public BattleState BattleState => _battleState ??= BuildBattleState();

    /// <summary>The first level's lesson, built together with the arena phase it runs in.</summary>
    public TutorController TutorController => _tutorController ??= new TutorController(GameplayScreenPresenter, LevelController,
        CardObtainWindowPresenter, Player);

    private BattleState BuildBattleState()
    {
        _ = TutorController;
        return new BattleState(MonsterWindowPresenter, GameplayScreenPresenter, LevelProgression,
            MonsterPurchaseController, LevelController, MonsterSceneView, MonsterItemDatabase,
            AddFighterManager ?? throw new InvalidOperationException("the screens install the fighter purchase before the states are built"),
            Wallet, AdsManager, AnalyticManager, NoAdsPopupPresenter);
    }

    public FinishState FinishState => _finishState ??= new FinishState(LevelController, WinScreenPresenter, FailScreenPresenter,
        LevelProgression, Wallet, RewardManager, MapController, AdsManager, AnalyticManager, NoAdsPopupPresenter);
    public CardCollectionState CardCollectionState => _cardCollectionState ??=
        new CardCollectionState(CardCollectionWindowPresenter, GameplayScreenPresenter, LevelController);
    public EpicCardCollectionState EpicCardCollectionState => _epicCardCollectionState ??=
        new EpicCardCollectionState(EpicCardCollectionWindowPresenter, LevelController);
    public CardObtainState CardObtainState => _cardObtainState ??= new CardObtainState(CardObtainWindowPresenter, GameplayScreenPresenter, LevelController);
    public IStateMachine<ApplicationStates> ApplicationMachine => _applicationMachine ??= new BaseStateMachine<ApplicationStates>();
    public IStateMachine<GameplayStates> GameplayMachine => _gameplayMachine ??= new BaseStateMachine<GameplayStates>();

    public ILevelProgression LevelProgression => _levelProgression ??= new LevelProgression();
    public IWallet Wallet => _wallet ??= new Wallet(LevelProgression);
    public ISettings Settings => _settings ??= new Settings();
    public IPrivacyPolicy PrivacyPolicy => _privacyPolicy ??= new PrivacyPolicy();
    public IAddFighterData AddFighterData => _addFighterData ??= new AddFighterData();
    public IEconomicSaveModule EconomicSaveModule => _economicSaveModule ??= new EconomicSaveModule(AddFighterData, LevelProgression);

    /// <summary>The player's save with every storable module; tests may put a fake in its place before the start.</summary>
    public IPlayer Player
    {
        get => _player ??= new Player(PrivacyPolicy, Settings, Wallet, LevelProgression, MonsterStorage, CardCollectionProgression, EpicCollectionProgression,
            AnalyticsSave, EconomicSaveModule,
            new StorageManager(SavingPlace.File, _platform.Files, _platform.Preferences), _platform.Clock);
        internal set => _player = value;
    }

    public LevelController LevelController => _levelController ??= new LevelController(ResourceHolder, CameraFollow, LevelProgression, LevelFactory, Player);
    public ILevelFactory LevelFactory => _levelFactory ??= new LevelFactory(World, SoldierSpawner, MonsterItemDatabase, TrackBuilder, SquadTemplate);
    public RunnerSoldierTemplate RunnerSoldierTemplate => _runnerSoldierTemplate ??=
        new RunnerSoldierTemplate(CharactersHolder.RunnerPlayer, _platform.Random, new Lazy<IFightersObserver>(() => FightersObserver));
    public SquadTemplate SquadTemplate => _squadTemplate ??= new SquadTemplate(World, CharactersHolder, RunnerSoldierTemplate, _platform.Random,
        () => LevelController, new Lazy<IFightersObserver>(() => FightersObserver));
    public TrackBuilder TrackBuilder => _trackBuilder ??= new TrackBuilder(CharactersHolder, RunnerSoldierTemplate);
    public IRewardManager RewardManager => _rewardManager ??= new RewardManager(LevelProgression);
    public AnalyticsSave AnalyticsSave => _analyticsSave ??= new AnalyticsSave();
    public AdsManager AdsManager => _adsManager ??= new AdsManager();

    // The observer is asked for lazily: it reaches the arena through the level, whose arena needs the spawner.
    public ISoldierSpawner SoldierSpawner => _soldiersSpawner ??=
        new SoldiersSpawner(CharactersHolder, World, _platform.Random, new Lazy<IFightersObserver>(() => FightersObserver));
    public IFightersObserver FightersObserver => ArenaFightersObserver;
    public ArenaFightersObserver ArenaFightersObserver => _arenaFightersObserver ??=
        new ArenaFightersObserver(() => LevelController.BattleController, _platform.Random);

    public MonsterStorageData MonsterStorage => _monsterStorage ??= new MonsterStorageData(MonsterItemDatabase);
    public ICardCreator CardCreator => _cardCreator ??= new CardCreator(CardsHolder, MonsterItemDatabase, MonsterStorage);
    public Core.CardCollection.CardCollection CardCollection => _cardCollection ??= new Core.CardCollection.CardCollection(CardCollectionView, CardCreator);
    public EpicCardCollection EpicCardCollection => _epicCardCollection ??= new EpicCardCollection(EpicCardCollectionView, CardCreator);
    public CardCollectionProgression CardCollectionProgression => _cardCollectionProgression ??=
        new CardCollectionProgression(CardCollection, CharactersHolder, _platform.Preferences);
    public EpicCollectionProgression EpicCollectionProgression => _epicCollectionProgression ??=
        new EpicCollectionProgression(EpicCardCollection, CharactersHolder, MonsterItemDatabase);
    public INewCardObserver NewCardObserver => ArenaMergeObserver;
    public ArenaMergeObserver ArenaMergeObserver => _arenaMergeObserver ??= new ArenaMergeObserver(CardCollection, CharactersHolder);
    public EpicPurchaseObserver EpicPurchaseObserver => _epicPurchaseObserver ??= new EpicPurchaseObserver(EpicCardCollection, CharactersHolder);
    public CardObtainService CardObtainService => _cardObtainService ??= new CardObtainService(CardObtainWindowModel, NewCardObserver, GameplayMachine);
    public MonsterPurchaseController MonsterPurchaseController => _monsterPurchaseController ??= new MonsterPurchaseController(MonsterStorage,
        LevelProgression, AdsManager, CharactersHolder, _platform.Random, NoAdsPopupPresenter, AnalyticManager);

    // Configuration assets
    public GameConfiguration GameConfiguration { get; } = new();
    public CardsHolder CardsHolder { get; } = new();
    public GameContent Content => _content ?? throw new InvalidOperationException("content is read by Install");
    public MonsterItemDatabase MonsterItemDatabase => Content.MonsterItemDatabase;
    public CharactersHolder CharactersHolder => Content.CharactersHolder;
    public ResourceHolder ResourceHolder => Content.ResourceHolder;
    public EconomicConfiguration EconomicConfiguration => Content.EconomicConfiguration;
    public DeploymentSettings DeploymentSettings => Content.DeploymentSettings;

    // Scene objects, placed by the scene builder; absent until the part that owns them exists.
    public CameraFollow? CameraFollow { get; internal set; }
    public AnalyticManager? AnalyticManager { get; internal set; }
    public MainAnalyticsService MainAnalyticsService { get; } = new();
    public IMapController? MapController { get; internal set; }
    public IAddFighterManager? AddFighterManager { get; internal set; }
    public IGameplayScreenPresenter? GameplayScreenPresenter { get; internal set; }
    public ILobbyScreenPresenter? LobbyScreenPresenter { get; internal set; }
    public IWinScreenPresenter? WinScreenPresenter { get; internal set; }
    public IFailScreenPresenter? FailScreenPresenter { get; internal set; }
    public IConsentWindowPresenter? ConsentWindowPresenter { get; internal set; }
    public INoAdsPopupPresenter? NoAdsPopupPresenter { get; internal set; }
    public ICardCollectionWindowPresenter? CardCollectionWindowPresenter { get; internal set; }
    public IEpicCardCollectionWindowPresenter? EpicCardCollectionWindowPresenter { get; internal set; }
    public ICardObtainWindowPresenter? CardObtainWindowPresenter { get; internal set; }
    public ICardObtainWindowModel? CardObtainWindowModel { get; internal set; }
    public IMonsterWindowPresenter? MonsterWindowPresenter { get; internal set; }
    public IMonsterSceneView? MonsterSceneView { get; internal set; }
    public ICardCollectionView<ICharacterCardView>? CardCollectionView { get; internal set; }
    public ICardCollectionView<IEpicCharacterCardView>? EpicCardCollectionView { get; internal set; }

    /// <summary>Runs every installer; eager services are built and subscribed here.</summary>
    public void Install()
    {
        InstallApplication();
        InstallScriptables();
        InstallTools();
        InstallHelpers();
        UiInstaller.Install(this);
        InstallCollection();
    }

    private void InstallApplication() => ServiceLocator.Register(this);

    private void InstallScriptables() => _content = GameContent.Load(_platform.Content, _platform.Environment);

    private void InstallTools()
    {
        CameraFollow = SceneBuilder.CreateCameraRig(World);
        AnalyticManager = SceneBuilder.CreateAnalyticManager(World, AnalyticsSave, LevelProgression, MainAnalyticsService, _platform.Clock);
    }

    // The observers and the epic monster controller listen from the start of the run; the controller
    // takes the no-ad popup, so it comes after the screens.
    private void InstallCollection()
    {
        _ = ArenaMergeObserver;
        _ = EpicPurchaseObserver;
        _ = CardObtainService;
        _ = MonsterPurchaseController;
    }

    // The bus outlives the container, so the run's listeners leave it with the container.
    private void DisposeCollection()
    {
        _arenaMergeObserver?.Dispose();
        _epicPurchaseObserver?.Dispose();
        _cardObtainService?.Dispose();
        _monsterPurchaseController?.Dispose();
    }

    // The fighters observer decides every battle, also one where no fighter was ever created.
    private void InstallHelpers() => _ = ArenaFightersObserver;

    public void Dispose()
    {
        _levelController?.Dispose();
        _lobbyState?.Dispose();
        _battleState?.Dispose();
        _tutorController?.Dispose();
        _finishState?.Dispose();
        (AddFighterManager as IDisposable)?.Dispose();
        _arenaFightersObserver?.Dispose();
        DisposeCollection();
        if (ServiceLocator.IsServiceExist<GameContainer>()) ServiceLocator.Unregister<GameContainer>();
    }
}
