using System.Numerics;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>An axis-aligned rectangle (x, y, width, height) as the geometry helpers take it.</summary>
public readonly record struct Rectangle(float X, float Y, float Width, float Height)
{
    public float xMin => X;

    public float xMax => X + Width;

    public float yMin => Y;

    public float yMax => Y + Height;

    public bool Contains(Vector2 point) => point.X >= xMin && point.X <= xMax && point.Y >= yMin && point.Y <= yMax;
}
