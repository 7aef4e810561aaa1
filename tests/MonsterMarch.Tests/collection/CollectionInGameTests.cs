/*
 * Checks the card collection inside a whole game run by GameHarness, where the container does the
 * wiring. The first test drives the state machine into the arena and posts merges. The second
 * earns an epic monster through rewarded ads, saves, and starts a second game from the saved text
 * to see that cards, purchase and shop offers survive.
 */
using System.Text.Json.Nodes;
using Core;
using Core.Ads;
using Core.CardCollection;
using Core.Events;
using Core.Monsters;
using Core.States;
using MonsterMarch.Tests.Analytics;
using MonsterMarch.Tests.Flow;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Collection;

[Xunit.Collection(ActiveWorldCollection.Name)]
public class CollectionInGameTests
{
    private static void Merged(TypeSolder kind) =>
        EventAggregator.Post(null, new CharactersMergedEvent { SoldierType = kind, Rarity = CardRarity.Common, AttackType = AttackerType.Infantryman });

    [Fact]
    public void In_the_arena_the_first_merge_into_a_kind_opens_the_card_obtain_state_once()
    {
        using var game = new GameHarness();
        game.Frames(1);
        var machine = game.Container.GameplayMachine;
        // The battle is reached by way of the Game state: the trigger event then moves the machine
        // on, and this is checked before the first merge.
        machine.SwitchToState(GameplayStates.Game);
        EventAggregator.Post(this, new PlayerTriggerEvent());
        Assert.Equal(GameplayStates.Battle, machine.Current!.State);

        // Th_Red is a starting card and must not open the state; Th_Green is still locked here and
        // must.
        Merged(TypeSolder.Th_Red);
        Assert.Equal(GameplayStates.Battle, machine.Current!.State);
        Merged(TypeSolder.Th_Green);
        Assert.Equal(GameplayStates.CardObtain, machine.Current!.State);

        machine.SwitchToState(GameplayStates.Battle);
        Merged(TypeSolder.Th_Green);
        Assert.Equal(GameplayStates.Battle, machine.Current!.State);
    }

    [Fact]
    public void Epic_ads_count_only_when_watched_and_the_game_saves_the_collection_between_the_wallet_and_the_analytics()
    {
        string saved;
        // The first game is disposed at the end of this block, before the next one starts. Its
        // save file is therefore read inside the block and kept as text.
        using (var game = new GameHarness())
        {
            game.Frames(1);
            Assert.Equal(1, game.Services.Preferences.GetInt(CardCollectionProgression.HAS_DATA_KEY));
            var provider = new RecordingAnalytic();
            game.Container.AnalyticManager!.AddProvider(provider);
            // No rewarded ad has been supplied yet, so this request brings up the popup and leaves
            // the count at 0.
            EventAggregator.Post(this, new EpicCardPurchaseData { TypeSolder = TypeSolder.Th_Kissy });
            Assert.True(game.Container.NoAdsPopupPresenter!.ProxyView.View!.GameObject.ActiveSelf);
            Assert.Equal(0, game.Container.MonsterStorage.GetItem(TypeSolder.Th_Kissy)!.AdsWatched);

            // From here on an ad counts as watched. The three requests below complete the
            // purchase, which is reported to analytics once and not once per ad.
            game.UseRewardedAd(new WatchedRewardedAd());
            Merged(TypeSolder.Th_Green);
            for (int ad = 0; ad < 3; ad++) EventAggregator.Post(this, new EpicCardPurchaseData { TypeSolder = TypeSolder.Th_Kissy });
            Assert.Equal(["MonsterPurchased epic_kissy"], provider.Calls.Where(call => call.StartsWith("MonsterPurchased")));

            game.Container.Player.Save();
            saved = File.ReadAllText(Path.Combine(game.DataFolder, "playerData.json"));
        }

        var root = JsonNode.Parse(saved)!.AsObject();
        // The comparison covers the order of the keys as well as their presence, so a module moved
        // in the save order fails here.
        Assert.Equal(["LevelProgression", "Wallet", "MonsterStorageData", "CardCollectionProgression", "EpicCollectionProgression", "AnalyticsSave", "EconomicSaveModule"],
            root.Select(section => section.Key));

        using var next = new GameHarness(saveFile: saved);
        next.UntilLoaded();
        // Th_Green comes from the merge in the first game. It stands between the two starting
        // cards because the list follows the album, not the time of unlocking.
        Assert.Equal([TypeSolder.Th_Red, TypeSolder.Th_Green, TypeSolder.R_Demon], next.Container.CardCollection.GetActiveCards().Select(card => card.SoldierType));
        Assert.True(next.Container.EpicCardCollection.CheckCardWasActivated(TypeSolder.Th_Kissy, CardRarity.Epic, AttackerType.Infantryman));
        // The container and the player must share one storage object, or the game would read a
        // different state from the one that is saved and loaded.
        Assert.Same(next.Container.MonsterStorage, next.Container.Player.MonsterStorage);
        Assert.Equal(ItemStatus.Purchased, next.Container.MonsterStorage.GetItem(TypeSolder.Th_Kissy)!.ItemStatus);
        // A purchased monster must no longer be offered by either button.
        Assert.DoesNotContain(TypeSolder.Th_Kissy, new[]
        {
            next.Container.MonsterPurchaseController.GetMonster(DisplayType.LeftButton)!.TypeSolder,
            next.Container.MonsterPurchaseController.GetMonster(DisplayType.RightButton)!.TypeSolder,
        });
    }
}
