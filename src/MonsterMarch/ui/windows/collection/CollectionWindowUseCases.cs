using Core.CardCollection;
using Core.States;

namespace Core.View.Presenters;

/// <summary>What the taps in an album window mean: close back to the arena, or show a tab's cards.</summary>
public abstract class CollectionWindowUseCases
{
    private readonly IStateMachine<GameplayStates> _gameStateMachine;
    private readonly ICardCollection _cardCollection;

    protected CollectionWindowUseCases(IStateMachine<GameplayStates> gameStateMachine, ICardCollection cardCollection)
    {
        _gameStateMachine = gameStateMachine;
        _cardCollection = cardCollection;
    }

    public void CloseButtonHandler() => _gameStateMachine.SwitchToState(GameplayStates.Battle);

    /// <summary>A tab switched off does nothing: the tab switched on shows its cards.</summary>
    public void MeleeTabHandler(bool isOn)
    {
        if (isOn) _cardCollection.ShowMeleeCards();
    }

    public void RangeTabHandler(bool isOn)
    {
        if (isOn) _cardCollection.ShowRangerCards();
    }
}
