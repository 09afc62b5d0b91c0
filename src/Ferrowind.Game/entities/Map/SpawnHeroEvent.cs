using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using System.Numerics;

namespace Game.Map;

/// <summary>Spawn the hero of this type and level; removed at the end of the tick, its holder stays.</summary>
[Map, Unique]
public sealed class SpawnHeroEvent : IComponent
{
    /// <summary>The hero's kind.</summary>
    public ObjectType HeroType;

    /// <summary>Offset from the spawner's blueprint position.</summary>
    public Vector3 Offset;

    /// <summary>The hero's level.</summary>
    public int Level;
}
