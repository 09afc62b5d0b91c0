using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>Another entity started touching this one; removed at the end of the tick.</summary>
[Core]
public sealed class TriggerEnterEvent : IComponent
{
    /// <summary>CoreId of the other party.</summary>
    public int OtherId;
}
