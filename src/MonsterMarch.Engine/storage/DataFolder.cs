namespace MonsterMarch.Engine;

/// <summary>Where saves, preferences and logs live between runs.</summary>
public sealed class DataFolder
{
    public const string OverrideOption = "--data-dir";

    // The number Linux and the BSDs give "read-only file system"; .NET reports it in the exception's HResult.
    private const int ReadOnlyFileSystemErrno = 30;

    private DataFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>
    /// The override if given, else $XDG_DATA_HOME/<paramref name="appName"/>, else ~/.local/share/<paramref name="appName"/>;
    /// created if missing. A folder the game cannot create files in is a <see cref="DataFolderException"/>.
    /// </summary>
    public static DataFolder Resolve(string appName, string? overridePath) =>
        Create(ResolvePath(appName, overridePath, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));

    /// <summary>The folder named by --data-dir PATH or --data-dir=PATH, or null.</summary>
    public static string? OverrideFromArgs(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        string? found = null;
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == OverrideOption && i + 1 < args.Count) found = args[++i];
            else if (args[i].StartsWith(OverrideOption + "=", StringComparison.Ordinal)) found = args[i][(OverrideOption.Length + 1)..];
        }
        return string.IsNullOrWhiteSpace(found) ? null : found;
    }

    internal static DataFolder Create(string path)
    {
        if (ProblemWith(path) is { } reason) throw new DataFolderException(path, reason);
        return new DataFolder(path);
    }

    /// <summary>Why <paramref name="path"/> cannot be the data folder (creating it if it is missing), or null if it can.</summary>
    private static string? ProblemWith(string path)
    {
        if (File.Exists(path)) return "it is a file, not a folder";
        for (string? above = System.IO.Path.GetDirectoryName(path); above != null; above = System.IO.Path.GetDirectoryName(above))
        {
            if (Directory.Exists(above)) break;
            if (File.Exists(above)) return $"'{above}' is a file, so no folder can be made in it";
        }
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refusal(e, "create it");
        }
        try
        {
            // Made and removed at once; empty, so that even a full disk lets it through. Create, not CreateNew:
            // one left by a killed run with the same process id is taken over, not mistaken for a fault.
            using var probe = new FileStream(System.IO.Path.Combine(path, $".write-check-{Environment.ProcessId}.tmp"),
                FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refusal(e, "create files in it");
        }
    }

    private static string Refusal(Exception e, string what) => e switch
    {
        UnauthorizedAccessException => $"the game may not {what} (permission denied)",
        _ when e.HResult == ReadOnlyFileSystemErrno => "it is on a read-only file system",
        _ => $"the game cannot {what}",
    };

    internal static string ResolvePath(string appName, string? overridePath, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return System.IO.Path.GetFullPath(overridePath);
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathFullyQualified(xdg)) return System.IO.Path.Combine(xdg, appName);
        return System.IO.Path.Combine(home, ".local", "share", appName);
    }
}
