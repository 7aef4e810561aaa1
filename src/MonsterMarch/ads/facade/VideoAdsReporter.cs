/*
 * Turns an ad's progress into VideoAdsData records and hands them to the analytics hub. The public
 * methods differ in the hub method they call and in who picks the result word; they share Record,
 * so ad type, network and connectivity are filled in one place.
 */
using Core.Analytics;
using MonsterMarch.Engine;
using NetCheck;

namespace Core.Ads;

/// <summary>Sends one ad type's reports to the analytics hub, each a new record; nothing while no hub is set.</summary>
public sealed class VideoAdsReporter
{
    private readonly AdType _adType;
    private readonly IConnectivityChecker _connectivity;

    public VideoAdsReporter(AdType adType, IConnectivityChecker connectivity)
    {
        _adType = adType;
        _connectivity = connectivity;
    }

    public AnalyticManager? AnalyticManager { get; set; }

    /// <summary>
    /// Without a hub the null-conditional call skips its argument too, so no record is built and
    /// connectivity is not read.
    /// </summary>
    public void Triggered(string result, AdInfo? ad, string? reason) => AnalyticManager?.VideoAdsTriggered(Record(result, ad, reason));

    public void Started(AdInfo? ad, string? reason) => AnalyticManager?.VideoAdsStarted(Record("start", ad, reason));

    public void Complete(string result, AdInfo? ad, string? reason) => AnalyticManager?.VideoAdsComplete(Record(result, ad, reason));

    /// <summary>
    /// A null ad gives an empty placement and network, while a null reason stays null.
    /// </summary>
    private VideoAdsData Record(string result, AdInfo? ad, string? reason) => new()
    {
        CurrentAdType = _adType,
        Placement = ad?.Placement ?? "",
        Network = ad?.NetworkName ?? "",
        Internet = _connectivity.InternetConnectonIsAvalible,
        Result = result,
        Reason = reason,
    };
}
