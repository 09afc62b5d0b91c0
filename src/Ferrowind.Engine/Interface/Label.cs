using System.Globalization;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// Text in a rectangle: plain or rich (tags for colour, bold, italic and size), aligned, wrapped at the rectangle's
/// width or not, with overflow, truncation or an ellipsis, and an optional outline. Text that changes every frame
/// (counters, timers, damage numbers) goes through <see cref="SetText(ReadOnlySpan{char})"/> and the
/// <c>SetNumber</c> setters, which copy into a buffer the label keeps and allocate nothing; <see cref="Text"/> makes
/// a string only when read.
/// </summary>
public class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private char[] _text = new char[16];
    private int _length;
    private string? _string = string.Empty;
    private int _version;
    private float _fontSize = 24f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private bool _richText = true;
    private TextStyle _fontStyle;
    private float _lineSpacing = TextMetrics.LineSpacing;

    // What the layout was last made for; an object of its own so a copy of the label starts with none.
    private readonly LayoutCache _cache = new();

    public Label() => RaycastTarget = false;

    /// <summary>The text as written, tags included. Reading it after a span or number setter makes the string once.</summary>
    public string Text
    {
        get => _string ??= new string(_text, 0, _length);
        set
        {
            value ??= string.Empty;
            if (_string is not null && ReferenceEquals(_string, value)) return;
            SetText(value.AsSpan());
            _string = value;
        }
    }

    /// <summary>The text without making a string.</summary>
    public ReadOnlySpan<char> TextSpan => _text.AsSpan(0, _length);

    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, MathF.Max(1f, value));
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    /// <summary>Lines break at the rectangle's width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Change(ref _wrap, value);
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        set => Change(ref _overflow, value);
    }

    /// <summary>Tags are read as styling (a rich-text label); off, they show as written.</summary>
    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    /// <summary>The style of the whole text; tags add to it.</summary>
    public TextStyle FontStyle
    {
        get => _fontStyle;
        set => Change(ref _fontStyle, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, MathF.Max(0.1f, value));
    }

    /// <summary>The font family the language asks for (for example "cjk"); the window picks glyphs by script either way.</summary>
    public string? FontName { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The text without its tags, as laid out.</summary>
    public ReadOnlySpan<char> PlainText
    {
        get
        {
            EnsureParsed();
            return _layout.PlainText;
        }
    }

    /// <summary>Characters of the plain text that fit the rectangle now (all of them with overflow).</summary>
    public int CharactersThatFit
    {
        get
        {
            EnsureLaidOut();
            return _layout.VisibleCharacterCount;
        }
    }

    /// <summary>Whether the rectangle cut the text short.</summary>
    public bool IsTruncated
    {
        get
        {
            EnsureLaidOut();
            return _layout.Truncated;
        }
    }

    /// <summary>The laid-out text, for drawing and for tests.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLaidOut();
            return _layout;
        }
    }

    /// <summary>Width of the text on one line (its own breaks only), height of it wrapped at the rectangle's width when wrapping.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            ITextMeasurer measurer = TextMetrics.Measurer;
            if (_cache.PreferredVersion != _version || !ReferenceEquals(_cache.PreferredMeasurer, measurer) || _cache.PreferredGeneration != measurer.Generation)
            {
                EnsureParsed();
                _cache.Preferred = _layout.MeasureUnbroken(_fontSize, _fontStyle, _lineSpacing, measurer);
                _cache.PreferredVersion = _version;
                _cache.PreferredMeasurer = measurer;
                _cache.PreferredGeneration = measurer.Generation;
                _cache.LaidVersion = -1;
            }
            if (!_wrap) return _cache.Preferred;
            float width = RectTransform.Rect.Width;
            if (width <= 0f || width >= _cache.Preferred.X) return _cache.Preferred;
            return new Vector2(_cache.Preferred.X, PreferredHeightAt(width));
        }
    }

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;

    /// <summary>Sets the text from characters without allocating; the same characters again change nothing.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_text.AsSpan(0, _length))) return;
        if (_text.Length < text.Length) _text = new char[Math.Max(text.Length, _text.Length * 2)];
        text.CopyTo(_text);
        _length = text.Length;
        _string = null;
        _version++;
    }

    /// <summary>Shows a whole number, with optional text before and after, without allocating.</summary>
    public void SetNumber(long value, ReadOnlySpan<char> prefix = default, ReadOnlySpan<char> suffix = default)
    {
        Span<char> buffer = stackalloc char[96];
        int at = Append(buffer, 0, prefix);
        value.TryFormat(buffer[at..], out int written, default, CultureInfo.InvariantCulture);
        at = Append(buffer, at + written, suffix);
        SetText(buffer[..at]);
    }

    /// <summary>Shows a number with a fixed count of decimals, with optional text before and after, without allocating.</summary>
    public void SetNumber(float value, int decimals, ReadOnlySpan<char> prefix = default, ReadOnlySpan<char> suffix = default)
    {
        Span<char> buffer = stackalloc char[96];
        Span<char> format = stackalloc char[3];
        format[0] = 'F';
        format[1] = (char)('0' + Math.Clamp(decimals, 0, 9));
        int at = Append(buffer, 0, prefix);
        value.TryFormat(buffer[at..], out int written, format[..2], CultureInfo.InvariantCulture);
        at = Append(buffer, at + written, suffix);
        SetText(buffer[..at]);
    }

    /// <summary>Shows "a/b" (counts, ammunition, wave numbers) without allocating.</summary>
    public void SetRatio(long value, long total)
    {
        Span<char> buffer = stackalloc char[48];
        value.TryFormat(buffer, out int a, default, CultureInfo.InvariantCulture);
        buffer[a++] = '/';
        total.TryFormat(buffer[a..], out int b, default, CultureInfo.InvariantCulture);
        SetText(buffer[..(a + b)]);
    }

    /// <summary>Shows seconds as minutes and seconds ("m:ss"), without allocating.</summary>
    public void SetTime(float seconds)
    {
        int total = Math.Max(0, (int)MathF.Ceiling(seconds));
        Span<char> buffer = stackalloc char[24];
        (total / 60).TryFormat(buffer, out int a, default, CultureInfo.InvariantCulture);
        buffer[a++] = ':';
        (total % 60).TryFormat(buffer[a..], out int b, "00", CultureInfo.InvariantCulture);
        SetText(buffer[..(a + b)]);
    }

    protected internal override void Populate(InterfaceMeshBuilder builder, Color color)
    {
        // Laid out in the rectangle the pass placed and draws in, not worked out again up the parent chain.
        Rect rect = RectTransform.LayoutRect;
        EnsureLaidOut(rect.Size);
        var origin = new Vector2(rect.XMin, rect.YMax);
        Color outline = OutlineColor.WithAlpha(OutlineColor.A * color.A);
        for (int i = 0; i < _layout.RunCount; i++)
        {
            ref readonly TextLayout.Run run = ref _layout.GetRun(i);
            Color runColor = run.HasColor ? run.Color * new Color(1f, 1f, 1f, color.A) : color;
            builder.AddText(run.Chars, run.Start, run.Length, origin + new Vector2(run.X, -run.Y), run.Size, runColor, run.Style, outline, OutlineWidth);
        }
    }

    private float PreferredHeightAt(float width)
    {
        _layout.Arrange(new Vector2(width, -1f), _fontSize, _fontStyle, TextAnchor.UpperLeft, true, TextOverflow.Overflow, _lineSpacing, TextMetrics.Measurer);
        _cache.LaidVersion = -1;
        return _layout.Extent.Y;
    }

    private void EnsureParsed()
    {
        if (_cache.ParsedVersion == _version) return;
        _layout.Parse(TextSpan, _richText);
        _cache.ParsedVersion = _version;
        _cache.LaidVersion = -1;
    }

    private void EnsureLaidOut() => EnsureLaidOut(RectTransform.Rect.Size);

    private void EnsureLaidOut(Vector2 size)
    {
        EnsureParsed();
        ITextMeasurer measurer = TextMetrics.Measurer;
        if (_cache.LaidVersion == _version && size == _cache.LaidSize && ReferenceEquals(measurer, _cache.LaidMeasurer) && _cache.LaidGeneration == measurer.Generation) return;
        _layout.Arrange(size, _fontSize, _fontStyle, _alignment, _wrap, _overflow, _lineSpacing, measurer);
        _cache.LaidVersion = _version;
        _cache.LaidSize = size;
        _cache.LaidMeasurer = measurer;
        _cache.LaidGeneration = measurer.Generation;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
    }

    private static int Append(Span<char> buffer, int at, ReadOnlySpan<char> text)
    {
        int length = Math.Min(text.Length, buffer.Length - at - 24);
        if (length <= 0) return at;
        text[..length].CopyTo(buffer[at..]);
        return at + length;
    }

    private sealed class LayoutCache
    {
        public int LaidVersion = -1;
        public Vector2 LaidSize = new(float.NaN);
        public ITextMeasurer? LaidMeasurer;
        public int LaidGeneration;
        public int ParsedVersion = -1;
        public Vector2 Preferred;
        public int PreferredVersion = -1;
        public ITextMeasurer? PreferredMeasurer;
        public int PreferredGeneration;
    }
}
