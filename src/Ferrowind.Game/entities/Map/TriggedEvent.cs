using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>The trigger was entered; removed at the end of the tick.</summary>
[Map]
public sealed class TriggedEvent : IComponent
{
    /// <summary>Written 0.</summary>
    public int Value;
}
