/*
 * Shows the epic album window and blocks arena input until Exit hides it and restores input.
 * Unlike CardCollectionState, it leaves the gameplay screen alone.
 */
using Core.Level;
using Core.View.Presenters;

namespace Core.States;

/// <summary>The epic album, opened from the arena; the arena takes no picks while it is open.</summary>
public sealed class EpicCardCollectionState : BaseState<GameplayStates>
{
    private readonly IEpicCardCollectionWindowPresenter _windowPresenter;
    private readonly LevelController _levelController;

    public EpicCardCollectionState(IEpicCardCollectionWindowPresenter windowPresenter, LevelController levelController)
    {
        _windowPresenter = windowPresenter;
        _levelController = levelController;
    }

    public override GameplayStates State => GameplayStates.EpicCardCollection;

    public override void Enter()
    {
        // Repeated on each visit, because the constructor only stores the presenter and does not
        // initialise it.
        _windowPresenter.Init();
        _windowPresenter.Show();
        _levelController.SetArenaInput(false);
    }

    public override void Exit()
    {
        _windowPresenter.Hide();
        // Pairs with the false in Enter; leaving it out would keep the arena blocked after
        // closing.
        _levelController.SetArenaInput(true);
    }
}
