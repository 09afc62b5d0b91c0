using Ferrowind.Ecs.Entities;

namespace Ferrowind.Ecs.Groups;

/// <summary>Raised when a component that the group's matcher names is replaced on a member.</summary>
public delegate void GroupUpdated<TEntity>(Group<TEntity> group, TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    where TEntity : Entity;
