namespace Ferrowind.Ecs.Systems;

/// <summary>Runs every tick.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}
