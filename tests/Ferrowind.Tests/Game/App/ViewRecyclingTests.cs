using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Items;
using Ferrowind.Tests.Game.Combat;
using Ferrowind.Tests.Game.Enemies;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Game.App;

/// <summary>
/// Projectile and orb views are recycled below the game: a gone one is destroyed to the game, and the next view of
/// its kind may be the same scene object, which is then in every field the game reads what a fresh copy is.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ViewRecyclingTests
{
    private static SpawnActorData Shot(HeroScene scene) => new()
    {
        ObjectType = ObjectType.Bullet_Hero_Girl01_Skill_A,
        ActorType = ActorType.Bullet,
        OwnerEntity = scene.Hero.Entity,
        OwnerActorType = ActorType.Hero,
        ParentEntity = scene.Hero.Entity,
        ParentActorType = ActorType.Hero,
        Position = scene.Hero.Transform.Position + new Vector3(0f, 0.5f, 1f),
        Rotation = Quaternion.Identity,
        HurtValue = 10,
        AttackBuff = new AttackBuff(),
    };

    private static void AssertGoneToTheGame(GameObject view, SceneObjectContext twins)
    {
        Assert.False(view.ActiveInHierarchy);
        Assert.True(view == null);
        Assert.DoesNotContain(view, GameLoop.Current!.Scenes.FindComponents<Transform>(true).Select(t => t.GameObject));
        Assert.DoesNotContain(twins.GetEntities(), twin => twin.hasObjectInstance && ReferenceEquals((twin.objectInstance.Value as BaseObject)?.View?.GameObject, view));
    }

    [Fact]
    public void AGoneProjectilesViewIsGoneToTheGameAndTheNextProjectileOfItsKindFliesInItAsInAFreshCopy()
    {
        using var scene = new HeroScene("Hero_2");
        scene.Hero.CutsceneMode = true;
        var director = WorldManager.Instance.BulletDirector!;
        var bullets = scene.Scene.Contexts.core.GetGroup(CoreMatcher.Bullet);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, Shot(scene));
        Assert.True(scene.StepUntil(() => director.GetAllBullets().Count == 1, 4));
        var first = director.GetAllBullets()[0];
        var view = first.GameObject;
        Assert.True(scene.StepUntil(() => bullets.count == 0, 120));
        scene.Host.Step(2);
        AssertGoneToTheGame(view, scene.Scene.Contexts.sceneObject);
        Assert.True(GameObject.RecycledCopies > 0);

        // Two of the kind at once: one in the recycled view, one in a fresh copy, flying side by side.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, Shot(scene));
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, Shot(scene));
        Assert.True(scene.StepUntil(() => director.GetAllBullets().Count == 2, 4));
        var pair = director.GetAllBullets().ToArray();
        var reused = Assert.Single(pair, b => ReferenceEquals(b.GameObject, view));
        var fresh = Assert.Single(pair, b => !ReferenceEquals(b.GameObject, view));
        Assert.NotEqual(reused.UniqueId, first.UniqueId);
        for (var frame = 0; frame < 12 && bullets.count == 2; frame++)
        {
            EffectParity.AssertSame(fresh.GameObject, reused.GameObject);
            scene.Host.Step();
        }
        Assert.True(scene.StepUntil(() => bullets.count == 0, 120));
    }

    [Fact]
    public void AnOrbInARecycledViewPopsUpFliesAndDeliversAsAFreshOne()
    {
        using var scene = new MonsterScene();
        Orb Spawn()
        {
            var before = GameLoop.Current!.Scenes.FindComponents<Orb>(false);
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
            {
                ObjectType = ObjectType.Orb_Exp,
                ActorType = ActorType.Orb,
                Position = scene.Hero.Transform.Position + new Vector3(4f, 0f, 0f),
                Rotation = Quaternion.Identity,
                OwnerEntity = scene.Hero.Entity,
                OrbValue = 1,
            });
            Orb? made = null;
            Assert.True(scene.StepUntil(() => (made = GameLoop.Current!.Scenes.FindComponents<Orb>(false).FirstOrDefault(o => !before.Contains(o))) is not null, 10));
            return made!;
        }
        var experience = scene.Hero.Attribute.Exp;
        var orb = Spawn();
        var view = orb.GameObject;
        Assert.True(scene.StepUntil(() => orb == null, 300));
        scene.Host.Step(2);
        AssertGoneToTheGame(view, scene.Contexts.sceneObject);
        Assert.True(scene.StepUntil(() => scene.Hero.Attribute.Exp != experience, 30));
        var delivered = scene.Hero.Attribute.Exp - experience;

        var again = Spawn();
        Assert.Same(view, again.GameObject);
        var fresh = Spawn();
        Assert.NotSame(view, fresh.GameObject);
        Assert.Equal((1, OrbType.Exp), (again.Value, again.OrbType));
        Assert.True(scene.StepUntil(() => again == null && fresh == null, 300));
        // Each hands its value over through the messages, which land a few frames after it went.
        Assert.True(scene.StepUntil(() => scene.Hero.Attribute.Exp - experience == 3 * delivered, 30), $"{scene.Hero.Attribute.Exp - experience} of {3 * delivered}");
        Assert.Equal(3 * delivered, scene.Hero.Attribute.Exp - experience);
    }
}
