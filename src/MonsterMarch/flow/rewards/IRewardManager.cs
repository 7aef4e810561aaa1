namespace Core.Gameplay;

/// <summary>The coin rewards of the current level.</summary>
public interface IRewardManager
{
    int CalculateWinReward();
    int CalculateLoseReward();
    int ReawardForLosingOnARanger();
}
