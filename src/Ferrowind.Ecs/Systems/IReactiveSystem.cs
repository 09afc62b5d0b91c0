namespace Ferrowind.Ecs.Systems;

/// <summary>An execute step that acts on what its collector gathered since the last execute.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    /// <summary>Stops collecting; what was collected is dropped.</summary>
    void Deactivate();

    void Clear();
}
