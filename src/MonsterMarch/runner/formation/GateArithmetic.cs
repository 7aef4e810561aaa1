namespace Core.Gameplay;

/// <summary>
/// What a gate window does to a squad, as its label reads: "+N" and "-N" add and take N soldiers,
/// "×N" makes N times as many and "÷N" leaves the N-th part, rounded up and never below one soldier.
/// </summary>
public static class GateArithmetic
{
    public static int After(ArithmeticSign sign, int number, int count) => sign switch
    {
        ArithmeticSign.Add => Clamp((long)count + number),
        ArithmeticSign.Subtract => Math.Max(0, count - number),
        ArithmeticSign.Multiply => Clamp((long)count * Math.Max(number, 1)),
        ArithmeticSign.Divide when count > 0 && number > 1 => Math.Max(1, (int)(((long)count + number - 1) / number)),
        _ => count,
    };

    private static int Clamp(long count) => (int)Math.Min(count, int.MaxValue);
}
