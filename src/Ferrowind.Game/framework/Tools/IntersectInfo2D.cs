using System.Numerics;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>A crossed side and where it was crossed, in a portal's local plane.</summary>
public sealed class IntersectInfo2D
{
    public Edge2D Edge = new();
    public Vector2 IntersectPoint;
}
