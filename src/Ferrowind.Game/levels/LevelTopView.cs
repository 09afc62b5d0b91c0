using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Levels;

/// <summary>
/// Paints a level seen from above, one square of <see cref="PixelsPerCell"/> pixels per grid cell: the floor in
/// the theme's floor colour with faint seams, and each block in the colour of what it is (wall tops, water,
/// obstacles, walkable decoration), framed by the side walls. The picture's rows run from the near end (bottom)
/// to the far end, as the grid's rows lie on the ground.
/// </summary>
public static class LevelTopView
{
    public const int PixelsPerCell = 8;

    public const string TextureName = "LevelTopView";

    /// <summary>
    /// The picture and where it lies, ready to post; none for a level without cells. The picture is painted into
    /// <paramref name="reuse"/> when given (resized to the level: the previous level's picture is gone then).
    /// </summary>
    // Painted once per level, too seldom for the run-time compiler to optimise it by itself.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static LevelTopViewMapData? Draw(LevelData level, LevelTheme theme, float depthScale, Texture2D? reuse = null)
    {
        if (level.Width <= 0 || level.Height <= 0)
            return null;
        var colours = new Colours(theme.Palette);
        var texture = reuse ?? new Texture2D(TextureName, level.Width * PixelsPerCell, level.Height * PixelsPerCell);
        if (reuse is not null)
            texture.Resize(level.Width * PixelsPerCell, level.Height * PixelsPerCell);
        var width = texture.Width;
        var rented = ArrayPool<Color>.Shared.Rent(width * texture.Height);
        var pixels = rented.AsSpan(0, width * texture.Height);
        for (var y = 0; y < texture.Height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (y % PixelsPerCell == 0)
            {
                row.Fill(colours.Seam);
                continue;
            }
            row.Fill(colours.Floor);
            for (var x = 0; x < width; x += PixelsPerCell)
                row[x] = colours.Seam;
        }
        foreach (var block in level.Blocks ?? [])
        {
            if ((uint)block.X >= (uint)level.Width || (uint)block.Y >= (uint)level.Height)
                continue;
            var asset = (uint)block.Type < (uint)theme.Assets.Length ? theme.Assets[block.Type] : null;
            var colour = colours.Of(asset?.Surface ?? BlockSurface.Walkable);
            var inset = asset?.Surface == BlockSurface.Obstacle ? 1 : 0;
            // Row 0 of the grid is the far end, the top of the picture.
            var top = (level.Height - block.Y) * PixelsPerCell;
            var left = block.X * PixelsPerCell + inset;
            for (var py = top - PixelsPerCell + inset; py < top - inset; py++)
                pixels.Slice(py * width + left, PixelsPerCell - 2 * inset).Fill(colour);
        }
        for (var y = 0; y < texture.Height; y++)
        {
            pixels[y * width] = colours.Edge;
            pixels[y * width + width - 1] = colours.Edge;
        }
        pixels[..width].Fill(colours.Edge);
        pixels[^width..].Fill(colours.Edge);
        texture.SetPixels(pixels);
        ArrayPool<Color>.Shared.Return(rented);

        var sprite = new Sprite("LevelTopView", texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), Color.White)
        {
            PixelsPerUnit = PixelsPerCell,
        };
        // Cell (x, y) is centred on DesignPositionToWorldPosition, one unit wide and depthScale deep.
        var centre = new Vector3(0f, 0f, (level.Height - 1) * 0.5f * depthScale);
        return new LevelTopViewMapData { MapSprite = sprite, CenterPosition = centre, Scale = new Vector3(1f, depthScale, 1f) };
    }

    private readonly struct Colours
    {
        public readonly Color Floor, Seam, Edge, Wall, Water, Obstacle, Decor;

        public Colours(ThemePalette palette)
        {
            Floor = Parse(palette.Floor, new Color(0.35f, 0.33f, 0.3f));
            Seam = Color.Lerp(Floor, Parse(palette.FloorDetail, Color.Black), 0.35f);
            Wall = Parse(palette.WallTop, new Color(0.75f, 0.72f, 0.65f));
            Edge = Parse(palette.Wall, new Color(0.2f, 0.2f, 0.22f));
            Water = Parse(palette.Water, new Color(0.2f, 0.45f, 0.8f));
            Obstacle = Parse(palette.Obstacle, new Color(0.5f, 0.4f, 0.3f));
            Decor = Color.Lerp(Floor, Parse(palette.Decor, Floor), 0.5f);
        }

        public Color Of(BlockSurface surface) => surface switch
        {
            BlockSurface.Wall => Wall,
            BlockSurface.Water => Water,
            BlockSurface.Obstacle => Obstacle,
            _ => Decor,
        };

        private static Color Parse(string html, Color fallback) => Color.TryParseHtml(html, out var colour) ? colour : fallback;
    }
}
