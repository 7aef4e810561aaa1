using System.Numerics;
using MonsterMarch.Engine;
using Raylib_cs;

namespace MonsterMarch.Desktop;

/// <summary>
/// The scene's one lit shader: wrapped Lambert from a directional light, a sky/ground ambient, a soft
/// highlight and a rim for the cartoon look, fog towards the background.
/// </summary>
public sealed class LitShader
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float rimStrength;
        uniform float emission;
        uniform vec4 glow;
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
            vec3 base = colDiffuse.rgb;
            vec3 lit = base * (ambient + lightColor * diffuse * 0.6) + lightColor * highlight + mix(base, vec3(1.0), 0.5) * rim;
            vec3 color = mix(lit, base, emission) + glow.rgb * glow.a;
            float d = length(viewPos - fragPosition);
            float f = clamp((d - fogRange.x) / max(0.001, fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, f), colDiffuse.a);
        }
        """;

    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _rimStrength;
    private readonly int _emission;
    private readonly int _glow;
    private float _currentEmission = -1f;
    private Vector4 _currentGlow = new(-1f);

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _rimStrength = Raylib.GetShaderLocation(Shader, "rimStrength");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _glow = Raylib.GetShaderLocation(Shader, "glow");
        SetEmission(0f);
        SetGlow(default, 0f);
    }

    public Shader Shader { get; }

    /// <summary>The per-frame uniforms; directions and positions are given in world space.</summary>
    public void SetScene(LightingSettings lighting, Vector3 cameraPosition, MonsterMarch.Engine.Color fog)
    {
        Raylib.SetShaderValue(Shader, _lightDir, RaylibSpace.Point(Vector3.Normalize(lighting.LightDirection)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, Rgb(lighting.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, Rgb(lighting.AmbientColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, RaylibSpace.Point(cameraPosition), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, Rgb(fog), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _rimStrength, lighting.RimStrength, ShaderUniformDataType.Float);
    }

    public void SetEmission(float emission)
    {
        // PERF: most parts share an emission, so the uniform is only sent when it changes.
        if (emission == _currentEmission) return;
        _currentEmission = emission;
        Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Float);
    }

    public void SetGlow(MonsterMarch.Engine.Color color, float amount)
    {
        var glow = new Vector4(color.R, color.G, color.B, amount);
        if (glow == _currentGlow) return;
        _currentGlow = glow;
        Raylib.SetShaderValue(Shader, _glow, glow, ShaderUniformDataType.Vec4);
    }

    private static Vector3 Rgb(MonsterMarch.Engine.Color c) => new(c.R, c.G, c.B);
}
