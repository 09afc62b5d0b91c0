using System.Numerics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// Flat drawing over the world for interface layers: rectangles, outlines, filled sectors (radial
/// fills), lines and text, in screen pixels with the origin at the bottom-left corner and y up,
/// as the mouse reports. Later calls cover earlier ones.
/// </summary>
public interface IScreenCanvas
{
    int Width { get; }

    int Height { get; }

    void FillRect(Rect rect, Color color);

    void DrawRectOutline(Rect rect, float thickness, Color color);

    /// <summary>A filled pie slice from <paramref name="startDegrees"/> sweeping <paramref name="sweepDegrees"/> counter-clockwise (0° is to the right).</summary>
    void FillSector(Vector2 center, float radius, float startDegrees, float sweepDegrees, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Text with its top-left corner at a point; lines split at '\n'.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color);

    Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Limits drawing to a rectangle (inside any limit already set) until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
