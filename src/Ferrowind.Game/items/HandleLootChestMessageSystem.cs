using Ferrowind.Ecs.Systems;

namespace Ferrowind.Game.Items;

/// <summary>Handles chest-loot requests.</summary>
public sealed class HandleLootChestMessageSystem : IInitializeSystem, ITearDownSystem
{
    public void Initialize()
    {
    }

    public void TearDown()
    {
    }
}
