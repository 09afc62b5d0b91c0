/*
 * Checks how SyncFromViewToEntitySystem copies a view's state into its core entity. The
 * constructor builds a core entity and a scene object twin linked to it, with one fake serving as
 * both view object and hero attributes; the tests change the fake or a transform, call Execute and
 * read the core entity. They pin down which values raise a replace notification, when a twin is
 * skipped and how resting views are treated. RestingViews.Current is shared state, and the resting
 * test wakes its twin again before it ends.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Game.App.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Entities.Views;
using R3;

namespace Ferrowind.Tests.Game.App;

[Collection(EngineCollection.Name)]
public sealed class SyncFromViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();
    private readonly FakeHero _view = new();
    private readonly CoreEntity _core;
    private readonly SceneObjectEntity _twin;
    private readonly SyncFromViewToEntitySystem _sync;

    public SyncFromViewTests()
    {
        _core = _contexts.core.CreateEntity();
        _core.AddCoreId(1);
        _core.AddPosition(Vector3.Zero);
        _core.AddRotation(Quaternion.Identity);
        _twin = _contexts.sceneObject.CreateEntity();
        // The twin needs its link, both flags and the view parts before a pass will copy anything.
        // The flags are what the tests later switch off to take a twin out of the sync.
        _twin.AddLinkedCore(1, _core);
        _twin.isViewControlled = true;
        _twin.isActivated = true;
        _twin.AddViewObject(_view);
        _twin.AddHeroAttribute(_view);
        _sync = new SyncFromViewToEntitySystem(_contexts.sceneObject);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AGainOfGoldReplacesGoldOnceAndAQuietTickReplacesNothingWhileTheStateTimeFollows()
    {
        // The first pass takes over the fake's starting values. Watching begins only afterwards,
        // so that the list holds nothing but the gold change.
        _sync.Execute();
        var replaced = new List<int>();
        using var watch = _core.OnComponentReplacedObservable().Subscribe(update => replaced.Add(update.Index));

        _view.Gold = 30;
        _sync.Execute();
        Assert.Equal([CoreComponentsLookup.GoldR], replaced);
        // Nothing in the setup sets this flag; the sync does so for a twin that has hero
        // attributes.
        Assert.True(_core.isHero);

        replaced.Clear();
        _view.StateTime = TimeSpan.FromSeconds(1.25);
        _sync.Execute();
        // State time changes all the time, so it is written into the existing component without a
        // replace notification. Code that watches the entity will not hear of it and has to read
        // the value.
        Assert.Empty(replaced);
        Assert.Equal(TimeSpan.FromSeconds(1.25), _core.stateTime.Value);
    }

    [Fact]
    public void TheBarOffsetIsTakenOnceAndAnInactiveViewIsNotSynced()
    {
        _view.HpBarOffset = 1.5f;
        _sync.Execute();
        // The offset is copied by the first pass alone: 3 is ignored and 1.5 stays, while the hit
        // points set beside it do go through in the same pass.
        _view.HpBarOffset = 3f;
        _view.CurrentHp = 7;
        _sync.Execute();
        Assert.Equal((1.5f, 7), (_core.hpBarOffsetR.Value, _core.hp.Value));

        _twin.isActivated = false;
        // With the twin inactive the 2 stays in the view and the entity keeps 7.
        _view.CurrentHp = 2;
        _sync.Execute();
        Assert.Equal(7, _core.hp.Value);
    }

    [Fact]
    public void TwinsThatJoinLaterOrChangeTheirPartsAreSyncedAndOneThatLeavesDuringThePassIsNotWritten()
    {
        var first = new Ferrowind.Engine.Objects.GameObject("first").Transform;
        first.LocalPosition = new Vector3(1f, 0f, 0f);
        _twin.AddTransform(new EngineTransform(first));
        // This twin is created after the system, which has to pick it up without being rebuilt.
        var (other, otherCore, otherView) = (_contexts.sceneObject.CreateEntity(), _contexts.core.CreateEntity(), new FakeHero());
        otherCore.AddCoreId(2);
        otherCore.AddPosition(Vector3.Zero);
        otherCore.AddRotation(Quaternion.Identity);
        var second = new Ferrowind.Engine.Objects.GameObject("second").Transform;
        second.LocalPosition = new Vector3(2f, 0f, 0f);
        other.AddLinkedCore(2, otherCore);
        other.isViewControlled = true;
        other.isActivated = true;
        other.AddViewObject(otherView);
        other.AddTransform(new EngineTransform(second));
        _sync.Execute();
        Assert.Equal((new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f)), (_core.position.Value, otherCore.position.Value));

        // A replaced transform is read from then on.
        var moved = new Ferrowind.Engine.Objects.GameObject("moved").Transform;
        moved.LocalPosition = new Vector3(5f, 0f, 0f);
        _twin.ReplaceTransform(new EngineTransform(moved));
        _sync.Execute();
        Assert.Equal(new Vector3(5f, 0f, 0f), _core.position.Value);

        // Whichever state is taken first switches the other twin off: that one is left as it was.
        using var firstLeaves = otherCore.OnComponentReplacedObservable().Subscribe(_ => _twin.isActivated = false);
        // The two subscriptions make the test independent of the order of the pass. If _core takes
        // state 7 first, its notification deactivates the other twin, whose entity then must not
        // receive 9; the reverse order works the same way. Either way the sum below is 1, while 2
        // would mean that a twin was written after it had left.
        using var otherLeaves = _core.OnComponentReplacedObservable().Subscribe(_ => other.isActivated = false);
        (_view.State, otherView.State) = (7, 9);
        _sync.Execute();
        Assert.Equal(1, (_core.state.Value == 7 ? 1 : 0) + (otherCore.state.Value == 9 ? 1 : 0));
    }

    [Fact]
    public void ARestingViewIsCopiedOnceMoreThenLeftAloneThroughARejoinUntilItWakes()
    {
        var body = new Ferrowind.Engine.Objects.GameObject("body").Transform;
        _twin.AddTransform(new EngineTransform(body));
        _sync.Execute();

        // It came to rest after its last move: that move still reaches the entity, then nothing does.
        body.LocalPosition = new Vector3(1f, 0f, 0f);
        (_view.State, _view.StateTime) = (3, TimeSpan.FromSeconds(2));
        // Rest comes after the move and before the pass, so the final pose is still owed to the
        // entity. The pass below delivers it, and only later ones skip the twin.
        RestingViews.Current.Rest(_twin);
        _sync.Execute();
        Assert.Equal((new Vector3(1f, 0f, 0f), 3, TimeSpan.FromSeconds(2)), (_core.position.Value, _core.state.Value, _core.stateTime.Value));
        body.LocalPosition = new Vector3(4f, 0f, 0f);
        (_view.State, _view.StateTime) = (4, TimeSpan.FromSeconds(5));
        // Position 4 and state 4 stay in the view: the entity keeps x = 1 and state 3.
        _sync.Execute();
        Assert.Equal((new Vector3(1f, 0f, 0f), 3), (_core.position.Value, _core.state.Value));

        // Given new parts while resting, it is read once more.
        _twin.ReplaceTransform(new EngineTransform(body));
        // The adapter is new though the body is the same. Replacing the part earns one more read,
        // which brings x = 4; the move to 6 that follows is skipped again, so the twin is still
        // resting.
        _sync.Execute();
        Assert.Equal(new Vector3(4f, 0f, 0f), _core.position.Value);
        body.LocalPosition = new Vector3(6f, 0f, 0f);
        _sync.Execute();
        Assert.Equal(new Vector3(4f, 0f, 0f), _core.position.Value);

        RestingViews.Current.Wake(_twin);
        // Waking brings back regular copying, so x = 6 arrives without any further change to the
        // view.
        _sync.Execute();
        Assert.Equal((new Vector3(6f, 0f, 0f), 4), (_core.position.Value, _core.state.Value));
        Assert.False(RestingViews.Current.IsResting(_twin));
    }

    /// <summary>
    /// One object plays both view roles, and its plain setters let a test change a value between
    /// two passes. The callbacks are empty because the sync under test runs from view to entity and
    /// these go the other way.
    /// </summary>
    private sealed class FakeHero : IViewObject, IHeroAttribute
    {
        public int State { get; set; } = 1;
        public TimeSpan StateTime { get; set; }
        public int Level { get; set; } = 1;
        public int CurrentHp { get; set; } = 10;
        public int MaxHp { get; set; } = 10;
        public float HpBarOffset { get; set; }
        public int Exp { get; set; }
        public int Gold { get; set; }
        public int Category { get; set; }
        public int Meat { get; set; }
        public void OnHpChanged(int hp, int maxHp, int changedValue, HpChangedReasonFlag reason) { }
        public void OnEntityDestroy() { }
        public void OnTeleport(Vector3 position) { }
        public void OnRelocate(Vector3 position) { }
        public void Active() { }
        public void Deactive() { }
    }
}
