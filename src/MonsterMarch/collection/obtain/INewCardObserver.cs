using Configuration;

namespace Core.CardCollection;

/// <summary>Tells when a card has been unlocked during play, with the descriptor of its kind.</summary>
public interface INewCardObserver
{
    event Action<CharacterDescriptor>? AddCardToCollectionEvent;
}
