namespace MonsterMarch.Tests.Desktop;

/// <summary>
/// The Linux release as release.sh builds it, into a temporary folder, once for all the tests that
/// look at it: the build takes a while.
/// </summary>
public sealed class LinuxRelease : IAsyncLifetime
{
    public const string Platform = "linux-x64";

    // A cold build fetches the runtime from the package registry first.
    private static readonly TimeSpan BuildTime = TimeSpan.FromMinutes(10);

    private readonly string _dist = Directory.CreateTempSubdirectory("mm-release-").FullName;

    /// <summary>The folder a player unpacks.</summary>
    public string Folder => Path.Combine(_dist, Platform);

    public string Executable => Path.Combine(Folder, "MonsterMarch.Desktop");

    public async Task InitializeAsync()
    {
        var build = await DesktopProcess.RunExecutableAsync("bash", [Path.Combine(RepositoryFiles.Root, "release.sh"), "--dist", _dist, Platform],
            directory: RepositoryFiles.Root, timeout: BuildTime);
        if (build.ExitCode != 0) throw new InvalidOperationException($"release.sh failed: {build}");
    }

    public Task DisposeAsync()
    {
        Directory.Delete(_dist, recursive: true);
        return Task.CompletedTask;
    }
}
