/*
 * Checks the consent window and the web addresses at start-up, using the shipped settings. Two
 * games that share one MemoryPreferences stand for two starts on the same device, so the second
 * sees the consent stored by the first. EventCounter counts how often the window is called for,
 * and the offline web service keeps a list of requested addresses that can be compared with the
 * settings file.
 */
using Configuration;
using Core;
using Core.Ads;
using Core.Events;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.Harness;
using MonsterMarch.Tests.UI;

namespace MonsterMarch.Tests.Scenarios;

/// <summary>The consent window on the shipped settings, whose geolocation service cannot be reached: the region is unknown.</summary>
[Collection(ActiveWorldCollection.Name)]
public class ConsentStartupTests
{
    private const string Window = "UICanvas/ConsentWindow";

    [Fact]
    public void A_fresh_install_shows_the_consent_window_once_and_after_accepting_never_again()
    {
        var preferences = new MemoryPreferences();
        using (var first = new GameHarness(preferences: preferences))
        using (var shows = new EventCounter<OnShowConsent>())
        {
            first.UntilLoaded();
            first.FramesUntil(() => first.IsShown(Window), waitingFor: "the consent window");
            Assert.Equal(GameplayStates.Lobby, first.State());
            // The lobby stays under the window until the player accepts.
            first.Seconds(1f);
            Assert.Equal(GameplayStates.Lobby, first.State());

            first.TapButton("AcceptButton");
            // This stored value is what carries the acceptance over to the second game, which gets
            // the same preferences.
            Assert.Equal(AdsInitializer.ConsentAccepted, preferences.GetInt(AdsInitializer.ConsentStatusKey));
            first.TapToPlay();
            // Two minutes of play and connectivity checks bring no second window.
            first.Seconds(120f);
            Assert.Equal(1, shows.Posts);
        }

        // The first game has been disposed by now; only the preferences are passed on, not its
        // save.
        using var next = new GameHarness(preferences: preferences);
        using var nextShows = new EventCounter<OnShowConsent>();
        next.UntilLoaded();
        next.Seconds(10f);
        Assert.Equal(0, nextShows.Posts);
        // The window object still exists in the scene, so the test asks whether it takes taps
        // rather than whether it is there.
        Assert.False(UiQuery.TakesTaps(next.World.Find(Window)!));
        next.TapToPlay();
    }

    [Fact]
    public void The_start_up_asks_the_shipped_addresses_and_keeps_the_key_out_of_the_log_the_preferences_and_the_save()
    {
        var preferences = new MemoryPreferences();
        // The capture starts before the game is created, so messages written during construction
        // and loading are searched too.
        using var log = LogCapture.Start();
        using var game = new GameHarness(preferences: preferences);
        game.UntilLoaded();
        game.FramesUntil(() => game.IsShown(Window), waitingFor: "the consent window");
        game.TapButton("AcceptButton");
        // Lets the game do its work on quitting first, so that whatever it writes then is included
        // in the search below.
        game.World.Application.NotifyQuitting();

        // Reads the expected values from the settings file itself, so the test needs no copy of
        // the addresses or the key.
        var settings = DeploymentSettings.Parse(File.ReadAllText(RepositoryFiles.Content(DeploymentSettings.FileName)), _ => null);
        var requested = ((OfflineWebRequests)game.Services.Web).Requested;
        Assert.Contains(settings.GeolocationServiceUrl, requested);
        Assert.Contains(settings.ConnectivityProbeUrl, requested);
        string key = settings.SecretAdSdkKey;
        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains(key, StringComparison.Ordinal));
        Assert.DoesNotContain(preferences.Values, entry => entry.Value.ToString()!.Contains(key, StringComparison.Ordinal));
        foreach (string file in Directory.GetFiles(game.DataFolder))
            Assert.DoesNotContain(key, File.ReadAllText(file), StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_addresses_are_the_projects_own_placeholder_hosts_so_nothing_reaches_a_third_party()
    {
        var settings = DeploymentSettings.Parse(File.ReadAllText(RepositoryFiles.Content(DeploymentSettings.FileName)), _ => null);
        string[] addresses =
            [settings.GeolocationServiceUrl, settings.ConnectivityProbeUrl, settings.TermsOfUseUrl, settings.PrivacyPolicyUrl, settings.PartnersUrl];

        // Only the end of the host is compared, which allows subdomains. The Uri constructor
        // throws on text that is not an absolute address, so such an entry fails the test too.
        Assert.All(addresses, address => Assert.EndsWith("monstermarch.example", new Uri(address).Host, StringComparison.Ordinal));
    }
}
