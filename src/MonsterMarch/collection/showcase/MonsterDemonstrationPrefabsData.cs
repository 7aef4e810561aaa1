using MonsterMarch.Engine;

namespace Core.Monsters;

/// <summary>The showcase figure's template of one epic kind.</summary>
public sealed record MonsterDemonstrationPrefabsData(TypeSolder TypeSolder, GameObjectTemplate GameObjectPrefabs);
