using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using System.Numerics;

namespace Game.Core;

/// <summary>
/// A monster dropped loot. Each drop gets a holder entity of its own, so two monsters dropping in one
/// tick give two drops; the cleanup destroys the holders at the end of the tick.
/// </summary>
[Core]
public sealed class MonsterLootEvent : IComponent
{
    /// <summary>Where the loot drops.</summary>
    public Vector3 Position;

    /// <summary>Item types the hero already holds.</summary>
    public int[]? ItemsAlreadyGot;
}
