using System.Numerics;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.Core;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>
/// Keeps the props of the older map model loaded near the heroes: elements whose bounding sphere reaches into the
/// heroes' range are enabled (and load their scene object), the others disabled (and despawn it). The range is
/// applied again once the heroes have moved it by the update distance, and at once when the map loads.
/// </summary>
public sealed class MapPropAssetSystem : Feature
{
    public MapPropAssetSystem(Contexts contexts, IConfig config, IPropObjectFactory factory) : base(nameof(MapPropAssetSystem))
    {
        Add(new RangeStage(contexts, config));
        Add(new UnloadStage(contexts.map));
        Add(new LoadStage(contexts.map, factory));
    }

    /// <summary>Marks the elements inside the heroes' range as enabled.</summary>
    public sealed class RangeStage : IInitializeSystem, IExecuteSystem, ITearDownSystem
    {
        private readonly MapContext _map;
        private readonly IConfig _config;
        private readonly Group<CoreEntity> _heroes;
        private readonly Group<MapEntity> _elements;
        private readonly CompositeDisposable _subscription = new();
        private Vector3 _prevCenter;
        private float _prevRadius;

        public RangeStage(Contexts contexts, IConfig config)
        {
            _map = contexts.map;
            _config = config;
            _heroes = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.Position));
            _elements = contexts.map.GetGroup(MapMatcher.AllOf(MapMatcher.Position, MapMatcher.BoundRadius));
        }

        public void Initialize()
        {
            var heroArrived = _heroes.OnEntityAddedObservable().Where(this, static (_, self) => self._heroes.count > 0);
            var mapLoaded = _map.GetGroup(MapMatcher.MapLoadedEvent).OnEntityAddedObservable();
            heroArrived.CombineLatest(mapLoaded, static (_, _) => Unit.Default)
                .Subscribe(this, static (_, self) => Timers.AtEndOfFrame(self.ApplyNow))
                .AddTo(_subscription);
        }

        public void Execute()
        {
            var (center, radius) = Range();
            if (_config.RecycleUpdateDistance() <= Vector3.Distance(center, _prevCenter) + MathF.Abs(radius - _prevRadius))
                Apply(center, radius);
        }

        public void TearDown() => _subscription.Dispose();

        private (Vector3 Center, float Radius) Range()
        {
            var radius = _config.RecycleRadius();
            _heroes.MergeRangesNoGC(out var center, ref radius);
            return (center, radius);
        }

        private void ApplyNow()
        {
            var (center, radius) = Range();
            Apply(center, radius);
        }

        /// <summary>An element is inside when the distance to its bounding sphere is strictly below the radius.</summary>
        public void Apply(Vector3 center, float radius)
        {
            _prevCenter = center;
            _prevRadius = radius;
            foreach (var element in _elements.GetEntities())
            {
                var inside = Vector3.Distance(element.position.Value, center) - element.boundRadius.Value < radius;
                if (element.isElementEnabled != inside)
                    element.isElementEnabled = inside;
            }
        }
    }

    /// <summary>Despawns the scene object of each prop that left the range.</summary>
    public sealed class UnloadStage : ReactiveSystem<MapEntity>
    {
        public UnloadStage(MapContext map) : base(map)
        {
        }

        protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) => context.CreateCollector(MapMatcher.ElementEnabled.Removed());

        protected override bool Filter(MapEntity entity) => entity.hasProp && entity.hasPropObject && !entity.isElementEnabled;

        protected override void Execute(List<MapEntity> entities)
        {
            foreach (var prop in entities)
            {
                prop.propObject.Value?.Despawn();
                // Cleared in place: nothing watches the object going.
                prop.propObject.Value = null;
            }
        }
    }

    /// <summary>Loads the scene objects of the props that came into range, as one batch that reports its count.</summary>
    public sealed class LoadStage : ReactiveSystem<MapEntity>
    {
        private readonly MapContext _map;
        private readonly IPropObjectFactory _factory;

        public LoadStage(MapContext map, IPropObjectFactory factory) : base(map)
        {
            _map = map;
            _factory = factory;
        }

        protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) =>
            context.CreateCollector(MapMatcher.AllOf(MapMatcher.ElementEnabled, MapMatcher.Prop));

        protected override bool Filter(MapEntity entity) => entity.isElementEnabled && entity.hasProp;

        protected override void Execute(List<MapEntity> entities) => _ = LoadBatch(entities.ToArray());

        private async Task LoadBatch(MapEntity[] props)
        {
            var loads = props.Select(Load).ToArray();
            try
            {
                await Task.WhenAll(loads);
            }
            catch
            {
                // A failed load ends the batch without its report; the loads that worked keep their objects.
                return;
            }
            _map.ReplacePropLoadedEvent(props.Length);
        }

        private async Task Load(MapEntity prop)
        {
            var loaded = await _factory.Create(prop);
            if (loaded is not null && prop.isEnabled)
                prop.ReplacePropObject(loaded);
        }
    }
}
