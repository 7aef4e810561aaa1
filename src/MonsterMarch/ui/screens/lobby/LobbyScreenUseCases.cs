/*
 * Carries the lobby's two taps onward: one opens the settings window through its presenter, the
 * other moves the state machine into the game and announces the start.
 */
using Core.Events;
using Core.States;

namespace Core.View.Presenters;

/// <summary>The lobby's taps: start the level, or open the settings.</summary>
public sealed class LobbyScreenUseCases
{
    private readonly IStateMachine<GameplayStates> _stateMachine;
    private readonly ISettingsWindowPresenter _settingsWindow;

    public LobbyScreenUseCases(IStateMachine<GameplayStates> stateMachine, ISettingsWindowPresenter settingsWindow)
    {
        _stateMachine = stateMachine;
        _settingsWindow = settingsWindow;
    }

    public void OnSettingsButtonClick() => _settingsWindow.Open();

    public void OnStartButtonClick()
    {
        // The switch comes first, so GameStartEvent is posted only after SwitchToState has
        // returned.
        _stateMachine.SwitchToState(GameplayStates.Game);
        EventAggregator.Post(this, new GameStartEvent());
    }
}
