using Core.UI;
using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>
/// A card of the epic album: the monster and its numbers, and while it is locked the ads watched
/// towards it with the button that starts the next one; once owned, a label says so.
/// </summary>
public sealed class EpicCharacterCardView : CardWidget, IEpicCharacterCardView
{
    // Scene settings, handed over once by the layout.
    private readonly Image _characterImage;
    private readonly GameObject _characterBuyPanel;
    private readonly GameObject _alreadyPurchasedText;
    private readonly Button _cardPurchaseButton;
    private readonly Text _adsAmount;
    private readonly AdsProgressBarView _adsProgressBarView;

    /// <summary>Takes the card's widgets.</summary>
    public EpicCharacterCardView(EpicCharacterCardParts parts) : base(parts.Texts)
    {
        _characterImage = parts.CharacterImage;
        _characterBuyPanel = parts.CharacterBuyPanel;
        _alreadyPurchasedText = parts.AlreadyPurchasedText;
        _cardPurchaseButton = parts.CardPurchaseButton;
        _adsAmount = parts.AdsAmount;
        _adsProgressBarView = parts.AdsProgressBarView;
    }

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
