/*
 * Tests the start-up that decides between building the ads and showing the consent window. A
 * StartupRig is given a stored answer and a dialog state; StartInit starts the network, whose
 * start leads to a region lookup, and Answer supplies the result that triggers the decision. The
 * tests then compare the ads built, the windows shown and the stored answer. Later tests cover the
 * timeout, repeated start signals, reconnections and a network that starts late or has started
 * already.
 */
using Core.Ads;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Foundation;
using static MonsterMarch.Engine.ConsentDialogState;

namespace MonsterMarch.Tests.Ads.Startup;

[Collection(ActiveWorldCollection.Name)]
public class AdsInitializerTests
{
    private const string California = """{"status":"success","country":"United States","region":"CA","regionName":"California","lat":37.77}""";
    /// <summary>
    /// The code is not CA, but the name contains "California", and the tests expect it to be
    /// treated as California.
    /// </summary>
    private const string BajaCalifornia = """{"region":"BC","regionName":"Baja California"}""";
    private const string Ontario = """{"region":"ON","regionName":"Ontario","city":"Toronto"}""";
    private const string Unanswered = "";

    /// <summary>
    /// An empty body stands for a request that failed; any other text comes back as a 200 answer.
    /// </summary>
    private static WebResult Region(string body) => body.Length == 0 ? WebResult.Failure("no network") : new WebResult(true, 200, body, null);

    /// <summary>
    /// A stored 1 builds the ads whatever the rest says. With nothing stored, Ontario and Unknown
    /// build the ads and store 2; on the next run that 2 with the same answers builds the ads and
    /// shows the window as well.
    /// </summary>
    public static TheoryData<int?, string, ConsentDialogState, int, bool, int?> Decisions => new()
    {
        // Stored answer (none: a fresh install), the region's answer, the network's verdict → ads built, window shown, stored answer after.
        { 1, Ontario, DoesNotApply, 1, false, 1 },
        { 1, Unanswered, Applies, 1, false, 1 },
        { 1, California, Unknown, 1, false, 1 },
        { null, Ontario, DoesNotApply, 1, false, null },
        { 0, Ontario, DoesNotApply, 1, false, 0 },
        { null, Ontario, Unknown, 1, false, 2 },
        { null, Ontario, Applies, 0, true, null },
        { null, California, DoesNotApply, 0, true, null },
        { null, BajaCalifornia, Unknown, 0, true, null },
        { null, Unanswered, DoesNotApply, 0, true, null },
        { 0, Unanswered, Applies, 0, true, 0 },
        { 2, Ontario, DoesNotApply, 1, false, 2 },
        { 2, Ontario, Unknown, 1, true, 2 },
        { 2, Ontario, Applies, 0, true, 2 },
        { 2, California, DoesNotApply, 0, true, 2 },
        { 2, Unanswered, Unknown, 0, true, 2 },
        // A value the game never writes counts as a deferred answer.
        { 7, Ontario, Unknown, 1, true, 7 },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void The_stored_answer_the_region_and_the_dialog_state_decide_between_ads_and_the_window(int? stored, string region,
        ConsentDialogState dialog, int adsBuilt, bool window, int? storedAfter)
    {
        using var rig = new StartupRig(dialog, stored);
        rig.Initializer.StartInit();
        rig.Answer(Region(region));

        Assert.Equal((adsBuilt, window ? 1 : 0, storedAfter), (rig.AdsBuilt, rig.WindowsShown, rig.Stored));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    public void Accepting_the_window_tells_the_network_builds_the_ads_and_stores_the_acceptance(int? stored)
    {
        using var rig = new StartupRig(Applies, stored);
        rig.Initializer.StartInit();
        rig.Answer(Region(California));
        // With California the ads wait for the player, so the one counted after Accept comes from
        // the acceptance.
        Assert.Equal(0, rig.AdsBuilt);

        rig.Accept();

        Assert.Equal((1, 1), (rig.AdsBuilt, rig.Stored));
        Assert.Equal([true], rig.Network.Consents);
    }

    [Fact]
    public void After_accepting_the_next_run_builds_the_ads_without_the_window()
    {
        MemoryPreferences preferences;
        using (var first = new StartupRig(Unknown))
        {
            first.Initializer.StartInit();
            first.Answer(Region(California));
            first.Accept();
            preferences = first.Preferences;
        }
        // Just the stored number passes to the second rig, so it alone must account for the window
        // staying away.
        using var next = new StartupRig(Unknown, preferences.GetInt(AdsInitializer.ConsentStatusKey));
        next.Initializer.StartInit();
        next.Answer(Region(California));

        Assert.Equal((1, 0), (next.AdsBuilt, next.WindowsShown));
    }

    [Theory]
    [InlineData("""{"region":"ca"}""", true)]
    [InlineData("""{"regionName":"CALIFORNIA"}""", true)]
    [InlineData("""{"regionName":"Ontario"}""", false)]
    [InlineData("""{"status":"fail","message":"reserved range"}""", true)]
    [InlineData("""{"region":"","regionName":""}""", true)]
    [InlineData("""{"region":null,"regionName":"Ontario"}""", false)]
    public void The_region_is_matched_in_any_case_and_an_answer_without_one_counts_as_unknown(string answer, bool window)
    {
        // On a fresh install DoesNotApply asks for no window in a known region such as Ontario, so
        // here the region alone decides.
        using var rig = new StartupRig(DoesNotApply);
        rig.Initializer.StartInit();
        rig.Answer(Region(answer));
        Assert.Equal(window ? 1 : 0, rig.WindowsShown);
    }

    [Fact]
    public void The_key_goes_to_the_network_before_it_starts_and_never_into_the_log()
    {
        // Capturing starts before the rig is built, so messages from its construction are searched
        // for the key too.
        using var log = LogCapture.Start();
        using var rig = new StartupRig(Unknown);
        rig.Initializer.StartInit();
        rig.Answer(Region(Ontario));

        Assert.Equal([StartupRig.SdkKey], rig.Network.SdkKeys);
        Assert.True(log.Contains(LogLevel.Info, "StartInit"));
        Assert.True(log.Contains(LogLevel.Info, "CheckConsent"));
        Assert.DoesNotContain(log.Entries, entry => entry.Message.Contains(StartupRig.SdkKey, StringComparison.Ordinal));
    }

    [Fact]
    public void The_lookup_asks_the_service_with_the_timeout_and_the_size_cap()
    {
        using var rig = new StartupRig(Unknown);
        rig.Initializer.StartInit();

        var lookup = Assert.Single(rig.Web.Requests);
        Assert.Equal(("GET", StartupRig.GeolocationUrl, TimeSpan.FromSeconds(5), 16L * 1024), (lookup.Method, lookup.Url, lookup.Timeout, lookup.MaxBytes));
    }

    [Fact]
    public void A_service_that_never_answers_decides_for_the_window_within_the_timeout_and_a_frame_and_its_late_answer_is_ignored()
    {
        using var rig = new StartupRig(DoesNotApply);
        rig.Initializer.StartInit();
        var lookup = rig.Web.Pending[0];

        // 298 frames at 60 a second stop two short of the 5 s timeout; the three after them reach
        // 301, one frame past it.
        rig.Frames(5 * 60 - 2);
        Assert.Equal(0, rig.WindowsShown);
        rig.Frames(3);
        Assert.Equal(1, rig.WindowsShown);
        Assert.True(lookup.Cancel.IsCancellationRequested);

        // On time, Ontario with DoesNotApply would have built the ads, so a count of 0 shows that
        // the late answer changed nothing.
        rig.Answer(Region(Ontario));
        rig.Frames(1);
        Assert.Equal((1, 0), (rig.WindowsShown, rig.AdsBuilt));
    }

    [Fact]
    public void One_lookup_is_in_flight_and_one_decision_is_made_per_run_which_the_checker_is_told_of()
    {
        using var rig = new StartupRig(Unknown);
        rig.Checker.CheckConnection();
        rig.Initializer.StartInit();
        // The network reports its start again and the connection returns while the first lookup is
        // pending; neither may begin another.
        rig.Network.FinishStart();
        rig.Reconnect();
        Assert.Equal(1, rig.Lookups);
        Assert.False(rig.Checker.IsAdSdkInited);

        rig.Answer(Region(Ontario));
        Assert.True(rig.Checker.IsAdSdkInited);
        // The same two signals after the decision must not look up, build or initialise again.
        rig.Network.FinishStart();
        rig.Reconnect();

        Assert.Equal((1, 1, 1), (rig.Lookups, rig.AdsBuilt, rig.Network.Initializations));
    }

    [Fact]
    public void A_reconnection_before_the_network_has_started_starts_it_again_instead_of_deciding_on_nothing()
    {
        using var rig = new StartupRig(Unknown, startsAtOnce: false);
        rig.Initializer.StartInit();
        // The network was asked to start but has not finished, so there is no dialog state to
        // decide on and no lookup yet.
        Assert.Equal(0, rig.Lookups);

        rig.Network.StartsAtOnce = true;
        rig.Reconnect();

        Assert.Equal((2, 1), (rig.Network.Initializations, rig.Lookups));
        rig.Answer(Region(Ontario));
        // The 2 is the answer stored for Ontario with an Unknown dialog state when nothing was
        // stored before.
        Assert.Equal((1, 2), (rig.AdsBuilt, rig.Stored));
    }

    [Fact]
    public void With_the_network_started_before_the_start_up_its_configuration_waits_for_the_next_reconnection()
    {
        using var rig = new StartupRig(DoesNotApply, startedBefore: true);
        rig.Initializer.StartInit();
        // An already started network is not initialised again, and no lookup follows until the
        // reconnection below.
        Assert.Equal((0, 0), (rig.Network.Initializations, rig.Lookups));

        rig.Reconnect();
        rig.Answer(Region(Ontario));

        Assert.Equal((1, 0, 1), (rig.Lookups, rig.WindowsShown, rig.AdsBuilt));
    }
}
