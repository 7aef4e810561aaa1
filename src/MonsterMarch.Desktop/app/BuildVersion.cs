using System.Reflection;

namespace MonsterMarch.Desktop;

/// <summary>The version and the commit this executable was built from, as the build stamped them into it.</summary>
public static class BuildVersion
{
    /// <summary>What --version prints.</summary>
    public static string Line { get; } =
        Describe(typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>
    /// The build appends "+commit" to the version when the sources come from a git repository; built
    /// from a folder without one, the commit is not known.
    /// </summary>
    private static string Describe(string? informational)
    {
        string stamp = informational ?? "";
        int plus = stamp.IndexOf('+', StringComparison.Ordinal);
        string version = plus >= 0 ? stamp[..plus] : stamp;
        string commit = plus >= 0 && plus < stamp.Length - 1 ? stamp[(plus + 1)..] : "unknown";
        return $"{GameWindow.Title} {(version.Length > 0 ? version : "unknown")} (commit {commit})";
    }
}
