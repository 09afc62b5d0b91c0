namespace Ferrowind.Game.Levels;

/// <summary>One block kind of a theme, indexed by <see cref="Block.Type"/>.</summary>
public sealed class BlockAsset
{
    /// <summary>Name of the kind, for people reading the data.</summary>
    public string AssetName = "";

    /// <summary>Path of the scene-object template placed on each cell of this kind (registered in code).</summary>
    public string Template = "";

    /// <summary>Where the kind's textures were authored; not read by the game.</summary>
    public string TextureFolder = "";

    /// <summary>What the kind does to the navigation surface; the template's collider layer follows it.</summary>
    public BlockSurface Surface;

    /// <summary>
    /// Texture name per whole <see cref="AdjacentTile"/> value; a block whose value has no entry keeps the
    /// template's own texture (432 does not fall back to 288).
    /// </summary>
    public Dictionary<AdjacentTile, string> Textures = new();

    /// <summary>Label for inspectors: the asset name and the template's name, or "null" without a template.</summary>
    public string _assetName => $"{AssetName} - {(string.IsNullOrEmpty(Template) ? "null" : Template)}";
}
