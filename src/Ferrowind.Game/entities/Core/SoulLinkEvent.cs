using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Core;

/// <summary>A soul link to another player.</summary>
[Core]
public sealed class SoulLinkEvent : IComponent
{
    /// <summary>The linked player.</summary>
    public byte LinkPlayerId;
}
