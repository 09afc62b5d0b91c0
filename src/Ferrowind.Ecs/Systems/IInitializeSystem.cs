namespace Ferrowind.Ecs.Systems;

/// <summary>Runs once, before the first execute.</summary>
public interface IInitializeSystem : ISystem
{
    void Initialize();
}
