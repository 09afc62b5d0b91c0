using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.MapData;

namespace Game.Map;

/// <summary>The trigger element's scene object.</summary>
[Map]
public sealed class MapTriggerObjectComponent : IComponent
{
    /// <summary>The scene object.</summary>
    public IMapTrigger? Value;
}
