/*
 * Relies on RetryEasing remembering the last level asked for: repeated calls drop by 0.15 from 1
 * to a floor of 0.55, and a change of level, even back to 35, restarts at 1.
 */
using Core.Level;

namespace MonsterMarch.Tests.Flow;

public class RetryEasingTests
{
    [Fact]
    public void Each_try_again_of_a_level_weakens_its_enemies_a_step_down_to_the_floor_and_a_new_level_starts_at_full_strength()
    {
        var easing = new RetryEasing();
        float[] tries = [.. Enumerable.Range(0, 6).Select(_ => easing.EasingFor(35))];

        Assert.Equal([1f, 0.85f, 0.7f, 0.55f, 0.55f, 0.55f], tries.Select(t => MathF.Round(t, 3)));
        Assert.Equal(1f, easing.EasingFor(36));
        Assert.Equal(0.85f, easing.EasingFor(36), 3);
        Assert.Equal(1f, easing.EasingFor(35));
    }
}
