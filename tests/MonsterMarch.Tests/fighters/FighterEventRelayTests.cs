using Core.Events;
using Core.Gameplay;

namespace MonsterMarch.Tests.Fighters;

public class FighterEventRelayTests
{
    private sealed class Ping;

    private sealed class Listener(string name, List<string> heard)
    {
        public readonly Action<object?, Ping> Handler = (_, _) => heard.Add(name);
    }

    [Fact]
    public void A_post_reaches_those_subscribed_when_it_began_in_order_twice_for_a_double_subscription()
    {
        var heard = new List<string>();
        var a = new Listener("a", heard);
        var b = new Listener("b", heard);
        var late = new Listener("late", heard);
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
            foreach (var handler in new[] { a.Handler, a.Handler, late.Handler }) FighterEventRelay<Ping>.Unsubscribe(handler);
        }
        Assert.Equal(0, FighterEventRelay<Ping>.Count);
        Assert.Equal(0, EventAggregator.EventHolder<Ping>.Count);
    }

    [Fact]
    public void A_fighter_driven_away_by_a_handler_heard_before_the_relay_still_hears_a_post_sent_through_it()
    {
        var heard = new List<string>();
        var fighter = new Listener("fighter", heard);
        void DriveAway(object? sender, Ping e) => FighterEventRelay<Ping>.Unsubscribe(fighter.Handler);
        EventAggregator.Subscribe<Ping>(DriveAway);
        FighterEventRelay<Ping>.Subscribe(fighter.Handler);
        try
        {
            FighterEventRelay<Ping>.Post(this, new Ping());
        }
        finally
        {
            EventAggregator.Unsubscribe<Ping>(DriveAway);
            FighterEventRelay<Ping>.Unsubscribe(fighter.Handler);
        }

        Assert.Equal(["fighter"], heard);
    }
}
