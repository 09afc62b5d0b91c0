using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>A hero opens this chest; removed at the end of the tick.</summary>
[Core]
public sealed class ChestLootEvent : IComponent
{
    /// <summary>CoreId of the hero opening the chest.</summary>
    public ushort LooterId;
}
