using Core;
using Core.Ads;

namespace MonsterMarch.Tests.Harness;

internal static class AdHandlers
{
    /// <summary>
    /// Puts a scripted rewarded ad in place of the game's once the start-up has built the game's own,
    /// which would otherwise replace it when they come.
    /// </summary>
    public static void UseRewardedAd(this GameHarness game, IAd ad)
    {
        var ads = game.Container.AdsManager;
        game.FramesUntil(() => ads.Handler(AdType.Reward) != null, waitingFor: "the start-up to build the ad handlers");
        ads.AddHandler(AdType.Reward, ad);
    }
}
