/*
 * Hands navigation data on map entities to the factories that place it in the scene. Each of the
 * two reactive stages collects entities that hold a position, rotation, scale and its own
 * navigation component, filters them, and calls its factory once per entity. The stages share the
 * map context but no other state, and they keep nothing the factories return.
 */
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.Levels;

/// <summary>Places the navigation meshes and navigation links of the older map model as their elements appear.</summary>
public sealed class MapNavAssetsSystem : Feature
{
    public MapNavAssetsSystem(MapContext map, INavMeshObjectFactory meshes, INavPortalObjectFactory portals) : base(nameof(MapNavAssetsSystem))
    {
        Add(new NavMeshStage(map, meshes));
        Add(new NavPortalStage(map, portals));
    }

    public sealed class NavMeshStage(MapContext map, INavMeshObjectFactory factory) : ReactiveSystem<MapEntity>(map)
    {
        protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) =>
            context.CreateCollector(MapMatcher.AllOf(MapMatcher.Position, MapMatcher.Rotation, MapMatcher.Scale, MapMatcher.NavMesh));

        /// <summary>
        /// Tests the component again, because an entity can lose it between being collected and
        /// being executed, and Execute reads its Id.
        /// </summary>
        protected override bool Filter(MapEntity entity) => entity.hasNavMesh;

        protected override void Execute(List<MapEntity> entities)
        {
            foreach (var mesh in entities)
                factory.Create(mesh.position.Value, mesh.rotation.Value, mesh.scale.Value, mesh.navMesh.Id);
        }
    }

    public sealed class NavPortalStage(MapContext map, INavPortalObjectFactory factory) : ReactiveSystem<MapEntity>(map)
    {
        protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) =>
            context.CreateCollector(MapMatcher.AllOf(MapMatcher.Position, MapMatcher.Rotation, MapMatcher.Scale, MapMatcher.NavPortal));

        /// <summary>
        /// A portal component may be present with a null Value. Such an entity is passed over,
        /// which is what lets Execute use the value with a null-forgiving operator.
        /// </summary>
        protected override bool Filter(MapEntity entity) => entity.hasNavPortal && entity.navPortal.Value is not null;

        protected override void Execute(List<MapEntity> entities)
        {
            foreach (var portal in entities)
                factory.Create(portal.position.Value, portal.rotation.Value, portal.scale.Value, portal.navPortal.Value!);
        }
    }
}
