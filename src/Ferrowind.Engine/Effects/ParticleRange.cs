namespace Ferrowind.Engine.Effects;

/// <summary>A value drawn uniformly between two constants for each particle (equal constants give a fixed value).</summary>
public readonly record struct ParticleRange(float ConstantMin, float ConstantMax)
{
    public ParticleRange(float constant) : this(constant, constant)
    {
    }

    public float Constant => ConstantMax;

    public float Evaluate(float t) => ConstantMin + (ConstantMax - ConstantMin) * t;

    public static implicit operator ParticleRange(float constant) => new(constant);
}
