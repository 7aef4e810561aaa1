using Configuration;
using Core.MVP;

namespace Core.View.Presenters;

/// <summary>The card the obtain window presents; each new card replaces the one before.</summary>
public sealed class CardObtainWindowModel : ICardObtainWindowModel, IModel<CardObtainWindowModel>
{
    public event Action<CharacterDescriptor>? CharacterCardChanged;

    public CardObtainWindowModel Data => this;

    public void SetCharacterData(CharacterDescriptor descriptor) => CharacterCardChanged?.Invoke(descriptor);
}
