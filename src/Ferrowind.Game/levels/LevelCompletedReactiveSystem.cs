/*
 * Builds its trigger from a collector on the level-completed matcher and lets each collected
 * entity through the filter, so a subclass adds its reaction and reads the map through the stored
 * context.
 */
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Acts at its next execute once the level-completed flag has been set.</summary>
public abstract class LevelCompletedReactiveSystem : ReactiveSystem<MapEntity>
{
    protected LevelCompletedReactiveSystem(MapContext context) : base(context) => Context = context;

    protected MapContext Context { get; }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.LevelCompleted);

    protected override bool Filter(MapEntity entity) => true;
}
