using Core.PlayerModule;

namespace Core.Gameplay;

/// <summary>
/// Level rewards grow by 300 a level through the first five; each later group of five adds 100 more
/// a level than the group before it.
/// </summary>
public sealed class RewardManager : IRewardManager
{
    public const int LEVEL_GROUP_LENGHT = 5;
    public const int REWARD_BASE_MULTIPLIER = 300;
    public const int REWARD_MULTIPLIER_OFFSET = 100;
    public const int Reaward_For_Losing_On_A_Ranger = 100;

    private readonly ILevelProgression _levelProgression;

    public RewardManager(ILevelProgression levelProgression) => _levelProgression = levelProgression;

    public int CalculateWinReward() => RewardForLevel(_levelProgression.CurrentLevel.Value);

    public int CalculateLoseReward() => CalculateWinReward() / 2;

    public int ReawardForLosingOnARanger() => Reaward_For_Losing_On_A_Ranger;

    public static int RewardForLevel(int level)
    {
        if (level <= LEVEL_GROUP_LENGHT) return level * REWARD_BASE_MULTIPLIER;
        int groups = (level - 1) / LEVEL_GROUP_LENGHT;
        int inGroup = level % LEVEL_GROUP_LENGHT;
        if (inGroup == 0) inGroup = LEVEL_GROUP_LENGHT;
        return RewardForLevel(groups * LEVEL_GROUP_LENGHT) + (groups * REWARD_MULTIPLIER_OFFSET + REWARD_BASE_MULTIPLIER) * inGroup;
    }
}
