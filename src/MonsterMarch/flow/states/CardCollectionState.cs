/*
 * Shows an album window over the gameplay screen and switches arena input off for as long as the
 * state is active. Enter and Exit work as a pair: whatever Enter shows or blocks, Exit hides or
 * releases.
 */
using Core.Level;
using Core.View.Presenters;

namespace Core.States;

/// <summary>The common album, opened from the arena; the arena takes no picks while it is open.</summary>
public sealed class CardCollectionState : BaseState<GameplayStates>
{
    private readonly ICardCollectionWindowPresenter _windowPresenter;
    private readonly IGameplayScreenPresenter _gameplayScreenPresenter;
    private readonly LevelController _levelController;

    public CardCollectionState(ICardCollectionWindowPresenter windowPresenter, IGameplayScreenPresenter gameplayScreenPresenter, LevelController levelController)
    {
        _windowPresenter = windowPresenter;
        _gameplayScreenPresenter = gameplayScreenPresenter;
        _levelController = levelController;
    }

    public override GameplayStates State => GameplayStates.CardCollection;

    public override void Enter()
    {
        _levelController.SetArenaInput(false);
        // Init runs on every entry, before Show, whereas CardObtainState calls it once in its
        // constructor.
        _windowPresenter.Init();
        _gameplayScreenPresenter.Show();
        _windowPresenter.Show();
    }

    public override void Exit()
    {
        _windowPresenter.Hide();
        // Nothing else in this class turns input back on, so without this call the arena would
        // stay blocked after the album closes.
        _levelController.SetArenaInput(true);
        _gameplayScreenPresenter.Hide();
    }
}
