using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// What there is to draw: every enabled camera, renderer, light and screen label of the current loop (its
/// <see cref="RenderScene"/> module), kept as they are enabled and disabled so the renderer never searches the
/// scene. Outside every loop the lists are empty.
/// </summary>
public static class RenderRegistry
{
    // Outside every loop this is a scene nothing registers in, so the lists read empty.
    private static RenderScene Read => RenderScene.Current;

    private static RenderScene Write => GameLoop.RequireCurrent().Modules.Get<RenderScene>();

    private static RenderScene? Existing => GameLoop.Current?.Modules.Find<RenderScene>();

    public static IReadOnlyList<Camera> Cameras => Read.Cameras;

    public static IReadOnlyList<Renderer> Renderers => Read.Renderers;

    public static IReadOnlyList<Light> Lights => Read.Lights;

    public static IReadOnlyList<ScreenText> Texts => Read.Texts;

    /// <summary>Forgets everything the current loop has to draw (nothing to do outside every loop).</summary>
    public static void Clear() => Existing?.Clear();

    internal static void Add(Camera camera) => AddOnce(Write.Cameras, camera);

    internal static void Remove(Camera camera) => Existing?.Cameras.Remove(camera);

    internal static void Add(Renderer renderer)
    {
        var list = Write.Renderers;
        if (IndexOf(list, renderer) >= 0) return;
        renderer.RegistrySlot = list.Count;
        list.Add(renderer);
    }

    internal static void Remove(Renderer renderer)
    {
        if (Existing is { } scene) SwapRemove(scene.Renderers, renderer);
    }

    internal static void Add(Light light) => AddOnce(Write.Lights, light);

    internal static void Remove(Light light) => Existing?.Lights.Remove(light);

    internal static void Add(ScreenText text) => AddOnce(Write.Texts, text);

    internal static void Remove(ScreenText text) => Existing?.Texts.Remove(text);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }

    // Renderers come and go in large numbers (effects, pooled views): each remembers its slot, so adding and removing
    // take no search, and a removal moves the last renderer into the freed slot (draw order among them is free).
    private static void SwapRemove(List<Renderer> list, Renderer item)
    {
        var index = IndexOf(list, item);
        if (index < 0) return;
        var last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        moved.RegistrySlot = index;
        list.RemoveAt(last);
        item.RegistrySlot = -1;
    }

    // The renderer's remembered slot, checked against the list (a cleared list or another loop's leaves it stale).
    private static int IndexOf(List<Renderer> list, Renderer item)
    {
        var slot = item.RegistrySlot;
        return (uint)slot < (uint)list.Count && ReferenceEquals(list[slot], item) ? slot : -1;
    }
}
