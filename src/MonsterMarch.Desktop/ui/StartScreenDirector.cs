using Core;
using Core.Ads;
using Core.Composition;
using Core.Events;
using Core.PlayerModule;
using Core.UI;
using Core.View.Presenters;
using MonsterMarch.Engine;

namespace MonsterMarch.Desktop;

/// <summary>
/// A developer's shortcut (--start-screen): once the first lobby is up, plays the game forward to the
/// named screen the way the flow would get there, so each screen can be looked at in the window (the
/// arena's drag, merge and purchase are played by <see cref="ArrangeDirector"/>). The
/// win and fail screens open a few seconds in (run 300 frames). The windows open over the arena: the
/// two albums, the card obtain window with the first merge's card, and the monster window as the
/// arena offers it (monster-boss on the first boss level). arena-boss shows the arena of a boss level
/// (the save's level if it is one, else the first), the boss's offer declined. The pause menu opens over
/// the start of the run, with its quit question for pause-quit. The consent window opens over the lobby; on the way to
/// any other screen it is accepted the moment it comes up, so that it covers nothing. The house ads need
/// the ads to fill: ad-interstitial wins the first level with the offer and shows the interstitial that follows,
/// ad-rewarded plays a rewarded ad over the lobby as soon as one has loaded.
/// The settings open over the lobby (keys: with the player's keys over them), or over the pause menu for pause-settings. rating opens the
/// rating dialog the lobby of level 4 asks for.
/// </summary>
public sealed class StartScreenDirector : Behaviour
{
    /// <summary>The screens the option accepts.</summary>
    public static readonly IReadOnlyList<string> Screens =
        ["lobby", "game", "arena", "arena-drag", "arena-merge", "arena-dismiss", "arena-buy", "arena-miss", "win", "fail", "collection", "epic", "obtain",
            "monster", "monster-boss", "arena-boss", "pause", "pause-quit", "consent", "ad-interstitial", "ad-rewarded", "settings", "keys", "pause-settings", "rating"];

    /// <summary>The level the win screen is shown on: the first with the multiplier offer.</summary>
    private const int OfferLevel = 3;

    /// <summary>The level the boss layout of the monster window is shown on.</summary>
    private const int BossLevel = 8;

    // Both teams stand on their cells one cell a frame after the lobby's level is built; the arena's buy
    // buttons are judged on the grid as it then stands.
    private static readonly int TeamsStandFrames = PlayerCommandDate.CellCount + 1;

    private GameContainer _game = null!;
    private string _screen = "";
    private int _lobbyFrames;
    private bool _declineBossOffer;

    public static void Attach(World world, GameContainer game, string screen)
    {
        var holder = new GameObject(world, nameof(StartScreenDirector));
        holder.SetActive(false);
        var director = holder.AddComponent<StartScreenDirector>();
        director._game = game;
        director._screen = screen;
        holder.SetActive(true);
        if (screen != "consent") EventAggregator.Subscribe<OnShowConsent>(director.AcceptConsent);
    }

    protected override void OnDestroy() => EventAggregator.Unsubscribe<OnShowConsent>(AcceptConsent);

    protected override void Update()
    {
        if (_declineBossOffer)
        {
            if (UiQuery.FindButton(World, "DismissButton")?.TryTap() == true) Enabled = false;
            return;
        }
        var machine = _game.GameplayMachine;
        if (machine.Current?.State != GameplayStates.Lobby) return;
        // The win screen wants a level with the offer; the level is rebuilt for it and the run starts a frame later,
        // once the first level is gone.
        int level = _screen switch
        {
            "win" or "ad-interstitial" => OfferLevel,
            "monster-boss" => BossLevel,
            "arena-boss" when !Core.Level.LevelController.IsBossLevel(_game.LevelProgression.CurrentLevel.Value) => BossLevel,
            _ => 0,
        };
        if (_game.LevelProgression.CurrentLevel.Value < level)
        {
            _game.LevelProgression.CurrentLevel.SetValue(level);
            machine.SwitchToState(GameplayStates.Prepare);
            _lobbyFrames = 0;
            return;
        }
        if (++_lobbyFrames <= TeamsStandFrames) return;
        if (_screen == "rating")
        {
            // The lobby of level 4 asks once the start-up has switched the prompt on.
            if (!_game.AnalyticLoader.IsDone) return;
            Enabled = false;
            EventAggregator.Post(this, new OnRateUsInvoke());
            return;
        }
        if (_screen == "ad-rewarded")
        {
            if (_game.AdsManager.Handler(AdType.Reward) is { } rewarded && rewarded.IsAdReady())
            {
                Enabled = false;
                _game.AdsManager.InvokeAd(AdType.Reward, new AdsInvokeData { Reason = nameof(RewardType.Money).ToLowerInvariant() });
            }
            return;
        }
        Enabled = false;
        if (_screen == "lobby") return;
        if (_screen == "consent")
        {
            EventAggregator.Post(this, new OnShowConsent());
            return;
        }
        if (_screen is "settings" or "keys")
        {
            _game.SettingsWindowPresenter.Open();
            if (_screen == "keys") World.Find("UICanvas/KeysWindow")?.GetComponent<KeysWindowView>()?.Open(_game.Keys);
            return;
        }
        (_game.LobbyScreenPresenter as LobbyScreenPresenter)?.OnPlayTap();
        switch (_screen)
        {
            case "arena":
                EventAggregator.Post(this, new PlayerTriggerEvent());
                break;
            case "arena-boss":
                EventAggregator.Post(this, new PlayerTriggerEvent());
                Enabled = true;
                _declineBossOffer = true;
                break;
            case var arrange when ArrangeDirector.Plays(arrange):
                EventAggregator.Post(this, new PlayerTriggerEvent());
                ArrangeDirector.Attach(World, _game, arrange);
                break;
            case "win" or "ad-interstitial":
                // The arena ends the fight as won; the battle state opens the finish 3 s later.
                EventAggregator.Post(this, new PlayerTriggerEvent());
                EventAggregator.Post(this, new FinishFightEvent { Win = true });
                break;
            case "fail":
                // The run ends on the track; the finish follows 2 s later.
                EventAggregator.Post(this, new GameFinishEvent());
                break;
            case "collection":
                EventAggregator.Post(this, new PlayerTriggerEvent());
                _game.GameplayScreenPresenter.OnCollectionButton();
                break;
            case "epic":
                EventAggregator.Post(this, new PlayerTriggerEvent());
                _game.GameplayScreenPresenter.OnEpicCollectionButton();
                break;
            case "obtain":
                // The first merge into a new kind unlocks its card and opens the window.
                EventAggregator.Post(this, new PlayerTriggerEvent());
                EventAggregator.Post(this, new CharactersMergedEvent
                {
                    SoldierType = TypeSolder.Th_Green, Rarity = CardRarity.Common, AttackType = AttackerType.Infantryman,
                });
                break;
            case "pause" or "pause-quit" or "pause-settings":
                World.Find(nameof(PauseController))?.GetComponent<PauseController>()?.Pause();
                if (_screen == "pause-quit") UiQuery.FindButton(World, "QuitButton")?.TryTap();
                if (_screen == "pause-settings") UiQuery.FindButton(World, "SettingsButton")?.TryTap();
                break;
            case "monster" or "monster-boss":
                EventAggregator.Post(this, new PlayerTriggerEvent());
                ShowMonsterOffer(_screen == "monster-boss");
                break;
        }
    }

    /// <summary>Heard after the lobby state has shown the window: hiding the shown window accepts it.</summary>
    private void AcceptConsent(object? sender, OnShowConsent e) => _game.ConsentWindowPresenter.Hide();

    /// <summary>The window's offer as the arena opens it on entry: the rotation's next monster.</summary>
    private void ShowMonsterOffer(bool isBossLevel)
    {
        var window = _game.MonsterWindowPresenter;
        window.Init();
        var monster = _game.MonsterPurchaseController.GetMonster(DisplayType.MainWindow);
        _game.MonsterShowcase.ToggleMonsterGroup(true);
        _game.MonsterShowcase.SetDisplayType(DisplayType.MainWindow, monster?.TypeSolder ?? TypeSolder.Th_Empti);
        window.SetMonsterWindowParams(isBossLevel, DisplayType.MainWindow);
        window.Show();
    }
}
