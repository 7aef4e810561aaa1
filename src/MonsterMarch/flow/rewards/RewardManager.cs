using Core.PlayerModule;

namespace Core.Gameplay;

/// <summary>
/// Level rewards grow by 300 a level through the first five; each later group of five adds 100 more
/// a level than the group before it. A reward beyond what a balance holds is paid as the most it holds.
/// </summary>
public sealed class RewardManager : IRewardManager
{
    public const int LEVEL_GROUP_LENGHT = 5;
    public const int REWARD_BASE_MULTIPLIER = 300;
    public const int REWARD_MULTIPLIER_OFFSET = 100;
    public const int Reaward_For_Losing_On_A_Ranger = 100;

    // Far past the point where rewards leave the 32-bit range (level 14,642); capping the groups
    // there keeps the square of the closed form inside 64 bits at every level.
    private const long SaturatedGroups = 1 << 20;

    private readonly ILevelProgression _levelProgression;

    public RewardManager(ILevelProgression levelProgression) => _levelProgression = levelProgression;

    public int CalculateWinReward() => RewardForLevel(_levelProgression.CurrentLevel.Value);

    public int CalculateLoseReward() => CalculateWinReward() / 2;

    public int ReawardForLosingOnARanger() => Reaward_For_Losing_On_A_Ranger;

    /// <summary>
    /// Closed form: with g completed groups of five and r levels into the next (1 to 5), group k paid
    /// 5 × (300 + 100k) over its five levels, so the completed groups sum to 5 × (300g + 100 × g(g − 1) / 2),
    /// which is 250g(g + 5); level r of group g adds (300 + 100g) × r. Levels below 1 earn nothing.
    /// </summary>
    public static int RewardForLevel(int level)
    {
        if (level < 1) return 0;
        long groups = (level - 1) / LEVEL_GROUP_LENGHT;
        long inGroup = level - groups * LEVEL_GROUP_LENGHT;
        groups = Math.Min(groups, SaturatedGroups);
        long completedGroups = LEVEL_GROUP_LENGHT * (REWARD_BASE_MULTIPLIER * groups + REWARD_MULTIPLIER_OFFSET * (groups * (groups - 1) / 2));
        long reward = completedGroups + (REWARD_BASE_MULTIPLIER + REWARD_MULTIPLIER_OFFSET * groups) * inGroup;
        return MoneyRange.Clamp(reward, "The level reward");
    }
}
