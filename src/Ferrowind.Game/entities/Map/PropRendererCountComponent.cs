using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>Number of renderers of a prop.</summary>
[Map]
public sealed class PropRendererCountComponent : IComponent
{
    /// <summary>The count.</summary>
    public int Value;
}
