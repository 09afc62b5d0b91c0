using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;

namespace Ferrowind.Ecs.Contexts;

/// <summary>Raised by a context when it made a new group.</summary>
public delegate void ContextGroupChanged<TEntity>(Context<TEntity> context, Group<TEntity> group) where TEntity : Entity;
