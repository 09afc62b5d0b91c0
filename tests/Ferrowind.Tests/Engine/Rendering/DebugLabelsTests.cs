/*
 * Checks that a debug label is drawn for the frame that requested it and is gone after a frame
 * without a request. A behaviour asks for the label in LateUpdate, host.Step runs the frame, and
 * the test then draws DebugLabels.ScreenLayer by hand onto a recording canvas. What is expected
 * depends on whether the build is a development build.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Rendering;

[Collection(EngineCollection.Name)]
public sealed class DebugLabelsTests
{
    private sealed class FrameRateLabel : Behaviour
    {
        public bool Show = true;

        protected internal override void LateUpdate()
        {
            if (Show) DebugLabels.Label(new Rect(0f, 100f, 400f, 400f), "FPS:60.00");
        }
    }

    /// <summary>
    /// Logs text and clip calls in order and ignores shapes, so the asserts see only what a label
    /// needs.
    /// </summary>
    private sealed class Recorder : IScreenCanvas
    {
        public readonly List<string> Calls = new();

        public int Width => 1280;

        public int Height => 720;

        public void FillRect(Rect rect, Color color) { }

        public void DrawRectOutline(Rect rect, float thickness, Color color) { }

        public void FillSector(Vector2 center, float radius, float startDegrees, float sweepDegrees, Color color) { }

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }

        public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color) =>
            Calls.Add($"text {text} at {topLeft.X},{topLeft.Y}");

        public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize) => Vector2.Zero;

        public void PushClip(Rect rect) => Calls.Add($"clip {rect.X},{rect.Y} {rect.Width}x{rect.Height}");

        public void PopClip() => Calls.Add("unclip");
    }

    [Fact]
    public void ALabelShowsForTheFrameThatGaveItMeasuredFromTheTopLeft()
    {
        using var host = new HeadlessHost();
        var label = new GameObject("fps").AddComponent<FrameRateLabel>();
        host.Step();

        var canvas = new Recorder();
        bool development = Application.IsDevelopmentBuild;
        if (!development)
        {
            // Release builds ignore development labels altogether.
            Assert.Equal(0, DebugLabels.Count);
            DebugLabels.ScreenLayer.Draw(canvas);
            Assert.Empty(canvas.Calls);
            return;
        }

        Assert.Contains(DebugLabels.ScreenLayer, ScreenLayers.All);
        DebugLabels.ScreenLayer.Draw(canvas);
        // Label rectangles count y down from the top, the canvas counts up from the bottom: on a
        // height of 720 the clip starts at 720 - 100 - 400 = 220 and the text top is at 720 - 100
        // = 620.
        Assert.Equal(new[] { "clip 0,220 400x400", "text FPS:60.00 at 0,620", "unclip" }, canvas.Calls);

        label.Show = false;
        host.Step();
        canvas.Calls.Clear();
        DebugLabels.ScreenLayer.Draw(canvas);
        Assert.Empty(canvas.Calls);
        Assert.Equal(0, DebugLabels.Count);
        // The layer list is static, so it is emptied to keep this label layer out of later tests.
        ScreenLayers.Clear();
    }
}
