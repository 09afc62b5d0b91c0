/*
 * Turns map entities that describe real-time lights into lights through two factories. Each stage
 * collects entities that carry the real-time flag, its own light component, a position and a
 * rotation, checks them again in Filter, and hands the values to its factory. The stages share the
 * map context but no other state.
 */
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Creates the real-time spot and point lights of the older map model as their elements appear.</summary>
public sealed class CreateLightSystem : Feature
{
    public CreateLightSystem(MapContext map, ISpotLightFactory spotLights, IPointLightFactory pointLights) : base(nameof(CreateLightSystem))
    {
        // An entity with both light components passes through both stages and gets one light from
        // each.
        Add(new SpotLightStage(map, spotLights));
        Add(new PointLightStage(map, pointLights));
    }

    public sealed class SpotLightStage(MapContext map, ISpotLightFactory factory) : ReactiveSystem<MapEntity>(map)
    {
        protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) =>
            context.CreateCollector(MapMatcher.AllOf(MapMatcher.RealtimeLight, MapMatcher.SpotLight, MapMatcher.Position, MapMatcher.Rotation));

        /// <summary>
        /// A component can be removed between collection and execution; Execute reads all of them
        /// unchecked, so this test must cover each one it uses.
        /// </summary>
        protected override bool Filter(MapEntity entity) => entity.isRealtimeLight && entity.hasSpotLight && entity.hasPosition && entity.hasRotation;

        protected override void Execute(List<MapEntity> entities)
        {
            // Nothing is kept of the created light, so this stage does not move or remove it
            // later.
            foreach (var light in entities)
                factory.Create(light.position.Value, light.rotation.Value, light.spotLight.Value);
        }
    }

    public sealed class PointLightStage(MapContext map, IPointLightFactory factory) : ReactiveSystem<MapEntity>(map)
    {
        /// <summary>
        /// Rotation is required here too: a point light without one is not created.
        /// </summary>
        protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) =>
            context.CreateCollector(MapMatcher.AllOf(MapMatcher.RealtimeLight, MapMatcher.PointLight, MapMatcher.Position, MapMatcher.Rotation));

        protected override bool Filter(MapEntity entity) => entity.isRealtimeLight && entity.hasPointLight && entity.hasPosition && entity.hasRotation;

        protected override void Execute(List<MapEntity> entities)
        {
            foreach (var light in entities)
                factory.Create(light.position.Value, light.rotation.Value, light.pointLight.Value);
        }
    }
}
