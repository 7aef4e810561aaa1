namespace Core.CardCollection;

/// <summary>The epic card widget: the monster, its numbers, and while locked the ad button with the ads watched.</summary>
public interface IEpicCharacterCardView : ICardWidget
{
    void SetCharacterSprite(string picture);

    /// <summary>Locked: the ad button and the bar shown, the owned label hidden. Unlocked: the reverse.</summary>
    void SetCardState(CardState state);

    /// <summary>Shows <see cref="AdsProgress.Text"/> and sets the bar to the progress.</summary>
    void SetAdsCount(AdsProgress progress);

    /// <summary>What the card's ad button does.</summary>
    void SetPurchaseAction(Action onPurchase);
}
