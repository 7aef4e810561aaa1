using Core.Gameplay;

namespace Core.Events;

/// <summary>The player picked a soldier up. The input keeps one record and refills it.</summary>
public sealed class SelectCharacter
{
    public IFighter? SelectedCharacter;
}
