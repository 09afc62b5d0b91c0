using Ferrowind.Ecs.Attributes;

namespace Ferrowind.Game.Entities;

/// <summary>Marks a component class of the SceneObject context.</summary>
public sealed class SceneObjectAttribute : ContextAttribute
{
    public SceneObjectAttribute()
        : base("SceneObject")
    {
    }
}
