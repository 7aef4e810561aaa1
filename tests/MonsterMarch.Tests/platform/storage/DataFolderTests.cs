/*
 * Tests how the data folder is chosen and created: an override wins, then XDG_DATA_HOME, then the
 * home directory.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class DataFolderTests
{
    [Theory]
    [InlineData("/games/mm", "/xdg", "/games/mm")]
    [InlineData(null, "/xdg", "/xdg/MonsterMarch")]
    [InlineData("", "/xdg", "/xdg/MonsterMarch")]
    [InlineData(null, null, "/home/pat/.local/share/MonsterMarch")]
    [InlineData(null, "", "/home/pat/.local/share/MonsterMarch")]
    [InlineData(null, "relative/data", "/home/pat/.local/share/MonsterMarch")]
    public void Override_then_xdg_then_home(string? overridePath, string? xdg, string expected)
    {
        // The environment lookup and home path are passed in, so the machine's own settings play
        // no part. The override is used as it stands, while the other two get the application name
        // appended; an empty or relative XDG value counts as unset.
        string path = DataFolder.ResolvePath("MonsterMarch", overridePath, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/pat");
        Assert.Equal(expected, path);
    }

    /// <summary>
    /// Both spellings of the option work, and one without a value gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/d" }, "/d")]
    [InlineData(new[] { "--windowed", "--data-dir=/d" }, "/d")]
    [InlineData(new[] { "--data-dir" }, null)]
    [InlineData(new[] { "--data-dir=" }, null)]
    [InlineData(new[] { "--other", "/d" }, null)]
    public void Override_comes_from_the_command_line(string[] args, string? expected) =>
        Assert.Equal(expected, DataFolder.OverrideFromArgs(args));

    [Fact]
    public void The_folder_is_created()
    {
        using var temp = new TempFolder();
        string target = Path.Combine(temp.Path, "nested", "data");
        var folder = DataFolder.Resolve("MonsterMarch", target);
        Assert.Equal(target, folder.Path);
        Assert.True(Directory.Exists(target));
    }
}
