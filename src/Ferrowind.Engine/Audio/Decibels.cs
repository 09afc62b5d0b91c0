namespace Ferrowind.Engine.Audio;

/// <summary>Decibel helpers. −80 dB is treated as silence, 0 dB as full volume.</summary>
public static class Decibels
{
    public const float Silent = -80f;
    public const float Full = 0f;

    /// <summary>Linear gain for a decibel value; at or below <see cref="Silent"/> it is exactly 0.</summary>
    public static float ToLinear(float db) => db <= Silent ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>Decibels for a linear gain; 0 and below give <see cref="Silent"/>.</summary>
    public static float FromLinear(float linear) => linear <= 0f ? Silent : MathF.Max(Silent, 20f * MathF.Log10(linear));
}
