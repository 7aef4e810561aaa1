namespace MonsterMarch.Engine;

/// <summary>The layers the engine itself names, and masks built from layers; a game adds its own through <see cref="LayerNames"/>.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    public const int AllMask = ~0;

    public static int MaskOf(int layer) => 1 << layer;
}
