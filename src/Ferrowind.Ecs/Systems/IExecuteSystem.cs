namespace Ferrowind.Ecs;

/// <summary>Runs every tick.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}
