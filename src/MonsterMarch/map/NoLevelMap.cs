namespace Core.Gameplay.Map;

/// <summary>
/// The level map while the game has no board of levels: nothing is shown and nothing is animated.
/// Nothing waits on the map, so the win screen and the lobby follow as they would with one.
/// </summary>
public sealed class NoLevelMap : IMapController
{
    public void Show() { }

    public void Hide() { }

    public void InitCompletedLevels(int lastCompletedLevel) { }

    public void InitBossLevel(int currentLevel) { }

    public void AnimateCompletedLevel(int level) { }
}
