using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Items;

/// <summary>Turns item drop requests into item entities.</summary>
public sealed class DropItemSystem : IInitializeSystem, ITearDownSystem
{
    public void Initialize()
    {
    }

    public void TearDown()
    {
    }
}
