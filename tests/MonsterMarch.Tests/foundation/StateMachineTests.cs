/*
 * Checks the order in which the state machine exits, prepares and enters states, and what Current
 * and Last report afterwards. Recorded states write each call to one shared journal, which the
 * tests compare with the expected sequence. xUnit builds a new instance of the class for each
 * test, so machine and journal start empty; tests clear the journal after their setup switch.
 */
using Core.States;

namespace MonsterMarch.Tests.Foundation;

public class StateMachineTests
{
    /// <summary>
    /// Missing is given to no state, so it serves as the unknown key.
    /// </summary>
    public enum Key { A, B, C, Missing }

    private sealed class Recorded : BaseState<Key>
    {
        private readonly Key _key;
        private readonly List<string> _journal;

        public Recorded(Key key, List<string> journal)
        {
            _key = key;
            _journal = journal;
        }

        public Key? SwitchOnEnter { get; set; }
        public override Key State => _key;
        public override void Prepare() => _journal.Add($"Prepare({_key})");

        public override void Enter()
        {
            _journal.Add($"Enter({_key})");
            if (SwitchOnEnter is { } target) stateMachine!.SwitchToState(target);
            // This second entry shows where a nested switch finishes relative to the Enter that
            // began it.
            if (SwitchOnEnter != null) _journal.Add($"Enter({_key}) ends");
        }

        public override void Exit() => _journal.Add($"Exit({_key})");
        public void Complete() => CompleteState();
    }

    private readonly List<string> _journal = new();
    private readonly Recorded _a, _b, _c;
    private readonly BaseStateMachine<Key> _machine;

    public StateMachineTests()
    {
        _a = new Recorded(Key.A, _journal);
        _b = new Recorded(Key.B, _journal);
        _c = new Recorded(Key.C, _journal);
        _machine = new BaseStateMachine<Key>(_a, _b, _c);
    }

    [Fact]
    public void Switching_A_B_C_exits_the_old_state_before_preparing_and_entering_the_new()
    {
        _machine.SwitchToState(Key.A);
        // The first switch has no state to leave, so nothing is exited and Last stays null.
        Assert.Null(_machine.Last);
        _journal.Clear();
        _machine.SwitchToState(Key.B);
        _machine.SwitchToState(Key.C);

        Assert.Equal(new[] { "Exit(A)", "Prepare(B)", "Enter(B)", "Exit(B)", "Prepare(C)", "Enter(C)" }, _journal);
        Assert.Same(_b, _machine.Last);
        Assert.Same(_c, _machine.Current);
        Assert.Same(_machine, _c.stateMachine);
    }

    [Fact]
    public void A_switch_inside_Enter_runs_completely_within_it()
    {
        _b.SwitchOnEnter = Key.C;
        _machine.SwitchToState(Key.B);

        // Enter(B) ends comes last because the switch to C runs at once, on the call stack of B's
        // Enter, and is not queued.
        Assert.Equal(new[] { "Prepare(B)", "Enter(B)", "Exit(B)", "Prepare(C)", "Enter(C)", "Enter(B) ends" }, _journal);
        Assert.Same(_c, _machine.Current);
        Assert.Same(_b, _machine.Last);
    }

    [Fact]
    public void An_unknown_key_fails_before_anything_is_exited()
    {
        _machine.SwitchToState(Key.A);
        _journal.Clear();
        // The key is looked up before Exit is called, so a failed switch leaves A current and the
        // journal empty.
        Assert.Throws<KeyNotFoundException>(() => _machine.SwitchToState(Key.Missing));
        Assert.Empty(_journal);
        Assert.Same(_a, _machine.Current);
    }

    [Fact]
    public void Initiating_again_exits_the_current_state_once_and_keeps_reporting_it()
    {
        _machine.SwitchToState(Key.A);
        _journal.Clear();
        _machine.InitiateStateMachine(new IState<Key>[] { _b, _c });

        // Initiating replaces the set of states without entering one: A is exited and still
        // reported as Current, yet its key can no longer be found.
        Assert.Equal(new[] { "Exit(A)" }, _journal);
        Assert.Same(_a, _machine.Current);
        Assert.Throws<KeyNotFoundException>(() => _machine.SwitchToState(Key.A));
    }

    [Fact]
    public void Re_entering_the_current_state_exits_and_enters_it_again_and_completion_is_optional()
    {
        _machine.SwitchToState(Key.A);
        _journal.Clear();
        _machine.SwitchToState(Key.A);
        Assert.Equal(new[] { "Exit(A)", "Prepare(A)", "Enter(A)" }, _journal);
        Assert.Same(_a, _machine.Last);

        // Completing with no callback set must do nothing, so the count of 1 comes from the second
        // call alone.
        _a.Complete();
        int completions = 0;
        _a.IninCompletationStateCallback(() => completions++);
        _a.Complete();
        Assert.Equal(1, completions);
    }
}
