using Core.UI;
using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>An epic card's widgets, as the card layout builds them.</summary>
public sealed record EpicCharacterCardParts(
    CardTexts Texts,
    Image CharacterImage,
    GameObject CharacterBuyPanel,
    GameObject AlreadyPurchasedText,
    Button CardPurchaseButton,
    Text AdsAmount,
    AdsProgressBarView AdsProgressBarView);
