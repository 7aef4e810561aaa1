/*
 * Checks that a preference store keeps each value under the type it was set with, and that the
 * file-backed store carries values across restarts. Tests shared by both stores build them through
 * Create, while those about the file use Reload to open a new store on the same temporary folder.
 * A restart is therefore played by calling Save on one store and reading from a second one. The
 * later tests damage or block the file between those steps and look for a captured warning.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class PreferencesTests
{
    public static TheoryData<string> Kinds => ["memory", "file"];

    /// <summary>
    /// The folder matters only to the file store; the memory store ignores it, so both kinds can
    /// run the same test body.
    /// </summary>
    private static IPreferences Create(string kind, TempFolder folder) => kind == "memory"
        ? new MemoryPreferences()
        : new FilePreferences(new FileStorage(folder.Path, new GameThreadQueue()));

    /// <summary>
    /// A new FileStorage and a new store share nothing in memory with earlier ones, so a value read
    /// here must have come from the folder.
    /// </summary>
    private static FilePreferences Reload(TempFolder folder) => new(new FileStorage(folder.Path, new GameThreadQueue()));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Values_keep_their_type(string kind)
    {
        using var folder = new TempFolder();
        var prefs = Create(kind, folder);
        prefs.SetInt("level", 3);
        prefs.SetFloat("volume", 2f);
        prefs.SetString("name", "7");

        // Reading a key as another type gives the caller's default without converting, so the int
        // 3 reads as -1f and "none".
        Assert.Equal((3, -1f, "none"), (prefs.GetInt("level", -1), prefs.GetFloat("level", -1f), prefs.GetString("level", "none")));
        Assert.Equal((-1, 2f, "none"), (prefs.GetInt("volume", -1), prefs.GetFloat("volume", -1f), prefs.GetString("volume", "none")));
        // The text "7" would parse as a number, which makes it the case that shows strings are not
        // converted either.
        Assert.Equal((-1, -1f, "7"), (prefs.GetInt("name", -1), prefs.GetFloat("name", -1f), prefs.GetString("name", "none")));

        // Setting a key under a new type replaces the old entry, so the int 3 must no longer be
        // readable.
        prefs.SetString("level", "three");
        Assert.Equal(-1, prefs.GetInt("level", -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => prefs.SetFloat("volume", float.NaN));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Keys_can_be_deleted_one_by_one_or_all(string kind)
    {
        using var folder = new TempFolder();
        var prefs = Create(kind, folder);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);

        prefs.DeleteKey("a");
        Assert.Equal((false, true), (prefs.HasKey("a"), prefs.HasKey("b")));
        prefs.DeleteAll();
        Assert.False(prefs.HasKey("b"));
        Assert.Equal(5, prefs.GetInt("b", 5));
    }

    [Fact]
    public void Saved_values_survive_a_restart_with_their_types()
    {
        using var folder = new TempFolder();
        var prefs = Reload(folder);
        prefs.SetInt("level", -2147483648);
        prefs.SetFloat("volume", 0.1f);
        // A whole float may be written without a fraction and then look like an int, so the reload
        // checks it under both types.
        prefs.SetFloat("whole", 1f);
        prefs.SetString("name", "Zoë \"the\" ✓\n");
        prefs.SetString("gone", "x");
        // Deleting before the first Save means the key must not reach the file at all.
        prefs.DeleteKey("gone");
        prefs.Save();

        var again = Reload(folder);
        Assert.Equal(int.MinValue, again.GetInt("level"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal(1f, again.GetFloat("whole", -1f));
        Assert.Equal(-1, again.GetInt("whole", -1));
        Assert.Equal("Zoë \"the\" ✓\n", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
    }

    [Fact]
    public void Save_writes_only_after_a_change()
    {
        using var folder = new TempFolder();
        string file = folder.File(FilePreferences.FileName);
        var prefs = Reload(folder);
        // Nothing has been set yet, so this Save must not even create the file.
        prefs.Save();
        Assert.False(File.Exists(file));

        prefs.SetInt("level", 3);
        prefs.Save();
        // The foreign text acts as a marker: a Save that writes would replace it, so finding it
        // intact proves that nothing was written.
        File.WriteAllText(file, "edited by hand");
        prefs.Save();
        // Setting the value already held and deleting an absent key leave the content as it was,
        // so neither counts as a change.
        prefs.SetInt("level", 3);
        prefs.DeleteKey("missing");
        prefs.Save();
        Assert.Equal("edited by hand", File.ReadAllText(file));

        prefs.SetInt("level", 4);
        prefs.Save();
        Assert.Equal(4, Reload(folder).GetInt("level"));
    }

    /// <summary>
    /// The cases are empty text, JSON cut off midway, a root that is an array, a root that is null,
    /// and a section that appears twice. The last one has readable values, yet the whole file is
    /// dropped instead of one duplicate winning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"level\": 3")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("{\"ints\": {\"level\": 1}, \"ints\": {\"level\": 2}}")]
    public void A_corrupt_file_is_a_warning_and_reads_as_empty(string content)
    {
        using var capture = LogCapture.Start();
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(FilePreferences.FileName), content);

        var prefs = Reload(folder);

        Assert.False(prefs.HasKey("level"));
        Assert.True(capture.Contains(LogLevel.Warning, FilePreferences.FileName));
        // The store stays usable after a bad load, and the next Save replaces the corrupt content.
        prefs.SetInt("level", 9);
        prefs.Save();
        Assert.Equal(9, Reload(folder).GetInt("level"));
    }

    [Fact]
    public void Entries_of_the_wrong_type_are_skipped_with_a_warning_and_the_rest_kept()
    {
        using var capture = LogCapture.Start();
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(FilePreferences.FileName),
            """{ "ints": { "bad": 1.5, "good": 2, "text": "3" }, "floats": { "big": 1e300, "ok": 0.5 }, "strings": { "n": 4 }, "other": 1 }""");

        var prefs = Reload(folder);

        Assert.Equal((2, 0.5f), (prefs.GetInt("good"), prefs.GetFloat("ok")));
        // 1.5 is no int, "3" is not converted to one, 1e300 is beyond the float range and 4 is no
        // string. Each is dropped alone, and the unknown "other" section does not spoil the load.
        Assert.False(prefs.HasKey("bad") || prefs.HasKey("text") || prefs.HasKey("big") || prefs.HasKey("n"));
        Assert.True(capture.Contains(LogLevel.Warning, FilePreferences.FileName));
    }

    [Fact]
    public void A_failed_save_is_logged_and_retried_on_the_next_save()
    {
        using var capture = LogCapture.Start();
        using var folder = new TempFolder();
        string file = folder.File(FilePreferences.FileName);
        var prefs = Reload(folder);
        prefs.SetInt("level", 3);
        // A directory that takes the file's name makes the write fail.
        Directory.CreateDirectory(file);

        prefs.Save();
        Assert.True(capture.Contains(LogLevel.Warning, "could not save " + FilePreferences.FileName));
        Assert.DoesNotContain(capture.Entries, entry => entry.Level == LogLevel.Error);

        // No value is set between the two saves, so the second one writes only if the failed save
        // left the change pending.
        Directory.Delete(file);
        prefs.Save();
        Assert.Equal(3, Reload(folder).GetInt("level"));
    }
}
