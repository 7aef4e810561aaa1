/*
 * Drives the run from the scene's lifecycle callbacks. Awake fetches the container, fills the
 * locator and subscribes; Start gives the application machine its two states, launches the
 * background services and enters loading. Leaving the game posts events on the bus, and this
 * object's own storage handler turns the second one into a save.
 */
using Core.DISimple;
using Core.Events;
using Core.Gameplay;
using Core.States;
using MonsterMarch.Engine;

namespace Core.Composition;

/// <summary>
/// The scene's entry object: fixes the frame rate, wires and starts the application machine, and
/// turns going to the background or quitting into a save.
/// </summary>
public sealed class ApplicationStart : Behaviour
{
    private JoystickDetector? _joystickDetector;
    private GameContainer? _diContainer;
    private IStateMachine<ApplicationStates>? _stateMachine;

    /// <summary>Hands over the scene objects this entry registers; called before the object is activated.</summary>
    public void Constructor(JoystickDetector joystickDetector) => _joystickDetector = joystickDetector;

    protected override void Awake()
    {
        World.Application.TargetFrameRate = 60;
        World.Application.VSyncCount = 0;
        _diContainer = ServiceLocator.Resolve<GameContainer>();
        if (_diContainer != null) ServiceLocator.Register(_diContainer.GameConfiguration);
        if (_joystickDetector != null) ServiceLocator.Register(_joystickDetector);
        EventAggregator.Subscribe<StorageEvent>(OnStorageEvent);
        World.Application.PauseChanged += OnApplicationPause;
        World.Application.Quitting += OnApplicationQuit;
    }

    protected override void Start()
    {
        // Without a container there is nothing to run, so no state is entered and the machine
        // stays null.
        if (_diContainer == null) return;
        var loading = _diContainer.LoadingState;
        var gameplay = _diContainer.GameplayState;
        _stateMachine = _diContainer.ApplicationMachine;
        _stateMachine.InitiateStateMachine(new IState<ApplicationStates>[] { loading, gameplay });
        ServiceLocator.Register(_stateMachine);
        ServiceLocator.Register(this);
        _diContainer.ConnectivityChecker.CheckConnection();
        _diContainer.AdsInitializer.StartInit();
        _diContainer.AnalyticLoader.StartLoading();
        // Comes last, so the machine has its states and the locator holds both it and this object
        // before the first state is entered.
        _stateMachine.SwitchToState(ApplicationStates.Loading);
    }

    /// <summary>
    /// Mirrors the three subscriptions made in Awake; one added there needs its removal here, or
    /// the bus or application keeps calling a destroyed object.
    /// </summary>
    protected override void OnDestroy()
    {
        EventAggregator.Unsubscribe<StorageEvent>(OnStorageEvent);
        World.Application.PauseChanged -= OnApplicationPause;
        World.Application.Quitting -= OnApplicationQuit;
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused) SaveOnLeaving();
    }

    private void OnApplicationQuit() => SaveOnLeaving();

    /// <summary>
    /// The leaving event goes first, so its listeners are told before the save is requested.
    /// </summary>
    private void SaveOnLeaving()
    {
        EventAggregator.Post(this, new ApplicationLeavingEvent());
        EventAggregator.Post(this, new StorageEvent());
    }

    /// <summary>
    /// Answers a StorageEvent from any sender, so other code can request a save without knowing the
    /// player; with no container it does nothing.
    /// </summary>
    private void OnStorageEvent(object? sender, StorageEvent e) => _diContainer?.Player.Save();
}
