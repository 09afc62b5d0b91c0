using System.Numerics;
using System.Text;
using Ferrowind.Engine.Diagnostics;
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

    public FontLibrary()
    {
        var mainPath = FontCandidates.FindFirst(FontCandidates.Main);
        var cjkPath = FontCandidates.FindFirst(FontCandidates.Cjk);
        _main = new FontFace(mainPath);
        for (var c = 32; c < 127; c++) _main.Want(c);
        for (var c = 160; c < 384; c++) _main.Want(c);
        _cjk = cjkPath is null ? null : new FontFace(cjkPath);
        EngineLog.Info("text", $"Main font: {mainPath ?? "Raylib built-in"}; CJK font: {cjkPath ?? "none found"}.");
    }

    /// <summary>Whether a CJK font was found.</summary>
    public bool HasCjkFont => _cjk is not null;

    /// <summary>Adds the code points of texts the game will show (for example all loaded texts).</summary>
    public void Prepare(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes()) FaceFor(rune.Value).Want(rune.Value);
    }

    /// <summary>Rebuilds atlases that gained code points; call between frames.</summary>
    public void Refresh()
    {
        _main.Rebuild();
        _cjk?.Rebuild();
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => Layout(text, Vector2.Zero, fontSize, default, draw: false);

    /// <summary>Draws text with its top-left corner at a window position (pixels, y down).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Raylib_cs.Color color) =>
        Layout(text, topLeft, fontSize, color, draw: true);

    public void Dispose()
    {
        _main.Dispose();
        _cjk?.Dispose();
    }

    private FontFace FaceFor(int codePoint) => _cjk is not null && TextMetrics.IsCjk(codePoint) ? _cjk : _main;

    private Vector2 Layout(ReadOnlySpan<char> text, Vector2 origin, float fontSize, Raylib_cs.Color color, bool draw)
    {
        var x = origin.X;
        var y = origin.Y;
        var width = 0f;
        var lines = text.IsEmpty ? 0 : 1;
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
            var font = face.Font;
            var scale = fontSize / font.BaseSize;
            var index = Raylib.GetGlyphIndex(font, cp);
            if (draw && cp != ' ') Raylib.DrawTextCodepoint(font, cp, new Vector2(x, y), fontSize, color);
            var advance = font.Glyphs[index].AdvanceX;
            x += (advance > 0 ? advance : font.Recs[index].Width) * scale + face.Spacing(fontSize);
        }

        width = MathF.Max(width, x - origin.X);
        var height = lines == 0 ? 0f : fontSize + (lines - 1) * fontSize * TextMetrics.LineSpacing;
        return new Vector2(width, height);
    }

    private sealed class FontFace : IDisposable
    {
        private readonly byte[]? _file;
        private readonly HashSet<int> _loaded = new();
        private readonly HashSet<int> _wanted = new();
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

        public void Want(int codePoint)
        {
            if (_file is not null && !_loaded.Contains(codePoint)) _wanted.Add(codePoint);
        }

        public void Rebuild()
        {
            if (_file is null || _wanted.Count == 0) return;
            foreach (var cp in _wanted) _loaded.Add(cp);
            _wanted.Clear();
            var points = new int[_loaded.Count];
            _loaded.CopyTo(points);
            var font = GlyphAtlas.Load(_file, BaseSize, points);
            if (font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                EngineLog.Warning("text", "A font could not be loaded; keeping the previous glyphs.");
                return;
            }

            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

            // Text already queued this frame still points at the old atlas: draw it before the atlas goes.
            Rlgl.DrawRenderBatchActive();
            if (_ownsFont) Raylib.UnloadFont(Font);
            Font = font;
            _ownsFont = true;
        }

        public void Dispose()
        {
            if (_ownsFont) Raylib.UnloadFont(Font);
            _ownsFont = false;
        }
    }
}
