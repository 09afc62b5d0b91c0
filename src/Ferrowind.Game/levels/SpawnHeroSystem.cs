using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Extensions;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The older map model's hero spawner: the first pair of a hero spawner and a hero spawn event creates the hero
/// from the spawner's blueprint, moved by the event's offset; every later pair (a new spawner or a new event)
/// moves the existing hero's view to the latest spawner's place plus the latest offset.
/// </summary>
public sealed class SpawnHeroSystem : IInitializeSystem, ITearDownSystem
{
    private readonly CoreContext _core;
    private readonly SceneObjectContext _sceneObject;
    private readonly CoreIdGenerator _ids;
    private readonly Group<MapEntity> _spawners;
    private readonly Group<MapEntity> _events;
    private readonly Group<CoreEntity> _heroes;
    private readonly CompositeDisposable _subscriptions = new();
    private bool _spawned;

    public SpawnHeroSystem(Contexts contexts, CoreIdGenerator ids)
    {
        _core = contexts.core;
        _sceneObject = contexts.sceneObject;
        _ids = ids;
        _spawners = contexts.map.GetGroup(MapMatcher.AllOf(MapMatcher.HeroSpawner, MapMatcher.Spawner));
        _events = contexts.map.GetGroup(MapMatcher.SpawnHeroEvent);
        _heroes = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.Hero));
    }

    public void Initialize()
    {
        var spawners = _spawners.OnEntityAddedObservable().Select(static added => added.Entity);
        // The event's values are read as it arrives: the Map cleanup removes the event at the end of the tick.
        var events = _events.OnEntityAddedObservable().Where(static added => added.Entity.hasSpawnHeroEvent)
            .Select(static added => added.Entity.spawnHeroEvent)
            .Select(static e => (e.HeroType, e.Offset, e.Level));
        spawners.CombineLatest(events, static (spawner, e) => (spawner, e))
            .Subscribe(this, static (pair, self) => self.OnPair(pair.spawner, pair.e))
            .AddTo(_subscriptions);
    }

    public void TearDown() => _subscriptions.Dispose();

    private void OnPair(MapEntity spawner, (ObjectType HeroType, System.Numerics.Vector3 Offset, int Level) e)
    {
        if (spawner.spawner.Blueprint is not { } blueprint) return;
        if (!_spawned)
        {
            _spawned = true;
            var hero = _core.CreateEntity();
            blueprint.CloneTo(hero);
            hero.AddCoreId(_ids.Next(CoreType.Hero));
            hero.AddLevel(e.Level);
            hero.ReplacePosition(hero.position.Value + e.Offset);
            hero.AddObjectType((int)e.HeroType);
            return;
        }

        if (_heroes.GetSingleEntity() is not { isEnabled: true } existing) return;
        if (_sceneObject.GetEntityWithLinkedCore(existing.coreId.Value) is { hasViewObject: true } view && view.viewObject.Value is { } viewObject)
            viewObject.OnRelocate(blueprint.position.Value + e.Offset);
    }
}
