/*
 * Tests the storage that keeps named text files in one folder, with a TempFolder for each test so
 * that they cannot disturb one another. Writes, deletes and plain reads finish before the call
 * returns, whereas an asynchronous read passes its result through a GameThreadQueue and the
 * callback runs only when that queue is run. Tests of that path therefore pump the queue
 * themselves. Several tests also list the folder's files, because a leftover temporary file would
 * not show through the storage's own methods.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

public class FileStorageTests
{
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../escape.json")]
    [InlineData("..\\escape.json")]
    [InlineData("saves/slot1.json")]
    [InlineData("/etc/passwd")]
    [InlineData("a..b")]
    [InlineData("nul\0byte")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        using var folder = new TempFolder();
        var storage = new FileStorage(folder.Path, new GameThreadQueue());
        Assert.Throws<ArgumentException>(() => storage.Exists(name));
        Assert.Throws<ArgumentException>(() => storage.ReadAllText(name));
        Assert.Throws<ArgumentException>(() => storage.WriteAllTextAtomic(name, "x"));
        Assert.Throws<ArgumentException>(() => storage.Delete(name));
        // A bad name throws from the call itself and is not reported through the callback.
        Assert.Throws<ArgumentException>(() => storage.ReadAllTextAsync(name, _ => { }));
    }

    [Fact]
    public void Write_read_overwrite_and_delete()
    {
        using var folder = new TempFolder();
        var storage = new FileStorage(folder.Path, new GameThreadQueue());
        Assert.Null(storage.ReadAllText("slot1.json"));

        storage.WriteAllTextAtomic("slot1.json", "first");
        // The second text is shorter in purpose but holds characters outside ASCII, so the read
        // below checks both the overwrite and the encoding.
        storage.WriteAllTextAtomic("slot1.json", "Zoë ✓");
        Assert.True(storage.Exists("slot1.json"));
        Assert.Equal("Zoë ✓", storage.ReadAllText("slot1.json"));

        storage.Delete("slot1.json");
        // Deleting a file that is already gone is allowed and does nothing.
        storage.Delete("slot1.json");
        Assert.False(storage.Exists("slot1.json"));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public async Task Readers_never_see_a_partly_written_file()
    {
        using var folder = new TempFolder();
        var storage = new FileStorage(folder.Path, new GameThreadQueue());
        // Each text repeats a single letter, so a read that mixes old and new content, or stops
        // short, equals neither of them.
        string a = new('a', 256 * 1024), b = new('b', 256 * 1024);
        storage.WriteAllTextAtomic("save.json", a);

        using var stop = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            var torn = new List<int>();
            while (!stop.IsCancellationRequested)
            {
                string? seen = storage.ReadAllText("save.json");
                // A null read is recorded as -1, so a moment in which the file is missing during a
                // replace fails the test too.
                if (seen != a && seen != b) torn.Add(seen?.Length ?? -1);
            }
            return torn;
        });
        // The file starts out as a and the loop begins with b, so each write changes the content.
        for (int i = 0; i < 100; i++) storage.WriteAllTextAtomic("save.json", i % 2 == 0 ? b : a);
        stop.Cancel();

        // Awaiting the reader also brings out an exception thrown inside its loop, such as a read
        // refused during a replace.
        Assert.Empty(await reader);
    }

    [Fact]
    public void A_failed_write_leaves_no_temp_file_behind()
    {
        using var folder = new TempFolder();
        var storage = new FileStorage(folder.Path, new GameThreadQueue());
        // A folder that already has the target's name makes the write fail. It does not upset the
        // final check, since GetFiles lists files only.
        Directory.CreateDirectory(folder.File("save.json"));

        Assert.ThrowsAny<IOException>(() => storage.WriteAllTextAtomic("save.json", "data"));

        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_write_with_a_backup_name_keeps_the_previous_file_under_it()
    {
        using var folder = new TempFolder();
        var storage = new FileStorage(folder.Path, new GameThreadQueue());

        storage.WriteAllTextAtomic("save.json", "first", "save.bak");
        // The first write has no previous file to keep, so no backup appears.
        Assert.False(storage.Exists("save.bak"));
        storage.WriteAllTextAtomic("save.json", "second", "save.bak");
        storage.WriteAllTextAtomic("save.json", "third", "save.bak");

        // The backup holds just the version before the latest: the third write replaces "first"
        // with "second".
        Assert.Equal(("third", "second"), (storage.ReadAllText("save.json"), storage.ReadAllText("save.bak")));
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void At_start_the_temporary_files_of_interrupted_writes_are_removed_and_nothing_else()
    {
        using var folder = new TempFolder();
        // The names removed have a leading dot, the file name, 32 lower-case hex digits (the "N"
        // format of a Guid) and the ending .tmp.
        string[] interrupted = [$".playerData.json.{Guid.NewGuid():N}.tmp", $".preferences.json.{Guid.NewGuid():N}.tmp"];
        // Near misses: not hidden, not 32 hex digits, upper-case hex, another ending, a folder of that name.
        string[] others = ["playerData.json", $"playerData.json.{Guid.NewGuid():N}.tmp", ".playerData.json.1234.tmp",
            $".playerData.json.{Guid.NewGuid():N}".ToUpperInvariant() + ".tmp", $".playerData.json.{Guid.NewGuid():N}.tmp.keep", ".notes.tmp"];
        foreach (string name in interrupted.Concat(others)) File.WriteAllText(folder.File(name), "x");
        string folderOfThatName = folder.File($".slot.json.{Guid.NewGuid():N}.tmp");
        Directory.CreateDirectory(folderOfThatName);
        using var capture = LogCapture.Start();

        // The cleanup runs in the constructor, so the files must exist and the log capture must be
        // running before this line.
        _ = new FileStorage(folder.Path, new GameThreadQueue());

        // Both sides are sorted by ordinal value, because the order in which a directory is listed
        // is not guaranteed.
        Assert.Equal(others.Order(StringComparer.Ordinal), Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(Directory.Exists(folderOfThatName));
        Assert.True(capture.Contains(LogLevel.Info, "removed 2 temporary files of interrupted writes"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Async_read_completes_on_the_game_thread_in_a_later_frame(bool exists)
    {
        using var folder = new TempFolder();
        var queue = new GameThreadQueue();
        var storage = new FileStorage(folder.Path, queue);
        if (exists) storage.WriteAllTextAtomic("slot.json", "saved");
        int gameThread = Environment.CurrentManagedThreadId;
        FileRead? read = null;
        int ranOn = -1;

        // Records the thread along with the result, so the test can tell that the callback ran on
        // the thread that asked and not on a pool thread.
        storage.ReadAllTextAsync("slot.json", r => (read, ranOn) = (r, Environment.CurrentManagedThreadId));
        QueuePump.Until(queue, () => read != null);

        // A file that is not there is an ordinary outcome, Missing, and still reaches the
        // callback.
        Assert.Equal(exists ? FileRead.Of("saved") : FileRead.Missing, read);
        Assert.Equal(gameThread, ranOn);
    }

    [Fact]
    public void A_storage_that_reads_on_the_calling_thread_completes_at_the_end_of_the_next_frame_whatever_the_pool_does()
    {
        using var folder = new TempFolder();
        // The frame number is set by hand, since the queue holds a result back until a later frame
        // than the one it was posted in. Running it in frame 5 delivers nothing; running it in
        // frame 6 delivers the text.
        var queue = new GameThreadQueue { CurrentFrame = 5 };
        var storage = new FileStorage(folder.Path, queue, readsOnCallingThread: true);
        storage.WriteAllTextAtomic("slot.json", "saved");
        FileRead? read = null;

        storage.ReadAllTextAsync("slot.json", r => read = r);
        // Already read and handed to the queue: nothing is left for another thread to do.
        File.Delete(folder.File("slot.json"));
        queue.RunPending();
        Assert.Null(read);
        queue.CurrentFrame = 6;
        queue.RunPending();

        Assert.Equal(FileRead.Of("saved"), read);
    }

    [Theory]
    [InlineData("held by another program", "slot.json is in use by another program")]
    [InlineData("a folder in its place", "access to slot.json is denied")]
    public void A_file_there_that_cannot_be_read_is_tried_again_then_reported_unreadable_with_a_reason(string what, string problem)
    {
        using var capture = LogCapture.Start();
        using var folder = new TempFolder();
        var queue = new GameThreadQueue();
        var storage = new FileStorage(folder.Path, queue);
        FileRead? read = null;
        if (what == "a folder in its place") Directory.CreateDirectory(folder.File("slot.json"));
        else storage.WriteAllTextAtomic("slot.json", "saved");

        // FileShare.None makes other attempts to open the file fail. The stream stays open until
        // the result has arrived, because releasing it earlier could let a later attempt succeed.
        // In the folder case there is no stream, and using accepts null.
        using (what == "held by another program" ? new FileStream(folder.File("slot.json"), FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
        {
            storage.ReadAllTextAsync("slot.json", r => read = r);
            QueuePump.Until(queue, () => read != null);
        }

        Assert.Equal(FileRead.Unreadable(problem), read);
        Assert.True(capture.Contains(LogLevel.Warning, $"could not read slot.json ({FileStorage.ReadAttempts} attempts)"), what);
        // The failure is handed to the caller as an outcome, so it is logged as a warning and not
        // as an error.
        Assert.DoesNotContain(capture.Entries, entry => entry.Level == LogLevel.Error);
    }
}
