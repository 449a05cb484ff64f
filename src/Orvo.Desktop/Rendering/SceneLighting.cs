using System.Numerics;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using Raylib_cs;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// The material every shape is drawn with: one warm directional light plus ambient, in a small
/// shader. Where the graphics driver cannot run it (an old or software GL without GLSL 3.30) the
/// shapes are drawn in their plain colours with raylib's own shader, and the log says so once.
/// </summary>
internal sealed unsafe class SceneLighting : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 hazeColor;
        uniform vec2 hazeRange;
        out vec4 finalColor;
        void main()
        {
            float sun = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 lit = colDiffuse.rgb * (ambientColor + (lightColor * sun));
            float depth = gl_FragCoord.z / gl_FragCoord.w;
            float haze = smoothstep(hazeRange.x, hazeRange.y, depth);
            finalColor = vec4(mix(lit, hazeColor, haze), colDiffuse.a);
        }
        """;

    /// <summary>The haze begins at this share of the distance to the far plane and is full at the other.</summary>
    private const float HazeStart = 0.15f;
    private const float HazeFull = 0.9f;

    private readonly Material _material;
    private readonly int _lightDirection = -1;
    private readonly int _lightColor = -1;
    private readonly int _ambientColor = -1;
    private readonly int _hazeColor = -1;
    private readonly int _hazeRange = -1;

    public SceneLighting(Log log)
    {
        _material = Raylib.LoadMaterialDefault();
        var shader = LoadShader(log);
        if (shader is not { } lit)
        {
            return;
        }

        _material.Shader = lit;
        _lightDirection = Raylib.GetShaderLocation(lit, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(lit, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(lit, "ambientColor");
        _hazeColor = Raylib.GetShaderLocation(lit, "hazeColor");
        _hazeRange = Raylib.GetShaderLocation(lit, "hazeRange");
        IsLit = true;
    }

    /// <summary>False when the shapes are drawn unlit, in their plain colours.</summary>
    public bool IsLit { get; }

    public Material Material => _material;

    /// <summary>Sets the colour of the next shape drawn with <see cref="Material"/>.</summary>
    public void SetColor(Color color) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    /// <summary>
    /// Sets the light for a frame, tinted by the sky, so that a night level is lit as a night. Far away,
    /// shapes fade into the colour of the sky at the horizon, so the end of the track and the far plane
    /// never show as a hard edge.
    /// </summary>
    public void Apply(RenderSettings settings, float far)
    {
        if (!IsLit)
        {
            return;
        }

        var shader = _material.Shader;
        var skyLight = RaylibConvert.Light(settings.Sky.Light, 1f);
        Raylib.SetShaderValue(shader, _lightDirection, RaylibConvert.Point(settings.LightDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightColor, RaylibConvert.Light(settings.LightColor, settings.LightIntensity) * skyLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambientColor, RaylibConvert.Light(settings.AmbientColor, settings.AmbientIntensity) * skyLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _hazeColor, RaylibConvert.Light(settings.Sky.Bottom, 1f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _hazeRange, new Vector2(far * HazeStart, far * HazeFull), ShaderUniformDataType.Vec2);
    }

    /// <summary>Frees the material and its shader.</summary>
    public void Dispose() => Raylib.UnloadMaterial(_material);

    private static Shader? LoadShader(Log log)
    {
        var version = Rlgl.GetVersion();
        if (version is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
        {
            log.Warning($"The graphics driver offers {version}, not OpenGL 3.3: the scene is drawn without lighting");
            return null;
        }

        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // A failed compile gives either no shader at all or raylib's default one in its place.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Warning("The scene lighting shader did not compile: the scene is drawn without lighting");
            return null;
        }

        return shader;
    }
}
