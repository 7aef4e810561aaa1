using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>A small fill bar (health) floating over a point of the world, drawn over the 3D scene.</summary>
public sealed class WorldBar : Behaviour
{
    private float _fill = 1f;

    /// <summary>0..1; values outside are clamped.</summary>
    public float Fill
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Color FillColor { get; set; } = Color.FromHex("#4CD964");
    public Color BackColor { get; set; } = new(0.12f, 0.1f, 0.2f, 0.75f);

    /// <summary>From the object's position, in world units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Size in reference pixels (see <see cref="ReferenceResolution"/>).</summary>
    public float Width { get; set; } = 110f;

    public float Height { get; set; } = 16f;
    public bool Visible { get; set; } = true;

    public Vector3 Anchor => Transform.Position + Offset;

    /// <summary>The centre of the bar on the screen; false when it is hidden or behind the camera.</summary>
    public bool TryGetScreenPoint(out Vector2 screen)
    {
        screen = default;
        return Visible && ScreenProjection.TryProject(World, Anchor, out screen);
    }

    protected override void OnEnable() => World.Set<WorldBar>().Add(this);

    protected override void OnDisable() => World.Set<WorldBar>().Remove(this);
}
