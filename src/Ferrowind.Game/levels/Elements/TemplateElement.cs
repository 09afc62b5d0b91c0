namespace Ferrowind.Game.Levels.Elements;

/// <summary>A map template with its light maps.</summary>
public sealed class TemplateElement : IMapElement
{
    /// <summary>The template's asset.</summary>
    public Guid Id;

    /// <summary>The light-map settings asset.</summary>
    public Guid LightmapProperties;

    /// <summary>The light-map textures asset.</summary>
    public Guid LightmapTextures;

    public MapElementType Type => MapElementType.Template;
}
