using MonsterMarch.Engine;

namespace Core.Figures;

/// <summary>
/// The fixed colour schemes monsters are made from, so every kind reads as part of one cheerful set.
/// </summary>
public static class LookPalette
{
    private static readonly LookColors[] Schemes =
    [
        new(Color.FromHex("#8E5CF2"), Color.FromHex("#F1DDFF"), Color.FromHex("#FFD23F"), Color.FromHex("#3FA7FF")),
        new(Color.FromHex("#5ED65A"), Color.FromHex("#EAFFC9"), Color.FromHex("#FF7A59"), Color.FromHex("#8B4DFF")),
        new(Color.FromHex("#FF8A3D"), Color.FromHex("#FFE5BD"), Color.FromHex("#6B3FA0"), Color.FromHex("#2EC4B6")),
        new(Color.FromHex("#FF6FB5"), Color.FromHex("#FFE1F1"), Color.FromHex("#7B61FF"), Color.FromHex("#28C76F")),
        new(Color.FromHex("#3FA9F5"), Color.FromHex("#DDF3FF"), Color.FromHex("#FFB800"), Color.FromHex("#FF5C8A")),
        new(Color.FromHex("#FFD23F"), Color.FromHex("#FFF7D6"), Color.FromHex("#E8505B"), Color.FromHex("#4A6CF7")),
        new(Color.FromHex("#2EC4B6"), Color.FromHex("#D8FFF9"), Color.FromHex("#FF6B6B"), Color.FromHex("#FF9F1C")),
        new(Color.FromHex("#E8505B"), Color.FromHex("#FFDCD3"), Color.FromHex("#3A2E5C"), Color.FromHex("#FFD23F")),
    ];

    public static int Count => Schemes.Length;

    /// <summary>The scheme at <paramref name="index"/>, wrapping around in both directions.</summary>
    public static LookColors Get(int index)
    {
        int i = index % Schemes.Length;
        return Schemes[i < 0 ? i + Schemes.Length : i];
    }
}
