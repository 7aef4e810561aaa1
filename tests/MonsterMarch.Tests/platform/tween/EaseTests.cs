/*
 * Pins the easing curves by their value halfway and at both ends, then checks through a played
 * tween that OutQuad is the default.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Tweening;

public class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void Eases_pass_their_midpoint(Ease ease, float atHalf) =>
        Assert.Equal(atHalf, Eases.Evaluate(ease, 0.5f), 5);

    [Fact]
    public void Every_ease_lands_exactly_on_its_ends()
    {
        // Walking the enum brings a newly added ease under this check without an edit here. The
        // comparison has no tolerance.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Eases.Evaluate(ease, 0f));
            Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        }
    }

    [Fact]
    public void A_tween_eases_out_quad_unless_told_otherwise()
    {
        var world = new World();
        float value = 0f;
        var tween = Tweens.To(world.Tweens, () => value, v => value = v, 10f, 1f);

        Frames.Play(world, 0.5f);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75, so a tween from 0 to 10 stands at 7.5.
        Assert.Equal(7.5f, value, 4);
    }
}
