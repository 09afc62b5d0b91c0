/*
 * Checks systems one at a time on bare contexts, without a game scene: boss defeat, hero spawning,
 * session times, hit point changes, monster range, trigger contacts and the installer that binds
 * some of them. Each test builds its entities by hand, drives the system through the calls it
 * offers (Initialize, Execute, Cleanup, TearDown) and reads the components it leaves behind.
 * Systems that listen to the message centre must exist before the message is posted, and
 * FrameUpdate delivers it. The helpers at the end create the entities and a collider whose
 * contacts the tests raise themselves.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.App.Legacy;
using Ferrowind.Game.App.Unbound;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Profile.Settings;
using R3;

namespace Ferrowind.Tests.Game.App;

[Collection(EngineCollection.Name)]
public sealed class UnboundAndLegacySystemsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A null and a text payload must give the same signal, so the system may not depend on what
    /// the message carries.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("any payload")]
    public void ABossDefeatRaisesTheBossDiedSignal(object? payload)
    {
        var system = new BossMonitorSystem(_contexts.map, MessageCenter.Instance);

        MessageCenter.Instance.PostMessage(LogicMessageType.DefeatBoss, payload);
        MessageCenter.Instance.FrameUpdate();
        // Torn down before the assert, so that this happens even when the assert fails and the
        // shared message centre is left without this listener.
        system.TearDown();

        Assert.Equal(SpawnSignal.BossDied, _contexts.map.spawnAllEvent.Signal);
    }

    [Fact]
    public void AHeroSpawnerMakesAHeroFromItsBlueprintAndRelaysBroadcastsToIt()
    {
        var ids = new CoreIdGenerator(new EngineAssert(), _contexts);
        var system = new SingleplayerHeroSpawnSystem(_contexts, MessageCenter.Instance, FallbackLogger.Instance, ids);
        var blueprint = _contexts.core.CreateEntity();
        // The blueprint has a position and no id. The spawner copies the position and takes the id
        // from the generator, whose first hero id is 1.
        blueprint.AddPosition(new Vector3(1f, 2f, 3f));
        var spawner = _contexts.map.CreateEntity();
        spawner.AddSpawner(blueprint);
        spawner.isHeroSpawner = true;

        system.Execute();
        var hero = _contexts.core.GetEntityWithCoreId(1)!;
        Assert.Equal(new Vector3(1f, 2f, 3f), hero.position.Value);

        var received = new List<Message>();
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.BroadcastMessageReceived).Subscribe(received.Add);
        MessageCenter.Instance.PostMessage(LogicMessageType.BroadcastMessage, "hello");
        // The first update delivers the broadcast to the system, whose answer is queued for the
        // following one. That is why the list is still empty here and the message, with the hero
        // as sender, arrives with the second update.
        MessageCenter.Instance.FrameUpdate();
        Assert.Empty(received);
        MessageCenter.Instance.FrameUpdate();
        Assert.Same(hero, Assert.Single(received).Sender);
        system.TearDown();
    }

    [Fact]
    public void EverySetOfTheWorldLevelStampsAllThreeTimesAndTheGameEndClearsThem()
    {
        var session = new GameSessionData(_contexts.map);

        _contexts.map.ReplaceWorldLevel(1, 1);
        var first = session.GameStartTimestamp;
        // Without the three minutes the second stamp would equal the first, and a start time left
        // alone by the second set would go unnoticed.
        _host.WallClock.Advance(TimeSpan.FromMinutes(3));
        // Only the level number changes, yet game and world start are stamped again as well, so
        // none of the three survives a level change.
        _contexts.map.ReplaceWorldLevel(1, 2);

        Assert.NotNull(first);
        Assert.Equal(_host.WallClock.UtcNow, session.GameStartTimestamp);
        Assert.Equal(session.GameStartTimestamp, session.LevelStartTimestamp);
        Assert.Equal(session.GameStartTimestamp, session.WorldStartTimestamp);

        _contexts.map.ReplaceGameEndEvent(0);
        Assert.Null(session.LevelStartTimestamp);
        // The end of the game clears the time but leaves the last world and level ids readable.
        Assert.Equal((1, 2), (session.WorldId, session.LevelId));
    }

    /// <summary>
    /// From 20 hit points with a maximum of 100: 20 - 30 = -10 becomes 0, 20 + 500 = 520 becomes
    /// 100, and a change of 0 leaves 20.
    /// </summary>
    [Theory]
    [InlineData(-30, 0)]
    [InlineData(500, 100)]
    [InlineData(0, 20)]
    public void ALocalChangeIsClampedBetweenZeroAndTheMaximum(int change, int expected)
    {
        var system = new ChangeHpSystem(_contexts.core);
        var entity = Entity(20);

        // Changes and reasons are parallel lists, with one reason for each change at the same
        // index.
        entity.AddHpChangedEventsFromLocal([change], [HpChangedReasonFlag.Hit]);
        system.Execute();

        Assert.Equal(expected, entity.hp.Value);
    }

    [Fact]
    public void AHeroIgnoresItsNetworkChangesAndOthersTheirRemoteOnes()
    {
        var system = new ChangeHpSystem(_contexts.core);
        var hero = Entity(50);
        hero.isHero = true;
        var monster = Entity(50, 2);

        // Different amounts show which source was applied. Both start at 50: the hero takes the
        // remote -5 and the monster the network -5, giving 45 each; the wrong source would give 40
        // and both together 35.
        hero.AddHpChangedEventsFromNetwork([-10], [HpChangedReasonFlag.Hit]);
        hero.AddHpChangedEventsFromRemote([-5], [HpChangedReasonFlag.Hit]);
        monster.AddHpChangedEventsFromRemote([-10], [HpChangedReasonFlag.Hit]);
        monster.AddHpChangedEventsFromNetwork([-5], [HpChangedReasonFlag.Hit]);
        system.Execute();
        new RemoveHpChangedEventsSystem(_contexts.core).Cleanup();

        Assert.Equal((45, 45), (hero.hp.Value, monster.hp.Value));
        // The two components checked are the ignored ones. Cleanup has to remove them too, or they
        // would still be there for the next pass.
        Assert.False(hero.hasHpChangedEventsFromNetwork || monster.hasHpChangedEventsFromRemote);
    }

    [Fact]
    public void MonstersBeyondTheRecycleRadiusAreSwitchedOffButNotGuards()
    {
        var config = new GameSettings();
        var radius = config.RecycleRadius();
        var detector = new ActiveDeactiveMonsterSystem.RangeDetector(_contexts.core, config);
        var hero = _contexts.core.CreateEntity();
        hero.isHero = true;
        hero.AddPosition(Vector3.Zero);
        // The hero stands at the origin, so x is the distance. Exactly at the radius a monster
        // stays on, and 0.01 beyond it is switched off.
        var atEdge = Monster(new Vector3(radius, 0f, 0f));
        var beyond = Monster(new Vector3(radius + 0.01f, 0f, 0f));
        // Three times the radius away, so nothing but the guard component can keep this one on.
        var guard = Monster(new Vector3(radius * 3f, 0f, 0f));
        guard.AddLogicGuardMonster(false);

        detector.Execute();

        Assert.Equal((false, true, false), (atEdge.isDeactivated, beyond.isDeactivated, guard.isDeactivated));
    }

    [Fact]
    public void AContactWithABodyWhoseEntityWentRaisesNoTriggerEvent()
    {
        var system = new CoreTriggerDetectionSystem(_contexts.sceneObject);
        var a = Twin(Entity(10, 1), out var contactsA);
        var gone = Entity(10, 2);
        var b = Twin(gone, out _);
        var c = Twin(Entity(10, 3), out _);
        system.Initialize();

        // Only a's collider reports the contact, yet both sides get an event carrying the other's
        // id.
        contactsA.OnNext(c);
        Assert.Equal(3, a.linkedCore.Entity!.triggerEnterEvent.OtherId);
        Assert.Equal(1, c.linkedCore.Entity!.triggerEnterEvent.OtherId);

        // The event of the first contact has to go, or the last assert would find it and take it
        // for a new one.
        a.linkedCore.Entity!.RemoveTriggerEnterEvent();
        // The twin b outlives its core entity, so the contact names a twin whose link no longer
        // leads to an entity.
        gone.Destroy();
        contactsA.OnNext(b);
        Assert.False(a.linkedCore.Entity!.hasTriggerEnterEvent);
        system.TearDown();
    }

    [Fact]
    public void TheLegacyInstallerBindsItsSystemsAndFactories()
    {
        using var container = new DiContainer();
        // AssertBinding supplies the IAssert binding alongside the game installer's own ones.
        container.Install(new AssertBinding(), new GameInstaller());

        Assert.NotNull(container.Resolve<GameSessionData>());
        // Two resolves give two instances, so this system is not bound as a single shared one and
        // keeps no state for other users of the container.
        Assert.NotSame(container.Resolve<ChangeHpSystem>(), container.Resolve<ChangeHpSystem>());
        AddHpChangedEvent handler = (_, _, _) => { };
        Assert.NotNull(container.Resolve<HandleHpChangedSourceSystem.LocalFactory>().Create(handler));
        Assert.NotNull(container.Resolve<SyncFromEntityToViewSystem.Factory>().Create(Contexts.sharedInstance.core, Contexts.sharedInstance.sceneObject));
    }

    /// <summary>
    /// The maximum is fixed at 100, which the clamping cases rely on. The id defaults to 1, so a
    /// test with a second entity has to pass another.
    /// </summary>
    private CoreEntity Entity(int hp, ushort id = 1)
    {
        var entity = _contexts.core.CreateEntity();
        entity.AddCoreId(id);
        entity.AddHp(hp);
        entity.AddMaxHp(100);
        return entity;
    }

    private CoreEntity Monster(Vector3 at)
    {
        var monster = _contexts.core.CreateEntity();
        monster.isMonster = true;
        monster.AddPosition(at);
        return monster;
    }

    /// <summary>
    /// Reads the core entity's id, so that must be set beforehand. The subject goes back to the
    /// caller, who raises a contact by pushing the other twin into it.
    /// </summary>
    private SceneObjectEntity Twin(CoreEntity core, out Subject<SceneObjectEntity?> enter)
    {
        var twin = _contexts.sceneObject.CreateEntity();
        twin.AddLinkedCore(core.coreId.Value, core);
        var collider = new FakeCollider();
        enter = collider.Enter;
        twin.AddCollider(collider);
        return twin;
    }

    /// <summary>
    /// Only entering can be raised; the exit and stay streams complete at once without a value.
    /// </summary>
    private sealed class FakeCollider : ICollider
    {
        public readonly Subject<SceneObjectEntity?> Enter = new();
        public Observable<SceneObjectEntity?> OnContactEnter => Enter;
        public Observable<SceneObjectEntity?> OnContactExit => Observable.Empty<SceneObjectEntity?>();
        public Observable<SceneObjectEntity?> OnContactStay => Observable.Empty<SceneObjectEntity?>();
        public Vector3 Size { set { } }
        public float Radius { set { } }
    }

    private sealed class AssertBinding : Installer
    {
        public override void InstallBindings() => Container.Bind<IAssert>().To<EngineAssert>().AsSingle();
    }
}
