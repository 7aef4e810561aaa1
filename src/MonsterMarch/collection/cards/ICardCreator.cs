using Configuration;

namespace Core.CardCollection;

/// <summary>Builds the cards of both albums from the character descriptors.</summary>
public interface ICardCreator
{
    ICard CreateCard(CharacterDescriptor descriptor, CardState state);
    IEpicCard CreateEpicCard(CharacterDescriptor descriptor, CardState state);
}
