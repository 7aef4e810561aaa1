/*
 * Checks the save file and the game's final state after the bot has played level 1 of a fresh
 * install. The playing happens once, in the FirstLevelPlay fixture, which xUnit creates before the
 * first test and hands to each of them; the tests only read what it recorded. Many checks compare
 * key lists in order, so renaming, adding or moving a saved field fails here even when its value
 * is right. Others work a saved number out again from the recorded attempts, purchases and merges.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Core;
using Core.Analytics;
using Core.CardCollection;
using Core.Gameplay;
using MonsterMarch.Tests.Foundation;

namespace MonsterMarch.Tests.Scenarios;

/// <summary>Level 1 of a fresh install, played once by the bot, and what the player and the save file then hold.</summary>
[Collection(ActiveWorldCollection.Name)]
public class FirstLevelTests : IClassFixture<FirstLevelPlay>
{
    /// <summary>
    /// The order counts, since the list is compared as a sequence with the keys of the save.
    /// </summary>
    private static readonly string[] Sections =
    [
        "LevelProgression", "Wallet", "MonsterStorageData", "CardCollectionProgression", "EpicCollectionProgression", "AnalyticsSave", "EconomicSaveModule",
    ];

    /// <summary>
    /// These are the exact names in the save file. A respelled name here would no longer match the
    /// key that is written.
    /// </summary>
    private static readonly string[] AnalyticsKeys =
    [
        "EventNStart", "EventStart", "EventState", "StartDateTime", "SessionsCount", "CurrencySpentCount", "CurrencyGainCount", "TotalMinutes", "TotalSeconds", "AdsViewd",
    ];

    /// <summary>
    /// Shared by all tests of the class, so a test must not change the recorded save or lists.
    /// </summary>
    private readonly FirstLevelPlay _play;

    public FirstLevelTests(FirstLevelPlay play) => _play = play;

    private JsonNode Progression => _play.Save["LevelProgression"]!;

    [Fact]
    public void The_bot_wins_level_1_and_is_back_in_the_lobby_of_level_2()
    {
        Assert.True(_play.Summary is { Completed: true, Wins: 1 }, "the bot did not win level 1");
        Assert.Equal((GameplayStates.Lobby, 2), (_play.StateAfterwards, _play.LevelAfterwards));
    }

    [Fact]
    public void The_win_has_saved_level_2_before_its_screen_opens()
    {
        // No interstitial can be shown, so the win screen opened before the finish saved: the file already stands at level 2.
        Assert.Equal(2, (int)_play.SaveAtFinish!["LevelProgression"]!["CurrentLevel"]!);
    }

    [Fact]
    public void The_window_close_saves_every_section_in_its_place()
    {
        Assert.Equal(Sections, _play.Save.Keys());
    }

    [Fact]
    public void The_saved_progress_stands_at_level_2_with_the_free_soldiers_and_the_lesson_done()
    {
        Assert.Equal(["CurrentLevel", "CurrentCountFreeSoldier", "PlayerCommandDate", "SavedCompany", "TutorCompleted"], Progression.Keys());
        Assert.Equal(2, (int)Progression["CurrentLevel"]!);
        // Compares the file with the count the running game held after quitting; the next line
        // adds that it may not be negative.
        Assert.Equal(_play.FreeSoldiers, (int)Progression["CurrentCountFreeSoldier"]!);
        Assert.True((int)Progression["CurrentCountFreeSoldier"]! >= 0);
        Assert.True((bool)Progression["TutorCompleted"]!, "the first level did not complete the lesson");
    }

    [Theory]
    [InlineData("PlayerCommandDate")]
    [InlineData("SavedCompany")]
    public void Both_saved_line_ups_hold_the_state_and_the_kind_of_all_fifteen_cells(string layout)
    {
        Assert.Equal(["CellComandPlayer"], Progression[layout]!.Keys());
        var cells = Progression[layout]!["CellComandPlayer"]!.AsArray();
        Assert.Equal(15, cells.Count);
        // Each cell is checked for its two keys only; which soldier stands where is compared in
        // the line-up test.
        Assert.All(cells, cell => Assert.Equal(["CellStateType", "TypeS"], cell!.Keys()));
    }

    [Fact]
    public void The_saved_line_up_is_the_grid_the_fight_began_with_and_level_2_stands_it_up_again()
    {
        // The grid is filled in by the fight event, so null here means that no fight was ever
        // reported.
        Assert.NotNull(_play.GridAtFight);
        // The line-up is the grid as the fight began, and level 2's arena stands it up again cell by cell.
        Assert.Equal(_play.GridAtFight, _play.Save.SavedLineUp());
        Assert.Equal(_play.GridAtFight, _play.GridAfterwards);
    }

    [Fact]
    public void The_saved_purchases_count_the_fighters_bought_of_each_kind()
    {
        var purchases = _play.Save["EconomicSaveModule"]!;
        Assert.Equal(["AddFightersData"], purchases.Keys());
        Assert.Equal(["Infantryman", "Archer"], purchases["AddFightersData"]!.Keys());
        Assert.Equal(_play.FightersBought, SavedPurchases());
    }

    [Fact]
    public void The_coins_are_the_start_and_the_rewards_less_the_prices_of_the_fighters_bought()
    {
        // Every attempt paid by the rule, the fighters bought cost their prices, and nothing else moved the coins.
        var (melee, ranged) = SavedPurchases();
        // A won attempt pays the level's full reward, a lost one half of it. The division is
        // between whole numbers, so an odd reward rounds down: 25 would pay 12.
        int paid = _play.Attempts.Sum(a => a.Won ? RewardManager.RewardForLevel(a.Level) : RewardManager.RewardForLevel(a.Level) / 2);
        // The two kinds are priced separately, each by its own number of purchases, because the
        // price depends on how many of that kind were bought before.
        int spent = _play.Economy.PriceOfFirst(melee) + _play.Economy.PriceOfFirst(ranged);
        var wallet = _play.Save["Wallet"]!;
        Assert.Equal(["Coins", "Gems"], wallet.Keys());
        Assert.Equal(_play.StartCoins + paid - spent, (int)wallet["Coins"]!);
        // The line above checks the saved coins against the sum worked out here, this one against
        // the wallet of the running game. Together they tell a wrong sum from a wrong save.
        Assert.Equal(_play.Coins, (int)wallet["Coins"]!);
        Assert.Equal(0, (int)wallet["Gems"]!);
    }

    [Fact]
    public void No_epic_monster_is_unlocked_or_watched_for_yet()
    {
        var storage = _play.Save["MonsterStorageData"]!;
        Assert.Equal(["ItemsList", "MonsterOrderIndex"], storage.Keys());
        // The items are keyed by the number of their kind written as text, in the order of the
        // monster database. The invariant culture keeps that text the same on any machine.
        Assert.Equal(_play.EpicMonsters.Select(kind => ((int)kind).ToString(CultureInfo.InvariantCulture)), storage["ItemsList"]!.Keys());
        foreach (var kind in _play.EpicMonsters)
        {
            var item = storage["ItemsList"]![((int)kind).ToString(CultureInfo.InvariantCulture)]!;
            Assert.Equal(["TypeSolder", "ItemStatus", "AdsWatched"], item.Keys());
            Assert.Equal(((int)kind, 0, 0), ((int)item["TypeSolder"]!, (int)item["ItemStatus"]!, (int)item["AdsWatched"]!));
        }
    }

    [Fact]
    public void The_saved_cards_are_the_first_kinds_and_every_kind_a_merge_made()
    {
        AssertCards(_play.Save["CardCollectionProgression"]!, _play.ActiveCards);
        AssertCards(_play.Save["EpicCollectionProgression"]!, _play.ActiveEpicCards);
        var saved = _play.ActiveCards.Select(card => card.SoldierType).ToList();
        Assert.Contains(TypeSolder.Th_Red, saved);
        Assert.Contains(TypeSolder.R_Demon, saved);
        // Merges are recorded from events during play, so this ties the cards to what really
        // happened. The comparison above only shows that the file agrees with the game's own
        // collection.
        Assert.All(_play.Merged, kind => Assert.Contains(kind, saved));
        // With no active epic card, the comparison above also requires the epic section of the
        // save to be empty.
        Assert.Empty(_play.ActiveEpicCards);
    }

    [Fact]
    public void The_analytics_count_one_session_from_its_start_for_the_time_played()
    {
        var analytics = _play.Save["AnalyticsSave"]!;
        Assert.Equal(AnalyticsKeys, analytics.Keys());
        Assert.Equal((1, 1), ((int)analytics["EventNStart"]!, (int)analytics["EventStart"]!));
        Assert.Equal((int)SessionEventState.Saved, (int)analytics["EventState"]!);
        // Formatted with the pattern of AnalyticsSave and the current culture, because the saved
        // text is compared character by character.
        Assert.Equal(_play.SessionStart.ToString(AnalyticsSave.StartDateTimePattern, CultureInfo.CurrentCulture), (string)analytics["StartDateTime"]!);
        Assert.Equal(1, (int)analytics["SessionsCount"]!);
        var playedFor = FirstLevelPlay.PlayedFor;
        // Both values are totals cut to whole numbers, not parts of one time: 150 seconds are
        // saved as 2 minutes and 150 seconds, not as 2 and 30.
        Assert.Equal(((int)playedFor.TotalMinutes, (int)playedFor.TotalSeconds), ((int)analytics["TotalMinutes"]!, (int)analytics["TotalSeconds"]!));
        Assert.Equal(0, (int)analytics["AdsViewd"]!);
    }

    [Fact]
    public void The_analytics_count_the_fighters_paid_for_and_the_levels_won()
    {
        var analytics = _play.Save["AnalyticsSave"]!;
        var (melee, ranged) = SavedPurchases();
        // Counts purchases, not coins: two melee fighters and one ranged give 3, whatever they
        // cost.
        Assert.Equal(melee + ranged, (int)analytics["CurrencySpentCount"]!);
        // Lost attempts pay coins too, as the coin test shows, but only wins are counted here.
        Assert.Equal(_play.Attempts.Count(a => a.Won), (int)analytics["CurrencyGainCount"]!);
    }

    /// <summary>
    /// Reads the numbers from the save rather than from the running game, so the coin and analytics
    /// tests check the file against itself.
    /// </summary>
    private (int Melee, int Ranged) SavedPurchases()
    {
        var bought = _play.Save["EconomicSaveModule"]!["AddFightersData"]!;
        return ((int)bought["Infantryman"]!, (int)bought["Archer"]!);
    }

    private static void AssertCards(JsonNode section, IReadOnlyList<CardDataDescriptor> active)
    {
        // Cards are keyed by position, Card_0, Card_1 and so on, without gaps. Comparing the whole
        // key list also catches a surplus card, which the loop below would not reach.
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
