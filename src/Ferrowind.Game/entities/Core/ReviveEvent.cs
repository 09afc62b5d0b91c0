using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>The hero revives; removed at the end of the tick.</summary>
[Core]
public sealed class ReviveEvent : IComponent
{
    /// <summary>Always 0.</summary>
    public int Value;
}
