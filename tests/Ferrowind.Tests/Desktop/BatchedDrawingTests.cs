/*
 * Renders one scene twice, with batching on and then off, and compares the two pictures channel by
 * channel. The scene is built once and its particles are paused before the first picture, so the
 * backend's batching switch is the only thing the test changes between them. A helper sets that
 * switch, lets frames run, and returns the pixels together with the shape draw call count. The
 * counts show that batching took effect, and the pixels show that it left the image nearly
 * unchanged.
 */
using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Desktop;

/// <summary>Batched drawing must show what drawing every shape by itself shows, in far fewer draw calls.</summary>
[Collection(EngineCollection.Name)]
public class BatchedDrawingTests
{
    [SkippableFact]
    public void ShapesOfManyColoursAndParticlesDrawnInBatchesLookAsWhenEachIsDrawnAlone()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var backend = new RaylibBackend(new DesktopOptions { Width = 640, Height = 360, Hidden = true, TargetFrameRate = 0 });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        var eye = new GameObject("eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        eye.BackgroundColor = Color.Black;
        eye.Transform.Position = new Vector3(0f, 0f, -9f);
        PrimitiveShape[] shapes = [PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Capsule, PrimitiveShape.Cylinder];
        int n = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 6; column++, n++)
            {
                var obj = new GameObject("shape " + n);
                obj.Transform.Position = new Vector3(-5f + 2f * column, -2.4f + 2.4f * row, 0f);
                obj.Transform.Rotation = Ferrowind.Engine.Mathematics.Quaternions.Euler(20f * row, 30f * column, 0f);
                var shape = obj.AddComponent<ShapeRenderer>();
                // With four kinds and six columns the kinds shift from row to row: column 0 has n
                // = 0, 6 and 12, which gives Box, Capsule and Box.
                shape.Shape = shapes[n % shapes.Length];
                shape.Size = shape.Shape == PrimitiveShape.Box ? new Vector3(1.4f, 1f, 0.8f) : new Vector3(1.3f, 1.9f, 1.3f);
                // Every shape its own colour; the top row see-through, in front of a plate they overlap.
                shape.Color = new Color(0.2f + 0.04f * n, 1f - 0.05f * n, (n * 37 % 100) / 100f, row == 2 ? 0.5f : 1f);
            }
        }
        var plate = new GameObject("plate");
        plate.Transform.Position = new Vector3(0f, 2.4f, 1.2f);
        var back = plate.AddComponent<ShapeRenderer>();
        back.Size = new Vector3(12f, 1.2f, 0.2f);
        back.Color = new Color(0.9f, 0.9f, 0.9f);

        // A spark burst held still, so both frames show the same particles.
        var sparks = new GameObject("sparks");
        sparks.Transform.Position = new Vector3(0f, -3.6f, -1f);
        var burst = sparks.AddComponent<Ferrowind.Engine.Effects.ParticleSystem>();
        burst.Main.StartLifetime = new Ferrowind.Engine.Effects.ParticleRange(5f, 5f);
        burst.Main.StartSpeed = new Ferrowind.Engine.Effects.ParticleRange(2f, 3f);
        burst.Main.StartSize = new Ferrowind.Engine.Effects.ParticleRange(0.25f, 0.35f);
        burst.Emit(30);
        // Run is given a running total of frames, so three more frames means adding to FramesRun.
        // They must pass before the pause, or there would be no particles to draw.
        host.Run(host.FramesRun + 3);
        burst.Pause();
        Assert.True(burst.ParticleCount > 0);

        var batched = Frame(host, backend, batching: true, out int batchedCalls);
        var alone = Frame(host, backend, batching: false, out int aloneCalls);

        // After the loops n is 18, and the plate makes 19 shapes, so drawing alone needs at least
        // 19 calls.
        Assert.True(aloneCalls >= n + 1, $"drawn alone, {n + 1} shapes took {aloneCalls} draw calls");
        Assert.True(batchedCalls <= 12, $"batched, the shapes took {batchedCalls} draw calls");
        double difference = 0;
        int lit = 0;
        // Steps pixel by pixel over four bytes and leaves alpha out. Bytes are widened to int
        // before subtracting, so a negative difference does not wrap.
        for (int i = 0; i < batched.Length; i += 4)
        {
            difference += Math.Abs(batched[i] - alone[i]) + Math.Abs(batched[i + 1] - alone[i + 1]) + Math.Abs(batched[i + 2] - alone[i + 2]);
            if (batched[i] + batched[i + 1] + batched[i + 2] > 30) lit++;
        }
        // At 640 by 360 there are 230400 pixels, so the sum is divided by 691200 colour channels.
        // The next check wants more than 46080 lit pixels, because two black frames would also
        // match perfectly.
        double mean = difference / (batched.Length / 4 * 3);
        Assert.True(lit > batched.Length / 4 / 5, $"only {lit} pixels show a shape");
        // Round shapes take less detail when small; these are large, so only edges may differ by a little.
        Assert.True(mean < 1.5, $"batched and alone differ by {mean:0.00} per channel on average");
    }

    /// <summary>
    /// Two frames run after the switch before the screenshot is requested, and one more produces
    /// it. The draw count is read before anything else runs, so it belongs with that picture. The
    /// result holds four bytes per pixel, row by row from y = 0. The temporary file is deleted even
    /// when loading fails.
    /// </summary>
    private static byte[] Frame(RealtimeHost host, RaylibBackend backend, bool batching, out int drawCalls)
    {
        backend.Batching = batching;
        var png = Path.Combine(Path.GetTempPath(), "ferrowind-batch-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            host.Run(host.FramesRun + 2);
            backend.RequestScreenshot(png);
            host.Run(host.FramesRun + 1);
            drawCalls = backend.ShapeDrawCalls;
            var image = Raylib_cs.Raylib.LoadImage(png);
            try
            {
                var pixels = new byte[image.Width * image.Height * 4];
                for (int y = 0, i = 0; y < image.Height; y++)
                {
                    for (int x = 0; x < image.Width; x++, i += 4)
                    {
                        var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                        (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.R, c.G, c.B, c.A);
                    }
                }
                return pixels;
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(image);
            }
        }
        finally
        {
            File.Delete(png);
        }
    }
}
