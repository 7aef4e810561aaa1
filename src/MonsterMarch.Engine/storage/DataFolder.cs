namespace MonsterMarch.Engine;

/// <summary>Where saves, preferences and logs live between runs.</summary>
public sealed class DataFolder
{
    public const string OverrideOption = "--data-dir";

    private DataFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>The override if given, else $XDG_DATA_HOME/<paramref name="appName"/>, else ~/.local/share/<paramref name="appName"/>; created if missing.</summary>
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
        Directory.CreateDirectory(path);
        return new DataFolder(path);
    }

    internal static string ResolvePath(string appName, string? overridePath, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return System.IO.Path.GetFullPath(overridePath);
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathFullyQualified(xdg)) return System.IO.Path.Combine(xdg, appName);
        return System.IO.Path.Combine(home, ".local", "share", appName);
    }
}
