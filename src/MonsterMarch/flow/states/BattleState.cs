using Core.Events;
using Core.Level;
using Core.Monsters;
using Core.PlayerModule;
using Core.View.Presenters;
using Tools;

namespace Core.States;

/// <summary>The arena phase: arranging the team under the gameplay screen's controls, then the fight, then the finish.</summary>
public sealed class BattleState : BaseState<GameplayStates>
{
    /// <summary>Seconds between the end of the fight and the finish.</summary>
    public const float FinishDelay = 3f;

    private readonly IGameplayScreenPresenter? _gameplayScreenPresenter;
    private readonly ILevelProgression _levelProgression;
    private readonly MonsterItemDatabase _monsterItemDatabase;

    public BattleState(IGameplayScreenPresenter? gameplayScreenPresenter, ILevelProgression levelProgression, MonsterItemDatabase monsterItemDatabase)
    {
        _gameplayScreenPresenter = gameplayScreenPresenter;
        _levelProgression = levelProgression;
        _monsterItemDatabase = monsterItemDatabase;
    }

    public override GameplayStates State => GameplayStates.Battle;

    public override void Enter()
    {
        int level = _levelProgression.CurrentLevel.Value;
        _gameplayScreenPresenter?.SetActiveEpicCollectionButton(level >= _monsterItemDatabase.MinLevel);
        _gameplayScreenPresenter?.SetLevelArena();
        _gameplayScreenPresenter?.SetActiveCoinsPanel(true);
        EventAggregator.Subscribe<GameFinishEvent>(OnGameFinishHandler);
        _gameplayScreenPresenter?.HideEpicMonsterButton(DisplayType.LeftButton);
        _gameplayScreenPresenter?.HideEpicMonsterButton(DisplayType.RightButton);
        _gameplayScreenPresenter?.Show();
        _gameplayScreenPresenter?.SetActiveCollectionButton(true);
        EventAggregator.Subscribe<StartFightEvent>(HandleFightStart);
    }

    public override void Exit()
    {
        EventAggregator.Unsubscribe<StartFightEvent>(HandleFightStart);
        EventAggregator.Unsubscribe<GameFinishEvent>(OnGameFinishHandler);
        _gameplayScreenPresenter?.Hide();
    }

    private void HandleFightStart(object? sender, StartFightEvent e)
    {
        _gameplayScreenPresenter?.SetActiveCollectionButton(false);
        _gameplayScreenPresenter?.HideEpicMonsterButton(DisplayType.LeftButton);
        _gameplayScreenPresenter?.HideEpicMonsterButton(DisplayType.RightButton);
        _gameplayScreenPresenter?.SetActiveEpicCollectionButton(false);
        _gameplayScreenPresenter?.SetActiveCoinsPanel(false);
    }

    private void OnGameFinishHandler(object? sender, GameFinishEvent e) =>
        CoroutineManager.DelayAction(FinishDelay, () => stateMachine?.SwitchToState(GameplayStates.Finish));
}
