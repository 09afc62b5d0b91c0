using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>Screen points and interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point of a rectangle's own space (pivot at the origin) under a screen point (pixels from the bottom left).
    /// Works for screen canvases and, through their camera, for world canvases; false when the point's ray misses the
    /// rectangle's plane.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        Canvas? canvas = rect.Canvas ?? rect.GameObject.GetComponentInParent<Canvas>();
        Matrix4x4 toLocal = rect.Transform.WorldToLocalMatrix;
        if (canvas is null || canvas.RootCanvas.RenderMode != CanvasRenderMode.WorldSpace)
        {
            Vector3 p = Vector3.Transform(new Vector3(screenPoint, 0f), toLocal);
            local = new Vector2(p.X, p.Y);
            return true;
        }
        Camera? camera = canvas.RootCanvas.ViewCamera;
        if (camera is null) return false;
        Ray ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0f));
        Vector3 normal = rect.Transform.Forward;
        float denominator = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(denominator) < 1e-6f) return false;
        float t = Vector3.Dot(rect.Transform.Position - ray.Origin, normal) / denominator;
        if (t < 0f) return false;
        Vector3 hit = Vector3.Transform(ray.Origin + ray.Direction * t, toLocal);
        local = new Vector2(hit.X, hit.Y);
        return true;
    }

    /// <summary>Whether a screen point lies inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out Vector2 local) && rect.Rect.Contains(local);

    /// <summary>The screen rectangle round a rectangle as last laid out.</summary>
    public static Rect PixelRect(RectTransform rect) => rect.ScreenRect;
}
