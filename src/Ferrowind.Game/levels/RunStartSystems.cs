/*
 * Brings the hero and its pet into a run and recentres the hero's view between levels, through
 * three reactive systems on the map context. A game-start event creates the hero from profile
 * data, a map-ready event creates a pet tied to that hero, and a next-level event relocates the
 * hero's view through its linked scene object. The systems never call each other; they meet in the
 * Core context, where each finds the hero through a group. The hero must therefore exist before
 * the map-ready event, or that event yields no pet.
 */
using System.Numerics;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Levels;

/// <summary>Creates the hero's Core entity from the profile when a run starts.</summary>
public sealed class SpawnHeroSystemR : ReactiveSystem<MapEntity>
{
    private readonly CoreContext _core;
    private readonly CoreIdGenerator _ids;
    private readonly EquipmentData _equipment;
    private readonly TalentData _talents;
    private readonly PlayerData _player;
    private readonly ILogger _logger;
    private readonly Group<CoreEntity> _heroes;

    public SpawnHeroSystemR(MapContext map, CoreContext core, CoreIdGenerator ids, EquipmentData equipment, TalentData talents,
        PlayerData player, ILogger logger) : base(map)
    {
        _core = core;
        _ids = ids;
        _equipment = equipment;
        _talents = talents;
        _player = player;
        _logger = logger;
        _heroes = core.GetGroup(CoreMatcher.Hero);
    }

    /// <summary>The hero to spawn instead of the profile's choice (a launch option), or null.</summary>
    public ObjectType? HeroOverride { get; set; }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.GameStartEventR);

    protected override bool Filter(MapEntity entity) => true;

    protected override void Execute(List<MapEntity> entities)
    {
        // One hero per run: a start while the last run's hero still stands (no teardown came between) keeps it,
        // rather than putting a second hero into a world whose systems expect one.
        if (_heroes.count > 0)
            return;
        var hero = _core.CreateEntity();
        hero.isHero = true;
        hero.AddPosition(Vector3.Zero);
        hero.AddRotation(Quaternion.Identity);
        // ToArray takes a snapshot here and for the talents below, so entries added to or removed
        // from the profile's collections later do not alter the hero's arrays.
        hero.AddEquipments(_equipment.GetEquipedEquipment().ToArray());
        hero.AddTalentLevelList(_talents.ActivatedTalentLevelList.ToArray());
        hero.AddGoldR(0);
        hero.AddExpR(_player.Exp);
        hero.AddDeadCount(0);
        hero.AddObjectType(HeroOverride is { } type ? (int)type : _player.Skin);
        var id = _ids.Next(CoreType.Hero);
        // The core id goes on last, so a group that needs both CoreId and Hero, like the
        // relocation system's, gains the hero only once the components above are set.
        hero.AddCoreId(id);
        _logger.Debug(string.Format("Entity of hero has been created {0}", id));
    }
}

/// <summary>Creates the pet's Core entity, owned by the hero, each time a level's map is ready.</summary>
public sealed class SpawnPetSystemR : ReactiveSystem<MapEntity>
{
    private readonly PetSetting _petSetting;
    private readonly CoreIdGenerator _ids;
    private readonly PetData _petData;
    private readonly CoreContext _core;
    private readonly Group<CoreEntity> _heroes;

    public SpawnPetSystemR(MapContext map, PetSetting petSetting, CoreIdGenerator ids, PetData petData, CoreContext core) : base(map)
    {
        _petSetting = petSetting;
        _ids = ids;
        _petData = petData;
        _core = core;
        _heroes = core.GetGroup(CoreMatcher.Hero);
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.MapReadyEventR);

    /// <summary>
    /// With no hero, or more than one, the event is dropped; this is what lets Execute take the
    /// single hero without a null check.
    /// </summary>
    protected override bool Filter(MapEntity entity) => _heroes.count == 1;

    protected override void Execute(List<MapEntity> entities)
    {
        var hero = _heroes.GetSingleEntity()!;
        // The level is read at each map-ready event, so a pet level gained between maps shows in
        // the next pet created.
        var attribute = _petSetting.Attribute(_petData.Level);
        var pet = _core.CreateEntity();
        pet.isPet = true;
        pet.AddPosition(Vector3.Zero);
        pet.AddRotation(Quaternion.Identity);
        pet.AddLogicSpawnActor(ActorTool.UniqueIdGenerator.Gen(), hero, (int)ActorType.Hero, hero, (int)ActorType.Hero);
        // The attack for the pet's level fills both leading values; the rest are constants, so
        // nothing else in this data varies with level.
        pet.AddLogicAttackData(attribute.Attack, attribute.Attack, 0f, 0, 1f, false, 0f, 0f, null);
        pet.AddObjectType((int)attribute.FormType);
        // This is the same id range that SignalSpawnSystem.NextId gives a non-static blueprint of
        // no listed kind.
        pet.AddCoreId(_ids.Next(CoreType.DynamicUnknown));
    }
}

/// <summary>Moves the hero's view back to the origin whenever a next level is requested.</summary>
public sealed class RelocateHeroSystemR : ReactiveSystem<MapEntity>
{
    private readonly Group<CoreEntity> _heroes;
    private readonly SceneObjectContext _sceneObject;

    public RelocateHeroSystemR(MapContext map, CoreContext core, SceneObjectContext sceneObject) : base(map)
    {
        _heroes = core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.Hero));
        _sceneObject = sceneObject;
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.NextLevelEventR);

    protected override bool Filter(MapEntity entity) => true;

    protected override void Execute(List<MapEntity> entities)
    {
        if (_heroes.GetSingleEntity() is not { } hero)
            return;
        // The hero's core id leads to its scene-object twin, and the move happens only if the twin
        // exists, the hero is enabled and a view is attached.
        if (_sceneObject.GetEntityWithLinkedCore(hero.coreId.Value) is { } twin && hero.isEnabled && twin.hasViewObject
            && twin.viewObject.Value is { } view)
            view.OnRelocate(Vector3.Zero);
    }
}
