/*
 * Checks the boss level arithmetic, the return of surplus soldiers to the free stock, and the
 * rebuilding of the level on Prepare. The last two need a running game, so they take the
 * controller and progression from a harness after its first frame and trigger the work by an event
 * or a state switch.
 */
using Core.Events;
using Core.Level;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Flow;

[Collection(ActiveWorldCollection.Name)]
public class LevelControllerTests
{
    [Theory]
    [InlineData(8, true, 1)]
    [InlineData(12, false, 1)]
    [InlineData(16, true, 2)]
    [InlineData(24, true, 3)]
    public void Every_eighth_level_is_a_boss_level(int level, bool boss, int index)
    {
        Assert.Equal(boss, LevelController.IsBossLevel(level));
        // The index is checked only for boss levels (16 gives 2, 24 gives 3); the 1 given for
        // level 12 is never compared.
        if (boss) Assert.Equal(index, LevelController.BossIndex(level));
    }

    [Fact]
    public void Soldiers_left_over_join_the_free_stock_with_its_log_lines()
    {
        using var game = new GameHarness();
        game.Frames(1);
        var stock = game.Container.LevelProgression.CurrentCountFreeSoldier;
        stock.SetValue(2);
        // Started after the stock is set, because the comparison below covers the entire captured
        // log, including order, spelling and trailing spaces.
        using var log = LogCapture.Start();

        EventAggregator.Post(this, new BalanceBySquadToFillTheCellsEvents { CountOfSoldiersLeft = 4 });

        Assert.Equal(6, stock.Value);
        string line = new('+', 50);
        Assert.Equal(
            [line, "Count strt FreeSolder == 2 ", "Curent FreeSolder == 4 ", "Curent FreeSolder + Strt coutn FreeSolder == 6 ", "Curent FreeSolder at LevelProgres == 6 ", line],
            log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void Each_prepare_replaces_the_level_and_places_a_fresh_squad_that_the_camera_follows()
    {
        using var game = new GameHarness();
        game.Frames(1);
        var controller = game.Container.LevelController;
        // Held so that the old instance can still be asked whether it was destroyed once the
        // controller has moved to the next one.
        var first = controller.LevelInstance!;
        Assert.Equal(1, controller.LevelData!._levelNumber);

        game.Container.LevelProgression.CurrentLevel.SetValue(2);
        game.Container.GameplayMachine.SwitchToState(Core.GameplayStates.Prepare);
        game.Frames(1);

        Assert.True(first.IsDestroyed);
        Assert.Equal(2, controller.LevelData!._levelNumber);
        Assert.True(game.Container.CameraFollow!.Target!.IsChildOf(controller.Squad!.Transform));
        Assert.False(controller.PlayerInputSystem!.Enabled);
    }
}
