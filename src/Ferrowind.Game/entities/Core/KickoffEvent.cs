using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>A kickoff value; kept for stored data.</summary>
[Core]
public sealed class KickoffEvent : IComponent
{
    /// <summary>The value.</summary>
    public int Value;
}
