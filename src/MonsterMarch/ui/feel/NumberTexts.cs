using System.Globalization;

namespace Core.UI;

/// <summary>
/// The texts of small whole numbers, all made at start, so showing a number (a fighter's blow) builds
/// no string in the middle of a fight. Larger numbers are made each time.
/// </summary>
public static class NumberTexts
{
    public const int Kept = 4096;

    private static readonly string[] Texts = Make();

    public static string Of(int number) => number is >= 0 and < Kept ? Texts[number] : number.ToString(CultureInfo.InvariantCulture);

    private static string[] Make()
    {
        var texts = new string[Kept];
        for (int i = 0; i < Kept; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
