using Core.Gameplay;

namespace Core.Events;

/// <summary>A fighter died.</summary>
public sealed class FighterIsDeadEvent
{
    public ArenaTeam ArenaTeam;
    /// <summary>Its life module.</summary>
    public ITarget? FighterTarget;
}
