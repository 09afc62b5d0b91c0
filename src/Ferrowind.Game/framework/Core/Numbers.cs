/*
 * Defines three value types that bring out-of-range numbers to the nearest limit instead of
 * throwing. Float01 counts 1/65535 steps in a ushort, Chance wraps a Float01 and leaves range,
 * equality and hashing to it, and UFloat holds a full float with negatives raised to 0. Implicit
 * conversions let them mix with plain floats, and the limits apply again when a result is
 * converted back.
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
    /// Scales and truncates, so a stored value can read back up to one step lower: 0.25 becomes
    /// 16383.75 and is kept as 16383. NaN counts as 0.
    /// </summary>
    public static Float01 FromFloat(float value) => new((ushort)(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * Max));

    public static Float01 FromPercentage(float percentage) => FromFloat(percentage / 100f);

    public static implicit operator float(Float01 value) => value.Value;

    public static implicit operator Float01(float value) => FromFloat(value);

    /// <summary>
    /// The ushort operands add as int, so 40000 + 30000 reaches Min as 70000 and is capped at 65535
    /// before the cast could wrap it.
    /// </summary>
    public static Float01 operator +(Float01 a, Float01 b) => new((ushort)Math.Min(Max, a._value + b._value));

    /// <summary>
    /// Compares first because a negative difference would wrap to a large count in the cast; 100 -
    /// 300 gives 0.
    /// </summary>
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

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A chance 0..1; two chances combine as a + b + ab, capped at 1.</summary>
public readonly struct Chance : IEquatable<Chance>
{
    private readonly Float01 _float01;

    private Chance(Float01 value) => _float01 = value;

    public float Value => _float01.Value;

    public float Percentage => _float01.Percentage;

    public static Chance FromFloat(float value) => new(Float01.FromFloat(value));

    public static Chance FromFloat01(Float01 value) => new(value);

    public static Chance FromChance(Chance value) => value;

    public static Chance FromPercentage(float percentage) => new(Float01.FromPercentage(percentage));

    public static implicit operator float(Chance value) => value.Value;

    public static implicit operator Chance(float value) => FromFloat(value);

    public static Chance operator +(Chance a, Chance b) => new(a._float01 + b._float01);

    public static Chance operator -(Chance a, Chance b) => new(a._float01 - b._float01);

    /// <summary>
    /// Clamped before conversion: 0.5 and 0.5 give about 1.5 * 1.5 - 1 = 1.25, which becomes 1.
    /// </summary>
    public static Chance operator *(Chance a, Chance b) => FromFloat(Math.Clamp((1f + a.Value) * (1f + b.Value) - 1f, 0f, 1f));

    public static bool operator ==(Chance a, Chance b) => a._float01 == b._float01;

    public static bool operator !=(Chance a, Chance b) => a._float01 != b._float01;

    public bool Equals(Chance other) => _float01 == other._float01;

    public override bool Equals(object? obj) => obj is Chance other && Equals(other);

    public override int GetHashCode() => _float01.GetHashCode();
}

/// <summary>A float that is never negative.</summary>
public readonly struct UFloat : IEquatable<UFloat>
{
    private readonly float _value;

    private UFloat(float value) => _value = value;

    public float Value => _value;

    public static implicit operator float(UFloat value) => value._value;

    /// <summary>
    /// Negatives become 0, while NaN is kept as it is.
    /// </summary>
    public static implicit operator UFloat(float value) => new(float.IsNaN(value) ? value : MathF.Max(value, 0f));

    public static UFloat operator +(UFloat a, UFloat b) => a._value + b._value;

    /// <summary>
    /// The float difference passes through the implicit conversion, which applies the floor: 2 - 5
    /// gives 0.
    /// </summary>
    public static UFloat operator -(UFloat a, UFloat b) => a._value - b._value;

    public static bool operator ==(UFloat a, UFloat b) => a.Equals(b);

    public static bool operator !=(UFloat a, UFloat b) => !a.Equals(b);

    /// <summary>
    /// Uses float.Equals, under which NaN equals NaN, unlike the float == operator; both operators
    /// above follow it.
    /// </summary>
    public bool Equals(UFloat other) => _value.Equals(other._value);

    public override bool Equals(object? obj) => obj is UFloat other && Equals(other);

    public override int GetHashCode() => _value.GetHashCode();
}
