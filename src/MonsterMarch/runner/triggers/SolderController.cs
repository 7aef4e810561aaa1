using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>One runner soldier of the squad.</summary>
public class SolderController : Behaviour
{
}
