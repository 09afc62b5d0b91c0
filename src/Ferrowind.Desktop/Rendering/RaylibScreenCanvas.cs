/*
 * Draws interface shapes and text given in engine screen coordinates, passing positions through
 * the ToWindow overloads and colours through RaylibSpace. Clips form a stack in which PushClip
 * stores each rectangle already cut to the one below, so the top entry alone gives the scissor
 * box. PushClip and PopClip must be paired, and both end in ApplyClip, which sets Raylib's scissor
 * state from the new top.
 */
using System.Numerics;
using Ferrowind.Desktop.Text;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;
using Raylib_cs;
using Color = Ferrowind.Engine.Rendering.Color;
using Rect = Ferrowind.Engine.Mathematics.Rect;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// The interface canvas over Raylib's 2-D drawing: flips y (the engine's screen counts from the
/// bottom, the window's from the top) and turns nested clip rectangles into one scissor box.
/// </summary>
internal sealed class RaylibScreenCanvas : IScreenCanvas
{
    private readonly FontLibrary _fonts;
    private readonly Rect[] _clips = new Rect[32];
    private int _clipDepth;

    public RaylibScreenCanvas(FontLibrary fonts) => _fonts = fonts;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public void FillRect(Rect rect, Color color) =>
        Raylib.DrawRectangleRec(ToWindow(rect), RaylibSpace.ToRaylib(color));

    public void DrawRectOutline(Rect rect, float thickness, Color color) =>
        Raylib.DrawRectangleLinesEx(ToWindow(rect), thickness, RaylibSpace.ToRaylib(color));

    /// <summary>
    /// Angles are negated and their ends swapped: start 0 with sweep 90 is drawn from -90 to 0,
    /// still the upper right quarter.
    /// </summary>
    public void FillSector(Vector2 center, float radius, float startDegrees, float sweepDegrees, Color color)
    {
        if (radius <= 0f || sweepDegrees == 0f) return;
        // One segment per 6 degrees, but at least 6: a 90 degree sweep gets 15, a 20 degree one
        // gets 6 rather than 3.
        var segments = Math.Max(6, (int)(MathF.Abs(sweepDegrees) / 6f));

        // Counter-clockwise on screen with y up is clockwise with the window's y down.
        Raylib.DrawCircleSector(ToWindow(center), radius, -startDegrees - sweepDegrees, -startDegrees, segments, RaylibSpace.ToRaylib(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Raylib.DrawLineEx(ToWindow(from), ToWindow(to), thickness, RaylibSpace.ToRaylib(color));

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color)
    {
        _fonts.Prepare(text);
        _fonts.Refresh();
        _fonts.Draw(text, ToWindow(topLeft), fontSize, RaylibSpace.ToRaylib(color));
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize) => _fonts.Measure(text, fontSize);

    public void PushClip(Rect rect)
    {
        if (_clipDepth == _clips.Length) throw new InvalidOperationException("Clip rectangles nested too deeply.");
        if (_clipDepth > 0) rect = Intersect(_clips[_clipDepth - 1], rect);
        _clips[_clipDepth++] = rect;
        ApplyClip();
    }

    public void PopClip()
    {
        if (_clipDepth == 0) throw new InvalidOperationException("PopClip without a matching PushClip.");
        _clipDepth--;
        ApplyClip();
    }

    /// <summary>Drops clips a layer forgot to pop, so one faulty layer cannot clip the next.</summary>
    public void ResetClips()
    {
        if (_clipDepth == 0) return;
        _clipDepth = 0;
        Raylib.EndScissorMode();
    }

    private void ApplyClip()
    {
        // Ends the previous box first, so that popping the last clip leaves drawing unclipped.
        Raylib.EndScissorMode();
        if (_clipDepth == 0) return;
        var r = ToWindow(_clips[_clipDepth - 1]);
        // Scissor boxes take whole pixels: x 10.25 with width 20.5 becomes 10 and 21.
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Holding max at or above min gives disjoint clips a zero size, not a negative one: spans
        // 0 to 10 and 20 to 30 give 20 to 20.
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.MinMax(min, max);
    }

    private Vector2 ToWindow(Vector2 p) => new(p.X, Height - p.Y);

    /// <summary>
    /// A window rectangle starts at its top edge, hence YMax: at height 600, y 100 to 150 starts at
    /// 450.
    /// </summary>
    private Rectangle ToWindow(Rect r) => new(r.XMin, Height - r.YMax, r.Width, r.Height);
}
