using System.Numerics;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A box detection volume.</summary>
public sealed class BoxRangeElement : RangeElement
{
    /// <summary>Its centre.</summary>
    public Vector3 Center;

    /// <summary>Its full size.</summary>
    public Vector3 Size;

    public override MapElementType Type => MapElementType.BoxRange;
}
