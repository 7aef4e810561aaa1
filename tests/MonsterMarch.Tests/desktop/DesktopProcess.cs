using System.Diagnostics;

namespace MonsterMarch.Tests.Desktop;

/// <summary>The desktop executable built beside this test run, started as a player starts it from a terminal.</summary>
internal static class DesktopProcess
{
    /// <summary>The executable's assembly, in the same configuration as this test run.</summary>
    public static string Program
    {
        get
        {
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string framework = output.Name, configuration = output.Parent!.Name;
            return Path.Combine(RepositoryFiles.Root, "src", "MonsterMarch.Desktop", "bin", configuration, framework, "MonsterMarch.Desktop.dll");
        }
    }

    /// <summary>
    /// Runs <paramref name="program"/> (the built one unless given) with <paramref name="args"/> and waits for it to end.
    /// <paramref name="environment"/> sets variables; a null value removes one.
    /// </summary>
    public static Task<DesktopRun> RunAsync(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null,
        string? program = null, TimeSpan? timeout = null) =>
        RunAsync(new ProcessStartInfo("dotnet") { ArgumentList = { program ?? Program } }, args, environment, timeout);

    /// <summary>Runs the native <paramref name="executable"/> itself, not through dotnet, as <see cref="RunAsync(IEnumerable{string}, IReadOnlyDictionary{string, string?}?, string?, TimeSpan?)"/> does.</summary>
    /// <param name="directory">The working directory; this process's own unless given.</param>
    public static Task<DesktopRun> RunExecutableAsync(string executable, IEnumerable<string> args,
        IReadOnlyDictionary<string, string?>? environment = null, string? directory = null, TimeSpan? timeout = null) =>
        RunAsync(new ProcessStartInfo(executable) { WorkingDirectory = directory ?? "" }, args, environment, timeout);

    private static async Task<DesktopRun> RunAsync(ProcessStartInfo info, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment,
        TimeSpan? timeout)
    {
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        foreach (var arg in args) info.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(timeout ?? TimeSpan.FromMinutes(2));
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{info.FileName} {string.Join(' ', info.ArgumentList)} did not end within {timeout ?? TimeSpan.FromMinutes(2)}");
        }
        return new DesktopRun(process.ExitCode, await stdout, await stderr);
    }
}
