/*
 * Checks that StorageManager sends text to the right place and keeps to its data folder. The place
 * given to the constructor applies unless a call names another one. File reads deliver their text
 * through the GameThreadQueue, so a test has to pump it before the text arrives.
 */
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.PlayerData;

public class StorageManagerTests
{
    /// <summary>
    /// The same path serves as key in both places, which proves that they do not overwrite each
    /// other. A file load returns an empty string at once and hands the text to its callback later;
    /// a preferences load returns the text directly and does not call its callback.
    /// </summary>
    [Fact]
    public void A_file_loads_later_on_the_game_thread_and_preferences_at_once()
    {
        using var folder = new TempFolder();
        using var capture = LogCapture.Start();
        var queue = new GameThreadQueue();
        var preferences = new MemoryPreferences();
        var storage = new StorageManager(SavingPlace.File, new FileStorage(folder.Path, queue), preferences);
        string path = folder.File("slot.json");

        storage.Save(path, "in a file");
        storage.Save(path, "in preferences", SavingPlace.Preferences);
        string? read = null;
        string immediate = storage.Load(path, file => read = file.Text);
        int preferenceCalls = 0;
        string fromPreferences = storage.Load(path, SavingPlace.Preferences, _ => preferenceCalls++);

        Assert.Equal(("", "in preferences"), (immediate, fromPreferences));
        Assert.Null(read);
        QueuePump.Until(queue, () => read != null);
        Assert.Equal("in a file", read);
        Assert.Equal(0, preferenceCalls);
        Assert.True(storage.Exists(path) && storage.Exists(path, SavingPlace.Preferences));
        Assert.False(storage.Exists(folder.File("other.json")) || storage.Exists("other", SavingPlace.Preferences));
        Assert.True(capture.Contains(LogLevel.Info, "Saving complete, path: " + path));
        Assert.True(capture.Contains(LogLevel.Info, "[StorageManager][LoadDataAsync] Open file"));
    }

    /// <summary>
    /// Both a parent path and a subfolder are refused, so files must lie directly in the folder.
    /// Exists checks this as Save does.
    /// </summary>
    [Fact]
    public void A_path_outside_the_data_folder_is_refused()
    {
        using var folder = new TempFolder();
        var storage = new StorageManager(SavingPlace.File, new FileStorage(folder.Path, new GameThreadQueue()), new MemoryPreferences());

        Assert.Throws<ArgumentException>(() => storage.Save(Path.Combine(folder.Path, "..", "escape.json"), "x"));
        Assert.Throws<ArgumentException>(() => storage.Exists(Path.Combine(folder.Path, "sub", "slot.json")));
    }
}
