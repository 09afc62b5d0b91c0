using System.Numerics;

namespace Ferrowind.Engine.Rendering;

/// <summary>Measures text as the current host would draw it.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of the text at a font size in pixels (lines split at '\n').</summary>
    Vector2 Measure(ReadOnlySpan<char> text, float fontSize);
}
