using System.Globalization;
using System.Text;

namespace MonsterMarch.Autoplay;

/// <summary>
/// How a stretch of levels played: how often a level fell at the first attempt, the attempts a win took
/// and the most any level took, the coins earned per level against the price of the next fighter bought
/// for coins, and the game seconds of the fights and the runs, median and longest.
/// </summary>
public sealed class BandReport
{
    /// <summary>The stretches a run is told in; the last has no end.</summary>
    public static readonly (int First, int Last)[] Bounds = [(1, 7), (8, 24), (25, 100), (101, 300), (301, int.MaxValue)];

    public BandReport(int first, int last, IReadOnlyList<AttemptRecord> attempts)
    {
        First = first;
        Last = last;
        var fights = new List<float>();
        var runs = new List<float>();
        var lastAttempts = new Dictionary<int, AttemptRecord>();
        long earned = 0;
        int wins = 0, firstWins = 0;
        foreach (var attempt in attempts)
        {
            lastAttempts[attempt.Level] = attempt;
            earned += attempt.CoinsEarned;
            if (attempt.Won) wins++;
            if (attempt.Won && attempt.Attempt == 1) firstWins++;
            MostAttempts = Math.Max(MostAttempts, attempt.Attempt);
            runs.Add(attempt.RunnerSeconds);
            if (attempt.FightSeconds is { } fight) fights.Add(fight);
        }
        Levels = lastAttempts.Count;
        Attempts = attempts.Count;
        Wins = wins;
        FirstAttemptWinRate = Levels == 0 ? 0 : firstWins / (double)Levels;
        CoinsPerLevel = Levels == 0 ? 0 : earned / (double)Levels;
        double prices = 0;
        foreach (var attempt in lastAttempts.Values) prices += attempt.NextPrice;
        NextPrice = Levels == 0 ? 0 : prices / Levels;
        (FightMedian, FightLongest) = MedianAndLongest(fights);
        (RunnerMedian, RunnerLongest) = MedianAndLongest(runs);
    }

    public int First { get; }
    public int Last { get; }
    public int Levels { get; }
    public int Attempts { get; }
    public int Wins { get; }
    public int MostAttempts { get; }
    public double FirstAttemptWinRate { get; }

    /// <summary>Attempts per level won; no win, no figure.</summary>
    public double? AttemptsPerWin => Wins == 0 ? null : Attempts / (double)Wins;

    public double CoinsPerLevel { get; }

    /// <summary>The mean, over the band's levels, of the next price when each was left.</summary>
    public double NextPrice { get; }

    public double? CoinsToPrice => NextPrice <= 0 ? null : CoinsPerLevel / NextPrice;
    public float FightMedian { get; }
    public float FightLongest { get; }
    public float RunnerMedian { get; }
    public float RunnerLongest { get; }

    public string Name => Last == int.MaxValue ? $"{First}+" : $"{First}-{Last}";

    /// <summary>The reports of the stretches the attempts reached.</summary>
    public static List<BandReport> Of(IReadOnlyList<AttemptRecord> attempts)
    {
        var reports = new List<BandReport>(Bounds.Length);
        foreach (var (first, last) in Bounds)
        {
            var inBand = new List<AttemptRecord>();
            foreach (var attempt in attempts)
                if (attempt.Level >= first && attempt.Level <= last) inBand.Add(attempt);
            if (inBand.Count > 0) reports.Add(new BandReport(first, last, inBand));
        }
        return reports;
    }

    public void AppendJson(StringBuilder line)
    {
        line.Append("{\"band\":\"").Append(Name).Append('"');
        line.Append(",\"levels\":").Append(Levels.ToString(CultureInfo.InvariantCulture));
        Number(line, "firstAttemptWinRate", FirstAttemptWinRate, 3);
        Number(line, "attemptsPerWin", AttemptsPerWin, 2);
        line.Append(",\"mostAttempts\":").Append(MostAttempts.ToString(CultureInfo.InvariantCulture));
        Number(line, "coinsPerLevel", CoinsPerLevel, 0);
        Number(line, "nextPrice", NextPrice, 0);
        Number(line, "coinsToPrice", CoinsToPrice, 2);
        Number(line, "fightMedian", FightMedian, 2);
        Number(line, "fightLongest", FightLongest, 2);
        Number(line, "runnerMedian", RunnerMedian, 2);
        Number(line, "runnerLongest", RunnerLongest, 2);
        line.Append('}');
    }

    private static (float Median, float Longest) MedianAndLongest(List<float> seconds)
    {
        if (seconds.Count == 0) return (0f, 0f);
        seconds.Sort();
        int middle = seconds.Count / 2;
        float median = seconds.Count % 2 == 1 ? seconds[middle] : (seconds[middle - 1] + seconds[middle]) / 2f;
        return (median, seconds[^1]);
    }

    private static void Number(StringBuilder line, string name, double? value, int digits)
    {
        line.Append(",\"").Append(name).Append("\":");
        line.Append(value is { } v ? Math.Round(v, digits).ToString(CultureInfo.InvariantCulture) : "null");
    }
}
