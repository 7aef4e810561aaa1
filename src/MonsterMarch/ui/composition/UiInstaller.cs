using Core.Gameplay;
using Core.UI;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.Composition;

/// <summary>Builds the views in the scene and the models, use cases, proxies and presenters in front of them.</summary>
public static class UiInstaller
{
    public static void Install(GameContainer container)
    {
        var (registry, windows) = UiSceneBuilder.Build(container.World, container.CharactersHolder);
        HandOverAlbums(container, windows);
        var player = container.Player;
        var gameplayMachine = container.GameplayMachine;
        var addFighterManager = new AddFighterManager(container.EconomicConfiguration, container.Wallet, container.AddFighterData,
            container.FightersObserver, container.LevelProgression);
        container.AddFighterManager = addFighterManager;
        container.GameplayScreenPresenter = new GameplayScreenPresenter(new GameplayScreenModel(player, addFighterManager),
            new GameScreenProxyView(registry), new GameplayScreenUseCases(gameplayMachine));
        container.LevelController.DismissZone = registry.GetView<GameplayScreenView>()?.DismissZone;
        container.LobbyScreenPresenter = new LobbyScreenPresenter(new LobbyScreenModel(player), new LobbyScreenProxyView(registry),
            new LobbyScreenUseCases(gameplayMachine));
        container.WinScreenPresenter = new WinScreenPresenter(Factory.ViewModel.CreateWinScreenModel(player), new WinScreenProxyView(registry),
            new WinScreenUseCases(gameplayMachine));
        container.FailScreenPresenter = new FailScreenPresenter(Factory.ViewModel.CreateFailScreenModel(), new FailScreenProxyView(registry),
            new FailScreenUseCases(gameplayMachine, container.ApplicationMachine));
        container.NoAdsPopupPresenter = new NoAdsPopupPresenter(new NoAdsPopupProxyView(registry));
        container.ConsentWindowPresenter = new ConsentWindowPresenter(new ConsentWindowProxyView(registry), container.Platform.Browser,
            container.DeploymentSettings);
        InstallWindows(container, registry);
        InstallPauseMenu(container.World, registry);
    }

    // The player's save builds the albums with their cards, so the albums' scene parts come before anything asks for the player.
    private static void HandOverAlbums(GameContainer container, WindowScene windows)
    {
        container.CardCollectionView = windows.CardCollectionView;
        container.EpicCardCollectionView = windows.EpicCardCollectionView;
        container.CardsHolder.CommonCard = windows.CommonCard;
        container.CardsHolder.EpicCard = windows.EpicCard;
    }

    // The pause menu answers Esc on every screen; nothing else in the game holds it.
    private static void InstallPauseMenu(World world, UIManager registry)
    {
        var holder = new GameObject(world, nameof(PauseController));
        holder.SetActive(false);
        var pause = holder.AddComponent<PauseController>();
        pause.Constructor(new PauseMenuPresenter(new PauseMenuProxyView(registry), pause));
        holder.SetActive(true);
    }

    private static void InstallWindows(GameContainer container, UIManager registry)
    {
        var gameplayMachine = container.GameplayMachine;
        container.CardCollectionWindowPresenter = new CardCollectionWindowPresenter(new CardCollectionWindowModel(),
            new CardCollectionWindowProxyView(registry), new CardCollectionWindowUseCases(gameplayMachine, container.CardCollection));
        container.EpicCardCollectionWindowPresenter = new EpicCardCollectionWindowPresenter(new EpicCardCollectionWindowModel(),
            new EpicCardCollectionWindowProxyView(registry), new EpicCardCollectionWindowUseCases(gameplayMachine, container.EpicCardCollection));
        var cardObtainWindowModel = new CardObtainWindowModel();
        container.CardObtainWindowModel = cardObtainWindowModel;
        container.CardObtainWindowPresenter = new CardObtainWindowPresenter(cardObtainWindowModel, new CardObtainWindowProxyView(registry),
            new CardObtainWindowUseCases(gameplayMachine, registry));
        // The unlock controller takes the no-ad popup, which is in place by now.
        var monsters = container.MonsterPurchaseController;
        container.MonsterWindowPresenter = new MonsterWindowPresenter(new MonsterWindowModel(monsters, container.CharactersHolder, container.MonsterStorage),
            new MonsterWindowProxyView(registry), new MonsterWindowUseCases(monsters, gameplayMachine));
    }
}
