/*
 * Locates the repository by climbing from the test's output folder to the nearest folder that
 * holds MonsterMarch.sln.
 */
namespace MonsterMarch.Tests;

/// <summary>Finds the repository's own files from the test's output folder.</summary>
internal static class RepositoryFiles
{
    /// <summary>
    /// Searched once, when the type is initialised, so a failed search surfaces as a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Content(string name) => Path.Combine(Root, "content", name);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "MonsterMarch.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("MonsterMarch.sln not found above " + AppContext.BaseDirectory);
    }
}
