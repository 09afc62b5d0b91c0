using Ferrowind.Engine.Diagnostics;
using Raylib_cs;

namespace Ferrowind.Desktop.Text;

/// <summary>
/// Draws a text's outline as one quad per glyph instead of eight offset copies. The quad covers the glyph and as far
/// round it as the outline reaches; each pixel samples the atlas where the eight copies would have shown it (a
/// reach away in eight directions) and takes the opacity the eight copies blended over one another would have left:
/// one minus the product of what each lets through. The copies all have one colour, so that is the same picture at
/// an eighth of the triangles and one blend per pixel.
/// <para>Raylib's batch hands a vertex only its position, texture coordinate and colour, so a quad's reach rides on
/// its texture coordinate: u is moved <see cref="BandWidth"/> along per quarter pixel of reach. A plain glyph (or
/// any texture coordinate from −1 to 3) has no reach and draws as Raylib's own shader draws it, so plain glyphs and
/// the text's face can share the outline's batch.</para>
/// </summary>
internal sealed class OutlineShader : IDisposable
{
    /// <summary>How far u moves per quarter pixel of reach.</summary>
    public const float BandWidth = 4f;

    /// <summary>Reach in quarter pixels: outlines finer or wider than these are drawn as copies.</summary>
    public const int MinBand = 1, MaxBand = 32;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out float reach;
        void main()
        {
            float band = floor((vertexTexCoord.x + 1.0) / 4.0);
            fragTexCoord = vec2(vertexTexCoord.x - band * 4.0, vertexTexCoord.y);
            reach = band * 0.25;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The copies stood a reach away in steps of an eighth of a turn; what a copy shows at a pixel is the atlas a
    // reach back, which the texture coordinate's change per pixel gives (slanted glyphs included).
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in float reach;
        uniform sampler2D texture0;
        out vec4 finalColor;
        float through(vec2 at) { return 1.0 - fragColor.a * texture(texture0, at).a; }
        void main()
        {
            vec4 first = texture(texture0, fragTexCoord);
            float alpha = fragColor.a * first.a;
            if (reach > 0.0)
            {
                vec2 x = dFdx(fragTexCoord) * reach;
                vec2 y = dFdy(fragTexCoord) * reach;
                vec2 d = (x + y) * 0.70710678;
                vec2 e = (x - y) * 0.70710678;
                alpha = 1.0 - through(fragTexCoord + x) * through(fragTexCoord - x) * through(fragTexCoord + y) * through(fragTexCoord - y)
                    * through(fragTexCoord + d) * through(fragTexCoord - d) * through(fragTexCoord + e) * through(fragTexCoord - e);
            }
            finalColor = vec4(fragColor.rgb * first.rgb, alpha);
        }
        """;

    private OutlineShader(Shader shader) => Shader = shader;

    public Shader Shader { get; }

    /// <summary>The shader, or null (logged once) where the GL cannot compile it: outlines are then drawn as copies.</summary>
    public static OutlineShader? TryLoad()
    {
        Shader shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) return new OutlineShader(shader);
        EngineLog.Warning("text", "The text outline shader did not compile on this GL; outlines are drawn as eight copies.");
        return null;
    }

    /// <summary>The band of an outline width in pixels, or 0 when it is too fine or too wide for the shader.</summary>
    public static int Band(float width)
    {
        int band = (int)MathF.Round(width * 4f);
        return band is >= MinBand and <= MaxBand ? band : 0;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
