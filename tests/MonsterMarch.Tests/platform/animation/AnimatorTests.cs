/*
 * Drives the engine's Animator through small controllers built in code and checks its states,
 * transitions, triggers, crossfades and clip events. Most tests build a controller, pass it to
 * Rig, change parameters and step the world by fixed frames, so the outcome follows from counting
 * frames. The EventRecorder on the same object notes the events with the state time at which they
 * arrive, and its OnHeard hook lets a test act or throw in the middle of an event.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Animation;

public class AnimatorTests
{
    /// <summary>
    /// At 60 frames a second, 30 frames are half a second of clip time at speed 1.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Puts the animator and the recorder on one object, because the recorder looks up the Animator
    /// beside it. The controller is assigned last, when the receiver is already in place. Tests may
    /// still add transitions or parameters to that controller afterwards.
    /// </summary>
    private static (World World, Animator Animator, EventRecorder Recorder) Rig(AnimatorController controller)
    {
        var world = new World();
        var go = new GameObject(world, "Figure");
        var animator = go.AddComponent<Animator>();
        var recorder = go.AddComponent<EventRecorder>();
        animator.Controller = controller;
        return (world, animator, recorder);
    }

    /// <summary>
    /// With a single state and no transitions, the animator stays on this clip for the whole run.
    /// </summary>
    private static AnimatorController OneState(AnimationClip clip, float speed = 1f)
    {
        var controller = new AnimatorController();
        controller.AddState("Only", clip, speed);
        return controller;
    }

    /// <summary>
    /// Covers both ends of the clip: an event at 0 and one at the full length of 1 second must fire
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void One_shot_event_fires_once_on_the_frame_that_reaches_it(float time)
    {
        var clip = new AnimationClip("Swing", 1f).AddEvent(time, "Hit");
        var (world, _, recorder) = Rig(OneState(clip));

        // 150 frames are 2.5 seconds, well past the end of the clip, so a repeated firing would
        // show.
        world.Run(150, Frame);

        var (_, firedAt) = Assert.Single(recorder.Heard);
        // The event may come up to one frame late, as time moves in whole frames; the extra 1%
        // allows for float rounding.
        Assert.InRange(firedAt, time, time + Frame * 1.01f);
    }

    /// <summary>
    /// 114 frames are 1.9 seconds. At speed 1 that is 3.8 loops of 0.5 seconds: starts at 0, 0.5, 1
    /// and 1.5, steps at 0.3, 0.8, 1.3 and 1.8, and three ends. At speed 1.5 it is 5.7 loops,
    /// giving 6, 6 and 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 4, 4, 3)]
    [InlineData(1.5f, 6, 6, 5)]
    public void Looping_clip_fires_each_event_once_per_loop(float stateSpeed, int atStart, int inside, int atEnd)
    {
        // Events are added latest first, so the order checked below must come from their times and
        // not from the order of adding.
        var clip = new AnimationClip("Walk", 0.5f, loop: true)
            .AddEvent(0.5f, "End")
            .AddEvent(0.3f, "Step")
            .AddEvent(0f, "Start");
        var (world, animator, recorder) = Rig(OneState(clip, stateSpeed));

        world.Run(114, Frame);

        Assert.Equal(atStart, recorder.Count("Start"));
        Assert.Equal(inside, recorder.Count("Step"));
        Assert.Equal(atEnd, recorder.Count("End"));
        // The end of one loop and the start of the next fall on the same moment; End must come
        // first.
        Assert.Equal(new[] { "Start", "Step", "End", "Start" }, recorder.Heard.Take(4).Select(h => h.Name));
        // The looped time wraps below 1 while NormalizedTime keeps counting loops, to about 3.8 or
        // 5.7 here.
        Assert.InRange(animator.LoopedNormalizedTime, 0f, 0.9999f);
        Assert.True(animator.NormalizedTime > 3f);
    }

    [Fact]
    public void Events_of_a_state_left_early_never_fire()
    {
        var controller = new AnimatorController().AddTrigger("Dodge");
        var swing = controller.AddState("Swing", new AnimationClip("Swing", 1f).AddEvent(0.8f, "Hit"));
        var dodge = controller.AddState("Dodge", new AnimationClip("Dodge", 0.4f));
        controller.AddTransition(swing, dodge).Trigger("Dodge");
        var (world, animator, recorder) = Rig(controller);

        // Half a second in, Swing has not reached its event at 0.8. The two seconds after the
        // dodge would pass that time if the old clip were still running.
        world.Run(30, Frame);
        animator.SetTrigger("Dodge");
        world.Run(120, Frame);

        Assert.Equal("Dodge", animator.CurrentStateName);
        Assert.Empty(recorder.Heard);
    }

    [Fact]
    public void A_handler_that_changes_state_stops_the_rest_of_that_clips_events()
    {
        var controller = new AnimatorController();
        controller.AddState("Swing", new AnimationClip("Swing", 1f).AddEvent(0.05f, "Cancel").AddEvent(0.08f, "Hit"));
        controller.AddState("Hurt", new AnimationClip("Hurt", 1f));
        var (world, animator, recorder) = Rig(controller);
        recorder.OnHeard = e => animator.Play("Hurt");

        // One step of 0.1 seconds covers both events, at 0.05 and 0.08. Cancel is delivered first
        // and its handler plays Hurt, so Hit must be dropped although its time was passed in the
        // same step.
        world.Step(0.1f);

        Assert.Equal(new[] { "Cancel" }, recorder.Heard.Select(h => h.Name));
        Assert.Equal("Hurt", animator.CurrentStateName);
    }

    [Fact]
    public void Trigger_is_consumed_by_the_transition_that_takes_it()
    {
        var controller = new AnimatorController().AddTrigger("Attack");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var attack = controller.AddState("Attack", new AnimationClip("Attack", 0.3f).AddEvent(0f, "Strike"));
        controller.AddAnyStateTransition(attack).Trigger("Attack");
        // Attack has no condition for going back; it returns to Idle when its clip has played
        // once.
        controller.AddTransition(attack, idle).HasExitTime(1f);
        var (world, animator, recorder) = Rig(controller);

        animator.SetTrigger("Attack");
        world.Step(Frame);
        Assert.True(animator.IsName("Attack"));
        // One second is enough for the 0.3 second attack to end and to start again if the trigger
        // were still set. A single Strike shows that it was used up.
        world.Run(60, Frame);

        Assert.True(animator.IsName("Idle"));
        Assert.Equal(1, recorder.Count("Strike"));
    }

    /// <summary>
    /// Walk has no transition that reads the trigger, so it stays set. Once Walking is false the
    /// path is Walk to Idle, then on to Attack if the trigger is still waiting; after a reset the
    /// figure stops at Idle.
    /// </summary>
    [Theory]
    [InlineData(false, "Attack")]
    [InlineData(true, "Idle")]
    public void Trigger_set_with_no_way_to_use_it_waits_until_reset(bool reset, string expectedState)
    {
        var controller = new AnimatorController().AddBool("Walking", true).AddTrigger("Attack");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var walk = controller.AddState("Walk", new AnimationClip("Walk", 1f, loop: true));
        var attack = controller.AddState("Attack", new AnimationClip("Attack", 0.3f));
        // Needed because the first state added, here Idle, would otherwise be the starting one.
        controller.DefaultState = walk;
        controller.AddTransition(walk, idle).IfFalse("Walking");
        controller.AddTransition(idle, attack).Trigger("Attack");
        var (world, animator, _) = Rig(controller);

        animator.SetTrigger("Attack");
        world.Run(30, Frame);
        Assert.True(animator.IsName("Walk"));
        if (reset) animator.ResetTrigger("Attack");
        animator.SetBool("Walking", false);
        // Three frames leave time for both transitions in turn, but not for the 0.3 second Attack
        // to play out.
        world.Run(3, Frame);

        Assert.Equal(expectedState, animator.CurrentStateName);
    }

    /// <summary>
    /// The rows pair a value that meets the condition with one that doesn't. The float rows use
    /// exactly 0.5 for the miss, so both comparisons are strict.
    /// </summary>
    [Theory]
    [InlineData("IfTrue", 1, 0f, true)]
    [InlineData("IfTrue", 0, 0f, false)]
    [InlineData("IfFalse", 0, 0f, true)]
    [InlineData("IfFalse", 1, 0f, false)]
    [InlineData("IntEquals", 3, 0f, true)]
    [InlineData("IntEquals", 2, 0f, false)]
    [InlineData("IntNotEquals", 2, 0f, true)]
    [InlineData("IntNotEquals", 3, 0f, false)]
    [InlineData("FloatGreater", 0, 0.6f, true)]
    [InlineData("FloatGreater", 0, 0.5f, false)]
    [InlineData("FloatLess", 0, 0.4f, true)]
    [InlineData("FloatLess", 0, 0.5f, false)]
    public void Transition_follows_its_condition(string mode, int intValue, float floatValue, bool taken)
    {
        var controller = new AnimatorController().AddBool("Flag").AddInt("Phase").AddFloat("Speed");
        var from = controller.AddState("From", new AnimationClip("From", 1f, loop: true));
        var to = controller.AddState("To", new AnimationClip("To", 1f, loop: true));
        var t = controller.AddTransition(from, to);
        // The switch is there for its calls, each of which puts one condition on the transition;
        // the result is discarded.
        _ = mode switch
        {
            "IfTrue" => t.IfTrue("Flag"),
            "IfFalse" => t.IfFalse("Flag"),
            "IntEquals" => t.IntEquals("Phase", 3),
            "IntNotEquals" => t.IntNotEquals("Phase", 3),
            "FloatGreater" => t.FloatGreater("Speed", 0.5f),
            _ => t.FloatLess("Speed", 0.5f),
        };
        var (world, animator, _) = Rig(controller);
        // All three parameters are set in every row, but the transition reads just the one its
        // mode names. The int also serves as the flag, with any value but 0 as true.
        animator.SetBool("Flag", intValue != 0);
        animator.SetInteger("Phase", intValue);
        animator.SetFloat("Speed", floatValue);

        world.Run(5, Frame);

        Assert.Equal(taken ? "To" : "From", animator.CurrentStateName);
    }

    [Fact]
    public void All_conditions_must_hold_and_any_state_transitions_go_first()
    {
        var controller = new AnimatorController().AddBool("Moving").AddInt("Phase").AddBool("Dead");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var run = controller.AddState("Run", new AnimationClip("Run", 1f, loop: true));
        var die = controller.AddState("Die", new AnimationClip("Die", 1f));
        controller.AddTransition(idle, run).IfTrue("Moving").IntEquals("Phase", 2);
        controller.AddAnyStateTransition(die).IfTrue("Dead");
        var (world, animator, _) = Rig(controller);

        animator.SetBool("Moving", true);
        world.Run(3, Frame);
        // Moving alone isn't enough: Phase still has its default of 0 and the transition to Run
        // also asks for 2.
        Assert.True(animator.IsName("Idle"));

        animator.SetInteger("Phase", 2);
        animator.SetBool("Dead", true);
        world.Run(3, Frame);
        Assert.True(animator.IsName("Die"));
    }

    [Fact]
    public void Exit_time_holds_the_transition_until_the_clip_got_that_far()
    {
        var controller = new AnimatorController().AddBool("Done");
        var swing = controller.AddState("Swing", new AnimationClip("Swing", 1f));
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        controller.AddTransition(swing, idle).IfTrue("Done").HasExitTime(0.75f);
        var (world, animator, _) = Rig(controller);
        // The condition holds from the start, so the exit time alone keeps the figure in Swing.
        animator.SetBool("Done", true);

        float lastSwingTime = 0f;
        // The cap of 120 frames, 2 seconds, ends the loop if the transition is never taken.
        while (animator.IsName("Swing") && world.Time.FrameCount < 120)
        {
            // Read before the step, so after the loop it holds the last time seen while still in
            // Swing.
            lastSwingTime = animator.NormalizedTime;
            world.Step(Frame);
        }

        Assert.True(animator.IsName("Idle"));
        // The state must change on the very step that reaches 0.75, so the last time seen lies at
        // most a frame before it.
        Assert.InRange(lastSwingTime, 0.75f - Frame * 1.01f, 0.75f);
    }

    /// <summary>
    /// First the figure runs half a second in Swing with no transition it can take, then one thing
    /// changes and it must react within three frames. This guards against an animator that stops
    /// checking a state it once found to have no exit.
    /// </summary>
    [Theory]
    [InlineData("a parameter changes")]
    [InlineData("the clip reaches a later exit time")]
    [InlineData("a transition is added")]
    [InlineData("a parameter and a condition on it are added")]
    [InlineData("a transition may restart its own state")]
    public void A_state_with_no_way_out_looks_again_when(string change)
    {
        var controller = new AnimatorController().AddBool("Go").AddBool("Held", true);
        var swing = controller.AddState("Swing", new AnimationClip("Swing", 1f));
        var done = controller.AddState("Done", new AnimationClip("Done", 1f, loop: true));
        // Prepares what must exist before the run. The two cases that add a transition later are
        // absent, so they begin with none at all.
        switch (change)
        {
            case "a parameter changes":
                controller.AddTransition(swing, done).IfTrue("Go");
                break;
            case "the clip reaches a later exit time":
                // The earlier exit time passes, but Held is true and blocks it. The other is
                // reached two frames after the run: 31 frames are 0.517 seconds and 32 are 0.533,
                // past 0.52.
                controller.AddTransition(swing, done).HasExitTime(0.3f).IfFalse("Held");
                controller.AddTransition(swing, done).HasExitTime(0.52f).IfTrue("Held");
                break;
            case "a transition may restart its own state":
                // Held is true throughout, but an any-state transition doesn't re-enter its own
                // state until CanTransitionToSelf is set.
                controller.AddAnyStateTransition(swing).IfTrue("Held");
                break;
        }
        var (world, animator, _) = Rig(controller);
        world.Run(30, Frame);
        Assert.True(animator.IsName("Swing"));

        // The exit time case has no entry here, because passing time is its change.
        switch (change)
        {
            case "a parameter changes":
                animator.SetBool("Go", true);
                break;
            case "a transition is added":
                controller.AddTransition(swing, done);
                break;
            case "a parameter and a condition on it are added":
                // The parameter must be added before SetFloat, since setting an unknown name
                // changes nothing.
                controller.AddFloat("Speed");
                controller.AddTransition(swing, done).FloatGreater("Speed", 0.5f);
                animator.SetFloat("Speed", 1f);
                break;
            case "a transition may restart its own state":
                controller.AnyStateTransitions[0].CanTransitionToSelf = true;
                break;
        }
        world.Run(3, Frame);

        Assert.Equal(change == "a transition may restart its own state" ? "Swing" : "Done", animator.CurrentStateName);
        // Shows the restart, which the state's name can't: without one, Swing would be at 33
        // frames, 0.55 seconds.
        Assert.InRange(animator.StateTime, 0f, 3 * Frame);
    }

    [Fact]
    public void Crossfade_reports_the_state_it_comes_from_until_it_is_done()
    {
        var controller = new AnimatorController().AddTrigger("Go");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var walk = controller.AddState("Walk", new AnimationClip("Walk", 1f, loop: true));
        controller.AddTransition(idle, walk).Trigger("Go").Duration = 0.2f;
        var (world, animator, _) = Rig(controller);

        animator.SetTrigger("Go");
        // The first step starts the crossfade with Idle at 0.05. The second moves the blend by 0.1
        // of its 0.2 seconds, giving a weight of 0.5, while Idle runs on to 0.15.
        world.Step(0.05f);
        world.Step(0.1f);

        var pose = animator.Pose;
        Assert.True(animator.IsInTransition);
        Assert.Equal(("Walk", "Idle"), (pose.StateName, pose.PreviousStateName));
        Assert.Equal(0.5f, pose.BlendWeight, 1e-4f);
        Assert.Equal(0.15f, pose.PreviousLoopedTime, 1e-4f);
        // Another 0.1 completes the 0.2 seconds, and the pose no longer names a previous state.
        world.Step(0.1f);
        Assert.False(animator.IsInTransition);
        Assert.Equal((null, 1f), (animator.Pose.PreviousStateName, animator.Pose.BlendWeight));
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalized_time()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        controller.AddState("Fall", new AnimationClip("Fall", 2f).AddEvent(0.5f, "Early").AddEvent(1.5f, "Land"));
        var (world, animator, recorder) = Rig(controller);

        // Half of a 2 second clip is a state time of 1 second. The event at 0.5 is skipped and not
        // caught up; the one at 1.5 comes after 30 of the 40 frames.
        animator.Play("Fall", 0.5f);
        world.Run(40, Frame);

        Assert.True(animator.IsName("Fall"));
        Assert.Equal(1f + 40 * Frame, animator.StateTime, 1e-3f);
        Assert.Equal(new[] { "Land" }, recorder.Heard.Select(h => h.Name));
    }

    [Fact]
    public void Unknown_names_warn_once_and_change_nothing()
    {
        var controller = new AnimatorController().AddBool("Walking");
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var (world, animator, _) = Rig(controller);
        using var log = LogCapture.Start();

        // Three kinds of mistake are made three times over: an unknown parameter, a bool set as a
        // float, and an unknown state. Three warnings in all means one for each kind.
        for (int i = 0; i < 3; i++)
        {
            animator.SetBool("Walkin", true);
            animator.SetFloat("Walking", 1f);
            animator.Play("Jump");
            world.Step(Frame);
        }

        Assert.False(animator.GetBool("Walkin"));
        Assert.False(animator.GetBool("Walking"));
        Assert.True(animator.IsName("Idle"));
        Assert.Equal(3, log.Entries.Count(e => e.Level == LogLevel.Warning));
        Assert.True(log.Contains(LogLevel.Warning, "Walkin") && log.Contains(LogLevel.Warning, "Jump"));
    }

    [Fact]
    public void Each_animator_keeps_its_own_values_of_a_shared_controller()
    {
        var controller = new AnimatorController().AddInt("Team", 7);
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        var (_, first, _) = Rig(controller);
        var (_, second, _) = Rig(controller);

        first.SetInteger("Team", 2);

        // Values live in the animator: the second still reads the controller's default of 7 after
        // the first is set to 2.
        Assert.Equal((2, 7), (first.GetInteger("Team"), second.GetInteger("Team")));
    }

    [Fact]
    public void Failing_receiver_is_logged_and_the_others_still_hear_the_event()
    {
        var clip = new AnimationClip("Swing", 1f).AddEvent(0.1f, "Hit").AddEvent(0.2f, "Recover");
        var (world, animator, recorder) = Rig(OneState(clip));
        var heard = new List<string>();
        animator.EventFired += (_, e) => heard.Add(e.FunctionName);
        // The recorder throws on both events, yet the EventFired subscriber must get both, and the
        // world must go on running.
        recorder.OnHeard = e => throw new InvalidOperationException("boom");
        using var log = LogCapture.Start();

        world.Run(20, Frame);

        Assert.Equal(new[] { "Hit", "Recover" }, heard);
        Assert.True(log.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void Only_enabled_receivers_hear_events_including_ones_added_later()
    {
        var clip = new AnimationClip("Walk", 0.5f, loop: true).AddEvent(0.25f, "Step");
        var (world, animator, recorder) = Rig(OneState(clip));
        // 20 frames, 0.33 seconds, pass the first Step at 0.25. The next 30 reach 0.83 seconds and
        // pass the second at 0.75, when the first recorder is disabled and the late one is
        // listening.
        world.Run(20, Frame);
        recorder.Enabled = false;
        var late = animator.GameObject.AddComponent<EventRecorder>();

        world.Run(30, Frame);

        Assert.Equal(1, recorder.Count("Step"));
        Assert.Equal(1, late.Count("Step"));
    }
}
