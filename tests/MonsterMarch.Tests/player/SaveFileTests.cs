/*
 * Checks how player progress survives the trip to disk and back, including missing sections,
 * unreadable files, interrupted writes and a save path that cannot be written. Tests work in their
 * own temporary folder and build a PlayerRig on it; a second rig on the same folder plays the part
 * of the next game start. With no stored file, Player.Load finishes before it returns. With one,
 * the result arrives through the rig's queue, so those tests call the rig's own Load, which
 * returns with the load complete, or pump the queue themselves.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Core;
using Core.Analytics;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Platform;

namespace MonsterMarch.Tests.PlayerData;

public class SaveFileTests
{
    /// <summary>
    /// The handler is attached before Load because nothing is pumped afterwards: with no file to
    /// read, the notifications come from inside the call. The empty queue at the end proves that no
    /// part of the load was left for a later frame.
    /// </summary>
    [Fact]
    public void A_first_run_completes_inside_Load_with_the_defaults()
    {
        using var folder = new TempFolder();
        using var capture = LogCapture.Start();
        var rig = new PlayerRig(folder.Path);
        int analyticsLoads = 0;
        rig.AnalyticsSave.OnLoad += () => analyticsLoads++;

        rig.Player.Load();

        Assert.Equal(1, rig.LoadNotifications);
        Assert.Equal(1, analyticsLoads);
        Assert.All(new Core.Storage.IStoragableDictionary[] { rig.Progression, rig.Wallet, rig.AnalyticsSave, rig.EconomicSaveModule },
            module => Assert.True(module.IsLoaded));
        Assert.Equal((1, 100, 0), (rig.Progression.CurrentLevel.Value, rig.Wallet.GetMoneyCount(MoneyType.Coins), rig.Wallet.GetMoneyCount(MoneyType.Gemstone)));
        Assert.True(capture.Contains(LogLevel.Info, "_path " + rig.SavePath));
        Assert.Equal(0, rig.Queue.Count);
    }

    /// <summary>
    /// Compares twice on purpose. The first comparison checks what is written; the second collects
    /// the data from the rig that loaded the file, so a key that is written but not read back shows
    /// up as a default value. The fixed culture keeps the machine's regional settings out of the
    /// stored date text.
    /// </summary>
    [Fact]
    public void Save_then_load_reproduces_every_key_in_order()
    {
        using var folder = new TempFolder();
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        var first = new PlayerRig(folder.Path);
        first.Player.Load();
        SetKnownProgress(first);

        first.Player.Save();

        Assert.Equal(SaveFileGolden.Text, File.ReadAllText(first.SavePath).ReplaceLineEndings("\n"));
        var next = new PlayerRig(folder.Path);
        next.Load();
        Assert.Equal((7, 250, 3, 2), (next.Progression.CurrentLevel.Value, next.Wallet.GetMoneyCount(MoneyType.Coins),
            next.FighterData.GetLevel(AttackerType.Infantryman), next.FighterData.GetLevel(AttackerType.Archer)));
        Assert.Equal(new DateTime(2026, 12, 20, 9, 30, 0), next.AnalyticsSave.StartDateTime);
        Assert.Equal(SaveFileGolden.Text, JsonText.Write(next.Player.CollectData()).ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The section is cut out of a real save, so the other sections still carry known values: level
    /// 7 must load while the coins stay at 100 instead of 250. The wallet must still report itself
    /// loaded, and a missing section is no reason for a warning.
    /// </summary>
    [Fact]
    public void A_file_without_the_wallet_section_leaves_the_wallet_at_its_defaults()
    {
        using var folder = new TempFolder();
        using var capture = LogCapture.Start();
        var first = new PlayerRig(folder.Path);
        first.Player.Load();
        SetKnownProgress(first);
        first.Player.Save();
        EditFile(first.SavePath, root => root.Remove(Wallet.SectionKey));

        var next = new PlayerRig(folder.Path);
        next.Load();

        Assert.Equal((100, 0), (next.Wallet.GetMoneyCount(MoneyType.Coins), next.Wallet.GetMoneyCount(MoneyType.Gemstone)));
        Assert.True(next.Wallet.IsLoaded);
        Assert.Equal(7, next.Progression.CurrentLevel.Value);
        Assert.DoesNotContain(capture.Entries, entry => entry.Level == LogLevel.Warning);
    }

    /// <summary>
    /// The coin handler is attached before the load, so it hears the stored balance first and then
    /// the reset. With 150 earned, an unfinished tutorial gives 250 and then 100. With nothing
    /// earned it gives 100 twice, because the reset notifies even when the balance is equal.
    /// Infantryman drops from 3 to 0 while Archer keeps 2. A finished tutorial gives the stored 250
    /// once and keeps level 3.
    /// </summary>
    [Theory]
    [InlineData(false, 150, new[] { 250, 100 }, 0)]
    [InlineData(false, 0, new[] { 100, 100 }, 0)]
    [InlineData(true, 150, new[] { 250 }, 3)]
    public void A_player_who_left_during_the_tutorial_gets_the_starting_coins_and_an_unpaid_melee_fighter(
        bool tutorCompleted, int earned, int[] coinNotifications, int infantryLevel)
    {
        using var folder = new TempFolder();
        var first = new PlayerRig(folder.Path);
        first.Player.Load();
        first.Progression.TutorCompleted = tutorCompleted;
        first.Wallet.AddMoney(MoneyType.Coins, earned);
        first.FighterData.SetLevel(AttackerType.Infantryman, 3);
        first.FighterData.SetLevel(AttackerType.Archer, 2);
        first.Player.Save();

        var next = new PlayerRig(folder.Path);
        var heard = new List<int>();
        next.Wallet.GetMoneyProperty(MoneyType.Coins).OnValueChanged += heard.Add;
        next.Load();

        Assert.Equal(coinNotifications, heard);
        Assert.Equal(coinNotifications[^1], next.Wallet.GetMoneyCount(MoneyType.Coins));
        Assert.Equal((infantryLevel, 2), (next.FighterData.GetLevel(AttackerType.Infantryman), next.FighterData.GetLevel(AttackerType.Archer)));
    }

    /// <summary>
    /// The flag tells whether the file is moved aside. What decides is whether the content parses
    /// to a JSON object: an array and a bare null are valid JSON but have no sections, so they
    /// count as bad, while an empty object is readable, merely lacks every section and stays where
    /// it is.
    /// </summary>
    public static TheoryData<string, byte[], bool> BadFiles => new()
    {
        { "empty", [], true },
        { "blank", "  \n\t"u8.ToArray(), true },
        { "cut off", "{\"LevelProgression\": {\"CurrentLevel\": 7,"u8.ToArray(), true },
        { "an array", "[1, 2, 3]"u8.ToArray(), true },
        { "null", "null"u8.ToArray(), true },
        { "binary", [0xFF, 0xFE, 0x00, 0x7B, 0x9C, 0x22], true },
        { "an object without entries", "{}"u8.ToArray(), false },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_without_a_backup_is_kept_aside_and_the_game_starts_as_on_a_first_run(string what, byte[] content, bool keptAside)
    {
        using var folder = new TempFolder();
        using var capture = LogCapture.Start();
        var rig = new PlayerRig(folder.Path);
        File.WriteAllBytes(rig.SavePath, content);
        // The expected name contains a fixed time, so this test depends on the rig running on a
        // fixed clock; changing that clock means changing this name.
        string keptPath = folder.File("playerData.corrupt-20261223-030000.json");

        rig.Load();

        Assert.Equal(1, rig.LoadNotifications);
        Assert.DoesNotContain(capture.Entries, entry => entry.Level == LogLevel.Error);
        Assert.True(rig.Wallet.IsLoaded && rig.Progression.IsLoaded, what);
        Assert.Equal((1, 100), (rig.Progression.CurrentLevel.Value, rig.Wallet.GetMoneyCount(MoneyType.Coins)));
        // A file moved aside must keep its exact bytes and be announced by a warning that names
        // the new path. Both branches come after the shared checks, since the player gets level 1
        // and 100 coins either way.
        if (keptAside)
        {
            Assert.False(File.Exists(rig.SavePath), what);
            Assert.Equal(content, File.ReadAllBytes(keptPath));
            Assert.True(capture.Contains(LogLevel.Warning, "kept it as " + keptPath), what);
        }
        else
        {
            Assert.Equal(content, File.ReadAllBytes(rig.SavePath));
            Assert.False(File.Exists(keptPath), what);
        }
    }

    /// <summary>
    /// A save carried out at once would write the defaults, level 1 and 100 coins, over the stored
    /// progress, because the file's content has not reached the sections yet. The request is
    /// therefore held back: the file is unchanged and no completion is logged until the queue is
    /// pumped. By the time the load notification is seen the held save has run, and it writes the
    /// same text again.
    /// </summary>
    [Fact]
    public void A_save_asked_for_while_the_file_is_read_waits_for_the_load_and_keeps_the_progress()
    {
        using var folder = new TempFolder();
        var first = new PlayerRig(folder.Path);
        first.Player.Load();
        SetKnownProgress(first);
        first.Player.Save();
        string stored = File.ReadAllText(first.SavePath);

        var next = new PlayerRig(folder.Path);
        // Started only after the first rig has saved, otherwise that rig's completion message
        // would spoil the check that nothing has been saved yet.
        using var capture = LogCapture.Start();
        next.Player.Load();
        next.Player.Save();

        Assert.Equal(stored, File.ReadAllText(first.SavePath));
        Assert.False(capture.Contains(LogLevel.Info, "Saving complete"));
        QueuePump.Until(next.Queue, () => next.LoadNotifications == 1);
        Assert.True(capture.Contains(LogLevel.Info, "Saving complete, path: " + next.SavePath));
        Assert.Equal(stored, File.ReadAllText(first.SavePath));
    }

    /// <summary>
    /// Level 8 exists only in memory and in the truncated temporary file, so loading 7 proves that
    /// the leftover is not read. The second half saves again with the leftover still in the folder
    /// and loads 8, which shows that it does not block later writes.
    /// </summary>
    [Fact]
    public void A_write_killed_before_its_rename_leaves_the_previous_save_to_load()
    {
        using var folder = new TempFolder();
        var first = new PlayerRig(folder.Path);
        first.Player.Load();
        SetKnownProgress(first);
        first.Player.Save();
        // What a kill between the flush and the rename leaves: the old save and half a temporary file.
        first.Progression.CurrentLevel.SetValue(8);
        string newer = JsonText.Write(first.Player.CollectData());
        File.WriteAllText(folder.File($".{Player.FileName}.{Guid.NewGuid():N}.tmp"), newer[..(newer.Length / 2)]);

        var next = new PlayerRig(folder.Path);
        using var capture = LogCapture.Start();
        next.Load();

        Assert.Equal(7, next.Progression.CurrentLevel.Value);
        Assert.DoesNotContain(capture.Entries, entry => entry.Level >= LogLevel.Warning);
        next.Progression.CurrentLevel.SetValue(8);
        next.Player.Save();
        var after = new PlayerRig(folder.Path);
        after.Load();
        Assert.Equal(8, after.Progression.CurrentLevel.Value);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        using var capture = LogCapture.Start();
        var rig = new PlayerRig(folder.Path);
        // A directory standing at the save path makes the write fail on any platform without
        // touching permissions. GetFiles below does not list directories, so an empty result means
        // that the failed save left no temporary file behind.
        Directory.CreateDirectory(rig.SavePath);
        rig.Player.Load();

        rig.Player.Save();

        Assert.True(capture.Contains(LogLevel.Warning, "Saving failed, path: " + rig.SavePath));
        Assert.DoesNotContain(capture.Entries, entry => entry.Level == LogLevel.Error);
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// Must run on a rig that has loaded its defaults, because the money is added and not set: 100
    /// + 150 gives the 250 coins of SaveFileGolden. The second argument of AddNewPlayerToTeam is
    /// the cell index. The fraction in 762.4 is there to show that whole seconds are stored.
    /// </summary>
    private static void SetKnownProgress(PlayerRig rig)
    {
        var progression = rig.Progression;
        progression.CurrentLevel.SetValue(7);
        progression.CurrentCountFreeSoldier.SetValue(2);
        progression.AddNewPlayerToTeam(TypeSolder.Th_Red, 0);
        progression.AddNewPlayerToTeam(TypeSolder.R_Demon, 4);
        progression.AddNewPlayerToTeam(TypeSolder.Th_OrangeRainbow, 14);
        progression.SavedCompany.CellComandPlayer[1] = new CellDate(CellState.Full, TypeSolder.Th_pink);
        progression.TutorCompleted = true;
        rig.Wallet.AddMoney(MoneyType.Coins, 150);
        rig.Wallet.AddMoney(MoneyType.Gemstone, 4);
        var analytics = rig.AnalyticsSave;
        (analytics.EventNStart, analytics.EventStart, analytics.EventState) = (6, 7, SessionEventState.Saved);
        analytics.StartDateTime = new DateTime(2026, 12, 20, 9, 30, 0);
        (analytics.SessionsCount, analytics.CurrencySpentCount, analytics.CurrencyGainCount, analytics.AdsViewd) = (3, 5, 6, 2);
        analytics.TotalSeconds = 762.4;
        rig.FighterData.SetLevel(AttackerType.Infantryman, 3);
        rig.FighterData.SetLevel(AttackerType.Archer, 2);
    }

    /// <summary>
    /// Rewrites the file through the same JSON writer the tests compare with, so that only the edit
    /// differs. The file must hold a JSON object; AsObject throws for another kind of root.
    /// </summary>
    private static void EditFile(string path, Action<JsonObject> edit)
    {
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(root);
        File.WriteAllText(path, JsonText.Write(root));
    }
}
