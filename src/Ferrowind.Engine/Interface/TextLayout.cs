/*
 * Turns a label's text into positioned runs in two steps. Parse strips the tags into a plain
 * character buffer and gives each character the index of its style; Arrange then measures the
 * characters, breaks them into lines, drops or cuts what does not fit, and fills the run list that
 * GetRun reads. Parse has to come first, but one parse serves many calls to Arrange with other
 * rectangles or font sizes. The buffers are shared by these steps, so lines, runs and extent
 * describe the latest arrangement only.
 */
using System.Numerics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    /// <summary>
    /// The numbers matter: BuildRuns takes the column as value % 3 and the row as value / 3, so
    /// LowerCenter, 7, gives column 1 and row 2.
    /// </summary>
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}

/// <summary>What happens to text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>It runs past the rectangle.</summary>
    Overflow = 0,

    /// <summary>Lines that do not fit are left out (and, without wrapping, a line is cut at the right edge).</summary>
    Truncate = 1,

    /// <summary>As truncate, and the last line shown ends in "…".</summary>
    Ellipsis = 2,
}

/// <summary>
/// Lays out a label's text: parses rich-text tags (<c>&lt;color=#RRGGBBAA&gt;</c> or <c>#RRGGBB</c>, <c>&lt;b&gt;</c>,
/// <c>&lt;i&gt;</c>, <c>&lt;size=n&gt;</c> and their closing tags; anything else stays as written), breaks lines at
/// spaces and after CJK characters, fits the lines to a rectangle and splits them into runs of one style. All buffers
/// are kept and reused, so laying out again allocates nothing once they are large enough.
/// </summary>
public sealed class TextLayout
{
    internal const char EllipsisChar = '\u2026';
    /// <summary>
    /// The ellipsis is not part of the parsed text, so its run points at this shared one-character
    /// array instead of the plain buffer.
    /// </summary>
    private static readonly char[] s_ellipsis = [EllipsisChar];

    /// <summary>
    /// This array and the next two run in parallel, one entry per plain character; entries from
    /// _plainLength on are leftovers.
    /// </summary>
    private char[] _plain = new char[32];
    private ushort[] _styleOf = new ushort[32];
    private float[] _advance = new float[32];
    private StyleEntry[] _styles = new StyleEntry[4];
    private Line[] _lines = new Line[4];
    private Run[] _runs = new Run[8];
    private int _plainLength;
    private int _styleCount;
    private int _lineCount;
    private int _runCount;

    /// <summary>The text without its tags.</summary>
    public ReadOnlySpan<char> PlainText => _plain.AsSpan(0, _plainLength);

    /// <summary>Characters of the plain text shown after the last <see cref="Arrange"/>.</summary>
    public int VisibleCharacterCount { get; private set; }

    /// <summary>Whether the last arrangement left characters out.</summary>
    public bool Truncated { get; private set; }

    /// <summary>Width and height of the arranged lines.</summary>
    public Vector2 Extent { get; private set; }

    public int LineCount => _lineCount;

    public int RunCount => _runCount;

    /// <summary>
    /// The reference points into the reused run array, so read it before the next Arrange. Entries
    /// from RunCount on can be left over from an earlier arrangement.
    /// </summary>
    public ref readonly Run GetRun(int index) => ref _runs[index];

    /// <summary>Reads the text, tags and all when <paramref name="rich"/> is set.</summary>
    public void Parse(ReadOnlySpan<char> source, bool rich)
    {
        Grow(ref _plain, source.Length + 1);
        Grow(ref _styleOf, source.Length + 1);
        _plainLength = 0;
        _styleCount = 0;
        // Style 0 is the untagged look. It has to exist before the loop, which compares with the
        // last style and gives characters the index _styleCount - 1.
        AddStyle(new StyleEntry());
        if (!rich)
        {
            source.CopyTo(_plain);
            Array.Clear(_styleOf, 0, source.Length);
            _plainLength = source.Length;
            return;
        }

        // Colours and sizes nest up to eight deep. An opening tag beyond that, or a closing tag
        // with nothing open, matches no case: it changes no style but is still left out of the
        // plain text.
        Span<Color> colors = stackalloc Color[8];
        Span<float> sizes = stackalloc float[8];
        int colorDepth = 0, sizeDepth = 0, bold = 0, italic = 0;
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '<' && TryTag(source[i..], out int tagLength, out Tag tag, out Color color, out float size))
            {
                switch (tag)
                {
                    case Tag.Color when colorDepth < colors.Length:
                        colors[colorDepth++] = color;
                        break;
                    case Tag.ColorEnd when colorDepth > 0:
                        colorDepth--;
                        break;
                    case Tag.Size when sizeDepth < sizes.Length:
                        sizes[sizeDepth++] = size;
                        break;
                    case Tag.SizeEnd when sizeDepth > 0:
                        sizeDepth--;
                        break;
                    case Tag.Bold:
                        bold++;
                        break;
                    case Tag.BoldEnd when bold > 0:
                        bold--;
                        break;
                    case Tag.Italic:
                        italic++;
                        break;
                    case Tag.ItalicEnd when italic > 0:
                        italic--;
                        break;
                }
                // The innermost open colour and size win, while bold and italic combine. The entry
                // is compared only with the last one stored, so plain, bold and again plain text
                // uses styles 0, 1 and 2.
                var entry = new StyleEntry
                {
                    HasColor = colorDepth > 0,
                    Color = colorDepth > 0 ? colors[colorDepth - 1] : default,
                    Size = sizeDepth > 0 ? sizes[sizeDepth - 1] : 0f,
                    Style = (bold > 0 ? TextStyle.Bold : 0) | (italic > 0 ? TextStyle.Italic : 0),
                };
                if (!entry.Equals(_styles[_styleCount - 1])) AddStyle(entry);
                i += tagLength;
                continue;
            }
            _plain[_plainLength] = c;
            _styleOf[_plainLength] = (ushort)(_styleCount - 1);
            _plainLength++;
            i++;
        }
    }

    /// <summary>
    /// Breaks and fits the parsed text to a rectangle of <paramref name="size"/> (a negative width: no limit), the
    /// lines' top-left corner at (0, 0) with y growing downwards, and splits it into runs.
    /// </summary>
    public void Arrange(Vector2 size, float fontSize, TextStyle baseStyle, TextAnchor alignment, bool wrap, TextOverflow overflow, float lineSpacing, ITextMeasurer measurer)
    {
        int n = _plainLength;
        Grow(ref _advance, n + 1);
        for (int i = 0; i < n; i++)
        {
            char c = _plain[i];
            float charSize = SizeOf(i, fontSize);
            // A surrogate pair is measured as one code point: the first half carries the whole
            // advance and the second half 0, so sums over a line count it once.
            if (char.IsHighSurrogate(c) && i + 1 < n && char.IsLowSurrogate(_plain[i + 1])) _advance[i] = measurer.Advance(char.ConvertToUtf32(c, _plain[i + 1]), charSize);
            else if (char.IsLowSurrogate(c) || c == '\n') _advance[i] = 0f;
            else _advance[i] = measurer.Advance(c, charSize);
            if (((baseStyle | _styles[_styleOf[i]].Style) & TextStyle.Bold) != 0) _advance[i] *= 1.05f;
        }

        float width = size.X < 0f ? float.PositiveInfinity : size.X;
        BreakLines(width, wrap && size.X >= 0f, fontSize, lineSpacing);

        // Fit: keep the lines that fit the height, cut the last line to the width.
        bool limited = overflow != TextOverflow.Overflow;
        int kept = _lineCount;
        float height = 0f;
        if (limited && size.Y >= 0f)
        {
            kept = 0;
            for (int l = 0; l < _lineCount; l++)
            {
                // Lines are kept from the top until the first that does not fit, with half a pixel
                // of tolerance; a shorter line further down is not tried. If even the first is too
                // tall, nothing is shown.
                if (height + _lines[l].Height > size.Y + 0.5f) break;
                height += _lines[l].Height;
                kept++;
            }
        }
        else
        {
            for (int l = 0; l < _lineCount; l++) height += _lines[l].Height;
        }
        Truncated = kept < _lineCount;
        bool ellipsis = false;
        if (limited && kept > 0)
        {
            ref Line last = ref _lines[kept - 1];
            bool overWide = last.Width > width + 0.5f;
            if (overWide) Truncated = true;
            if (Truncated)
            {
                float room = width;
                if (overflow == TextOverflow.Ellipsis)
                {
                    ellipsis = true;
                    room -= measurer.Advance(EllipsisChar, fontSize);
                }
                if (overWide || ellipsis)
                {
                    // Characters go from the end until the rest fits and does not end in a space.
                    // With advances of 10, "abcdef" (60) in a width of 45 has room for 35 beside
                    // the ellipsis, so it shrinks to 50, 40, then 30 and keeps "abc". The second
                    // half of a surrogate pair has advance 0, so a cut for width goes on to take
                    // the first half too. If nothing fits, the line ends up empty.
                    while (last.End > last.Start && (last.Width > room + 0.5f || _plain[last.End - 1] == ' '))
                    {
                        last.End--;
                        last.Width -= _advance[last.End];
                    }
                }
            }
        }
        _lineCount = kept;

        int visible = 0;
        float extentWidth = 0f;
        for (int l = 0; l < _lineCount; l++)
        {
            // Trailing spaces and both halves of a surrogate pair count; line breaks and the
            // ellipsis do not.
            visible += _lines[l].End - _lines[l].Start;
            extentWidth = MathF.Max(extentWidth, _lines[l].Width);
        }
        VisibleCharacterCount = visible;
        Extent = new Vector2(extentWidth, height);
        // BuildRuns reads Extent and the shortened _lineCount, so both must be set before it.
        BuildRuns(size, fontSize, baseStyle, alignment, ellipsis ? measurer.Advance(EllipsisChar, fontSize) : 0f);
    }

    /// <summary>How many characters of the plain text fit a rectangle: whole lines that fit its height, the last cut to its width.</summary>
    public static int CountFitting(ReadOnlySpan<char> text, float fontSize, Vector2 size, bool wrap = true, bool rich = true)
    {
        var layout = new TextLayout();
        layout.Parse(text, rich);
        layout.Arrange(size, fontSize, TextStyle.Normal, TextAnchor.UpperLeft, wrap, TextOverflow.Truncate, TextMetrics.LineSpacing, TextMetrics.Measurer);
        return layout.VisibleCharacterCount;
    }

    /// <summary>Width and height of the text unbroken (only its own line breaks), in pixels at that font size.</summary>
    public Vector2 MeasureUnbroken(float fontSize, TextStyle baseStyle, float lineSpacing, ITextMeasurer measurer)
    {
        // Negative sides mean no limit in either direction. This is a full arrangement, so it
        // replaces the lines and runs of the previous one; call Arrange again before drawing.
        Arrange(new Vector2(-1f, -1f), fontSize, baseStyle, TextAnchor.UpperLeft, false, TextOverflow.Overflow, lineSpacing, measurer);
        return Extent;
    }

    /// <summary>
    /// Breaks greedily, using the advances Arrange has filled in. lastBreak is the last character
    /// that may end the current line, or -1 while there is none.
    /// </summary>
    private void BreakLines(float width, bool wrap, float fontSize, float lineSpacing)
    {
        _lineCount = 0;
        int n = _plainLength;
        int lineStart = 0, lastBreak = -1;
        float x = 0f, widthAtBreak = 0f;
        for (int i = 0; i < n; i++)
        {
            char c = _plain[i];
            if (c == '\n')
            {
                AddLine(lineStart, i, x, fontSize, lineSpacing);
                lineStart = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            float advance = _advance[i];
            // A space never causes a break; it hangs past the edge instead. The check i >
            // lineStart gives each wrapped line at least one character, so even a width of 0 moves
            // forward.
            if (wrap && x + advance > width + 0.01f && i > lineStart && c != ' ')
            {
                // With advances of 10 and a width of 50, "ab cdef" overflows at "e": the line
                // takes "ab " and the next starts at "c", with x summed again to 20 for "cd".
                // Without a break opportunity the word itself is split before the overflowing
                // character.
                if (lastBreak >= lineStart)
                {
                    AddLine(lineStart, lastBreak + 1, widthAtBreak, fontSize, lineSpacing);
                    lineStart = lastBreak + 1;
                    x = 0f;
                    for (int k = lineStart; k < i; k++) x += _advance[k];
                }
                else
                {
                    AddLine(lineStart, i, x, fontSize, lineSpacing);
                    lineStart = i;
                    x = 0f;
                }
                lastBreak = -1;
            }
            x += advance;
            if (c == ' ')
            {
                lastBreak = i;
                widthAtBreak = x - advance;
            }
            else if (TextMetrics.IsCjk(c))
            {
                lastBreak = i;
                widthAtBreak = x;
            }
        }
        // What follows the last break is a line even when empty, so text ending in a line break
        // gets an empty last line.
        if (n > 0 || _lineCount == 0) AddLine(lineStart, n, x, fontSize, lineSpacing);
        // Empty text has no lines, hence no runs and a zero extent.
        if (n == 0) _lineCount = 0;
    }

    private void AddLine(int start, int end, float width, float fontSize, float lineSpacing)
    {
        // A line keeps its trailing spaces as characters but not in its width.
        int trimmed = end;
        while (trimmed > start && _plain[trimmed - 1] == ' ') width -= _advance[--trimmed];
        // The label's font size is the minimum, so an empty line or one of only small text keeps
        // the normal height. BuildRuns needs this size, before line spacing, to place smaller
        // runs.
        float tallest = fontSize;
        for (int i = start; i < end; i++) tallest = MathF.Max(tallest, SizeOf(i, fontSize));
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = new Line { Start = start, End = end, Width = MathF.Max(0f, width), Height = tallest * lineSpacing, Size = tallest };
    }

    private void BuildRuns(Vector2 size, float fontSize, TextStyle baseStyle, TextAnchor alignment, float ellipsisWidth)
    {
        _runCount = 0;
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float boxWidth = size.X < 0f ? Extent.X : size.X;
        float boxHeight = size.Y < 0f ? Extent.Y : size.Y;
        // Text 40 high in a box of 100 starts at 30 for the middle row and at 60 for the lower.
        // Text taller than the box gives a negative top and spills over the upper edge.
        float top = row switch { 1 => (boxHeight - Extent.Y) * 0.5f, 2 => boxHeight - Extent.Y, _ => 0f };
        for (int l = 0; l < _lineCount; l++)
        {
            ref Line line = ref _lines[l];
            bool last = l == _lineCount - 1;
            float lineWidth = line.Width + (last ? ellipsisWidth : 0f);
            float x = column switch { 1 => (boxWidth - lineWidth) * 0.5f, 2 => boxWidth - lineWidth, _ => 0f };
            int i = line.Start;
            while (i < line.End)
            {
                int style = _styleOf[i];
                int start = i;
                float runWidth = 0f;
                while (i < line.End && _styleOf[i] == style)
                {
                    runWidth += _advance[i];
                    i++;
                }
                // One style means one size, so the first character speaks for the run. In a line
                // of size 20, a run of size 10 starts 8 lower: (20 - 10) * 0.8.
                float runSize = SizeOf(start, fontSize);
                // Runs of a smaller size sit on the line's baseline.
                AddRun(_plain, start, i - start, x, top + (line.Size - runSize) * 0.8f, runSize, _styles[style], baseStyle);
                x += runWidth;
            }
            if (last && ellipsisWidth > 0f)
            {
                // The ellipsis takes colour and style from the last character kept, or the plain
                // style if none is left, but the label's font size.
                StyleEntry style = line.End > line.Start ? _styles[_styleOf[line.End - 1]] : default;
                AddRun(s_ellipsis, 0, 1, x, top, fontSize, style, baseStyle);
            }
            top += line.Height;
        }
    }

    /// <summary>
    /// The label's style is combined with the run's, so tags can add bold or italic but not take
    /// away what the label has.
    /// </summary>
    private void AddRun(char[] chars, int start, int length, float x, float y, float size, in StyleEntry style, TextStyle baseStyle)
    {
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount++] = new Run
        {
            Chars = chars,
            Start = start,
            Length = length,
            X = x,
            Y = y,
            Size = size,
            HasColor = style.HasColor,
            Color = style.Color,
            Style = baseStyle | style.Style,
        };
    }

    /// <summary>
    /// A size of 0 stands for no size tag; TryTag refuses sizes of 0 or less, so the two cannot be
    /// confused.
    /// </summary>
    private float SizeOf(int index, float fontSize)
    {
        float s = _styles[_styleOf[index]].Size;
        return s > 0f ? s : fontSize;
    }

    /// <summary>
    /// Characters store their style index as a ushort. Once ushort.MaxValue styles exist, a further
    /// one is dropped and the text after it keeps the last stored style.
    /// </summary>
    private void AddStyle(in StyleEntry entry)
    {
        if (_styleCount == _styles.Length) Array.Resize(ref _styles, _styles.Length * 2);
        if (_styleCount == ushort.MaxValue) return;
        _styles[_styleCount++] = entry;
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length) Array.Resize(ref array, Math.Max(length, array.Length * 2));
    }

    /// <summary>
    /// Reads one tag at the start of the text. On false the out values mean nothing: Parse copies
    /// the opening bracket as a plain character and goes on with the next, so a real tag further on
    /// is still found.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> text, out int length, out Tag tag, out Color color, out float size)
    {
        length = 0;
        tag = default;
        color = default;
        size = 0f;
        int close = text.IndexOf('>');
        if (close < 2 || close > 32) return false;
        ReadOnlySpan<char> body = text[1..close];
        length = close + 1;
        if (body.SequenceEqual("b")) tag = Tag.Bold;
        else if (body.SequenceEqual("/b")) tag = Tag.BoldEnd;
        else if (body.SequenceEqual("i")) tag = Tag.Italic;
        else if (body.SequenceEqual("/i")) tag = Tag.ItalicEnd;
        else if (body.SequenceEqual("/color")) tag = Tag.ColorEnd;
        else if (body.SequenceEqual("/size")) tag = Tag.SizeEnd;
        else if (body.StartsWith("color="))
        {
            tag = Tag.Color;
            return TryColor(body[6..].Trim('"'), out color);
        }
        else if (body.StartsWith("size="))
        {
            tag = Tag.Size;
            return float.TryParse(body[5..].Trim('"'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out size) && size > 0f;
        }
        else return false;
        return true;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            ReadOnlySpan<char> hex = value[1..];
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out uint v)) return false;
            // Six digits are moved up one byte and made opaque: FF8000 becomes FF8000FF, which
            // gives 1, about 0.5, 0 and 1.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
            return true;
        }
        switch (value)
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = Color.Red; return true;
            case "green": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "yellow": color = Color.Yellow; return true;
            case "orange": color = new Color(1f, 0.65f, 0f); return true;
            case "grey" or "gray": color = Color.Gray; return true;
            default: return false;
        }
    }

    private enum Tag
    {
        Bold,
        BoldEnd,
        Italic,
        ItalicEnd,
        Color,
        ColorEnd,
        Size,
        SizeEnd,
    }

    private struct StyleEntry : IEquatable<StyleEntry>
    {
        public bool HasColor;
        public Color Color;
        public float Size;
        public TextStyle Style;

        public readonly bool Equals(StyleEntry other) => HasColor == other.HasColor && Color == other.Color && Size == other.Size && Style == other.Style;

        public override readonly bool Equals(object? obj) => obj is StyleEntry other && Equals(other);

        public override readonly int GetHashCode() => HashCode.Combine(HasColor, Color, Size, Style);
    }

    private struct Line
    {
        /// <summary>
        /// Start is inclusive and End exclusive, both indexes into the plain text. A line break
        /// character belongs to no line.
        /// </summary>
        public int Start, End;
        public float Width, Height, Size;
    }

    /// <summary>A piece of one line in one style; x and y from the text's top left, y down.</summary>
    public struct Run
    {
        /// <summary>
        /// The layout's own buffer or the shared ellipsis array, not a copy: the next Parse can
        /// overwrite the text, so use the run before then.
        /// </summary>
        public char[] Chars;
        public int Start, Length;
        public float X, Y, Size;
        public bool HasColor;
        public Color Color;
        public TextStyle Style;
    }
}
