using System.Diagnostics;
using System.Text.Json.Nodes;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Desktop;

/// <summary>
/// The desktop game, headless with the bot playing and saving at every level's end, killed at random
/// moments after a save of its run: each time the save on disk parses, keeps every section and never
/// goes back a level, and no more than the one cut-off write is left behind. Three data folders take
/// their kills side by side, so that the two dozen kills take seconds.
/// </summary>
public sealed class KillDuringSaveTests : IDisposable
{
    private const int Folders = 3;
    private const int KillsPerFolder = 8;
    private const float LatestKillSeconds = 0.5f;
    private static readonly TimeSpan FirstSaveBound = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(10);
    private static readonly string[] Sections =
        ["LevelProgression", "Wallet", "MonsterStorageData", "CardCollectionProgression", "EpicCollectionProgression", "AnalyticsSave", "EconomicSaveModule"];

    private readonly string _root = Directory.CreateTempSubdirectory("mm-kill-").FullName;

    [Fact]
    public async Task Killed_at_random_moments_the_game_always_leaves_a_whole_save_that_never_goes_back_a_level()
    {
        var runs = Enumerable.Range(1, Folders).Select(folder => Task.Run(() => KillOver(Path.Combine(_root, "data" + folder), new GameRandom(folder))));
        int[] levels = await Task.WhenAll(runs);

        Assert.All(levels, level => Assert.True(level > 1, "the bot finished no level in any run"));
    }

    /// <summary>Starts and kills the game on one data folder; returns the level of the last save.</summary>
    private static int KillOver(string data, GameRandom random)
    {
        string save = Path.Combine(data, "playerData.json"), backup = Path.Combine(data, "playerData.backup.json");
        int level = 1;
        for (int kill = 1; kill <= KillsPerFolder; kill++)
        {
            string run = $"{Path.GetFileName(data)}, kill {kill}";
            var lastWrite = File.GetLastWriteTimeUtc(save);
            using var game = StartGame(data);
            WaitForASave(game, save, lastWrite, run);
            game.WaitForExit(TimeSpan.FromSeconds(random.Range(0f, LatestKillSeconds)));
            game.Kill();
            game.WaitForExit();

            int saved = LevelOf(save, run);
            Assert.True(saved >= level, $"{run}: the save went back from level {level} to {saved}");
            if (File.Exists(backup)) Assert.True(LevelOf(backup, run) <= saved, $"{run}: the backup is ahead of the save");
            Assert.True(Directory.GetFiles(data, ".*.tmp").Length <= 1, $"{run}: the writes cut off before were not cleaned up");
            Assert.Empty(Directory.GetFiles(data, "playerData.*-*.json"));
            level = saved;
        }
        return level;
    }

    private static Process StartGame(string data)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in (string[])[DesktopProcess.Program, "--headless", "--autoplay", "100000", "--data-dir", data]) info.ArgumentList.Add(arg);
        var game = Process.Start(info)!;
        // Drained so that a full pipe never holds the game up.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    private static void WaitForASave(Process game, string save, DateTime before, string run)
    {
        var watch = Stopwatch.StartNew();
        while (File.GetLastWriteTimeUtc(save) == before)
        {
            if (game.WaitForExit(Poll)) Assert.Fail($"{run}: the game ended by itself with exit code {game.ExitCode}");
            if (watch.Elapsed <= FirstSaveBound) continue;
            game.Kill();
            Assert.Fail($"{run}: no save within {FirstSaveBound.TotalSeconds} s");
        }
    }

    private static int LevelOf(string path, string run)
    {
        var save = JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
        Assert.True(save != null, $"{run}: {Path.GetFileName(path)} is no JSON object");
        Assert.Equal(Sections, save.Select(section => section.Key));
        return (int)save["LevelProgression"]!["CurrentLevel"]!;
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
