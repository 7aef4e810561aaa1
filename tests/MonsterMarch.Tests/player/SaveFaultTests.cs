/*
 * Covers what happens to the save file and its backup when the file is cut off, missing, locked,
 * denied or no save at all. Each test plays one or more runs of the game as PlayerRigs over a
 * temporary folder, damages the files between or before loads, then compares the loaded values,
 * the log and the files on disk. The rule throughout is that content that cannot be used is kept:
 * a corrupt file is moved aside under a new name, and one that cannot be read stays where it is
 * and blocks saving.
 */
using Core;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.PlayerData;

public class SaveFaultTests
{
    /// <summary>
    /// Ends in the middle of an object, so it does not parse. Level 9 is saved by no test here, so
    /// a partial read would show up as a wrong level.
    /// </summary>
    private const string Garbage = "{\"LevelProgression\": {\"CurrentLevel\": 9,";

    /// <summary>
    /// Saving level 5 and then 6 leaves 6 in the save and 5 in the backup; once the save is
    /// damaged, the next start must come up on level 5.
    /// </summary>
    [Theory]
    [InlineData("cut off")]
    [InlineData("deleted")]
    public void Each_write_keeps_the_save_before_as_the_backup_and_a_save_that_is_gone_loads_it(string damage)
    {
        using var folder = new TempFolder();
        var first = new PlayerRig(folder.Path);
        first.Player.Load();
        SaveAtLevel(first, 5);
        SaveAtLevel(first, 6);
        Assert.Equal(5, LevelIn(folder.File(Player.BackupFileName)));
        if (damage == "cut off") File.WriteAllText(first.SavePath, Garbage);
        else File.Delete(first.SavePath);

        using var capture = LogCapture.Start();
        var next = new PlayerRig(folder.Path);
        next.Load();

        Assert.Equal((5, 1), (next.Progression.CurrentLevel.Value, next.LoadNotifications));
        // The time in the name matches the rig's manual clock, which starts at PlayerRig.StartUtc,
        // so the name can be written out in full.
        string corrupt = folder.File("playerData.corrupt-20261223-030000.json");
        string warning = damage == "cut off"
            ? $"{Player.FileName} is not a readable save; kept it as {corrupt} and loading the backup {Player.BackupFileName}"
            : $"{Player.FileName} is missing; loading its backup {Player.BackupFileName}";
        Assert.True(capture.Contains(LogLevel.Warning, warning), string.Join("\n", capture.Entries));
        Assert.Equal(damage == "cut off", File.Exists(corrupt) && File.ReadAllText(corrupt) == Garbage);
        // The backup stays the last good save until a good save is on disk again.
        SaveAtLevel(next, 7);
        // In both cases no save is left at SavePath, so writing 7 has nothing to turn into a
        // backup and 5 stays. Writing 8 then finds the good 7 and makes that the backup.
        Assert.Equal((7, 5), (LevelIn(next.SavePath), LevelIn(folder.File(Player.BackupFileName))));
        SaveAtLevel(next, 8);
        Assert.Equal((8, 7), (LevelIn(next.SavePath), LevelIn(folder.File(Player.BackupFileName))));
    }

    [Fact]
    public void A_save_and_a_backup_that_are_both_unreadable_saves_are_both_kept_aside_and_the_game_starts_over()
    {
        using var folder = new TempFolder();
        var rig = new PlayerRig(folder.Path);
        File.WriteAllText(rig.SavePath, Garbage);
        // Valid JSON, but an array where a save needs an object, so it counts as unreadable too.
        File.WriteAllText(folder.File(Player.BackupFileName), "[]");

        rig.Load();

        Assert.Equal((1, Wallet.StartCoins), (rig.Progression.CurrentLevel.Value, rig.Wallet.GetMoneyCount(MoneyType.Coins)));
        // Both copies are made at the same clock time and must still get different names, or one
        // would overwrite the other. Ordinal order puts "[" before "{".
        Assert.Equal(["[]", Garbage], Directory.GetFiles(folder.Path, "playerData.corrupt-*.json").Select(File.ReadAllText).Order(StringComparer.Ordinal));
        Assert.False(File.Exists(rig.SavePath) || File.Exists(folder.File(Player.BackupFileName)));
    }

    /// <summary>
    /// A file that is there but cannot be read is no corrupt save: it stays as it is, nothing overwrites
    /// it, and the player is told once. A file that is read but is no save is moved aside.
    /// </summary>
    [Theory]
    [InlineData("held by another program", "playerData.json is in use by another program")]
    [InlineData("access denied", "access to playerData.json is denied")]
    [InlineData("not a save", null)]
    public void An_unreadable_save_is_left_untouched_and_never_overwritten_a_corrupt_one_is_kept_aside(string what, string? problem)
    {
        using var folder = new TempFolder();
        FaultyDisk? disk = null;
        // The rig's constructor runs this lambda, so disk is set by the time the next lines use
        // it.
        var rig = new PlayerRig(folder.Path, files => disk = new FaultyDisk(files));
        string stored = what == "not a save" ? Garbage : KnownSave.Create().ToJsonString();
        File.WriteAllText(rig.SavePath, stored);
        if (what == "access denied") disk!.ReadProblem = problem;
        var told = new List<string>();
        rig.Player.SavingUnavailable += told.Add;
        using var capture = LogCapture.Start();

        // The lock lasts only for the first load. The saves after it could reach the file, so it
        // is the failed load that must keep them from overwriting it. In the other cases the
        // resource is null and using does nothing.
        using (what == "held by another program" ? new FileStream(rig.SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
        {
            rig.Load();
        }
        rig.Progression.CurrentLevel.SetValue(2);
        rig.Player.Save();
        // A retry, and the saves of the rest of the run.
        rig.Player.Load();
        rig.Player.Save();

        Assert.DoesNotContain(capture.Entries, entry => entry.Level == LogLevel.Error);
        if (problem is null)
        {
            Assert.Empty(told);
            Assert.Equal(2, LevelIn(rig.SavePath));
            // Load ran twice but leaves one copy: by the second time the file is the good save
            // just written.
            Assert.Single(Directory.GetFiles(folder.Path, "playerData.corrupt-*.json"));
        }
        else
        {
            // One message in all, although loading and saving were each tried twice.
            Assert.Equal([Player.SavingUnavailableText + problem], told);
            Assert.True(capture.Contains(LogLevel.Warning, Player.SavingUnavailableText + problem));
            Assert.Equal(stored, File.ReadAllText(rig.SavePath));
            // The save is the sole file in the folder, so neither a backup nor a copy was made.
            Assert.Equal([rig.SavePath], Directory.GetFiles(folder.Path));
        }
    }

    private static void SaveAtLevel(PlayerRig rig, int level)
    {
        rig.Progression.CurrentLevel.SetValue(level);
        rig.Player.Save();
    }

    /// <summary>
    /// Parses the file directly instead of loading it through a rig, so it shows what is on disk
    /// and moves no files.
    /// </summary>
    private static int LevelIn(string path) => (int)System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!["LevelProgression"]!["CurrentLevel"]!;
}
