using MonsterMarch.Autoplay;
using MonsterMarch.Tests.Foundation;
using Xunit.Abstractions;

namespace MonsterMarch.Tests.Autoplay;

/// <summary>
/// The shipped content played by the bot for sixty levels without advertisements: the first levels are
/// won at once, the later ones are a challenge but never a wall, fights stay short, and the coins a level
/// pays keep in step with the price of the next fighter. The bounds are looser than those the content is
/// tuned to over 300 levels and five seeds, so that one seed's luck does not fail the build.
/// </summary>
[Collection(ActiveWorldCollection.Name)]
public class BalanceBandTests(ITestOutputHelper output)
{
    private const int Levels = 60;

    [Fact]
    public void Sixty_levels_play_as_a_game_a_challenge_that_is_never_a_wall_with_coins_in_step_with_the_prices()
    {
        using var bot = new BotGame(Levels, seed: 1);
        var summary = bot.PlayToTheEnd(gameMinutes: Levels * 3f);
        output.WriteLine(summary.ToJsonLine());

        Assert.True(summary.Completed);
        Assert.Equal(Levels, summary.Wins);
        var bands = summary.Bands.ToDictionary(band => band.Name);
        Assert.InRange(bands["1-7"].FirstAttemptWinRate, 0.7, 1.0);
        foreach (var name in new[] { "8-24", "25-100" })
        {
            var band = bands[name];
            Assert.InRange(band.FirstAttemptWinRate, 0.4, 0.95);
            Assert.InRange(band.MostAttempts, 1, 4);
            Assert.InRange(band.FightLongest, 0f, 60f);
            Assert.InRange(band.RunnerMedian, 9f, 13f);
        }
        Assert.InRange(bands["25-100"].CoinsToPrice!.Value, 0.2, 5.0);
    }
}
