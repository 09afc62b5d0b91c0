/*
 * Stores a corner and a size exactly as given, so a negative width or height is kept and the
 * stored corner need not be the lowest one. The XMin to YMax properties sort this out on each
 * read, and the containment, overlap and growing tests go through them. Position, Size, equality
 * and hashing use the raw values instead, so two rectangles covering the same area can compare
 * unequal.
 */
using System.Numerics;

namespace Ferrowind.Engine.Mathematics;

/// <summary>An axis-aligned rectangle by its corner with the smallest coordinates and its size.</summary>
public struct Rect : IEquatable<Rect>
{
    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public float X { get; set; }

    public float Y { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>
    /// With X = 5 and Width = -2 this gives 3, and XMax gives 5.
    /// </summary>
    public readonly float XMin => MathF.Min(X, X + Width);

    public readonly float XMax => MathF.Max(X, X + Width);

    public readonly float YMin => MathF.Min(Y, Y + Height);

    public readonly float YMax => MathF.Max(Y, Y + Height);

    public readonly Vector2 Position => new(X, Y);

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public readonly Vector2 Min => new(XMin, YMin);

    public readonly Vector2 Max => new(XMax, YMax);

    /// <summary>
    /// Corners are not sorted: a max below min gives a negative size.
    /// </summary>
    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>True for a point inside or on the lower edges (the upper edges belong to the next rectangle).</summary>
    public readonly bool Contains(Vector2 point) => point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    /// <summary>The smallest rectangle holding this one and the point.</summary>
    public readonly Rect Encapsulate(Vector2 point) => MinMax(Vector2.Min(Min, point), Vector2.Max(Max, point));

    /// <summary>
    /// Exact float comparison without tolerance.
    /// </summary>
    public readonly bool Equals(Rect other) => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public override readonly string ToString() => $"Rect(x {X}, y {Y}, w {Width}, h {Height})";
}
