using Configuration;
using Core.DISimple;
using Core.Monsters;
using Core.PlayerModule;
using Core.States;
using MonsterMarch.Engine;

namespace Core.Composition;

/// <summary>
/// The hand-written composition root: every service is built once, on first request, in the
/// installers' groups; eager services are built by <see cref="Install"/> before any state runs.
/// </summary>
public sealed class GameContainer : IDisposable
{
    private readonly GameServices _platform;
    private LoadingState? _loadingState;
    private GameplayState? _gameplayState;
    private IStateMachine<ApplicationStates>? _applicationMachine;
    private IStateMachine<GameplayStates>? _gameplayMachine;

    public GameContainer(GameServices platform) => _platform = platform;

    public World World => _platform.World;
    public GameServices Platform => _platform;

    // State machines
    public LoadingState LoadingState => _loadingState ??= new LoadingState(Player);
    public GameplayState GameplayState => _gameplayState ??= new GameplayState();
    public IStateMachine<ApplicationStates> ApplicationMachine => _applicationMachine ??= new BaseStateMachine<ApplicationStates>();
    public IStateMachine<GameplayStates> GameplayMachine => _gameplayMachine ??= new BaseStateMachine<GameplayStates>();

    // Player services
    /// <summary>The player's save; none until the save modules exist.</summary>
    public IPlayer? Player { get; internal set; }

    // Configuration assets
    public GameConfiguration GameConfiguration { get; } = new();
    public MonsterItemDatabase MonsterItemDatabase { get; private set; } = null!;

    /// <summary>Runs every installer; eager services are built and subscribed here.</summary>
    public void Install()
    {
        InstallApplication();
        InstallScriptables();
    }

    private void InstallApplication() => ServiceLocator.Register(this);

    private void InstallScriptables()
    {
        MonsterItemDatabase = MonsterItemDatabase.Parse(_platform.Content.ReadText(MonsterItemDatabase.FileName));
    }

    public void Dispose()
    {
        if (ServiceLocator.IsServiceExist<GameContainer>()) ServiceLocator.Unregister<GameContainer>();
    }
}
