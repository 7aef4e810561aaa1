using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The win screen's widgets, as its layout builds them.</summary>
public sealed record WinScreenParts(
    Button NextLevelButton,
    RectTransform NextLevelRectTransform,
    Button NoThanksButton,
    Button NoAdNextLevelButton,
    RectTransform NoAdNextLevelRectTransform,
    GameObject AdsGroup,
    GameObject NoAdsGroup,
    Text LevelXnumber,
    Text CoinsText,
    Text AddCoinsToComlitlevel,
    CountUpText EarnedCount,
    Text MultipliedCoinsText,
    RectTransform Indicator,
    RectTransform LeftBorder,
    RectTransform RightBorder);
