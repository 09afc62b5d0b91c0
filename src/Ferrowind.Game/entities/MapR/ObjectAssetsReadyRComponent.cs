using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>The view assets of the current level's waves are loaded.</summary>
[Map, Unique]
public sealed class ObjectAssetsReadyRComponent : IComponent
{
}
