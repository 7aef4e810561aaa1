/*
 * Checks the built Linux release from the outside: its file list, a headless run, its version
 * line, a windowed run and the menu entry script. The LinuxRelease fixture builds it once before
 * the first test, and all tests share that folder, so they only read from it or start its
 * executable. Whatever a test writes goes into a temporary folder of its own, which Dispose
 * deletes. Runs of the executable go through DesktopProcess with the environment from Unpacking.
 */
using System.Text.RegularExpressions;

namespace MonsterMarch.Tests.Desktop;

/// <summary>The Linux release, started the way a player starts it: the executable itself, from its own folder.</summary>
public sealed partial class ReleaseBuildTests : IClassFixture<LinuxRelease>, IDisposable
{
    // The executable unpacks its native libraries at its first start, by default into ~/.net: here, into the test's folder.
    private const string Unpacked = "unpacked";

    private readonly LinuxRelease _release;
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory case, so this folder
    /// always starts empty.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("mm-release-run-").FullName;

    public ReleaseBuildTests(LinuxRelease release) => _release = release;

    [Fact]
    public void The_release_is_one_executable_with_content_licences_a_readme_and_a_menu_entry_beside_it()
    {
        // Nothing else: the runtime and the window library are inside the executable.
        Assert.Equal(
            ["LICENSES", "MonsterMarch.Desktop", "README.txt", "content", "install-menu-entry.sh", "monster-march.desktop", "monster-march.png"],
            Entries(_release.Folder));
        // Ordinal order puts capitals before small letters, which is why Raylib-cs.txt comes
        // before dotnet-runtime and raylib.txt last.
        Assert.Equal(
            ["Comfortaa-OFL.txt", "Quicksand-OFL.txt", "Raylib-cs.txt", "dotnet-runtime/LICENSE.TXT", "dotnet-runtime/THIRD-PARTY-NOTICES.TXT", "raylib.txt"],
            Directory.EnumerateFiles(Path.Combine(_release.Folder, "LICENSES"), "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(Path.Combine(_release.Folder, "LICENSES"), f)).Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(_release.Folder, "content", "levels.json")));
        Assert.Contains("Icon=monster-march", File.ReadAllLines(Path.Combine(_release.Folder, "monster-march.desktop")));
    }

    [Fact]
    public async Task The_release_executable_plays_headless_from_its_own_folder()
    {
        string data = Path.Combine(_folder, "data");

        // Started from another folder: content/ is found beside the executable, not in the working directory.
        var run = await DesktopProcess.RunExecutableAsync(_release.Executable, ["--headless", "--frames", "60", "--data-dir", data], Unpacking(),
            directory: _folder);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("", run.Errors);
        // The log line shows that the frames were really played, which an exit code of 0 alone
        // would not.
        Assert.Contains("headless run of 60 frames", File.ReadAllText(Path.Combine(data, "game.log")), StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_release_executable_names_the_same_version_and_commit_as_the_usual_build()
    {
        var release = await DesktopProcess.RunExecutableAsync(_release.Executable, ["--version"], Unpacking());
        var usual = await DesktopProcess.RunAsync(["--version"]);

        Assert.True(release.ExitCode == 0, release.ToString());
        Assert.Matches(VersionLine(), release.Output.Trim());
        // The outputs are compared untrimmed, so both builds must print the same text down to the
        // line ending.
        Assert.Equal(usual.Output, release.Output);
    }

    [WindowFact]
    public async Task The_release_executable_opens_its_window_with_the_window_library_it_carries()
    {
        string shot = Path.Combine(_folder, "shot.png");
        using var display = DisplayLauncher.Open();
        var environment = Unpacking();
        // Unpacking returns a new dictionary on each call, so adding DISPLAY here affects no other
        // run.
        environment["DISPLAY"] = display.Display;

        var run = await DesktopProcess.RunExecutableAsync(_release.Executable,
            ["--frames", "60", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data")], environment);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Reading the screenshot also proves that the file was written and is a valid PNG; a
        // missing one throws here.
        var png = PngPixels.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // The library the window was opened with is the one unpacked from the executable.
        Assert.Single(Directory.EnumerateFiles(Path.Combine(_folder, Unpacked), "libraylib.so", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The menu entry starts the game by its full path in double quotes, escaped as desktop entries
    /// want it: a backslash before " ` $ and \, every backslash then doubled, and % written twice.
    /// </summary>
    [Theory]
    [InlineData("Monster March", "Monster March")]
    [InlineData("say \"$HOME\" `now`", @"say \\""\\$HOME\\"" \\`now\\`")]
    [InlineData(@"back\slash 100%", @"back\\\\slash 100%%")]
    public async Task The_menu_entry_starts_the_game_from_the_folder_it_was_installed_from(string name, string escapedName)
    {
        string folder = Path.Combine(_folder, name), share = Path.Combine(_folder, "share");
        Directory.CreateDirectory(folder);
        // Only the files the script works with are copied. The executable is not among them, so
        // installing must succeed without it.
        foreach (string file in (string[])["install-menu-entry.sh", "monster-march.desktop", "monster-march.png"])
            File.Copy(Path.Combine(_release.Folder, file), Path.Combine(folder, file));
        // Points the script at a data folder inside the test's own, which keeps the menu of the
        // user running the tests untouched.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = share };
        string entry = Path.Combine(share, "applications", "monster-march.desktop");
        string icon = Path.Combine(share, "icons", "hicolor", "256x256", "apps", "monster-march.png");

        var install = await DesktopProcess.RunExecutableAsync("sh", [Path.Combine(folder, "install-menu-entry.sh")], environment);

        Assert.True(install.ExitCode == 0, install.ToString());
        // A whole line must match. For the third case the single backslash is escaped to two and
        // doubled to four, and the percent sign becomes two.
        Assert.Contains($"Exec=\"{_folder}/{escapedName}/MonsterMarch.Desktop\"", File.ReadAllLines(entry));
        Assert.True(File.Exists(icon));

        var remove = await DesktopProcess.RunExecutableAsync("sh", [Path.Combine(folder, "install-menu-entry.sh"), "--remove"], environment);

        Assert.True(remove.ExitCode == 0, remove.ToString());
        // Both must be gone: either file left behind makes the condition true and fails the test.
        Assert.False(File.Exists(entry) || File.Exists(icon));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A folder per test forces a fresh unpacking, so a library found there came from the
    /// executable that this test started.
    /// </summary>
    private Dictionary<string, string?> Unpacking() => new() { ["DOTNET_BUNDLE_EXTRACT_BASE_DIR"] = Path.Combine(_folder, Unpacked) };

    /// <summary>
    /// Lists names at the top level only, files and folders alike, sorted because the file system
    /// promises no order.
    /// </summary>
    private static string[] Entries(string folder) =>
        Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>
    /// Accepts a full 40-digit lowercase commit hash or the word unknown, so a build without a
    /// known commit passes too.
    /// </summary>
    [GeneratedRegex(@"^Monster March \d+\.\d+\.\d+ \(commit ([0-9a-f]{40}|unknown)\)$")]
    private static partial Regex VersionLine();
}
