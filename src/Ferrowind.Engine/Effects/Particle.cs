using System.Numerics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Effects;

/// <summary>One live particle.</summary>
public struct Particle
{
    /// <summary>In world space, or the emitter's space when it simulates locally.</summary>
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Seconds lived.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    public float StartSize;

    public Color StartColor;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
