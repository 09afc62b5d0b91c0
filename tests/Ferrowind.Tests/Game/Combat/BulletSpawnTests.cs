/*
 * Follows projectiles from a posted TryToSpawnActor message to their end, inside a full hero scene
 * rather than with hand-built parts. A test opens its own HeroScene, fills in a SpawnActorData,
 * posts it to the message centre, then steps the scene until the director, the entity group or a
 * victim shows the expected change. The message centre and WorldManager are reached through static
 * instances, so the scene is held in a using declaration and closed before the test returns.
 * Nothing happens between steps, so checks made after a post must first let the scene run.
 */
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.Heroes;
using R3;

namespace Ferrowind.Tests.Game.Combat;

/// <summary>Projectiles requested as the game requests them, in the game scene: the whole road from the request to the end.</summary>
[Collection(EngineCollection.Name)]
public sealed class BulletSpawnTests
{
    [Fact]
    public void AHerosShotGoesThroughTheDispatcherBecomesAnEntityWithItsViewFliesHitsAndDespawns()
    {
        using var scene = new HeroScene("Hero_2");
        scene.Hero.CutsceneMode = true;
        var monster = scene.Monster(new Vector3(0f, 0f, 5f));
        var amended = 0;
        scene.Hero.ContinuedAttackBuffAmending += (_, _) => amended++;
        var passedOn = new List<SpawnActorData>();
        var destroyed = new List<uint>();
        // The handler keeps the payload reference itself, so the later Assert.Same can show that
        // the very object posted is the one handed on, not a copy of it.
        using var passing = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActorWhitContinuedBuff).Subscribe(m => passedOn.Add(m.DataAs<SpawnActorData>()!));
        // Both subscriptions are declared after the scene, so they are disposed before it, in
        // reverse order.
        using var ending = MessageCenter.Instance.ObserveOn(LogicMessageType.BulletDestroy).Subscribe(m => destroyed.Add(m.DataAs<uint>()));
        var bullets = scene.Scene.Contexts.core.GetGroup(CoreMatcher.Bullet);
        var request = new SpawnActorData
        {
            ObjectType = ObjectType.Bullet_Hero_Girl01_Skill_A,
            ActorType = ActorType.Bullet,
            OwnerEntity = scene.Hero.Entity,
            OwnerActorType = ActorType.Hero,
            ParentEntity = scene.Hero.Entity,
            ParentActorType = ActorType.Hero,
            Position = scene.Hero.Transform.Position + new Vector3(0f, 0.5f, 1f),
            Rotation = Quaternion.Identity,
            HurtValue = 37,
            AttackBuff = new AttackBuff(),
        };

        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
        // StepUntil gives up at the limit of 4, so a request that is not served promptly fails
        // here instead of stalling the test.
        Assert.True(scene.StepUntil(() => WorldManager.Instance.BulletDirector!.GetAllBullets().Count == 1, 4));

        Assert.Same(request, Assert.Single(passedOn));
        Assert.Equal(1, amended);
        var entity = Assert.Single(bullets.GetEntities());
        var bullet = WorldManager.Instance.BulletDirector!.GetAllBullets()[0];
        Assert.Same(entity, bullet.Entity);
        Assert.Same(scene.Hero, bullet.OwnerActor);
        Assert.Equal(37, bullet.AttackHandler!.PendingAttackData.HurtValue);
        Assert.NotEqual(0u, (uint)bullet.AttackHandler.PendingAttackData.UniqueId);
        // Taken before the steps as the baseline. The request's identity rotation faces +z, so
        // flight shows as growth in Z.
        var start = bullet.Transform.Position;
        scene.Host.Step(3);
        Assert.True(bullet.Transform.Position.Z > start.Z + 0.5f);

        Assert.True(scene.StepUntil(() => monster.HitValues.Count > 0, 30));
        // Comparing the whole list also proves that the shot struck once: a second hit would add
        // another 37.
        Assert.Equal([37], monster.HitValues);
        // The id must be read now, because the projectile is destroyed by the time it is compared
        // with the BulletDestroy payload.
        var id = bullet.UniqueId;
        Assert.True(scene.StepUntil(() => bullets.count == 0, 60));
        // The variable still holds a reference, so this passes only through the engine's own
        // equality, under which a destroyed object equals null. Assert.Null would test the
        // reference instead.
        Assert.True(bullet == null);
        scene.Host.Step(2);
        Assert.Equal([id], destroyed);
        Assert.Empty(WorldManager.Instance.BulletDirector!.GetAllBullets());
    }

    [Fact]
    public void ShotsTakenFromTheCentresSparesServeOneAnotherOnceSpawnedAndEachFliesWithItsOwnValues()
    {
        using var scene = new HeroScene("Hero_2");
        scene.Hero.CutsceneMode = true;
        var center = MessageCenter.Instance;
        var bullets = scene.Scene.Contexts.core.GetGroup(CoreMatcher.Bullet);
        // Compares by reference, so the set counts distinct instances whatever values their fields
        // hold at the time.
        var requests = new HashSet<SpawnActorData>(ReferenceEqualityComparer.Instance);
        for (var shot = 0; shot < 3; shot++)
        {
            var request = center.TakePayload<SpawnActorData>();
            requests.Add(request);
            // From the second round on this also shows that a reused record returns with its
            // defaults restored. The fields set below would otherwise carry over from the shot
            // before.
            Assert.Null(request.AttackBuff);
            Assert.Equal(1, request.Level);
            request.ObjectType = ObjectType.Bullet_Hero_Girl01_Skill_A;
            request.ActorType = ActorType.Bullet;
            request.OwnerEntity = scene.Hero.Entity;
            request.OwnerActorType = ActorType.Hero;
            request.Position = scene.Hero.Transform.Position + new Vector3(shot - 1f, 0.5f, 1f);
            request.Rotation = Quaternion.Identity;
            request.HurtValue = 10 + shot;
            center.PostMessage(LogicMessageType.TryToSpawnActor, request);
            // Waiting here lets the centre finish with the record before the next round takes one.
            // Posting all three without stepping would need three records at once. The count also
            // requires the earlier shots to be still in flight.
            Assert.True(scene.StepUntil(() => bullets.count == shot + 1, 4));
        }

        // One record served the three requests, and each shot is its own: its damage, its place, its own buff.
        Assert.Single(requests);
        // Sorted by damage so that the check does not depend on the order in which the director
        // lists its bullets.
        var shots = WorldManager.Instance.BulletDirector!.GetAllBullets().OrderBy(b => b.AttackHandler!.PendingAttackData.HurtValue).ToList();
        Assert.Equal([10, 11, 12], shots.Select(b => b.AttackHandler!.PendingAttackData.HurtValue));
        // The requests carried no buff, so three distinct ones mean that a fresh buff was made for
        // each shot.
        Assert.Equal(3, shots.Select(b => b.AttackHandler!.PendingAttackData.AttackBuff).Distinct().Count());
        Assert.All(shots, b => Assert.Same(scene.Hero, b.OwnerActor));
    }

    [Fact]
    public void AMonstersShotHitsTheHeroAndNoMonster()
    {
        using var scene = new HeroScene("Hero_1");
        scene.Hero.CutsceneMode = true;
        // The hero dodges by chance otherwise, as the random draws before this test fall.
        scene.Hero.Attribute.MissChance = 0f;
        scene.Hero.Attribute.AdditionMissChance = 0f;
        // With the hero at the origin, this monster stands between the muzzle, 4 units behind the
        // hero, and the hero, so the shot has to pass it.
        var bystander = scene.Monster(new Vector3(0f, 0f, -2f));
        var before = scene.Hero.Attribute.Health.Hp;
        var from = scene.Hero.Transform.Position + new Vector3(0f, 0.5f, -4f);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = ObjectType.Bullet_Monster_03,
            ActorType = ActorType.Bullet,
            Position = from,
            Rotation = Quaternions.LookRotation(Vector3.UnitZ, Vector3.UnitY),
            HurtValue = 12,
        });

        Assert.True(scene.StepUntil(() => scene.Hero.Attribute.Health.Hp < before, 90));
        // The loss must equal the requested 12 exactly: neither reduced on the way nor dealt
        // twice.
        Assert.Equal(12, before - scene.Hero.Attribute.Health.Hp);
        Assert.Empty(bystander.HitValues);
    }
}
