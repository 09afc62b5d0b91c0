using System.Numerics;

namespace Ferrowind.Engine.Physics;

/// <summary>Point queries over the enabled <see cref="BoxCollider2D"/>s of the current loop.</summary>
public static class Physics2D
{
    /// <summary>
    /// Maps the pointer's screen position (pixels, origin bottom-left) to the plane the rectangles lie in.
    /// Interface drawn straight onto the screen keeps the default, the identity.
    /// </summary>
    public static Func<Vector2, Vector2> PointerToWorld { get; set; } = static p => p;

    /// <summary>The topmost enabled rectangle over the point on the mask's layers, or null.</summary>
    public static BoxCollider2D? OverlapPoint(Vector2 point, int layerMask = -1) =>
        MouseColliderEvents.Find()?.Topmost(point, layerMask);

    /// <summary>Every enabled rectangle over the point, topmost first, into the caller's buffer; returns how many.</summary>
    public static int OverlapPointNonAlloc(Vector2 point, BoxCollider2D[] results, int layerMask = -1) =>
        MouseColliderEvents.Find()?.All(point, results, layerMask) ?? 0;
}
