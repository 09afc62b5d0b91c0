namespace Ferrowind.Engine.Scenes;

/// <summary>One baked light map of the scene lighting: the textures a renderer's light-map index points at.</summary>
public sealed class LightmapData
{
    public Assets.Texture2D? Color { get; set; }

    public Assets.Texture2D? Direction { get; set; }
}
