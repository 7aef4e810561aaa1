/*
 * Checks how many close events the consent window posts and what it does to the pause and to taps.
 * Each test starts from a loaded lobby, starts counting closes, then posts the show event and runs
 * a frame before acting on the window. The hide tests call the presenter directly, while the
 * accept and link tests go through button taps.
 */
using Configuration;
using Core.Events;
using Core.Gameplay;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.Scenarios;

namespace MonsterMarch.Tests.UI.Windows;

[Collection(ActiveWorldCollection.Name)]
public class ConsentWindowTests
{
    private const string Window = "UICanvas/ConsentWindow";

    /// <summary>
    /// Waits for loading to end and runs one more frame, so that tests start with the lobby up. The
    /// caller owns the returned game and must dispose it.
    /// </summary>
    private static GameHarness LobbyGame()
    {
        var game = new GameHarness();
        game.UntilLoaded();
        game.Frames(1);
        return game;
    }

    [Fact]
    public void Hiding_a_window_that_was_never_shown_posts_nothing()
    {
        using var game = LobbyGame();
        // The counter has to exist before the action under test, or a close posted by it would be
        // missed.
        using var closes = new EventCounter<OnCloseConsent>();

        game.Container.ConsentWindowPresenter.Hide();

        Assert.Equal(0, closes.Posts);
    }

    [Fact]
    public void Hiding_the_shown_window_posts_one_close_and_a_second_hide_posts_nothing()
    {
        using var game = LobbyGame();
        using var closes = new EventCounter<OnCloseConsent>();
        EventAggregator.Post(game, new OnShowConsent());
        game.Frames(1);

        game.Container.ConsentWindowPresenter.Hide();
        // The second call finds the window already hidden, so the count stays at 1.
        game.Container.ConsentWindowPresenter.Hide();

        Assert.Equal(1, closes.Posts);
    }

    [Fact]
    public void Accepting_posts_one_close_and_leaves_the_window_active_and_the_lobby_under_it_takes_the_next_tap()
    {
        using var game = LobbyGame();
        using var closes = new EventCounter<OnCloseConsent>();
        EventAggregator.Post(game, new OnShowConsent());
        game.Frames(1);
        Assert.True(GamePause.IsHeld(game.World));

        game.TapButton("AcceptButton");

        Assert.Equal(1, closes.Posts);
        // Accepting leaves the window's object active, so activity alone does not tell whether
        // consent is still being asked. The released pause and the lobby taking a tap show that it
        // is over.
        Assert.True(game.IsShown(Window));
        Assert.False(GamePause.IsHeld(game.World));
        game.TapToPlay();
    }

    [Fact]
    public void The_links_open_the_shipped_pages_in_the_browser_and_leave_the_window_up()
    {
        using var game = LobbyGame();
        using var closes = new EventCounter<OnCloseConsent>();
        EventAggregator.Post(game, new OnShowConsent());
        game.Frames(1);

        game.TapButton("TermsButton");
        game.TapButton("PolicyButton");
        game.TapButton("PartnersButton");

        // The lookup given to Parse answers null for every name, so the expected addresses come
        // from the text of the settings file. Browser.Opened must list them in the order the
        // buttons were tapped.
        var settings = DeploymentSettings.Parse(File.ReadAllText(RepositoryFiles.Content(DeploymentSettings.FileName)), _ => null);
        Assert.Equal([settings.TermsOfUseUrl, settings.PrivacyPolicyUrl, settings.PartnersUrl], game.Browser.Opened);
        Assert.Equal(0, closes.Posts);
        Assert.True(UiQuery.TakesTaps(game.World.Find(Window)!));
    }
}
