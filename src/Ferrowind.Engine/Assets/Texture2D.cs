using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Assets;

/// <summary>
/// A picture made in code (no image files ship with the game): a name, a size and its pixels, row 0 at the bottom.
/// Backends upload it when <see cref="Version"/> changes, so editing pixels costs nothing until it is drawn again.
/// </summary>
public sealed class Texture2D
{
    // May be longer than the picture after a resize to a smaller size: the pixels are its first Width × Height.
    private Color[] _pixels;

    public Texture2D(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name ?? string.Empty;
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
    }

    public string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Goes up with every change to the pixels.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Color> Pixels => _pixels.AsSpan(0, Width * Height);

    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color)
    {
        _pixels[Index(x, y)] = color;
        Version++;
    }

    /// <summary>Replaces every pixel at once, row by row from the bottom; as one change.</summary>
    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != Width * Height)
            throw new ArgumentException($"{pixels.Length} pixels do not fill the {Width}x{Height} texture \"{Name}\".", nameof(pixels));
        pixels.CopyTo(_pixels);
        Version++;
    }

    public void Fill(Color color)
    {
        _pixels.AsSpan(0, Width * Height).Fill(color);
        Version++;
    }

    /// <summary>
    /// Gives the texture a new size, for a picture its owner paints again at once (one per level, say): the pixels
    /// read black and clear until then. Growing past the largest size so far takes new memory; shrinking keeps it.
    /// </summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (_pixels.Length < width * height) _pixels = new Color[width * height];
        else _pixels.AsSpan(0, width * height).Clear();
        Width = width;
        Height = height;
        Version++;
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(string name, int width, int height, Color color)
    {
        var texture = new Texture2D(name, width, height);
        texture.Fill(color);
        return texture;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width}x{Height} texture \"{Name}\".");
        return y * Width + x;
    }

    public override string ToString() => Name;
}
