/*
 * Gathers creation functions in three groups that work in two ways. The view functions ask the UI
 * manager found through the service locator for a screen, so they depend on what is registered at
 * the time of the call. The model and command functions only call constructors and return a new
 * object each time, with whatever it needs passed in.
 */
using Core.DISimple;
using Core.MVP;
using Core.PlayerModule;
using Core.States;
using Core.View.Manager;
using Core.View.Presenters;

namespace Core;

/// <summary>Creation functions for screens from their resource paths, screen models and commands.</summary>
public static class Factory
{
    public static class View
    {
        public static IView<IGameplayScreenPresenter>? CreateGameplayScreenView() => Screen<IView<IGameplayScreenPresenter>>(global::ScreenType.Game);

        public static IView<IWinScreenPresenter>? CreateWinScreenView() => Screen<IView<IWinScreenPresenter>>(global::ScreenType.Win);

        public static IView<IFailScreenPresenter>? CreateFailScreenView() => Screen<IView<IFailScreenPresenter>>(global::ScreenType.Fail);

        public static IView<ILobbyScreenPresenter>? CreateLobbyScreenView() => Screen<IView<ILobbyScreenPresenter>>(global::ScreenType.Lobby);

        /// <summary>
        /// The manager is resolved anew on each call. When none is registered the result is null
        /// instead of an exception, so callers have to handle a missing screen.
        /// </summary>
        private static T? Screen<T>(global::ScreenType type) where T : class => ServiceLocator.Resolve<IUIManager>()?.GetScreen<T>(type);
    }

    public static class ViewModel
    {
        public static WinScreenModel CreateWinScreenModel(IPlayer player) => new(player);

        public static FailScreenModel CreateFailScreenModel() => new();
    }

    public static class Commands
    {
        public static ICommand CreateTapToPlayCommand(IStateMachine<GameplayStates> stateMachine) => new TapToPlayCommand(stateMachine);

        public static ICommand CreateNextLevelTapCommand(IStateMachine<GameplayStates> stateMachine) => new NextLevelTapCommand(stateMachine);

        public static ICommand CreateRetryLevelTapCommand(IStateMachine<GameplayStates> stateMachine) => new RetryLevelTapCommand(stateMachine);

        /// <summary>
        /// Takes no state machine, because the command posts an event and leaves the work to its
        /// subscribers.
        /// </summary>
        public static ICommand CreateAddNewSolderCommand() => new AddNewSolderCommanda();

        public static ICommand CreateFigtiStartCommanda() => new FigtiStartCommanda();
    }
}
