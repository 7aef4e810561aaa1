using System.Globalization;
using System.Text;

namespace MonsterMarch.Autoplay;

/// <summary>
/// One attempt at a level, from the lobby to the next lobby: won or lost, where it was lost (the
/// runner, or the battle), the coins held afterwards and those earned in it, the price of the next
/// fighter bought for coins, the squad that reached the arena, and how many game
/// seconds the run and the fight took (no fight: null). Nothing in it reads the wall clock, so a
/// seeded headless run prints the same line every time.
/// </summary>
public sealed record AttemptRecord(
    int Level,
    int Attempt,
    bool Won,
    AttemptLoss LostIn,
    int Coins,
    int CoinsEarned,
    int NextPrice,
    int SquadAtArena,
    float RunnerSeconds,
    float? FightSeconds)
{
    /// <summary>One JSON object on one line, keys in a fixed order.</summary>
    public string ToJsonLine()
    {
        var line = new StringBuilder(160);
        line.Append("{\"level\":").Append(Level.ToString(CultureInfo.InvariantCulture));
        line.Append(",\"attempt\":").Append(Attempt.ToString(CultureInfo.InvariantCulture));
        line.Append(",\"result\":").Append(Won ? "\"win\"" : "\"loss\"");
        line.Append(",\"lostIn\":").Append(LostIn switch
        {
            AttemptLoss.Runner => "\"runner\"",
            AttemptLoss.Battle => "\"battle\"",
            _ => "null",
        });
        line.Append(",\"coins\":").Append(Coins.ToString(CultureInfo.InvariantCulture));
        line.Append(",\"coinsEarned\":").Append(CoinsEarned.ToString(CultureInfo.InvariantCulture));
        line.Append(",\"nextPrice\":").Append(NextPrice.ToString(CultureInfo.InvariantCulture));
        line.Append(",\"squadAtArena\":").Append(SquadAtArena.ToString(CultureInfo.InvariantCulture));
        line.Append(",\"runnerSeconds\":").Append(Seconds(RunnerSeconds));
        line.Append(",\"fightSeconds\":").Append(FightSeconds is { } fight ? Seconds(fight) : "null");
        return line.Append('}').ToString();
    }

    private static string Seconds(float seconds) => Math.Round(seconds, 2).ToString(CultureInfo.InvariantCulture);
}
