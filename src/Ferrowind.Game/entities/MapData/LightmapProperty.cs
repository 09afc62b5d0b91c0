using System.Numerics;

namespace Ferrowind.Game.Entities.MapData;

/// <summary>Lightmap settings of one renderer of a prop.</summary>
public struct LightmapProperty
{
    /// <summary>Index of the lightmap texture.</summary>
    public int TextureIndex;

    /// <summary>Scale (x, y) and offset (z, w) of the lightmap coordinates.</summary>
    public Vector4 TextureScaleOffset;
}
