using System.Globalization;
using Core.Gameplay;

namespace MonsterMarch.Autoplay;

/// <summary>What a gate window's label promises, read the way a player reads it: "+5", "-3", "×2" or "÷2".</summary>
internal readonly record struct GateOffer(ArithmeticSign Sign, int Number)
{
    /// <summary>False for a label that is no sign followed by a whole number.</summary>
    public static bool TryRead(string label, out GateOffer offer)
    {
        offer = default;
        if (label.Length < 2) return false;
        var sign = label[0] switch
        {
            '+' => ArithmeticSign.Add,
            '-' => ArithmeticSign.Subtract,
            '×' => ArithmeticSign.Multiply,
            '÷' => ArithmeticSign.Divide,
            _ => ArithmeticSign.Empri,
        };
        if (sign == ArithmeticSign.Empri) return false;
        if (!int.TryParse(label.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;
        offer = new GateOffer(sign, number);
        return true;
    }

    /// <summary>The squad's size after passing the window with <paramref name="count"/> soldiers.</summary>
    public int Apply(int count) => GateArithmetic.After(Sign, Number, count);
}
