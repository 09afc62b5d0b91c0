namespace Ferrowind.Game.Levels;

/// <summary>One wave of a level: what it spawns and when.</summary>
public struct WaveData
{
    /// <summary>What the wave spawns, in file order; absent when the file has none or <c>null</c>.</summary>
    public MapObject[]? Objects;

    /// <summary>Whole seconds of wave time after which the wave spawns.</summary>
    public int SpawnTime;

    public WaveData(MapObject[]? objects, int spawnTime)
    {
        Objects = objects;
        SpawnTime = spawnTime;
    }
}
