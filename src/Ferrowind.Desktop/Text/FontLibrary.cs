using System.Numerics;
using System.Text;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;
using Raylib_cs;

namespace Ferrowind.Desktop.Text;

/// <summary>
/// The window's fonts: DejaVu Sans when installed (else Raylib's built-in font) for most scripts,
/// and a CJK font, when one is installed, for Chinese, Japanese and Korean. Glyph atlases hold
/// only the code points the game's texts use: texts seen for the first time add theirs, and the
/// atlas is rebuilt before the next frame.
/// </summary>
internal sealed unsafe class FontLibrary : ITextMeasurer, IDisposable
{
    private const int BaseSize = 48;

    private readonly FontFace _main;
    private readonly FontFace? _cjk;
    private readonly OutlineShader? _outline;
    private bool _outlining;

    public FontLibrary()
    {
        var mainPath = FontCandidates.FindFirst(FontCandidates.Main);
        var cjkPath = FontCandidates.FindFirst(FontCandidates.Cjk);
        _main = new FontFace(mainPath);
        for (var c = 32; c < 127; c++) _main.Want(c);
        for (var c = 160; c < 384; c++) _main.Want(c);
        _cjk = cjkPath is null ? null : new FontFace(cjkPath);
        // Outlines need glyphs far enough apart in the atlas for the shader's samples; the built-in font packs them tight.
        _outline = mainPath is not null ? OutlineShader.TryLoad() : null;
        EngineLog.Info("text", $"Main font: {mainPath ?? "Raylib built-in"}; CJK font: {cjkPath ?? "none found"}.");
    }

    /// <summary>Whether a CJK font was found.</summary>
    public bool HasCjkFont => _cjk is not null;

    /// <summary>Adds the code points of texts the game will show (for example all loaded texts).</summary>
    public void Prepare(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes()) FaceFor(rune.Value).Want(rune.Value);
    }

    /// <summary>Counts the atlas rebuilds: text measured before one is measured again (its new glyphs stood in as '?').</summary>
    public int Generation { get; private set; }

    /// <summary>Rebuilds atlases that gained code points; call between frames.</summary>
    public void Refresh()
    {
        var rebuilt = _main.Rebuild();
        if (_cjk?.Rebuild() == true) rebuilt = true;
        if (rebuilt) Generation++;
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => Layout(text, Vector2.Zero, fontSize, default, TextStyle.Normal, draw: false);

    public float Advance(int codePoint, float fontSize)
    {
        if (codePoint == '\n') return 0f;
        FontFace face = FaceFor(codePoint);
        face.Want(codePoint);
        return face.Advance(codePoint, fontSize);
    }

    /// <summary>While set, every glyph drawn is also kept here (a recorded frame).</summary>
    internal Rendering.FrameRecording? Recording { get; set; }

    /// <summary>Draws text with its top-left corner at a window position (pixels, y down).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Raylib_cs.Color color) =>
        Layout(text, topLeft, fontSize, color, TextStyle.Normal, draw: true);

    /// <summary>Draws text in a style (bold thickens, italic slants), with an outline of a width in pixels when given.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Raylib_cs.Color color, TextStyle style, Raylib_cs.Color outline, float outlineWidth)
    {
        if (outlineWidth > 0.05f && outline.A > 0 && OutlineBand(outlineWidth, fontSize) is var band and > 0)
        {
            // One quad per glyph for the whole outline, then the face over it, both through the outline shader.
            BeginOutlines();
            Layout(text, topLeft, fontSize, outline, style, draw: true, band);
            Layout(text, topLeft, fontSize, color, style, draw: true);
            return;
        }
        if (outlineWidth > 0.05f && outline.A > 0)
        {
            // Eight copies round the glyphs make the outline; the text goes on top.
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.PI / 4f;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlineWidth;
                Layout(text, topLeft + offset, fontSize, outline, style, draw: true);
            }
        }
        Layout(text, topLeft, fontSize, color, style, draw: true);
    }

    /// <summary>
    /// Goes back to Raylib's own shader if outlines were being drawn (the batch is drawn first). Text drawn after
    /// an outline keeps the outline's shader, which draws plain glyphs as Raylib's does; other drawing ends it.
    /// </summary>
    public void EndOutlines()
    {
        if (!_outlining) return;
        Raylib.EndShaderMode();
        _outlining = false;
        if (Recording is not null) Recording.Outlining = false;
    }

    private void BeginOutlines()
    {
        if (_outlining) return;
        Raylib.BeginShaderMode(_outline!.Shader);
        _outlining = true;
        if (Recording is not null)
        {
            Recording.Outlining = true;
            Recording.OutlineShader = _outline.Shader;
        }
    }

    // The shader's band for an outline of a width at a size, or 0 when it is drawn as copies: no shader, a width it
    // does not take, or a reach so wide against the glyphs' size that its samples would meet the next glyph in the atlas.
    private int OutlineBand(float width, float fontSize)
    {
        if (_outline is null || !ShadedOutlines || fontSize <= 0f) return 0;
        int band = OutlineShader.Band(width);
        float texels = band * 0.25f * BaseSize / fontSize;
        return GlyphAtlas.Padding + 2f * texels * (1f + Italic) + 2f <= GlyphAtlas.Gap ? band : 0;
    }

    private const float Italic = 0.2f;

    /// <summary>Outlines through the outline shader where it compiled (on by default); off, as eight copies, for comparisons.</summary>
    internal bool ShadedOutlines { get; set; } = true;

    public void Dispose()
    {
        EndOutlines();
        _outline?.Dispose();
        _main.Dispose();
        _cjk?.Dispose();
    }

    private FontFace FaceFor(int codePoint) => _cjk is not null && TextMetrics.IsCjk(codePoint) ? _cjk : _main;

    // Lays out (and draws) a text; with a band, each glyph is drawn as the quad of its outline.
    private Vector2 Layout(ReadOnlySpan<char> text, Vector2 origin, float fontSize, Raylib_cs.Color color, TextStyle style, bool draw, int band = 0)
    {
        var x = origin.X;
        var y = origin.Y;
        var width = 0f;
        var lines = text.IsEmpty ? 0 : 1;
        bool bold = (style & TextStyle.Bold) != 0;
        float skew = (style & TextStyle.Italic) != 0 ? Italic : 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n')
            {
                width = MathF.Max(width, x - origin.X);
                x = origin.X;
                y += fontSize * TextMetrics.LineSpacing;
                lines++;
                continue;
            }

            var face = FaceFor(cp);
            face.Want(cp);
            if (draw && cp != ' ')
            {
                face.DrawGlyph(cp, new Vector2(x, y), fontSize, color, skew, Recording, band);
                if (bold) face.DrawGlyph(cp, new Vector2(x + MathF.Max(1f, fontSize * 0.04f), y), fontSize, color, skew, Recording, band);
            }
            x += face.Advance(cp, fontSize) * (bold ? 1.05f : 1f);
        }

        width = MathF.Max(width, x - origin.X);
        var height = lines == 0 ? 0f : fontSize + (lines - 1) * fontSize * TextMetrics.LineSpacing;
        return new Vector2(width, height);
    }

    private const int IdeographicSpace = 0x3000;

    private sealed class FontFace : IDisposable
    {
        private readonly byte[]? _file;
        private readonly HashSet<int> _loaded = new();
        private readonly HashSet<int> _wanted = new();

        // Code point to glyph slot: Raylib's own look-up walks every glyph, which large CJK atlases make slow.
        private readonly Dictionary<int, int> _index = new();
        private bool _ownsFont;

        public FontFace(string? path)
        {
            if (path is not null)
            {
                _file = TrueTypeCollection.FirstFace(File.ReadAllBytes(path));
            }

            Font = Raylib.GetFontDefault();
        }

        public Font Font { get; private set; }

        // Raylib's built-in bitmap font needs a gap between glyphs; outline fonts carry their own.
        public float Spacing(float fontSize) => _file is null ? fontSize / 10f : 0f;

        /// <summary>The glyph slot of a code point, or the slot of '?' (else 0) when the atlas lacks it.</summary>
        public int IndexOf(int codePoint)
        {
            if (_index.Count == 0) return Raylib.GetGlyphIndex(Font, codePoint);
            if (_index.TryGetValue(codePoint, out int index)) return index;
            return _index.TryGetValue('?', out index) ? index : 0;
        }

        public float Advance(int codePoint, float fontSize)
        {
            Font font = Font;
            if (font.GlyphCount == 0) return fontSize * 0.5f;
            int index = IndexOf(codePoint);
            var advance = font.Glyphs[index].AdvanceX;
            // The atlas loader gives blank glyphs other than ' ' neither advance nor width; the ideographic space is one em.
            if (advance <= 0 && font.Recs[index].Width <= 0 && codePoint == IdeographicSpace) return fontSize + Spacing(fontSize);
            return (advance > 0 ? advance : font.Recs[index].Width) * (fontSize / font.BaseSize) + Spacing(fontSize);
        }

        /// <summary>
        /// One glyph as a textured quad with its top-left at a window position; <paramref name="skew"/> slants it
        /// (italic). With a band, the quad of the glyph's outline: as much wider all round as the outline reaches,
        /// its texture coordinate moved into the band (<see cref="OutlineShader"/>).
        /// </summary>
        public void DrawGlyph(int codePoint, Vector2 position, float fontSize, Raylib_cs.Color color, float skew, Rendering.FrameRecording? recording, int band = 0)
        {
            Font font = Font;
            if (font.GlyphCount == 0) return;
            int index = IndexOf(codePoint);
            float scale = fontSize / font.BaseSize;
            float pad = font.GlyphPadding;
            Rectangle rec = font.Recs[index];
            GlyphInfo glyph = font.Glyphs[index];
            float x = position.X + glyph.OffsetX * scale - pad * scale;
            float y = position.Y + glyph.OffsetY * scale - pad * scale;
            float w = (rec.Width + 2f * pad) * scale, h = (rec.Height + 2f * pad) * scale;
            float tw = font.Texture.Width, th = font.Texture.Height;
            float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th, u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
            if (band > 0)
            {
                // The copies stood up to a reach away every way; slanted, a reach up or down moves the glyph's
                // sides across by the slant of it too.
                float reach = band * 0.25f, across = reach * (1f + skew);
                x -= across + skew * reach;
                w += 2f * across;
                y -= reach;
                h += 2f * reach;
                float du = across / (scale * tw), dv = reach / (scale * th);
                u0 -= du;
                u1 += du;
                v0 -= dv;
                v1 += dv;
                u0 += band * OutlineShader.BandWidth;
                u1 += band * OutlineShader.BandWidth;
            }
            float slant = skew * h;
            // The texture after the mode: starting another mode resets the batch's texture.
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(font.Texture.Id);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(x + slant, y);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(x, y + h);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(x + w, y + h);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(x + w + slant, y);
            Rlgl.End();
            Rlgl.SetTexture(0);
            recording?.AddQuad(font.Texture.Id, color, new Vector2(x + slant, y), new Vector2(u0, v0), new Vector2(x, y + h), new Vector2(u0, v1),
                new Vector2(x + w, y + h), new Vector2(u1, v1), new Vector2(x + w + slant, y), new Vector2(u1, v0));
        }

        public void Want(int codePoint)
        {
            if (_file is not null && !_loaded.Contains(codePoint)) _wanted.Add(codePoint);
        }

        /// <summary>True when the atlas was made anew.</summary>
        public bool Rebuild()
        {
            if (_file is null || _wanted.Count == 0) return false;
            foreach (var cp in _wanted) _loaded.Add(cp);
            _wanted.Clear();
            var points = new int[_loaded.Count];
            _loaded.CopyTo(points);
            var font = GlyphAtlas.Load(_file, BaseSize, points);
            if (font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                EngineLog.Warning("text", "A font could not be loaded; keeping the previous glyphs.");
                return false;
            }

            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

            // Text already queued this frame still points at the old atlas: draw it before the atlas goes.
            Rlgl.DrawRenderBatchActive();
            if (_ownsFont) Raylib.UnloadFont(Font);
            Font = font;
            _ownsFont = true;
            _index.Clear();
            for (int i = 0; i < font.GlyphCount; i++) _index[font.Glyphs[i].Value] = i;
            return true;
        }

        public void Dispose()
        {
            if (_ownsFont) Raylib.UnloadFont(Font);
            _ownsFont = false;
        }
    }
}
