namespace MonsterMarch.Engine;

/// <summary>The portrait screen that overlay sizes are given in; real screens scale it to fit.</summary>
public static class ReferenceResolution
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    /// <summary>Screen pixels per reference pixel when the reference screen is fitted into width×height.</summary>
    public static float ScaleFor(float width, float height) =>
        width <= 0f || height <= 0f ? 1f : MathF.Min(width / Width, height / Height);
}
