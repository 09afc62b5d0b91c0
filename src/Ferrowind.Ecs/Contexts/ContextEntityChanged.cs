using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Entities;

namespace Ferrowind.Ecs.Contexts;

/// <summary>Raised by a context for one of its entities (created, will be destroyed, destroyed).</summary>
public delegate void ContextEntityChanged<TEntity>(Context<TEntity> context, TEntity entity) where TEntity : Entity;
