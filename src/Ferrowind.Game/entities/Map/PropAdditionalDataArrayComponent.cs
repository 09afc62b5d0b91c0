using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.MapData;

namespace Game.Map;

/// <summary>Extra data of a prop.</summary>
[Map]
public sealed class PropAdditionalDataArrayComponent : IComponent
{
    /// <summary>The extra data.</summary>
    public IMapPropAdditionalData[]? Value;
}
