/*
 * Decides whether a test runs while its attribute is being constructed, by setting Skip on Windows
 * or after a trial write into a read-only temporary folder succeeds.
 */
using System.Runtime.Versioning;

namespace MonsterMarch.Tests.Desktop;

/// <summary>A test that needs a folder this user may not write in: skipped where read-only folders do not bind the user (root).</summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "read-only folders are made with Unix file modes";
        else if (WritesInReadOnlyFolders()) Skip = "this user writes in read-only folders too (root)";
    }

    [UnsupportedOSPlatform("windows")]
    private static bool WritesInReadOnlyFolders()
    {
        var folder = Directory.CreateTempSubdirectory("mm-readonly-check-");
        try
        {
            // Execute permission stays so that the folder can still be entered; only the missing
            // write permission can make the probe fail.
            File.SetUnixFileMode(folder.FullName, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            File.WriteAllText(Path.Combine(folder.FullName, "probe"), "");
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            // Write permission must come back first, or an ordinary user could not delete a probe
            // file from the folder.
            File.SetUnixFileMode(folder.FullName, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            folder.Delete(recursive: true);
        }
    }
}
