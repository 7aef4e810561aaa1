/*
 * Runs one game through a win and a loss while its save disk is full, then retries the lost level.
 * The retry must keep the level and coins held in memory while the save text stays unchanged, and
 * quitting once the disk has room must write both.
 */
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Platform;
using MonsterMarch.Tests.UI;

namespace MonsterMarch.Tests.Scenarios;

[Collection(ActiveWorldCollection.Name)]
public class FullDiskTests
{
    [Fact]
    public void On_a_full_disk_a_retry_after_a_loss_keeps_the_progress_in_memory_and_the_next_save_point_writes_it()
    {
        // Below the epic offers, so that each fight goes straight to its finish.
        const int level = 2;
        FaultyDisk? disk = null;
        using var capture = LogCapture.Start();
        // The factory stores the wrapper it builds around the harness's files, so disk is non-null
        // only after this constructor has run.
        using var game = new GameHarness(saveFile: BotGame.SaveFile(level, [], coins: 1_000), disk: files => disk = new FaultyDisk(files));
        game.UntilLoaded();
        string stale = game.SaveText();
        disk!.IsFull = true;

        // A level won, the next one lost: neither reaches the disk.
        ScreenDriver.FinishLevel(game, level, win: true);
        ScreenDriver.FinishLevel(game, level + 1, win: false);
        int coins = game.Coins();
        Assert.Equal(stale, game.SaveText());
        ScreenDriver.Tap(game, "TryAgainButton");
        game.UntilLoaded();

        // The win moved the level from 2 to 3 and the loss left it there, so 3 is expected
        // although the save text predates both.
        Assert.Equal((level + 1, coins), (game.Level(), game.Coins()));
        Assert.True(coins > 1_000, "the loss paid no consolation");
        Assert.True(capture.Contains(LogLevel.Warning, "Saving failed, path: " + Path.Combine(game.DataFolder, Player.FileName)));
        Assert.DoesNotContain(capture.Entries, entry => entry.Level == LogLevel.Error);

        disk.IsFull = false;
        game.Quit();
        var saved = game.ReadSave();
        Assert.Equal((level + 1, coins), ((int)saved["LevelProgression"]!["CurrentLevel"]!, (int)saved["Wallet"]!["Coins"]!));
    }
}
