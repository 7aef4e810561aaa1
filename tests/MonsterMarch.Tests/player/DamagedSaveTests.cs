using System.Text.Json.Nodes;
using Core;
using Core.Monsters;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.PlayerData;

/// <summary>The real game started on a save with one bad entry: what the player finds, and what is kept of the file.</summary>
[Collection(ActiveWorldCollection.Name)]
public class DamagedSaveTests
{
    private const TypeSolder Red = TypeSolder.Th_Red, Green = TypeSolder.Th_Green, Demon = TypeSolder.R_Demon, Ghost = TypeSolder.R_Ghost;

    /// <summary>
    /// The path of the bad value from the file's root and its JSON (null: removed); the entry the one
    /// warning names (null: none, and no copy is kept); then what loads: level, coins, fighters in the
    /// line-up, common cards, whether Kissy is unlocked and the Forest Protector's ads.
    /// </summary>
    public static TheoryData<string, string?, string?, int, int, int, TypeSolder[], bool, int> Cases => new()
    {
        { "", null, null, 4, 1_100, 3, [Red, Green, Demon, Ghost], true, 2 },
        // A kind a newer build could write, a boss, a cell of the wrong type: only that cell is emptied.
        { "LevelProgression/PlayerCommandDate/CellComandPlayer/3/TypeS", "40", "PlayerCommandDate cell 3", 4, 1_100, 2, [Red, Green, Demon, Ghost], true, 2 },
        { "LevelProgression/PlayerCommandDate/CellComandPlayer/7/TypeS", "19", "PlayerCommandDate cell 7", 4, 1_100, 2, [Red, Green, Demon, Ghost], true, 2 },
        { "LevelProgression/PlayerCommandDate/CellComandPlayer/0", "\"Th_Green\"", "PlayerCommandDate cell 0", 4, 1_100, 2, [Red, Green, Demon, Ghost], true, 2 },
        { "LevelProgression/PlayerCommandDate/CellComandPlayer", """[{"CellStateType": 1, "TypeS": 2}, {"CellStateType": 0, "TypeS": 0}]""", "PlayerCommandDate", 4, 1_100, 1, [Red, Green, Demon, Ghost], true, 2 },
        { "LevelProgression/CurrentLevel", "0", "CurrentLevel", 1, 1_100, 3, [Red, Green, Demon, Ghost], true, 2 },
        { "LevelProgression/CurrentLevel", "\"4\"", "CurrentLevel", 1, 1_100, 3, [Red, Green, Demon, Ghost], true, 2 },
        // A damaged progression is no player in the tutorial: the coins stay.
        { "LevelProgression/TutorCompleted", "\"yes\"", "TutorCompleted", 4, 1_100, 3, [Red, Green, Demon, Ghost], true, 2 },
        { "LevelProgression", "[4]", "LevelProgression", 1, 1_100, 0, [Red, Green, Demon, Ghost], true, 2 },
        { "LevelProgression", null, "LevelProgression", 1, 1_100, 0, [Red, Green, Demon, Ghost], true, 2 },
        { "Wallet/Coins", "-50", "Coins", 4, 0, 3, [Red, Green, Demon, Ghost], true, 2 },
        { "Wallet/Coins", "5000000000", "Coins", 4, int.MaxValue, 3, [Red, Green, Demon, Ghost], true, 2 },
        { "Wallet/Coins", "1100.5", "Coins", 4, Wallet.StartCoins, 3, [Red, Green, Demon, Ghost], true, 2 },
        { "MonsterStorageData/ItemsList/37", "\"junk\"", "ItemsList/37", 4, 1_100, 3, [Red, Green, Demon, Ghost], true, 0 },
        { "MonsterStorageData/ItemsList/36/ItemStatus", "9", "ItemsList/36/ItemStatus", 4, 1_100, 3, [Red, Green, Demon, Ghost], false, 2 },
        { "MonsterStorageData/ItemsList/37/AdsWatched", "-4", "ItemsList/37/AdsWatched", 4, 1_100, 3, [Red, Green, Demon, Ghost], true, 0 },
        { "MonsterStorageData/ItemsList/37/AdsWatched", "9", "ItemsList/37/AdsWatched", 4, 1_100, 3, [Red, Green, Demon, Ghost], true, 3 },
        { "MonsterStorageData/MonsterOrderIndex", "-3", "MonsterOrderIndex", 4, 1_100, 3, [Red, Green, Demon, Ghost], true, 2 },
        { "CardCollectionProgression/Card_1/SoldierType", "99", "Card_1", 4, 1_100, 3, [Red, Demon, Ghost], true, 2 },
        { "CardCollectionProgression/Card_3", "\"junk\"", "Card_3", 4, 1_100, 3, [Red, Green, Demon], true, 2 },
        { "AnalyticsSave/StartDateTime", "\"yesterday\"", "StartDateTime", 4, 1_100, 3, [Red, Green, Demon, Ghost], true, 2 },
        { "EconomicSaveModule/AddFightersData/Archer", "-2", "AddFightersData/Archer", 4, 1_100, 3, [Red, Green, Demon, Ghost], true, 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void One_bad_entry_is_dropped_or_clamped_with_one_warning_the_rest_loads_and_the_file_is_kept_as_it_was(string path, string? json,
        string? warnedEntry, int level, int coins, int fighters, TypeSolder[] cards, bool kissyUnlocked, int forestAds)
    {
        string original = (path.Length == 0 ? KnownSave.Create() : KnownSave.With(path, json)).ToJsonString();
        using var capture = LogCapture.Start();
        using var game = new GameHarness(saveFile: original);

        game.UntilLoaded();

        var storage = game.Container.MonsterStorage;
        Assert.Equal((level, coins), (game.Level(), game.Coins()));
        Assert.Equal(fighters, game.Container.LevelProgression.PlayerCommanda.CellComandPlayer.Count(cell => cell.TypeS != TypeSolder.Th_Empti));
        Assert.Equal(cards, game.Container.CardCollection.GetActiveCards().Select(card => card.SoldierType));
        Assert.Equal((kissyUnlocked, forestAds), (storage.IsShopItemPurchased(TypeSolder.Th_Kissy), storage.GetItem(TypeSolder.Th_ForestProtector)!.AdsWatched));
        var repairs = capture.Entries.Where(entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Save section", StringComparison.Ordinal)).ToList();
        string[] copies = Directory.GetFiles(game.DataFolder, "playerData.damaged-*.json");
        if (warnedEntry is null)
        {
            Assert.Empty(repairs);
            Assert.Empty(copies);
        }
        else
        {
            Assert.StartsWith($"Save section \"{path.Split('/')[0]}\", entry \"{warnedEntry}\": ", Assert.Single(repairs).Message);
            Assert.Equal(original, File.ReadAllText(Assert.Single(copies)));
        }

        // The next save writes what loaded.
        game.Quit();
        var saved = game.ReadSave();
        Assert.Equal((level, coins), ((int)saved["LevelProgression"]!["CurrentLevel"]!, (int)saved["Wallet"]!["Coins"]!));
    }
}
