/*
 * Checks how the bot leaves the finish screen with and without ads on offer, and how often it
 * retries a lost level. Three tests share WinTwoLevels, which steps the game frame by frame,
 * counts notices and ads as they appear, and returns the bot game still open so that its attempts
 * can be read. The caller has to dispose it. The last test starts from a save that cannot win
 * instead.
 */
using Core;
using Core.Ads;
using MonsterMarch.Autoplay;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Autoplay;

[Collection(ActiveWorldCollection.Name)]
public class FinishScreenTests
{
    public sealed record AdsPlayed(int Notices, int Interstitials, int Rewarded);

    /// <summary>Plays levels 3 and 4 with a team that wins, counting the no-ad notices and the ads shown.</summary>
    private static (BotGame Bot, AdsPlayed Ads) WinTwoLevels(bool watchesAds, AdFill ads)
    {
        // A full grid of the strongest melee kind wins, and leaves no room to spend the reward on.
        var sharks = Enumerable.Repeat(TypeSolder.Th_Shark, 15).ToArray();
        var bot = new BotGame(levels: 2, BotGame.SaveFile(level: 3, sharks), watchesAds: watchesAds, ads: ads);
        var notice = bot.Game.World.Find("UICanvas/NoAdsPopup")!;
        var overlay = ((HouseAdNetwork)bot.Game.Container.AdMediation).Overlay;
        int notices = 0, interstitials = 0, rewarded = 0;
        // What the previous frame showed. Only a change from hidden to shown is counted, so a
        // notice that stays up for forty frames is one notice.
        bool noticeShown = false, adShown = false;
        // The loop gives up after 18,000 frames without failing by itself; the check of the
        // summary below catches a run that did not finish.
        for (int frame = 0; frame < 60 * 60 * 5 && !bot.Bot.IsFinished; frame++)
        {
            bot.Game.Frames(1);
            if (notice.ActiveInHierarchy && !noticeShown) notices++;
            noticeShown = notice.ActiveInHierarchy;
            if (overlay.IsOpen && !adShown)
            {
                // The kind is read on the frame the overlay opens, and whatever is not an
                // interstitial counts as rewarded.
                if (overlay.Kind == HouseAdKind.Interstitial) interstitials++;
                else rewarded++;
            }
            adShown = overlay.IsOpen;
        }
        Assert.True(bot.Bot.Summary is { Completed: true, Wins: 2 });
        // Two wins from level 3 leave the game at level 5.
        Assert.Equal(5, bot.Game.Container.LevelProgression.CurrentLevel.Value);
        return (bot, new AdsPlayed(notices, interstitials, rewarded));
    }

    [Fact]
    public void Without_advertisements_a_bot_that_watches_them_tries_the_multiplier_once_a_win_and_declines_with_no_thanks()
    {
        var (bot, ads) = WinTwoLevels(watchesAds: true, AdFill.NoFill);
        using (bot)
        {
            // One notice for each win and no ad opened.
            Assert.Equal(new AdsPlayed(2, 0, 0), ads);
            // The plain rewards of levels 3 and 4, not multiplied.
            Assert.Equal([(3, 900), (4, 2100)], bot.Attempts.Select(a => (a.Level, a.Coins)));
        }
    }

    [Fact]
    public void A_bot_that_skips_ads_closes_the_interstitials_and_takes_the_plain_rewards()
    {
        var (bot, ads) = WinTwoLevels(watchesAds: false, AdFill.Fill);
        using (bot)
        {
            // The second interstitial waits for its 25 s, which the harness's clock never lets pass.
            Assert.Equal(new AdsPlayed(0, 1, 0), ads);
            // Coins is the balance after the attempt, not its reward: 900 for level 3, then 1200
            // more for level 4.
            Assert.Equal([(3, 900), (4, 2100)], bot.Attempts.Select(a => (a.Level, a.Coins)));
        }
    }

    [Fact]
    public void A_bot_that_watches_ads_is_paid_the_multiplier_over_the_best_slot()
    {
        var (bot, ads) = WinTwoLevels(watchesAds: true, AdFill.Fill);
        using (bot)
        {
            Assert.Equal(new AdsPlayed(0, 1, 2), ads);
            // The best slot pays four times: 900 × 4 = 3600, then 1200 × 4 = 4800 on top, 8400 in
            // all.
            Assert.Equal([(3, 3600), (4, 3600 + 1200 * 4)], bot.Attempts.Select(a => (a.Level, a.Coins)));
        }
    }

    [Fact]
    public void A_lost_level_is_tried_again_until_three_attempts_per_level_asked_for_are_spent()
    {
        // A boss level with no team saved and no coins to start with.
        using var bot = new BotGame(levels: 1, BotGame.SaveFile(level: 16, []));

        var summary = bot.PlayToTheEnd(gameMinutes: 15f);

        // Completed means that the bot has used up what it was asked for, here one level's worth
        // of attempts, even without a win.
        Assert.True(summary is { Completed: true, Wins: 0, Attempts: AutoplayBot.AttemptsPerLevel });
        Assert.Equal([(16, 1), (16, 2), (16, 3)], bot.Attempts.Select(a => (a.Level, a.Attempt)));
        // Even without a saved team each attempt gets as far as the fight and is lost there, so
        // each has a fight time.
        Assert.All(bot.Attempts, a => Assert.Equal((false, AttemptLoss.Battle), (a.Won, a.LostIn)));
        Assert.All(bot.Attempts, a => Assert.NotNull(a.FightSeconds));
        Assert.Equal(16, bot.Game.Container.LevelProgression.CurrentLevel.Value);
    }
}
