using Core;
using Core.Ads;
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Ads;

public class AdsManagerTests
{
    private readonly List<string> _ran = new();

    private AdsInvokeData Request() => new()
    {
        SuccessCallback = () => _ran.Add("success"),
        FailureCallback = () => _ran.Add("failure"),
        SafeResponce = () => _ran.Add("fallback"),
    };

    [Theory]
    [InlineData(AdType.Interstitial, "success")]
    [InlineData(AdType.Reward, "fallback")]
    [InlineData(AdType.None, null)]
    public void Before_the_handlers_exist_a_request_continues_the_way_a_missing_ad_would(AdType type, string? ran)
    {
        using var log = LogCapture.Start();
        new AdsRig().Manager.InvokeAd(type, Request());

        Assert.Equal(ran == null ? [] : [ran], _ran);
        Assert.True(log.Contains(LogLevel.Info, $"InvokeAd True False {type}"));
    }

    [Fact]
    public void With_a_handler_the_request_goes_to_it_alone()
    {
        var manager = new AdsRig().Manager;
        var handler = new Flow.WatchedRewardedAd();
        manager.AddHandler(AdType.Reward, handler);
        var request = Request();
        request.Reason = "addsoldier";

        manager.InvokeAd(AdType.Reward, request);

        Assert.Equal(["success"], _ran);
        Assert.Equal(["addsoldier"], handler.Reasons);
    }
}
