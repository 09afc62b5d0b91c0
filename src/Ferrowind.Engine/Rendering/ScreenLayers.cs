namespace Ferrowind.Engine.Rendering;

/// <summary>The layers the window draws over the current loop's world, kept in draw order (a part of the loop's <see cref="RenderScene"/>).</summary>
public static class ScreenLayers
{
    private static List<IScreenLayer> s_layers => RenderScene.Current.Layers;

    public static IReadOnlyList<IScreenLayer> All => s_layers;

    /// <summary>Adds a layer after every layer of the same or lower order; adding it twice does nothing.</summary>
    public static void Add(IScreenLayer layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var layers = s_layers;
        if (layers.Contains(layer)) return;
        var index = layers.Count;
        while (index > 0 && layers[index - 1].Order > layer.Order) index--;
        layers.Insert(index, layer);
    }

    public static void Remove(IScreenLayer layer) => s_layers.Remove(layer);

    public static void Clear() => s_layers.Clear();
}
