using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>Text floating over a point of the world (gate numbers, names), drawn over the 3D scene.</summary>
public sealed class WorldLabel : Behaviour
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of the text in reference pixels (see <see cref="ReferenceResolution"/>).</summary>
    public float FontSize { get; set; } = 48f;

    public bool Bold { get; set; } = true;

    /// <summary>From the object's position, in world units.</summary>
    public Vector3 Offset { get; set; }

    public Color OutlineColor { get; set; } = new(0.1f, 0.08f, 0.2f, 0.9f);

    /// <summary>In reference pixels; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; } = 4f;

    public bool Visible { get; set; } = true;

    /// <summary>
    /// Depth before the camera, in world units, beyond which the label fades out, so that far labels
    /// drawn at full size do not pile up on each other; infinite, the default, never fades.
    /// </summary>
    public float FadeFromDepth { get; set; } = float.PositiveInfinity;

    /// <summary>Depth from which the label is no longer drawn; it fades evenly from <see cref="FadeFromDepth"/> to here.</summary>
    public float HiddenFromDepth { get; set; } = float.PositiveInfinity;

    public Vector3 Anchor => Transform.Position + Offset;

    /// <summary>The centre of the text on the screen; false when there is nothing to draw.</summary>
    public bool TryGetScreenPoint(out Vector2 screen) => TryGetScreenPoint(out screen, out _);

    /// <summary>The same, with how strongly it is drawn by its depth: 1 up to the fade, 0 where it is hidden.</summary>
    public bool TryGetScreenPoint(out Vector2 screen, out float opacity)
    {
        screen = default;
        opacity = 0f;
        if (!Visible || Text.Length == 0 || !ScreenProjection.TryProject(World, Anchor, out screen, out float depth)) return false;
        opacity = OpacityAt(depth);
        return opacity > 0f;
    }

    private float OpacityAt(float depth)
    {
        if (depth <= FadeFromDepth) return 1f;
        if (depth >= HiddenFromDepth) return 0f;
        return (HiddenFromDepth - depth) / (HiddenFromDepth - FadeFromDepth);
    }

    protected override void OnEnable() => World.Set<WorldLabel>().Add(this);

    protected override void OnDisable() => World.Set<WorldLabel>().Remove(this);
}
