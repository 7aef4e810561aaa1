using System.Numerics;

namespace MonsterMarch.Engine;

public static class TextAlignExtensions
{
    /// <summary>
    /// Where the content sits in the free space: x 0 left, 0.5 centre, 1 right; y 0 top, 0.5 middle, 1 bottom.
    /// A renderer places text at rect.X + (rect.Width - textWidth) * x.
    /// </summary>
    public static Vector2 Factors(this TextAlign align)
    {
        int value = (int)align;
        return new Vector2(value % 3 * 0.5f, value / 3 * 0.5f);
    }
}
