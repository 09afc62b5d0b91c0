using Ferrowind.Ecs.Entities;

namespace Ferrowind.Ecs.Groups;

/// <summary>Raised when an entity joins or leaves a group, with the component whose change caused it.</summary>
public delegate void GroupChanged<TEntity>(Group<TEntity> group, TEntity entity, int index, IComponent component)
    where TEntity : Entity;
