/*
 * Answers a next-level event by finding the hero's Core entity, then the scene-object entity
 * linked to it, and telling that twin's view to relocate. Only the view is told; the hero's Core
 * position is not written here.
 */
using System.Numerics;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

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
        // The lookup goes by core id, which is why the group asks for CoreId as well as Hero. No
        // twin, a disabled hero or no view means no move.
        if (_sceneObject.GetEntityWithLinkedCore(hero.coreId.Value) is { } twin && hero.isEnabled && twin.hasViewObject
            && twin.viewObject.Value is { } view)
            view.OnRelocate(Vector3.Zero);
    }
}
