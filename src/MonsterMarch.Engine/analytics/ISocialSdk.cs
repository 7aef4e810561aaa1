namespace MonsterMarch.Engine;

/// <summary>A social network's service: it hears that the app was activated, and may cover the game for a while.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <param name="initialized">Runs once the service has started (or failed to).</param>
    /// <param name="gameShown">Runs with false when the service covers the game and true when it gives it back.</param>
    void Initialize(Action initialized, Action<bool> gameShown);

    void ActivateApp();
}
