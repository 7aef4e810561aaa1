/*
 * Checks how World.Step walks the behaviours in a callback pass: a throw must not end the pass,
 * and the order must follow creation even after destruction or a late enable. Make puts a
 * behaviour on its own object and gives it the shared _journal, where Recorder writes
 * "name.callback" lines. The tests step the world, filter the journal by callback and compare the
 * names.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Core;

public class FrameCallbackPassTests
{
    private readonly World _world = new();
    private readonly List<string> _journal = new();

    [Theory]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    public void Every_throwing_behaviour_is_logged_by_name_and_the_rest_of_the_pass_runs(string callback)
    {
        using var log = LogCapture.Start();
        Make<Recorder>("a");
        Make<Thrower>("b").Throws = callback;
        var c = Make<Thrower>("c");
        c.Throws = callback;
        // Because c switches itself off before throwing, it is heard in the first step only and
        // logs one error, where b and d log two.
        c.DisablesFirst = true;
        Make<Thrower>("d").Throws = callback;
        Make<Recorder>("e");

        // The step must be long enough for one fixed pass, or the FixedUpdate row would hear
        // nothing.
        _world.Step(0.02f);
        _world.Step(0.02f);

        var heard = _journal.Where(line => line.EndsWith("." + callback, StringComparison.Ordinal));
        Assert.Equal(new[] { "a", "b", "c", "d", "e", "a", "b", "d", "e" }, heard.Select(line => line.Split('.')[0]));
        foreach (var thrower in new[] { "b", "d" })
            Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith($"{thrower} (Thrower): ", StringComparison.Ordinal)));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("c (Thrower): ", StringComparison.Ordinal));
    }

    [Fact]
    public void Behaviours_made_after_a_mass_destruction_run_after_the_survivors_in_the_order_made()
    {
        var first = Enumerable.Range(0, 64).Select(i => Make<Recorder>($"old{i}")).ToList();
        _world.Step(0.001f);
        // Destroys the even indices, leaving 32 odd ones. Destroy takes effect at the end of a
        // step, so the next Step is what really removes them.
        for (int i = 0; i < first.Count; i += 2) _world.Destroy(first[i].GameObject);
        _world.Step(0.001f);
        // Made between passes, with the destroyed ones' places still open.
        for (int i = 0; i < 40; i++) Make<Recorder>($"new{i}");
        _journal.Clear();

        _world.Step(0.001f);

        // The survivors are 2 * i + 1, from old1 (i = 0) to old63 (i = 31), followed by the 40 new
        // ones.
        var expected = Enumerable.Range(0, 32).Select(i => $"old{2 * i + 1}").Concat(Enumerable.Range(0, 40).Select(i => $"new{i}"));
        Assert.Equal(expected, _journal.Where(l => l.EndsWith(".Update", StringComparison.Ordinal)).Select(l => l.Split('.')[0]));
    }

    [Fact]
    public void A_behaviour_enabled_after_a_long_wait_starts_the_next_frame_keeping_its_place_in_the_queue()
    {
        var early = Make<Recorder>("early");
        // Disabled before any step has run, so its Start is still owed when it is enabled again.
        early.Enabled = false;
        _world.Run(5);
        Assert.DoesNotContain("early.Start", _journal);

        var late = Make<Recorder>("late");
        early.Enabled = true;
        _world.Step(0.001f);

        Assert.Equal(new[] { "early.Start", "late.Start" }, _journal.Where(l => l.EndsWith(".Start", StringComparison.Ordinal)));
        Assert.Equal(2, _journal.Count(l => l.EndsWith(".Update", StringComparison.Ordinal)));
    }

    private T Make<T>(string name) where T : Recorder, new()
    {
        var recorder = new GameObject(_world, name).AddComponent<T>();
        // On an active object AddComponent runs Awake and OnEnable before this assignment, so
        // Recorder must not write to the journal from those two callbacks.
        recorder.Journal = _journal;
        return recorder;
    }

    private class Recorder : Behaviour
    {
        public List<string> Journal { get; set; } = null!;

        protected override void Start() => Heard("Start");
        protected override void FixedUpdate() => Heard("FixedUpdate");
        protected override void Update() => Heard("Update");
        protected override void LateUpdate() => Heard("LateUpdate");

        protected virtual void Heard(string callback) => Journal.Add($"{Name}.{callback}");
    }

    /// <summary>Throws from one callback; may switch itself off first, leaving its place in the pass empty.</summary>
    private sealed class Thrower : Recorder
    {
        public string Throws { get; set; } = "";
        public bool DisablesFirst { get; set; }

        protected override void Heard(string callback)
        {
            // Written before the throw, so that a failing callback still shows in the journal.
            base.Heard(callback);
            if (callback != Throws) return;
            if (DisablesFirst) Enabled = false;
            throw new InvalidOperationException("boom");
        }
    }
}
