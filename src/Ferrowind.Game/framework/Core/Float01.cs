/*
 * Stores a fraction as a count of 1/65535 steps. Floats are clamped and cut down to a step on the
 * way in, and reading divides the count back. Sums and differences work on the counts and stop at
 * the ends of the range.
 */
using System.Globalization;

namespace Ferrowind.Game.Framework.Core;

/// <summary>A fraction 0..1 stored in 16 bits (value / 65535).</summary>
public readonly struct Float01 : IEquatable<Float01>
{
    public const ushort Max = ushort.MaxValue;

    private readonly ushort _value;

    private Float01(ushort value) => _value = value;

    public ushort Raw => _value;

    public float Value => _value / (float)Max;

    public float Percentage => Value * 100f;

    public static Float01 FromRaw(ushort raw) => new(raw);

    /// <summary>
    /// NaN is turned into 0 first because Math.Clamp would pass it on to the cast. The cast
    /// truncates: 0.5 becomes 32767.5, is stored as 32767 and reads back slightly lower.
    /// </summary>
    public static Float01 FromFloat(float value) => new((ushort)(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * Max));

    public static Float01 FromPercentage(float percentage) => FromFloat(percentage / 100f);

    public static implicit operator float(Float01 value) => value.Value;

    public static implicit operator Float01(float value) => FromFloat(value);

    public static Float01 operator +(Float01 a, Float01 b) => new((ushort)Math.Min(Max, a._value + b._value));

    public static Float01 operator -(Float01 a, Float01 b) => new((ushort)(a._value > b._value ? a._value - b._value : 0));

    public static bool operator ==(Float01 a, Float01 b) => a._value == b._value;

    public static bool operator !=(Float01 a, Float01 b) => a._value != b._value;

    public bool Equals(Float01 other) => _value == other._value;

    public override bool Equals(object? obj) => obj switch
    {
        Float01 other => Equals(other),
        float f => f == Value,
        _ => false,
    };

    /// <summary>
    /// Hashes the float, not the count, to agree with Equals, which also accepts a boxed float.
    /// </summary>
    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
