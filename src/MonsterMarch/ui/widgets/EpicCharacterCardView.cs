using Core.UI;
using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>
/// A card of the epic album: the monster and its numbers, and while it is locked the ads watched
/// towards it with the button that starts the next one; once owned, a label says so.
/// </summary>
public sealed class EpicCharacterCardView : CardWidget, IEpicCharacterCardView
{
    // Scene settings.
    internal Image _characterImage = null!;
    internal GameObject _characterBuyPanel = null!;
    internal GameObject _alreadyPurchasedText = null!;
    internal Button _cardPurchaseButton = null!;
    internal Text _adsAmount = null!;
    internal AdsProgressBarView _adsProgressBarView = null!;

    public void SetCharacterSprite(string picture) => _characterImage.SpriteId = picture;

    public void SetCardState(CardState state)
    {
        bool locked = state == CardState.Locked;
        _characterBuyPanel.SetActive(locked);
        _alreadyPurchasedText.SetActive(!locked);
        _adsProgressBarView.GameObject.SetActive(locked);
    }

    public void SetAdsCount(AdsProgress progress)
    {
        _adsAmount.Value = progress.Text;
        _adsProgressBarView.SetProgress(progress.Watched, progress.Required);
    }

    public void SetPurchaseAction(Action onPurchase) => _cardPurchaseButton.OnClick.AddListener(onPurchase);
}
