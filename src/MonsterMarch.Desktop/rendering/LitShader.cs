/*
 * Compiles the GLSL program that shades instanced shapes and supplies its uniforms. The
 * constructor looks up uniform and attribute locations once; the attribute ones go out through
 * `Layout`, by which each InstanceBatch binds its buffer. `SetScene` uploads light, eye and fog,
 * then `Begin` binds the program with the current camera matrices, the batches draw, and `End`
 * unbinds it. Uniform values stay in the program between draws, so pictures and scene sharing it
 * must each set their own before flushing.
 */
using System.Numerics;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// The scene's one lit shader, for instanced shapes: wrapped Lambert from a directional light, a sky/ground ambient, a soft
/// highlight and a rim for the cartoon look, fog towards the background.
/// </summary>
public sealed class LitShader
{
    // Every shape is an instance: its transform, colour, glow and emission come with it, and the normal
    // is turned by the transform's cofactor matrix, which is right for stretched ellipsoids too.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 instanceRow0;
        in vec4 instanceRow1;
        in vec4 instanceRow2;
        in vec4 instanceColor;
        in vec4 instanceGlow;
        in float instanceEmission;
        uniform mat4 viewProjection;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragGlow;
        out float fragEmission;
        void main()
        {
            vec4 p = vec4(vertexPosition, 1.0);
            fragPosition = vec3(dot(instanceRow0, p), dot(instanceRow1, p), dot(instanceRow2, p));
            vec3 a = vec3(instanceRow0.x, instanceRow1.x, instanceRow2.x);
            vec3 b = vec3(instanceRow0.y, instanceRow1.y, instanceRow2.y);
            vec3 c = vec3(instanceRow0.z, instanceRow1.z, instanceRow2.z);
            mat3 cofactor = mat3(cross(b, c), cross(c, a), cross(a, b));
            fragNormal = normalize(cofactor * vertexNormal) * sign(dot(a, cross(b, c)));
            fragColor = instanceColor;
            fragGlow = instanceGlow;
            fragEmission = instanceEmission;
            gl_Position = viewProjection * vec4(fragPosition, 1.0);
        }
        """;

    /// <summary>
    /// Wrapping lets light reach past the edge: it fades out at a dot product of -0.4, and a
    /// surface side-on to the light gets 0.4 / 1.4 = 0.29, smoothed to about 0.2. Emission blends
    /// from the lit colour to the plain base, and glow is added afterwards, so it shows at full
    /// emission too. Fog comes last and covers both but leaves alpha alone. With a range of 1000 to
    /// 2000, a distance of 1500 gives half fog, and the 0.001 floor avoids dividing by zero when
    /// both ends are equal.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragGlow;
        in float fragEmission;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float rimStrength;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 l = normalize(-lightDir);
            vec3 v = normalize(viewPos - fragPosition);
            float wrapped = clamp((dot(n, l) + 0.4) / 1.4, 0.0, 1.0);
            float diffuse = smoothstep(0.0, 1.0, wrapped);
            vec3 ambient = ambientColor * mix(0.78, 1.0, n.y * 0.5 + 0.5);
            float highlight = pow(max(dot(n, normalize(l + v)), 0.0), 40.0) * 0.22;
            float rim = pow(1.0 - clamp(dot(n, v), 0.0, 1.0), 3.0) * rimStrength;
            vec3 base = fragColor.rgb;
            vec3 lit = base * (ambient + lightColor * diffuse * 0.6) + lightColor * highlight + mix(base, vec3(1.0), 0.5) * rim;
            vec3 color = mix(lit, base, fragEmission) + fragGlow.rgb * fragGlow.a;
            float d = length(viewPos - fragPosition);
            float f = clamp((d - fogRange.x) / max(0.001, fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, f), fragColor.a);
        }
        """;

    /// <summary>
    /// Uniform locations, looked up by names that must match the GLSL declarations exactly.
    /// </summary>
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _rimStrength;
    private readonly int _viewProjection;

    public LitShader()
    {
        // Needs a current graphics context, so the window must be open before this is constructed.
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _rimStrength = Raylib.GetShaderLocation(Shader, "rimStrength");
        _viewProjection = Raylib.GetShaderLocation(Shader, "viewProjection");
        // An attribute the GLSL compiler removed comes back as -1, which InstanceBatch skips when
        // it binds the buffer. The argument order must follow InstanceLayout's parameters, as all
        // are plain ints and a swap would still compile.
        Layout = new InstanceLayout(Attribute("instanceRow0"), Attribute("instanceRow1"), Attribute("instanceRow2"),
            Attribute("instanceColor"), Attribute("instanceGlow"), Attribute("instanceEmission"));
    }

    public Shader Shader { get; }

    /// <summary>
    /// MeshPainter hands this to each batch it builds, so the shader has to exist before the
    /// batches.
    /// </summary>
    public InstanceLayout Layout { get; }

    /// <summary>The per-frame uniforms; directions and positions are given in world space.</summary>
    public void SetScene(LightingSettings lighting, Vector3 cameraPosition, MonsterMarch.Engine.Color fog)
    {
        // The direction is the way the light travels; the fragment shader negates it to point at
        // the light. It must not be zero, since normalising a zero vector gives NaN.
        Raylib.SetShaderValue(Shader, _lightDir, RaylibSpace.Point(Vector3.Normalize(lighting.LightDirection)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, Rgb(lighting.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, Rgb(lighting.AmbientColor), ShaderUniformDataType.Vec3);
        // Converted to raylib's space like the instance rows, because the shader subtracts
        // fragment positions from it for the rim, highlight and fog distance.
        Raylib.SetShaderValue(Shader, _viewPos, RaylibSpace.Point(cameraPosition), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, Rgb(fog), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _rimStrength, lighting.RimStrength, ShaderUniformDataType.Float);
    }

    /// <summary>Makes the shader current for instanced draws through the camera of the 3D mode in effect.</summary>
    public void Begin()
    {
        // Modelview comes first so that points pass through the view before the projection. Both
        // are read from rlgl's current state, so calling this outside the 3D mode would pick up
        // the wrong camera.
        var viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        // Must precede the matrix upload, which writes to whichever program is bound.
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, viewProjection);
    }

    public static void End() => Rlgl.DisableShader();

    public void Unload() => Raylib.UnloadShader(Shader);

    private int Attribute(string name) => Raylib.GetShaderLocationAttrib(Shader, name);

    /// <summary>
    /// Drops alpha, so the alpha of light, ambient and fog colours has no effect; a shape's opacity
    /// comes from its instance colour.
    /// </summary>
    private static Vector3 Rgb(MonsterMarch.Engine.Color c) => new(c.R, c.G, c.B);
}
