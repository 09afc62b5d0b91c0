namespace Ferrowind.Engine.Rendering;

/// <summary>How a render texture stores each pixel.</summary>
public enum RenderTextureFormat
{
    ARGB32 = 0,

    /// <summary>One 8-bit channel (a shadow or mask).</summary>
    R8 = 1,
}

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode
{
    Point = 0,
    Bilinear = 1,
    Trilinear = 2,
}

/// <summary>
/// A texture a camera draws into instead of the screen (<see cref="Camera.TargetTexture"/>). The description is
/// the engine's; the window keeps the pixels of one it draws. A camera that draws into one never draws to the
/// screen.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, int depth, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (depth is not (0 or 16 or 24 or 32)) throw new ArgumentOutOfRangeException(nameof(depth), depth, "a depth buffer has 0, 16, 24 or 32 bits");
        Width = width;
        Height = height;
        Depth = depth;
        Format = format;
    }

    public string Name { get; set; } = "RenderTexture";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int Depth { get; }

    public RenderTextureFormat Format { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Whether it has been released (a released texture is drawn into no more).</summary>
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;

    public override string ToString() => $"{Name} ({Width}x{Height}, {Format})";
}

/// <summary>Where in a camera's drawing the commands of a buffer run.</summary>
public enum CameraEvent
{
    BeforeDepthTexture = 0,
    BeforeForwardOpaque = 1,
    BeforeImageEffectsOpaque = 2,
    AfterForwardOpaque = 3,
    BeforeForwardAlpha = 4,
    AfterEverything = 5,
}

/// <summary>One recorded draw: a renderer drawn with a material (its sub-mesh).</summary>
public readonly record struct DrawRendererCommand(Renderer Renderer, Material Material, int SubmeshIndex);

/// <summary>
/// A list of draws a camera runs at one point of its drawing (<see cref="Camera.AddCommandBuffer"/>): renderers
/// drawn again with another material, as a shadow caster is drawn into a shadow texture.
/// </summary>
public sealed class CommandBuffer
{
    private readonly List<DrawRendererCommand> _commands = new();

    public string Name { get; set; } = "CommandBuffer";

    public IReadOnlyList<DrawRendererCommand> Commands => _commands;

    public int Count => _commands.Count;

    public void DrawRenderer(Renderer renderer, Material material, int submeshIndex = 0)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(material);
        _commands.Add(new DrawRendererCommand(renderer, material, submeshIndex));
    }

    public void Clear() => _commands.Clear();
}
