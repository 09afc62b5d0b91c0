/*
 * Drives ghosts through their life in a running game scene: requested by message, joined to a
 * hero, seeking and striking, following, exploding and removed. GhostTests clears away the level's
 * monsters and the starting pet, then uses Request to post a spawn message and wait for the ghost,
 * and Probe to place a target that records its hits. Tests advance the scene step by step and read
 * the ghost's state machine, the recorded hits and the spawn requests gathered in _requests.
 * GhostAgainstMonsterTests instead lets the scene's own pet fight a real monster. Time is counted
 * as 60 steps to the second.
 */
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies.Ghosts;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Items;
using Ferrowind.Tests.Game.Combat;
using Ferrowind.Tests.Game.Heroes;
using R3;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>A monster-like target that remembers who struck it.</summary>
public sealed class KillerProbe : Dummy
{
    /// <summary>
    /// Element is 0 when the attack carried no buff.
    /// </summary>
    public readonly List<(ActorEntity? Killer, int Hurt, byte Element)> Hits = new();

    public override bool OnBeHit(AttackData attackData, out DamageResult? result)
    {
        // Recorded before the base class handles the hit, so the entry holds the raw attack data
        // whatever the base then decides.
        Hits.Add((attackData.Killer, attackData.HurtValue, attackData.AttackBuff?.ElementType ?? 0));
        return base.OnBeHit(attackData, out result);
    }
}

/// <summary>Sends the level's own monsters away as they come, so a test's ghosts meet only the targets it placed.</summary>
public sealed class WaveSilencer : Ferrowind.Engine.Objects.Behaviour
{
    protected internal override void Update()
    {
        // Does nothing in a frame where no enemy director exists.
        if (WorldManager.Instance.EnemyDirector is not { } director)
            return;
        // Only Enemy objects are sent away, so a KillerProbe registered with the same director
        // stays. ToList takes a snapshot first, so the loop does not depend on what Despawn does
        // to the director's list.
        foreach (var enemy in director.GetAllEnemies().OfType<Ferrowind.Game.Enemies.Enemy>().ToList())
            enemy.Despawn();
    }
}

/// <summary>Ghosts requested through the spawn route in the game scene, next to a real hero.</summary>
[Collection(EngineCollection.Name)]
public sealed class GhostTests : IDisposable
{
    private readonly HeroScene _scene = new("Hero_2");
    /// <summary>
    /// Collects the spawn requests posted during a test. Tests clear it just before the action they
    /// watch, or filter by object type, because ghost requests land here too.
    /// </summary>
    private readonly List<SpawnActorData> _requests = new();
    private readonly IDisposable _listening;

    public GhostTests()
    {
        // Subscribed before anything is requested, and messages whose data is not a SpawnActorData
        // are skipped.
        _listening = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActor)
            .Subscribe(msg => { if (msg.DataAs<SpawnActorData>() is { } data) _requests.Add(data); });
        new Ferrowind.Engine.Objects.GameObject("WaveSilencer").AddComponent<WaveSilencer>();
        // The run's pet takes a ghost form too; these tests watch only the ghosts they ask for.
        foreach (var pet in Ghosts.ToList())
            pet.Despawn();
        _scene.Host.Step(2);
        Assert.Empty(Ghosts);
    }

    public void Dispose()
    {
        _listening.Dispose();
        _scene.Dispose();
    }

    /// <summary>
    /// Asks the director anew on each use, so a test sees the current registry and not an old list.
    /// </summary>
    private static List<Ghost> Ghosts => WorldManager.Instance.GhostDirector!.GetAllGhosts();

    /// <summary>
    /// Goes through the same message route as the game and returns only once the ghost has its
    /// state machine, which StateOf needs. An aliveTime of 0 means no limit: the ghost then reports
    /// float.MaxValue.
    /// </summary>
    private Ghost Request(ObjectType type, Vector3 offset, float aliveTime = 0f, int hurt = 25)
    {
        var before = Ghosts.Count;
        var hero = _scene.Hero;
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = type,
            ActorType = ActorType.Ghost,
            OwnerEntity = hero.Entity,
            OwnerActorType = ActorType.Hero,
            ParentEntity = hero.Entity,
            ParentActorType = ActorType.Hero,
            Position = hero.Transform.Position + offset,
            Rotation = Quaternion.Identity,
            HurtValue = hurt,
            AliveTime = aliveTime,
        });
        Assert.True(_scene.StepUntil(() => Ghosts.Count > before, 10), "the requested ghost appears");
        // The newest ghost is taken from the end of the registry, so this relies on new ghosts
        // being added last and on only one request being under way.
        var ghost = Ghosts[^1];
        Assert.True(_scene.StepUntil(() => ghost.Machine is not null, 3));
        return ghost;
    }

    /// <summary>
    /// Builds a target by hand: the handler and probe sit on the root, while a child on the Enemy
    /// layer carries the collider. The marker leads from that collider back to the probe, and
    /// registering with the director is what makes it known as an enemy. It is registered last,
    /// when its buffs are in place.
    /// </summary>
    private KillerProbe Probe(Vector3 offset)
    {
        var go = new Ferrowind.Engine.Objects.GameObject("probe");
        go.Transform.Position = _scene.Hero.Transform.Position + offset;
        go.AddComponent<DamageHandler>();
        var probe = go.AddComponent<KillerProbe>();
        probe.ActorType = ActorType.Monster;
        var body = new Ferrowind.Engine.Objects.GameObject("BodyCollision") { Layer = (int)CollisionLayer.Enemy };
        body.Transform.SetParent(go.Transform, false);
        body.AddComponent<Ferrowind.Engine.Physics.SphereCollider>().Radius = 0.5f;
        body.AddComponent<ColliderMarker>().Owner = probe;
        probe.Buffs = new BuffController(probe);
        WorldManager.Instance.EnemyDirector!.RegisterEnemy(probe);
        return probe;
    }

    /// <summary>
    /// Needs a ghost whose Machine exists, as Request guarantees.
    /// </summary>
    private static GhostStateMachine.StateType StateOf(Ghost ghost) => (GhostStateMachine.StateType)ghost.Machine!.GetCurStateId();

    [Fact]
    public void ARequestedGhostJoinsItsHeroSeeksAndStrikesTheMonsterWithItsElementThenEndsWithTheRequestsLifetime()
    {
        var ghost = Request(ObjectType.Ghost_Fire_ZhuQueLuoPan, new Vector3(1.5f, 0f, 0f), aliveTime: 6f);
        Assert.IsType<FireGhost>(ghost);
        Assert.Same(_scene.Hero, ghost.OwnerActor);
        Assert.Contains(ghost, _scene.Hero.Ghosts);
        Assert.Equal(6f, ghost.AliveTime);
        Assert.Equal(25, ghost.HurtValue);
        // The kind's authored values, from the ghost file.
        Assert.Equal(ElementType.Fire, ghost.Attribute.AIParam.GhostElementType);
        Assert.Equal(EffectType.DamageFeedback_Fire, ghost.Attribute.SfxParam.HitEnemyEffectType);
        Assert.Equal(GhostStateMachine.StateType.Born, StateOf(ghost));
        Assert.True(_scene.StepUntil(() => StateOf(ghost) == GhostStateMachine.StateType.Idle, 60));

        // Placed only after the ghost is idle, so the birth and idle states are seen without a
        // target in reach.
        var probe = Probe(new Vector3(0f, 0f, 6f));
        Assert.True(_scene.StepUntil(() => probe.Hits.Exists(h => ReferenceEquals(h.Killer, ghost)), 240), "the ghost reaches and strikes the monster");
        var hit = probe.Hits.Find(h => ReferenceEquals(h.Killer, ghost));
        Assert.Equal(25, hit.Hurt);
        Assert.Equal((byte)ElementType.Fire, hit.Element);
        Assert.InRange(Vector3.Distance(ghost.Transform.Position, probe.Transform.Position), 0f, 1.6f);

        // Strikes come no faster than the attack interval.
        var strikes = probe.Hits.Count(h => ReferenceEquals(h.Killer, ghost));
        _scene.Host.Step(60);
        // A range and not an exact count, because how many strikes fit into this second depends on
        // where in its interval the ghost is.
        Assert.InRange(probe.Hits.Count(h => ReferenceEquals(h.Killer, ghost)) - strikes, 0, 2);

        // Six seconds from its link the ghost dies, vanishes and leaves its hero and the registry.
        Assert.True(_scene.StepUntil(() => StateOf(ghost) == GhostStateMachine.StateType.Dead, 360));
        // The upper bound leaves about six steps for the ghost to notice that its time is over.
        Assert.InRange(ghost.Machine!.CurrentAliveTime, 6f, 6.1f);
        Assert.True(_scene.StepUntil(() => !Ghosts.Contains(ghost), 60));
        Assert.DoesNotContain(ghost, _scene.Hero.Ghosts);
        // Either outcome counts as gone: the ghost destroyed, or its object merely switched off.
        Assert.True(ghost.IsDestroyed || !ghost.GameObject.ActiveSelf);
    }

    [Fact]
    public void AGhostRequestedWithoutALifetimeStaysIdleNearItsHeroFollowsItAndIsRemovedWhenTheLevelIsCleaned()
    {
        var ghost = Request(ObjectType.Ghost_Ice_ZiWeiYuLing, new Vector3(1.5f, 0f, 0f));
        Assert.Equal(float.MaxValue, ghost.AliveTime);
        // Ten seconds with no target and no lifetime must not move the ghost out of Idle.
        _scene.Host.Step(600);
        Assert.Equal(GhostStateMachine.StateType.Idle, StateOf(ghost));

        // The hero steps away: the ghost follows to the ring just outside the follow range.
        var away = _scene.Hero.Transform.Position + new Vector3(-6f, 0f, 0f);
        _scene.Hero.OnTeleport(away);
        Assert.True(_scene.StepUntil(() => StateOf(ghost) == GhostStateMachine.StateType.Follow, 5));
        Assert.True(_scene.StepUntil(() => StateOf(ghost) == GhostStateMachine.StateType.Idle, 240));
        // Height is left out, so only the distance along the ground is compared.
        var distance = Vector3.Distance(ghost.Transform.Position with { Y = 0f }, away with { Y = 0f });
        Assert.InRange(distance, 2.4f, 3.7f);
        // The figure hovers beside the hero, not inside it.
        Assert.True(ghost.View.ModelOffset.Y > 0.5f);

        var second = Request(ObjectType.Ghost_Earth_ZhenWuYong, new Vector3(0f, 0f, 1.5f));
        // The hero lists its ghosts in the order they joined.
        Assert.Equal(new Ghost[] { ghost, second }, _scene.Hero.Ghosts.Cast<Ghost>().ToArray());

        _scene.Scene.Resolve<IResourceDestroyerR>().DestroyLevel();
        _scene.Host.Step(2);
        Assert.Empty(Ghosts);
        // Cleaning the level must empty the hero's own list as well as the director's, or the hero
        // would hold on to destroyed ghosts.
        Assert.Empty(_scene.Hero.Ghosts);
        Assert.True(ghost.IsDestroyed && second.IsDestroyed);
    }

    [Fact]
    public void DetonatedGhostsExplodeIntoTheirElementsZoneAfterTheirDelayFramesAndTheWhirlwindDoesNot()
    {
        var fire = Request(ObjectType.Ghost_Fire_ZhuQueLuoPan, new Vector3(1.5f, 0f, 0f));
        var thunder = Request(ObjectType.Ghost_Thunder_WuLeiHaoLing, new Vector3(-1.5f, 0f, 0f));
        // Thirty seconds of life keep the whirlwind from ending by itself before the last checks.
        var whirlwind = Request(ObjectType.Ghost_Wind_HangOutWind, new Vector3(0f, 0f, -1.5f), aliveTime: 30f);
        Assert.True(whirlwind.Attribute.AIParam.Blind);
        Assert.True(_scene.StepUntil(() => StateOf(fire) == GhostStateMachine.StateType.Idle, 60));

        // Drops the three ghost requests, so that what follows comes from the detonation.
        _requests.Clear();
        _scene.Hero.DetonateAllGhosts(new ZhaoLingBaYaoData
        {
            BaseHurtValue = 40, CurrentHurtValue = 50, FireHurtRatio = 0.25f, FireDuration = 3f, ThunderDuration = 2f,
        });
        // The whirlwind is marked as well, but its state one step later is still BlindChase while
        // the fire ghost is in Boom.
        Assert.True(fire.IsReadyToExplosion && thunder.IsReadyToExplosion && whirlwind.IsReadyToExplosion);
        _scene.Host.Step();
        Assert.Equal(GhostStateMachine.StateType.Boom, StateOf(fire));
        Assert.Equal(GhostStateMachine.StateType.BlindChase, StateOf(whirlwind));

        // The zones are asked for 31 frames after the explosion began.
        _scene.Host.Step(29);
        // Thirty steps have run since the detonation, one short of the delay, so no zone may have
        // been asked for yet.
        Assert.DoesNotContain(_requests, r => r.ActorType == ActorType.DamageZone);
        Assert.True(_scene.StepUntil(() => _requests.Count(r => r.ActorType == ActorType.DamageZone) == 2, 4));
        var fireZone = _requests.Single(r => r.ObjectType == ObjectType.DamageZone_Ghost_Fire);
        Assert.Same(_scene.Hero.Entity, fireZone.OwnerEntity);
        // The zone strikes with the base value of 40, while its burn comes from the current value:
        // 50 x 0.25 = 12.5, kept as the whole number 12. The base value would have given 10.
        Assert.Equal(40, fireZone.HurtValue);
        Assert.Equal(12, fireZone.AttackBuff!.BurnDamage);
        Assert.Equal(1f, fireZone.AttackBuff.BurnRatio);
        Assert.Equal(3f, fireZone.AttackBuff.BurnDuration);
        var thunderZone = _requests.Single(r => r.ObjectType == ObjectType.DamageZone_Ghost_Thunder);
        // The thunder zone belongs to the ghost, unlike the fire zone, which belongs to the hero
        // directly. That is why the real owner is looked up at the end.
        Assert.Equal(ActorType.Ghost, thunderZone.OwnerActorType);
        Assert.Equal(2f, thunderZone.AttackBuff!.StunDuration);

        // Both vanish; the zones appear on the ground where they were; the whirlwind wanders on.
        Assert.True(_scene.StepUntil(() => !Ghosts.Contains(fire) && !Ghosts.Contains(thunder), 60));
        Assert.Contains(whirlwind, Ghosts);
        // Only the whirlwind is left with the hero.
        Assert.Single(_scene.Hero.Ghosts);
        // The thunder zone outlives its ghost and still counts as the hero's.
        var zones = Ferrowind.Engine.Objects.GameObject.Find("__object__")!.GetComponentsInChildren<DamageZone>();
        var stunZone = Assert.Single(zones, z => ReferenceEquals(z.OwnerActor, thunder));
        // The lookup goes from the zone to the thunder ghost and on to its hero, and must still
        // work after that ghost has left the registry.
        Assert.Same(_scene.Hero, Ferrowind.Game.Framework.Tools.Tool.GetRealOwner(stunZone));
    }

    [Fact]
    public void TheThunderBirdFiresAThunderBulletAtItsTargetWithItsHurtValue()
    {
        var bird = Request(ObjectType.Ghost_LeiNiao, new Vector3(1.5f, 0f, 0f), hurt: 33);
        Assert.IsType<LeiNiao>(bird);
        Assert.True(_scene.StepUntil(() => StateOf(bird) == GhostStateMachine.StateType.Idle, 60));
        var probe = Probe(new Vector3(0f, 0f, 5f));
        // Cleared after the ghost and its target are in place, so the bullet found below was fired
        // at this probe.
        _requests.Clear();
        Assert.True(_scene.StepUntil(() => _requests.Exists(r => r.ObjectType == ObjectType.Bullet_Thunder), 120));
        var shot = _requests.Find(r => r.ObjectType == ObjectType.Bullet_Thunder)!;
        Assert.Same(bird.Entity, shot.OwnerEntity);
        Assert.Equal(ActorType.Ghost, shot.OwnerActorType);
        // The bullet carries the 33 given in the request and not Request's default of 25, so the
        // value has passed through the ghost.
        Assert.Equal(33, shot.HurtValue);
        Assert.True(shot.Scale > 1f);
        // The bullet is asked for while the attack is still running, so the state is read in the
        // same step that found the request.
        Assert.Equal(GhostStateMachine.StateType.Attack, StateOf(bird));
        Assert.Same(probe, bird.Machine!.LockOnTarget);
    }

    [Fact]
    public void ADetonationDuringAnAttackExplodesAtTheNextUpdateWithTheVolumeOffAndTheOwnersDeathSaddensAGhostOnce()
    {
        var fire = Request(ObjectType.Ghost_Fire_ZhuQueLuoPan, new Vector3(0f, 0f, 1.5f));
        var earth = Request(ObjectType.Ghost_Earth_ZhenWuYong, new Vector3(1.5f, 0f, 0f));
        var probe = Probe(new Vector3(0f, 0f, 4f));
        // Waits slightly past the logic delay, because the strike volume is switched on only once
        // that delay has passed.
        Assert.True(_scene.StepUntil(() => StateOf(fire) == GhostStateMachine.StateType.Attack
            && fire.Machine!.StateElapsedTime > fire.Attribute.AttackParam.AttackLogicDelay + 0.05f, 300));
        var volume = fire.Transform.Find("AttackCollision")!.GameObject;
        Assert.True(volume.ActiveSelf, "the armed attack's volume is on");

        fire.Detonate(new ZhaoLingBaYaoData { BaseHurtValue = 10, CurrentHurtValue = 10, FireHurtRatio = 0.01f, FireDuration = 1f });
        // A single step must be enough: the detonation interrupts the attack at the next update
        // and does not wait for its clip to end.
        _scene.Host.Step();
        Assert.Equal(GhostStateMachine.StateType.Boom, StateOf(fire));
        // A volume left on would go on striking while the ghost explodes.
        Assert.False(volume.ActiveSelf);
        // A fire zone's burn never falls below one.
        Assert.True(_scene.StepUntil(() => _requests.Exists(r => r.ObjectType == ObjectType.DamageZone_Ghost_Fire), 40));
        // The ratio gives 10 x 0.01 = 0.1, which as a whole number would be no burn at all, so the
        // result is raised to 1.
        Assert.Equal(1, _requests.Find(r => r.ObjectType == ObjectType.DamageZone_Ghost_Fire)!.AttackBuff!.BurnDamage);

        // The owner falls while the earth ghost fights: it is saddened once and goes back to its owner.
        Assert.True(_scene.StepUntil(() => StateOf(earth) is GhostStateMachine.StateType.Chase or GhostStateMachine.StateType.Attack, 300));
        _scene.Hero.ActorStatus = ActorStatus.Dead;
        Assert.True(_scene.StepUntil(() => StateOf(earth) == GhostStateMachine.StateType.Follow, 60));
        Assert.True(earth.Machine!.IsSad);
        GC.KeepAlive(probe);
    }

    [Fact]
    public void ABlindGhostWithoutALifetimeWandersThroughTheMonstersWithItsStrikeAlwaysOn()
    {
        // Its wander points are drawn at random: a fixed draw keeps the path the same whatever ran before.
        Ferrowind.Engine.Mathematics.EngineRandom.InitState(3);
        var whirlwind = Request(ObjectType.Ghost_Wind_HangOutWind, new Vector3(1.5f, 0f, 0f));
        Assert.Equal(float.MaxValue, whirlwind.AliveTime);
        var probe = Probe(new Vector3(0f, 0f, 4f));
        _scene.Host.Step(2);
        Assert.Equal(GhostStateMachine.StateType.BlindChase, StateOf(whirlwind));
        var volume = whirlwind.Transform.Find("AttackCollision")!.GameObject;
        // Checks once a second for eight seconds that the ghost has neither left its state nor
        // switched its strike off, although its path crosses a monster.
        for (var second = 0; second < 8; second++)
        {
            _scene.Host.Step(60);
            Assert.Equal(GhostStateMachine.StateType.BlindChase, StateOf(whirlwind));
            Assert.True(volume.ActiveSelf);
        }
        // The count is a minimum, since the number of passes depends on the wander points drawn.
        Assert.True(probe.Hits.Count(h => ReferenceEquals(h.Killer, whirlwind)) >= 2, "it passes through the monster again and again");
        Assert.All(probe.Hits.Where(h => ReferenceEquals(h.Killer, whirlwind)), h => Assert.Equal((byte)ElementType.Wind, h.Element));
    }
}

/// <summary>A ghost against a real monster, through the monsters' own hit resolution.</summary>
[Collection(EngineCollection.Name)]
public sealed class GhostAgainstMonsterTests
{
    [Fact]
    public void ThePetsGhostFormHuntsARealMonsterForItsHeroAndTheMonsterTakesItsHurt()
    {
        using var scene = new MonsterScene();
        // The scene starts with the hero's pet as its one ghost, so nothing has to be requested
        // here.
        var pet = Assert.Single(WorldManager.Instance.GhostDirector!.GetAllGhosts());
        Assert.IsType<FireGhost>(pet);
        Assert.Same(scene.Hero, pet.OwnerActor);
        // The huge health keeps the monster alive through the fight, and a hurt value of 0 keeps
        // it from wearing down the hero.
        var monster = scene.Monster(new Vector3(0f, 0f, 6f), a =>
        {
            a.Health.DefaultHp = a.Health.DefaultMaxHp = 100000;
            a.AttackParam.HurtValue = 0;
        });
        var taken = new List<(int Change, ActorEntity? Source)>();
        monster.Attribute.Health.OnHpChange += (change, source, _) => taken.Add((change, source));
        monster.Attribute.Health.Updata();

        Assert.True(scene.StepUntil(() => taken.Count > 0, 600), "the pet reaches the monster and strikes it");
        // The strike counts as the hero's: its items and critical chance would apply.
        Assert.Same(scene.Hero, taken[0].Source);
        Assert.True(taken[0].Change < 0);
    }
}
