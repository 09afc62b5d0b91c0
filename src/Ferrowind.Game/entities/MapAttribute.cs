using Ferrowind.Ecs.Attributes;

namespace Ferrowind.Game.Entities;

/// <summary>Marks a component class of the Map context.</summary>
public sealed class MapAttribute : ContextAttribute
{
    public MapAttribute()
        : base("Map")
    {
    }
}
