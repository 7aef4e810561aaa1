/*
 * Plays one level with a bot asked for triple speed and keeps the highest time scale seen during a
 * fight, to compare once the level is over.
 */
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Autoplay;

[Collection(ActiveWorldCollection.Name)]
public class BattleSpeedTapTests
{
    [Fact]
    public void Asked_for_triple_speed_the_bot_taps_each_fight_up_to_it_and_still_wins_its_level()
    {
        using var bot = new BotGame(levels: 1, battleSpeed: 3);
        var speed = bot.Game.Container.GameFeel.BattleSpeed;
        float fastest = 0f;
        bot.Game.FramesUntil(() =>
        {
            // The stop condition doubles as the probe; the time scale outside a fight is ignored.
            if (speed.IsFighting) fastest = Math.Max(fastest, bot.Game.World.Time.TimeScale);
            return bot.Bot.IsFinished;
        }, 10 * 60.0, "the bot to play its level");

        Assert.Equal(3f, fastest);
        Assert.True(bot.Bot.Summary!.Completed);
        Assert.Contains(bot.Attempts, attempt => attempt.Won);
    }
}
