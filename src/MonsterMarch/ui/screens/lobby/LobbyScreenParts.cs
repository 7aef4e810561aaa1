using Core.Gameplay.Map;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The lobby's widgets, as its layout builds them.</summary>
public sealed record LobbyScreenParts(
    Text CoinsAmount, CountUpText CoinsCount, Text LevelXnumber, Image HandImage, RectTransform HandAnimPosition, GameObject BlockPanel,
    Button SettingsButton, LevelProgressView LevelProgressView);
