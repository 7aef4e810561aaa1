/*
 * Pins the pure reward and slot arithmetic, so no harness is needed. The expected rewards add up
 * level by level: levels 1 to 5 add 300 each, 6 to 10 add 400, 11 to 15 add 500, and so on.
 */
using Core.Gameplay;
using Core.States;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Flow;

public class RewardTests
{
    [Theory]
    [InlineData(1, 300)]
    [InlineData(5, 1500)]
    [InlineData(6, 1900)]
    [InlineData(7, 2300)]
    [InlineData(10, 3500)]
    [InlineData(11, 4000)]
    [InlineData(15, 6000)]
    [InlineData(16, 6600)]
    [InlineData(20, 9000)]
    [InlineData(21, 9700)]
    [InlineData(14_641, 2_147_249_100)]
    public void The_level_reward_grows_by_group(int level, int reward) => Assert.Equal(reward, RewardManager.RewardForLevel(level));

    /// <summary>
    /// Level 14,641 still fits; the next would add 293,100 and pass int.MaxValue, so it is capped.
    /// </summary>
    [Theory]
    [InlineData(14_642)]
    [InlineData(1_000_000)]
    [InlineData(2_000_000)]
    [InlineData(int.MaxValue)]
    public void A_reward_beyond_what_a_balance_holds_is_paid_as_the_most_it_holds_with_a_warning(int level)
    {
        using var log = LogCapture.Start();

        Assert.Equal(int.MaxValue, RewardManager.RewardForLevel(level));
        Assert.True(log.Contains(LogLevel.Warning, "reward"));
    }

    /// <summary>
    /// Each slot is a fifth wide: 0.45 * 5 = 2.25 gives slot 2. Position 1 would give 5, so it must
    /// be held at the last slot, 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.19f, 0)]
    [InlineData(0.2f, 1)]
    [InlineData(0.45f, 2)]
    [InlineData(1f, 4)]
    public void The_indicator_stands_over_one_of_five_slots(float position, int slot) => Assert.Equal(slot, FinishState.Slot(position));
}
