namespace Core.Events;

/// <summary>A coin count-up showed its next amount. One record is posted again and again.</summary>
public sealed class CoinCountTickEvent
{
    public static readonly CoinCountTickEvent Shared = new();
}
