namespace Ferrowind.Ecs.Entities;

/// <summary>Raised when a component of an entity is replaced; both are the same object when replaced by itself.</summary>
public delegate void EntityComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent);
