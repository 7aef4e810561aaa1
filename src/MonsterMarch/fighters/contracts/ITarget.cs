using Core.UI;
using MonsterMarch.Engine;

namespace Core.Gameplay;

/// <summary>What an attacker needs of its victim: the victim's life module.</summary>
public interface ITarget
{
    IntProperty HP { get; }
    int MaxHP { get; }
    bool TargetIsDead { get; }
    Transform TargetTransform { get; }
    void TakeDamage(int damage);
}
