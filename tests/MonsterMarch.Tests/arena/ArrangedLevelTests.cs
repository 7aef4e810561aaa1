/*
 * Plays the first level from the opening tap to a won fight and checks each step of its lesson.
 * The pointer tap starts the run, the event bus tells how many runners finish, and the arena grid
 * then shows who arrived. From there the steps depend on each other: a purchase opens the merge,
 * the merge opens the card window, and closing that window brings the fight button back.
 */
using Core;
using Core.Events;
using Core.View.Presenters;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.UI;
using MonsterMarch.Tests.UI.Windows;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Arena;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the event bus used here is static.
/// </summary>
[Collection(ActiveWorldCollection.Name)]
public class ArrangedLevelTests
{
    [Fact]
    public void A_first_level_teaches_buying_and_merging_on_the_way_to_a_won_fight()
    {
        using var arena = new ArenaDriver(new GameHarness(seed: 3));
        var game = arena.Game;
        game.Frames(1);
        // Minus one means no count has been announced yet. Starting from 0 would make 0 arrivals
        // equal 0 runners, and the second wait would end too early.
        int runners = -1, arrivals = 0;
        Action<object?, UpdateOnFinishRunner> onRunners = (_, e) => runners = e.CountOfRunners;
        Action<object?, ArenaAddPlayerFighter> onArrival = (_, _) => arrivals++;
        // Both handlers are in place before the tap, so no arrival goes uncounted, and the finally
        // block takes them off the shared bus even when a wait fails.
        EventAggregator.Subscribe(onRunners);
        EventAggregator.Subscribe(onArrival);
        try
        {
            game.Pointer.Tap(new System.Numerics.Vector2(400f, 300f));
            game.FramesUntil(() => arena.State == GameplayStates.Battle, WaitBounds.Runner);
            game.FramesUntil(() => runners >= 0 && arrivals == runners, waitingFor: "every runner to arrive in its cell");
        }
        finally
        {
            EventAggregator.Unsubscribe(onRunners);
            EventAggregator.Unsubscribe(onArrival);
        }
        arena.UntilTheCameraIsOverTheArena();
        Assert.True(runners >= 2, $"{runners} runners reached the arena");
        Assert.Equal(Enumerable.Repeat(Th_Red, runners), arena.Grid.Take(runners));

        // The lesson: first the buy button, with the soldiers not yet to be picked.
        var screen = arena.Screen;
        var input = game.Container.LevelController.PlayerInputSystem!;
        Assert.True(screen.DimmedScreen.GameObject.ActiveSelf && screen.AnimHand.GameObject.ActiveSelf);
        Assert.False(input.canRaycast);

        arena.Tap(screen.AddMeleeSoldierButton);
        // The runners fill the cells from 0 up, so the bought soldier lands at index runners: with
        // 3 runners, in cell 3.
        Assert.Equal(Th_Red, arena.Grid[runners]);
        // Then the merge of the first two cells, the only ones open, with the fight waiting for it.
        Assert.True(input.canRaycast);
        Assert.True(screen.MergeTextObject.GameObject.ActiveSelf);
        Assert.False(screen.DimmedScreen.GameObject.ActiveSelf);
        Assert.False(screen.FightButton.GameObject.ActiveSelf || screen.AddMeleeSoldierButton.GameObject.ActiveSelf);
        Assert.Equal([true, true, false], arena.Cells.Take(3).Select(cell => cell._touchShape!.Enabled));
        Assert.False(input.canDismiss);
        Assert.False(game.Container.LevelProgression.TutorCompleted);

        arena.Drag(0, arena.ScreenPointOf(1));
        Assert.Equal([Th_Empti, Th_Green], arena.Grid[..2]);
        // One bought and one lost in the merge cancel out: 3 runners become 4 fighters, then 3
        // again.
        Assert.Equal(runners, arena.Arena.PlayerFighters.Count);
        Assert.True(game.Container.LevelProgression.TutorCompleted);
        Assert.False(screen.MergeTextObject.GameObject.ActiveSelf);
        Assert.All(arena.Cells, cell => Assert.True(cell._touchShape!.Enabled));
        Assert.True(input.canDismiss);
        // The first merge into a kind unlocks its card; the fight waits until the player is back from it.
        Assert.Equal(GameplayStates.CardObtain, arena.State);
        Assert.False(screen.FightButton.GameObject.ActiveSelf);
        arena.Tap(((CardObtainWindowPresenter)game.Container.CardObtainWindowPresenter!).ProxyView.View!.ContinueButton);
        game.FramesUntil(() => arena.State == GameplayStates.Battle);
        Assert.True(screen.FightButton.GameObject.ActiveSelf && screen.AddMeleeSoldierButton.GameObject.ActiveSelf);

        arena.Tap(arena.Screen.FightButton);
        game.FramesUntil(() => arena.State == GameplayStates.Finish, WaitBounds.Fight);

        Assert.True(game.Container.LevelController.StatusWinBattleResult);
        // The green fighter exists only through the merge, so finding it in the saved team shows
        // that the merged grid was stored.
        Assert.Contains(game.Container.LevelProgression.PlayerCommanda.CellComandPlayer, cell => cell.TypeS == Th_Green);
    }
}
