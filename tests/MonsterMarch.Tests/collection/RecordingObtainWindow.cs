using Configuration;
using Core.MVP;

namespace MonsterMarch.Tests.Collection;

/// <summary>The card obtain window's model, listing the cards it was given.</summary>
internal sealed class RecordingObtainWindow : ICardObtainWindowModel
{
    public List<CharacterDescriptor> Cards { get; } = new();

    public void SetCharacterData(CharacterDescriptor descriptor) => Cards.Add(descriptor);
}
