using System.Numerics;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A spherical detection volume.</summary>
public sealed class SphereRangeElement : RangeElement
{
    /// <summary>Its centre.</summary>
    public Vector3 Center;

    /// <summary>Its radius.</summary>
    public float Radius;

    public override MapElementType Type => MapElementType.SphereRange;
}
