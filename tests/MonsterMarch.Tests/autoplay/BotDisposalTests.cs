using Core.Events;
using MonsterMarch.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Autoplay;

[Collection(ActiveWorldCollection.Name)]
public class BotDisposalTests
{
    private static (int Starts, int Finishes) Listeners() =>
        (EventAggregator.EventHolder<StartFightEvent>.Count, EventAggregator.EventHolder<FinishFightEvent>.Count);

    [Fact]
    public void A_disposed_bot_lets_go_of_the_pointer_and_of_the_bus_at_once_and_leaves_the_world_while_the_game_plays_on()
    {
        using var game = new GameHarness();
        var bot = AutoplayBot.Attach(game.Container, game.Pointer, levels: 1);
        // A second in the lobby, then the squad runs with the pointer held to steer it.
        game.Seconds(AutoplayBot.LobbyLookSeconds + 2f);
        Assert.True(game.Pointer.IsHeld);
        var (starts, finishes) = Listeners();

        bot.Dispose();

        // The bot's recorder was the one listener to leave.
        Assert.False(game.Pointer.IsHeld);
        Assert.Equal((starts - 1, finishes - 1), Listeners());
        game.Frames(1);
        Assert.True(bot.IsDestroyed);
        Assert.Equal(Core.GameplayStates.Game, game.Container.GameplayMachine.Current!.State);
    }
}
