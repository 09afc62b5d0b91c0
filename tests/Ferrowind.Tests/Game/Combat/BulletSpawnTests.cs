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
        using var passing = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActorWhitContinuedBuff).Subscribe(m => passedOn.Add(m.DataAs<SpawnActorData>()!));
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
        Assert.True(scene.StepUntil(() => WorldManager.Instance.BulletDirector!.GetAllBullets().Count == 1, 4));

        Assert.Same(request, Assert.Single(passedOn));
        Assert.Equal(1, amended);
        var entity = Assert.Single(bullets.GetEntities());
        var bullet = WorldManager.Instance.BulletDirector!.GetAllBullets()[0];
        Assert.Same(entity, bullet.Entity);
        Assert.Same(scene.Hero, bullet.OwnerActor);
        Assert.Equal(37, bullet.AttackHandler!.PendingAttackData.HurtValue);
        Assert.NotEqual(0u, (uint)bullet.AttackHandler.PendingAttackData.UniqueId);
        var start = bullet.Transform.Position;
        scene.Host.Step(3);
        Assert.True(bullet.Transform.Position.Z > start.Z + 0.5f);

        Assert.True(scene.StepUntil(() => monster.HitValues.Count > 0, 30));
        Assert.Equal([37], monster.HitValues);
        var id = bullet.UniqueId;
        Assert.True(scene.StepUntil(() => bullets.count == 0, 60));
        Assert.True(bullet == null);
        scene.Host.Step(2);
        Assert.Equal([id], destroyed);
        Assert.Empty(WorldManager.Instance.BulletDirector!.GetAllBullets());
    }

    [Fact]
    public void AMonstersShotHitsTheHeroAndNoMonster()
    {
        using var scene = new HeroScene("Hero_1");
        scene.Hero.CutsceneMode = true;
        // The hero dodges by chance otherwise, as the random draws before this test fall.
        scene.Hero.Attribute.MissChance = 0f;
        scene.Hero.Attribute.AdditionMissChance = 0f;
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
        Assert.Equal(12, before - scene.Hero.Attribute.Health.Hp);
        Assert.Empty(bystander.HitValues);
    }
}
