namespace MonsterMarch.Engine;

/// <summary>
/// Nine-point alignment, for text inside its rect and for children inside a layout group.
/// The value is row * 3 + column, see <see cref="TextAlignExtensions"/>.
/// </summary>
public enum TextAlign
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
