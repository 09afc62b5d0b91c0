using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Levels.Elements;

namespace Game.Map;

/// <summary>A navigation portal between two points.</summary>
[Map]
public sealed class NavPortalComponent : IComponent
{
    /// <summary>The portal element.</summary>
    public NavPortalElement? Value;
}
