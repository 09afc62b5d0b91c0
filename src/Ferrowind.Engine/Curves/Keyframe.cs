namespace Ferrowind.Engine.Curves;

/// <summary>One key of a curve: a value at a time, with the slopes leaving and entering it.</summary>
/// <param name="Time">Position on the curve's time axis.</param>
/// <param name="Value">Value at that time.</param>
/// <param name="InTangent">Slope arriving at the key (value per time unit).</param>
/// <param name="OutTangent">Slope leaving the key (value per time unit).</param>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
