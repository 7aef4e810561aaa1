using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>
/// Brings the social service up and tells it the app was activated. While the service covers the game
/// it holds the world, so the game stands still under it.
/// </summary>
public sealed class SocialAnalyticsService : Behaviour
{
    private ISocialSdk _sdk = null!;

    /// <summary>Hands over the service; called before the object is activated.</summary>
    public void Constructor(ISocialSdk sdk) => _sdk = sdk;

    protected override void Awake()
    {
        if (_sdk.IsInitialized)
        {
            _sdk.ActivateApp();
            return;
        }
        _sdk.Initialize(OnInitialized, OnGameShown);
    }

    protected override void OnDestroy() => World.Time.Hold.Release(this);

    private void OnInitialized()
    {
        if (_sdk.IsInitialized) _sdk.ActivateApp();
    }

    private void OnGameShown(bool shown)
    {
        if (shown) World.Time.Hold.Release(this);
        else World.Time.Hold.Hold(this);
    }
}
