/*
 * Recreates a folder tree elsewhere, making all directories before the files so that each copy
 * finds its parent.
 */
namespace MonsterMarch.Tests.Desktop;

internal static class FolderCopy
{
    /// <summary>Copies <paramref name="from"/> with everything in it to <paramref name="to"/>.</summary>
    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        // File.Copy does not overwrite here: a file already at the target path makes it throw.
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
