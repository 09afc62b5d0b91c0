using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// A screenshot read back as a player looks at it: its pixels, where the camera put a point of the world, and whether
/// an actor's own colours show there. Shots are kept beside the test build, in <c>window-shots/</c>.
/// </summary>
internal sealed class WindowPicture
{
    private readonly Raylib_cs.Color[] _pixels;

    private WindowPicture(Raylib_cs.Color[] pixels, int width, int height) => (_pixels, Width, Height) = (pixels, width, height);

    public int Width { get; }

    public int Height { get; }

    /// <summary>The folder beside the test build where window tests keep their shots (made when missing).</summary>
    public static string Folder(string sub)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "window-shots", sub);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Saves the window's next frame as <paramref name="name"/> in the folder <paramref name="sub"/> and reads it back.</summary>
    public static WindowPicture Take(Ferrowind.Desktop.Hosting.RaylibBackend backend, Ferrowind.Engine.Hosting.HeadlessHost host, string sub, string name)
    {
        var png = Path.Combine(Folder(sub), name);
        File.Delete(png);
        backend.RequestScreenshot(png);
        host.Step(2);
        Assert.True(File.Exists(png) && new FileInfo(png).Length > 0, "the screenshot is written");
        Console.WriteLine($"screenshot: {png}");
        return Load(png);
    }

    public static WindowPicture Load(string png)
    {
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            var pixels = new Raylib_cs.Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                    pixels[y * image.Width + x] = Raylib_cs.Raylib.GetImageColor(image, x, y);
            return new WindowPicture(pixels, image.Width, image.Height);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixel at a point, rows counting from the picture's top.</summary>
    public Raylib_cs.Color At(int x, int y) => _pixels[y * Width + x];

    /// <summary>How many different colours the whole picture holds: a frame of play is never one flat colour.</summary>
    public int Shades() => _pixels.Distinct().Count();

    /// <summary>The pixel where the main camera put the world point (the picture's rows count from its top).</summary>
    public (int X, int Y) Where(Vector3 world)
    {
        var v = Camera.Main!.WorldToViewportPoint(world);
        return ((int)(v.X * Width), (int)((1f - v.Y) * Height));
    }

    /// <summary>Pixels within <paramref name="radius"/> of a screen point that are near one of the colours.</summary>
    public int CountNear((int X, int Y) at, int radius, IReadOnlyCollection<Color> colours, float tolerance = 0.16f)
    {
        var count = 0;
        for (var y = Math.Max(0, at.Y - radius); y < Math.Min(Height, at.Y + radius); y++)
        {
            for (var x = Math.Max(0, at.X - radius); x < Math.Min(Width, at.X + radius); x++)
            {
                var p = _pixels[y * Width + x];
                foreach (var c in colours)
                {
                    // Lit and shaded, a surface shows between a darker and a lighter take of its colour.
                    var shade = (p.R + p.G + p.B) / 255f / MathF.Max(0.05f, c.R + c.G + c.B);
                    if (shade < 0.45f || shade > 1.6f)
                        continue;
                    if (MathF.Abs(p.R / 255f - c.R * shade) < tolerance && MathF.Abs(p.G / 255f - c.G * shade) < tolerance
                        && MathF.Abs(p.B / 255f - c.B * shade) < tolerance)
                    {
                        count++;
                        break;
                    }
                }
            }
        }
        return count;
    }

    /// <summary>Pixels within <paramref name="radius"/> of a screen point that are no shade of the colour (the floor's).</summary>
    /// <summary>Pixels of the rectangle (from its top left corner, rows counting from the picture's top) that match.</summary>
    public int Count(int x, int y, int width, int height, Func<Raylib_cs.Color, bool> match)
    {
        var count = 0;
        for (var row = Math.Max(0, y); row < Math.Min(Height, y + height); row++)
            for (var column = Math.Max(0, x); column < Math.Min(Width, x + width); column++)
                if (match(_pixels[row * Width + column]))
                    count++;
        return count;
    }

    /// <summary>Pixels within <paramref name="radius"/> of a screen point whose colour differs from the other picture's by more than a tenth.</summary>
    public int CountChanged(WindowPicture other, (int X, int Y) at, int radius)
    {
        var count = 0;
        for (var y = Math.Max(0, at.Y - radius); y < Math.Min(Height, at.Y + radius); y++)
            for (var x = Math.Max(0, at.X - radius); x < Math.Min(Width, at.X + radius); x++)
            {
                var (a, b) = (_pixels[y * Width + x], other._pixels[y * Width + x]);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 76)
                    count++;
            }
        return count;
    }

    public int CountUnlike((int X, int Y) at, int radius, Color colour) => Square(at, radius) - CountNear(at, radius, [colour], 0.07f);

    private int Square((int X, int Y) at, int radius) =>
        Math.Max(0, Math.Min(Width, at.X + radius) - Math.Max(0, at.X - radius)) * Math.Max(0, Math.Min(Height, at.Y + radius) - Math.Max(0, at.Y - radius));

    /// <summary>The colours an actor is drawn in (its shapes), leaving out those close to the floor under it.</summary>
    public static List<Color> ColoursOf(GameObject actor, Color floor) =>
        actor.GetComponentsInChildren<ShapeRenderer>(false)
            .Where(s => s.Enabled && s.Color.A > 0.5f)
            .Select(s => s.Color)
            .Where(c => MathF.Abs(c.R - floor.R) + MathF.Abs(c.G - floor.G) + MathF.Abs(c.B - floor.B) > 0.25f)
            .Distinct()
            .ToList();

    /// <summary>
    /// Pixels of the actor's own colours round the point the camera put its middle at, as the message of a failed
    /// check names the shot.
    /// </summary>
    public int ActorShows(GameObject actor, Color floor, float height, int radius) =>
        CountNear(Where(actor.Transform.Position + new Vector3(0f, height, 0f)), radius, ColoursOf(actor, floor));
}
