using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>What a rect inherits from its parent during a layout pass.</summary>
internal readonly record struct LayoutContext(
    Rect Rect,
    Vector2 Size,
    Vector2 PixelsPerUnit,
    float Alpha,
    bool Interactable,
    bool Blocks,
    bool HasClip,
    Rect Clip);
