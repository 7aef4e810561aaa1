using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The gameplay screen's widgets, as its layout builds them.</summary>
public sealed record GameplayScreenParts(
    Text LevelNumber,
    Text ArenaLevelNumber,
    WidgetGroup LevelXGamobjekt,
    WidgetGroup CoinsPanel,
    Text CoinsAmount,
    CountUpText CoinsCount,
    Button FightButton,
    RectTransform FightButtonAnimation,
    AddSoldierButton AddMeleeSoldierButton,
    AddSoldierButton AddRangerSoldierButton,
    Button CollectionButton,
    Button EpicCollectionButton,
    WidgetGroup OutlineStar,
    Button EpicButtonLeft,
    Button EpicButtonRight,
    WidgetGroup DimmedScreen,
    RectTransform AnimHand,
    RectTransform ArrowRect,
    RectTransform HandRect,
    RectTransform MergeTextObject,
    RectTransform LessonHint,
    RectTransform CanvasRect,
    FighterDismissZoneView DismissZone,
    Text EpicNameLeft,
    Text EpicNameRight);
