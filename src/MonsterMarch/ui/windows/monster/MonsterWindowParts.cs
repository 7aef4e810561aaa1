using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The epic monster offer's widgets and the panel's two places, as its layout builds them.</summary>
public sealed record MonsterWindowParts(
    Text NameText,
    Text HealthText,
    Text DamageText,
    Text DescriptionText,
    Text AdsText,
    Text AdsDescriptionText,
    Button ConfirmButton,
    Button DismissButton,
    GameObject BossText,
    Text BossNameText,
    RectTransform UsualPanelPlaceholder,
    RectTransform BossPanelPlaceholder,
    RectTransform UsualPanel,
    AdsProgressBarView AdsProgressBarView,
    Image MonsterImage);
