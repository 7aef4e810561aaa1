using Core.Gameplay;

namespace Core.Events;

/// <summary>A fighter was hit. Each fighter keeps one record and refills it.</summary>
public sealed class FighterTakeDamage
{
    public int Damage;
    /// <summary>The fighter that was hit.</summary>
    public IFighter? DamagedEnemy;
}
