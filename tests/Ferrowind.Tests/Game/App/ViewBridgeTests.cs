/*
 * Checks the bridge between core entities and what the scene shows for them. A core entity with an
 * id and a type gets a scene object twin, the factory creates the view from a template, and
 * destroying the entity takes both away again. The tests follow that path through its timing,
 * placeholder views, refused types, templates still loading, poses travelling back from view to
 * entity, and contacts between views. Most of them spawn an entity by hand, step the host so that
 * the view appears, and then look the twin up by its core id.
 */
using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.App;
using Ferrowind.Game.App.Factories;
using Ferrowind.Game.App.Views;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Entities.Views;
using R3;

namespace Ferrowind.Tests.Game.App;

[Collection(EngineCollection.Name)]
public sealed class ViewBridgeTests
{
    /// <summary>
    /// Builds the entity by hand and so bypasses the spawn handler and its id generator. Twins are
    /// looked up by id, so a test with several entities must give each its own.
    /// </summary>
    private static CoreEntity Spawn(GameSceneFixture scene, ObjectType type, Vector3 position, ushort id = 40000)
    {
        var entity = scene.Contexts.core.CreateEntity();
        entity.AddPosition(position);
        entity.AddRotation(Quaternion.Identity);
        entity.AddObjectType((int)type);
        entity.AddCoreId(id);
        return entity;
    }

    /// <summary>
    /// Null stands for several states: no twin, a twin without an object instance, or an object
    /// without a view. The pattern makes sure that objectInstance is read only where it exists.
    /// </summary>
    private static GameObject? ViewOf(GameSceneFixture scene, CoreEntity entity) =>
        scene.Contexts.sceneObject.GetEntityWithLinkedCore(entity.coreId.Value) is { hasObjectInstance: true } twin
            ? ((BaseObject)twin.objectInstance.Value!).View?.GameObject
            : null;

    [Fact]
    public void AnEntityGetsItsViewAtTheEndOfTheFrameAtItsPlaceAndLosesItInTheSameCallThatDestroysIt()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step();
        var entity = Spawn(scene, ObjectType.Monster_02_MoChong_1, new Vector3(3f, 0f, -2f));
        Assert.Null(scene.Contexts.sceneObject.GetEntityWithLinkedCore(entity.coreId.Value));

        scene.Host.Step();

        var view = ViewOf(scene, entity)!;
        Assert.Equal(new Vector3(3f, 0f, -2f), view.Transform.Position);
        Assert.Equal(InstallerR.SceneRootName, view.Transform.Parent!.Name);
        Assert.True(scene.Contexts.sceneObject.GetEntityWithLinkedCore(entity.coreId.Value)!.isActivated);

        // Kept in a local because the id is needed for the lookup after the entity has been
        // destroyed.
        var id = entity.coreId.Value;
        entity.Destroy();

        // No step lies between the destruction and this check: the twin goes within the Destroy
        // call, while the game object is looked at only after the next frame.
        Assert.Null(scene.Contexts.sceneObject.GetEntityWithLinkedCore(id));
        scene.Host.Step();
        // The variable still holds a reference, so "is null" would be false here. GameObject's own
        // == is what reports a destroyed object as null.
        Assert.True(view == null);
    }

    [Fact]
    public void AnEntityDestroyedInItsCreationFrameGivesOneWarningAndNoView()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step();
        // The scene root has other children, so the count is compared before and after instead of
        // with zero.
        var views = GameObject.Find(InstallerR.SceneRootName)!.Transform.ChildCount;

        var entity = Spawn(scene, ObjectType.Monster_02_MoChong_1, Vector3.Zero);
        // Destroyed before the end of the frame, when the view would have been made. The creation
        // finds no twin for it, warns once and goes on.
        entity.Destroy();
        scene.Host.Step();

        Assert.Single(scene.Messages(LogLevel.Warning), m => m.StartsWith("There is no corresponding SceneObject entity for the Core entity: 40000-"));
        Assert.Equal(views, GameObject.Find(InstallerR.SceneRootName)!.Transform.ChildCount);
    }

    [Fact]
    public void AnEntityWithoutPlaceOrAnAllZeroRotationGetsItsViewAtTheOriginUnturned()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var entity = scene.Contexts.core.CreateEntity();
        // An all-zero quaternion is no valid rotation, so the view must fall back to identity; the
        // missing position falls back to the origin.
        entity.AddRotation(default);
        entity.AddObjectType((int)ObjectType.Chest_Exp);
        entity.AddCoreId(40001);

        scene.Host.Step();

        var view = ViewOf(scene, entity)!;
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (view.Transform.Position, view.Transform.Rotation));
    }

    [Fact]
    public void AKindWithoutAnAuthoredViewShowsALabelledPlaceholderReportedOncePerKind()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        Spawn(scene, ObjectType.Chest_Items, Vector3.Zero, 40002);
        // A second entity of the same kind shows that the warning is given per kind and not per
        // entity, and that this later one still gets its label.
        Spawn(scene, ObjectType.Chest_Items, Vector3.One, 40003);

        scene.Host.Step();

        Assert.Single(scene.Messages(LogLevel.Warning), m => m.Contains("Chest_Items"));
        var view = ViewOf(scene, scene.Contexts.core.GetEntityWithCoreId(40003)!)!;
        Assert.Equal("Chest_Items", view.GetComponentInChildren<WorldLabel>()!.Text);
    }

    [Fact]
    public void MovingALinkedViewUpdatesItsEntityInPlaceWithoutNotifyingAWatcher()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var entity = Spawn(scene, ObjectType.Monster_02_MoChong_1, Vector3.Zero);
        scene.Host.Step();
        var twin = scene.Contexts.sceneObject.GetEntityWithLinkedCore(entity.coreId.Value)!;
        twin.isViewControlled = true;
        var seen = 0;
        // Subscribed after the entity was created and its view made, so that only the move could
        // raise the counter.
        using var watch = scene.Contexts.core.GetGroup(CoreMatcher.Position).OnEntityAddedOrUpdatedObservable().Subscribe(_ => seen++);

        // A point of the floor: the monster's agent keeps off the walls beside it.
        ViewOf(scene, entity)!.Transform.Position = new Vector3(3f, 0f, 1f);
        scene.Host.Step();

        Assert.Equal(new Vector3(3f, 0f, 1f), entity.position.Value);
        // The value has changed and still no one was told, because the sync writes into the
        // existing component. Code that follows view-driven positions has to read them, not watch
        // the group.
        Assert.Equal(0, seen);
    }

    [Fact]
    public void AViewWithARigidBodyMovesInTheFixedStepAndReadsTheBodyMeanwhile()
    {
        using var scene = new GameSceneFixture();
        var template = new GameObject("body");
        template.AddComponent<Rigidbody>().IsKinematic = true;
        template.AddComponent<SphereCollider>();
        var view = template.AddComponent<ObjectView>();
        // Called once the body and the collider are on the object, before the view is linked.
        view.Reset();
        var twin = scene.Contexts.sceneObject.CreateEntity();
        twin.AddLinkedCore(40010, Spawn(scene, ObjectType.Chest_Exp, Vector3.Zero, 40010));
        // The twin had nothing but its core link. Linking adds the transform and the collider, and
        // the rigid body makes the transform the physics variant.
        new BaseObject(view).Link(twin);

        var transform = Assert.IsType<EnginePhysicsTransform>(twin.transform.Value);
        Assert.True(twin.hasCollider);
        transform.Position = new Vector3(2f, 0f, 0f);
        // Setting the position only asks for the move. Until a fixed step has run, reading gives
        // the body's actual place, so code must not expect to read back what it has just written.
        Assert.Equal(Vector3.Zero, transform.Position);
        scene.Host.Step(0.1f);
        Assert.Equal(new Vector3(2f, 0f, 0f), template.Transform.Position);
    }

    [Fact]
    public void CreatingFromAnAssetReferenceBeforeItsPreloadLogsTheWarningAndWorksOnceLoaded()
    {
        using var scene = new GameSceneFixture();
        var factory = scene.Resolve<SceneObjectFactoryR>();
        var id = (int)ObjectType.Monster_02_MoChong_1;

        // A template that is not loaded gives null and a warning instead of waiting for the load,
        // so callers have to handle null.
        Assert.Null(factory.Create(id, Vector3.Zero, Quaternion.Identity));
        Assert.Contains("Asset is not loaded, continue after loading: views/Monster_02_MoChong_1", scene.Messages(LogLevel.Warning));
        // The array's length is the first index past its end. It is answered with null and a
        // logged error, not with an exception.
        Assert.Null(factory.Create(scene.Settings.ViewObjects.Objects.Length, Vector3.Zero, Quaternion.Identity));
        Assert.Contains($"type index out of range: {scene.Settings.ViewObjects.Objects.Length}", scene.Messages(LogLevel.Error));

        var preload = factory.Preload(id);
        // The load makes progress only while the host runs frames, so waiting on the task alone
        // would never return.
        scene.Host.RunUntil(() => preload.IsCompleted, maxFrames: 10);
        Assert.NotNull(factory.Create(id, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void PreloadAndReleaseLeavesExactlyTheWantedTemplatesLoaded()
    {
        using var scene = new GameSceneFixture();
        var factory = scene.Resolve<SceneObjectFactoryR>();
        var objects = scene.Settings.ViewObjects.Objects;
        int a = (int)ObjectType.Monster_02_MoChong_1, b = (int)ObjectType.Monster_01_PuTongHuanMo_1;
        // The array is five longer than the object list and its last flag is set, so the factory
        // has to cope with a wanted index that has no object behind it.
        bool[] Want(params int[] ids)
        {
            var flags = new bool[objects.Length + 5];
            foreach (var i in ids) flags[i] = true;
            flags[^1] = true;
            return flags;
        }

        void Run(bool[] flags)
        {
            var task = factory.PreloadAndReleaseAssets(flags);
            scene.Host.RunUntil(() => task.IsCompleted, maxFrames: 10);
            Assert.True(task.IsCompletedSuccessfully);
        }

        Run(Want(a, b));
        Assert.True(objects[a]!.Asset is not null && objects[b]!.Asset is not null);
        var kept = objects[a]!.Asset;
        Run(Want(a));
        // The same instance shows that a template wanted both times is kept, not released and
        // loaded again. Only b, no longer wanted, is released.
        Assert.Same(kept, objects[a]!.Asset);
        Assert.Null(objects[b]!.Asset);
        // Nothing that exists is wanted now, so every template has to be released.
        Run(Want());
        Assert.All(objects.Where(o => o is not null), o => Assert.Null(o!.Asset));
    }

    [Fact]
    public void AnOlderPreloadEndingAfterANewerOneReleasesNothingTheNewerWants()
    {
        using var scene = new GameSceneFixture();
        var factory = scene.Resolve<SceneObjectFactoryR>();
        var objects = scene.Settings.ViewObjects.Objects;
        int a = (int)ObjectType.Monster_02_MoChong_1, b = (int)ObjectType.Monster_01_PuTongHuanMo_1;
        bool[] Want(int id)
        {
            var flags = new bool[objects.Length];
            flags[id] = true;
            return flags;
        }
        // Makes a the loaded template before the two competing preloads start.
        var first = factory.PreloadAndReleaseAssets(Want(a));
        scene.Host.RunUntil(() => first.IsCompleted, maxFrames: 10);

        // A level that wants b is left while b loads, for one that wants a again.
        var older = factory.PreloadAndReleaseAssets(Want(b));
        // Started before any frame has run, while b is still loading. If the older call applied
        // its own list on finishing, it would release a and keep b; the asserts demand the
        // opposite, so the latest list decides.
        var newer = factory.PreloadAndReleaseAssets(Want(a));
        scene.Host.RunUntil(() => older.IsCompleted && newer.IsCompleted, maxFrames: 10);

        Assert.True(older.IsCompletedSuccessfully && newer.IsCompletedSuccessfully);
        Assert.NotNull(objects[a]!.Asset);
        Assert.Null(objects[b]!.Asset);
    }

    [Fact]
    public void AnEntityWhoseTemplateIsStillLoadingGetsItsViewWhenTheLoadCompletesUnlessItWentMeanwhile()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var objects = scene.Settings.ViewObjects.Objects;
        // Picks two monster types that have a usable reference but no loaded asset, because a
        // loaded one would get its view in the first step and leave nothing to wait for.
        var unloaded = Enumerable.Range(0, objects.Length)
            .Where(i => objects[i] is { } r && r.Asset is null && r.RuntimeKeyIsValid() && scene.Settings.ViewObjects.Types[i] == Ferrowind.Game.Profile.Settings.Views.ObjectDesignType.Monster)
            .Take(2).ToArray();
        CoreEntity Make(int type, ushort id)
        {
            var entity = scene.Contexts.core.CreateEntity();
            entity.AddPosition(new Vector3(2f, 0f, 3f));
            entity.AddRotation(Quaternion.Identity);
            entity.AddObjectType(type);
            entity.isObjectR = true;
            entity.AddCoreId(id);
            return entity;
        }
        var kept = Make(unloaded[0], 40030);
        var gone = Make(unloaded[1], 40031);
        scene.Host.Step();
        Assert.Null(ViewOf(scene, kept));
        // Destroyed while its template is loading, so the load completes for an entity that no
        // longer exists.
        gone.Destroy();

        scene.Host.RunUntil(() => ViewOf(scene, kept) is not null, maxFrames: 10);
        Assert.NotNull(ViewOf(scene, kept));
        Assert.Equal(new Vector3(2f, 0f, 3f), ViewOf(scene, kept)!.Transform.Position);
        // The loop above stops as soon as the first view is there; the extra frames give the
        // second load time to finish and do harm.
        scene.Host.Step(3);
        Assert.Null(scene.Contexts.sceneObject.GetEntityWithLinkedCore(40031));
        // Waiting for a load is normal on this path, so neither the creation error nor the
        // factory's warning for an unloaded asset may be logged.
        Assert.DoesNotContain(scene.Messages(LogLevel.Error), m => m.StartsWith("Not able to instantiate", StringComparison.Ordinal));
        Assert.DoesNotContain(scene.Messages(LogLevel.Warning), m => m.StartsWith("Asset is not loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void ATwinWhoseViewWasRefusedStaysWithoutOneAndGoesWithItsEntity()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var marker = scene.Contexts.core.CreateEntity();
        // 999 lies past the end of the marker types, so the factory refuses it. The twin is made
        // all the same and stays without an object instance.
        marker.AddMarkerType(999);
        marker.AddCoreId(40020);

        scene.Host.Step();

        var twin = scene.Contexts.sceneObject.GetEntityWithLinkedCore(40020)!;
        Assert.False(twin.hasObjectInstance);
        Assert.Contains("type index out of range: 999", scene.Messages(LogLevel.Error));
        // Two errors are expected for one refusal: one names the bad index, the other the object
        // that could not be made.
        Assert.Contains("Not able to instantiate object 999", scene.Messages(LogLevel.Error));
        marker.Destroy();
        Assert.Null(scene.Contexts.sceneObject.GetEntityWithLinkedCore(40020));
    }

    [Fact]
    public void ATriggerContactArrivesAsTheOtherViewsTwin()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        // Away from the run's hero at the origin, whose body is a volume too.
        var a = Spawn(scene, ObjectType.Chest_Exp, new Vector3(8f, 0f, 8f), 40030);
        var b = Spawn(scene, ObjectType.Chest_Exp, new Vector3(12f, 0f, 8f), 40031);
        scene.Host.Step();
        var viewA = ViewOf(scene, a)!;
        var viewB = ViewOf(scene, b)!;
        foreach (var view in new[] { viewA, viewB })
        {
            // The views get their trigger and body while 4 units apart, so the first contact can
            // only come from the move below.
            view.AddComponent<SphereCollider>().IsTrigger = true;
            view.AddComponent<Rigidbody>().IsKinematic = true;
        }
        var twinA = scene.Contexts.sceneObject.GetEntityWithLinkedCore(40030)!;
        var collider = new EngineCollider(viewA);
        var met = new List<SceneObjectEntity?>();
        using var contacts = collider.OnContactEnter.Subscribe(met.Add);

        // Brings the centres within 0.3 of each other, so that the spheres overlap.
        viewB.Transform.Position = new Vector3(8.3f, 0f, 8f);
        scene.Host.Step(3);

        // Single also rules out repeats: the overlap lasts for three frames but counts as one
        // entry. The stream hands over the twin of the other view, not its collider or game
        // object.
        Assert.Same(scene.Contexts.sceneObject.GetEntityWithLinkedCore(40031), Assert.Single(met));
        Assert.True(twinA.isEnabled);
    }
}
