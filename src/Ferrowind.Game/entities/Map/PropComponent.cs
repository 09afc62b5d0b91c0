using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Asset id of a prop.</summary>
[Map]
public sealed class PropComponent : IComponent
{
    /// <summary>The asset id.</summary>
    public Guid Id;
}
