/*
 * Holds a float clamped to zero or above; the operators return through the implicit conversion, so
 * their results are clamped too.
 */
namespace Ferrowind.Game.Framework.Core;

/// <summary>A float that is never negative.</summary>
public readonly struct UFloat : IEquatable<UFloat>
{
    private readonly float _value;

    private UFloat(float value) => _value = value;

    public float Value => _value;

    public static implicit operator float(UFloat value) => value._value;

    /// <summary>
    /// Negative input becomes 0, while NaN is kept as NaN.
    /// </summary>
    public static implicit operator UFloat(float value) => new(float.IsNaN(value) ? value : MathF.Max(value, 0f));

    public static UFloat operator +(UFloat a, UFloat b) => a._value + b._value;

    /// <summary>
    /// The difference is clamped on conversion: 2 - 5 gives 0, not -3.
    /// </summary>
    public static UFloat operator -(UFloat a, UFloat b) => a._value - b._value;

    public static bool operator ==(UFloat a, UFloat b) => a.Equals(b);

    public static bool operator !=(UFloat a, UFloat b) => !a.Equals(b);

    /// <summary>
    /// Uses float.Equals, so two NaN values are equal here and under ==, unlike plain floats.
    /// </summary>
    public bool Equals(UFloat other) => _value.Equals(other._value);

    public override bool Equals(object? obj) => obj is UFloat other && Equals(other);

    public override int GetHashCode() => _value.GetHashCode();
}
