namespace Ferrowind.Ecs.Entities;

/// <summary>Raised when a component is added to or removed from an entity.</summary>
public delegate void EntityComponentChanged(Entity entity, int index, IComponent component);
