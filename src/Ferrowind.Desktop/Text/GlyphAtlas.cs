using Raylib_cs;

namespace Ferrowind.Desktop.Text;

/// <summary>
/// Builds a font's glyph atlas with room for every glyph. Raylib's own loader guesses the atlas size from the glyphs'
/// area and silently drops the glyphs that do not fit its rows, which a few dozen CJK characters are enough to cause.
/// </summary>
internal static unsafe class GlyphAtlas
{
    /// <summary>Empty pixels kept around each glyph, as Raylib's text drawing expects.</summary>
    public const int Padding = 4;

    /// <summary>
    /// Empty pixels between glyphs and from the atlas's edges: an outline's samples reach past a glyph's padding by
    /// twice the outline's width and must find nothing of the next glyph there.
    /// </summary>
    public const int Gap = 32;

    private const int MaxSize = 16384;

    /// <summary>The font at <paramref name="baseSize"/> pixels for the code points; a font without texture when the file cannot be read.</summary>
    public static Font Load(byte[] file, int baseSize, int[] codePoints)
    {
        if (file.Length == 0 || codePoints.Length == 0) return default;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codePoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, baseSize, points, codePoints.Length, FontType.Default);
        }
        if (glyphs == null) return default;

        int count = codePoints.Length;
        int width = AtlasWidth(glyphs, count);
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int height = Layout(glyphs, count, width, recs);
        if (height > MaxSize)
        {
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(recs);
            return default;
        }

        Image atlas = Paint(glyphs, count, recs, width, height);
        Texture2D texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        return new Font
        {
            BaseSize = baseSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    // The smallest square that holds the glyphs' area; the rows then take whatever height they need.
    private static int AtlasWidth(GlyphInfo* glyphs, int count)
    {
        long area = 0;
        for (int i = 0; i < count; i++)
        {
            area += (long)(glyphs[i].Image.Width + Gap) * (glyphs[i].Image.Height + Gap);
        }
        int width = 64;
        while (width < MaxSize && (long)width * width < area) width *= 2;
        return width;
    }

    // Shelf packing: glyphs left to right, a new row when the next one would cross the right edge.
    private static int Layout(GlyphInfo* glyphs, int count, int width, Rectangle* recs)
    {
        int x = Gap, y = Gap, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            int w = glyphs[i].Image.Width, h = glyphs[i].Image.Height;
            if (x + w + Gap > width)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            recs[i] = new Rectangle(x, y, w, h);
            x += w + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        int used = y + rowHeight + Gap;
        int height = 64;
        while (height < used) height *= 2;
        return height;
    }

    // White everywhere, the glyphs' coverage as alpha: the layout Raylib's own atlases use.
    private static Image Paint(GlyphInfo* glyphs, int count, Rectangle* recs, int width, int height)
    {
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (int i = 0; i < width * height; i++) pixels[i * 2] = 255;
        for (int i = 0; i < count; i++)
        {
            Image image = glyphs[i].Image;
            if (image.Data == null || image.Format != PixelFormat.UncompressedGrayscale) continue;
            var source = (byte*)image.Data;
            int left = (int)recs[i].X, top = (int)recs[i].Y;
            for (int row = 0; row < image.Height; row++)
            {
                byte* line = pixels + ((top + row) * width + left) * 2 + 1;
                for (int col = 0; col < image.Width; col++) line[col * 2] = source[row * image.Width + col];
            }
        }
        return new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
