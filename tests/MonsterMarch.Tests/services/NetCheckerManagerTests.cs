/*
 * Drives NetCheckerManager through simulated frames and scripted web replies, so no real time or
 * network is involved. A test starts the checker, answers the pending request with Reply, advances
 * the world to the next pass, and reads the online flag, the recorded requests and the count of
 * posted reconnections. The active world and the service locator are static state shared with
 * other tests, hence the collection and the clean-up in Dispose.
 */
using Core.DISimple;
using Core.Events;
using MonsterMarch.Engine;
using MonsterMarch.Tests.Ads.Startup;
using MonsterMarch.Tests.Foundation;
using MonsterMarch.Tests.UI;
using NetCheck;

namespace MonsterMarch.Tests.Services;

[Collection(ActiveWorldCollection.Name)]
public sealed class NetCheckerManagerTests : IDisposable
{
    private const string Probe = "https://probe.example/";

    private readonly World _world = new();
    private readonly ScriptedWeb _web = new();
    private readonly NetCheckerManager _checker;
    /// <summary>
    /// Counts the OnConnectionAdUnit posts; disposed after each test along with the rest.
    /// </summary>
    private readonly EventCounter<OnConnectionAdUnit> _reconnections = new();

    public NetCheckerManagerTests()
    {
        World.Active = _world;
        _checker = new NetCheckerManager(_web, Probe);
    }

    public void Dispose()
    {
        _reconnections.Dispose();
        ServiceLocator.Clear();
        World.Active = null;
    }

    /// <summary>
    /// Steps at 60 frames a second and rounds up, so 1.5 seconds is 90 frames and a part of a frame
    /// still counts as one.
    /// </summary>
    private void Seconds(float seconds) => _world.Run((int)MathF.Ceiling(seconds * 60f), 1f / 60f);

    /// <summary>The pause between passes and a few frames more.</summary>
    private void UntilNextPass() => Seconds(NetCheckerManager.RunningTimeBetweenCheck + 0.1f);

    /// <summary>Answers the pass in flight and lets the frame pass.</summary>
    private void Reply(int status)
    {
        // Zero is no HTTP status; the tables use it for a request that failed without any reply.
        _web.Answer(status == 0 ? WebResult.Failure("no network") : ScriptedWeb.Status(status));
        _world.Step(1f / 60f);
    }

    public static TheoryData<int[], bool[], int> Passes => new()
    {
        // The replies of the passes in order, the flag after each, the reconnections posted.
        { [0, 200], [false, true], 1 },
        { [200, 200], [true, true], 0 },
        { [0, 0, 200, 0, 200], [false, false, true, false, true], 2 },
        { [204], [false], 0 },
        { [0, 204, 301, 500, 200], [false, false, false, false, true], 1 },
    };

    /// <summary>
    /// A post needs a change from offline to online. The replies 0, 0, 200, 0, 200 contain two such
    /// changes, while 200, 200 contains none because the flag already reads true when the checker
    /// starts. A 204 counts as offline.
    /// </summary>
    [Theory]
    [MemberData(nameof(Passes))]
    public void Only_200_is_online_and_a_regained_connection_posts_once(int[] replies, bool[] flags, int reconnections)
    {
        _checker.CheckConnection();
        for (int i = 0; i < replies.Length; i++)
        {
            Reply(replies[i]);
            Assert.Equal(flags[i], _checker.InternetConnectonIsAvalible);
            UntilNextPass();
        }
        Assert.Equal(reconnections, _reconnections.Posts);
    }

    /// <summary>
    /// The same failure and recovery would post once if IsAdSdkInited were false. The flag still
    /// turns true, so only the event is held back.
    /// </summary>
    [Fact]
    public void Once_the_ad_start_up_has_decided_a_regained_connection_posts_nothing()
    {
        _checker.CheckConnection();
        Reply(0);
        _checker.IsAdSdkInited = true;
        UntilNextPass();
        Reply(200);

        Assert.True(_checker.InternetConnectonIsAvalible);
        Assert.Equal(0, _reconnections.Posts);
    }

    [Fact]
    public void The_flags_read_false_until_the_checker_is_started_and_online_from_then_until_a_pass_fails()
    {
        _checker.IsAdSdkInited = true;
        Assert.False(_checker.InternetConnectonIsAvalible);
        Assert.False(_checker.IsAdSdkInited);

        _checker.CheckConnection();

        // No reply has arrived yet: starting is enough to read as online. The ad flag set before
        // the start also shows through now.
        Assert.True(_checker.InternetConnectonIsAvalible);
        Assert.True(_checker.IsAdSdkInited);
        Assert.Same(_checker, ServiceLocator.Resolve<NetCheckerManager>());
    }

    [Fact]
    public void The_first_pass_goes_at_once_as_a_HEAD_with_a_2_s_timeout_and_the_next_30_s_after_the_reply()
    {
        _checker.CheckConnection();
        var first = Assert.Single(_web.Requests);
        Assert.Equal(("HEAD", Probe, TimeSpan.FromSeconds(2)), (first.Method, first.Url, first.Timeout));

        // The request takes a while: the pause starts from its reply.
        Seconds(1.5f);
        Reply(200);
        // Half a second before the pause ends there must still be one request. Had the pause been
        // counted from the sending, it would have ended a second earlier and the second request
        // would already be out.
        Seconds(NetCheckerManager.RunningTimeBetweenCheck - 0.5f);
        Assert.Single(_web.Requests);
        Seconds(1f);
        Assert.Equal(2, _web.Requests.Count);
    }

    [Fact]
    public void One_request_is_in_flight_however_long_its_reply_takes()
    {
        _checker.CheckConnection();
        // Three pauses pass without a reply, so a timer running independently of the reply would
        // have sent more requests.
        Seconds(3 * NetCheckerManager.RunningTimeBetweenCheck);
        Assert.Single(_web.Requests);
    }

    [Fact]
    public void A_paused_game_keeps_checking()
    {
        _checker.CheckConnection();
        Reply(200);
        // Holds the world's time as a pause does; the frames still step, and the second request
        // must go out regardless.
        _world.Time.Hold.Hold(this);
        Seconds(NetCheckerManager.RunningTimeBetweenCheck + 1);
        Assert.Equal(2, _web.Requests.Count);
    }

    [Fact]
    public void A_restart_cancels_the_request_in_flight_waits_for_it_and_ignores_its_reply()
    {
        _checker.CheckConnection();
        Reply(0);
        UntilNextPass();
        // The second request, sent after the failed first pass; the flag is therefore false when
        // the restart comes.
        var late = _web.Pending[0];

        _checker.StartCheckNetConnection();
        Assert.True(late.Cancel.IsCancellationRequested);
        Seconds(1f);
        // Still two after a second: the restart sends nothing new until the cancelled request has
        // ended.
        Assert.Equal(2, _web.Requests.Count);

        // The cancelled request still ends with a success that came in just before: it is not taken.
        Reply(200);
        Assert.False(_checker.InternetConnectonIsAvalible);
        Assert.Equal(0, _reconnections.Posts);

        // The end of the cancelled request releases the restarted loop within that same frame, and
        // the new request carries a token of its own.
        var fresh = Assert.Single(_web.Pending);
        Assert.False(fresh.Cancel.IsCancellationRequested);
        Reply(200);
        Assert.True(_checker.InternetConnectonIsAvalible);
        Assert.Equal(1, _reconnections.Posts);
    }
}
