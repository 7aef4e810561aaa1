namespace Core;

/// <summary>An arena cell or a saved line-up cell.</summary>
public enum CellState
{
    Empty = 0,
    Full = 1,
}
