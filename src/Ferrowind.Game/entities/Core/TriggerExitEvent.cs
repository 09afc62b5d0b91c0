using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Another entity stopped touching this one; removed at the end of the tick.</summary>
[Core]
public sealed class TriggerExitEvent : IComponent
{
    /// <summary>CoreId of the other party.</summary>
    public int OtherId;
}
