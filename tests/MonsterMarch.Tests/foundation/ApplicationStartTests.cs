/*
 * Starts the whole application through GameHarness and checks what start-up leaves behind and when
 * the player's data is saved. The harness builds the game, one frame brings it into gameplay, and
 * the tests then read its world, its container and the process-wide ServiceLocator. Because that
 * state is shared, the class belongs to the collection that runs one test at a time.
 */
using Core;
using Core.DISimple;
using Core.PlayerModule;
using Core.States;
using MonsterMarch.Tests.Harness;

namespace MonsterMarch.Tests.Foundation;

[Collection(ActiveWorldCollection.Name)]
public class ApplicationStartTests
{
    /// <summary>
    /// Takes the place of the player so that calls to Save can be counted without storing anything.
    /// </summary>
    private sealed class CountingPlayer : IPlayer
    {
        public int Saves;
        public IPrivacyPolicy Policy { get; } = new PrivacyPolicy();
        public ISettings Settings { get; } = new Settings(new MonsterMarch.Engine.MemoryPreferences());
        public ILevelProgression LevelProgression { get; }
        public IWallet Wallet { get; }
        public Core.Monsters.MonsterStorageData? MonsterStorage => null;

        public CountingPlayer()
        {
            LevelProgression = new LevelProgression();
            Wallet = new Wallet(LevelProgression);
        }
        public event Action? OnLoadCompleteEvent;

        // It always saves.
        public event Action<string> SavingUnavailable { add { } remove { } }

        public void Save() => Saves++;
        /// <summary>
        /// Reports completion within the call itself, so a listener must subscribe before Load is
        /// called or it hears nothing.
        /// </summary>
        public void Load() => OnLoadCompleteEvent?.Invoke();
    }

    [Fact]
    public void Start_fixes_the_frame_rate_and_runs_the_application_machine_into_gameplay()
    {
        using var game = new GameHarness();
        game.Frames(1);

        Assert.Equal(60, game.World.Application.TargetFrameRate);
        Assert.Equal(0, game.World.Application.VSyncCount);
        Assert.Equal(ApplicationStates.Gameplay, game.Container.ApplicationMachine.Current!.State);
        Assert.Same(game.Container.ApplicationMachine, ServiceLocator.Resolve<IStateMachine<ApplicationStates>>());
        Assert.True(ServiceLocator.IsServiceExist<Core.Composition.ApplicationStart>());
        Assert.NotNull(ServiceLocator.Resolve<Core.Gameplay.JoystickDetector>());
    }

    [Fact]
    public void Going_to_the_background_and_quitting_save_and_coming_back_does_not()
    {
        var player = new CountingPlayer();
        using var game = new GameHarness(player: player);
        game.Frames(1);

        game.World.Application.SetPaused(true);
        game.World.Application.SetPaused(false);
        // Checked after the return to the foreground, so a single save shows both that pausing
        // saved once and that neither start-up nor resuming did.
        Assert.Equal(1, player.Saves);
        game.World.Application.NotifyQuitting();
        Assert.Equal(2, player.Saves);
    }
}
