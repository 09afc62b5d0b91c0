using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The view's current state id.</summary>
[Core]
public sealed class StateComponent : IComponent
{
    /// <summary>The state id.</summary>
    public int Value;
}
