using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The hero's category, mirrored from its view.</summary>
[Core]
public sealed class HeroCategoryRComponent : IComponent
{
    /// <summary>The category.</summary>
    public int Value;
}
