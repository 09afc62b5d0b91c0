namespace Ferrowind.Ecs.Entities;

/// <summary>Raised for an entity as a whole (released, destroy requested).</summary>
public delegate void EntityEvent(Entity entity);
