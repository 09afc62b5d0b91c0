/*
 * Checks how spawn requests become core entities, from the posted message to the finished entity
 * with its flags, id and components. Some tests post to the message centre and step the host, so
 * the request travels through the queue over several frames; others call
 * HandleSpawnActorMessageSystem directly and look at the entity it returns. The remaining cases
 * cover buff ownership, monsters whose asset has to load first, requests overtaken by a level
 * teardown, a full id range and the hero chosen at launch. A scene is built inside each test and
 * disposed at its end, and entity groups are used to see what was created.
 */
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Tests.Game.App;

/// <summary>
/// The message centre is one shared instance, so these classes share an xUnit collection: tests in
/// one collection run one after another, and a message queued by one test is not consumed by
/// another running beside it.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SpawnTests
{
    /// <summary>
    /// Both ends are valid ids, which makes 34312 - 17929 + 1 = 16384 bullet ids. The orb range
    /// asserted further down starts at 34313, directly after the last bullet.
    /// </summary>
    private const int BulletIdsFrom = 17929, BulletIdsTo = 34312;

    [Fact]
    public void ABulletRequestWithoutLifetimeBecomesAFlaggedEntityWithinTwoFrames()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step();
        var bullets = scene.Contexts.core.GetGroup(CoreMatcher.Bullet);

        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor,
            new SpawnActorData { ActorType = ActorType.Bullet, ObjectType = ObjectType.Bullet_Monster_03, Position = new Vector3(1f, 0f, 2f) });
        // Posting only queues the request, so nothing can be asserted before the host has stepped.
        scene.Host.Step(2);

        var bullet = bullets.GetSingleEntity()!;
        Assert.InRange(bullet.coreId.Value, BulletIdsFrom, BulletIdsTo);
        // The request gives no alive time, bounce count or move distance, so the bullet gets its
        // flag but no logicSpawnBullet. A single one of them is enough to add it, as the "bullet
        // life 0 0 3" row shows.
        Assert.False(bullet.hasLogicSpawnBullet);
        Assert.Equal((int)ObjectType.Bullet_Monster_03, bullet.objectType.Value);
        // A request without a rotation passes the all-zero quaternion on unchanged; it is not
        // turned into Quaternion.Identity on the entity.
        Assert.Equal(default, bullet.rotation.Value);
    }

    [Fact]
    public void ASpawnManagerInTheSceneLeavesEveryRequestToTheSpawnHandler()
    {
        using var scene = new GameSceneFixture();
        var manager = new Ferrowind.Engine.Objects.GameObject("SpawnManager").AddComponent<Ferrowind.Game.Levels.SpawnManager>();
        scene.Host.Step();
        var bullets = scene.Contexts.core.GetGroup(CoreMatcher.Bullet);
        var request = new SpawnActorData { ActorType = ActorType.Bullet, ObjectType = ObjectType.Bullet_Monster_03 };

        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
        // The manager is handed the same request the queue already carries. Had it spawned as
        // well, the count below would be 2.
        manager.OnTryToSpawnActor(new Message(LogicMessageType.TryToSpawnActor, request, null));
        scene.Host.Step(2);

        Assert.Equal(1, bullets.count);
    }

    /// <summary>
    /// Each row pairs a request with the text the theory builds from the resulting entity. A
    /// monster without a Level comes out at level 1, IngoreHero adds a guard component only
    /// together with GuardMode, and equipment takes its equipment id from OrbValue.
    /// </summary>
    public static TheoryData<SpawnActorData, string> Families => new()
    {
        { new SpawnActorData { ActorType = ActorType.Bullet, MoveDistance = 3f }, "bullet life 0 0 3" },
        { new SpawnActorData { ActorType = ActorType.DamageZone, AppearCount = 1 }, "zone 0 1" },
        { new SpawnActorData { ActorType = ActorType.Ghost }, "ghost none" },
        { new SpawnActorData { ActorType = ActorType.Boss, Level = 4 }, "monster 4 no guard" },
        { new SpawnActorData { ActorType = ActorType.Monster, IngoreHero = true }, "monster 1 no guard" },
        { new SpawnActorData { ActorType = ActorType.Monster, GuardMode = true, IngoreHero = true }, "monster 1 guard True" },
        { new SpawnActorData { ActorType = ActorType.Equipment, OrbValue = 7 }, "equipment 7" },
        { new SpawnActorData { ActorType = ActorType.Orb, OrbValue = 5 }, "orb 5" },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void EachFamilyGetsItsComponentsAndIdRange(SpawnActorData data, string expected)
    {
        using var scene = new GameSceneFixture();
        // The direct call returns the entity at once, so no frame has to run here.
        var entity = scene.Resolve<HandleSpawnActorMessageSystem>().SpawnActor(data)!;
        var ids = scene.Resolve<CoreIdGenerator>();

        // Turning the family's own components into one string lets a single theory compare
        // families that share no component. The numbers are read back from the entity, not from
        // the request, so a value lost on the way shows up as a different text.
        var described = data.ActorType switch
        {
            ActorType.Bullet => $"bullet life {entity.logicSpawnBullet.AliveTime} {entity.logicSpawnBullet.BounceCount} {entity.logicSpawnBullet.MoveDistance}",
            ActorType.DamageZone => $"zone {entity.logicSpawnDamageZone.AliveTime} {entity.logicSpawnDamageZone.AppearCount}",
            ActorType.Ghost => entity.hasLogicSpawnGhost ? "ghost life" : "ghost none",
            ActorType.Monster or ActorType.Boss => $"monster {entity.logicSpawnMonster.Level} {(entity.hasLogicGuardMonster ? "guard " + entity.logicGuardMonster.IngoreHero : "no guard")}",
            ActorType.Equipment => $"equipment {entity.equipmentIdR.Value}",
            _ => $"orb {entity.logicSpawnOrb.OrbValue}",
        };
        Assert.Equal(expected, described);
        Assert.True(entity.hasLogicAttackData && entity.hasScale && entity.hasPosition && entity.hasRotation);
        switch (data.ActorType)
        {
            case ActorType.Monster or ActorType.Boss:
                Assert.True(entity.isMonster && ids.IsMonster(entity.coreId.Value));
                break;
            // Equipment is the family that carries no object type; its id has to fall in the range
            // IsGpe accepts.
            case ActorType.Equipment:
                Assert.False(entity.hasObjectType);
                Assert.True(ids.IsGpe(entity.coreId.Value));
                break;
            // Orbs are recognised by what they lack, neither the bullet nor the monster flag, and
            // by ids that begin one past the last bullet id.
            case ActorType.Orb:
                Assert.False(entity.isBullet || entity.isMonster);
                Assert.InRange(entity.coreId.Value, 34313, 50696);
                break;
            // Bullets, damage zones and ghosts arrive here: the three share the bullet flag and
            // the bullet id range.
            default:
                Assert.True(entity.isBullet && ids.IsBullet(entity.coreId.Value));
                break;
        }
    }

    [Fact]
    public void TheEntityKeepsItsOwnCopyOfTheAttackBuff()
    {
        using var scene = new GameSceneFixture();
        var buff = new AttackBuff { FreezeDuration = 2f };
        var entity = scene.Resolve<HandleSpawnActorMessageSystem>().SpawnActor(new SpawnActorData { ActorType = ActorType.Bullet, AttackBuff = buff })!;

        // Changed after the spawn on purpose: if the entity held the caller's object, the assert
        // would read 9 instead of 2.
        buff.FreezeDuration = 9f;

        Assert.Equal(2f, entity.logicAttackData.AttackBuff!.FreezeDuration);
    }

    [Fact]
    public void AHerosRequestWithoutABuffGivesEachSpawnARecordOfItsOwnWithTheHerosCriticalValues()
    {
        using var scene = new Ferrowind.Tests.Game.Enemies.MonsterScene();
        var hero = scene.Hero;
        var bullets = scene.Resolve<CoreContext>().GetGroup(CoreMatcher.Bullet);
        var given = new AttackBuff { FreezeDuration = 2f };
        // Naming the hero as owner is what brings its critical values into the spawn; the two
        // requests without a buff are otherwise identical, so a shared record between them would
        // be noticed.
        SpawnActorData Request(AttackBuff? buff) => new()
        {
            ActorType = ActorType.Bullet, ObjectType = ObjectType.Bullet_Monster_03, OwnerEntity = hero.Entity, OwnerActorType = ActorType.Hero,
            Position = hero.Transform.Position, AttackBuff = buff,
        };
        var bare = Request(null);
        var again = Request(null);
        var withBuff = Request(given);
        foreach (var request in new[] { bare, again, withBuff })
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
        scene.Host.Step(3);

        var buffs = bullets.GetEntities().Select(e => e.logicAttackData.AttackBuff!).ToArray();
        Assert.Equal(3, buffs.Length);
        Assert.Equal(3, buffs.Distinct().Count());
        // The caller's own buff must not end up on an entity. Its values do, through a copy, which
        // is why exactly one buff below has a FreezeDuration of 2.
        Assert.DoesNotContain(given, buffs);
        Assert.Equal(2, buffs.Count(b => b.CriticalChance == hero.Attribute.CriticalChance && b.CriticalRatio == hero.Attribute.CriticalRatio && b.FreezeDuration == 0f));
        Assert.Single(buffs, b => b.FreezeDuration == 2f);
        // The two the dispatcher armed handed their records over; posted again, a request gets a record of its own.
        Assert.Same(given, withBuff.AttackBuff);
        // Both requests were posted with a null buff, so finding their buffs on the entities shows
        // that the record is written back into the request object. A request therefore changes by
        // being posted.
        Assert.Contains(bare.AttackBuff, buffs);
        Assert.Contains(again.AttackBuff, buffs);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, bare);
        scene.Host.Step(3);
        // Removing the three known records leaves the one made for the second posting of the same
        // request. Reusing the first record would leave nothing here and Single would throw.
        var fourth = bullets.GetEntities().Select(e => e.logicAttackData.AttackBuff!).Except(buffs).Single();
        Assert.Same(fourth, bare.AttackBuff);
        Assert.Equal(hero.Attribute.CriticalChance, fourth.CriticalChance);
    }

    [Fact]
    public void AnAssetMonsterSpawnsOnceItsAssetLoadsAndNotWhenItsLevelWentMeanwhile()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step();
        var monsters = scene.Contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.ObjectR, CoreMatcher.Monster));
        var spawn = new SpawnMonsterDataR { MonsterId = (int)ObjectType.Monster_02_MoChong_1, Position = new Vector3(1f, 0f, 1f), Rotarion = Quaternion.Identity, Level = 3 };

        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnMonsterR, spawn);
        // The template has to load before the monster can exist, hence more frames than a bullet
        // needs.
        scene.Host.Step(4);
        var monster = monsters.GetSingleEntity()!;
        Assert.Equal((3, (int)ObjectType.Monster_02_MoChong_1), (monster.level.Value, monster.objectType.Value));
        Assert.False(monster.hasLogicSpawnActor);
        // The view is linked one frame after the entity is seen, so the scene object is checked
        // only after another step.
        scene.Host.Step();
        Assert.NotNull(scene.Contexts.sceneObject.GetEntityWithLinkedCore(monster.coreId.Value)!.objectInstance.Value);

        scene.Resolve<IResourceDestroyerR>().DestroyLevel();
        scene.Resolve<HandleSpawnActorMessageSystem>().SpawnMonsterR(spawn);
        // No frame runs between the request and this teardown, so the load finishes for a level
        // that is already gone. The first teardown above removed the earlier monster, which lets
        // the count below be exactly zero.
        scene.Resolve<IResourceDestroyerR>().DestroyLevel();
        scene.Host.Step(4);
        Assert.Equal(0, monsters.count);
    }

    /// <summary>
    /// A request the finished level made in its last frames (still queued, or passed on by the hero's dispatcher)
    /// creates nothing once the level is torn down; one made after the teardown still spawns.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ASpawnRequestStillOnItsWayWhenTheLevelGoesCreatesNothing(int framesBefore)
    {
        // With 0 frames the requests are still in the queue when the level goes; with 1 they have
        // left it but have not yet become entities.
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var hero = scene.WaitForMainHero();
        // Despite its name the group takes in any entity with an id and an object type that is not
        // a hero, so a monster from the second request would be caught too.
        var orbs = scene.Contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.ObjectType).NoneOf(CoreMatcher.Hero));
        SpawnActorData Gold() => new() { ActorType = ActorType.Orb, ObjectType = ObjectType.Orb_Gold, OrbValue = 3, OwnerEntity = hero.Entity, Position = hero.Transform.Position + Vector3.UnitX };
        var monster = new SpawnMonsterDataR { MonsterId = (int)ObjectType.Monster_02_MoChong_1, Position = new Vector3(1f, 0f, 1f), Rotarion = Quaternion.Identity, Level = 1 };
        var destroyer = scene.Resolve<IResourceDestroyerR>();
        // Clears what the run has spawned so far, so that the group starts out empty.
        destroyer.DestroyLevel();
        scene.Host.Step(2);

        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, Gold());
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnMonsterR, monster);
        scene.Host.Step(framesBefore);
        destroyer.DestroyLevel();
        // Six frames exceed the three or four a spawn takes in these tests, so a late arrival
        // would have shown up.
        scene.Host.Step(6);
        Assert.Empty(orbs.GetEntities().Select(e => (ObjectType)e.objectType.Value));
        Assert.Null(Ferrowind.Engine.Objects.GameObject.Find("Orb_Gold"));

        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, Gold());
        scene.Host.Step(3);
        Assert.Equal([ObjectType.Orb_Gold], orbs.GetEntities().Select(e => (ObjectType)e.objectType.Value));
    }

    [Fact]
    public void ASpawnWhoseIdRangeIsFullCreatesNothing()
    {
        using var scene = new GameSceneFixture();
        var spawner = scene.Resolve<HandleSpawnActorMessageSystem>();
        var before = scene.Contexts.core.count;

        // Nine chests against nine heroes: chests are not bound by the small hero range, while the
        // hero range holds eight ids and refuses the ninth request with null.
        var made = Enumerable.Range(0, 9).Select(_ => spawner.SpawnActor(new SpawnActorData { ActorType = ActorType.Chest })).ToList();
        var heroes = Enumerable.Range(0, 9).Select(_ => spawner.SpawnActor(new SpawnActorData { ActorType = ActorType.Hero })).ToList();

        Assert.All(made, Assert.NotNull);
        Assert.Equal(8, heroes.Count(h => h is not null));
        Assert.Null(heroes[^1]);
        // 9 chests and 8 heroes make 17 new entities. An eighteenth would mean that the refused
        // spawn left a half-built entity behind.
        Assert.Equal(before + 9 + 8, scene.Contexts.core.count);
    }

    [Fact]
    public void TheLaunchsHeroIsTheOneSpawned()
    {
        using var scene = new GameSceneFixture(launch: new Ferrowind.Game.App.GameLaunch(Hero: "hero_3"));

        scene.Host.Step(2);

        Assert.Equal((int)ObjectType.Hero_3, scene.Contexts.core.GetGroup(CoreMatcher.Hero).GetSingleEntity()!.objectType.Value);
    }
}
