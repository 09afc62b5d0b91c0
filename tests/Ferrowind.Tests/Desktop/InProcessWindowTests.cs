/*
 * Runs the desktop backend in a hidden window inside the test process, so that a test can read
 * engine state, allocation counts and saved pixels directly. Each test builds its own backend and
 * host, fills a scene, then advances it by frames. Run takes a total frame count, not a number of
 * further frames, which is why later calls pass FramesRun plus the frames wanted.
 */
using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Desktop;

/// <summary>Opens a real (hidden) window in this process and watches what its cameras draw.</summary>
[Collection(EngineCollection.Name)]
public class InProcessWindowTests
{
    [SkippableFact]
    public void RenderersLearnWhenACameraStartsAndStopsDrawingThem()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var backend = new RaylibBackend(new DesktopOptions { Width = 320, Height = 240, Hidden = true, TargetFrameRate = 0 });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        // The camera stays at the origin facing +Z, so the box at z = 8 is in view and the one at
        // z = -8 is not.
        new GameObject("eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var ahead = Box(new Vector3(0f, 0f, 8f));
        var behind = Box(new Vector3(0f, 0f, -8f));
        var events = new List<string>();
        ahead.BecameInvisible += r => events.Add("ahead hidden");
        behind.BecameVisible += r => events.Add("behind seen");

        host.Run(2);
        Assert.True(ahead.IsVisible);
        Assert.False(behind.IsVisible);
        Assert.Equal(1, backend.DrawnShapes);

        // Swapping the boxes makes one frame raise both events.
        ahead.Transform.Position = new Vector3(0f, 0f, -8f);
        behind.Transform.Position = new Vector3(0f, 0f, 8f);
        host.Run(host.FramesRun + 1);

        // Compared as sets, so the order of the two events does not matter, nor would a repeat.
        Assert.Equal(new HashSet<string> { "behind seen", "ahead hidden" }, events.ToHashSet());
        behind.Enabled = false;
        // No frame runs in between: disabling a renderer must clear its visibility at once.
        Assert.False(behind.IsVisible);
    }

    [SkippableFact]
    public void DrawingTheStartSceneAllocatesNothingOnceSteady()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var backend = new RaylibBackend(new DesktopOptions { Hidden = true, TargetFrameRate = 0 });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        StartScene.Build(backend);
        // Warm-up frames let first-use allocations happen before the measurement.
        host.Run(120);

        // The counter covers this thread only, so work on other threads is not measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(host.FramesRun + 120);
        // Dividing by 120.0 keeps fractions: a single 24-byte object over the whole stretch gives
        // 0.2 and fails the test.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120.0;

        Assert.True(perFrame == 0, $"{perFrame:0.#} bytes allocated per frame");
    }

    [SkippableFact]
    public void ACursorPictureIsDrawnWithItsHotspotOnThePointer()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var backend = new RaylibBackend(new DesktopOptions { Width = 320, Height = 240, Hidden = true, TargetFrameRate = 0 });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        new GameObject("eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().BackgroundColor = Color.Black;
        var picture = Ferrowind.Engine.Assets.Texture2D.Solid("active", 8, 8, Color.Red);
        // Texture rows count from the bottom, so row 7 of 8 is the top one.
        picture.SetPixel(0, 7, Color.Green); // top-left corner, where the hotspot sits
        Ferrowind.Engine.Input.Cursor.SetCursor(picture, Vector2.Zero);
        Raylib_cs.Raylib.SetMousePosition(100, 60);
        var png = Path.Combine(Path.GetTempPath(), "ferrowind-cursor-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            host.Run(2);
            // The request is served by a following frame, so the file can be read only after the
            // next Run.
            backend.RequestScreenshot(png);
            host.Run(host.FramesRun + 1);

            var image = Raylib_cs.Raylib.LoadImage(png);
            try
            {
                // With the pointer at (100, 60) the picture covers x 100 to 107 and y 60 to 67:
                // the first sample is the green corner, the second lies in the red body, and the
                // third falls on the black background.
                var corner = Raylib_cs.Raylib.GetImageColor(image, 100, 60);
                var body = Raylib_cs.Raylib.GetImageColor(image, 104, 64);
                var outside = Raylib_cs.Raylib.GetImageColor(image, 120, 80);
                Assert.True(corner.G > 200 && corner.R < 50, $"hotspot pixel is ({corner.R}, {corner.G}, {corner.B})");
                Assert.True(body.R > 200 && body.G < 50, $"cursor body is ({body.R}, {body.G}, {body.B})");
                Assert.True(outside.R < 50, $"beyond the cursor is ({outside.R}, {outside.G}, {outside.B})");
            }
            finally
            {
                // The image lives in native memory, which the garbage collector does not free.
                Raylib_cs.Raylib.UnloadImage(image);
            }
        }
        finally
        {
            File.Delete(png);
        }
    }

    /// <summary>
    /// Returns the renderer, not the object, so that callers can subscribe to its visibility
    /// events.
    /// </summary>
    private static ShapeRenderer Box(Vector3 position)
    {
        var obj = new GameObject("box");
        obj.Transform.Position = position;
        return obj.AddComponent<ShapeRenderer>();
    }
}
