using System.Globalization;
using System.Text.Json.Nodes;
using Core;
using Core.Analytics;
using Core.CardCollection;
using Core.Events;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Scenarios;

[Collection(ActiveWorldCollection.Name)]
public class FirstLevelTests
{
    private static readonly string[] Sections =
    [
        "LevelProgression", "Wallet", "MonsterStorageData", "CardCollectionProgression", "EpicCollectionProgression", "AnalyticsSave", "EconomicSaveModule",
    ];

    private static readonly string[] AnalyticsKeys =
    [
        "EventNStart", "EventStart", "EventState", "StartDateTime", "SessionsCount", "CurrencySpentCount", "CurrencyGainCount", "TotalMinutes", "TotalSeconds", "AdsViewd",
    ];

    private static readonly TimeSpan PlayedFor = TimeSpan.FromSeconds(150);

    [Fact]
    public void A_fresh_install_plays_level_1_to_the_lobby_of_level_2_and_the_window_close_saves_every_key_in_its_place()
    {
        using var bot = new BotGame(levels: 1);
        var game = bot.Game;
        var container = game.Container;
        // What the main analytics provider's own start-up reports on a device.
        container.MainAnalyticsService.MarkReady();
        var clock = (ManualClock)game.Services.Clock;
        var sessionStart = clock.Now;
        game.Frames(1);
        int startCoins = game.Coins();
        TypeSolder[]? gridAtFight = null;
        var merged = new HashSet<TypeSolder>();
        string? savedAtFinish = null;
        Action<object?, StartFightEvent> onFight = (_, _) => gridAtFight = game.PlayerGrid();
        Action<object?, CharactersMergedEvent> onMerge = (_, e) => merged.Add(e.SoldierType);
        EventAggregator.Subscribe(onFight);
        EventAggregator.Subscribe(onMerge);
        try
        {
            while (!bot.Bot.IsFinished)
            {
                game.Frames(1);
                if (savedAtFinish == null && game.State() == GameplayStates.Finish && container.LevelController.StatusWinBattleResult) savedAtFinish = game.SaveText();
                Assert.True(game.World.Time.Time < 30 * 60, "level 1 was not won within half an hour of play");
            }
        }
        finally
        {
            EventAggregator.Unsubscribe(onFight);
            EventAggregator.Unsubscribe(onMerge);
        }
        clock.Advance(PlayedFor);
        game.UntilTheTeamsStand();

        Assert.True(bot.Bot.Summary is { Completed: true, Wins: 1 }, "the bot did not win level 1");
        Assert.Equal((GameplayStates.Lobby, 2), (game.State(), game.Level()));
        Assert.NotNull(gridAtFight);
        // No interstitial can be shown, so the win screen opened before the finish saved: the file already stands at level 2.
        Assert.Equal(2, (int)JsonNode.Parse(savedAtFinish!)!["LevelProgression"]!["CurrentLevel"]!);

        game.Quit();
        var save = game.ReadSave();
        Assert.Equal(Sections, save.Keys());

        var progression = save["LevelProgression"]!;
        Assert.Equal(["CurrentLevel", "CurrentCountFreeSoldier", "PlayerCommandDate", "SavedCompany", "TutorCompleted"], progression.Keys());
        Assert.Equal(2, (int)progression["CurrentLevel"]!);
        Assert.Equal(container.LevelProgression.CurrentCountFreeSoldier.Value, (int)progression["CurrentCountFreeSoldier"]!);
        Assert.True((int)progression["CurrentCountFreeSoldier"]! >= 0);
        foreach (var layout in new[] { "PlayerCommandDate", "SavedCompany" })
        {
            Assert.Equal(["CellComandPlayer"], progression[layout]!.Keys());
            var cells = progression[layout]!["CellComandPlayer"]!.AsArray();
            Assert.Equal(15, cells.Count);
            Assert.All(cells, cell => Assert.Equal(["CellStateType", "TypeS"], cell!.Keys()));
        }
        // The line-up is the grid as the fight began, and level 2's arena stands it up again cell by cell.
        Assert.Equal(gridAtFight, save.SavedLineUp());
        Assert.Equal(gridAtFight, game.PlayerGrid());
        Assert.True((bool)progression["TutorCompleted"]!, "the first level did not complete the lesson");

        var purchases = save["EconomicSaveModule"]!;
        Assert.Equal(["AddFightersData"], purchases.Keys());
        Assert.Equal(["Infantryman", "Archer"], purchases["AddFightersData"]!.Keys());
        int melee = (int)purchases["AddFightersData"]!["Infantryman"]!, ranged = (int)purchases["AddFightersData"]!["Archer"]!;
        Assert.Equal((container.AddFighterManager!.GetLevelOfUpgrade(AttackerType.Infantryman), container.AddFighterManager.GetLevelOfUpgrade(AttackerType.Archer)), (melee, ranged));

        // Every attempt paid by the rule, the fighters bought cost their prices, and nothing else moved the coins.
        int paid = bot.Attempts.Sum(a => a.Won ? RewardManager.RewardForLevel(a.Level) : RewardManager.RewardForLevel(a.Level) / 2);
        int spent = container.EconomicConfiguration.PriceOfFirst(melee) + container.EconomicConfiguration.PriceOfFirst(ranged);
        var wallet = save["Wallet"]!;
        Assert.Equal(["Coins", "Gems"], wallet.Keys());
        Assert.Equal(startCoins + paid - spent, (int)wallet["Coins"]!);
        Assert.Equal(game.Coins(), (int)wallet["Coins"]!);
        Assert.Equal(0, (int)wallet["Gems"]!);

        var epics = container.MonsterItemDatabase.Monsters;
        var storage = save["MonsterStorageData"]!;
        Assert.Equal(["ItemsList", "MonsterOrderIndex"], storage.Keys());
        Assert.Equal(epics.Select(m => ((int)m.TypeSolder).ToString(CultureInfo.InvariantCulture)), storage["ItemsList"]!.Keys());
        foreach (var monster in epics)
        {
            var item = storage["ItemsList"]![((int)monster.TypeSolder).ToString(CultureInfo.InvariantCulture)]!;
            Assert.Equal(["TypeSolder", "ItemStatus", "AdsWatched"], item.Keys());
            Assert.Equal(((int)monster.TypeSolder, 0, 0), ((int)item["TypeSolder"]!, (int)item["ItemStatus"]!, (int)item["AdsWatched"]!));
        }

        AssertCards(save["CardCollectionProgression"]!, container.CardCollection.GetActiveCards());
        AssertCards(save["EpicCollectionProgression"]!, container.EpicCardCollection.GetActiveCards());
        var saved = container.CardCollection.GetActiveCards().Select(card => card.SoldierType).ToList();
        Assert.Contains(TypeSolder.Th_Red, saved);
        Assert.Contains(TypeSolder.R_Demon, saved);
        Assert.All(merged, kind => Assert.Contains(kind, saved));
        Assert.Empty(container.EpicCardCollection.GetActiveCards());

        var analytics = save["AnalyticsSave"]!;
        Assert.Equal(AnalyticsKeys, analytics.Keys());
        Assert.Equal((1, 1), ((int)analytics["EventNStart"]!, (int)analytics["EventStart"]!));
        Assert.Equal((int)SessionEventState.Saved, (int)analytics["EventState"]!);
        Assert.Equal(sessionStart.ToString(AnalyticsSave.StartDateTimePattern, CultureInfo.CurrentCulture), (string)analytics["StartDateTime"]!);
        Assert.Equal(1, (int)analytics["SessionsCount"]!);
        Assert.Equal(melee + ranged, (int)analytics["CurrencySpentCount"]!);
        Assert.Equal(bot.Attempts.Count(a => a.Won), (int)analytics["CurrencyGainCount"]!);
        Assert.Equal(((int)PlayedFor.TotalMinutes, (int)PlayedFor.TotalSeconds), ((int)analytics["TotalMinutes"]!, (int)analytics["TotalSeconds"]!));
        Assert.Equal(0, (int)analytics["AdsViewd"]!);
    }

    private static void AssertCards(JsonNode section, IReadOnlyList<CardDataDescriptor> active)
    {
        Assert.Equal(active.Select((_, i) => $"Card_{i}"), section.Keys());
        for (int i = 0; i < active.Count; i++)
        {
            var card = section[$"Card_{i}"]!;
            Assert.Equal(["SoldierType", "CardRarity", "AttackType"], card.Keys());
            Assert.Equal(((int)active[i].SoldierType, (int)active[i].CardRarity, (int)active[i].AttackType),
                ((int)card["SoldierType"]!, (int)card["CardRarity"]!, (int)card["AttackType"]!));
        }
    }
}
