/*
 * Wraps a Float01, so a chance keeps that type's 0..1 range and 16-bit steps. Sums, differences,
 * equality and hashing are passed on to it. Only the product is worked out in floats and then
 * converted back.
 */
namespace Ferrowind.Game.Framework.Core;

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

    /// <summary>
    /// Adds the stored steps and stops at 1, so 0.7 + 0.6 gives 1.
    /// </summary>
    public static Chance operator +(Chance a, Chance b) => new(a._float01 + b._float01);

    public static Chance operator -(Chance a, Chance b) => new(a._float01 - b._float01);

    /// <summary>
    /// Not a plain product: 0.2 and 0.5 give 1.2 * 1.5 - 1, about 0.8, and a zero chance leaves
    /// roughly the other one, not zero.
    /// </summary>
    public static Chance operator *(Chance a, Chance b) => FromFloat(Math.Clamp((1f + a.Value) * (1f + b.Value) - 1f, 0f, 1f));

    public static bool operator ==(Chance a, Chance b) => a._float01 == b._float01;

    public static bool operator !=(Chance a, Chance b) => a._float01 != b._float01;

    public bool Equals(Chance other) => _float01 == other._float01;

    public override bool Equals(object? obj) => obj is Chance other && Equals(other);

    public override int GetHashCode() => _float01.GetHashCode();
}
