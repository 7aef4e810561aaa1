/*
 * Reads the analytics files of a folder line by line and adds their events up into totals for a
 * designer to look at. Read is the way in: it makes the instance and hands every line to Take,
 * which parses it as JSON and passes it on by the file it came from. The social file gives
 * sessions, the main file levels and ads, the design file coins. The totals are plain sums, filled
 * only while Read runs; ToTable and ToJson then render them without changing them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>
/// What a game designer wants to know from the analytics files of a data folder: sessions, the levels
/// started, finished and failed (in the runner or in the battle), the ads by reason and the coins by
/// source. The previous copies of the files are read first, so a rotated history still counts.
/// </summary>
public sealed partial class AnalyticsFunnel
{
    /// <summary>
    /// Interstitial events are counted without looking at a reason, so they share Ads with the
    /// rewarded ones under this fixed key.
    /// </summary>
    public const string InterstitialReason = "interstitial";

    public int Sessions { get; private set; }

    public SortedDictionary<int, LevelFunnel> Levels { get; } = new();

    /// <summary>
    /// Ordinal comparison keeps reasons that differ only in case apart and gives the same order
    /// under every culture.
    /// </summary>
    public SortedDictionary<string, AdFunnel> Ads { get; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, long> CoinsGained { get; } = new(StringComparer.Ordinal);

    public SortedDictionary<string, long> CoinsSpent { get; } = new(StringComparer.Ordinal);

    /// <summary>Lines that were not events (a cut-off last line, a hand edit) and were skipped.</summary>
    public int SkippedLines { get; private set; }

    public static AnalyticsFunnel Read(string analyticsFolder)
    {
        var funnel = new AnalyticsFunnel();
        foreach (string file in new[] { FileAnalytics.MainFile, FileAnalytics.DesignFile, FileAnalytics.SocialFile })
        {
            // A missing copy is passed over, so an empty folder gives zero totals and no error.
            foreach (string name in new[] { AnalyticsFileWriter.PreviousFileName(file), file })
            {
                string path = Path.Combine(analyticsFolder, name);
                if (!File.Exists(path)) continue;
                // Take gets the current file's name even for a line of the previous copy, because
                // it picks the handler by comparing that name.
                foreach (string line in File.ReadLines(path)) funnel.Take(file, line);
            }
        }
        return funnel;
    }

    public string ToTable()
    {
        var text = new StringBuilder();
        text.AppendLine(Invariant($"Sessions: {Sessions}"));
        text.AppendLine();
        text.AppendLine("Level  Started  Finished  Failed  in runner  in battle");
        // The widths match the header words, as 7 for "Started"; a longer value is not cut but
        // pushes its row to the right.
        foreach (var (level, line) in Levels)
            text.AppendLine(Invariant($"{level,5}  {line.Started,7}  {line.Finished,8}  {line.Failed,6}  {line.FailedInRunner,9}  {line.FailedInBattle,9}"));
        text.AppendLine();
        text.AppendLine("Ads            Started  Finished");
        foreach (var (reason, ads) in Ads) text.AppendLine(Invariant($"{reason,-13}  {ads.Started,7}  {ads.Finished,8}"));
        text.AppendLine();
        text.AppendLine("Coins gained by source");
        foreach (var (source, amount) in CoinsGained) text.AppendLine(Invariant($"  {source,-20} {amount,10}"));
        text.AppendLine("Coins spent by kind");
        foreach (var (kind, amount) in CoinsSpent) text.AppendLine(Invariant($"  {kind,-20} {amount,10}"));
        if (SkippedLines > 0) text.AppendLine(Invariant($"({SkippedLines} unreadable lines skipped)"));
        return text.ToString();
    }

    public string ToJson()
    {
        var json = new Dictionary<string, object>
        {
            ["sessions"] = Sessions,
            ["levels"] = Levels.ToDictionary(pair => pair.Key.ToString(CultureInfo.InvariantCulture), pair => pair.Value),
            ["ads"] = Ads,
            ["coinsGained"] = CoinsGained,
            ["coinsSpent"] = CoinsSpent,
            ["skippedLines"] = SkippedLines,
        };
        // The naming policy turns the funnel properties into names such as failedInRunner;
        // dictionary keys are not touched by it, so reasons and sources keep their spelling.
        return JsonSerializer.Serialize(json, new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase });
    }

    private void Take(string file, string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            var root = document.RootElement;
            string name = root.GetProperty("event").GetString() ?? "";
            // Required of every event, the social ones too: a line without "params" counts as
            // skipped even where its handler would not read them.
            var parameters = root.GetProperty("params");
            if (file == FileAnalytics.SocialFile) TakeSocial(name);
            else if (file == FileAnalytics.MainFile) TakeMain(name, parameters);
            else TakeDesign(name, parameters);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            SkippedLines++;
        }
    }

    private void TakeSocial(string name)
    {
        if (name == "app_activated") Sessions++;
    }

    private void TakeMain(string name, JsonElement parameters)
    {
        switch (name)
        {
            case "qv_level_started":
                Level(parameters).Started++;
                return;
            case "qv_level_finished":
                Level(parameters).Finished++;
                return;
            case "qv_level_fail":
                Level(parameters).Failed++;
                return;
            case "qv_rewarded_started":
                Ad(parameters.GetProperty("reason").GetString() ?? "").Started++;
                return;
            case "qv_rewarded_finished":
                Ad(parameters.GetProperty("reason").GetString() ?? "").Finished++;
                return;
            case "qv_interstitial_started":
                Ad(InterstitialReason).Started++;
                return;
            case "qv_interstitial_finished":
                Ad(InterstitialReason).Finished++;
                return;
        }
        // For "level12_failed_runner" the name gives only the place, "runner"; the level is read
        // from the parameters. Failed is not raised here but by "qv_level_fail", so it need not
        // equal the sum of the two places.
        var failed = FailedLevel().Match(name);
        if (!failed.Success) return;
        var level = Level(parameters);
        if (failed.Groups[1].Value == "runner") level.FailedInRunner++;
        else level.FailedInBattle++;
    }

    private void TakeDesign(string name, JsonElement parameters)
    {
        if (name == "currency_gained") Add(CoinsGained, parameters.GetProperty("source").GetString(), parameters.GetProperty("amount").GetInt64());
        else if (name == "currency_spent") Add(CoinsSpent, parameters.GetProperty("type").GetString(), parameters.GetProperty("price").GetInt64());
    }

    private LevelFunnel Level(JsonElement parameters)
    {
        int level = parameters.GetProperty("level").GetInt32();
        // The entry is made at the level's first event of any kind, so a level can show failures
        // with no start.
        if (!Levels.TryGetValue(level, out var line)) Levels[level] = line = new LevelFunnel();
        return line;
    }

    private AdFunnel Ad(string reason)
    {
        if (!Ads.TryGetValue(reason, out var ads)) Ads[reason] = ads = new AdFunnel();
        return ads;
    }

    private static void Add(SortedDictionary<string, long> totals, string? key, long amount)
    {
        key ??= "";
        // An absent key counts as 0: amounts of 50 and then 30 leave 80. A null key is gathered
        // under the empty one.
        totals[key] = totals.GetValueOrDefault(key) + amount;
    }

    /// <summary>
    /// Taking a FormattableString puts the formatting off until here, so the machine's culture does
    /// not shape the numbers.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^level\d+_failed_(runner|battle)$")]
    private static partial Regex FailedLevel();
}
