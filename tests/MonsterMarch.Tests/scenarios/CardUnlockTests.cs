/*
 * Merges two pairs of the same first kind in the arena and checks that only the first merge opens
 * the new kind's card. Afterwards the game is quit, its save text is searched for the card, and a
 * second game is started from that text. The save outlives the first game because it is held
 * outside that game's using block.
 */
using Core;
using Core.Gameplay.ArenaLogic;
using Core.View.Presenters;
using MonsterMarch.Tests.Arena;
using MonsterMarch.Tests.Autoplay;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.UI.Windows;

namespace MonsterMarch.Tests.Scenarios;

[Collection(ActiveWorldCollection.Name)]
public class CardUnlockTests
{
    [Theory]
    [InlineData(AttackerType.Infantryman)]
    [InlineData(AttackerType.Archer)]
    public void The_first_merge_into_a_kind_opens_its_card_once_and_the_save_keeps_the_card(AttackerType attackType)
    {
        MergeChains.TryGetFirstKind(attackType, out var first);
        MergeChains.TryGetMergeResult(attackType, first, out var merged);
        string saved;
        // Four soldiers of the first kind are just enough for two equal merges: cells 0 and 1 for
        // the new card, cells 2 and 3 for the repeat.
        using (var game = new GameHarness(saveFile: BotGame.SaveFile(level: 2, [first, first, first, first])))
        {
            game.UntilLoaded();
            var cards = game.Container.CardCollection;
            // Without this check a card that was open from the start would make the later ones
            // pass.
            Assert.False(cards.CheckCardWasActivated(merged, CardRarity.Common, attackType));
            game.LoseTheSquadOnTheTrack();
            game.UntilTheCameraIsOverTheArena();
            var arena = new ArenaDriver(game);

            // The merged soldier stands in the cell dropped on, and the cell dragged from is left
            // empty.
            arena.Drag(0, arena.ScreenPointOf(1));
            Assert.Equal([TypeSolder.Th_Empti, merged, first, first], arena.Grid[..4]);
            Assert.Equal(GameplayStates.CardObtain, game.State());
            Assert.True(game.IsShown(ScenarioPlay.CardObtainWindow));
            var window = ((CardObtainWindowPresenter)game.Container.CardObtainWindowPresenter!).ProxyView.View!;
            Assert.Equal(game.Container.CharactersHolder.GetPlayerSoldierDescriptor(merged)!.Name.ToUpperInvariant(), window.CharacterName.Value);
            Assert.True(cards.CheckCardWasActivated(merged, CardRarity.Common, attackType));

            game.TapButton("ContinueButton");
            game.FramesUntil(() => game.State() == GameplayStates.Battle);
            Assert.False(game.IsShown(ScenarioPlay.CardObtainWindow));
            // The next merge into the same kind finds its card open already.
            arena.Drag(2, arena.ScreenPointOf(3));
            Assert.Equal([TypeSolder.Th_Empti, merged, TypeSolder.Th_Empti, merged], arena.Grid[..4]);
            // Gives the game a frame in which a second card window could still open.
            game.Frames(1);
            Assert.Equal(GameplayStates.Battle, game.State());

            game.Quit();
            saved = game.SaveText();
        }

        var section = System.Text.Json.Nodes.JsonNode.Parse(saved)!["CardCollectionProgression"]!.AsObject();
        // Two merges made this kind, yet exactly one entry may match it in kind, rarity and attack
        // type.
        Assert.Single(section, card => (int)card.Value!["SoldierType"]! == (int)merged
            && (int)card.Value["CardRarity"]! == (int)CardRarity.Common && (int)card.Value["AttackType"]! == (int)attackType);
        using var reloaded = new GameHarness(saveFile: saved);
        reloaded.UntilLoaded();
        Assert.True(reloaded.Container.CardCollection.CheckCardWasActivated(merged, CardRarity.Common, attackType));
    }
}
