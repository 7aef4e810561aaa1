using System.Diagnostics;

namespace MonsterMarch.Tests.Desktop;

/// <summary>The desktop project as built for this test run, started from a terminal as a player would start it.</summary>
internal static class DesktopCommand
{
    /// <summary>Runs it with <paramref name="args"/> to its end; its exit code and what it wrote to each stream.</summary>
    public static (int ExitCode, string Stdout, string Stderr) Run(params string[] args)
    {
        string configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in (string[])["run", "--no-build", "-c", configuration, "--project", Path.Combine(RepositoryFiles.Root, "src", "MonsterMarch.Desktop"), "--", .. args])
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(3)), "the run did not end");
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
