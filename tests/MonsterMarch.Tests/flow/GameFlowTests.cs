/*
 * Drives a whole game through GameHarness and checks which states the application and gameplay
 * machines stand in. The tests build a harness, run one frame to get past the start step, then act
 * by switching GameplayMachine directly or by posting on the static EventAggregator. Machines,
 * level controller, wallet and progression are reached through game.Container. Since the
 * aggregator is shared by the whole process, the class belongs to ActiveWorldCollection, whose
 * test classes xUnit does not run in parallel with one another.
 */
using Core;
using Core.Events;
using Core.States;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Flow;

[Collection(ActiveWorldCollection.Name)]
public class GameFlowTests
{
    /// <summary>
    /// Matches the whole log text, so rewording that line in the game makes this count 0 instead of
    /// breaking the build.
    /// </summary>
    private static int PrepareEntries(LogCapture log) => log.Entries.Count(e => e.Message == "Prepare State == enter");

    [Fact]
    public void A_first_run_reaches_the_lobby_within_the_start_step()
    {
        // The capture has to start before the harness, or a Prepare entered during start-up would
        // be missed and the count of 1 below would fail.
        using var log = LogCapture.Start();
        using var game = new GameHarness();
        game.Frames(1);

        Assert.Equal(ApplicationStates.Gameplay, game.Container.ApplicationMachine.Current!.State);
        Assert.Equal(GameplayStates.Lobby, game.Container.GameplayMachine.Current!.State);
        Assert.Equal(1, PrepareEntries(log));
        Assert.NotNull(game.Container.LevelController.LevelInstance);
    }

    [Fact]
    public void With_a_save_file_the_gameplay_begins_on_a_later_frame_at_the_saved_level()
    {
        using var game = new GameHarness(saveFile: """{ "LevelProgression": { "CurrentLevel": 3, "CurrentCountFreeSoldier": 0, "PlayerCommandDate": { "CellComandPlayer": [] }, "SavedCompany": { "CellComandPlayer": [] }, "TutorCompleted": true } }""");
        game.Frames(1);
        // With a save, one frame only gets as far as Loading, whereas a first run is already in
        // the lobby by then.
        Assert.Equal(ApplicationStates.Loading, game.Container.ApplicationMachine.Current!.State);

        game.UntilLoaded();
        Assert.Equal(GameplayStates.Lobby, game.Container.GameplayMachine.Current!.State);
        Assert.Equal(3, game.Container.LevelProgression.CurrentLevel.Value);
    }

    [Fact]
    public void A_squad_at_the_arena_means_nothing_in_the_lobby_and_ends_the_run_in_the_game()
    {
        using var game = new GameHarness();
        game.Frames(1);
        var machine = game.Container.GameplayMachine;

        // The same event is posted twice: in Lobby it must change nothing, in Game it must lead to
        // Battle.
        EventAggregator.Post(this, new PlayerTriggerEvent());
        Assert.Equal(GameplayStates.Lobby, machine.Current!.State);

        machine.SwitchToState(GameplayStates.Game);
        Assert.True(game.Container.LevelController.PlayerIsMoving);
        EventAggregator.Post(this, new PlayerTriggerEvent());
        Assert.Equal(GameplayStates.Battle, machine.Current!.State);
        Assert.False(game.Container.LevelController.PlayerIsMoving);
        Assert.True(game.Container.LevelController.LevelLostInTheArena);
    }

    [Fact]
    public void A_lost_level_pays_its_consolation_and_the_retry_rebuilds_the_same_level_twice()
    {
        using var log = LogCapture.Start();
        using var game = new GameHarness();
        game.Frames(1);
        var machine = game.Container.GameplayMachine;
        // Read before the loss, so the check below holds whatever balance a first run starts with.
        int coins = game.Container.Wallet.GetMoneyCount(MoneyType.Coins);

        machine.SwitchToState(GameplayStates.Game);
        EventAggregator.Post(this, new GameFinishEvent());
        game.Seconds(2.1f);
        Assert.Equal(GameplayStates.Finish, machine.Current!.State);
        Assert.Equal(coins + 100, game.Container.Wallet.GetMoneyCount(MoneyType.Coins));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "playerData.json")));

        // What the fail screen's continue button does.
        machine.SwitchToState(GameplayStates.Prepare);
        game.Container.ApplicationMachine.SwitchToState(ApplicationStates.Loading);
        game.UntilLoaded();

        // Three entries: one at start-up, one from the direct switch to Prepare and one from the
        // reload through Loading. The level must still be 1, as a loss does not advance it.
        Assert.Equal(3, PrepareEntries(log));
        Assert.Equal(GameplayStates.Lobby, machine.Current!.State);
        Assert.Equal(1, game.Container.LevelProgression.CurrentLevel.Value);
    }

    [Theory]
    [InlineData(GameplayStates.CardCollection)]
    [InlineData(GameplayStates.EpicCardCollection)]
    [InlineData(GameplayStates.CardObtain)]
    public void A_window_opened_from_the_arena_stops_the_arena_input_until_it_closes(GameplayStates window)
    {
        using var game = new GameHarness();
        game.Frames(1);
        // The first level's lesson holds the input itself; this is about the windows alone.
        game.Container.LevelProgression.TutorCompleted = true;
        var machine = game.Container.GameplayMachine;
        var input = game.Container.LevelController.PlayerInputSystem!;
        machine.SwitchToState(GameplayStates.Game);
        // Moves the machine from Game to Battle, the state to which the window returns at the end.
        EventAggregator.Post(this, new PlayerTriggerEvent());
        Assert.True(input.Enabled && input.canRaycast);

        machine.SwitchToState(window);
        Assert.False(input.canRaycast);
        machine.SwitchToState(GameplayStates.Battle);
        Assert.True(input.canRaycast);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_rate_us_prompt_is_asked_for_on_entering_the_lobby_of_level_4_only(int level, bool asked)
    {
        using var game = new GameHarness();
        game.Frames(1);
        int posts = 0;
        // Kept in a variable so that Subscribe and Unsubscribe receive the same delegate.
        // Subscribing after the first frame leaves posts from start-up out of the count.
        Action<object?, OnRateUsInvoke> count = (_, _) => posts++;
        EventAggregator.Subscribe(count);
        try
        {
            game.Container.LevelProgression.CurrentLevel.SetValue(level);
            // Entering Prepare again leads back to the lobby with the level just set, which is
            // what triggers the prompt.
            game.Container.GameplayMachine.SwitchToState(GameplayStates.Prepare);
            Assert.Equal(asked ? 1 : 0, posts);
        }
        finally
        {
            // The aggregator outlives the test, so a handler left behind would go on counting
            // during later tests.
            EventAggregator.Unsubscribe(count);
        }
    }
}
