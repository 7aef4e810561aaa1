/*
 * Plays the first level's lesson in the arena through the screen, the pointer and the containers
 * of a harness. Tests about when the lesson shows or ends jump to the arena with ArriveAtTheArena;
 * tests of the merge itself play the run with PlayToTheMergeLesson, measure the hand's movement
 * with SwipeOfTheHand and repeat it with DragAlong. Positions are screen pixels, so they hold only
 * for the window size and camera position at which they were measured.
 */
using System.Numerics;
using Core;
using Core.Events;
using Core.UI;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Scenarios;
using MonsterMarch.Tests.UI;
using static Core.TypeSolder;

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
        // Level and flag must be set before the arrival, because that is when the lesson is
        // started or skipped.
        game.Container.LevelProgression.TutorCompleted = completed;

        ArriveAtTheArena(game);

        var screen = game.Container.GameplayScreenPresenter!.ProxyView.View!;
        Assert.Equal(lesson, screen.DimmedScreen.GameObject.ActiveSelf);
        // A running lesson holds back arena input itself, so canRaycast is the opposite of lesson.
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
        // Gives the lesson frames in which it could wrongly start the merge step after the
        // purchase.
        game.Frames(2);

        Assert.Single(arena.PlayerFighters);
        Assert.False(screen.MergeTextObject.GameObject.ActiveSelf);
        Assert.True(game.Container.LevelController.PlayerInputSystem!.canRaycast);
        Assert.True(screen.FightButton.GameObject.ActiveSelf);
        Assert.All(arena.PlayerCellPosition, cell => Assert.True(cell._touchShape!.Enabled));
        // Waiting must not count as finishing: the flag stays false, so the lesson is still owed.
        Assert.False(game.Container.LevelProgression.TutorCompleted);
    }

    [Fact]
    public void Fighting_without_the_lesson_ends_it_so_later_loads_keep_the_coins()
    {
        using var game = new GameHarness();
        game.Frames(1);
        ArriveAtTheArena(game);
        var screen = game.Container.GameplayScreenPresenter!.ProxyView.View!;
        // Makes sure the lesson is up before the tap; otherwise the checks that it has ended would
        // pass without proving anything.
        Assert.True(screen.DimmedScreen.GameObject.ActiveSelf);

        game.Pointer.Tap(UiQuery.ScreenCenterOf(screen.FightButton.RectTransform));
        game.Frames(1);

        Assert.True(game.Container.LevelController.StatusBattleStarted);
        Assert.True(game.Container.LevelProgression.TutorCompleted);
        Assert.False(game.Container.TutorController.IsRunning);
        Assert.False(screen.DimmedScreen.GameObject.ActiveSelf || screen.AnimHand.GameObject.ActiveSelf);
        Assert.False(screen.FightButton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_merge_lesson_played_by_copying_the_hand_merges_the_pair_and_ends_the_lesson(int width, int height)
    {
        using var game = PlayToTheMergeLesson(width, height);
        var screen = game.Container.GameplayScreenPresenter!.ProxyView.View!;

        var (from, to) = SwipeOfTheHand(game, screen);
        DragAlong(game, from, to);

        // The first cell, where the drag began, is now Th_Empti and the second holds the merged
        // Th_Green.
        Assert.Equal([Th_Empti, Th_Green], game.PlayerGrid()[..2]);
        Assert.True(game.Container.LevelProgression.TutorCompleted);
        Assert.False(screen.HandRect.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_drop_off_the_twin_during_the_lesson_goes_back_with_a_hint_and_the_hand_still_shows_the_way_in_a_resized_window()
    {
        using var game = PlayToTheMergeLesson(540, 960);
        var screen = game.Container.GameplayScreenPresenter!.ProxyView.View!;
        var (from, to) = SwipeOfTheHand(game, screen);
        // Taken before the drag so that the whole grid can be compared, which also shows that no
        // other cell changed.
        var grid = game.PlayerGrid();

        // Past the twin, where a closed cell lies: the soldier goes back.
        DragAlong(game, from, to + (to - from) * 2f);

        Assert.Equal(grid, game.PlayerGrid());
        Assert.True(screen.LessonHint.GameObject.ActiveInHierarchy);
        Assert.Equal("Drop it on its twin", screen.LessonHintText.Value);
        Assert.True(screen.HandRect.GameObject.ActiveSelf);
        // Runs just past the hint's time; after that the hint must give way to the merge text
        // again.
        game.Seconds(GameplayScreenView.LessonHintSeconds + 0.1f);
        Assert.False(screen.LessonHint.GameObject.ActiveInHierarchy);
        Assert.True(screen.MergeTextObject.GameObject.ActiveInHierarchy);

        // The window changes its shape; the hand follows the cells.
        game.Pointer.ScreenWidth = 1280;
        game.Pointer.ScreenHeight = 720;
        (from, to) = SwipeOfTheHand(game, screen);
        // The points are measured anew after the resize, since the earlier pixel positions belong
        // to the old window.
        DragAlong(game, from, to);
        Assert.True(game.Container.LevelProgression.TutorCompleted);
        Assert.False(screen.LessonHint.GameObject.ActiveInHierarchy);
    }

    /// <summary>A fresh install's first run to the arena in a window of that size, and the soldier the lesson asks for bought.</summary>
    private static GameHarness PlayToTheMergeLesson(int width, int height)
    {
        // The fixed seed keeps the played run repeatable, and the window size is set before the
        // first frame.
        var game = new GameHarness(seed: 3);
        game.Pointer.ScreenWidth = width;
        game.Pointer.ScreenHeight = height;
        game.Frames(1);
        game.TapToPlay();
        game.FramesUntil(() => game.State() == GameplayStates.Battle, WaitBounds.Runner);
        var arena = game.Container.LevelController.BattleController!;
        // Waits for at least one fighter and for each occupied cell to hold a member of the team;
        // empty cells pass. Buying earlier could act on runners still being placed.
        game.FramesUntil(() => arena.PlayerFighters.Count > 0
            && arena.PlayerCellPosition.All(cell => cell.Solder is not { } fighter || arena.IsInTeam(fighter)), waitingFor: "the runners to stand in their cells");
        // The swipe is read in screen pixels, so a camera still moving would shift the points
        // between measuring and dragging.
        game.UntilTheCameraIsOverTheArena();
        game.TapButton("AddMeleeButton");
        return game;
    }

    /// <summary>
    /// The drag the hand shows: its fingertip, where the finger is drawn (its pivot, the top of the finger),
    /// over one swipe and a half. The swipe runs from the start to the end and jumps back; the widest jump
    /// between two frames is that one.
    /// </summary>
    private static (Vector2 From, Vector2 To) SwipeOfTheHand(GameHarness game, GameplayScreenView screen)
    {
        var finger = screen.Finger;
        var drawn = new List<Vector2>();
        // One and a half swipes are sampled so that at least one jump back falls inside, wherever
        // in the swipe the sampling starts. A swipe of 1 second at 60 frames a second would give
        // 91 samples.
        for (int frame = 0; frame <= GameplayScreenView.MergeSwipeSeconds * GameHarness.FramesPerSecond * 1.5f; frame++)
        {
            game.Frames(1);
            Assert.True(finger.GameObject.ActiveInHierarchy, "the hand is not shown");
            var rect = finger.ScreenRect;
            // The pivot is a fraction of the rectangle: with X 100, Width 40 and a pivot of 0.5,
            // the point is at 120.
            drawn.Add(new Vector2(rect.X, rect.Y) + finger.Pivot * new Vector2(rect.Width, rect.Height));
        }
        // Index 1 stands for the step from sample 0 to 1, the first that can be compared, so the
        // loop begins at 2.
        int jump = 1;
        for (int i = 2; i < drawn.Count; i++)
            if (Vector2.Distance(drawn[i], drawn[i - 1]) > Vector2.Distance(drawn[jump], drawn[jump - 1])) jump = i;
        // The sample after the jump is the start and the one before it the end. For x values 10,
        // 20, 30, 10 the widest step is at index 3, giving from 10 to 30.
        return (drawn[jump], drawn[jump - 1]);
    }

    private static void DragAlong(GameHarness game, Vector2 from, Vector2 to)
    {
        // Press, moves and release each get a frame of their own so that the game handles them one
        // after another. The steps run from 1/6 to 6/6, so the last move lands exactly on the
        // target before the release.
        game.Pointer.Press(from);
        game.Frames(1);
        for (int step = 1; step <= 6; step++)
        {
            game.Pointer.MoveTo(Vector2.Lerp(from, to, step / 6f));
            game.Frames(1);
        }
        game.Pointer.Release();
        game.Frames(1);
    }

    /// <summary>
    /// Skips the run on the track, so the arena starts without fighters; the test that buys one
    /// soldier and expects a single fighter depends on that. The last two frames let the arena and
    /// its screen settle before anything is read.
    /// </summary>
    private static void ArriveAtTheArena(GameHarness game)
    {
        game.Container.GameplayMachine.SwitchToState(GameplayStates.Game);
        EventAggregator.Post(game, new PlayerTriggerEvent());
        game.Container.GameplayMachine.SwitchToState(GameplayStates.Battle);
        game.Frames(2);
    }
}
