using Core.Gameplay;

namespace Core.Events;

/// <summary>The picked soldier was released. The input keeps one record and refills it.</summary>
public sealed class UnselectCharacter
{
    public IFighter? SelectedCharacter;
}
