using Core.Gameplay;
using Core.UI;
using Core.View.Presenters;

namespace Core.Composition;

/// <summary>Builds the views in the scene and the models, use cases, proxies and presenters in front of them.</summary>
public static class UiInstaller
{
    public static void Install(GameContainer container)
    {
        var registry = UiSceneBuilder.Build(container.World, container.CharactersHolder);
        var player = container.Player;
        var gameplayMachine = container.GameplayMachine;
        var addFighterManager = new AddFighterManager(container.EconomicConfiguration, container.Wallet, container.AddFighterData,
            container.LevelProgression);
        container.AddFighterManager = addFighterManager;
        container.GameplayScreenPresenter = new GameplayScreenPresenter(new GameplayScreenModel(player, addFighterManager),
            new GameScreenProxyView(registry), new GameplayScreenUseCases(gameplayMachine));
        container.LobbyScreenPresenter = new LobbyScreenPresenter(new LobbyScreenModel(player), new LobbyScreenProxyView(registry),
            new LobbyScreenUseCases(gameplayMachine));
        container.WinScreenPresenter = new WinScreenPresenter(Factory.ViewModel.CreateWinScreenModel(player), new WinScreenProxyView(registry),
            new WinScreenUseCases(gameplayMachine));
        container.FailScreenPresenter = new FailScreenPresenter(Factory.ViewModel.CreateFailScreenModel(), new FailScreenProxyView(registry),
            new FailScreenUseCases(gameplayMachine, container.ApplicationMachine));
        container.NoAdsPopupPresenter = new NoAdsPopupPresenter(new NoAdsPopupProxyView(registry));
        container.ConsentWindowPresenter = new ConsentWindowPresenter(new ConsentWindowProxyView(registry), container.Platform.Browser,
            container.DeploymentSettings);
    }
}
