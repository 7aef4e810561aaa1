namespace Core.Events;

/// <summary>A rewarded ad granted its reward.</summary>
public sealed class RewardShowEvent
{
}
