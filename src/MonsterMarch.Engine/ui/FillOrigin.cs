namespace MonsterMarch.Engine;

/// <summary>
/// The edge a fill grows from: Left/Right for horizontal fills, Top/Bottom for vertical ones, and
/// for radial fills the edge the clockwise sweep starts at (Top = twelve o'clock).
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
