using System.Globalization;

namespace MonsterMarch.Autoplay;

/// <summary>What a gate window's label promises, read the way a player reads it: "+5", "-3", "*2" or "/2".</summary>
internal readonly record struct GateOffer(char Sign, int Number)
{
    /// <summary>False for a label that is no sign followed by a whole number.</summary>
    public static bool TryRead(string label, out GateOffer offer)
    {
        offer = default;
        if (label.Length < 2 || "+-*/".IndexOf(label[0]) < 0) return false;
        if (!int.TryParse(label.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;
        offer = new GateOffer(label[0], number);
        return true;
    }

    /// <summary>The squad's size after passing the window with <paramref name="count"/> soldiers.</summary>
    public int Apply(int count) => Sign switch
    {
        '+' => (int)Math.Min((long)count + Number, int.MaxValue),
        '-' => Math.Max(0, count - Number),
        '*' => (int)Math.Min((long)count * Number, int.MaxValue),
        '/' => Number > 0 ? count / Number : count,
        _ => count,
    };
}
