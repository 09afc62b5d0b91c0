using System.Numerics;
using Ferrowind.Desktop.Text;
using Ferrowind.Engine.Interface;
using Raylib_cs;
using Rect = Ferrowind.Engine.Mathematics.Rect;

namespace Ferrowind.Desktop.Rendering;

/// <summary>
/// Draws the interface's draw list: flat and textured quads and triangles through Raylib's batch (which joins
/// neighbours of one texture into one draw call), text through the font library, and the masks' clip rectangles as
/// scissor boxes. Engine coordinates count from the bottom; the window's from the top.
/// </summary>
internal sealed class InterfacePainter
{
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;

    public InterfacePainter(FontLibrary fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    /// <summary>While set, every quad drawn and every clip box is also kept here (a recorded frame).</summary>
    public FrameRecording? Recording { get; set; }

    /// <summary>Draws items <paramref name="from"/> up to (not including) <paramref name="to"/>.</summary>
    public void Draw(InterfaceDrawList list, int from, int to)
    {
        if (to <= from) return;
        ReadOnlySpan<InterfaceDrawItem> items = list.Items;
        for (int i = from; i < to; i++)
        {
            if (items[i].Kind == InterfaceDrawKind.Text) _fonts.Prepare(items[i].Text);
        }
        // New characters get their glyphs before they are first drawn.
        _fonts.Refresh();

        float height = Raylib.GetScreenHeight();
        int clip = -1;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        uint white = Rlgl.GetTextureIdDefault();
        for (int i = from; i < to; i++)
        {
            ref readonly InterfaceDrawItem item = ref items[i];
            if (item.Clip != clip)
            {
                clip = item.Clip;
                Rlgl.DrawRenderBatchActive();
                if (clip < 0) EndScissor();
                else Scissor(list.Clips[clip], height);
            }
            Raylib_cs.Color color = RaylibSpace.ToRaylib(item.Color);
            switch (item.Kind)
            {
                case InterfaceDrawKind.Quad:
                case InterfaceDrawKind.Triangle:
                    Shape(item, color, white, height);
                    break;
                case InterfaceDrawKind.Text:
                    _fonts.Draw(item.Text, new Vector2(item.A.X, height - item.A.Y), item.FontSize, color, item.Style,
                        RaylibSpace.ToRaylib(item.OutlineColor), item.OutlineWidth);
                    break;
            }
        }
        _fonts.EndOutlines();
        Rlgl.DrawRenderBatchActive();
        if (clip >= 0) EndScissor();
        Rlgl.EnableBackfaceCulling();
    }

    // A quad goes in as Raylib's own: top left, bottom left, bottom right, top right (on screen, y down). A triangle
    // goes in as a quad whose last corner repeats its third, so the batch only ever holds quads: switching the batch
    // between triangle and quad modes misaligned the quads drawn after a triangle, garbling the rest of the frame.
    private void Shape(in InterfaceDrawItem item, Raylib_cs.Color color, uint white, float height)
    {
        // Text outlines' shader draws quads as Raylib's own does, but samples the texture eight times a pixel.
        _fonts.EndOutlines();
        // The texture after the mode: starting another mode resets the batch's texture.
        Rlgl.Begin(DrawMode.Quads);
        uint texture = item.Texture is null ? white : _textures.IdOf(item.Texture);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        if (item.Kind == InterfaceDrawKind.Quad)
        {
            Vertex(item.B, item.UvB, height);
            Vertex(item.A, item.UvA, height);
            Vertex(item.D, item.UvD, height);
            Vertex(item.C, item.UvC, height);
        }
        else
        {
            Vertex(item.A, item.UvA, height);
            Vertex(item.B, item.UvB, height);
            Vertex(item.C, item.UvC, height);
            Vertex(item.C, item.UvC, height);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (Recording is null) return;
        Vector2 W(Vector2 p) => new(p.X, height - p.Y);
        if (item.Kind == InterfaceDrawKind.Quad)
            Recording.AddQuad(texture, color, W(item.B), item.UvB, W(item.A), item.UvA, W(item.D), item.UvD, W(item.C), item.UvC);
        else
            Recording.AddQuad(texture, color, W(item.A), item.UvA, W(item.B), item.UvB, W(item.C), item.UvC, W(item.C), item.UvC);
    }

    private void EndScissor()
    {
        Raylib.EndScissorMode();
        if (Recording is not null) Recording.CurrentClip = -1;
    }

    private static void Vertex(Vector2 p, Vector2 uv, float height)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, height - p.Y);
    }

    private void Scissor(Rect r, float height)
    {
        int x = (int)MathF.Floor(r.XMin), y = (int)MathF.Floor(height - r.YMax), w = (int)MathF.Ceiling(r.Width) + 1, h = (int)MathF.Ceiling(r.Height) + 1;
        Raylib.BeginScissorMode(x, y, w, h);
        Recording?.Scissor(x, y, w, h);
    }
}
