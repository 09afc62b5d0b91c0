using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Game.Core;

/// <summary>The item kind of a pickup.</summary>
[Core]
public sealed class ItemTypeComponent : IComponent
{
    /// <summary>The item kind.</summary>
    public ItemType Value;
}
