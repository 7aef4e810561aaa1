namespace Core.Events;

/// <summary>The connection came back while the ad SDK is not yet initialised.</summary>
public sealed class OnConnectionAdUnit
{
}
