using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Extensions;

namespace Ferrowind.Game.Levels;

/// <summary>
/// A spawn event whose signal the spawner's filter holds clones the spawner's blueprint into a new Core entity
/// (the blueprint stays as it is and can be cloned again); the id comes from the range of what is spawned.
/// </summary>
public sealed class SignalSpawnSystem : ReactiveSystem<MapEntity>
{
    private readonly CoreContext _core;
    private readonly CoreIdGenerator _ids;

    public SignalSpawnSystem(Contexts contexts, CoreIdGenerator ids) : base(contexts.map)
    {
        _core = contexts.core;
        _ids = ids;
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.SpawnEvent);

    protected override bool Filter(MapEntity entity) =>
        entity.hasSpawnEvent && entity.hasSpawner && entity.hasSignalFilter
        && (entity.signalFilter.Value & entity.spawnEvent.Signal) == entity.spawnEvent.Signal;

    protected override void Execute(List<MapEntity> entities)
    {
        foreach (var spawner in entities)
        {
            if (spawner.spawner.Blueprint is not { } blueprint) continue;
            var id = _ids.Next(NextId(blueprint, spawner.spawnEvent.Signal == SpawnSignal.MapLoaded));
            // A range with no id left spawns nothing; the id generator has logged it.
            if (id == CoreIdGenerator.NoId) continue;
            var clone = _core.CreateEntity();
            clone.AddCoreId(id);
            blueprint.CloneTo(clone);
        }
    }

    /// <summary>The id range of a clone: what the blueprint is, and whether the map's loading spawned it.</summary>
    public static CoreType NextId(CoreEntity blueprint, bool isStatic)
    {
        if (blueprint.isBullet) return CoreType.Bullet;
        if (blueprint.isMonster) return isStatic ? CoreType.StaticMonster : CoreType.DynamicMonster;
        if (blueprint.isChest || blueprint.isGpe) return isStatic ? CoreType.StaticGpe : CoreType.DynamicGpe;
        if (blueprint.isHero) return CoreType.Hero;
        return isStatic ? CoreType.StaticUnknown : CoreType.DynamicUnknown;
    }
}
