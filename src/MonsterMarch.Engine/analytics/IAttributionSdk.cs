namespace MonsterMarch.Engine;

/// <summary>The install-attribution service; it receives milestones only.</summary>
public interface IAttributionSdk : IAnalyticsSdk
{
    void TrackEvent(string name, IReadOnlyDictionary<string, string> values);
}
