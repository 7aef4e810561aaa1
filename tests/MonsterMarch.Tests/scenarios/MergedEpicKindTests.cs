/*
 * Plays two arena sessions through ArenaDriver to check how merging and the epic album treat a
 * kind that belongs to both. The first test merges two pairs, inspects the obtain card, the album
 * and the purchase offers, then starts the fight, quits and loads the save text into a second
 * game. The second begins with two merged fighters already saved, merges them away and unlocks the
 * kind through the album. Cards must be closed before the next drag or tap, because the game
 * leaves the Battle state while one is open.
 */
using Core;
using Core.Ads;
using Core.Monsters;
using Core.UI;
using Core.View.Presenters;
using MonsterMarch.Tests.Arena;
using MonsterMarch.Tests.Flow;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.UI;
using MonsterMarch.Tests.UI.Windows;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Scenarios;

/// <summary>Th_BlueEspresso is a step of the melee chain and an epic monster at once.</summary>
[Collection(ActiveWorldCollection.Name)]
public class MergedEpicKindTests
{
    /// <summary>From this level on the arena has the epic album and the epic offers.</summary>
    private const int EpicLevel = 6;

    /// <summary>
    /// An open card is a precondition: the tap asserts that a usable ContinueButton is on the
    /// screen. Frames then run until Battle is back, so the caller can drag again at once.
    /// </summary>
    private static void CloseTheCard(ArenaDriver arena)
    {
        arena.Game.TapButton("ContinueButton");
        arena.Game.FramesUntil(() => arena.State == GameplayStates.Battle);
    }

    /// <summary>
    /// The album must be open, since its view is reached without a null check. No frames are
    /// awaited after the tap, so the state has to read Battle straight away.
    /// </summary>
    private static void CloseTheEpicAlbum(ArenaDriver arena)
    {
        arena.Tap(((EpicCardCollectionWindowPresenter)arena.Game.Container.EpicCardCollectionWindowPresenter!).ProxyView.View!.CloseButton);
        Assert.Equal(GameplayStates.Battle, arena.State);
    }

    [Fact]
    public void A_merge_into_it_opens_its_epic_card_unlocks_it_in_the_album_and_the_offers_and_every_merged_one_comes_back()
    {
        // Declared outside the using block because the text has to outlive the first game and seed
        // the second.
        string saved;
        // Four equal fighters in cells 1 to 4 give two separate merges, 1 onto 2 and 3 onto 4.
        using (var arena = new ArenaDriver(EpicLevel, lineUp: [(1, Th_blue), (2, Th_blue), (3, Th_blue), (4, Th_blue)]))
        {
            var game = arena.Game;
            arena.Drag(1, arena.ScreenPointOf(2));

            Assert.Equal(Th_BlueEspresso, arena.Grid[2]);
            Assert.Equal(GameplayStates.CardObtain, arena.State);
            var window = ((CardObtainWindowPresenter)game.Container.CardObtainWindowPresenter!).ProxyView.View!;
            Assert.Equal("BLUE ESPRESSO", window.CharacterName.Value);
            Assert.Equal(CardObtainWindowLayout.EpicBody, window.CardBodySprite.Color);
            CloseTheCard(arena);
            // The second one is a merge like any other: its card is open already.
            arena.Drag(3, arena.ScreenPointOf(4));
            // The extra frame gives a card the chance to open before the state is compared.
            game.Frames(1);
            Assert.Equal((GameplayStates.Battle, Th_BlueEspresso), (arena.State, arena.Grid[4]));

            arena.Tap(arena.Screen.EpicCollectionButton);
            var card = WindowDriver.EpicMeleeCard(game, Th_BlueEspresso);
            Assert.Equal((false, true), (card.CardPurchaseButton.GameObject.ActiveSelf, card.AlreadyPurchasedText.ActiveSelf));
            Assert.Equal(ItemStatus.Purchased, game.Container.MonsterStorage.GetItem(Th_BlueEspresso)!.ItemStatus);
            var offers = game.Container.MonsterPurchaseController;
            // Seven offers are taken: five for the main window and one for each side button. A
            // null offer would throw here instead of passing as absent.
            var offered = Enumerable.Range(0, 5).Select(_ => offers.GetMonster(DisplayType.MainWindow)!.TypeSolder)
                .Append(offers.GetMonster(DisplayType.LeftButton)!.TypeSolder).Append(offers.GetMonster(DisplayType.RightButton)!.TypeSolder);
            Assert.DoesNotContain(Th_BlueEspresso, offered);

            CloseTheEpicAlbum(arena);
            arena.Tap(arena.Screen.FightButton);
            Assert.True(game.Container.LevelController.StatusBattleStarted);
            game.Quit();
            saved = game.SaveText();
        }

        using var next = new GameHarness(saveFile: saved);
        next.UntilLoaded();
        next.UntilTheTeamsStand();
        // Cells 1 and 3 were emptied by the drags, so the merged pair has to return in cells 2 and
        // 4.
        Assert.Equal([Th_Empti, Th_Empti, Th_BlueEspresso, Th_Empti, Th_BlueEspresso], next.PlayerGrid()[..5]);
    }

    [Fact]
    public void Unlocked_by_ads_it_takes_the_last_empty_cell_after_the_saved_ones_were_merged_away()
    {
        // A save from before merges unlocked it: two merged ones in the team, the monster still locked.
        using var arena = new ArenaDriver(EpicLevel, lineUp: [(3, Th_BlueEspresso), (4, Th_BlueEspresso)]);
        var game = arena.Game;
        game.UseRewardedAd(new WatchedRewardedAd());
        arena.Drag(3, arena.ScreenPointOf(4));
        Assert.Equal(Th_Rainbow, arena.Grid[4]);
        CloseTheCard(arena);
        // This is the condition the test depends on: the grid has lost both fighters, yet the team
        // lookup still reports the kind. An unlock that trusted the lookup could take the fighter
        // for already placed.
        Assert.True(game.Container.LevelProgression.IsSoldierExistInTeam(Th_BlueEspresso), "the saved team no longer lists the merged ones");

        arena.Tap(arena.Screen.EpicCollectionButton);
        var card = WindowDriver.EpicMeleeCard(game, Th_BlueEspresso);
        arena.Tap(card.CardPurchaseButton);
        arena.Tap(card.CardPurchaseButton);
        CloseTheEpicAlbum(arena);

        Assert.Equal(Th_BlueEspresso, arena.Grid[^1]);
        // Together with the check of the last cell, this proves that the unlock placed exactly one
        // copy.
        Assert.Single(arena.Grid, kind => kind == Th_BlueEspresso);
    }
}
