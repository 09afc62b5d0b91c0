using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.MapData;

namespace Game.Map;

/// <summary>Lightmap settings of the prop's renderers.</summary>
[Map]
public sealed class PropLightmapPropertesComponent : IComponent
{
    /// <summary>One per renderer.</summary>
    public LightmapProperty[]? Value;
}
