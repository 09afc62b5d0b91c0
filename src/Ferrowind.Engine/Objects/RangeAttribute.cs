namespace Ferrowind.Engine.Objects;

/// <summary>Bounds a number in editing tools; no effect while the game runs (data files are checked where they load).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RangeAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;

    public float Max { get; } = max;
}
