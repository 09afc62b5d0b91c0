using System.Numerics;

namespace Ferrowind.Engine.Navigation;

/// <summary>
/// A connection the grid does not have by itself (a jump, a drop, a bridge): from a start to an
/// end point, so wide, crossed in one or both directions. The link component keeps it placed.
/// </summary>
public sealed class NavLink
{
    public Vector3 StartPosition;
    public Vector3 EndPosition;

    /// <summary>Width across the link, world units (reported to callers; paths use the link's centre line).</summary>
    public float Width;

    public bool Bidirectional = true;

    /// <summary>Multiplies the link's length as a path cost.</summary>
    public float CostModifier = 1f;

    /// <summary>Area index of the link.</summary>
    public int Area = NavMeshAreas.Walkable;

    public bool Enabled = true;

    /// <summary>The engine object that made this link (the link component), or null.</summary>
    public object? Owner { get; set; }
}
