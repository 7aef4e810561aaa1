using MonsterMarch.Engine;

namespace Core.Ads;

/// <summary>The overlay's widgets, as its layout builds them.</summary>
public sealed record HouseAdParts(
    GameObject Root,
    Button Creative,
    Image Picture,
    Text MonsterName,
    Text Copy,
    GameObject CountdownBadge,
    Text Countdown,
    Button CloseButton,
    Button SkipButton,
    Text Status,
    GameObject Progress,
    Image ProgressFill);
