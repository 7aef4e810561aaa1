namespace Core.Ads;

/// <summary>Says when the ad handlers may be built: once the ad network has started and the player's consent allows it.</summary>
public interface IAdsInitializeSignal
{
    event Action? OnAdsInitialize;
}
