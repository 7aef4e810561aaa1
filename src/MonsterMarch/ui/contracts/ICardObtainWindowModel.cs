using Configuration;

namespace Core.MVP;

/// <summary>The card obtain window's data: the card to present next.</summary>
public interface ICardObtainWindowModel
{
    void SetCharacterData(CharacterDescriptor descriptor);
}
