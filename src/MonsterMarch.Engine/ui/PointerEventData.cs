using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>
/// The pointer as a handler sees it, in screen pixels. One object is reused for every event, so
/// handlers copy what they keep.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous drag event; for the first one, since the press.</summary>
    public Vector2 Delta { get; internal set; }
}
