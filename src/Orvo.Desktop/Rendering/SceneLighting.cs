using System.Numerics;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using Raylib_cs;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// The material every shape is drawn with: one warm directional light plus ambient, in a small
/// shader. Where the graphics driver cannot run it (an old or software GL without GLSL 3.30) the
/// shapes are drawn in their plain colours with raylib's own shader, and the log says so once.
/// The light comes in two shaders with the same light and haze: one for a single shape at raylib's
/// model matrix, one that reads each copy's matrix from an attribute, for many equal shapes in one call.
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

    // The same vertex as above, for one copy of many: its model matrix comes as an attribute, so the
    // normal matrix is worked out here, as raylib works it out for a single shape.
    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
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

    /// <summary>
    /// How far into the haze's rise a shape is as good as gone: the smoothstep leaves 1 - s = u²(3 - 2u)
    /// of its own colour at u short of the end, less than 3u², so at u = sqrt(e / 3) less than e = a
    /// quarter of one of 255 colour levels is left, even of a colour lit twice as bright as white.
    /// </summary>
    private static readonly float HazedOutShare = 1f - MathF.Sqrt(1f / (4f * 255f * 2f) / 3f);

    private readonly Material _material;
    private readonly LightUniforms _single;
    private readonly LightUniforms _instanced;

    public SceneLighting(Log log)
    {
        _material = Raylib.LoadMaterialDefault();
        if (LoadShader(log, VertexSource, "The scene lighting shader did not compile: the scene is drawn without lighting") is not { } lit)
        {
            return;
        }

        _material.Shader = lit;
        _single = new LightUniforms(lit);
        IsLit = true;
        if (LoadShader(log, InstancedVertexSource, "The scene lighting shader for many equal shapes did not compile: they are drawn one by one") is not { } copies)
        {
            return;
        }

        // Raylib's instanced draw binds the copies' matrices at the location its model matrix has.
        copies.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(copies, "instanceTransform");
        _instanced = new LightUniforms(copies);

        // The copy shares the colour maps, so a colour set for one shader holds for the other.
        var instanced = _material;
        instanced.Shader = copies;
        InstancedMaterial = instanced;
    }

    /// <summary>False when the shapes are drawn unlit, in their plain colours.</summary>
    public bool IsLit { get; }

    public Material Material => _material;

    /// <summary>The material for many copies of a mesh in one draw (raylib's DrawMeshInstanced); null where the driver cannot give it.</summary>
    public Material? InstancedMaterial { get; }

    /// <summary>
    /// The depth beyond which the haze leaves a shape in the colour of the ground and the sky at the
    /// horizon behind it, to less than a colour level; endless where there is no haze.
    /// </summary>
    public float HazedOutDepth(float far) => IsLit ? far * (HazeStart + ((HazeFull - HazeStart) * HazedOutShare)) : float.PositiveInfinity;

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

        _single.Set(settings, far);
        if (InstancedMaterial is not null)
        {
            _instanced.Set(settings, far);
        }
    }

    /// <summary>Frees the materials and their shaders; the maps the two share go with the first.</summary>
    public void Dispose()
    {
        if (InstancedMaterial is { } instanced)
        {
            Raylib.UnloadShader(instanced.Shader);
        }

        Raylib.UnloadMaterial(_material);
    }

    private static Shader? LoadShader(Log log, string vertexSource, string failedCompile)
    {
        var version = Rlgl.GetVersion();
        if (version is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
        {
            log.Warning($"The graphics driver offers {version}, not OpenGL 3.3: the scene is drawn without lighting");
            return null;
        }

        var shader = Raylib.LoadShaderFromMemory(vertexSource, FragmentSource);
        // A failed compile gives either no shader at all or raylib's default one in its place.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Warning(failedCompile);
            return null;
        }

        return shader;
    }

    /// <summary>Where a lighting shader takes the light and the haze.</summary>
    private readonly struct LightUniforms(Shader shader)
    {
        private readonly int _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        private readonly int _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        private readonly int _ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        private readonly int _hazeColor = Raylib.GetShaderLocation(shader, "hazeColor");
        private readonly int _hazeRange = Raylib.GetShaderLocation(shader, "hazeRange");

        public void Set(RenderSettings settings, float far)
        {
            // The sky tints the scene's light: warm at dusk, dim and blue at night.
            var skyLight = RaylibConvert.Light(settings.Sky.Light, 1f);
            Raylib.SetShaderValue(shader, _lightDirection, RaylibConvert.Point(settings.LightDirection), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _lightColor, RaylibConvert.Light(settings.LightColor, settings.LightIntensity) * skyLight, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _ambientColor, RaylibConvert.Light(settings.AmbientColor, settings.AmbientIntensity) * skyLight, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _hazeColor, RaylibConvert.Light(settings.Sky.Bottom, 1f), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, _hazeRange, new Vector2(far * HazeStart, far * HazeFull), ShaderUniformDataType.Vec2);
        }
    }
}
