/*
 * Starts the bot on an empty preference store, which makes the game ask for consent, and checks
 * that the window is closed, the answer stored and the level still won.
 */
using Core;
using Core.Ads;
using Core.Events;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Autoplay;

[Collection(ActiveWorldCollection.Name)]
public class ConsentBotTests
{
    [Fact]
    public void On_a_fresh_install_the_bot_accepts_the_consent_window_and_plays_on_under_the_faded_window()
    {
        // A full grid of a strong kind, so that the level is won.
        var sharks = Enumerable.Repeat(TypeSolder.Th_Shark, 15).ToArray();
        var preferences = new MemoryPreferences();
        using var bot = new BotGame(levels: 1, BotGame.SaveFile(level: 3, sharks), preferences: preferences);
        using var closes = new UI.EventCounter<OnCloseConsent>();

        var summary = bot.PlayToTheEnd(gameMinutes: 6f);

        // Exactly one, so a window closed twice fails too.
        Assert.Equal(1, closes.Posts);
        Assert.Equal(AdsInitializer.ConsentAccepted, preferences.GetInt(AdsInitializer.ConsentStatusKey));
        Assert.True(summary is { Completed: true, Wins: 1 });
    }
}
