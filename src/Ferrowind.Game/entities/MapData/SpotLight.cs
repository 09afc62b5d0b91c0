using Newtonsoft.Json;

namespace Ferrowind.Game.Entities.MapData;

/// <summary>Settings of a real-time spot light, held by value.</summary>
public readonly struct SpotLight
{
    [JsonConstructor]
    public SpotLight(byte shadow, byte mode, byte[]? color, float intensity, float indirectMultiplier, float range, float spotAngle, byte renderMode, int mask)
    {
        Shadow = shadow;
        Mode = mode;
        Color = color;
        Intensity = intensity;
        IndirectMultiplier = indirectMultiplier;
        Range = range;
        SpotAngle = spotAngle;
        RenderMode = renderMode;
        Mask = mask;
    }

    /// <summary>Shadow kind code.</summary>
    public byte Shadow { get; }

    /// <summary>Light mode code.</summary>
    public byte Mode { get; }

    /// <summary>Colour bytes.</summary>
    public byte[]? Color { get; }

    public float Intensity { get; }

    /// <summary>Multiplier of the light's indirect contribution.</summary>
    public float IndirectMultiplier { get; }

    public float Range { get; }

    /// <summary>Cone angle in degrees.</summary>
    public float SpotAngle { get; }

    /// <summary>Render mode code.</summary>
    public byte RenderMode { get; }

    /// <summary>Culling layer mask.</summary>
    public int Mask { get; }
}
