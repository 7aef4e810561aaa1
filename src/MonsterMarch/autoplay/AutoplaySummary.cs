using System.Globalization;
using System.Text;

namespace MonsterMarch.Autoplay;

/// <summary>
/// The run in figures: wins, losses and where they happened, the levels played from and reached, how
/// often a level fell at the first attempt, per stretch of levels how it played, and per level the
/// attempts it took.
/// </summary>
public sealed class AutoplaySummary
{
    private readonly List<(int Level, int Attempts, bool Won)> _levels = new();

    public AutoplaySummary(IReadOnlyList<AttemptRecord> attempts, int firstLevel, int levelReached, bool completed)
    {
        FirstLevel = firstLevel;
        LevelReached = levelReached;
        Completed = completed;
        Attempts = attempts.Count;
        foreach (var attempt in attempts)
        {
            if (attempt.Won) Wins++;
            else if (attempt.LostIn == AttemptLoss.Runner) RunnerLosses++;
            else BattleLosses++;
            if (attempt.Won && attempt.Attempt == 1) FirstAttemptWins++;
            Tally(attempt);
        }
        Bands = BandReport.Of(attempts);
    }

    /// <summary>False when the run was cut short: it stalled, or the window was closed.</summary>
    public bool Completed { get; }
    public int FirstLevel { get; }
    public int LevelReached { get; }
    public int Attempts { get; }
    public int Wins { get; }
    public int Losses => RunnerLosses + BattleLosses;
    public int RunnerLosses { get; }
    public int BattleLosses { get; }
    public int FirstAttemptWins { get; }

    /// <summary>The stretches of levels the run reached (1–7, 8–24, 25–100, 101–300, beyond).</summary>
    public IReadOnlyList<BandReport> Bands { get; }

    /// <summary>The share of the levels played whose first attempt was won.</summary>
    public double FirstAttemptWinRate => _levels.Count == 0 ? 0 : FirstAttemptWins / (double)_levels.Count;

    public string ToJsonLine()
    {
        var line = new StringBuilder(64 + _levels.Count * 40);
        line.Append("{\"summary\":true,\"completed\":").Append(Completed ? "true" : "false");
        Field(line, "wins", Wins);
        Field(line, "losses", Losses);
        Field(line, "attempts", Attempts);
        Field(line, "runnerLosses", RunnerLosses);
        Field(line, "battleLosses", BattleLosses);
        Field(line, "firstLevel", FirstLevel);
        Field(line, "levelReached", LevelReached);
        Field(line, "firstAttemptWins", FirstAttemptWins);
        line.Append(",\"firstAttemptWinRate\":").Append(Math.Round(FirstAttemptWinRate, 3).ToString(CultureInfo.InvariantCulture));
        line.Append(",\"bands\":[");
        for (int i = 0; i < Bands.Count; i++)
        {
            if (i > 0) line.Append(',');
            Bands[i].AppendJson(line);
        }
        line.Append(']');
        line.Append(",\"levels\":[");
        for (int i = 0; i < _levels.Count; i++)
        {
            var (level, attempts, won) = _levels[i];
            if (i > 0) line.Append(',');
            line.Append("{\"level\":").Append(level.ToString(CultureInfo.InvariantCulture));
            Field(line, "attempts", attempts);
            line.Append(",\"won\":").Append(won ? "true" : "false").Append('}');
        }
        return line.Append("]}").ToString();
    }

    private void Tally(AttemptRecord attempt)
    {
        int at = _levels.FindIndex(l => l.Level == attempt.Level);
        if (at < 0) _levels.Add((attempt.Level, 1, attempt.Won));
        else _levels[at] = (attempt.Level, _levels[at].Attempts + 1, _levels[at].Won || attempt.Won);
    }

    private static void Field(StringBuilder line, string name, int value) =>
        line.Append(",\"").Append(name).Append("\":").Append(value.ToString(CultureInfo.InvariantCulture));
}
