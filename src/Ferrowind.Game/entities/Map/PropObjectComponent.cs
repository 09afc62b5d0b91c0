using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.MapData;

namespace Game.Map;

/// <summary>The prop's loaded scene object.</summary>
[Map]
public sealed class PropObjectComponent : IComponent
{
    /// <summary>The scene object, or null once unloaded.</summary>
    public IPropObject? Value;
}
