using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// Immediate-mode labels for development tools (frame-rate counters and the like): call <see cref="Label"/> in any
/// callback of a frame and the text is drawn on top of that frame only. Rectangles are in pixels from the top-left
/// corner of the window, y down, as such tools lay themselves out. Release builds ignore the calls.
/// </summary>
public static class DebugLabels
{
    public const float FontSize = 16f;

    // One drawing layer for every loop: it draws the labels of the loop that is drawing.
    private static readonly Layer s_layer = new();

    /// <summary>The labels given so far this frame.</summary>
    public static int Count
    {
        get
        {
            RenderScene scene = RenderScene.Current;
            return scene.DebugLabelFrame == Time.FrameCount ? scene.DebugLabels.Count : 0;
        }
    }

    public static void Label(Rect rect, string? text)
    {
        if (!Application.IsDevelopmentBuild || string.IsNullOrEmpty(text)) return;
        RenderScene scene = RenderScene.Current;
        long frame = Time.FrameCount;
        if (frame != scene.DebugLabelFrame)
        {
            scene.DebugLabels.Clear();
            scene.DebugLabelFrame = frame;
            // The window forgets its layers when it opens, so the layer is offered again each frame it is needed.
            ScreenLayers.Add(s_layer);
        }
        scene.DebugLabels.Add((rect, text));
    }

    internal static IScreenLayer ScreenLayer => s_layer;

    private sealed class Layer : IScreenLayer
    {
        public int Order => int.MaxValue;

        public void Draw(IScreenCanvas canvas)
        {
            RenderScene scene = RenderScene.Current;
            if (scene.DebugLabelFrame != Time.FrameCount) return;
            foreach ((Rect rect, string text) in scene.DebugLabels)
            {
                float bottom = canvas.Height - rect.Y - rect.Height;
                canvas.PushClip(new Rect(rect.X, bottom, rect.Width, rect.Height));
                canvas.DrawText(text, new Vector2(rect.X, canvas.Height - rect.Y), FontSize, Color.White);
                canvas.PopClip();
            }
        }
    }
}
