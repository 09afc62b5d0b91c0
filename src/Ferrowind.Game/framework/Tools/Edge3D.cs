/*
 * Holds a crossed portal side, both ends already transformed by the portal's LocalToWorld.
 */
using System.Numerics;

namespace Ferrowind.Game.Framework.Tools;

public sealed class Edge3D
{
    public Vector3 Start;
    public Vector3 End;
}
