using MonsterMarch.Engine;

namespace Core.PlayerModule;

/// <summary>
/// Money is worked out in 64 bits and kept in the 32 the save file holds, never below zero: a balance,
/// reward or price beyond that range is clamped to its edge, with a warning, instead of wrapping.
/// </summary>
public static class MoneyRange
{
    public const int Most = int.MaxValue;

    /// <param name="what">Names the amount in the warning, for example "The level reward".</param>
    public static int Clamp(long amount, string what)
    {
        if (amount > Most)
        {
            Log.Warning($"{what} is above {Most}; kept at {Most}");
            return Most;
        }
        if (amount < 0)
        {
            Log.Warning($"{what} is below 0; kept at 0");
            return 0;
        }
        return (int)amount;
    }
}
