/*
 * Tests the window that offers a monster in exchange for watched ads: what it shows, how a watched
 * ad updates it and who answers a decline. The constructor initialises the container's presenter,
 * and tests fill the window through SetMonsterWindowParams or open it with Show. Two tests call
 * Host, which wires a second presenter to a state that records the calls it gets. Taps on the
 * window then reach that state, and its records are what the tests check.
 */
using Core;
using Core.Ads;
using Core.States;
using Core.UI;
using Core.View.Presenters;
using MonsterMarch.Tests.Flow;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using static MonsterMarch.Tests.UI.Windows.WindowDriver;

namespace MonsterMarch.Tests.UI.Windows;

[Collection(ActiveWorldCollection.Name)]
public sealed class MonsterWindowTests : IDisposable
{
    private readonly GameHarness _game = new();

    public MonsterWindowTests()
    {
        _game.Frames(1);
        Presenter.Init();
    }

    private MonsterWindowPresenter Presenter => (MonsterWindowPresenter)_game.Container.MonsterWindowPresenter!;
    private MonsterWindowView Window => Presenter.ProxyView.View!;

    /// <summary>
    /// Each PurchaseMonster call counts as one watched ad, so two calls on a monster that needs
    /// five give "2/5". The descriptor must exist for the kind given.
    /// </summary>
    private void Watch(TypeSolder kind, int ads)
    {
        var descriptor = _game.Container.CharactersHolder.GetPlayerSoldierDescriptor(kind)!;
        for (int i = 0; i < ads; i++) _game.Container.MonsterStorage.PurchaseMonster(kind, descriptor);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_offer_shows_the_monster_its_ads_progress_and_takes_the_boss_place_on_a_boss_level(bool isBossLevel)
    {
        // On a fresh save the left button offers the catalogue's last monster, which needs 5 ads.
        Assert.Equal(TypeSolder.Th_OrangeRainbow, _game.Container.MonsterPurchaseController.GetMonster(DisplayType.LeftButton)!.TypeSolder);
        Watch(TypeSolder.Th_OrangeRainbow, 2);

        Presenter.SetMonsterWindowParams(isBossLevel, DisplayType.LeftButton);

        Assert.Equal(("Orange Rainbow", "A BLAZING CHAMPION OF EVERY COLOUR.", "9k", "900"),
            (Window.NameText.Value, Window.DescriptionText.Value, Window.HealthText.Value, Window.DamageText.Value));
        Assert.Equal(("2/5", "VIEW 3 ADS TO GET THE MONSTER!"), (Window.AdsText.Value, Window.AdsDescriptionText.Value));
        var bar = Window.AdsProgressBar;
        // Two of five ads give 2 / 5 = 0.4, compared to three decimals.
        Assert.Equal(0.4f, bar.FilledImage.FillAmount, 3);
        // Scales start at one segment, so index i stands for i + 1 segments. The single active
        // scale must be the one whose count equals the ads needed, here 5.
        Assert.Equal([5], bar.Scales.Select((scale, i) => (scale, count: i + 1)).Where(s => s.scale.GameObject.ActiveSelf).Select(s => s.count));
        var place = isBossLevel ? Window.BossPanelPlaceholder : Window.UsualPanelPlaceholder;
        // The panel copies position and size from one of two placeholders, chosen by whether the
        // level is a boss level.
        Assert.Equal((place.AnchoredPosition, place.SizeDelta), (Window.UsualPanel.AnchoredPosition, Window.UsualPanel.SizeDelta));
        Assert.Equal(isBossLevel, Window.BossText.ActiveSelf);
        // The picture is the showcase's live figure of the window's place.
        Assert.Equal(Core.Monsters.MonsterSceneView.PictureOf(DisplayType.MainWindow), Window.MonsterImage.SpriteId);
    }

    [Fact]
    public void A_watched_ad_that_does_not_unlock_raises_the_count_in_the_open_window()
    {
        // The ad must be replaced before the confirm tap, so that the tap ends in a watched ad at
        // once.
        _game.UseRewardedAd(new WatchedRewardedAd());
        var host = Host();
        var monster = _game.Container.MonsterPurchaseController.GetMonster(DisplayType.MainWindow)!;
        // Three ads are needed, so one watched ad cannot unlock the monster. The later texts
        // follow from this number: 1/3 watched and 3 - 1 = 2 left.
        Assert.Equal(3, monster.AdsCount);
        Presenter.SetMonsterWindowParams(false, DisplayType.MainWindow);
        Presenter.Show();
        Assert.Equal("0/3", Window.AdsText.Value);

        Tap(_game, Window.ConfirmButton);

        // The host is told once, for the slot the window was opened with, and its answer is to set
        // the window's parameters again. That second call is what brings the new count on screen.
        Assert.Equal([DisplayType.MainWindow], host.Updates);
        Assert.Equal(("1/3", "VIEW 2 ADS TO GET THE MONSTER!"), (Window.AdsText.Value, Window.AdsDescriptionText.Value));
        Assert.Equal(1f / 3f, Window.AdsProgressBar.FilledImage.FillAmount, 3);
    }

    [Fact]
    public void Declining_is_answered_by_the_state_that_opened_the_window_and_by_no_other()
    {
        // The arena's battle state answers by closing the window and staying in the arena.
        EnterArena(_game);
        Presenter.Show();
        Tap(_game, Window.DismissButton);
        Assert.Equal(GameplayStates.Battle, State(_game));
        Assert.False(Window.GameObject.ActiveSelf);

        // From here on a decline must reach the host. The count of exactly 1 also shows that the
        // decline already answered by the arena was not passed to it.
        var host = Host();
        Presenter.Show();
        Tap(_game, Window.DismissButton);
        Assert.Equal(1, host.Dismissals);
    }

    /// <summary>Puts the window's buttons in front of a state of its own that stands in for the arena's battle state.</summary>
    private MonsterWindowHost Host()
    {
        var host = new MonsterWindowHost(Presenter);
        // The machine must be in the Battle state before the presenter uses it, because the
        // window's answers go to the machine's current state.
        var machine = new BaseStateMachine<GameplayStates>(host);
        machine.SwitchToState(GameplayStates.Battle);
        // This presenter shares the model and the UI manager with the container's one, so tests
        // can keep showing and reading the window through Presenter while the taps are answered by
        // the host's machine.
        var presenter = new MonsterWindowPresenter(Presenter.Model, new MonsterWindowProxyView(UIManager._instance),
            new MonsterWindowUseCases(_game.Container.MonsterPurchaseController, machine));
        presenter.Init();
        return host;
    }

    public void Dispose() => _game.Dispose();
}
