using Core.Gameplay;

namespace Core.Events;

/// <summary>A runner soldier reached its arena cell as a fighter.</summary>
public sealed class ArenaAddPlayerFighter
{
    public IFighter? Fighter;
}
