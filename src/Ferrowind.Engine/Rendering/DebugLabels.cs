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

    private static readonly List<(Rect Rect, string Text)> s_labels = new();
    private static readonly Layer s_layer = new();
    private static long s_frame = -1;

    /// <summary>The labels given so far this frame.</summary>
    public static int Count => s_frame == Time.FrameCount ? s_labels.Count : 0;

    public static void Label(Rect rect, string? text)
    {
        if (!Application.IsDevelopmentBuild || string.IsNullOrEmpty(text)) return;
        long frame = Time.FrameCount;
        if (frame != s_frame)
        {
            s_labels.Clear();
            s_frame = frame;
            // The window forgets its layers when it opens, so the layer is offered again each frame it is needed.
            ScreenLayers.Add(s_layer);
        }
        s_labels.Add((rect, text));
    }

    internal static IScreenLayer ScreenLayer => s_layer;

    private sealed class Layer : IScreenLayer
    {
        public int Order => int.MaxValue;

        public void Draw(IScreenCanvas canvas)
        {
            if (s_frame != Time.FrameCount) return;
            foreach ((Rect rect, string text) in s_labels)
            {
                float bottom = canvas.Height - rect.Y - rect.Height;
                canvas.PushClip(new Rect(rect.X, bottom, rect.Width, rect.Height));
                canvas.DrawText(text, new Vector2(rect.X, canvas.Height - rect.Y), FontSize, Color.White);
                canvas.PopClip();
            }
        }
    }
}
