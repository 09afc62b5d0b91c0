/*
 * Turns a wave number held in the map context into Core entities. WaveTimerSystem sets that number
 * through the wave spawn event, which triggers this system. Filter checks it against the loaded
 * level, and Execute creates the entities and then publishes the same number as the wave ready
 * event.
 */
using System.Numerics;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings.Views;

namespace Ferrowind.Game.Levels;

/// <summary>Creates one Core entity per object of the announced wave, then announces the wave as spawned.</summary>
public sealed class WaveSpawnSystem : ReactiveSystem<MapEntity>
{
    private readonly MapContext _context;
    private readonly CoreContext _core;
    private readonly CoreIdGenerator _coreId;
    private readonly ViewObjectsR _viewObjects;

    public WaveSpawnSystem(Contexts contexts, CoreIdGenerator coreId, ViewObjectsR viewObjects) : base(contexts.map)
    {
        _context = contexts.map;
        _core = contexts.core;
        _coreId = coreId;
        _viewObjects = viewObjects;
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.WaveSpawnEventR);

    /// <summary>
    /// Reads the context, not the entity passed in; with 3 waves, numbers 0 to 2 pass and 3 is
    /// dropped, so Execute can index Waves.
    /// </summary>
    protected override bool Filter(MapEntity entity) =>
        _context.hasWaveSpawnEventR && _context.hasLevelDataR && _context.waveSpawnEventR.Value < _context.levelDataR.Value.Waves!.Length;

    protected override void Execute(List<MapEntity> entities)
    {
        var w = _context.waveSpawnEventR.Value;
        var level = _context.levelDataR.Value;
        var scale = _context.hasMapScaleY ? _context.mapScaleY.Value : LevelFactory.ScaleY;
        // A wave without objects creates nothing but is still reported ready below.
        foreach (var item in level.Waves![w].Objects ?? [])
        {
            var position = level.DesignPositionToWorldPosition(item.X, item.Y, 0f);
            position.Z *= scale;
            var entity = _core.CreateEntity();
            entity.AddPosition(position);
            entity.AddRotation(Quaternion.Identity);
            // A negative level means the object takes the map's default level; 0 and above are
            // used as given.
            entity.AddLevel(item.Level < 0 ? _context.defaultLevelR.Value : item.Level);
            entity.AddObjectType(item.Type);
            entity.isObjectR = true;
            entity.isMonster = _viewObjects.Types[item.Type] == ObjectDesignType.Monster;
            entity.AddCoreId(_coreId.Next(CoreType.StaticMonster));
        }
        _context.ReplaceWaveReadyEventR(w);
    }
}
