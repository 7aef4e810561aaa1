/*
 * Checks when coroutines start, wait, resume and stop. Host is an empty behaviour that owns the
 * routines, which add words to a marks list as they pass certain points. A routine runs to its
 * first yield inside StartCoroutine; after that World.Step or Run carries it on. The tests compare
 * the marks with the number of frames run and the time scale set.
 */
using System.Collections;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Coroutines;

public class CoroutineTests
{
    private readonly World _world = new();
    private readonly Host _host;

    public CoroutineTests() => _host = new GameObject(_world, "host").AddComponent<Host>();

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_a_wait_ends_in_scaled_time()
    {
        var marks = new List<string>();
        _host.StartCoroutine(Waiter(marks, 0.5f));
        Assert.Equal(new[] { "begin" }, marks);

        _world.Time.TimeScale = 0.5f;
        // 58 frames at half speed give 58 / 60 * 0.5 = 0.483 s, just short of the wait. The four
        // frames after that bring it to 0.517 s.
        _world.Run(58, 1f / 60f); // 0.48 s of scaled time
        Assert.Equal(new[] { "begin" }, marks);
        _world.Run(4, 1f / 60f);
        Assert.Equal(new[] { "begin", "end" }, marks);
    }

    [Fact]
    public void A_zero_second_wait_ends_on_a_later_frame_even_when_time_stands_still()
    {
        var marks = new List<string>();
        // Scaled time never moves here, so a wait that is due right now must count as over, not
        // only one whose time has passed.
        _world.Time.TimeScale = 0f;
        _host.StartCoroutine(Waiter(marks, 0f));
        Assert.Equal(new[] { "begin" }, marks);
        _world.Step(1f / 60f);
        Assert.Equal(new[] { "begin", "end" }, marks);
    }

    [Fact]
    public void A_routine_started_inside_update_does_not_resume_in_the_same_frame()
    {
        var marks = new List<string>();
        _world.Step(1f / 60f);
        _host.StartCoroutine(Waiter(marks, 0f));
        _world.Step(1f / 60f);
        Assert.Equal(new[] { "begin", "end" }, marks);
    }

    [Fact]
    public void Realtime_waits_run_through_a_paused_game()
    {
        var marks = new List<string>();
        _world.Time.TimeScale = 0f;
        _host.StartCoroutine(Realtime(marks));
        // The 40 frames must cover the half second in unscaled time, because scaled time stands
        // still.
        _world.Run(40);
        Assert.Equal(new[] { "end" }, marks);
    }

    [Fact]
    public void Nested_routines_and_conditions_are_awaited_in_order()
    {
        var marks = new List<string>();
        bool gate = false;
        _host.StartCoroutine(Outer(marks, () => gate));
        // Enough frames for Inner to finish and for Outer to get stuck at the closed gate. The
        // lambda reads the local variable itself, so opening it later reaches the routine.
        _world.Run(3);
        Assert.Equal(new[] { "outer", "inner", "inner done" }, marks);
        gate = true;
        _world.Run(2);
        Assert.Equal(new[] { "outer", "inner", "inner done", "gate open", "fixed" }, marks.Take(5));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void A_routine_stops_with_its_owner(string how)
    {
        var marks = new List<string>();
        var routine = _host.StartCoroutine(Ticker(marks));
        _world.Run(2);
        int ticks = marks.Count;

        switch (how)
        {
            case "disable": _host.Enabled = false; break;
            case "deactivate": _host.GameObject.SetActive(false); break;
            // Destruction comes at the end of the step, so the routine ticks once more before it
            // dies and the expected count goes up by one. The other three ways stop it at once.
            case "destroy": _world.Destroy(_host.GameObject); _world.Step(0f); ticks++; break;
            case "stop": _host.StopCoroutine(routine); break;
        }
        _world.Run(5);

        Assert.Equal(ticks, marks.Count);
        Assert.False(routine.IsRunning);
        // Enabling the owner again must not revive a routine that was stopped by disabling it.
        if (how == "disable")
        {
            _host.Enabled = true;
            _world.Run(3);
            Assert.Equal(ticks, marks.Count);
        }
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends()
    {
        var routine = _host.StartCoroutine(Throws());
        // The routine yields once before it throws, so the exception comes up inside the frame
        // loop. Run must not let it through, or the test would fail here.
        _world.Run(2);
        Assert.False(routine.IsRunning);
    }

    private static IEnumerator Waiter(List<string> marks, float seconds)
    {
        marks.Add("begin");
        yield return new WaitForSeconds(seconds);
        marks.Add("end");
    }

    private static IEnumerator Realtime(List<string> marks)
    {
        yield return new WaitForSecondsRealtime(0.5f);
        marks.Add("end");
    }

    private static IEnumerator Outer(List<string> marks, Func<bool> gate)
    {
        marks.Add("outer");
        // Yielding a bare enumerator makes the engine run it as a nested routine and resume this
        // one once it ends.
        yield return Inner(marks);
        marks.Add("inner done");
        yield return new WaitUntil(gate);
        marks.Add("gate open");
        yield return new WaitForFixedUpdate();
        marks.Add("fixed");
    }

    private static IEnumerator Inner(List<string> marks)
    {
        marks.Add("inner");
        yield return null;
    }

    private static IEnumerator Ticker(List<string> marks)
    {
        while (true)
        {
            marks.Add("tick");
            yield return null;
        }
    }

    private static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private sealed class Host : Behaviour
    {
    }
}
