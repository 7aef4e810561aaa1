/*
 * Starts the desktop program as a process of its own in setups it must refuse, and checks on each
 * run the exit code, the words on its error output and that no stack trace shows. The constructor
 * lays out a temporary folder with obstacles in it, the tests aim command lines at that folder,
 * and Dispose deletes it with all they added. xUnit makes a new instance for each test case, so no
 * row sees what another left behind.
 */
using System.Runtime.Versioning;

namespace MonsterMarch.Tests.Desktop;

/// <summary>Setups the game cannot start in: one clear message, exit code 2, never a stack trace.</summary>
public sealed class StartupFaultTests : IDisposable
{
    /// <summary>
    /// Compared for equality, so a run that starts normally and ends with 0 fails the test just as
    /// a crash with some other code does.
    /// </summary>
    private const int CannotStart = 2;

    /// <summary>
    /// The absolute path, because the game's messages are compared with it word for word.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("mm-startup-").FullName;

    public StartupFaultTests()
    {
        // Serves two rows: as the data folder itself, and as the parent in a-file/saves, where the
        // message must name the file that is in the way and not only the path asked for.
        File.WriteAllText(Path.Combine(_folder, "a-file"), "not a folder");
        // A folder that bears the log's name cannot be opened for writing whatever rights the user
        // has, so this row holds even when the tests run as root.
        Directory.CreateDirectory(Path.Combine(_folder, "log-is-a-folder", "game.log"));
    }

    /// <summary>
    /// {tmp} stands for a fresh folder holding the file a-file and the folder log-is-a-folder/game.log.
    /// Every row runs without a display (or on one that is not there): a row that wrongly opened a window would crash, not pass.
    /// The absent display is named with unix: so that the X library does not fall back to TCP, where
    /// some other program on the machine may happen to listen on that port.
    /// </summary>
    [Theory]
    [InlineData("--headless --data-dir {tmp}/a-file", "", "the data folder '{tmp}/a-file' cannot be used: it is a file, not a folder")]
    [InlineData("--headless --data-dir {tmp}/a-file/saves", "", "the data folder '{tmp}/a-file/saves' cannot be used: '{tmp}/a-file' is a file, so no folder can be made in it")]
    [InlineData("--headless --data-dir /dev/null", "", "the data folder '/dev/null' cannot be used: it is a file, not a folder")]
    [InlineData("--headless --data-dir=/proc", "", "the data folder '/proc' cannot be used: the game cannot create files in it")]
    [InlineData("--headless --data-dir {tmp}/log-is-a-folder", "", "the data folder '{tmp}/log-is-a-folder' cannot be used: its log game.log cannot be written")]
    [InlineData("--headless --data-dir ''", "", "--data-dir wants a folder, not an empty path")]
    [InlineData("--headless --data-dir=", "", "--data-dir wants a folder, not an empty path")]
    [InlineData("--headless=yes", "", "--headless takes no value")]
    [InlineData("--headless --frames=0", "", "--frames wants a whole number of at least 1, not '0'")]
    [InlineData("--headless --msaa=4x", "", "--msaa wants auto, on or off, not '4x'")]
    [InlineData("--bench-render --headless", "", "--bench-render sets up its own fight in a window; drop --headless")]
    [InlineData("--render-icon {tmp}/icon.png --headless", "", "--render-icon draws the icon and quits; it goes with --data-dir only")]
    [InlineData("--render-icon {tmp}/icon.png --data-dir {tmp}/data", "", "no display to open the window on")]
    [InlineData("--frames 5 --data-dir {tmp}/data", "", "no display to open the window on: neither DISPLAY nor WAYLAND_DISPLAY is set; play with --headless, or on a virtual display: xvfb-run -a MonsterMarch.Desktop")]
    [InlineData("--autoplay 1 --data-dir={tmp}/data", "", "no display to open the window on")]
    [InlineData("--demo --data-dir={tmp}/data", "unix:31999", "the X display 'unix:31999' cannot be opened")]
    public async Task A_setup_the_game_cannot_start_in_gets_one_clear_message_and_exit_code_2(string commandLine, string display, string message)
    {
        // An empty display in a row becomes null, not an empty string, and WAYLAND_DISPLAY is null
        // for each row. The display of the session that runs the tests must not reach the game:
        // the row that expects "neither DISPLAY nor WAYLAND_DISPLAY is set" depends on both.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Length > 0 ? display : null, ["WAYLAND_DISPLAY"] = null };

        var run = await DesktopProcess.RunAsync(Arguments(commandLine), environment);

        Assert.True(run.ExitCode == CannotStart, run.ToString());
        // Looks for a part of the output, not the whole: some rows give only the start of the
        // message, such as "no display to open the window on".
        Assert.Contains(message.Replace("{tmp}", _folder, StringComparison.Ordinal), run.Errors, StringComparison.Ordinal);
        Assert.False(run.ShowsStackTrace, run.ToString());
    }

    /// <summary>
    /// The damaged path is relative to the content folder. The row "fonts" loses the whole folder,
    /// and the message then names one missing font in it; the other row keeps the file but spoils
    /// what is in it.
    /// </summary>
    [Theory]
    [InlineData("fonts", "The game's content is broken: fonts/Quicksand-Medium.ttf: file: is missing from {program}/content")]
    [InlineData("fonts/Quicksand-Bold.ttf", "The game's content is broken: fonts/Quicksand-Bold.ttf: file: is not a TrueType or OpenType font")]
    public async Task Broken_fonts_are_found_with_the_rest_of_the_content_before_a_window_opens(string damaged, string message)
    {
        string program = Path.Combine(_folder, "program");
        // The damage is done to a copy of the whole program folder, since the build output is what
        // the other tests start the game from.
        FolderCopy.Copy(Path.GetDirectoryName(DesktopProcess.Program)!, program);
        string target = Path.Combine(program, "content", damaged);
        // What stands at the path picks the damage: a folder is deleted, anything else is
        // overwritten with text that is no font. A row must therefore name something that exists,
        // or this would only create a stray file and leave the content whole.
        if (Directory.Exists(target)) Directory.Delete(target, recursive: true);
        else File.WriteAllText(target, "no font at all");

        // Without a display: the fonts are looked at before the display is.
        var run = await DesktopProcess.RunAsync(["--frames", "5", "--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, Path.Combine(program, "MonsterMarch.Desktop.dll"));

        Assert.True(run.ExitCode == CannotStart, run.ToString());
        Assert.Contains(message.Replace("{program}", program, StringComparison.Ordinal), run.Errors, StringComparison.Ordinal);
        Assert.False(run.ShowsStackTrace, run.ToString());
    }

    [ReadOnlyFolderFact]
    [UnsupportedOSPlatform("windows")]
    public async Task A_read_only_data_folder_is_named_with_the_reason()
    {
        string folder = Path.Combine(_folder, "read-only");
        Directory.CreateDirectory(folder);
        // Read and execute without write: the game can enter and list the folder but not create a
        // file in it, so the refusal has to come from an attempt to write.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var run = await DesktopProcess.RunAsync(["--headless", "--data-dir", folder]);

            Assert.True(run.ExitCode == CannotStart, run.ToString());
            Assert.Contains($"the data folder '{folder}' cannot be used: the game may not create files in it (permission denied)", run.Errors, StringComparison.Ordinal);
            Assert.False(run.ShowsStackTrace, run.ToString());
        }
        finally
        {
            // Gives the write right back even when an assertion failed, so that Dispose can delete
            // the folder along with anything that came to be in it.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Splits before it fills in the folder, so a temporary path with a space in it stays one
    /// argument; a row itself cannot hold an argument with a space. The mark '' turns into an empty
    /// argument: "--headless --data-dir ''" gives three, the last of them empty.
    /// </summary>
    private string[] Arguments(string commandLine) =>
        commandLine.Split(' ').Select(arg => arg.Replace("{tmp}", _folder, StringComparison.Ordinal).Replace("''", "", StringComparison.Ordinal)).ToArray();

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
