using System.Numerics;
using Raylib_cs;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// One directional light plus ambient, per pixel: enough for boxes and spheres to read as solid
/// shapes. Raylib fills the matrices and the diffuse colour; the light is set once per frame.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The same lighting for many copies of one mesh in one draw: each copy's model matrix and colour come per
    // instance (at the attribute locations ShapeBatcher binds its instance buffer to).
    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        layout(location = 10) in mat4 instanceTransform;
        layout(location = 14) in vec4 instanceColor;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = instanceColor;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            // Matrix times vector twice, not a matrix product per vertex.
            gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    private const string InstancedFragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec4 surface = SURFACE;
            vec3 lit = surface.rgb * (ambientColor + lightColor * diffuse);
            finalColor = LIT;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 lit = surface.rgb * (ambientColor + lightColor * diffuse);
            finalColor = vec4(min(lit, vec3(1.0)), surface.a);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _eye;
    private readonly int _viewForward;
    private readonly int _viewUp;
    private readonly int _orthographic;

    /// <param name="instanced">Each copy's matrix and colour per instance (else from Raylib's uniforms).</param>
    /// <param name="textured">Instanced: whether the shader samples a texture; shapes without one skip the lookup.</param>
    /// <param name="lit">Instanced: whether the light shades the surface (particles show their own colour, unlit).</param>
    public LitShader(bool instanced = false, bool textured = true, bool lit = true)
        : this(instanced ? InstancedVertexSource : VertexSource,
            instanced
                ? InstancedFragmentSource
                    .Replace("SURFACE", textured ? "texture(texture0, fragTexCoord) * fragColor" : "fragColor", StringComparison.Ordinal)
                    .Replace("LIT", lit ? "vec4(min(lit, vec3(1.0)), surface.a)" : "surface", StringComparison.Ordinal)
                : FragmentSource,
            instanced, textured || !instanced,
            instanced
                ? "The instanced lighting shader did not compile on this GL; shapes are drawn one by one."
                : "The lighting shader did not compile on this GL; shapes are drawn unlit.")
    {
    }

    private LitShader(string vertex, string fragment, bool instanced, bool textured, string failure)
    {
        Textured = textured;
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        IsUsable = Shader.Id != Rlgl.GetShaderIdDefault();
        if (instanced && IsUsable)
        {
            MvpLocation = Raylib.GetShaderLocation(Shader, "mvp");
            TextureLocation = Raylib.GetShaderLocation(Shader, "texture0");
        }
        if (!IsUsable) Ferrowind.Engine.Diagnostics.EngineLog.Warning("render", failure);

        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _eye = Raylib.GetShaderLocation(Shader, "eye");
        _viewForward = Raylib.GetShaderLocation(Shader, "viewForward");
        _viewUp = Raylib.GetShaderLocation(Shader, "viewUp");
        _orthographic = Raylib.GetShaderLocation(Shader, "orthographic");
    }

    /// <summary>Instanced shapes traced per pixel on a camera-facing quad (<see cref="ImpostorSources"/>): spheres, closed cylinders or boxes.</summary>
    public static LitShader Traced(TracedKind kind) => new(ImpostorSources.Traced(kind), ImpostorSources.TracedPixels(kind), true, false,
        $"The traced {kind.ToString().ToLowerInvariant()} shader did not compile on this GL; those shapes are drawn as meshes.");

    /// <summary>Instanced small coins drawn flat on camera-facing quads.</summary>
    public static LitShader FlatCoins() => new(ImpostorSources.FlatCoin(), ImpostorSources.FlatCoinPixels(), true, false,
        "The flat coin shader did not compile on this GL; small coins are traced as large ones are.");

    /// <summary>Instanced particles as flat round dots facing the camera.</summary>
    public static LitShader Dots() => new(ImpostorSources.Dot(), ImpostorSources.DotFragment, true, false,
        "The particle dot shader did not compile on this GL; particles are drawn as cubes.");

    public Shader Shader { get; }

    /// <summary>False when the shader did not compile on this GL.</summary>
    public bool IsUsable { get; }

    /// <summary>Whether the shader samples its texture.</summary>
    public bool Textured { get; }

    /// <summary>Instanced: where the view-projection matrix and the texture sampler go.</summary>
    public int MvpLocation { get; } = -1;

    public int TextureLocation { get; } = -1;

    /// <summary>Direction the light travels, in Raylib space; colours premultiplied by intensity.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _lightDirection, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Where the camera stands and looks, in Raylib space (for the shaders that face quads to it).</summary>
    public void SetView(Vector3 eye, Vector3 forward, Vector3 up, bool orthographic)
    {
        if (_eye < 0 && _viewForward < 0) return;
        Raylib.SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewForward, Vector3.Normalize(forward), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewUp, Vector3.Normalize(up), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _orthographic, orthographic ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
