using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>A gate, a local battle zone or an obstacle on the track.</summary>
public class ObstecalTrigger : Behaviour
{
}
