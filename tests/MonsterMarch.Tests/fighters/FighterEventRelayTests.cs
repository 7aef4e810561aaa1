/*
 * Pins down who hears a post through FighterEventRelay when handlers come and go while it runs.
 * Posts are made on EventAggregator, which passes them to the relay's subscribers, and each
 * listener adds its name to a list whose order is then compared. Both keep their subscribers in
 * static state for each event type, so a test takes its handlers off in a finally block and then
 * checks that the relay's count is back at zero.
 */
using Core.Events;
using Core.Gameplay;

namespace MonsterMarch.Tests.Fighters;

public class FighterEventRelayTests
{
    /// <summary>
    /// Private to these tests, so no other code can subscribe to it and the counts start from zero.
    /// </summary>
    private sealed class Ping;

    private sealed class Listener(string name, List<string> heard)
    {
        /// <summary>
        /// Kept in a field because unsubscribing needs a delegate equal to the subscribed one; a
        /// lambda written out a second time would not match.
        /// </summary>
        public readonly Action<object?, Ping> Handler = (_, _) => heard.Add(name);
    }

    [Fact]
    public void A_post_reaches_those_subscribed_when_it_began_in_order_twice_for_a_double_subscription()
    {
        var heard = new List<string>();
        var a = new Listener("a", heard);
        var b = new Listener("b", heard);
        var late = new Listener("late", heard);
        // Changes the list in the middle of a post. The first post still gives a, b, a, while the
        // second gives a, a, late.
        void Leave(object? sender, Ping e)
        {
            FighterEventRelay<Ping>.Unsubscribe(Leave);
            FighterEventRelay<Ping>.Unsubscribe(b.Handler);
            FighterEventRelay<Ping>.Subscribe(late.Handler);
        }
        FighterEventRelay<Ping>.Subscribe(a.Handler);
        FighterEventRelay<Ping>.Subscribe(Leave);
        FighterEventRelay<Ping>.Subscribe(b.Handler);
        FighterEventRelay<Ping>.Subscribe(a.Handler);
        try
        {
            EventAggregator.Post(this, new Ping());
            Assert.Equal(["a", "b", "a"], heard);

            heard.Clear();
            EventAggregator.Post(this, new Ping());
            Assert.Equal(["a", "a", "late"], heard);
        }
        finally
        {
            // The handler of a is listed twice because each call takes off one subscription; b and
            // Leave have already gone during the first post.
            foreach (var handler in new[] { a.Handler, a.Handler, late.Handler }) FighterEventRelay<Ping>.Unsubscribe(handler);
        }
        Assert.Equal(0, FighterEventRelay<Ping>.Count);
        // Once its last subscriber has left, the relay holds no subscription on the bus either.
        Assert.Equal(0, EventAggregator.EventHolder<Ping>.Count);
    }

    /// <summary>
    /// What the bus handler does to the relay's subscribers while a post is on its way to them.
    /// </summary>
    public enum Before
    {
        DrivesAway,
        BringsIn,
        BringsInAndPostsAgain,
    }

    [Theory]
    [InlineData(Before.DrivesAway, new[] { "keeper", "fighter" })]
    [InlineData(Before.BringsIn, new[] { "keeper" })]
    // The post made after the fighter came in began later: the fighter hears that one only.
    [InlineData(Before.BringsInAndPostsAgain, new[] { "keeper", "fighter", "keeper" })]
    public void A_bus_handler_heard_before_the_relay_does_not_change_who_hears_the_running_post(Before change, string[] expected)
    {
        var heard = new List<string>();
        var keeper = new Listener("keeper", heard);
        var fighter = new Listener("fighter", heard);
        bool changed = false;
        void Change(object? sender, Ping e)
        {
            // Acts only once. The flag is set before the inner post, which would otherwise call
            // this handler again without end.
            if (changed) return;
            changed = true;
            if (change == Before.DrivesAway)
            {
                FighterEventRelay<Ping>.Unsubscribe(fighter.Handler);
                return;
            }
            FighterEventRelay<Ping>.Subscribe(fighter.Handler);
            // The inner post runs to its end first and gives keeper, fighter; then the outer one
            // goes on and reaches keeper alone, as the fighter came in after it began.
            if (change == Before.BringsInAndPostsAgain) EventAggregator.Post(this, new Ping());
        }
        // Must come before the first relay subscription, so that the bus calls this handler ahead
        // of the relay.
        EventAggregator.Subscribe<Ping>(Change);
        FighterEventRelay<Ping>.Subscribe(keeper.Handler);
        if (change == Before.DrivesAway) FighterEventRelay<Ping>.Subscribe(fighter.Handler);
        try
        {
            EventAggregator.Post(this, new Ping());
            Assert.Equal(expected, heard);

            heard.Clear();
            EventAggregator.Post(this, new Ping());
            Assert.Equal(change == Before.DrivesAway ? ["keeper"] : ["keeper", "fighter"], heard);
        }
        finally
        {
            EventAggregator.Unsubscribe<Ping>(Change);
            FighterEventRelay<Ping>.Unsubscribe(keeper.Handler);
            FighterEventRelay<Ping>.Unsubscribe(fighter.Handler);
        }
        Assert.Equal(0, FighterEventRelay<Ping>.Count);
    }
}
