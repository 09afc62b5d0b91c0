using Ferrowind.Ecs;
using Ferrowind.Ecs.Entities;

namespace Ferrowind.Game.Entities.Extensions;

/// <summary>
/// One component replaced on an entity. The old component goes back to its pool right after the event:
/// read it inside the callback, never keep it. It is null in records made from an added event.
/// </summary>
public readonly record struct EntityUpdated<TEntity>(TEntity Entity, int Index, IComponent? OldComponent, IComponent NewComponent) where TEntity : Entity;
