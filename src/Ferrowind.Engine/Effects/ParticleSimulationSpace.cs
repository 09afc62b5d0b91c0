namespace Ferrowind.Engine.Effects;

/// <summary>Whether live particles move with their emitter (Local) or stay where they were emitted (World).</summary>
public enum ParticleSimulationSpace
{
    Local = 0,
    World = 1,
}
