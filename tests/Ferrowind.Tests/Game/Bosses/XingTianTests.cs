/*
 * Plays the XingTian boss in a stepped scene and checks its defeat, its ground punch and its stage
 * roar. Spawn posts the same request a wave would and steps until the enemy director lists the
 * boss; the tests then advance the host frame by frame and read state names, health and recorded
 * spawn requests. Health is cut directly with ReduceHp where a test needs a later phase at once.
 * The two tests that do so wait for the Intro state to pass first.
 */
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Bosses.XingTian;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.Enemies;
using R3;

namespace Ferrowind.Tests.Game.Bosses;

[Collection(EngineCollection.Name)]
public sealed class XingTianTests
{
    /// <summary>XingTian spawned the way a wave spawns it: a request, the entity, the view from its template.</summary>
    private static BossXingTian Spawn(MonsterScene scene, Vector3 offset)
    {
        // The hero gets its large health pool before the boss exists, so none of the boss's
        // attacks can end the run early.
        StagedBossSpawn.Sturdy(scene.Hero);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = ObjectType.Boss_01_XingTian,
            ActorType = ActorType.Boss,
            Position = scene.Hero.Transform.Position + offset,
            Rotation = Quaternion.Identity,
        });
        BossXingTian? boss = null;
        // The condition assigns the local as it searches, so the probe that succeeds also leaves
        // the boss in it. It takes the first XingTian found, which relies on the scene holding no
        // other.
        Assert.True(scene.StepUntil(() => (boss = WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<BossXingTian>().FirstOrDefault()) is not null, 10));
        return boss!;
    }

    private static BossXingTianStateMachine Machine(BossXingTian boss) => (BossXingTianStateMachine)boss.StateMachine!;

    [Fact]
    public void AHeroFightsAndDefeatsXingTianSpawnedLikeAWaveBoss()
    {
        using var scene = new MonsterScene(passiveHero: false);
        var defeats = 0;
        // Subscribed before the spawn, so each DefeatBoss message of the whole fight is counted.
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.DefeatBoss).Subscribe(_ => defeats++);
        var boss = Spawn(scene, new Vector3(0f, 0f, 8f));
        Assert.Equal(6000, boss.GetActorHealth().MaxHp);
        Assert.Equal(EnemyCategory.W1_LB_HongLong, boss.GetEnemyCategory());
        Assert.True(scene.StepUntil(() => BossScene.StateOf(boss) != "Intro", 300), BossScene.StateOf(boss));
        // A short fight: the hero's own attacks wear it down from a tenth of its hit points.
        boss.GetActorHealth().ReduceHp(5600, null, HpChangedReasonFlag.Hit);
        // Of 6000 hit points 400 are left, and the hero has 90 seconds at 60 frames a second to
        // remove them.
        Assert.True(scene.StepUntil(() => defeats == 1, 60 * 90), $"{BossScene.StateOf(boss)} at {boss.GetActorHealth().Hp}");
        // Another 60 frames give a repeated defeat message time to show up before the count is
        // checked again.
        scene.Host.Step(60);
        Assert.Equal(1, defeats);
    }

    [Fact]
    public void InStageOneThePunchAlwaysComesItsBombsFallAlongTheHerosFacingAndItsHitStaysDeadAfterDeath()
    {
        using var scene = new MonsterScene();
        using var spawns = new SpawnRecorder();
        var hero = scene.Hero;
        // A quarter turn about Y makes the hero face along X while the boss stands along Z, so
        // bombs laid towards the boss would miss the expected points.
        hero.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var boss = Spawn(scene, new Vector3(0f, 0f, 4f));
        boss.BossAttribute.AIParam.AttackValueRatio = 1.5f;
        Assert.True(scene.StepUntil(() => BossScene.StateOf(boss) == "GroundPunch", 600), BossScene.StateOf(boss));
        var start = Ferrowind.Engine.Timing.Time.TimeSinceStart;
        // Position and facing are taken as the punch begins, since the expected bomb points are
        // worked out from them. Dropping Y before normalizing keeps the line level and its spacing
        // true.
        var heroAt = hero.Transform.Position;
        var facing = Vector3.Normalize(hero.Transform.Forward with { Y = 0f });
        Assert.True(scene.StepUntil(() => spawns.By(boss).Count(s => s.Data.ActorType == ActorType.DamageZone) >= 3, 120));
        var bombs = spawns.By(boss).Where(s => s.Data.ActorType == ActorType.DamageZone).Take(3).ToList();
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(ObjectType.DamageZone_Boss_01_XingTian_Bomb, bombs[i].Data.ObjectType);
            Assert.Equal(22, bombs[i].Data.HurtValue);
            // The bombs lie 0, 1.5 and 3 units ahead of the hero, in the order they were
            // requested.
            Assert.True(Vector3.Distance(heroAt + facing * 1.5f * i, bombs[i].Data.Position) < 0.05f, $"bomb {i} at {bombs[i].Data.Position}");
        }
        // First throws when there is no bullet yet, so the air flow has to be requested no later
        // than the third bomb.
        var air = spawns.By(boss).First(s => s.Data.ActorType == ActorType.Bullet);
        Assert.Equal((ObjectType.Bullet_Boss_01_XingTian_AirFlow, 30), (air.Data.ObjectType, air.Data.HurtValue));

        // Killed in the wind-up of its next punch: the punch's hit never arms afterwards.
        Assert.True(scene.StepUntil(() => BossScene.StateOf(boss) == "GroundPunch", 600), BossScene.StateOf(boss));
        boss.InstantDeath();
        var volume = boss.Transform.Find("GroundPunchCollision")!.GameObject.GetComponent<Ferrowind.Engine.Physics.BoxCollider>()!;
        for (var i = 0; i < 90; i++)
        {
            scene.Host.Step();
            // Fails only when the collider is enabled, its object is active and the boss is Dying
            // or Dead, all in the same frame. The loop covers 90 frames.
            Assert.False(volume.Enabled && volume.GameObject.ActiveInHierarchy && BossScene.StateOf(boss) is "Dying" or "Dead", "the punch armed after death");
        }
        GC.KeepAlive(start);
    }

    [Fact]
    public void EachStageRoarsOnceRefusingHitsAndTheStageThreeRoarSpeedsTheRollTo31()
    {
        using var scene = new MonsterScene();
        var boss = Spawn(scene, new Vector3(0f, 0f, 4f));
        Assert.True(scene.StepUntil(() => BossScene.StateOf(boss) != "Intro", 300));
        // Taking 5000 of 6000 leaves a sixth of the health, which carries the boss straight to
        // stage three, so a single roar has to cover the jump.
        boss.GetActorHealth().ReduceHp(5000, null, HpChangedReasonFlag.Hit);
        Assert.True(scene.StepUntil(() => BossScene.StateOf(boss) == "Roar", 600), BossScene.StateOf(boss));
        Assert.False(boss.CanBeHit);
        Assert.Equal(BossStage.Three, boss.CurrentStage);
        // Both speeds are read while the roar still runs, so the boost has to be in place before
        // the state ends. They are compared to three decimals.
        Assert.Equal(31.25f, boss.Attribute.RollingAttackParam.MoveSpeed, 3);
        Assert.Equal(1.25f * boss.Attribute.Movement.DefaultChaseSpeed, boss.Attribute.Movement.ChaseSpeed, 3);
        Assert.True(scene.StepUntil(() => BossScene.StateOf(boss) != "Roar", 300));
        var roars = 0;
        // This counts frames spent in Roar rather than separate roars, so one such frame in the
        // next 1200 fails the test.
        for (var i = 0; i < 60 * 20; i++)
        {
            scene.Host.Step();
            if (BossScene.StateOf(boss) == "Roar")
                roars++;
        }
        Assert.Equal(0, roars);
    }
}
