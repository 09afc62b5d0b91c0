using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>
/// Something the map spawns when a signal of its filter arrives. The base record keeps the kind it was stored
/// with; the named spawner kinds report their own kind whatever is stored.
/// </summary>
public class SpawnerElement : IMapElement
{
    /// <summary>The kind stored with the record (read back from a map file; nothing else sets it).</summary>
    [JsonProperty(nameof(Type))]
    internal MapElementType _type;

    /// <summary>What is spawned.</summary>
    public ObjectType ObjectType;

    /// <summary>Seconds between the signal and the spawn; no system applies it.</summary>
    public float SpawnDelayInSeconds;

    /// <summary>The signals that spawn it.</summary>
    public SpawnSignal SignalFilter;

    [JsonIgnore]
    public virtual MapElementType Type => _type;
}
