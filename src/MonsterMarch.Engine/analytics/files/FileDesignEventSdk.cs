namespace MonsterMarch.Engine;

/// <summary>The design-event service on the desktop.</summary>
public sealed class FileDesignEventSdk : IDesignEventSdk
{
    private readonly AnalyticsFile _file;

    public FileDesignEventSdk(AnalyticsFile file) => _file = file;

    public void Activate() => _file.Activate();

    // A file has nothing to start: what is written before Activate waits there already.
    public void Initialize() { }

    // The file has no global fields to merge, so the flag changes nothing here.
    public void NewDesignEvent(string name, IReadOnlyList<AnalyticsParameter> customFields, bool mergeFields) => _file.Write(name, customFields);

    public void AdImpression(AdInfo ad) => _file.Write("ad_impression",
    [
        AnalyticsParameter.Of("placement", ad.Placement),
        AnalyticsParameter.Of("ad_network", ad.NetworkName),
        AnalyticsParameter.Of("revenue", ad.Revenue),
    ]);
}
