/*
 * Wires the presenters by hand: each gets a proxy over the shared view registry, and where it
 * needs them a model for its values and use cases that hold the state machines. The settings
 * window is built first, because both the screens and the pause menu take its presenter as an
 * argument. Proxies look their view up on first use, but the pause menu fetches the keys window at
 * once, so the scene builder must have registered the views before that call. Nothing is kept
 * here; the callers hold the returned presenters.
 */
using Configuration;
using Core.CardCollection;
using Core.Gameplay;
using Core.Gameplay.Map;
using Core.Monsters;
using Core.Monsters.Epic;
using Core.PlayerModule;
using Core.States;
using Core.UI;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace Core.Composition;

/// <summary>Builds the models, use cases, proxies and presenters in front of the views the scene builder placed.</summary>
public static class UiInstaller
{
    /// <summary>The screens, the consent window, the no-ad popup and the save notice.</summary>
    public static ScreenPresenters InstallScreens(UIManager registry, IPlayer player, IAddFighterManager addFighterManager,
        IStateMachine<GameplayStates> gameplayMachine, IStateMachine<ApplicationStates> applicationMachine, IBrowser browser,
        DeploymentSettings deploymentSettings, ResourceProgresBar levelProgressResources, ResourceHolder levels, ISettingsWindowPresenter settingsWindow) => new(
        new GameplayScreenPresenter(new GameplayScreenModel(player, addFighterManager), new GameScreenProxyView(registry),
            new GameplayScreenUseCases(gameplayMachine)),
        new LobbyScreenPresenter(new LobbyScreenModel(player, levelProgressResources, levels), new LobbyScreenProxyView(registry),
            new LobbyScreenUseCases(gameplayMachine, settingsWindow)),
        new WinScreenPresenter(Factory.ViewModel.CreateWinScreenModel(player), new WinScreenProxyView(registry),
            new WinScreenUseCases(gameplayMachine)),
        new FailScreenPresenter(Factory.ViewModel.CreateFailScreenModel(), new FailScreenProxyView(registry),
            new FailScreenUseCases(gameplayMachine, applicationMachine)),
        new NoAdsPopupPresenter(new NoAdsPopupProxyView(registry)),
        new ConsentWindowPresenter(new ConsentWindowProxyView(registry), browser, deploymentSettings),
        new SaveNoticePresenter(new SaveNoticeProxyView(registry)));

    /// <summary>The two albums, the card obtain window and the monster window.</summary>
    public static WindowPresenters InstallWindows(UIManager registry, IStateMachine<GameplayStates> gameplayMachine,
        ICardCollection cardCollection, ICardCollection epicCardCollection, MonsterPurchaseController monsters,
        CharactersHolder characters, MonsterStorageData storage)
    {
        // One model instance goes both to the presenter and into the returned record. A card set
        // through the record's CardObtainModel therefore lands in the object the presenter was
        // built with; a second instance would leave the two apart.
        var cardObtainWindowModel = new CardObtainWindowModel();
        return new WindowPresenters(
            new CardCollectionWindowPresenter(new CardCollectionWindowModel(), new CardCollectionWindowProxyView(registry),
                new CardCollectionWindowUseCases(gameplayMachine, cardCollection)),
            new EpicCardCollectionWindowPresenter(new EpicCardCollectionWindowModel(), new EpicCardCollectionWindowProxyView(registry),
                new EpicCardCollectionWindowUseCases(gameplayMachine, epicCardCollection)),
            cardObtainWindowModel,
            new CardObtainWindowPresenter(cardObtainWindowModel, new CardObtainWindowProxyView(registry),
                new CardObtainWindowUseCases(gameplayMachine, registry)),
            new MonsterWindowPresenter(new MonsterWindowModel(monsters, characters, storage), new MonsterWindowProxyView(registry),
                new MonsterWindowUseCases(monsters, gameplayMachine)));
    }

    /// <summary>The settings window, which the lobby and the pause menu open.</summary>
    public static ISettingsWindowPresenter InstallSettingsWindow(World world, UIManager registry, AppliedSettings settings, Action openKeys) =>
        new SettingsWindowPresenter(new SettingsWindowProxyView(registry), settings, world, openKeys);

    /// <summary>The pause menu answers the pause key on every screen; nothing else in the game holds it.</summary>
    public static void InstallPauseMenu(World world, UIManager registry, ISettingsWindowPresenter settingsWindow, KeyMap keys)
    {
        var holder = new GameObject(world, nameof(PauseController));
        // The holder is switched off before the component is added, so the controller does not
        // wake up until its Constructor call has handed over what it works with.
        holder.SetActive(false);
        var pause = holder.AddComponent<PauseController>();
        // The controller has to exist before its menu presenter, since the presenter takes it as
        // an argument and is then handed back to it. The settings presenter goes to both, so they
        // act on the same window.
        pause.Constructor(new PauseMenuPresenter(new PauseMenuProxyView(registry), pause, settingsWindow), settingsWindow, keys,
            registry.GetView<KeysWindowView>()!);
        // Activation comes last, when every dependency is in place.
        holder.SetActive(true);
    }
}
