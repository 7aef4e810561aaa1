using Core;
using Core.Events;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.UI;

namespace MonsterMarch.Tests.Flow;

[Collection(ActiveWorldCollection.Name)]
public class TutorialTests
{
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    public void The_lesson_runs_only_on_the_first_level_until_it_is_completed(int level, bool completed, bool lesson)
    {
        using var game = new GameHarness();
        game.Frames(1);
        game.Container.LevelProgression.CurrentLevel.SetValue(level);
        game.Container.LevelProgression.TutorCompleted = completed;

        ArriveAtTheArena(game);

        var screen = game.Container.GameplayScreenPresenter!.ProxyView.View!;
        Assert.Equal(lesson, screen.DimmedScreen.GameObject.ActiveSelf);
        Assert.Equal(!lesson, game.Container.LevelController.PlayerInputSystem!.canRaycast);
        Assert.Equal(lesson, game.Container.TutorController.IsRunning);
    }

    [Fact]
    public void Without_a_pair_in_the_first_two_cells_the_merge_lesson_waits_and_the_fight_stays_open()
    {
        using var game = new GameHarness();
        game.Frames(1);
        ArriveAtTheArena(game);
        var screen = game.Container.GameplayScreenPresenter!.ProxyView.View!;
        var arena = game.Container.LevelController.BattleController!;

        // The squad was lost on the track: the one soldier bought has nothing to merge with.
        game.Container.AddFighterManager!.AddFighter(AttackerType.Infantryman);
        game.Frames(2);

        Assert.Single(arena.PlayerFighters);
        Assert.False(screen.MergeTextObject.GameObject.ActiveSelf);
        Assert.True(game.Container.LevelController.PlayerInputSystem!.canRaycast);
        Assert.True(screen.FightButton.GameObject.ActiveSelf);
        Assert.All(arena.PlayerCellPosition, cell => Assert.True(cell._touchShape!.Enabled));
        Assert.False(game.Container.LevelProgression.TutorCompleted);
    }

    [Fact]
    public void Fighting_without_the_lesson_ends_it_so_later_loads_keep_the_coins()
    {
        using var game = new GameHarness();
        game.Frames(1);
        ArriveAtTheArena(game);
        var screen = game.Container.GameplayScreenPresenter!.ProxyView.View!;
        Assert.True(screen.DimmedScreen.GameObject.ActiveSelf);

        game.Pointer.Tap(UiQuery.ScreenCenterOf(screen.FightButton.RectTransform));
        game.Frames(1);

        Assert.True(game.Container.LevelController.StatusBattleStarted);
        Assert.True(game.Container.LevelProgression.TutorCompleted);
        Assert.False(game.Container.TutorController.IsRunning);
        Assert.False(screen.DimmedScreen.GameObject.ActiveSelf || screen.AnimHand.GameObject.ActiveSelf);
        Assert.False(screen.FightButton.GameObject.ActiveSelf);
    }

    private static void ArriveAtTheArena(GameHarness game)
    {
        game.Container.GameplayMachine.SwitchToState(GameplayStates.Game);
        EventAggregator.Post(game, new PlayerTriggerEvent());
        game.Container.GameplayMachine.SwitchToState(GameplayStates.Battle);
        game.Frames(2);
    }
}
