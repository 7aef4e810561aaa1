using Core.Ads;

namespace Core.Analytics;

/// <summary>
/// The start-up sequence while the game has no analytics providers: of what it switches on, it only
/// starts the ads. The hub is on from the moment it is built, so its reports are taken and kept from the start.
/// </summary>
public sealed class NoAnalyticLoader : IAnalyticLoader
{
    private readonly AdsInitializer _adsInitializer;

    public NoAnalyticLoader(AdsInitializer adsInitializer) => _adsInitializer = adsInitializer;

    public void StartLoading() => _adsInitializer.StartInit();
}
