namespace Core.Ads;

/// <summary>What the overlay tells the format whose ad it shows.</summary>
public interface IHouseAdSession
{
    void OnAdClicked();

    /// <summary>A rewarded ad was watched long enough; always before <see cref="OnAdClosed"/>.</summary>
    void OnAdRewarded();

    void OnAdClosed();
}
