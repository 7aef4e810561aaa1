/*
 * Checks how a sequence places child tweens, pauses and callbacks on one timeline, and how
 * looping, restarting, killing and completing it act on the children. The constructor gives each
 * test a new world with two transforms at the origin, and MoveX builds the linear moves used as
 * children. Frames.Play then steps the world to a chosen time, where positions can be worked out
 * by hand.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Tweening;

public class SequenceTests
{
    private readonly World _world = new();
    private readonly Transform _a;
    private readonly Transform _b;

    public SequenceTests()
    {
        _a = new GameObject(_world, "a").Transform;
        _b = new GameObject(_world, "b").Transform;
    }

    /// <summary>
    /// Linear easing keeps the expected positions simple fractions of the distance.
    /// </summary>
    private Tween MoveX(Transform t, float x, float duration = 1f) => t.TweenPositionX(x, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_interval_and_callback_play_in_timeline_order()
    {
        float calledAt = -1f;
        bool completed = false;
        _world.Tweens.Sequence()
            .Append(MoveX(_a, 1f))
            .Join(MoveX(_b, 2f))
            .AppendInterval(0.5f)
            .AppendCallback(() => calledAt = _world.Time.Time)
            .Append(MoveX(_a, 3f))
            .OnComplete(() => completed = true);

        Frames.Play(_world, 0.5f);
        Assert.Equal((0.5f, 1f), (_a.Position.X, _b.Position.X));

        // This reaches 1.375 s: both moves ended at 1 s and the pause lasts until 1.5 s, so the
        // callback has yet to run.
        Frames.Play(_world, 0.875f);
        Assert.Equal((1f, 2f), (_a.Position.X, _b.Position.X));
        Assert.Equal(-1f, calledAt);

        Frames.Play(_world, 0.125f);
        Assert.Equal(1.5f, calledAt);

        // The second move on a starts from where the first one left it.
        Frames.Play(_world, 0.5f);
        // Half a second into the second move, a is halfway from 1 to 3. A start value taken when
        // the sequence was built would be 0 and give 1.5.
        Assert.Equal(2f, _a.Position.X, 4);
        Assert.False(completed);

        Frames.Play(_world, 0.5f);
        Assert.Equal(3f, _a.Position.X);
        Assert.True(completed);
    }

    // 0.9 s loops, so loop ends fall between frames.
    [Theory]
    [InlineData(LoopType.Restart, 0.35f / 0.9f, 2)]
    [InlineData(LoopType.Yoyo, 1f - 0.35f / 0.9f, 1)]
    public void A_looping_sequence_rewinds_its_children(LoopType type, float xAt1_25, int callbacksBy1_25)
    {
        int callbacks = 0;
        _world.Tweens.Sequence()
            .AppendCallback(() => callbacks++)
            .Append(MoveX(_a, 1f, 0.9f))
            .SetLoops(-1, type);

        // 1.25 s is 0.35 s into the second loop. Restart has begun again from 0 and passed the
        // callback a second time. Yoyo is on its way back from 1 and has not reached the callback
        // at the start again, so it has run once.
        Frames.Play(_world, 1.25f);

        Assert.Equal(xAt1_25, _a.Position.X, 4);
        Assert.Equal(callbacksBy1_25, callbacks);
    }

    [Fact]
    public void Restarting_a_sequence_puts_chained_moves_back_to_the_first_start()
    {
        var sequence = _world.Tweens.Sequence().Append(MoveX(_a, 1f)).Append(MoveX(_a, 2f));
        Frames.Play(_world, 1.5f);

        // Rewinding must undo both moves: the position goes to 0, where the first began, and not
        // to 1, where the second did.
        sequence.Restart();
        Assert.Equal(0f, _a.Position.X);

        Frames.Play(_world, 1.5f);
        Assert.Equal(1.5f, _a.Position.X, 4);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children()
    {
        bool childKilled = false;
        var child = MoveX(_a, 1f).OnKill(() => childKilled = true);
        var sequence = _world.Tweens.Sequence().Append(child);
        Frames.Play(_world, 0.5f);

        sequence.Kill();
        Frames.Play(_world, 0.5f);

        Assert.False(child.IsActive);
        Assert.True(childKilled);
        // A kill without completion leaves the position where the half-played move had brought it.
        Assert.Equal(0.5f, _a.Position.X, 4);
        Assert.False(_world.Tweens.IsTweening(_a));
    }

    [Fact]
    public void Completing_a_sequence_plays_out_every_child_and_callback()
    {
        bool called = false;
        var sequence = _world.Tweens.Sequence()
            .Append(MoveX(_a, 1f))
            .AppendCallback(() => called = true)
            .Append(MoveX(_a, 4f));
        Frames.Play(_world, 0.25f);

        // At 0.25 s the callback and the second move have not started, so completing has to run
        // through them in order to end at 4.
        sequence.Kill(complete: true);

        Assert.Equal(4f, _a.Position.X);
        Assert.True(called);
    }

    [Fact]
    public void Kill_by_target_reaches_into_sequences()
    {
        var sequence = _world.Tweens.Sequence().Append(MoveX(_a, 1f)).Join(MoveX(_b, 1f));
        Frames.Play(_world, 0.25f);

        // The count covers the one child that moves a. The sequence goes on, so b reaches 0.5
        // while a stays at 0.25.
        Assert.Equal(1, _world.Tweens.Kill(_a));
        Frames.Play(_world, 0.25f);

        Assert.Equal(0.25f, _a.Position.X, 4);
        Assert.Equal(0.5f, _b.Position.X, 4);
        Assert.True(sequence.IsPlaying);
    }

    [Fact]
    public void A_tween_joins_only_one_sequence_and_only_before_it_plays()
    {
        var tween = MoveX(_a, 1f);
        var sequence = _world.Tweens.Sequence().Append(tween);

        // The tween already belongs to the first sequence. A sequence cannot contain itself
        // either, and an endless child is refused because nothing could be placed after it.
        Assert.Throws<ArgumentException>(() => _world.Tweens.Sequence().Append(tween));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        Assert.Throws<ArgumentException>(() => sequence.Append(MoveX(_b, 1f).SetLoops(-1)));
        // One step starts the sequence, after which its timeline is closed to additions.
        _world.Step(Frames.Step);
        Assert.Throws<InvalidOperationException>(() => sequence.Append(MoveX(_b, 1f)));
    }
}
