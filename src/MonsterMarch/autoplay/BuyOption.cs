using Core;
using MonsterMarch.Engine;

namespace MonsterMarch.Autoplay;

/// <summary>
/// A buy button as it shows itself: which kind it adds, and whether it takes a free soldier, the shown
/// price in coins, or an advertisement.
/// </summary>
internal readonly record struct BuyOption(AttackerType Kind, Button Button, bool IsFree, bool IsAdOffer, float Price);
