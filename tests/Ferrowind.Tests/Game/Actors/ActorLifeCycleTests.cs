/*
 * Checks how an actor is tied to its entities and how its animation is driven. The life cycle
 * tests build an actor through Link, which joins a core entity, a scene object entity and a game
 * object, then change one side and watch the other through Probe or the message centre. The
 * animator tests bind AnimatorController to an Animator with a small state machine and step frames
 * to let states enter and end. ActorLevel is checked alone through its events. Message delivery
 * and animation advance only when FrameUpdate or Step is called, so the order of these calls
 * matters.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.App.Views;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Tests.Game.Actors;

/// <summary>An actor that records what reaches it.</summary>
internal sealed class Probe : ActorEntity
{
    public readonly List<(int Hp, int MaxHp, int Change, HpChangedReasonFlag Reason)> HpChanges = new();

    /// <summary>
    /// Sets the type before OnPostAwake, so whatever that call does already sees a Monster; the
    /// hidden message checked later carries this type.
    /// </summary>
    protected internal override void Awake()
    {
        ActorType = ActorType.Monster;
        OnPostAwake();
    }

    public override void OnHpChanged(int hp, int maxHp, int changedValue, HpChangedReasonFlag reason) => HpChanges.Add((hp, maxHp, changedValue, reason));
}

[Collection(EngineCollection.Name)]
public sealed class ActorLifeCycleTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Contexts _contexts = new();
    private readonly List<Message> _hidden = new();
    private ushort _nextId;

    /// <summary>
    /// xUnit creates a new instance for each test, so contexts, ids and recorded messages start
    /// afresh. The shared context is replaced before an actor is linked, and the host comes before
    /// the message registration.
    /// </summary>
    public ActorLifeCycleTests()
    {
        _host = new HeadlessHost();
        Contexts.sharedInstance = _contexts;
        MessageCenter.Instance.Register(LogicMessageType.EnemyHid, _hidden.Add);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a linked actor the way a spawn would. The prepare callback fills the core entity
    /// before linking, for components the actor must find when it is linked, such as hit points or
    /// a spawn id.
    /// </summary>
    private (Probe Actor, SceneObjectEntity Twin, CoreEntity Core, LocalLogicObject Handle) Link(Action<CoreEntity>? prepare = null)
    {
        var core = _contexts.core.CreateEntity();
        prepare?.Invoke(core);
        // Counts up first, so the first id is 1.
        var id = ++_nextId;
        core.AddCoreId(id);
        var go = new GameObject("Probe");
        // Inactive while the components are added, so the object does not go live half built.
        go.SetActive(false);
        var view = go.AddComponent<LogicObjectView>();
        var actor = go.AddComponent<Probe>();
        // Called once the Probe is attached, so the view can take it into account.
        view.Reset();
        var twin = _contexts.sceneObject.CreateEntity();
        // Must precede Link: the handle receives only the twin, and this component is the way from
        // there to the core entity.
        twin.AddLinkedCore(id, core);
        var handle = new LocalLogicObject(view);
        handle.Link(twin);
        return (actor, twin, core, handle);
    }

    [Fact]
    public void LinkingGivesTheActorItsEntitiesControllersAndAnIdFromTheSpawnOrTheCounter()
    {
        var (generated, twin, core, handle) = Link();
        Assert.Same(core, generated.Entity);
        Assert.Same(twin, generated.SceneObjectEntity);
        Assert.IsType<MoveController>(generated.MoveController);
        Assert.IsType<AnimatorController>(generated.AnimatorController);
        // Compared before another actor is linked, as the next generated id would move Last on.
        Assert.Equal(ActorTool.UniqueIdGenerator.Last, generated.UniqueId);
        Assert.True(twin.hasViewObject && twin.isViewControlled);
        Assert.Equal(0f, generated.TalentAttribute.EquipmentGain);

        // An id given by the spawn is taken as it is, even though another actor already holds it.
        var (spawned, _, _, _) = Link(c => c.AddLogicSpawnActor(generated.UniqueId, null, 0, null, 0));
        Assert.Equal(generated.UniqueId, spawned.UniqueId);
        // A spawn id of 0 counts as none, so the generator supplies the next one.
        var (zero, _, _, _) = Link(c => c.AddLogicSpawnActor(0, null, 0, null, 0));
        Assert.Equal(ActorTool.UniqueIdGenerator.Last, zero.UniqueId);
        Assert.True(zero.UniqueId > generated.UniqueId);

        // Unlinking undoes both sides: the actor loses its entity, and the twin its view and the
        // flag for being controlled by it.
        handle.Unlink();
        Assert.Null(generated.Entity);
        Assert.False(twin.hasViewObject || twin.isViewControlled);
    }

    [Fact]
    public void ADeactivatedEntityHidesItsActorOnceAndLogicOffAloneHidesNothing()
    {
        // The flag is set before linking, so the actor is hidden by the link itself, without a
        // call to Deactive.
        var (actor, twin, core, _) = Link(c => c.isDeactivated = true);
        Assert.False(actor.IsActorActive);
        Assert.False(twin.isActivated);
        // A second hide of an actor already inactive; the single message below shows that it posts
        // nothing more.
        actor.Deactive();
        MessageCenter.Instance.FrameUpdate();
        var hid = Assert.Single(_hidden).DataAs<ActorHidData>()!;
        Assert.Equal((ActorType.Monster, core), (hid.ActorType, hid.OwnerEntity));

        actor.Active();
        Assert.True(actor.IsActorActive && twin.isActivated);
        // Turns the actor off by another route than Deactive: IsActorActive becomes false, but the
        // list still holds only the earlier message.
        actor.ActiveActor(false, true);
        MessageCenter.Instance.FrameUpdate();
        Assert.Single(_hidden);
        Assert.False(actor.IsActorActive);
    }

    [Fact]
    public void ReplacingHitPointsOnTheEntityReachesTheActorAsANetworkSync()
    {
        var (actor, _, core, _) = Link(c =>
        {
            // Set before the link, so these first values do not appear among the recorded changes.
            c.AddHp(40);
            c.AddMaxHp(100);
        });
        core.ReplaceHp(35);
        // A level change between the two must leave no entry in the hit point list.
        core.ReplaceLevel(3);
        core.ReplaceMaxHp(120);
        // Both entries carry the full current pair, with a change of 0 even though Hp fell by 5: a
        // sync states values, not damage.
        Assert.Equal(new[] { (35, 100, 0, HpChangedReasonFlag.NetworkSync), (35, 120, 0, HpChangedReasonFlag.NetworkSync) }, actor.HpChanges);
    }

    [Fact]
    public void ASolidContactWithAMonsterBodyEndsAMoveThatStopsOnCollision()
    {
        var (actor, _, _, _) = Link();
        actor.GameObject.AddComponent<Rigidbody>();
        actor.GameObject.AddComponent<SphereCollider>().Radius = 0.5f;
        // Link ran before the Rigidbody was added, so the controller is initialised again to
        // receive it.
        actor.MoveController!.Init(actor.Transform, actor.GetComponent<Rigidbody>(), null, null);
        actor.MoveController.ChangeMoveStrategy(MoveStrategyType.DirectionMove);
        var data = MoveDataFactory.CreateLinearMoveData(new MoveData(), Vector3.Zero, Vector3.UnitZ, 10f, 10f, null, true, false, false);
        actor.MoveController.Begin(data);

        var wall = new GameObject("Monster") { Layer = (int)Ferrowind.Game.Combat.CollisionLayer.Enemy };
        // The box reaches from 0.4 to 1.4 on the z axis and the sphere to 0.5, so the two touch
        // from the start and the physics step needs no travel to report contact.
        wall.Transform.Position = new Vector3(0, 0, 0.9f);
        wall.AddComponent<BoxCollider>().Size = Vector3.One;
        _host.Step(2);
        // The contact both ends the move and clears the stop flag, long before the move could have
        // run its course in two frames.
        Assert.False(actor.MoveController.StopWhenCollision);
        Assert.True(actor.MoveController.IsFinish());
    }

    [Fact]
    public void TheMountPointsAnswerNullBeyondTheirArray()
    {
        var go = new GameObject("Model");
        var hand = new GameObject("HandRight");
        hand.Transform.SetParent(go.Transform, false);
        var points = go.AddComponent<MountPointCollector>();
        // Matches children to mount points by name: HandRight is found, while Head has no child
        // and so gives null.
        points.CollectByName();
        Assert.Same(hand.Transform, points.GetTransform(MountPointType.HandRight));
        Assert.Null(points.GetTransform(MountPointType.Head));
        // Count lies past the last real mount point, so this asks beyond the array and must give
        // null, not throw.
        Assert.Null(points.GetTransform(MountPointType.Count));
    }
}

[Collection(EngineCollection.Name)]
public sealed class AnimatorControllerTests
{
    /// <summary>
    /// A small state machine: Run and Hurt are entered from any state by their triggers. Run loops,
    /// while Hurt lasts 0.5 s and returns to Idle at its end, which lets a test see an animation
    /// finish by itself. Attack drives no transition and is only written and read.
    /// </summary>
    private static AnimatorControllerAsset Controller() => AnimatorControllerAsset.Create(new AnimatorControllerData
    {
        Name = "Actor",
        Parameters =
        {
            new() { Name = "Run", Type = AnimatorParameterType.Trigger },
            new() { Name = "Hurt", Type = AnimatorParameterType.Trigger },
            new() { Name = "Attack", Type = AnimatorParameterType.Int },
        },
        Layers =
        {
            new()
            {
                States =
                {
                    new() { Name = "Idle", Length = 1, Loop = true },
                    new() { Name = "Run", Length = 1, Loop = true },
                    new() { Name = "Hurt", Length = 0.5f, Transitions = { new() { To = "Idle", ExitTime = 1f } } },
                },
                AnyStateTransitions =
                {
                    new() { To = "Run", Conditions = { new() { Parameter = "Run" } } },
                    new() { To = "Hurt", Conditions = { new() { Parameter = "Hurt" } } },
                },
            },
        },
    });

    [Fact]
    public void ARequestedStateCountsFromItsEnterAndAskingAgainWhilePlayingRestartsItWithoutTheTrigger()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var animator = new GameObject("Model").AddComponent<Animator>();
        animator.Controller = Controller();
        var control = new AnimatorController();
        control.Init(animator);

        control.PlayAnimation("Run", null);
        // The request has only set a trigger; until the state is entered, its time is 0 and it
        // does not count as playing.
        Assert.Equal(0f, control.GetCurrentAnimationTime(0));
        Assert.False(control.IsCurrentAnimationPlaying(0));
        // 0.4 s leaves time to enter Run and play more than 0.2 s of it, but not to reach the end
        // of its 1 s.
        host.Step(4);
        Assert.True(control.IsCurrentAnimationPlaying(0));
        Assert.True(control.GetCurrentAnimationTime(0) > 0.2f);
        Assert.Equal(1f, control.GetCurrentAnimationLength(0));

        // Run is already playing, so it is rewound on the spot. A trigger left set would fire
        // later and enter the state a second time.
        control.PlayAnimation("Run", null);
        Assert.False(animator.Runtime!.GetTrigger("Run"));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);

        control.PlayAnimation("Hurt", null);
        Assert.True(animator.Runtime.GetTrigger("Hurt"));
        // 1.2 s covers the 0.5 s of Hurt and the return to Idle, so it has finished without being
        // stopped.
        host.Step(12);
        Assert.True(control.IsCurrentAnimationAutoFinished(0));
        // Hurt is no longer the current state, so this request goes through the trigger again
        // instead of rewinding.
        control.PlayAnimation("Hurt", null);
        Assert.True(animator.Runtime.GetTrigger("Hurt"));

        control.PlayAnimation("Idle", "Attack", 2);
        Assert.Equal(2, animator.GetInteger("Attack"));
        // Finishing puts the parameter passed with the request back from 2 to 0.
        control.FinishPlayAnimation();
        Assert.Equal(0, animator.GetInteger("Attack"));

        // Binding to the same animator again must reuse the behaviour already there; the single
        // instance counted below shows it.
        control.Init(animator);
        control.FreezeAnimation(true);
        Assert.True(control.IsAnimationFreeze());
        Assert.Single(animator.Runtime.GetBehaviours<AnimStateBehaviour>());
    }

    // A controller kept for an actor's next life is reset and bound to that life's animator: it hears that one alone,
    // and binding again makes nothing once it has bound before.
    [Fact]
    public void AControllerBoundAgainHearsOnlyItsNewAnimatorAndMakesNothingToBind()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var earlier = new GameObject("Earlier").AddComponent<Animator>();
        earlier.Controller = Controller();
        var next = new GameObject("Next").AddComponent<Animator>();
        next.Controller = Controller();
        var again = new GameObject("Again").AddComponent<Animator>();
        again.Controller = Controller();
        var control = new AnimatorController();
        control.Init(earlier);
        control.Reset();
        control.Init(next);

        // The animator let go by Reset now enters Run. If the controller still listened to it, the
        // check after the next request would wrongly report Run as playing.
        earlier.Play("Run");
        host.Step(2);
        control.PlayAnimation("Run", null);
        Assert.False(control.IsCurrentAnimationPlaying(0));
        // The new animator enters Run in these frames, and this is the enter the controller has to
        // hear.
        host.Step(2);
        Assert.True(control.IsCurrentAnimationPlaying(0));
        Assert.Single(next.Runtime!.GetBehaviours<AnimStateBehaviour>());
        Assert.Single(next.Runtime.GetBehaviours<AnimGroupBehaviour>());

        // Its handlers are made once: binding a third animator (whose behaviours it adds first) makes only those.
        control.Reset();
        // Put on the animator beforehand, so Init can take these instead of creating its own.
        var state = new AnimStateBehaviour();
        var group = new AnimGroupBehaviour();
        again.Runtime!.AddBehaviour(state);
        again.Runtime.AddBehaviour(group);
        // The first binding may still allocate, so it is done and undone before the count is read;
        // only the repeat has to be free.
        control.Init(again);
        control.Reset();
        var before = GC.GetAllocatedBytesForCurrentThread();
        control.Init(again);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(state, again.Runtime.GetBehaviour<AnimStateBehaviour>());
    }

    [Fact]
    public void TheRandomBehaviourDrawsEveryVariantFromZeroToItsCountInclusive()
    {
        using var host = new HeadlessHost();
        var animator = new GameObject("Model").AddComponent<Animator>();
        animator.Controller = AnimatorControllerAsset.Create(new AnimatorControllerData
        {
            Parameters = { new() { Name = "Variant", Type = AnimatorParameterType.Int } },
            Layers = { new() { States = { new() { Name = "Idle", Length = 1 } } } },
        });
        // Only the parameter name is set; with the count at its default, the expected values are
        // 0, 1 and 2.
        var behaviour = new AnimRandomBehaviour { _parameterName = "Variant" };
        EngineRandom.InitState(5);
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            // Called directly, so a draw needs neither a transition nor a frame. The seed is
            // fixed, so the 200 draws are the same on each run.
            behaviour.OnStateEnter(animator.Runtime!, default, 0);
            seen.Add(animator.GetInteger("Variant"));
        }
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, seen);
    }
}

public sealed class ActorLevelTests
{
    [Fact]
    public void LevelsStayAtLeastOneAndRefreshesOfTheSameLevelRaiseNothing()
    {
        var level = new ActorLevel();
        var events = new List<string>();
        level.OnLevelChange += (now, before) => events.Add($"change {now} {before}");
        level.OnLevelRefresh += (now, before) => events.Add($"refresh {now} {before}");

        // 0 is raised to 1. Change reports even though the level was 1 already, unlike a refresh,
        // which stays silent for an equal level.
        level.ChangeLevel(0, 5);
        level.AddLevel(2);
        level.RefreshLevel(3);
        level.RefreshLevel(5);
        // Reset returns to level 1 and reports it as a change from 5, not as a refresh.
        level.Reset();
        Assert.Equal(new[] { "change 1 1", "change 3 1", "refresh 5 3", "change 1 5" }, events);
    }
}
