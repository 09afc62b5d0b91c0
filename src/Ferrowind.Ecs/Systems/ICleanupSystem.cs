namespace Ferrowind.Ecs.Systems;

/// <summary>Runs every tick, after every execute step of the tick.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}
