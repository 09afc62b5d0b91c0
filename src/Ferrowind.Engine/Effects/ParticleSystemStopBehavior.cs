namespace Ferrowind.Engine.Effects;

/// <summary>What stopping a particle system does to the particles already alive.</summary>
public enum ParticleSystemStopBehavior
{
    /// <summary>Remove them at once.</summary>
    StopEmittingAndClear = 0,

    /// <summary>Let them live out their lifetime.</summary>
    StopEmitting = 1,
}
