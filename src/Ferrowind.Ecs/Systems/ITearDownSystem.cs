namespace Ferrowind.Ecs.Systems;

/// <summary>Runs once, when the owner is torn down.</summary>
public interface ITearDownSystem : ISystem
{
    void TearDown();
}
