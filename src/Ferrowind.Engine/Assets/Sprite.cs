using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Assets;

/// <summary>
/// A named picture for the interface: a region of a texture, or, with no texture, a flat tint the interface draws
/// as a coloured panel, which is how icons look while no artwork exists.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D? texture, Rect rect, Vector2 pivot, Color tint)
    {
        Name = name ?? string.Empty;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Tint = tint;
    }

    public string Name { get; }

    public Texture2D? Texture { get; }

    /// <summary>The region of <see cref="Texture"/> in pixels (its size alone when there is no texture).</summary>
    public Rect Rect { get; }

    /// <summary>The anchor inside the rect, from (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Pivot { get; }

    public Color Tint { get; }

    /// <summary>How many of its pixels make one world unit, for pictures laid on the ground (100 unless set).</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>The whole texture, pivot at its centre.</summary>
    public static Sprite FromTexture(Texture2D texture, string? name = null) =>
        new(name ?? texture.Name, texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), Color.White);

    /// <summary>A flat sprite of one colour and a size in pixels.</summary>
    public static Sprite Flat(string name, Color tint, float width = 64f, float height = 64f) =>
        new(name, null, new Rect(0f, 0f, width, height), new Vector2(0.5f, 0.5f), tint);

    public override string ToString() => Name;
}
