namespace Ferrowind.Ecs;

/// <summary>Raised by a context when it made a new group.</summary>
public delegate void ContextGroupChanged<TEntity>(Context<TEntity> context, Group<TEntity> group) where TEntity : Entity;
