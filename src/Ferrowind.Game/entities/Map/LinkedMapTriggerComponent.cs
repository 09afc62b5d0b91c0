using Ferrowind.Ecs;
using Ferrowind.Ecs.Entities;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>The trigger this element reports to.</summary>
[Map]
public sealed class LinkedMapTriggerComponent : IComponent
{
    /// <summary>The trigger's id.</summary>
    public int Id;

    /// <summary>The trigger entity.</summary>
    public MapEntity? Entity;
}
