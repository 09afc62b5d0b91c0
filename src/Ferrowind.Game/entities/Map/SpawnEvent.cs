using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Game.Map;

/// <summary>A spawn signal for a spawner or portal; removed at the end of the tick.</summary>
[Map]
public sealed class SpawnEvent : IComponent
{
    /// <summary>The signal.</summary>
    public SpawnSignal Signal;
}
