using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>An album's card containers and tab pages, as the album window's layout builds them.</summary>
public sealed record CardAlbumParts(RectTransform MeleeCardsRoot, RectTransform RangerCardsRoot, GameObject MeleeTabContent, GameObject RangerTabContent);
