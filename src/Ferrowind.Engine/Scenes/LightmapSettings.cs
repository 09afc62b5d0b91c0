namespace Ferrowind.Engine.Scenes;

/// <summary>
/// The scene lighting's list of light maps. Nothing is baked in this game, so the list starts empty; screens that
/// swap scenes still clear it, so no renderer keeps pointing into maps of a scene that went away.
/// </summary>
public static class LightmapSettings
{
    private static LightmapData[] s_lightmaps = [];

    /// <summary>The light maps in index order; setting null empties the list.</summary>
    public static LightmapData[] Lightmaps
    {
        get => s_lightmaps;
        set => s_lightmaps = value ?? [];
    }

    public static void Clear() => s_lightmaps = [];
}
