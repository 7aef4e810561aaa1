namespace Core.Events;

/// <summary>The consent window was closed.</summary>
public sealed class OnCloseConsent
{
}
