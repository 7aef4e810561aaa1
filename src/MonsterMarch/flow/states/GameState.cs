/*
 * Runs the track part of a level and waits for one of two events to end it. Enter reports the
 * start, wires the level's button signals to the screen and subscribes; PlayerTriggerEvent then
 * switches to Battle at once, while GameFinishEvent switches to Finish after a delay. Exit drops
 * both event subscriptions but keeps the button signals connected.
 */
using Core.Analytics;
using Core.DISimple;
using Core.Events;
using Core.Level;
using Core.PlayerModule;
using Core.View.Presenters;
using Tools;

namespace Core.States;

/// <summary>The runner phase: the squad moves until it reaches the arena or the level ends on the track.</summary>
public sealed class GameState : BaseState<GameplayStates>
{
    /// <summary>Seconds between a level end on the track and the finish.</summary>
    public const float FinishDelay = 2f;

    private readonly LevelController _levelController;
    private readonly IGameplayScreenPresenter _gameplayScreenPresenter;
    private readonly ILevelProgression _levelProgression;
    private AnalyticManager? _analyticManager;

    public GameState(LevelController levelController, IGameplayScreenPresenter gameplayScreenPresenter, ILevelProgression levelProgression)
    {
        _levelController = levelController;
        _gameplayScreenPresenter = gameplayScreenPresenter;
        _levelProgression = levelProgression;
        _gameplayScreenPresenter.Init();
    }

    public override GameplayStates State => GameplayStates.Game;

    public override void Enter()
    {
        AnalyticManager?.StartLevel(_levelProgression.CurrentLevel.Value);
        // Connected before OnGameStateEnter, so a button signal raised during that call already
        // reaches the screen.
        ConnectScreenSignals();
        _levelController.OnGameStateEnter();
        _gameplayScreenPresenter.HideEpicMonsterButton(DisplayType.RightButton);
        _gameplayScreenPresenter.HideEpicMonsterButton(DisplayType.LeftButton);
        _gameplayScreenPresenter.SetActiveCoinsPanel(false);
        _gameplayScreenPresenter.Show();
        EventAggregator.Subscribe<PlayerTriggerEvent>(OnPlayerTrigger);
        EventAggregator.Subscribe<GameFinishEvent>(OnGameFinish);
    }

    public override void Exit()
    {
        // Enter subscribes on every visit, so without these removals a second level would handle
        // each event twice.
        EventAggregator.Unsubscribe<PlayerTriggerEvent>(OnPlayerTrigger);
        EventAggregator.Unsubscribe<GameFinishEvent>(OnGameFinish);
        _gameplayScreenPresenter.Hide();
    }

    /// <summary>Connects the level's two button signals to the screen; once, however many levels are played.</summary>
    private void ConnectScreenSignals()
    {
        var screen = _gameplayScreenPresenter;
        // Delegates for the same method and object compare equal, so this removes the handler left
        // by an earlier Enter and does nothing the first time. Without it, the third level would
        // call SetButtonFight three times per signal.
        _levelController.FithigButtonActiv -= screen.SetButtonFight;
        _levelController.FithigButtonActiv += screen.SetButtonFight;
        _levelController.AddButtonActiv -= screen.SetButtonAddSolder;
        _levelController.AddButtonActiv += screen.SetButtonAddSolder;
    }

    /// <summary>
    /// Looked up on first use and then kept. A missing service gives null, which is not remembered,
    /// so the next Enter looks again and meanwhile skips the report.
    /// </summary>
    private AnalyticManager? AnalyticManager =>
        _analyticManager ??= ServiceLocator.IsServiceExist<AnalyticManager>() ? ServiceLocator.Resolve<AnalyticManager>() : null;

    private void OnPlayerTrigger(object? sender, PlayerTriggerEvent e) => stateMachine?.SwitchToState(GameplayStates.Battle);

    /// <summary>
    /// The state machine is read when the delay ends, not when the event arrives; until a switch
    /// happens this state stays subscribed.
    /// </summary>
    private void OnGameFinish(object? sender, GameFinishEvent e) =>
        CoroutineManager.DelayAction(FinishDelay, () => stateMachine?.SwitchToState(GameplayStates.Finish));
}
