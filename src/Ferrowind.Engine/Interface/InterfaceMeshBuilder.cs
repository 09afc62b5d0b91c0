using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// What a graphic draws with: shapes and text in its own rectangle's space, turned into screen items of the frame's
/// <see cref="InterfaceDrawList"/> through the element's transform (and the camera, for world canvases).
/// </summary>
public sealed class InterfaceMeshBuilder
{
    private readonly InterfaceDrawList _list;
    private Matrix4x4 _toWorld;
    private Matrix4x4 _toClip;
    private Vector2 _pixels;
    private bool _project;
    private int _clip = -1;
    private bool _hasCorners;
    private Rect _cornerRect;
    private Vector2 _cornerA, _cornerB, _cornerC, _cornerD;

    internal InterfaceMeshBuilder(InterfaceDrawList list) => _list = list;

    /// <summary>
    /// Starts an element: its space to world, and for world canvases the camera's world-to-clip matrix and pixel
    /// size (worked out once per canvas, not per point).
    /// </summary>
    internal void Begin(in Matrix4x4 toWorld, bool project, in Matrix4x4 worldToClip, Vector2 pixels, int clip)
    {
        _toWorld = toWorld;
        _project = project;
        if (project) _toClip = toWorld * worldToClip;
        _pixels = pixels;
        _clip = clip;
        _hasCorners = false;
    }

    /// <summary>The element's own rectangle on the screen, so a quad that fills it reuses the corners.</summary>
    internal void SetCorners(Rect rect, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        _hasCorners = true;
        _cornerRect = rect;
        (_cornerA, _cornerB, _cornerC, _cornerD) = (a, b, c, d);
    }

    /// <summary>A point of the element's space on the screen (pixels from the bottom left).</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        if (!_project)
        {
            Vector3 world = Vector3.Transform(new Vector3(local, 0f), _toWorld);
            return new Vector2(world.X, world.Y);
        }
        Vector4 clip = Vector4.Transform(new Vector4(local, 0f, 1f), _toClip);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector2((clip.X / w + 1f) * 0.5f * _pixels.X, (clip.Y / w + 1f) * 0.5f * _pixels.Y);
    }

    /// <summary>A flat or textured rectangle; <paramref name="uv"/> is the texture region in 0..1 (v up).</summary>
    public void AddRect(Rect rect, Color color, Texture2D? texture = null, Rect uv = default)
    {
        if (color.A <= 0.002f) return;
        ref InterfaceDrawItem item = ref _list.Add();
        item.Kind = InterfaceDrawKind.Quad;
        if (_hasCorners && rect == _cornerRect)
        {
            (item.A, item.B, item.C, item.D) = (_cornerA, _cornerB, _cornerC, _cornerD);
        }
        else
        {
            item.A = ToScreen(new Vector2(rect.XMin, rect.YMin));
            item.B = ToScreen(new Vector2(rect.XMin, rect.YMax));
            item.C = ToScreen(new Vector2(rect.XMax, rect.YMax));
            item.D = ToScreen(new Vector2(rect.XMax, rect.YMin));
        }
        item.Color = color;
        item.Texture = texture;
        item.Clip = _clip;
        if (texture is null) return;
        item.UvA = new Vector2(uv.XMin, uv.YMin);
        item.UvB = new Vector2(uv.XMin, uv.YMax);
        item.UvC = new Vector2(uv.XMax, uv.YMax);
        item.UvD = new Vector2(uv.XMax, uv.YMin);
    }

    /// <summary>A triangle in the element's space with its texture coordinates.</summary>
    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Color color, Texture2D? texture = null, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default)
    {
        if (color.A <= 0.002f) return;
        ref InterfaceDrawItem item = ref _list.Add();
        item.Kind = InterfaceDrawKind.Triangle;
        item.A = ToScreen(a);
        item.B = ToScreen(b);
        item.C = ToScreen(c);
        item.Color = color;
        item.Texture = texture;
        item.UvA = uvA;
        item.UvB = uvB;
        item.UvC = uvC;
        item.Clip = _clip;
    }

    /// <summary>A run of text with its top-left corner at a point of the element's space; size in the element's units.</summary>
    public void AddText(char[] chars, int start, int length, Vector2 topLeft, float fontSize, Color color, TextStyle style, Color outlineColor, float outlineWidth)
    {
        if (length <= 0 || color.A <= 0.002f) return;
        Vector2 at = ToScreen(topLeft);
        float scale = (ToScreen(topLeft + Vector2.UnitY) - at).Length();
        ref InterfaceDrawItem item = ref _list.Add();
        item.Kind = InterfaceDrawKind.Text;
        item.A = at;
        item.Chars = chars;
        item.Start = start;
        item.Length = length;
        item.FontSize = fontSize * scale;
        item.Color = color;
        item.Style = style;
        item.OutlineColor = outlineColor;
        item.OutlineWidth = outlineWidth * scale;
        item.Clip = _clip;
    }
}
