using System.Numerics;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;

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
        hero.AddEquipments(_equipment.GetEquipedEquipment().ToArray());
        hero.AddTalentLevelList(_talents.ActivatedTalentLevelList.ToArray());
        hero.AddGoldR(0);
        hero.AddExpR(_player.Exp);
        hero.AddDeadCount(0);
        hero.AddObjectType(HeroOverride is { } type ? (int)type : _player.Skin);
        var id = _ids.Next(CoreType.Hero);
        hero.AddCoreId(id);
        _logger.Debug(string.Format("Entity of hero has been created {0}", id));
    }
}
