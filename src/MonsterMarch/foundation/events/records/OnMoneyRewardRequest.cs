namespace Core.Events;

/// <summary>The reward multiplier button was pressed.</summary>
public sealed class OnMoneyRewardRequest
{
}
