/*
 * Fixes the rules of the process-wide event bus: the order of handlers, changes during a post,
 * matching on unsubscribe, nesting, failures and allocation. Handlers write to a local list or
 * counter, and the tests compare that record after posting. Since subscriptions outlive a test,
 * each test takes its handlers off again. Ping serves two tests, which works because xUnit runs
 * the tests of one class one after another.
 */
using Core.Events;

namespace MonsterMarch.Tests.Foundation;

public class EventAggregatorTests
{
    // Each test posts its own record types: the bus is process-wide and tests run in parallel.
    private sealed class Ping { public int N; }
    private sealed class Pong { public int N; }
    private sealed class Nested { }
    private sealed class Outer { }
    private sealed class Unheard { }
    private sealed class Twice { }
    private sealed class Failing { }
    private sealed class Churn { }

    private sealed class Listener
    {
        public readonly List<string> Seen = new();
        public void OnPing(object? sender, Ping e) => Seen.Add($"ping {e.N}");
        public void OnPong(object? sender, Pong e) => Seen.Add($"pong {e.N}");
        public void OnTwice(object? sender, Twice e) => Seen.Add("twice");
    }

    [Fact]
    public void Handlers_run_in_order_and_changes_made_during_a_post_apply_from_the_next()
    {
        var seen = new List<string>();
        Action<object?, Ping> c = (_, _) => seen.Add("C");
        Action<object?, Ping> late = (_, _) => seen.Add("late");
        Action<object?, Ping> a = (_, _) => seen.Add("A");
        // Changes the subscriptions in the middle of a post: c must still run in this one, and
        // late must wait for the next.
        Action<object?, Ping> b = (_, _) =>
        {
            seen.Add("B");
            EventAggregator.Unsubscribe(c);
            EventAggregator.Subscribe(late);
        };
        EventAggregator.Subscribe(a);
        EventAggregator.Subscribe(b);
        EventAggregator.Subscribe(c);
        try
        {
            EventAggregator.Post(this, new Ping());
            Assert.Equal(new[] { "A", "B", "C" }, seen);
            seen.Clear();
            // Without this, b would run again in the second post, add its own entry and subscribe
            // late a second time.
            EventAggregator.Unsubscribe(b);
            EventAggregator.Post(this, new Ping());
            Assert.Equal(new[] { "A", "late" }, seen);
        }
        finally
        {
            // Only these two are left by now: b took c off, and the test took b off.
            EventAggregator.Unsubscribe(a);
            EventAggregator.Unsubscribe(late);
        }
    }

    [Fact]
    public void A_fresh_delegate_from_the_same_object_and_method_unsubscribes_and_types_stay_apart()
    {
        var listener = new Listener();
        // Each use of listener.OnPing makes a new delegate object, so the later Unsubscribe works
        // only if delegates are matched by target and method and not by reference.
        EventAggregator.Subscribe<Ping>(listener.OnPing);
        EventAggregator.Subscribe<Pong>(listener.OnPong);

        EventAggregator.Post(null, new Pong { N = 1 });
        EventAggregator.Unsubscribe<Ping>(listener.OnPing);
        EventAggregator.Unsubscribe<Pong>(listener.OnPong);
        EventAggregator.Post(null, new Ping { N = 2 });
        EventAggregator.Post(null, new Pong { N = 3 });

        // Only the first Pong was posted while its handler was subscribed; the later Ping and Pong
        // reach nobody.
        Assert.Equal(new[] { "pong 1" }, listener.Seen);
    }

    [Fact]
    public void A_handler_subscribed_twice_runs_twice_and_one_unsubscribe_removes_one()
    {
        var listener = new Listener();
        EventAggregator.Subscribe<Twice>(listener.OnTwice);
        EventAggregator.Subscribe<Twice>(listener.OnTwice);
        EventAggregator.Post(null, new Twice());
        EventAggregator.Unsubscribe<Twice>(listener.OnTwice);
        EventAggregator.Post(null, new Twice());
        EventAggregator.Unsubscribe<Twice>(listener.OnTwice);
        // Two subscriptions have met two removals by now, so this third one finds nothing and must
        // do no harm. The posts were heard 2, 1 and 0 times, which makes 3.
        EventAggregator.Unsubscribe<Twice>(listener.OnTwice);
        EventAggregator.Post(null, new Twice());

        Assert.Equal(3, listener.Seen.Count);
    }

    [Fact]
    public void A_nested_post_finishes_before_the_outer_one_goes_on()
    {
        var seen = new List<string>();
        // Posts from inside a handler. The inner post runs on the same call stack, so "nested" is
        // recorded before the outer post reaches its second handler.
        Action<object?, Outer> first = (_, _) => { seen.Add("outer 1"); EventAggregator.Post(null, new Nested()); };
        Action<object?, Outer> second = (_, _) => seen.Add("outer 2");
        Action<object?, Nested> nested = (_, _) => seen.Add("nested");
        EventAggregator.Subscribe(first);
        EventAggregator.Subscribe(second);
        EventAggregator.Subscribe(nested);

        EventAggregator.Post(null, new Outer());

        Assert.Equal(new[] { "outer 1", "nested", "outer 2" }, seen);
        EventAggregator.Unsubscribe(first);
        EventAggregator.Unsubscribe(second);
        EventAggregator.Unsubscribe(nested);
    }

    [Fact]
    public void Posting_and_joining_or_leaving_during_a_post_allocate_nothing_once_warm()
    {
        var record = new Churn();
        int heard = 0;
        Action<object?, Churn> counter = (_, _) => heard++;
        Action<object?, Churn> passing = (_, _) => { };
        // Leaves the same set of subscribers behind each time, so the list does not grow from post
        // to post and any allocation would come from the changes themselves.
        Action<object?, Churn> rejoin = (_, _) =>
        {
            EventAggregator.Unsubscribe(counter);
            EventAggregator.Subscribe(counter);
            EventAggregator.Subscribe(passing);
            EventAggregator.Unsubscribe(passing);
        };
        EventAggregator.Subscribe(rejoin);
        EventAggregator.Subscribe(counter);
        try
        {
            // Lets the bus set up its storage before measuring. The record and the delegates are
            // also made beforehand, so that only the bus's own work is counted.
            EventAggregator.Post(null, record);
            long allocated = SteadyStateAllocation.Measure(100, _ => EventAggregator.Post(null, record));

            Assert.Equal(0, allocated);
            // The counter leaves and rejoins during each post and must still hear it: this post
            // and the 100 measured ones make at least 101.
            Assert.True(heard > 100);
        }
        finally
        {
            EventAggregator.Unsubscribe(rejoin);
            EventAggregator.Unsubscribe(counter);
        }
    }

    [Fact]
    public void Posting_to_nobody_does_nothing_and_a_failing_handler_ends_the_post_at_the_poster()
    {
        EventAggregator.Post(null, new Unheard());
        // This delegate was never subscribed and its type has no handlers at all; removing it must
        // not throw.
        EventAggregator.Unsubscribe<Unheard>((_, _) => { });

        bool after = false;
        Action<object?, Failing> boom = (_, _) => throw new InvalidOperationException("handler failed");
        Action<object?, Failing> next = (_, _) => after = true;
        EventAggregator.Subscribe(boom);
        EventAggregator.Subscribe(next);
        // The handler's exception comes out of Post to the caller, and the handlers after it are
        // not run, so next never sets its flag.
        Assert.Throws<InvalidOperationException>(() => EventAggregator.Post(null, new Failing()));
        Assert.False(after);
        EventAggregator.Unsubscribe(boom);
        EventAggregator.Unsubscribe(next);
    }
}
