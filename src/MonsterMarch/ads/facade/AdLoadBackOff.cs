using Tools;

namespace Core.Ads;

/// <summary>
/// Retries a failed load after 2, 4, 8, 16, 32 and then 64 seconds for every further failure in a row;
/// a load that succeeds starts the count again.
/// </summary>
public sealed class AdLoadBackOff
{
    public const int MaxExponent = 6;

    private readonly Action _load;
    private int _retryAttempt;

    public AdLoadBackOff(Action load) => _load = load;

    public int RetryAttempt => _retryAttempt;

    /// <summary>Seconds waited after the given count of failures in a row.</summary>
    public static float DelayAfter(int failures) => 1 << Math.Min(MaxExponent, failures);

    public void Loaded() => _retryAttempt = 0;

    public void LoadFailed()
    {
        _retryAttempt++;
        CoroutineManager.DelayAction(DelayAfter(_retryAttempt), _load);
    }
}
