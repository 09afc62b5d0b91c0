using System.Numerics;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>A crossed side and where it was crossed, in world space.</summary>
public sealed class IntersectInfo3D
{
    public Edge3D Edge = new();
    public Vector3 IntersectPoint;
}
