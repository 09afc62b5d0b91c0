using System.Numerics;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// A fixed-pitch estimate of text size for hosts without fonts: Latin glyphs 0.6 of the size
/// wide, CJK glyphs a full size, lines 1.2 sizes apart. Keeps headless layout repeatable.
/// </summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0f, line = 0f;
        var lines = text.IsEmpty ? 0 : 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                width = MathF.Max(width, line);
                line = 0f;
                lines++;
                continue;
            }

            line += fontSize * (TextMetrics.IsCjk(rune.Value) ? 1f : 0.6f);
        }

        width = MathF.Max(width, line);
        var height = lines == 0 ? 0f : fontSize + (lines - 1) * fontSize * TextMetrics.LineSpacing;
        return new Vector2(width, height);
    }

    public float Advance(int codePoint, float fontSize) => codePoint == '\n' ? 0f : fontSize * (TextMetrics.IsCjk(codePoint) ? 1f : 0.6f);
}
