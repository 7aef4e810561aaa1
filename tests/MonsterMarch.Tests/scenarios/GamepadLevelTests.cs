/*
 * Drives the game through its virtual gamepad and checks the outcome in the game's own state. The
 * first test goes in order from the lobby over the track to the arena, where it buys a fighter,
 * merges two and starts the fight. The second measures what cursor movement allocates per frame.
 * In the arena, CursorTo steers the stick frame by frame until the cursor reaches a screen point,
 * and the button presses that follow act at that point.
 */
using System.Numerics;
using Core;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Arena;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Scenarios;

/// <summary>Level 1 of a fresh install played with the gamepad alone: A in the lobby, the stick on the track, the shoulders and the cursor in the arena.</summary>
[Collection(ActiveWorldCollection.Name)]
public class GamepadLevelTests
{
    /// <summary>
    /// How near the cursor must come to its target to count as arrived; both are compared as screen
    /// positions.
    /// </summary>
    private const float CursorReach = 4f;

    [Fact]
    public void The_gamepad_plays_level_1_from_the_lobby_to_the_win_screen()
    {
        using var game = new GameHarness();
        var pad = game.Gamepad;
        game.UntilLoaded();
        game.FramesUntil(() => game.State() == GameplayStates.Lobby);
        game.Seconds(1f);

        pad.Press(PadButton.A);
        game.FramesUntil(() => game.State() == GameplayStates.Game, waitingFor: "A to start the level");

        // Steer one way and the other with the stick: the squad follows.
        float startX = game.Squad().Transform.Position.X;
        pad.Tilt(new Vector2(1f, 0f));
        game.Seconds(0.5f);
        float steeredX = game.Squad().Transform.Position.X;
        pad.Tilt(new Vector2(-1f, 0f));
        game.Seconds(0.5f);
        // The stick keeps its last tilt until told otherwise, so it is centred before the run
        // continues.
        pad.Tilt(Vector2.Zero);
        Assert.True(steeredX > startX + 0.1f, $"the stick did not steer the squad right: {startX} -> {steeredX}");

        game.FramesUntil(() => game.State() == GameplayStates.Battle, WaitBounds.Runner, "the squad to reach the arena");
        game.UntilTheCameraIsOverTheArena();
        game.UntilTheTeamsStand();
        var cells = game.Container.LevelController.BattleController!.PlayerCellPosition;
        int before = cells.Count(cell => cell.Solder != null);

        pad.Press(PadButton.LeftShoulder);
        game.FramesUntil(() => cells.Count(cell => cell.Solder != null) == before + 1, waitingFor: "the left shoulder to buy a melee fighter");
        game.Seconds(1f);

        var kind = cells[0].Solder!.SoldierType;
        // The merge below needs two fighters of one kind in the first two cells.
        Assert.Equal(kind, cells[1].Solder!.SoldierType);
        var driver = new ArenaDriver(game);
        CursorTo(game, driver.ScreenPointOf(1));
        // A drag: A goes down over cell 1, stays down while the cursor travels to cell 0, and is
        // let go there. The frames in between let the game see the press before the move, and the
        // release before the check.
        pad.Hold(PadButton.A);
        game.Frames(2);
        CursorTo(game, driver.ScreenPointOf(0));
        pad.Release(PadButton.A);
        game.Frames(2);
        Assert.True(cells[1].Solder == null && cells[0].Solder!.SoldierType != kind, "the cursor did not merge the first two fighters");

        CloseDialogs(game);
        var fight = UiQuery.FindButton(game.World, "FightButton");
        Assert.NotNull(fight);
        CursorTo(game, UiQuery.ScreenCenterOf(fight.RectTransform));
        pad.Press(PadButton.A);
        game.FramesUntil(() => game.IsShown(ScenarioPlay.WinScreen), WaitBounds.Fight, "the fight to be won");
    }

    [Fact]
    public void The_pad_moving_its_cursor_over_the_arena_allocates_nothing_per_frame()
    {
        using var arena = new ArenaDriver(lineUp: [(0, TypeSolder.Th_Red), (1, TypeSolder.Th_Red)]);
        var game = arena.Game;
        game.Gamepad.Tilt(new Vector2(0.6f, 0.3f));
        game.Frames(30);
        Assert.True(game.World.GamepadCursor.IsShown, "the arena did not take the pad's cursor");

        long bytes = SteadyStateAllocation.Measure(120, frame =>
        {
            // The lean reverses every 30 frames, so the cursor keeps moving yet sweeps back
            // instead of drifting off to one side.
            game.Gamepad.Tilt(frame % 60 < 30 ? new Vector2(0.6f, 0.3f) : new Vector2(-0.6f, -0.3f));
            game.Frames(1);
        });
        Assert.Equal(0, bytes);
    }

    /// <summary>Leans the stick towards the point until the pad's cursor stands on it.</summary>
    private static void CursorTo(GameHarness game, Vector2 target)
    {
        var cursor = game.World.GamepadCursor;
        game.FramesUntil(() =>
        {
            var gap = target - cursor.Position;
            if (cursor.IsShown && gap.Length() <= CursorReach)
            {
                game.Gamepad.Tilt(Vector2.Zero);
                return true;
            }
            // Far away the stick leans fully; within 60 it eases off, but never below 0.3, so the
            // cursor does not stall short of the target. A gap of 30 gives 0.5 + 0.3 = 0.8, a gap
            // of 6 gives 0.4.
            game.Gamepad.Tilt(gap.Length() > 60f ? Vector2.Normalize(gap) : gap / 60f + Vector2.Normalize(gap) * 0.3f);
            return false;
        }, waitingFor: $"the cursor to reach {target}");
    }

    /// <summary>A card window opened by the merge is closed with B, as a player steps back.</summary>
    private static void CloseDialogs(GameHarness game)
    {
        game.Seconds(1f);
        // Closing one window may leave the other showing, so B is pressed until neither is, with a
        // second for each to go.
        while (game.IsShown(ScenarioPlay.CardObtainWindow) || game.IsShown(ScenarioPlay.MonsterWindow))
        {
            game.Gamepad.Press(PadButton.B);
            game.Seconds(1f);
        }
    }
}
