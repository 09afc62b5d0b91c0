namespace Ferrowind.Engine.Rendering;

/// <summary>The layers the window draws over the world, kept in draw order.</summary>
public static class ScreenLayers
{
    private static readonly List<IScreenLayer> s_layers = new();

    public static IReadOnlyList<IScreenLayer> All => s_layers;

    /// <summary>Adds a layer after every layer of the same or lower order; adding it twice does nothing.</summary>
    public static void Add(IScreenLayer layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        if (s_layers.Contains(layer)) return;
        var index = s_layers.Count;
        while (index > 0 && s_layers[index - 1].Order > layer.Order) index--;
        s_layers.Insert(index, layer);
    }

    public static void Remove(IScreenLayer layer) => s_layers.Remove(layer);

    public static void Clear() => s_layers.Clear();
}
