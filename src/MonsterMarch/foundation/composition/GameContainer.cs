using Configuration;
using Core.Ads;
using Core.Analytics;
using Core.Audio;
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
using Core.Services;
using Core.States;
using Core.UI;
using Core.View.Presenters;
using MonsterMarch.Engine;
using NetCheck;

namespace Core.Composition;

/// <summary>
/// The hand-written composition root: builds every service once, in the order their dependencies
/// need, group by group as the installers go, so that every service is built and subscribed before
/// the first state is entered. Disposes what it built in the reverse order.
/// </summary>
public sealed class GameContainer : IDisposable
{
    private readonly GameContent _content;
    private readonly ISettings _settings;
    private readonly AppliedSettings _appliedSettings;
    private readonly IPrivacyPolicy _privacyPolicy;
    private readonly IAddFighterData _addFighterData;
    private readonly IEconomicSaveModule _economicSaveModule;
    private readonly AnalyticsSave _analyticsSave;
    private readonly FileAnalytics _analytics;
    private readonly CardsHolder _cardsHolder;
    private readonly ICardCreator _cardCreator;
    private readonly CardCollectionProgression _cardCollectionProgression;
    private readonly EpicCollectionProgression _epicCollectionProgression;
    private readonly ArenaFightersObserver _fightersObserver;
    private readonly RunnerSoldierTemplate _runnerSoldierTemplate;
    private readonly ISoldierSpawner _soldierSpawner;
    private readonly SquadTemplate _squadTemplate;
    private readonly TrackBuilder _trackBuilder;
    private readonly IRewardManager _rewardManager;
    private readonly AddFighterManager _addFighterManager;
    private readonly ScreenPresenters _screens;
    private readonly WindowPresenters _windows;
    private readonly ArenaMergeObserver _arenaMergeObserver;
    private readonly ArenaMergeObserver _epicMergeObserver;
    private readonly EpicPurchaseObserver _epicPurchaseObserver;
    private readonly CardObtainService _cardObtainService;
    private readonly PrepareState _prepareState;
    private readonly LobbyState _lobbyState;
    private readonly GameState _gameState;
    private readonly CardCollectionState _cardCollectionState;
    private readonly CardObtainState _cardObtainState;
    private readonly EpicCardCollectionState _epicCardCollectionState;

    /// <param name="platform">The platform services the game runs on.</param>
    /// <param name="player">The player's save to play with in place of the one kept in the data folder; for tests that watch the saves.</param>
    public GameContainer(GameServices platform, IPlayer? player = null)
    {
        World = platform.World;
        GameLayers.SetUpCollisions(World.Physics);

        // Application: the container in the locator, and the two state machines, built empty.
        ServiceLocator.Register(this);
        ApplicationMachine = new BaseStateMachine<ApplicationStates>();
        GameplayMachine = new BaseStateMachine<GameplayStates>();

        // Scriptables: the configuration assets.
        GameConfiguration = new GameConfiguration();
        _content = GameContent.Load(platform.Content, platform.Environment);

        // Player services: the save's modules.
        LevelProgression = new LevelProgression();
        Wallet = new Wallet(LevelProgression);
        _settings = new Settings(platform.Preferences);
        _appliedSettings = new AppliedSettings(_settings, new AudioLevelsSink(platform.Audio.Levels), platform.Display, World);
        SettingsScene.KeepWindowSize(World, _settings, platform.Display);
        Keys = new KeyMap(platform.Preferences);
        _privacyPolicy = new PrivacyPolicy();
        _addFighterData = new AddFighterData();
        _economicSaveModule = new EconomicSaveModule(_addFighterData, LevelProgression);
        _analyticsSave = new AnalyticsSave(platform.Clock);
        MonsterStorage = new MonsterStorageData(MonsterItemDatabase);

        // Tools: the camera, the analytics hub, the ads, the sound, and the start-up services.
        CameraFollow = SceneBuilder.CreateCameraRig(World);
        _analytics = new FileAnalytics(platform.Files.Folder, platform.Clock);
        MainAnalyticsService = new MainAnalyticsService();
        AnalyticManager = SceneBuilder.CreateAnalyticManager(World, _analyticsSave, LevelProgression, MainAnalyticsService, platform.Clock,
            _analytics.Sdks);
        ConnectivityChecker = new NetCheckerManager(platform.Web, _content.DeploymentSettings.ConnectivityProbeUrl);
        var deployment = _content.DeploymentSettings;
        AdMediation = platform.AdMediation ?? new HouseAdNetwork(platform.AdFill ?? deployment.AdFill, HouseAdLayout.Build(World),
            HouseAdCreatives.From(MonsterItemDatabase, CharactersHolder));
        AdsInitializer = new AdsInitializer(AdMediation, platform.Preferences, new LocationDetector(platform.Web, deployment.GeolocationServiceUrl),
            ConnectivityChecker, deployment.SecretAdSdkKey);
        AdsManager = new AdsManager(AdMediation, new AdUnits(deployment.InterstitialAdUnitId, deployment.RewardedAdUnitId), platform.Preferences,
            platform.Clock, ConnectivityChecker, World.Time);
        Audio = platform.Audio;
        var sounds = SceneBuilder.CreateSoundDirector(World, Audio, GameplayMachine);
        Sounds = sounds;
        SoundCaptions = SoundCaptionsLayout.Build(World, _settings, sounds);
        MonsterShowcase = Core.Monsters.MonsterShowcase.Build(World, new MonsterDemonstrationPrefabsConfig(MonsterItemDatabase, CharactersHolder));

        // The UI scene: the views, the albums' widgets and the card templates.
        var (registry, windowScene) = UiSceneBuilder.Build(World, CharactersHolder);

        // Collection: the albums and their progressions, which the player's save stores.
        _cardsHolder = new CardsHolder { CommonCard = windowScene.CommonCard, EpicCard = windowScene.EpicCard };
        _cardCreator = new CardCreator(_cardsHolder, MonsterItemDatabase, MonsterStorage);
        CardCollectionView = windowScene.CardCollectionView;
        EpicCardCollectionView = windowScene.EpicCardCollectionView;
        CardCollection = new Core.CardCollection.CardCollection(CardCollectionView, _cardCreator);
        _cardCollectionProgression = new CardCollectionProgression(CardCollection, CharactersHolder, platform.Preferences);
        EpicCardCollection = new EpicCardCollection(EpicCardCollectionView, _cardCreator);
        _epicCollectionProgression = new EpicCollectionProgression(EpicCardCollection, CharactersHolder, MonsterItemDatabase);
        Player = player ?? new Player(_privacyPolicy, _settings, Wallet, LevelProgression, MonsterStorage, _cardCollectionProgression,
            _epicCollectionProgression, _analyticsSave, _economicSaveModule,
            new StorageManager(SavingPlace.File, platform.Files, platform.Preferences), platform.Clock);

        // Helpers: the fighters observer decides every battle, also one where no fighter was ever
        // created; the fighters are built with it, so it comes before them.
        _fightersObserver = new ArenaFightersObserver(platform.Random);
        _runnerSoldierTemplate = new RunnerSoldierTemplate(CharactersHolder.RunnerPlayer, platform.Random, _fightersObserver);
        _soldierSpawner = new SoldiersSpawner(CharactersHolder, World, platform.Random, _fightersObserver);
        _squadTemplate = new SquadTemplate(World, CharactersHolder, _runnerSoldierTemplate, platform.Random, _fightersObserver);
        _trackBuilder = new TrackBuilder(CharactersHolder, _runnerSoldierTemplate);
        _rewardManager = new RewardManager(LevelProgression);
        LevelMap = MapBoard.Build(World, _content.MapSettings, CharactersHolder, Sounds, _settings);

        // Economic: the fighter purchase.
        _addFighterManager = new AddFighterManager(EconomicConfiguration, Wallet, _addFighterData, _fightersObserver, LevelProgression);

        // Level services: the levels, whose arenas the fighters observer watches from now on; every
        // level's arena input takes the gameplay screen's dismiss zone.
        LevelController = new LevelController(ResourceHolder, CameraFollow, LevelProgression,
            new LevelFactory(World, _soldierSpawner, MonsterItemDatabase, _trackBuilder, _squadTemplate), Player);
        _fightersObserver.WatchArenasOf(() => LevelController.BattleController);
        LevelController.DismissZone = registry.GetView<GameplayScreenView>()?.DismissZone;

        // UI: the presenters; the lobby and the pause menu take the settings window, the epic monster
        // controller takes the no-ad popup, the monster window takes the controller.
        var keysWindow = registry.GetView<KeysWindowView>()!;
        SettingsWindowPresenter = UiInstaller.InstallSettingsWindow(World, registry, _appliedSettings, () => keysWindow.Open(Keys));
        _screens = UiInstaller.InstallScreens(registry, Player, _addFighterManager, GameplayMachine, ApplicationMachine, platform.Browser,
            _content.DeploymentSettings, ResourceProgresBar.For(CharactersHolder), _content.ResourceHolder, SettingsWindowPresenter);
        MonsterPurchaseController = new MonsterPurchaseController(MonsterStorage, LevelProgression, AdsManager, CharactersHolder, platform.Random,
            _screens.NoAdsPopup, AnalyticManager);
        _windows = UiInstaller.InstallWindows(registry, GameplayMachine, CardCollection, EpicCardCollection, MonsterPurchaseController,
            CharactersHolder, MonsterStorage);
        UiInstaller.InstallPauseMenu(World, registry, SettingsWindowPresenter, Keys);
        GameFeel = GameFeel.Install(World, registry.GetView<GameplayScreenView>(), _settings, Keys, LevelController);
        Player.SavingUnavailable += _screens.SaveNotice.Tell;
        AnalyticLoader = CreateAnalyticStartup(platform, registry.GetView<RatingDialogView>()!);
        World.Application.PauseChanged += FlushAnalyticsInBackground;
        World.Application.Quitting += _analytics.Flush;

        // Collection: the observers listen from the start of the run.
        _arenaMergeObserver = new ArenaMergeObserver(CardCollection, CharactersHolder, CardRarity.Common);
        _epicMergeObserver = new ArenaMergeObserver(EpicCardCollection, CharactersHolder, CardRarity.Epic);
        _epicPurchaseObserver = new EpicPurchaseObserver(EpicCardCollection, CharactersHolder);
        _cardObtainService = new CardObtainService(_windows.CardObtainModel, [_arenaMergeObserver, _epicMergeObserver], GameplayMachine);

        // States: the lesson is built together with the arena phase it runs in.
        LoadingState = new LoadingState(Player, LevelProgression, _addFighterManager, LevelMap);
        _prepareState = new PrepareState(LevelController);
        _lobbyState = new LobbyState(_screens.Lobby, LevelProgression, _screens.Gameplay, LevelMap, _screens.ConsentWindow);
        _gameState = new GameState(LevelController, _screens.Gameplay, LevelProgression);
        FinishState = new FinishState(LevelController, _screens.Win, _screens.Fail, LevelProgression, Wallet, _rewardManager, LevelMap,
            AdsManager, AnalyticManager, _screens.NoAdsPopup);
        _cardCollectionState = new CardCollectionState(_windows.CardCollection, _screens.Gameplay, LevelController);
        TutorController = new TutorController(_screens.Gameplay, LevelController, _windows.CardObtain, Player);
        BattleState = new BattleState(_windows.Monster, _screens.Gameplay, LevelProgression, MonsterPurchaseController, LevelController,
            MonsterShowcase, MonsterItemDatabase, _addFighterManager, Wallet, AdsManager, AnalyticManager, _screens.NoAdsPopup);
        _cardObtainState = new CardObtainState(_windows.CardObtain, _screens.Gameplay, LevelController);
        _epicCardCollectionState = new EpicCardCollectionState(_windows.EpicCardCollection, LevelController);
        GameplayState = new GameplayState(GameplayMachine,
        [
            _prepareState, _lobbyState, _gameState, FinishState, _cardCollectionState, BattleState, _cardObtainState, _epicCardCollectionState,
        ]);
    }

    public World World { get; }

    /// <summary>The player's keys for steering, pause, fullscreen and the battle speed.</summary>
    public KeyMap Keys { get; }

    public IStateMachine<ApplicationStates> ApplicationMachine { get; }
    public IStateMachine<GameplayStates> GameplayMachine { get; }

    public GameConfiguration GameConfiguration { get; }
    public MonsterItemDatabase MonsterItemDatabase => _content.MonsterItemDatabase;
    public CharactersHolder CharactersHolder => _content.CharactersHolder;
    public ResourceHolder ResourceHolder => _content.ResourceHolder;
    public EconomicConfiguration EconomicConfiguration => _content.EconomicConfiguration;

    public ILevelProgression LevelProgression { get; }

    /// <summary>The player's switches, kept in the preferences store.</summary>
    public ISettings Settings => _settings;
    public IWallet Wallet { get; }
    public MonsterStorageData MonsterStorage { get; }

    public CameraFollow CameraFollow { get; }
    public MainAnalyticsService MainAnalyticsService { get; }
    public AnalyticManager AnalyticManager { get; }
    public AnalyticLoaderManager AnalyticLoader { get; }

    /// <summary>Where the analytics services write their events.</summary>
    public AnalyticsFileWriter AnalyticsWriter => _analytics.Writer;
    public IConnectivityChecker ConnectivityChecker { get; }
    public IAdMediation AdMediation { get; }
    public AdsInitializer AdsInitializer { get; }
    public AdsManager AdsManager { get; }

    /// <summary>The figures of the offered epic monsters.</summary>
    public MonsterSceneView MonsterShowcase { get; }

    /// <summary>The board of levels shown behind the win screen.</summary>
    public MapController LevelMap { get; }

    /// <summary>The sound device, whose levels the player's settings set.</summary>
    public IAudio Audio { get; }

    /// <summary>Plays a cue for a moment without an event on the bus.</summary>
    public ISoundCues Sounds { get; }

    /// <summary>The caption line for the sounds that tell the player something.</summary>
    public SoundCaptions SoundCaptions { get; }

    public ICardCollectionView<ICharacterCardView> CardCollectionView { get; }
    public ICardCollectionView<IEpicCharacterCardView> EpicCardCollectionView { get; }
    public Core.CardCollection.CardCollection CardCollection { get; }
    public EpicCardCollection EpicCardCollection { get; }

    /// <summary>The player's save with every storable module.</summary>
    public IPlayer Player { get; }

    public IAddFighterManager AddFighterManager => _addFighterManager;
    public LevelController LevelController { get; }
    public MonsterPurchaseController MonsterPurchaseController { get; }

    public ISettingsWindowPresenter SettingsWindowPresenter { get; }
    public GameFeel GameFeel { get; }
    public IGameplayScreenPresenter GameplayScreenPresenter => _screens.Gameplay;
    public ILobbyScreenPresenter LobbyScreenPresenter => _screens.Lobby;
    public IWinScreenPresenter WinScreenPresenter => _screens.Win;
    public IFailScreenPresenter FailScreenPresenter => _screens.Fail;
    public INoAdsPopupPresenter NoAdsPopupPresenter => _screens.NoAdsPopup;
    public ISaveNoticePresenter SaveNoticePresenter => _screens.SaveNotice;
    public IConsentWindowPresenter ConsentWindowPresenter => _screens.ConsentWindow;
    public ICardCollectionWindowPresenter CardCollectionWindowPresenter => _windows.CardCollection;
    public IEpicCardCollectionWindowPresenter EpicCardCollectionWindowPresenter => _windows.EpicCardCollection;
    public ICardObtainWindowModel CardObtainWindowModel => _windows.CardObtainModel;
    public ICardObtainWindowPresenter CardObtainWindowPresenter => _windows.CardObtain;
    public IMonsterWindowPresenter MonsterWindowPresenter => _windows.Monster;

    public LoadingState LoadingState { get; }
    public FinishState FinishState { get; }
    public TutorController TutorController { get; }
    public BattleState BattleState { get; }
    public GameplayState GameplayState { get; }

    /// <summary>
    /// The start-up sequence over the analytics' scene objects: the hub, the ad components, the
    /// services, the rate-us prompt with the game's own rating dialog.
    /// </summary>
    private AnalyticLoaderManager CreateAnalyticStartup(GameServices platform, RatingDialogView ratingDialog)
    {
        var sdks = _analytics.Sdks;
        var designEventSdk = SceneBuilder.CreateSdkObject(World, "DesignEventSdk", sdks.DesignEvent);
        var metricsSdk = SceneBuilder.CreateSdkObject(World, "MetricsSdk", sdks.Metrics);
        var attributionSdk = SceneBuilder.CreateSdkObject(World, "AttributionSdk", sdks.Attribution);
        var rateUs = SceneBuilder.Inactive<RateUsManager>(World, "RateUsManager");
        rateUs.Constructor(platform.Preferences, new RatingDialogReviewService(ratingDialog, _analytics.Reviews));
        var designEventStarter = SceneBuilder.Inactive<DesignEventStarter>(World, "DesignEventStarter");
        designEventStarter.Constructor(sdks.DesignEvent, AdMediation);
        var social = SceneBuilder.Inactive<SocialAnalyticsService>(World, "SocialAnalyticsService");
        social.Constructor(sdks.Social);
        return SceneBuilder.CreateAnalyticLoader(World, platform.Preferences, new AnalyticStartupSteps(
            SwitchOnHub: () => AnalyticManager.GameObject.SetActive(true),
            SwitchOnAdsInitializer: AdsInitializer.SwitchOn,
            SwitchOnAdsManager: () => AdsManager.Constructor(AdsInitializer, Player, AnalyticManager),
            StartAdsInit: AdsInitializer.StartInit,
            SwitchOnDesignEventStarter: () => designEventStarter.GameObject.SetActive(true),
            SwitchOnDesignEventSdk: () => designEventSdk.SetActive(true),
            SwitchOnMetricsSdk: () => metricsSdk.SetActive(true),
            SwitchOnAttributionSdk: () => attributionSdk.SetActive(true),
            SwitchOnRateUs: () => rateUs.GameObject.SetActive(true),
            SwitchOnSocialAndMain: () =>
            {
                social.GameObject.SetActive(true);
                MainAnalyticsService.CheckDependencies(sdks.Main);
            }));
    }

    private void FlushAnalyticsInBackground(bool paused)
    {
        if (paused) _analytics.Flush();
    }

    /// <summary>The bus outlives the container, so the run's listeners leave it with the container, the last built first.</summary>
    public void Dispose()
    {
        BattleState.Dispose();
        TutorController.Dispose();
        FinishState.Dispose();
        _lobbyState.Dispose();
        _cardObtainService.Dispose();
        _epicPurchaseObserver.Dispose();
        _epicMergeObserver.Dispose();
        _arenaMergeObserver.Dispose();
        MonsterPurchaseController.Dispose();
        World.Application.Quitting -= _analytics.Flush;
        World.Application.PauseChanged -= FlushAnalyticsInBackground;
        Player.SavingUnavailable -= _screens.SaveNotice.Tell;
        AdsManager.Dispose();
        GameFeel.Dispose();
        LevelController.Dispose();
        _addFighterManager.Dispose();
        _fightersObserver.Dispose();
        AdsInitializer.Dispose();
        _analytics.Dispose();
        if (ServiceLocator.IsServiceExist<GameContainer>()) ServiceLocator.Unregister<GameContainer>();
    }
}
