namespace MonsterMarch.Engine;

/// <summary>Draws one primitive shape at its object's transform with the scene's lit shader.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Primitive Primitive { get; set; } = Primitive.Cube;

    /// <summary>Alpha below 1 draws the shape see-through, after the solid ones.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>0 is fully lit, 1 shows the colour as it is, ignoring the light (glowing parts).</summary>
    public float Emission { get; set; }

    public bool CastShadow { get; set; } = true;
    public bool Visible { get; set; } = true;

    protected override void OnEnable() => World.Set<MeshRenderer>().Add(this);

    protected override void OnDisable() => World.Set<MeshRenderer>().Remove(this);
}
