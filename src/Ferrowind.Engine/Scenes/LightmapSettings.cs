using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Scenes;

/// <summary>
/// The scene lighting's list of light maps. Nothing is baked in this game, so the list starts empty; screens that
/// swap scenes still clear it, so no renderer keeps pointing into maps of a scene that went away.
/// </summary>
/// <remarks>The list is the current loop's (kept in its <see cref="RenderScene"/>).</remarks>
public static class LightmapSettings
{
    /// <summary>The light maps in index order; setting null empties the list.</summary>
    public static LightmapData[] Lightmaps
    {
        get => RenderScene.Current.Lightmaps;
        set => RenderScene.Current.Lightmaps = value ?? [];
    }

    public static void Clear() => RenderScene.Current.Lightmaps = [];
}
