using Core;
using Core.Events;
using Core.View.Presenters;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using static Core.TypeSolder;

namespace MonsterMarch.Tests.Arena;

[Collection(ActiveWorldCollection.Name)]
public class ArrangedLevelTests
{
    [Fact]
    public void A_first_level_runs_to_the_arena_where_a_bought_fighter_and_a_merge_win_the_fight()
    {
        using var arena = new ArenaDriver(new GameHarness(seed: 3));
        var game = arena.Game;
        game.Frames(1);
        int runners = -1, arrivals = 0;
        Action<object?, UpdateOnFinishRunner> onRunners = (_, e) => runners = e.CountOfRunners;
        Action<object?, ArenaAddPlayerFighter> onArrival = (_, _) => arrivals++;
        EventAggregator.Subscribe(onRunners);
        EventAggregator.Subscribe(onArrival);
        try
        {
            game.Pointer.Tap(new System.Numerics.Vector2(400f, 300f));
            game.FramesUntil(() => arena.State == GameplayStates.Battle, seconds: 60);
            game.FramesUntil(() => runners >= 0 && arrivals == runners, seconds: 30);
        }
        finally
        {
            EventAggregator.Unsubscribe(onRunners);
            EventAggregator.Unsubscribe(onArrival);
        }
        arena.UntilTheCameraIsOverTheArena();
        Assert.True(runners >= 2, $"{runners} runners reached the arena");
        Assert.Equal(Enumerable.Repeat(Th_Red, runners), arena.Grid.Take(runners));

        arena.Tap(arena.Screen._addMeleeSoldierButton);
        Assert.Equal(Th_Red, arena.Grid[runners]);
        arena.Drag(0, arena.ScreenPointOf(1));
        Assert.Equal([Th_Empti, Th_Green], arena.Grid[..2]);
        Assert.Equal(runners, arena.Arena.PlayerFighters.Count);
        // The first merge into a kind unlocks its card; the player continues from the card back to the arena.
        Assert.Equal(GameplayStates.CardObtain, arena.State);
        arena.Tap(((CardObtainWindowPresenter)game.Container.CardObtainWindowPresenter!).ProxyView.View!._continueButton);
        game.FramesUntil(() => arena.State == GameplayStates.Battle);

        arena.Tap(arena.Screen._fightButton);
        game.FramesUntil(() => arena.State == GameplayStates.Finish, seconds: 60);

        Assert.True(game.Container.LevelController.StatusWinBattleResult);
        Assert.Contains(game.Container.LevelProgression.PlayerCommanda.CellComandPlayer, cell => cell.TypeS == Th_Green);
    }
}
