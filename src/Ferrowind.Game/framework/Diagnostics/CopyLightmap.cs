using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>
/// Development tool: copies one renderer's light-map placement onto another (baked, real-time or both), or
/// clears it, so a swapped-in model keeps the lighting baked for the one it replaces.
/// </summary>
public class CopyLightmap : Behaviour
{
    public Renderer? CopyFrom;
    public Renderer? CopyTo;

    /// <summary>The baked light-map index of <see cref="CopyTo"/> (−1 without one).</summary>
    public int LightmapIndex => CopyTo?.LightmapIndex ?? -1;

    /// <summary>The baked light-map scale and offset of <see cref="CopyTo"/>.</summary>
    public Vector4 LightmapScaleOffset => CopyTo?.LightmapScaleOffset ?? Vector4.Zero;

    public void CopyBaked()
    {
        if (CopyFrom is null || CopyTo is null) return;
        CopyTo.LightmapIndex = CopyFrom.LightmapIndex;
        CopyTo.LightmapScaleOffset = CopyFrom.LightmapScaleOffset;
    }

    public void CopyRealtime()
    {
        if (CopyFrom is null || CopyTo is null) return;
        CopyTo.RealtimeLightmapIndex = CopyFrom.RealtimeLightmapIndex;
        CopyTo.RealtimeLightmapScaleOffset = CopyFrom.RealtimeLightmapScaleOffset;
    }

    public void CopyAll()
    {
        CopyBaked();
        CopyRealtime();
    }

    public void Reset()
    {
        if (CopyTo is null) return;
        CopyTo.LightmapIndex = -1;
        CopyTo.RealtimeLightmapIndex = -1;
        CopyTo.LightmapScaleOffset = Vector4.Zero;
        CopyTo.RealtimeLightmapScaleOffset = Vector4.Zero;
    }
}
