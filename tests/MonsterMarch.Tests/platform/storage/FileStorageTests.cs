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
        Assert.Throws<ArgumentException>(() => storage.ReadAllTextAsync(name, _ => { }));
    }

    [Fact]
    public void Write_read_overwrite_and_delete()
    {
        using var folder = new TempFolder();
        var storage = new FileStorage(folder.Path, new GameThreadQueue());
        Assert.Null(storage.ReadAllText("slot1.json"));

        storage.WriteAllTextAtomic("slot1.json", "first");
        storage.WriteAllTextAtomic("slot1.json", "Zoë ✓");
        Assert.True(storage.Exists("slot1.json"));
        Assert.Equal("Zoë ✓", storage.ReadAllText("slot1.json"));

        storage.Delete("slot1.json");
        storage.Delete("slot1.json");
        Assert.False(storage.Exists("slot1.json"));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public async Task Readers_never_see_a_partly_written_file()
    {
        using var folder = new TempFolder();
        var storage = new FileStorage(folder.Path, new GameThreadQueue());
        string a = new('a', 256 * 1024), b = new('b', 256 * 1024);
        storage.WriteAllTextAtomic("save.json", a);

        using var stop = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            var torn = new List<int>();
            while (!stop.IsCancellationRequested)
            {
                string? seen = storage.ReadAllText("save.json");
                if (seen != a && seen != b) torn.Add(seen?.Length ?? -1);
            }
            return torn;
        });
        for (int i = 0; i < 100; i++) storage.WriteAllTextAtomic("save.json", i % 2 == 0 ? b : a);
        stop.Cancel();

        Assert.Empty(await reader);
    }

    [Fact]
    public void A_failed_write_leaves_no_temp_file_behind()
    {
        using var folder = new TempFolder();
        var storage = new FileStorage(folder.Path, new GameThreadQueue());
        Directory.CreateDirectory(folder.File("save.json"));

        Assert.ThrowsAny<IOException>(() => storage.WriteAllTextAtomic("save.json", "data"));

        Assert.Empty(Directory.GetFiles(folder.Path));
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
        bool done = false;
        string? text = "unset";
        int ranOn = -1;

        storage.ReadAllTextAsync("slot.json", t => (done, text, ranOn) = (true, t, Environment.CurrentManagedThreadId));
        QueuePump.Until(queue, () => done);

        Assert.Equal(exists ? "saved" : null, text);
        Assert.Equal(gameThread, ranOn);
    }

    [Fact]
    public void A_storage_that_reads_on_the_calling_thread_completes_at_the_end_of_the_next_frame_whatever_the_pool_does()
    {
        using var folder = new TempFolder();
        var queue = new GameThreadQueue { CurrentFrame = 5 };
        var storage = new FileStorage(folder.Path, queue, readsOnCallingThread: true);
        storage.WriteAllTextAtomic("slot.json", "saved");
        string? text = "unset";

        storage.ReadAllTextAsync("slot.json", t => text = t);
        // Already read and handed to the queue: nothing is left for another thread to do.
        File.Delete(folder.File("slot.json"));
        queue.RunPending();
        Assert.Equal("unset", text);
        queue.CurrentFrame = 6;
        queue.RunPending();

        Assert.Equal("saved", text);
    }

    [Fact]
    public void Async_read_error_is_logged_and_completes_with_null()
    {
        using var capture = LogCapture.Start();
        using var folder = new TempFolder();
        var queue = new GameThreadQueue();
        var storage = new FileStorage(folder.Path, queue);
        Directory.CreateDirectory(folder.File("slot.json"));
        bool done = false;
        string? text = "unset";

        storage.ReadAllTextAsync("slot.json", t => (done, text) = (true, t));
        QueuePump.Until(queue, () => done);

        Assert.Null(text);
        Assert.True(capture.Contains(LogLevel.Warning, "could not read slot.json"));
    }
}
