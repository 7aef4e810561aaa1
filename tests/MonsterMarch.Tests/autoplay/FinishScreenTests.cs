using Core;
using MonsterMarch.Autoplay;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Autoplay;

[Collection(ActiveWorldCollection.Name)]
public class FinishScreenTests
{
    [Fact]
    public void Without_advertisements_the_multiplier_is_tried_once_and_then_declined_with_no_thanks()
    {
        // A full grid of the strongest melee kind wins, and leaves no room to spend the reward on.
        var sharks = Enumerable.Repeat(TypeSolder.Th_Shark, 15).ToArray();
        using var bot = new BotGame(levels: 2, BotGame.SaveFile(level: 3, sharks));
        var notice = bot.Game.World.Find("UICanvas/NoAdsPopup")!;
        int notices = 0;
        bool shown = false;
        for (int frame = 0; frame < 60 * 60 * 5 && !bot.Bot.IsFinished; frame++)
        {
            bot.Game.Frames(1);
            if (notice.ActiveInHierarchy && !shown) notices++;
            shown = notice.ActiveInHierarchy;
        }

        Assert.True(bot.Bot.Summary is { Completed: true, Wins: 2 });
        Assert.Equal(1, notices);
        // The plain rewards of levels 3 and 4, not multiplied.
        Assert.Equal([(3, 900), (4, 2100)], bot.Attempts.Select(a => (a.Level, a.Coins)));
        Assert.Equal(5, bot.Game.Container.LevelProgression.CurrentLevel.Value);
    }

    [Fact]
    public void A_lost_level_is_tried_again_until_three_attempts_per_level_asked_for_are_spent()
    {
        // A boss level with no team saved and no coins to start with.
        using var bot = new BotGame(levels: 1, BotGame.SaveFile(level: 16, []));

        var summary = bot.PlayToTheEnd(gameMinutes: 15f);

        Assert.True(summary is { Completed: true, Wins: 0, Attempts: AutoplayBot.AttemptsPerLevel });
        Assert.Equal([(16, 1), (16, 2), (16, 3)], bot.Attempts.Select(a => (a.Level, a.Attempt)));
        Assert.All(bot.Attempts, a => Assert.Equal((false, AttemptLoss.Battle), (a.Won, a.LostIn)));
        Assert.All(bot.Attempts, a => Assert.NotNull(a.FightSeconds));
        Assert.Equal(16, bot.Game.Container.LevelProgression.CurrentLevel.Value);
    }
}
