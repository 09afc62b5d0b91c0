using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// Small round shapes and small boxes are traced per pixel on camera-facing quads: in the picture a sphere must
/// still read as a lit sphere (a round outline, its lit side brighter than its dark side), cut into what it overlaps
/// where a mesh would, and the traced frame must look like the same frame drawn with meshes.
/// </summary>
[Collection(EngineCollection.Name)]
public class TracedShapeWindowTests
{
    private const int Width = 640, Height = 360;

    [SkippableFact]
    public void ATracedSphereShowsARoundLitOutlineAndCutsIntoABoxAsAMeshWould()
    {
        var (backend, host) = Open();
        using var window = host;

        // Left: a lone sphere. Middle: a sphere sunk half into a box that faces the camera. Right: a tilted coin and a capsule.
        Shape("ball", PrimitiveShape.Sphere, new Vector3(-3.2f, 0.4f, 0f), new Vector3(1.6f), new Color(0.9f, 0.3f, 0.2f));
        Shape("sunk", PrimitiveShape.Sphere, new Vector3(0f, 0.4f, 0f), new Vector3(1.6f), new Color(0.2f, 0.5f, 0.95f));
        // The wall's face stands 0.5 in front of the sunk sphere's centre, its top edge level with it: the sphere's cap
        // that pokes through (radius 0.62) shows, the ring round it below the edge is behind the wall.
        Shape("wall", PrimitiveShape.Box, new Vector3(0f, -0.2f, 0.7f), new Vector3(2.4f, 1.2f, 2.4f), new Color(0.85f, 0.85f, 0.8f));
        Shape("coin", PrimitiveShape.Cylinder, new Vector3(2.6f, 1f, 0f), new Vector3(1.2f, 0.2f, 1.2f), new Color(1f, 0.8f, 0.15f), new Vector3(70f, 20f, 0f));
        Shape("pill", PrimitiveShape.Capsule, new Vector3(3.4f, -1.2f, 0f), new Vector3(0.6f, 1.8f, 0.6f), new Color(0.3f, 0.9f, 0.4f), new Vector3(0f, 0f, 50f));
        // Bottom middle: a small turned box, traced too.
        Shape("block", PrimitiveShape.Box, new Vector3(1.2f, -1.8f, 0f), new Vector3(0.7f, 0.5f, 0.6f), new Color(0.7f, 0.3f, 0.9f), new Vector3(25f, 40f, 10f));
        var sparks = new GameObject("sparks");
        sparks.Transform.Position = new Vector3(-3.2f, -2.2f, -1f);
        var burst = sparks.AddComponent<Ferrowind.Engine.Effects.ParticleSystem>();
        burst.Main.StartLifetime = new Ferrowind.Engine.Effects.ParticleRange(5f, 5f);
        burst.Main.StartSpeed = new Ferrowind.Engine.Effects.ParticleRange(0.3f, 0.6f);
        burst.Main.StartSize = new Ferrowind.Engine.Effects.ParticleRange(0.25f, 0.35f);
        burst.Emit(300);
        host.Run(host.FramesRun + 3);
        burst.Pause();

        var traced = Take(host, backend, quads: true, "traced.png");
        int tracedPieces = backend.FrameStats.TracedPieces;
        int shownParticles = backend.FrameStats.Particles;
        var meshes = Take(host, backend, quads: false, "meshes.png");

        // Two spheres, the coin, the capsule's body and ends, the small box and the capped sparks.
        Assert.Equal(7 + 96, tracedPieces);
        Assert.Equal(96, shownParticles);

        // The lone sphere: round, its radius the same every way round, as the camera sees a ball of 1.6 at 10.
        float expected = 0.8f / (10f * MathF.Tan(MathF.PI / 6f)) * (Height / 2f);
        var (cx, cy) = Centroid(traced, ScreenOf(new Vector3(-3.2f, 0.4f, 0f)), (int)expected + 8);
        float[] radii = new float[16];
        for (int i = 0; i < radii.Length; i++)
        {
            float angle = i * MathF.PI * 2f / radii.Length;
            radii[i] = Reach(traced, cx, cy, MathF.Cos(angle), MathF.Sin(angle));
        }
        string shown = $"the outline's radii {string.Join(", ", radii.Select(r => r.ToString("0.0")))} against {expected:0.0} px";
        Assert.True(radii.Max() - radii.Min() <= 3f, shown);
        Assert.True(MathF.Abs(radii.Average() - expected) < expected * 0.1f, shown);

        // Lit from the upper left, towards the camera: the upper-left half of the disc is brighter than the lower-right one.
        double litSide = 0, darkSide = 0;
        int count = 0;
        for (int dy = -(int)expected + 2; dy < expected - 2; dy++)
        {
            for (int dx = -(int)expected + 2; dx < expected - 2; dx++)
            {
                if (dx * dx + dy * dy > (expected - 3) * (expected - 3) || Math.Abs(dx + dy) < expected * 0.3f) continue;
                if (dx + dy < 0) litSide += Brightness(traced.At(cx + dx, cy + dy));
                else darkSide += Brightness(traced.At(cx + dx, cy + dy));
                count++;
            }
        }
        Assert.True(litSide > darkSide * 1.4, $"lit side {litSide / count * 2:0} against dark side {darkSide / count * 2:0}");

        // The sunk sphere takes its own depth at every pixel, not its quad's: below the wall's edge only the cap
        // that pokes through shows, and the wall's grey round it; above the edge the whole ball.
        var (sx, sy) = ScreenOf(new Vector3(0f, 0.4f, 0f));
        int ring = (int)MathF.Round(expected * 0.71f / 0.8f);
        var behind = traced.At(sx, sy + ring);
        Assert.True(behind.R > 150 && behind.G > 150 && behind.B > 140, $"the sphere shows through the wall {ring} px under its centre: {behind}");
        var cap = traced.At(sx, sy + ring / 2);
        Assert.True(cap.B > cap.R + 60, $"the cap through the wall shows: {cap}");
        var over = traced.At(sx, sy - ring);
        Assert.True(over.B > over.R + 60, $"above the wall the sphere shows: {over}");

        // Drawn with meshes the frame looks the same, but for the edges and the sparks (dots, not cubes: left out).
        double difference = 0;
        int pixels = 0;
        var (px, py) = ScreenOf(sparks.Transform.Position);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (Math.Abs(x - px) < 90 && Math.Abs(y - py) < 90) continue;
                var a = traced.At(x, y);
                var b = meshes.At(x, y);
                difference += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                pixels++;
            }
        }
        Assert.True(difference / (pixels * 3) < 2.0, $"traced and meshed differ by {difference / (pixels * 3):0.00} per channel");
    }

    [SkippableFact]
    public void ACometAndACoinAreOneTracedQuadEachAndShowWhatTheirPartsAsMeshesWould()
    {
        var (backend, host) = Open();
        using var window = host;
        // One flies to the right across the view, the other up and away, aslant.
        var orange = new Color(1f, 0.55f, 0.1f);
        Shape("across", PrimitiveShape.Comet, new Vector3(-1f, -0.6f, 0f), new Vector3(1.2f), orange, new Vector3(0f, 90f, 0f));
        Shape("aslant", PrimitiveShape.Comet, new Vector3(3f, 0.8f, 0f), new Vector3(0.8f), new Color(0.7f, 0.3f, 1f), new Vector3(-35f, -50f, 0f));
        // One coin shows its stamped face to the camera, a little turned; the other stands nearly edge-on.
        var gold = new Color(1f, 0.8f, 0.15f);
        Shape("face", PrimitiveShape.Coin, new Vector3(-2.5f, 1.4f, 0f), new Vector3(1.2f), gold, new Vector3(15f, 200f, 0f));
        Shape("edge", PrimitiveShape.Coin, new Vector3(1f, -1.6f, 0f), new Vector3(0.8f), gold, new Vector3(60f, 30f, 0f));
        host.Run(host.FramesRun + 2);

        var traced = Take(host, backend, quads: true, "comet.png");
        int tracedPieces = backend.FrameStats.TracedPieces;
        var meshes = Take(host, backend, quads: false, "comet-meshes.png");
        Assert.Equal(4, tracedPieces);

        // The ball is the comet's own colour; behind it the tail fades glow by glow; ahead, past its glow, nothing.
        var (bx, by) = ScreenOf(new Vector3(-1f, -0.6f, 0f));
        var ball = traced.At(bx, by);
        Assert.True(ball.R > 150 && ball.R > ball.B + 80, $"the ball: {ball}");
        float pixelsPerUnit = Height / 2f / (MathF.Tan(MathF.PI / 6f) * 10f);
        double[] tail = new[] { 0.6875, 1.375, 2.0625 }.Select(back => Brightness(traced.At(bx - (int)MathF.Round((float)back * 1.2f * pixelsPerUnit), by))).ToArray();
        string shown = $"the tail's brightness back from the ball: {string.Join(", ", tail)}";
        Assert.True(tail[0] > tail[1] && tail[1] > tail[2] && tail[2] > 30, shown);
        Assert.True(Brightness(traced.At(bx + (int)MathF.Round(1.2f * pixelsPerUnit), by)) < 30, "nothing ahead of the ball's glow");

        // The coin: its stamp a deeper gold than its face, a faint glow just past its rim, then nothing.
        var (cx, cy) = ScreenOf(new Vector3(-2.5f, 1.4f, 0f));
        int face = (int)MathF.Round(0.25f * 1.2f * pixelsPerUnit);
        var stamp = traced.At(cx, cy);
        var disc = traced.At(cx + face, cy - face);
        Assert.True(disc.R > 150 && (float)stamp.G / stamp.R < (float)disc.G / disc.R - 0.1f, $"the stamp {stamp} against the face {disc}");
        double rim = Brightness(traced.At(cx, cy - (int)MathF.Round(0.575f * 1.2f * pixelsPerUnit)));
        Assert.True(rim > 30 && rim < Brightness(disc) * 0.6, $"the glow past the rim: {rim}");
        Assert.True(Brightness(traced.At(cx, cy - (int)MathF.Round(0.72f * 1.2f * pixelsPerUnit))) < 30, "nothing past the coin's glow");

        // As their parts drawn as meshes, the frame looks the same but for the edges.
        double difference = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var a = traced.At(x, y);
                var b = meshes.At(x, y);
                difference += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
        }
        Assert.True(difference / (Width * Height * 3) < 1.0, $"traced and meshed differ by {difference / (Width * Height * 3):0.00} per channel");
    }

    [SkippableFact]
    public void ACometsQuadHoldsAllOfItFlyingAnyWay()
    {
        var (backend, host) = Open();
        using var window = host;
        // Comets flying every way: away from the camera and towards it (the tail end-on), across, up, down, aslant.
        const int columns = 8, rows = 4;
        var cells = new List<Vector3>();
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int i = row * columns + column;
                var at = new Vector3((column - (columns - 1) / 2f) * 2.3f, (row - (rows - 1) / 2f) * 2.4f, 0f);
                var euler = i switch { 0 => Vector3.Zero, 1 => new Vector3(0f, 180f, 0f), 2 => new Vector3(0f, 90f, 0f), 3 => new Vector3(90f, 0f, 0f), _ => new Vector3(row * 55f - 80f, column * 47f + row * 20f, 0f) };
                cells.Add(at);
                Shape("comet", PrimitiveShape.Comet, at, new Vector3(0.5f), new Color(1f, 0.55f, 0.1f), euler);
            }
        }
        host.Run(host.FramesRun + 2);

        var traced = Take(host, backend, quads: true, "comets.png");
        Assert.Equal(cells.Count, backend.FrameStats.TracedPieces);
        var meshes = Take(host, backend, quads: false, "comets-meshes.png");

        // Wherever the glows drawn as meshes show, the traced comet shows too: no part of it falls outside its quad.
        float pixelsPerUnit = Height / 2f / (MathF.Tan(MathF.PI / 6f) * 10f);
        int half = (int)(1.1f * pixelsPerUnit);
        var missing = new List<string>();
        for (int c = 0; c < cells.Count; c++)
        {
            var (cx, cy) = ScreenOf(cells[c]);
            int lost = 0;
            for (int y = cy - half; y <= cy + half; y++)
            {
                for (int x = cx - half; x <= cx + half; x++)
                {
                    if (Brightness(meshes.At(x, y)) > 40 && Brightness(traced.At(x, y)) < 15) lost++;
                }
            }
            if (lost > 2) missing.Add($"comet {c}: {lost} px");
        }
        Assert.True(missing.Count == 0, $"the traced comets miss pixels their meshes show: {string.Join(", ", missing)}");
    }

    [SkippableFact]
    public void CoinsAFewPixelsAcrossAreDrawnFlatAndShowWhatTheirPartsAsMeshesWould()
    {
        var (backend, host) = Open();
        using var window = host;
        // A field of small coins (about ten pixels across), each turned its own way: faces, stamps, rims, edge-on.
        const int columns = 12, rows = 5;
        var cells = new List<Vector3>();
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var at = new Vector3((column - (columns - 1) / 2f) * 0.85f, (row - (rows - 1) / 2f) * 0.85f, 0f);
                cells.Add(at);
                Shape("coin", PrimitiveShape.Coin, at, new Vector3(0.3f), new Color(1f, 0.8f, 0.15f), new Vector3(row * 37f - 60f, column * 31f + row * 13f, 0f));
            }
        }
        host.Run(host.FramesRun + 2);

        var renderer = backend.Renderer!;
        renderer.RecordNextFrame();
        var flat = Take(host, backend, quads: true, "coins.png");
        var runs = renderer.LastRecording!.Runs;
        Assert.Equal(cells.Count, runs.Where(r => r.Mesh == Ferrowind.Desktop.Rendering.MeshId.CoinFlat).Sum(r => r.Count));
        var meshes = Take(host, backend, quads: false, "coins-meshes.png");

        // Coin by coin, the flat drawing's colours average out as its traced parts' would.
        float pixelsPerUnit = Height / 2f / (MathF.Tan(MathF.PI / 6f) * 10f);
        int half = (int)(0.4f * pixelsPerUnit);
        double worst = 0;
        foreach (var at in cells)
        {
            var (cx, cy) = ScreenOf(at);
            double[] a = new double[3], b = new double[3];
            for (int y = cy - half; y <= cy + half; y++)
            {
                for (int x = cx - half; x <= cx + half; x++)
                {
                    var p = flat.At(x, y);
                    var q = meshes.At(x, y);
                    (a[0], a[1], a[2]) = (a[0] + p.R, a[1] + p.G, a[2] + p.B);
                    (b[0], b[1], b[2]) = (b[0] + q.R, b[1] + q.G, b[2] + q.B);
                }
            }
            int n = (2 * half + 1) * (2 * half + 1);
            for (int c = 0; c < 3; c++) worst = Math.Max(worst, Math.Abs(a[c] - b[c]) / n);
        }
        Assert.True(worst < 6.0, $"a small coin's colours differ from its meshes' by up to {worst:0.0} per channel");
    }

    // The window, on a camera at z −10 looking along +z over black.
    private static (RaylibBackend Backend, RealtimeHost Host) Open()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var backend = new RaylibBackend(new DesktopOptions { Width = Width, Height = Height, Hidden = true, TargetFrameRate = 0 });
        var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        var eye = new GameObject("eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        eye.BackgroundColor = Color.Black;
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        return (backend, host);
    }

    private static void Shape(string name, PrimitiveShape kind, Vector3 at, Vector3 size, Color color, Vector3 euler = default)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Ferrowind.Engine.Mathematics.Quaternions.Euler(euler.X, euler.Y, euler.Z);
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
    }

    private static WindowPicture Take(RealtimeHost host, RaylibBackend backend, bool quads, string name)
    {
        backend.Quads = quads;
        var png = Path.Combine(WindowPicture.Folder("traced"), name);
        File.Delete(png);
        host.Run(host.FramesRun + 2);
        backend.RequestScreenshot(png);
        host.Run(host.FramesRun + 1);
        Console.WriteLine($"screenshot: {png}");
        return WindowPicture.Load(png);
    }

    // Where the camera (at z −10 looking along +z, 60° high) shows a point, in picture pixels from the top left.
    private static (int X, int Y) ScreenOf(Vector3 p)
    {
        float scale = Height / 2f / (MathF.Tan(MathF.PI / 6f) * (p.Z + 10f));
        return ((int)MathF.Round(Width / 2f + p.X * scale), (int)MathF.Round(Height / 2f - p.Y * scale));
    }

    // The middle of what is not background within a square round a point.
    private static (int X, int Y) Centroid(WindowPicture picture, (int X, int Y) near, int half)
    {
        long sx = 0, sy = 0, n = 0;
        for (int y = near.Y - half; y <= near.Y + half; y++)
        {
            for (int x = near.X - half; x <= near.X + half; x++)
            {
                var c = picture.At(x, y);
                if (c.R + c.G + c.B < 30) continue;
                (sx, sy, n) = (sx + x, sy + y, n + 1);
            }
        }
        Assert.True(n > 0, $"nothing drawn near {near}");
        return ((int)(sx / n), (int)(sy / n));
    }

    // How far from a centre the picture stays off the black background along a direction.
    private static float Reach(WindowPicture picture, int cx, int cy, float dx, float dy)
    {
        for (float r = 0f; r < 200f; r += 0.5f)
        {
            var c = picture.At(cx + (int)MathF.Round(dx * r), cy + (int)MathF.Round(dy * r));
            if (c.R + c.G + c.B < 30) return r;
        }
        return 200f;
    }

    private static double Brightness(Raylib_cs.Color c) => c.R + c.G + c.B;
}
