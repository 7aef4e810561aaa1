using Core.DISimple;
using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>Starts the design-event service and hands it the revenue of every ad shown.</summary>
public sealed class DesignEventStarter : Behaviour
{
    private IDesignEventSdk _sdk = null!;
    private IAdMediation _ads = null!;

    /// <summary>Hands over the services; called before the object is activated.</summary>
    public void Constructor(IDesignEventSdk sdk, IAdMediation ads)
    {
        _sdk = sdk;
        _ads = ads;
    }

    protected override void Awake() => ServiceLocator.Register(this);

    protected override void Start()
    {
        _sdk.Initialize();
        _ads.Interstitial.RevenuePaid += _sdk.AdImpression;
        _ads.Rewarded.RevenuePaid += _sdk.AdImpression;
    }

    protected override void OnDestroy()
    {
        _ads.Interstitial.RevenuePaid -= _sdk.AdImpression;
        _ads.Rewarded.RevenuePaid -= _sdk.AdImpression;
        if (ServiceLocator.IsServiceExist<DesignEventStarter>()) ServiceLocator.Unregister<DesignEventStarter>();
    }
}
