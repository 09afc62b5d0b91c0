using Newtonsoft.Json;

namespace Ferrowind.Game.Entities.MapData;

/// <summary>Settings of a real-time point light, held by value.</summary>
public readonly struct PointLight
{
    [JsonConstructor]
    public PointLight(byte shadowType, byte mode, byte[]? color, float intensity, float indirectMultiplier, float range, byte renderMode, int mask)
    {
        ShadowType = shadowType;
        Mode = mode;
        Color = color;
        Intensity = intensity;
        IndirectMultiplier = indirectMultiplier;
        Range = range;
        RenderMode = renderMode;
        Mask = mask;
    }

    /// <summary>Shadow kind code.</summary>
    public byte ShadowType { get; }

    /// <summary>Light mode code.</summary>
    public byte Mode { get; }

    /// <summary>Colour bytes.</summary>
    public byte[]? Color { get; }

    public float Intensity { get; }

    /// <summary>Multiplier of the light's indirect contribution.</summary>
    public float IndirectMultiplier { get; }

    public float Range { get; }

    /// <summary>Render mode code.</summary>
    public byte RenderMode { get; }

    /// <summary>Culling layer mask.</summary>
    public int Mask { get; }
}
