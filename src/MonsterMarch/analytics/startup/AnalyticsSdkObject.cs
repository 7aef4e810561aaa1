using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>The scene object of one analytics service: switching it on switches the service on.</summary>
public sealed class AnalyticsSdkObject : Behaviour
{
    private IAnalyticsSdk _sdk = null!;

    /// <summary>Hands over the service; called before the object is activated.</summary>
    public void Constructor(IAnalyticsSdk sdk) => _sdk = sdk;

    protected override void Awake() => _sdk.Activate();
}
