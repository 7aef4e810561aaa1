namespace Core.PlayerModule;

/// <summary>Where coins come from, as reported to analytics.</summary>
public enum IncomeSource
{
    level_complete_reward = 0,
}
