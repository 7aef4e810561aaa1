namespace Core.Events;

/// <summary>The player declined the multiplier.</summary>
public sealed class OnMoneyDenyRequest
{
}
