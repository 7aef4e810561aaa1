using System.Collections;
using Core.Events;
using MonsterMarch.Engine;

namespace Core.Services;

/// <summary>
/// Asks the review service to rate the game when the lobby is entered at level 4. Once a flow was
/// launched without error it never asks again; a refused request or launch is tried again on the next
/// entry. One flow at a time.
/// </summary>
public sealed class RateUsManager : Behaviour
{
    public const string IsRateUsOpenedKey = "IsRateUsOpened";
    public const string RateUsStatusKey = "RateUsStatus";
    public const string RateUsCounterKey = "RateUsCounter";

    private IPreferences _preferences = null!;
    private IReviewService _reviewService = null!;
    private float _counter;
    private bool _subscribed;
    private bool _inFlight;

    /// <summary>Hands over the preferences and the review service; called before the object is activated.</summary>
    public void Constructor(IPreferences preferences, IReviewService reviewService)
    {
        _preferences = preferences;
        _reviewService = reviewService;
    }

    protected override void Awake()
    {
        _counter = _preferences.GetFloat(RateUsCounterKey);
        World.Application.PauseChanged += OnApplicationPause;
        World.Application.Quitting += SaveCounter;
        if (_preferences.HasKey(IsRateUsOpenedKey)) return;
        EventAggregator.Subscribe<OnRateUsInvoke>(OnRateUsInvoke);
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        World.Application.PauseChanged -= OnApplicationPause;
        World.Application.Quitting -= SaveCounter;
        if (_subscribed) EventAggregator.Unsubscribe<OnRateUsInvoke>(OnRateUsInvoke);
    }

    private void OnRateUsInvoke(object? sender, OnRateUsInvoke data)
    {
        if (_inFlight || _preferences.HasKey(IsRateUsOpenedKey)) return;
        _inFlight = true;
        StartCoroutine(RequestReview());
    }

    private IEnumerator RequestReview()
    {
        yield return null;
        _preferences.SetInt(RateUsStatusKey, 1);
        _preferences.Save();
        _reviewService.RequestReviewFlow(OnReviewRequested);
    }

    private void OnReviewRequested(ReviewFlow? info)
    {
        if (info == null)
        {
            _inFlight = false;
            return;
        }
        _reviewService.LaunchReviewFlow(info, OnReviewLaunched);
    }

    private void OnReviewLaunched(bool launched)
    {
        _inFlight = false;
        if (!launched) return;
        _preferences.SetInt(IsRateUsOpenedKey, 1);
        _preferences.Save();
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused) SaveCounter();
    }

    private void SaveCounter()
    {
        _preferences.SetFloat(RateUsCounterKey, _counter);
        _preferences.Save();
    }
}
