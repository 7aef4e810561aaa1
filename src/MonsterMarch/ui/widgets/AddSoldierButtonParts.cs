using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>A buy button's widgets, as its layout builds them; only the melee button has the free-soldier row.</summary>
public sealed record AddSoldierButtonParts(
    Button Button,
    Text PriceText,
    GameObject PriceGroup,
    GameObject AdGroup,
    GameObject NoRoomGroup,
    GameObject? FreeSoldierGroup,
    Text? FreeSoldiersCountText);
