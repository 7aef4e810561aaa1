using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Measures text in reference pixels; the desktop build answers with its real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of the widest line and total height of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    Vector2 Measure(string text, float fontSize);
}
