using System.Numerics;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>
/// A ray cast along the navigation mesh: true when the way from <paramref name="from"/> to
/// <paramref name="to"/> meets an edge, with the hit point and the edge's normal.
/// </summary>
public delegate bool NavMeshEdgeCast(Vector3 from, Vector3 to, int areaMask, out Vector3 hitPoint, out Vector3 hitNormal);
