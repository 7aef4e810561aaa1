namespace Core.Gameplay;

/// <summary>The fighter's hit points and its death.</summary>
public interface ILifeModule
{
    /// <summary>Raised once, at the killing blow.</summary>
    event Action? DeadEvent;

    /// <summary>Raised for every blow with the hit points it actually removed.</summary>
    event Action<int>? TakeDamageEvent;

    void InitMaxHP(int maxHP);
}
