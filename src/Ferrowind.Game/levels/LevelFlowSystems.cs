using System.Numerics;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Profile.Records;

namespace Ferrowind.Game.Levels;

// The level flow's systems, in their least form until the level flow is built: a level request lays a plain
// floor and reports the map ready on the next tick, and a run's start spawns the hero. The rest do nothing yet.

/// <summary>Builds the requested level (for now a plain floor) and reports the map ready on the next tick.</summary>
public sealed class LevelMapSystem : IExecuteSystem
{
    private readonly MapContext _map;
    private readonly LevelFactory _factory;
    private readonly Collector<MapEntity> _requests;
    private bool _readyNextTick;

    public LevelMapSystem(MapContext map, LevelFactory factory)
    {
        _map = map;
        _factory = factory;
        _requests = map.CreateCollector(MapMatcher.AnyOf(MapMatcher.NextLevelEventR, MapMatcher.WaveMapEventR));
    }

    public void Execute()
    {
        if (_readyNextTick)
        {
            _readyNextTick = false;
            _map.ReplaceMapReadyEventR(0);
        }
        if (_requests.count == 0)
            return;
        _requests.ClearCollectedEntities();
        _factory.BuildStandInFloor();
        _readyNextTick = true;
    }
}

/// <summary>Creates the hero's Core entity when a run starts and no hero exists.</summary>
public sealed class SpawnHeroSystemR : ReactiveSystem<MapEntity>
{
    private static readonly ObjectType[] Heroes = [ObjectType.Hero_1, ObjectType.Hero_2, ObjectType.Hero_3, ObjectType.Hero_4, ObjectType.Hero_5];

    private readonly CoreContext _core;
    private readonly CoreIdGenerator _ids;
    private readonly PlayerData _player;

    public SpawnHeroSystemR(MapContext map, CoreContext core, CoreIdGenerator ids, PlayerData player) : base(map)
    {
        _core = core;
        _ids = ids;
        _player = player;
    }

    /// <summary>The hero to spawn instead of the profile's choice, or null.</summary>
    public ObjectType? HeroOverride { get; set; }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.GameStartEventR);

    protected override bool Filter(MapEntity entity) => entity.hasGameStartEventR;

    protected override void Execute(List<MapEntity> entities)
    {
        if (_core.GetGroup(CoreMatcher.Hero).count > 0)
            return;
        var id = _ids.Next(CoreType.Hero);
        if (id == CoreIdGenerator.NoId)
            return;
        var hero = _core.CreateEntity();
        hero.isHero = true;
        hero.AddPosition(Vector3.Zero);
        hero.AddRotation(Quaternion.Identity);
        hero.AddObjectType((int)(HeroOverride ?? Heroes[Math.Clamp(_player.Skin, 0, Heroes.Length - 1)]));
        hero.AddCoreId(id);
    }
}

public sealed class StartWaveMapSystem : IExecuteSystem { public void Execute() { } }

public sealed class EndWaveMapSystem : IExecuteSystem { public void Execute() { } }

public sealed class LevelCompletedSystem : IExecuteSystem { public void Execute() { } }

public sealed class PreloadLevelAssetsSystem : IExecuteSystem { public void Execute() { } }

public sealed class WaveTimerSystem : IExecuteSystem { public void Execute() { } }

public sealed class WaveSpawnSystem : IExecuteSystem { public void Execute() { } }

public sealed class SpawnPetSystemR : IExecuteSystem { public void Execute() { } }

public sealed class TutorialRestartSystem : IExecuteSystem { public void Execute() { } }

public sealed class TutorialCompleteSystem : IExecuteSystem { public void Execute() { } }

public sealed class RandomNextLevelSystem : IExecuteSystem { public void Execute() { } }

public sealed class SpecificNextLevelSystem : IExecuteSystem { public void Execute() { } }

public sealed class RelocateHeroSystemR : IExecuteSystem { public void Execute() { } }

/// <summary>
/// Would restart the chapter on the restart event; constructed but not run by the pipeline, so the pipeline keeps
/// it switched off (its collector gathers nothing).
/// </summary>
public sealed class RestartChapterSystem : ReactiveSystem<MapEntity>
{
    public RestartChapterSystem(MapContext map) : base(map)
    {
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.RestartChapterEventR);

    protected override bool Filter(MapEntity entity) => entity.hasRestartChapterEventR;

    protected override void Execute(List<MapEntity> entities)
    {
    }
}
