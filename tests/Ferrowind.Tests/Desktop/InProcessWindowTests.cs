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
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No display (DISPLAY is not set), so no window can open; run the tests under xvfb-run to include this one.");
        var backend = new RaylibBackend(new DesktopOptions { Width = 320, Height = 240, Hidden = true, TargetFrameRate = 0 });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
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

        ahead.Transform.Position = new Vector3(0f, 0f, -8f);
        behind.Transform.Position = new Vector3(0f, 0f, 8f);
        host.Run(host.FramesRun + 1);

        Assert.Equal(new HashSet<string> { "behind seen", "ahead hidden" }, events.ToHashSet());
        behind.Enabled = false;
        Assert.False(behind.IsVisible);
    }

    [SkippableFact]
    public void DrawingTheStartSceneAllocatesNothingOnceSteady()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No display (DISPLAY is not set), so no window can open; run the tests under xvfb-run to include this one.");
        var backend = new RaylibBackend(new DesktopOptions { Hidden = true, TargetFrameRate = 0 });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        StartScene.Build(backend);
        host.Run(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(host.FramesRun + 120);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120.0;

        Assert.True(perFrame == 0, $"{perFrame:0.#} bytes allocated per frame");
    }

    private static ShapeRenderer Box(Vector3 position)
    {
        var obj = new GameObject("box");
        obj.Transform.Position = position;
        return obj.AddComponent<ShapeRenderer>();
    }
}
