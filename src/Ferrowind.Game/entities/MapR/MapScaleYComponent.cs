using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Game.Entities;

namespace Game.MapR;

/// <summary>Depth scale of the level: world z = design z times this.</summary>
[Map, Unique]
public sealed class MapScaleYComponent : IComponent
{
    /// <summary>The scale.</summary>
    public float Value;
}
