/*
 * Checks how map elements are switched on and off by range and how their props, lights and
 * navigation objects are made, on a headless host with fakes for the factories. Each test builds
 * entities in the same `Contexts` that the prop system and the separate range stage read, then
 * drives them through `Tick` or by calling a stage directly. Prop creation stays pending until the
 * test sets a result, so the test decides when and in which order objects arrive. `Initialize` has
 * to run before the first tick, and `TearDown` before the host goes.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.MapData;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Levels;
using Ferrowind.Game.Levels.Elements;

namespace Ferrowind.Tests.Game.Levels;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so this host is not alive beside that of
/// another class in the collection.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MapAssetSystemsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();
    private readonly Props _props = new();
    private readonly MapPropAssetSystem _system;
    /// <summary>
    /// A second stage over the same entities lets a test apply a centre and radius of its own, with
    /// no hero and no tick.
    /// </summary>
    private readonly MapPropAssetSystem.RangeStage _range;

    /// <summary>
    /// The positions in the tests are worked out from these two numbers: an element is in range
    /// below 10 plus its bound radius, and the range is applied anew after 5 units of movement.
    /// </summary>
    private sealed class Config : IConfig
    {
        public float RecycleRadius() => 10f;
        public float RecycleUpdateDistance() => 5f;
    }

    private sealed class Prop : IPropObject
    {
        public int Despawned;
        public void Despawn() => Despawned++;
        public void Destroy() { }
    }

    private sealed class Props : IPropObjectFactory
    {
        /// <summary>
        /// Requests stand in the order in which the system made them, so an index here matches the
        /// order of creation calls.
        /// </summary>
        public readonly List<(MapEntity Entity, TaskCompletionSource<IPropObject?> Result)> Pending = new();

        /// <summary>
        /// Returns a task that is not finished; nothing arrives until the test sets the stored
        /// result.
        /// </summary>
        public Task<IPropObject?> Create(MapEntity entity)
        {
            var result = new TaskCompletionSource<IPropObject?>();
            Pending.Add((entity, result));
            return result.Task;
        }
    }

    public MapAssetSystemsTests()
    {
        _system = new MapPropAssetSystem(_contexts, new Config(), _props);
        _range = new MapPropAssetSystem.RangeStage(_contexts, new Config());
        _system.Initialize();
    }

    public void Dispose()
    {
        _system.TearDown();
        _host.Dispose();
    }

    /// <summary>
    /// With the default bound radius of 1, the configured range reaches an element less than 11
    /// away from the centre. The element starts disabled and with no prop object.
    /// </summary>
    private MapEntity Element(float x, float boundRadius = 1f)
    {
        var element = _contexts.map.CreateEntity();
        element.AddPosition(new Vector3(x, 0, 0));
        element.AddBoundRadius(boundRadius);
        element.AddProp(Guid.NewGuid());
        return element;
    }

    private CoreEntity Hero(float x)
    {
        var hero = _contexts.core.CreateEntity();
        hero.isHero = true;
        hero.AddPosition(new Vector3(x, 0, 0));
        return hero;
    }

    /// <summary>
    /// The host's frame runs before `Execute`, so objects whose tasks end in that frame are there
    /// when the system runs.
    /// </summary>
    private void Tick()
    {
        _host.Step();
        _system.Execute();
    }

    [Fact]
    public void WithNoHeroOnlyElementsWhoseSphereHoldsTheOriginStayAndTheEdgeIsOutside()
    {
        // Distances are compared strictly with range plus bound radius. At range 0 only 0.5 < 1
        // holds; at range 10 the limit is 11, so 10.99 is in and 11 itself is out.
        var atOrigin = Element(0.5f);
        var onEdge = Element(11f);
        var justInside = Element(10.99f);

        _range.Apply(Vector3.Zero, 0f);
        Assert.Equal((true, false, false), (atOrigin.isElementEnabled, onEdge.isElementEnabled, justInside.isElementEnabled));

        _range.Apply(Vector3.Zero, 10f);
        Assert.Equal((true, false, true), (atOrigin.isElementEnabled, onEdge.isElementEnabled, justInside.isElementEnabled));
    }

    [Fact]
    public void TheRangeFollowsTheHeroOnlyOnceItHasMovedTheUpdateDistance()
    {
        // At 14 it comes into range once the hero is past 3. At 4 it is already near enough (10 <
        // 11) but the hero has moved only 4, so it is the position 5 that enables it.
        var near = Element(14f);
        var hero = Hero(0f);
        Tick();
        Assert.False(near.isElementEnabled);
        Assert.Empty(_props.Pending);

        // The first tick applied the range (from radius 0 to 10); from then on it must move 5 in all.
        hero.ReplacePosition(new Vector3(4f, 0, 0));
        Tick();
        Assert.False(near.isElementEnabled);
        hero.ReplacePosition(new Vector3(5f, 0, 0));
        Tick();
        Assert.True(near.isElementEnabled);
        // In range as soon as the hero is past 9, but the last range was applied at 5: a move of
        // 4.9 to 9.9 changes nothing, 5.1 to 10.1 does.
        var farther = Element(20f);
        hero.ReplacePosition(new Vector3(9.9f, 0, 0));
        Tick();
        Assert.False(farther.isElementEnabled);
        hero.ReplacePosition(new Vector3(10.1f, 0, 0));
        Tick();
        Assert.True(farther.isElementEnabled);
    }

    [Fact]
    public void TheMapLoadingAppliesTheRangeAtTheEndOfTheFrameHoweverLittleItMoved()
    {
        var hero = Hero(0f);
        Tick();
        // The hero at 2 is 10.5 away, inside the limit of 11, yet a move of 2 is too short for the
        // tick to apply the range.
        var element = Element(12.5f);
        hero.ReplacePosition(new Vector3(2f, 0, 0));
        Tick();
        Assert.False(element.isElementEnabled);

        _contexts.map.SetMapLoadedEvent(Guid.NewGuid(), null);
        // Only the host steps here, without `Execute`, so the range must be applied from within
        // the host's own frame.
        _host.Step();

        Assert.True(element.isElementEnabled);
    }

    [Fact]
    public void OneBatchReportsItsCountWhateverOrderItsObjectsArriveInAndAPropThatLeavesIsDespawned()
    {
        var props = new[] { Element(1f), Element(2f), Element(3f) };
        var earlier = new Prop();
        // One prop already has an object, to show that a null result later leaves it in place.
        props[1].AddPropObject(earlier);
        var loaded = 0;
        _contexts.map.GetGroup(MapMatcher.PropLoadedEvent).OnEntityAdded += (_, _, _, _) => loaded++;
        foreach (var p in props) p.isElementEnabled = true;
        Tick();
        Assert.Equal(3, _props.Pending.Count);

        var objects = new[] { new Prop(), new Prop() };
        // Results come in the order third, second, first. The batch is reported only when the
        // first one is in, and its count of 3 includes the null result.
        _props.Pending[2].Result.SetResult(objects[0]);
        _props.Pending[1].Result.SetResult(null);
        Tick();
        Assert.Equal(0, loaded);
        _props.Pending[0].Result.SetResult(objects[1]);
        _host.RunUntil(() => loaded > 0, maxFrames: 10);

        Assert.Equal(1, loaded);
        Assert.Equal(3, _contexts.map.propLoadedEvent.Count);
        Assert.Same(objects[1], props[0].propObject.Value);
        Assert.Same(earlier, props[1].propObject.Value);
        Assert.Same(objects[0], props[2].propObject.Value);

        // Disabling despawns the object and empties the component's value, but the component
        // itself stays on the entity.
        props[2].isElementEnabled = false;
        Tick();
        Assert.Equal(1, objects[0].Despawned);
        Assert.Null(props[2].propObject.Value);
        Assert.True(props[2].hasPropObject);
    }

    [Fact]
    public void LightsAndNavigationObjectsAreCreatedOnceTheirElementIsComplete()
    {
        var spots = new List<(Vector3, SpotLight)>();
        var portals = new List<NavPortalElement>();
        var lights = new CreateLightSystem(_contexts.map, new SpotLights(spots), new PointLights());
        var nav = new MapNavAssetsSystem(_contexts.map, new Meshes(), new Portals(portals));
        var light = _contexts.map.CreateEntity();
        light.AddSpotLight(new SpotLight(0, 0, null, 2f, 1f, 8f, 30f, 0, -1));
        light.AddPosition(new Vector3(1, 2, 3));
        // Without a rotation the light is incomplete, so this run must make nothing.
        lights.Execute();
        Assert.Empty(spots);
        light.AddRotation(Quaternion.Identity);
        light.isRealtimeLight = true;
        var portal = new NavPortalElement { Width = 2f };
        var link = _contexts.map.CreateEntity();
        link.AddNavPortal(portal);
        link.AddPosition(Vector3.Zero);
        link.AddRotation(Quaternion.Identity);
        link.AddScale(Vector3.One);

        lights.Execute();
        nav.Execute();
        // A further run over the same entity must not make a second light; the assertion expects
        // exactly one.
        lights.Execute();

        Assert.Equal([(new Vector3(1, 2, 3), 30f)], spots.Select(s => (s.Item1, s.Item2.SpotAngle)));
        Assert.Same(portal, Assert.Single(portals));
    }

    /// <summary>
    /// Keeps what the test compares and drops the rotation.
    /// </summary>
    private sealed class SpotLights(List<(Vector3, SpotLight)> made) : ISpotLightFactory
    {
        public void Create(Vector3 position, Quaternion rotation, SpotLight light) => made.Add((position, light));
    }

    private sealed class PointLights : IPointLightFactory
    {
        public void Create(Vector3 position, Quaternion rotation, PointLight light) { }
    }

    private sealed class Meshes : INavMeshObjectFactory
    {
        public void Create(Vector3 position, Quaternion rotation, Vector3 scale, Guid asset) { }
    }

    private sealed class Portals(List<NavPortalElement> made) : INavPortalObjectFactory
    {
        public void Create(Vector3 position, Quaternion rotation, Vector3 scale, NavPortalElement portal) => made.Add(portal);
    }
}
