/*
 * Checks the transform tweens for rotation, punch, jump and single axes against poses worked out
 * by hand. Each test gets a new world with one object, starts a linear tween on it, plays to a
 * chosen time and compares the transform.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Tweening;

public class TransformTweenTests
{
    private readonly World _world = new();
    private readonly Transform _t;

    public TransformTweenTests() => _t = new GameObject(_world).Transform;

    /// <summary>
    /// A target of 360 degrees is the same orientation as the start. Fast therefore does not turn
    /// at all, while FastBeyond360 goes through 90, 180 and 270 degrees.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.FastBeyond360, 0.25f, 90f)]
    [InlineData(RotateMode.FastBeyond360, 0.5f, 180f)]
    [InlineData(RotateMode.FastBeyond360, 0.75f, 270f)]
    [InlineData(RotateMode.Fast, 0.5f, 0f)]
    [InlineData(RotateMode.Fast, 1f, 0f)]
    public void A_full_turn_spins_only_beyond_360(RotateMode mode, float seconds, float expectedYaw)
    {
        _t.TweenRotation(new Vector3(0f, 360f, 0f), 1f, mode).SetEase(Ease.Linear);

        Frames.Play(_world, seconds);

        Assert.True(MathUtil.Angle(MathUtil.Euler(0f, expectedYaw, 0f), _t.Rotation) < 0.05f);
    }

    [Fact]
    public void A_rotation_takes_the_shortest_way()
    {
        _t.Rotation = MathUtil.Euler(0f, 10f, 0f);
        _t.TweenRotation(new Vector3(0f, 350f, 0f), 1f).SetEase(Ease.Linear);

        Frames.Play(_world, 0.5f);

        // From 10 to 350 degrees the short way is 20 degrees back through 0, so halfway is no
        // rotation. The long way would be at 180.
        Assert.True(MathUtil.Angle(Quaternion.Identity, _t.Rotation) < 0.05f);
    }

    [Fact]
    public void A_punch_swings_out_and_settles_on_the_original_scale()
    {
        _t.LocalScale = new Vector3(2f);
        _t.TweenPunchScale(new Vector3(0.5f), 0.5f, vibrato: 2).SetEase(Ease.Linear);

        // First swing peaks a quarter in, faded to three quarters of the punch.
        Frames.Play(_world, 0.125f);
        // The peak is 2 + 0.5 * 0.75 = 2.375.
        Assert.Equal(2.375f, _t.LocalScale.X, 4);

        Frames.Play(_world, 0.375f);
        Assert.Equal(new Vector3(2f), _t.LocalScale);
    }

    [Theory]
    [InlineData(0.25f, 1f, 2f)]
    [InlineData(0.5f, 2f, 0f)]
    [InlineData(0.625f, 2.5f, 1.5f)]
    [InlineData(1f, 4f, 0f)]
    public void A_jump_hops_along_parabolas_and_lands_on_the_end(float seconds, float x, float y)
    {
        // Each of the two hops lasts 0.5 s and peaks at 2. At 0.625 s the second hop is a quarter
        // done, so its height is 4 * 2 * 0.25 * 0.75 = 1.5.
        _t.TweenJump(new Vector3(4f, 0f, 0f), jumpPower: 2f, jumps: 2, duration: 1f).SetEase(Ease.Linear);

        Frames.Play(_world, seconds);

        Assert.Equal(x, _t.Position.X, 4);
        Assert.Equal(y, _t.Position.Y, 4);
    }

    [Fact]
    public void Axis_tweens_leave_the_other_axes_to_other_tweens()
    {
        _t.TweenPositionX(4f, 1f).SetEase(Ease.Linear);
        _t.TweenPositionY(-2f, 0.5f).SetEase(Ease.Linear);

        Frames.Play(_world, 0.5f);

        // X is halfway to 4 while Y has finished. If either tween wrote the whole position, it
        // would undo the other's axis.
        Assert.Equal(new Vector3(2f, -2f, 0f), _t.Position);
    }
}
