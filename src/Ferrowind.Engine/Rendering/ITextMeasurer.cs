using System.Numerics;

namespace Ferrowind.Engine.Rendering;

/// <summary>Measures text as the current host would draw it.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of the text at a font size in pixels (lines split at '\n').</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize);

    /// <summary>
    /// Changes whenever earlier measurements may no longer hold (a glyph atlas gained glyphs, so code points measured
    /// as a stand-in now measure as themselves); text laid out at another generation is laid out again.
    /// </summary>
    int Generation => 0;

    /// <summary>How far one code point moves the pen at a font size in pixels; interface text lays out glyph by glyph with it.</summary>
    float Advance(int codePoint, float fontSize)
    {
        Span<char> chars = stackalloc char[2];
        int length = new System.Text.Rune(codePoint).EncodeToUtf16(chars);
        return Measure(chars[..length], fontSize).X;
    }
}
