namespace Core.Events;

/// <summary>The rate-us prompt may be offered.</summary>
public sealed class OnRateUsInvoke
{
}
