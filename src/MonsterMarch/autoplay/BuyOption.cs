using Core;
using MonsterMarch.Engine;

namespace MonsterMarch.Autoplay;

/// <summary>
/// A buy button as it shows itself: which kind it adds, and whether it takes a free soldier, the shown
/// price in coins, or an advertisement; and whether a free soldier or the coins shown would pay for it.
/// </summary>
internal readonly record struct BuyOption(AttackerType Kind, Button Button, bool IsFree, bool IsAdOffer, float Price, bool IsAffordable);
