using Core;
using Core.Events;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Autoplay;

[Collection(ActiveWorldCollection.Name)]
public class ConsentBotTests
{
    [Fact]
    public void The_bot_accepts_the_consent_window_and_plays_on_under_the_faded_window()
    {
        var sharks = Enumerable.Repeat(TypeSolder.Th_Shark, 15).ToArray();
        using var bot = new BotGame(levels: 1, BotGame.SaveFile(level: 3, sharks));
        using var closes = new UI.EventCounter<OnCloseConsent>();
        bot.Game.UntilLoaded();
        EventAggregator.Post(bot.Game, new OnShowConsent());

        var summary = bot.PlayToTheEnd(gameMinutes: 6f);

        Assert.Equal(1, closes.Posts);
        Assert.True(summary is { Completed: true, Wins: 1 });
    }
}
