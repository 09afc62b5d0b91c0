using System.Numerics;

namespace Ferrowind.Engine.Navigation;

/// <summary>Result of a mesh query.</summary>
public struct NavMeshHit
{
    public Vector3 Position;

    /// <summary>Up for samples; the outward normal of the blocking edge for ray casts.</summary>
    public Vector3 Normal;

    public float Distance;

    /// <summary>Area bit of the mesh at the position (0 when off the mesh).</summary>
    public int Mask;

    /// <summary>For ray casts: an edge stopped the ray. For samples: a point was found.</summary>
    public bool Hit;
}
