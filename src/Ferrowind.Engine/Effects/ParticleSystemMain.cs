using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Effects;

/// <summary>The settings every particle system has: timing, and how each particle starts.</summary>
public sealed class ParticleSystemMain
{
    /// <summary>Seconds one emission cycle lasts.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start a new cycle when one ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds between Play and the first emission.</summary>
    public ParticleRange StartDelay { get; set; } = 0f;

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange StartLifetime { get; set; } = new(0.6f, 1f);

    /// <summary>Units per second each particle leaves at.</summary>
    public ParticleRange StartSpeed { get; set; } = new(2f, 4f);

    /// <summary>Edge length of each particle in world units.</summary>
    public ParticleRange StartSize { get; set; } = new(0.1f, 0.2f);

    public Color StartColor { get; set; } = new(1f, 0.85f, 0.3f);

    /// <summary>Colour at the end of a particle's life; the colour fades towards it.</summary>
    public Color EndColor { get; set; } = new(1f, 0.3f, 0.1f, 0f);

    /// <summary>Multiples of 9.81 units per second squared pulling particles down.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Live particles at most; emissions beyond it are dropped.</summary>
    public int MaxParticles { get; set; } = 256;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    /// <summary>Start playing when the object wakes.</summary>
    public bool PlayOnAwake { get; set; } = true;

    internal void CopyFrom(ParticleSystemMain other)
    {
        Duration = other.Duration;
        Loop = other.Loop;
        StartDelay = other.StartDelay;
        StartLifetime = other.StartLifetime;
        StartSpeed = other.StartSpeed;
        StartSize = other.StartSize;
        StartColor = other.StartColor;
        EndColor = other.EndColor;
        GravityModifier = other.GravityModifier;
        MaxParticles = other.MaxParticles;
        SimulationSpace = other.SimulationSpace;
        PlayOnAwake = other.PlayOnAwake;
    }
}
