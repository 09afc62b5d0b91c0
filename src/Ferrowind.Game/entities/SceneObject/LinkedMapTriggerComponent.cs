using Ferrowind.Ecs;
using Ferrowind.Ecs.Entities;
using Ferrowind.Game.Entities;

namespace Game.Object;

/// <summary>A Map-context trigger entity.</summary>
[SceneObject]
public sealed class LinkedMapTriggerComponent : IComponent
{
    /// <summary>The trigger entity.</summary>
    public MapEntity? Entity;
}
