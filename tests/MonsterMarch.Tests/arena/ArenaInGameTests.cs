/*
 * Plays one saved line-up through the whole game: lobby, run, arena, fight and finish. The test
 * writes a save, loads it in a GameHarness, then moves the gameplay state machine along with taps
 * and one posted event, checking the state after each move. At the end it compares the saved team
 * with the line-up it began with, so a fight must not cost the player fighters.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Core;
using Core.Events;
using Core.PlayerModule;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Arena;

[Collection(ActiveWorldCollection.Name)]
public class ArenaInGameTests
{
    /// <summary>
    /// The index is the cell number: five melee kinds in cells 0 to 4, nothing in 5 to 9 and five
    /// ranged kinds in 10 to 14, which makes the ten fighters expected below.
    /// </summary>
    private static readonly TypeSolder[] LineUp =
    [
        TypeSolder.Th_Huggy, TypeSolder.Th_Rainbow, TypeSolder.Th_Huggy, TypeSolder.Th_Rainbow, TypeSolder.Th_Huggy,
        TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Empti, TypeSolder.Th_Empti,
        TypeSolder.R_King, TypeSolder.R_Worm, TypeSolder.R_King, TypeSolder.R_Worm, TypeSolder.R_King,
    ];

    private static string SaveFile(int level)
    {
        var cells = new JsonArray();
        // CellStateType must agree with the kind: 0 for an empty cell, 1 for a taken one.
        foreach (var kind in LineUp)
            cells.Add(new JsonObject { ["CellStateType"] = kind == TypeSolder.Th_Empti ? 0 : 1, ["TypeS"] = (int)kind });
        var progression = new JsonObject
        {
            ["CurrentLevel"] = level,
            ["CurrentCountFreeSoldier"] = 0,
            ["PlayerCommandDate"] = new JsonObject { ["CellComandPlayer"] = cells },
            ["SavedCompany"] = new JsonObject { ["CellComandPlayer"] = new JsonArray() },
            ["TutorCompleted"] = true,
        };
        return new JsonObject { ["LevelProgression"] = progression }.ToJsonString();
    }

    [Fact]
    public void A_saved_line_up_plays_from_the_lobby_through_the_arena_and_the_fight_to_the_finish()
    {
        using var game = new GameHarness(seed: 2, saveFile: SaveFile(level: 6));
        game.UntilLoaded();
        // Gives the teams one frame per cell, and one more, to be created before they are counted.
        game.Frames(PlayerCommandDate.CellCount + 1);
        var machine = game.Container.GameplayMachine;
        var arena = game.Container.LevelController.BattleController!;
        Assert.Equal(10, arena.PlayerFighters.Count);
        Assert.NotEmpty(arena.EnemyFighters);

        game.Pointer.Tap(new Vector2(400f, 300f));
        game.Frames(1);
        Assert.Equal(GameplayStates.Game, machine.Current!.State);
        // What the arena entrance announces when the squad rides into it.
        EventAggregator.Post(this, new PlayerTriggerEvent());
        Assert.Equal(GameplayStates.Battle, machine.Current!.State);
        // The battle screen and camera get a second to settle before the button's screen position
        // is read and tapped.
        game.Seconds(1f);
        var fight = UiQuery.FindButton(game.World, "FightButton");
        Assert.NotNull(fight);
        game.Pointer.Tap(UiQuery.ScreenCenterOf(fight!.RectTransform));
        game.Frames(1);
        Assert.True(game.Container.LevelController.StatusBattleStarted);

        game.FramesUntil(() => machine.Current!.State == GameplayStates.Finish, WaitBounds.Fight);
        var saved = game.Container.LevelProgression.PlayerCommanda.CellComandPlayer;
        // Compares kinds in cell order with the gaps left out, so a fighter may change cells but
        // not its place in the sequence. Only the first ten are taken, so extra fighters after
        // them would not fail the test.
        Assert.Equal(LineUp.Where(k => k != TypeSolder.Th_Empti), saved.Select(c => c.TypeS).Where(k => k != TypeSolder.Th_Empti).Take(10));
    }
}
