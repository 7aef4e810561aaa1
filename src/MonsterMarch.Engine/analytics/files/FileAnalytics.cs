namespace MonsterMarch.Engine;

/// <summary>
/// The desktop's analytics: every service writes its events as JSON lines into its own file under
/// analytics/ in the data folder. Nothing leaves the machine.
/// </summary>
public sealed class FileAnalytics : IDisposable
{
    public const string FolderName = "analytics";
    public const string MainFile = "main.jsonl";
    public const string DesignFile = "design.jsonl";
    public const string MetricsFile = "metrics.jsonl";
    public const string AttributionFile = "attribution.jsonl";
    public const string SocialFile = "social.jsonl";
    public const string ReviewFile = "review.jsonl";

    private static readonly TimeSpan QuitFlushWait = TimeSpan.FromSeconds(2);

    public FileAnalytics(string dataFolder, IClock clock)
    {
        Writer = new AnalyticsFileWriter(Path.Combine(dataFolder, FolderName));
        Sdks = new AnalyticsSdks(
            new FileMainAnalyticsSdk(new AnalyticsFile(Writer, MainFile, clock, active: true), Writer.Folder),
            new FileDesignEventSdk(new AnalyticsFile(Writer, DesignFile, clock)),
            new FileMetricsSdk(new AnalyticsFile(Writer, MetricsFile, clock)),
            new FileAttributionSdk(new AnalyticsFile(Writer, AttributionFile, clock)),
            new FileSocialSdk(new AnalyticsFile(Writer, SocialFile, clock, active: true)));
        Reviews = new AnalyticsFile(Writer, ReviewFile, clock, active: true);
    }

    public AnalyticsFileWriter Writer { get; }

    public AnalyticsSdks Sdks { get; }

    /// <summary>Where the ratings given in the game's rating dialog are kept.</summary>
    public AnalyticsFile Reviews { get; }

    /// <summary>Puts what is queued on disk; the game calls it when it leaves.</summary>
    public void Flush() => Writer.Flush(QuitFlushWait);

    public void Dispose() => Writer.Dispose();
}
