using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Game.Core;

/// <summary>The waves of a guard-defence wave spawner.</summary>
[Core]
public sealed class WaveSpawnerComponent : IComponent
{
    /// <summary>The waves.</summary>
    public Wave[]? Waves;

    /// <summary>Number of players.</summary>
    public int PlayerCount;

    /// <summary>Spawn radius in world units.</summary>
    public float Radius;
}
