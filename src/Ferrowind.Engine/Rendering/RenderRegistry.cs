namespace Ferrowind.Engine.Rendering;

/// <summary>
/// What there is to draw: every enabled camera, renderer, light and screen label, kept as they
/// are enabled and disabled so the renderer never searches the scene. Hosts clear it when a new
/// loop starts.
/// </summary>
public static class RenderRegistry
{
    private static readonly List<Camera> s_cameras = new();
    private static readonly List<Renderer> s_renderers = new();
    private static readonly List<Light> s_lights = new();
    private static readonly List<ScreenText> s_texts = new();

    public static IReadOnlyList<Camera> Cameras => s_cameras;

    public static IReadOnlyList<Renderer> Renderers => s_renderers;

    public static IReadOnlyList<Light> Lights => s_lights;

    public static IReadOnlyList<ScreenText> Texts => s_texts;

    public static void Clear()
    {
        s_cameras.Clear();
        s_renderers.Clear();
        s_lights.Clear();
        s_texts.Clear();
    }

    internal static void Add(Camera camera) => AddOnce(s_cameras, camera);

    internal static void Remove(Camera camera) => s_cameras.Remove(camera);

    internal static void Add(Renderer renderer) => AddOnce(s_renderers, renderer);

    internal static void Remove(Renderer renderer) => SwapRemove(s_renderers, renderer);

    internal static void Add(Light light) => AddOnce(s_lights, light);

    internal static void Remove(Light light) => s_lights.Remove(light);

    internal static void Add(ScreenText text) => AddOnce(s_texts, text);

    internal static void Remove(ScreenText text) => s_texts.Remove(text);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }

    // Renderers come and go in large numbers (effects, pooled views); draw order among them is free.
    private static void SwapRemove(List<Renderer> list, Renderer item)
    {
        var index = list.IndexOf(item);
        if (index < 0) return;
        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }
}
