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
