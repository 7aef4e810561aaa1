namespace Core.Events;

/// <summary>The consent window must be shown.</summary>
public sealed class OnShowConsent
{
}
