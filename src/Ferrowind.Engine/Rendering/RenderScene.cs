namespace Ferrowind.Engine.Rendering;

/// <summary>
/// What one loop has to draw: its enabled cameras, renderers, lights and screen labels, kept as they are enabled
/// and disabled. <see cref="RenderRegistry"/> reads the current loop's.
/// </summary>
public sealed class RenderScene
{
    internal List<Camera> Cameras { get; } = new();

    internal List<Renderer> Renderers { get; } = new();

    internal List<Light> Lights { get; } = new();

    internal List<ScreenText> Texts { get; } = new();

    public void Clear()
    {
        Cameras.Clear();
        Renderers.Clear();
        Lights.Clear();
        Texts.Clear();
    }
}
