using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A guard-defence wave spawner with its waves.</summary>
public sealed class WaveSpawnerElement : SpawnerElement
{
    /// <summary>The waves, by wave number from 1.</summary>
    public Wave[]? Waves;

    /// <summary>Heroes that must be registered for it to spawn.</summary>
    public int PlayerCount;

    /// <summary>The authored spawn radius (the spawner places within 2 units regardless).</summary>
    public float Radius;

    public override MapElementType Type => MapElementType.WaveSpawner;
}
