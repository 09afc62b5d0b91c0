using System.Numerics;

namespace Ferrowind.Engine.Rendering;

/// <summary>
/// Text measurement for layout. The window installs a measurer over its real fonts; headless runs
/// use a fixed-pitch estimate (Latin glyphs 0.6 of the size wide, CJK glyphs a full size), which
/// keeps layout tests repeatable.
/// </summary>
public static class TextMetrics
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    public static ITextMeasurer Measurer { get; set; } = new EstimatingTextMeasurer();

    public static Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => Measurer.Measure(text, fontSize);

    /// <summary>Code points drawn from the CJK font rather than the main one.</summary>
    public static bool IsCjk(int codePoint) =>
        codePoint is >= 0x1100 and <= 0x11FF
            or >= 0x2E80 and <= 0x9FFF
            or >= 0xA960 and <= 0xA97F
            or >= 0xAC00 and <= 0xD7FF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x2FA1F;
}
