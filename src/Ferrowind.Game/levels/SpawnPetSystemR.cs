/*
 * Gives the hero a pet on a map-ready event, provided exactly one hero exists at that moment. The
 * hero is found through a Core group, the pet's attack and form come from its profile level, and
 * the finished entity is left in the Core context for other systems to pick up by its components.
 */
using System.Numerics;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Levels;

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
    /// Guards the null-forgiving read in Execute: zero heroes or several means no pet for this
    /// event.
    /// </summary>
    protected override bool Filter(MapEntity entity) => _heroes.count == 1;

    protected override void Execute(List<MapEntity> entities)
    {
        var hero = _heroes.GetSingleEntity()!;
        var attribute = _petSetting.Attribute(_petData.Level);
        var pet = _core.CreateEntity();
        pet.isPet = true;
        pet.AddPosition(Vector3.Zero);
        pet.AddRotation(Quaternion.Identity);
        pet.AddLogicSpawnActor(ActorTool.UniqueIdGenerator.Gen(), hero, (int)ActorType.Hero, hero, (int)ActorType.Hero);
        // Only the attack value, passed twice, depends on the pet's level; the other arguments are
        // fixed.
        pet.AddLogicAttackData(attribute.Attack, attribute.Attack, 0f, 0, 1f, false, 0f, 0f, null);
        pet.AddObjectType((int)attribute.FormType);
        // Added after the other components, so whatever matches on the core id sees a fully
        // described pet.
        pet.AddCoreId(_ids.Next(CoreType.DynamicUnknown));
    }
}
