/*
 * Holds a crossed portal side, its ends ordered from rectangle minimum to maximum.
 */
using System.Numerics;

namespace Ferrowind.Game.Framework.Tools;

public sealed class Edge2D
{
    public Vector2 Start;
    public Vector2 End;
}
