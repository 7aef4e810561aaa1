using System.Numerics;

namespace MonsterMarch.Engine;

/// <summary>How a scene is lit. The fog fades towards the camera's background colour.</summary>
public sealed record LightingSettings
{
    public static readonly LightingSettings Default = new();

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 LightDirection { get; init; } = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.55f));

    public Color LightColor { get; init; } = new(1f, 0.97f, 0.9f);
    public Color AmbientColor { get; init; } = new(0.5f, 0.52f, 0.64f);

    /// <summary>How strongly edges facing away from the camera light up, for the cartoon look.</summary>
    public float RimStrength { get; init; } = 0.35f;

    public float FogStart { get; init; } = 30f;
    public float FogEnd { get; init; } = 90f;

    /// <summary>Height of the ground the blob shadows lie on.</summary>
    public float GroundHeight { get; init; }

    /// <summary>Opacity of a blob shadow right under its caster.</summary>
    public float ShadowStrength { get; init; } = 0.38f;
}
