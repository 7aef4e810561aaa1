/*
 * Checks the life of a single tween: when it takes its start value, how it loops, and how it
 * pauses, restarts, completes or is killed. Many tests build on ValueTween, which drives _value
 * and records its ending in _events, so both the number and the order of callbacks can be
 * compared. Others cover what tweens share in one world, such as time scale, targets, failing
 * callbacks and changes made during an update. Time moves only when a test steps the world.
 */
using System.Numerics;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Tweening;

public class TweenPlaybackTests
{
    private readonly World _world = new();
    private readonly List<string> _events = new();
    private float _value;

    /// <summary>
    /// Runs from whatever _value holds at the start to the given end. The ending callbacks write to
    /// _events, where completion is expected before the kill.
    /// </summary>
    private Tween ValueTween(float end = 10f, float duration = 1f) =>
        Tweens.To(_world.Tweens, () => _value, v => _value = v, end, duration)
            .SetEase(Ease.Linear)
            .OnComplete(() => _events.Add("complete"))
            .OnKill(() => _events.Add("kill"));

    // 1/50 rounds down as a float, so fifty frames sum to a hair under a second.
    [Theory]
    [InlineData(60)]
    [InlineData(50)]
    public void A_position_tween_reaches_its_end_exactly_on_the_frame_its_duration_is_up(int fps)
    {
        var go = new GameObject(_world);
        go.Transform.Position = new Vector3(0.1f, 0.2f, 0.3f);
        var end = new Vector3(0.7f, -3.3f, 1.9f);
        var tween = go.Transform.TweenPosition(end, 1f).OnComplete(() => _events.Add("complete"));

        // Counting from 1 plays one frame fewer than a full second, so the tween must still be
        // short of its end.
        for (int i = 1; i < fps; i++) _world.Step(1f / fps);
        Assert.NotEqual(end, go.Transform.Position);
        Assert.Empty(_events);

        _world.Step(1f / fps);
        // No tolerance is allowed here: the last frame must land on the end value itself, even at
        // 50 fps where the summed time falls slightly short.
        Assert.Equal(end, go.Transform.Position);
        Assert.Equal(["complete"], _events);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_start_value_is_taken_when_the_tween_starts_not_when_it_is_made()
    {
        ValueTween().SetDelay(0.5f);
        Frames.Play(_world, 0.25f);
        // The change comes during the delay, so the tween has to run from 4 and not from 0. After
        // 1 s in total it is halfway, at 7.
        _value = 4f;

        Frames.Play(_world, 0.75f);

        Assert.Equal(4f + 6f * 0.5f, _value, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 7.5f, 10f)]
    [InlineData(LoopType.Yoyo, 7.5f, 7.5f, 10f)]
    [InlineData(LoopType.Incremental, 12.5f, 27.5f, 30f)]
    public void Loops_of_each_type(LoopType type, float at1_25, float at2_75, float atEnd)
    {
        // At 1.25 s and 2.75 s the tween is a quarter into its second loop and three quarters into
        // its third. Yoyo runs the second loop backwards, giving 7.5 both times. Incremental adds
        // 10 for each finished loop, giving 12.5 and 27.5.
        ValueTween().SetLoops(3, type);

        Frames.Play(_world, 0.25f);
        Assert.Equal(2.5f, _value, 4);
        Frames.Play(_world, 1f);
        Assert.Equal(at1_25, _value, 4);
        Frames.Play(_world, 1.5f);
        Assert.Equal(at2_75, _value, 4);
        // This plays to 3.25 s, past the end of the third loop, to show that the value holds and
        // the ending is reported once.
        Frames.Play(_world, 0.5f);
        Assert.Equal(atEnd, _value, 4);
        Assert.Equal(["complete", "kill"], _events);
    }

    [Fact]
    public void An_endless_loop_keeps_running()
    {
        var tween = ValueTween().SetLoops(-1);

        Frames.Play(_world, 30.25f);

        Assert.True(tween.IsPlaying);
        // After 30 full loops the tween is a quarter into the next one; the looser tolerance
        // leaves room for rounding over the long run.
        Assert.Equal(2.5f, _value, 3);
        Assert.Empty(_events);
    }

    [Theory]
    [InlineData(false, 1, 0.5f, 5f, new[] { "kill" })]
    [InlineData(true, 1, 0.5f, 10f, new[] { "complete", "kill" })]
    [InlineData(true, -1, 2.5f, 10f, new[] { "complete", "kill" })]
    [InlineData(true, 3, 2.5f, 10f, new[] { "complete", "kill" })]
    public void Kill_leaves_the_value_or_completes_it_first(bool complete, int loops, float after, float expected, string[] events)
    {
        // A plain kill at 0.5 s leaves the value at 5, while a completing one moves it to 10
        // first. An endless tween has no last loop, so it completes to the end of its current
        // pass.
        var tween = ValueTween().SetLoops(loops);
        Frames.Play(_world, after);

        tween.Kill(complete);
        // The second call must do nothing, or the events would appear twice.
        tween.Kill(complete);
        Frames.Play(_world, 0.5f);

        Assert.Equal(expected, _value, 4);
        Assert.Equal(events, _events);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_completed_on_its_way_back_ends_at_the_start()
    {
        var tween = ValueTween().SetLoops(-1, LoopType.Yoyo);
        Frames.Play(_world, 1.25f);

        tween.Complete();

        // At 1.25 s the yoyo is heading back to 0, so the end of the current pass is the start
        // value.
        Assert.Equal(0f, _value);
        Assert.Equal(["complete", "kill"], _events);
    }

    [Fact]
    public void Pause_holds_the_tween_and_restart_plays_it_again_from_the_start()
    {
        var tween = ValueTween();
        Frames.Play(_world, 0.5f);
        tween.Pause();
        Frames.Play(_world, 0.5f);
        Assert.Equal(5f, _value, 4);

        // Restart writes the start value at once, without waiting for a step, and also lifts the
        // pause.
        tween.Restart();
        Assert.Equal(0f, _value);
        Frames.Play(_world, 0.75f);
        Assert.Equal(7.5f, _value, 4);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void Only_unscaled_tweens_move_while_time_is_stopped()
    {
        float scaled = 0f;
        float unscaled = 0f;
        Tweens.To(_world.Tweens, () => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(_world.Tweens, () => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaled();
        // With a scale of 0 the scaled tween gets no time from a step, while the unscaled one
        // still gets the full 1/16 s.
        _world.Time.TimeScale = 0f;

        Frames.Play(_world, 0.5f);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_without_callbacks_or_errors()
    {
        using var log = LogCapture.Start();
        var go = new GameObject(_world);
        var child = new GameObject(_world, "child", go.Transform);
        // The three are tied to the destroyed object in different ways: directly, through a child
        // object, and only by SetTarget.
        var tweens = new[]
        {
            go.Transform.TweenPosition(Vector3.One, 1f),
            child.Transform.TweenScale(2f, 1f),
            ValueTween().SetTarget(go),
        };
        foreach (var tween in tweens) tween.OnStart(() => _events.Add("start")).OnUpdate(() => _events.Add("update"));
        _world.Destroy(go);
        _world.Step(Frames.Step);
        // Events up to and including the first step after the destroy are dropped, so the check
        // covers only what comes later.
        _events.Clear();

        Frames.Play(_world, 2f);

        Assert.Empty(_events);
        Assert.All(tweens, t => Assert.False(t.IsActive));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var a = new GameObject(_world, "a").Transform;
        var b = new GameObject(_world, "b").Transform;
        a.TweenPosition(Vector3.One, 1f);
        a.TweenScale(2f, 1f);
        var onB = b.TweenPosition(Vector3.One, 1f);
        _world.Step(Frames.Step);

        // The count is of the tweens that were stopped, here the move and the scale on a.
        Assert.Equal(2, _world.Tweens.Kill(a));
        Assert.False(_world.Tweens.IsTweening(a));
        Assert.True(_world.Tweens.IsTweening(b));
        Assert.True(onB.IsActive);

        var aAt = a.Position;
        Frames.Play(_world, 0.5f);
        Assert.Equal(aAt, a.Position);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_every_tween_keeps_going()
    {
        using var log = LogCapture.Start();
        float other = 0f;
        // The callback throws on each update, yet its own tween must reach 5 and the one beside it
        // 0.5.
        ValueTween().OnUpdate(() => throw new InvalidOperationException("boom"));
        Tweens.To(_world.Tweens, () => other, v => other = v, 1f, 1f).SetEase(Ease.Linear);

        Frames.Play(_world, 0.5f);

        Assert.True(log.Contains(LogLevel.Error, "boom"));
        Assert.Equal(5f, _value, 4);
        Assert.Equal(0.5f, other, 4);
    }

    [Fact]
    public void Tweens_made_or_killed_by_callbacks_are_neither_skipped_nor_run_twice()
    {
        float killed = 0f;
        float made = 0f;
        // Declared before the callback that uses it and filled in afterwards, because the victim
        // has to be made second to be updated second.
        Tween? victim = null;
        ValueTween(duration: 0.5f).OnComplete(() =>
        {
            victim!.Kill();
            Tweens.To(_world.Tweens, () => made, v => made = v, 1f, 1f).SetEase(Ease.Linear);
        });
        victim = Tweens.To(_world.Tweens, () => killed, v => killed = v, 1f, 1f).SetEase(Ease.Linear);

        Frames.Play(_world, 0.5f);
        // The first tween completes in the eighth frame and kills the victim before its turn, so
        // the victim has moved for only seven frames, to 0.4375.
        Assert.Equal(0.5f - Frames.Step, killed, 4);
        // A tween made during an update waits for the next frame, where it gets exactly one step.
        Assert.Equal(0f, made);

        _world.Step(Frames.Step);
        Assert.Equal(Frames.Step, made, 4);
    }
}
