using Ferrowind.Ecs.Attributes;

namespace Ferrowind.Game.Entities;

/// <summary>Marks a component class of the Core context.</summary>
public sealed class CoreAttribute : ContextAttribute
{
    public CoreAttribute()
        : base("Core")
    {
    }
}
