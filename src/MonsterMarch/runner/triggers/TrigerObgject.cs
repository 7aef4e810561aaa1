using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>A trigger zone on the track that reacts to the squad, such as the arena entrance.</summary>
public class TrigerObgject : Behaviour
{
}
