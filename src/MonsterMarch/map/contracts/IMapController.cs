namespace Core.Gameplay.Map;

/// <summary>The board of level cells shown after a win and hidden in the lobby.</summary>
public interface IMapController
{
    void Show();
    void Hide();
    void InitCompletedLevels(int lastCompletedLevel);
    void InitBossLevel(int currentLevel);
    void AnimateCompletedLevel(int level);
}
