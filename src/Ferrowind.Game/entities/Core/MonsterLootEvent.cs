using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using System.Numerics;

namespace Game.Core;

/// <summary>A monster dropped loot; removed at the end of the tick.</summary>
[Core, Unique]
public sealed class MonsterLootEvent : IComponent
{
    /// <summary>Where the loot drops.</summary>
    public Vector3 Position;

    /// <summary>Item types the hero already holds.</summary>
    public int[]? ItemsAlreadyGot;
}
