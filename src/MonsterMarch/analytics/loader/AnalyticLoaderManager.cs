using System.Collections;
using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>
/// Switches on, one step per frame at start, the hub, the ad components, the providers' services and
/// the rate-us prompt (only while no rating flow was ever launched), then the social and main services.
/// </summary>
public sealed class AnalyticLoaderManager : Behaviour
{
    public const string IsRateUsOpenedKey = "IsRateUsOpened";

    private IPreferences _preferences = null!;
    private AnalyticStartupSteps _steps = null!;

    public int IsRateUsOpened { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Hands over the steps; called before the object is activated.</summary>
    public void Constructor(IPreferences preferences, AnalyticStartupSteps steps)
    {
        _preferences = preferences;
        _steps = steps;
    }

    /// <summary>Starts the sequence; the application start calls it once.</summary>
    public void StartLoading()
    {
        IsRateUsOpened = _preferences.GetInt(IsRateUsOpenedKey);
        StartCoroutine(SwitchOnOneByOne());
    }

    private IEnumerator SwitchOnOneByOne()
    {
        _steps.SwitchOnHub();
        yield return null;
        _steps.SwitchOnAdsInitializer();
        yield return null;
        _steps.SwitchOnAdsManager();
        yield return null;
        _steps.StartAdsInit();
        yield return null;
        _steps.SwitchOnDesignEventStarter();
        yield return null;
        _steps.SwitchOnDesignEventSdk();
        yield return null;
        _steps.SwitchOnMetricsSdk();
        yield return null;
        _steps.SwitchOnAttributionSdk();
        yield return null;
        if (IsRateUsOpened == 0) _steps.SwitchOnRateUs();
        yield return null;
        _steps.SwitchOnSocialAndMain();
        IsDone = true;
    }
}
