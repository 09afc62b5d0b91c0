using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Scenes;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// What one loop has to draw: its enabled cameras, renderers, lights and screen labels, kept as they are enabled
/// and disabled, the layers drawn over the world, this frame's debug labels, the camera being drawn and the scene's
/// light maps. <see cref="RenderRegistry"/>, <see cref="ScreenLayers"/>, <see cref="DebugLabels"/>,
/// <see cref="Camera.Current"/> and <see cref="LightmapSettings"/> read the current loop's.
/// </summary>
public sealed class RenderScene
{
    // Screen layers and light maps set outside every loop (plain tests) land here; no loop reads it.
    private static readonly RenderScene s_detached = new();

    /// <summary>The current loop's, or the one kept for code that runs outside every loop.</summary>
    internal static RenderScene Current => GameLoop.Current?.Modules.Get<RenderScene>() ?? s_detached;

    internal List<Camera> Cameras { get; } = new();

    internal List<Renderer> Renderers { get; } = new();

    internal List<Light> Lights { get; } = new();

    internal List<ScreenText> Texts { get; } = new();

    internal List<IScreenLayer> Layers { get; } = new();

    internal List<(Rect Rect, string Text)> DebugLabels { get; } = new();

    internal long DebugLabelFrame { get; set; } = -1;

    internal Camera? Rendering { get; set; }

    internal LightmapData[] Lightmaps { get; set; } = [];

    /// <summary>Forgets the cameras, renderers, lights and labels (the screen layers and light maps stay).</summary>
    public void Clear()
    {
        Cameras.Clear();
        Renderers.Clear();
        Lights.Clear();
        Texts.Clear();
    }
}
