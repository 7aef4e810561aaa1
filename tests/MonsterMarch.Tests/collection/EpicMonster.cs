using Core;

namespace MonsterMarch.Tests.Collection;

/// <summary>One catalogue entry of a test collection.</summary>
internal readonly record struct EpicMonster(TypeSolder Kind, int AdsCount = 3, float CollectionOrder = 0, AttackerType AttackType = AttackerType.Infantryman);
