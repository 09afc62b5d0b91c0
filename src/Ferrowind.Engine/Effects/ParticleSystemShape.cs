namespace Ferrowind.Engine.Effects;

/// <summary>Where particles start and which way they fly: from a ball, within a cone around the emitter's up axis.</summary>
public sealed class ParticleSystemShape
{
    /// <summary>Particles start at a random point of a ball of this radius.</summary>
    public float Radius { get; set; } = 0.1f;

    /// <summary>Half-angle in degrees of the cone they fly in; 180 sprays in every direction.</summary>
    public float Angle { get; set; } = 180f;

    internal void CopyFrom(ParticleSystemShape other)
    {
        Radius = other.Radius;
        Angle = other.Angle;
    }
}
