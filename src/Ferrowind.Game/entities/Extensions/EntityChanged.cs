using Ferrowind.Ecs;
using Ferrowind.Ecs.Entities;

namespace Ferrowind.Game.Entities.Extensions;

/// <summary>
/// One component added to or removed from an entity. A removed component goes back to its pool right
/// after the event: read it inside the callback, never keep it.
/// </summary>
public readonly record struct EntityChanged<TEntity>(TEntity Entity, int Index, IComponent Component) where TEntity : Entity;
