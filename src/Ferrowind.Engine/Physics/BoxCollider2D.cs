using System.Numerics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// A flat rectangle in its object's x-y plane that the pointer can hover and click (interface buttons).
/// It never meets the 3-D colliders. Pointer callbacks go to the object's <see cref="IMouseHandler"/>s;
/// <see cref="Physics2D.OverlapPoint"/> finds it by point.
/// </summary>
public sealed class BoxCollider2D : Behaviour
{
    private Vector2 _size = Vector2.One;

    /// <summary>Centre of the rectangle in the object's own frame.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Width and height in the object's own frame (scaled by the transform); never negative.</summary>
    public Vector2 Size
    {
        get => _size;
        set => _size = Vector2.Max(value, Vector2.Zero);
    }

    /// <summary>Order the registry saw it switched on: among overlapping rectangles the later one is on top.</summary>
    internal long EnabledOrder { get; private set; }

    /// <summary>Whether the world point (its z ignored) lies inside the turned and scaled rectangle.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var t = Transform;
        var local = t.InverseTransformPoint(new Vector3(point, t.Position.Z));
        var half = _size * 0.5f;
        return MathF.Abs(local.X - Offset.X) <= half.X && MathF.Abs(local.Y - Offset.Y) <= half.Y;
    }

    /// <summary>Corners' extent in the world's x-y plane.</summary>
    public (Vector2 Min, Vector2 Max) WorldRect()
    {
        var t = Transform;
        var half = _size * 0.5f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var corner = Offset + new Vector2((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y);
            var w = t.TransformPoint(new Vector3(corner, 0f));
            min = Vector2.Min(min, new Vector2(w.X, w.Y));
            max = Vector2.Max(max, new Vector2(w.X, w.Y));
        }
        return (min, max);
    }

    protected internal override void OnEnable()
    {
        var events = MouseColliderEvents.Current;
        EnabledOrder = events.NextOrder();
        events.Add(this);
    }

    protected internal override void OnDisable() => MouseColliderEvents.Find()?.Remove(this);
}
