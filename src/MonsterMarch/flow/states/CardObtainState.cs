/*
 * Opens the obtained-card window over the gameplay screen, with the fight and add buttons and
 * arena input switched off. The window is prepared once at construction, then each Enter shows it
 * and each Exit hides it and gives the controls back.
 */
using Core.Level;
using Core.View.Presenters;

namespace Core.States;

/// <summary>Presents a card just unlocked by a merge; the fight and buy buttons rest meanwhile.</summary>
public sealed class CardObtainState : BaseState<GameplayStates>
{
    private readonly ICardObtainWindowPresenter _windowPresenter;
    private readonly IGameplayScreenPresenter _gameplayScreenPresenter;
    private readonly LevelController _levelController;

    public CardObtainState(ICardObtainWindowPresenter windowPresenter, IGameplayScreenPresenter gameplayScreenPresenter, LevelController levelController)
    {
        _windowPresenter = windowPresenter;
        _gameplayScreenPresenter = gameplayScreenPresenter;
        _levelController = levelController;
        // Creating the state already calls into the window, so the presenter must be ready for
        // Init by then.
        _windowPresenter.Init();
    }

    public override GameplayStates State => GameplayStates.CardObtain;

    public override void Enter()
    {
        _windowPresenter.Show();
        _gameplayScreenPresenter.SetButtonFight(false);
        _gameplayScreenPresenter.SetButtonAddSolder(false);
        _gameplayScreenPresenter.Show();
        _levelController.SetArenaInput(false);
    }

    public override void Exit()
    {
        // Both buttons are set to true whatever they were before Enter, since no earlier value is
        // kept.
        _gameplayScreenPresenter.SetButtonFight(true);
        _gameplayScreenPresenter.SetButtonAddSolder(true);
        _windowPresenter.Hide();
        _gameplayScreenPresenter.Hide();
        _levelController.SetArenaInput(true);
    }
}
