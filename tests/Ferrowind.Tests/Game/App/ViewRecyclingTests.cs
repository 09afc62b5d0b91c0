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
    private static SpawnActorData Request(HeroScene scene, ObjectType kind, ActorType actor) => new()
    {
        ObjectType = kind,
        ActorType = actor,
        OwnerEntity = scene.Hero.Entity,
        OwnerActorType = ActorType.Hero,
        ParentEntity = actor == ActorType.Bullet ? scene.Hero.Entity : null,
        ParentActorType = ActorType.Hero,
        Position = scene.Hero.Transform.Position + new Vector3(0f, 0.5f, 1f),
        Rotation = Quaternion.Identity,
        HurtValue = 10,
        AttackBuff = new AttackBuff(),
    };

    // The entity views of that kind now under the views' root.
    private static GameObject[] Views(ObjectType kind) =>
        GameObject.Find("__object__")!.GetComponentsInChildren<ObjectView>(true).Select(v => v.GameObject).Where(v => v.Name == kind.ToString()).ToArray();

    private static void AssertGoneToTheGame(GameObject view, SceneObjectContext twins)
    {
        Assert.False(view.ActiveInHierarchy);
        Assert.True(view == null);
        Assert.DoesNotContain(view, GameLoop.Current!.Scenes.FindComponents<Transform>(true).Select(t => t.GameObject));
        Assert.DoesNotContain(twins.GetEntities(), twin => twin.hasObjectInstance && ReferenceEquals((twin.objectInstance.Value as BaseObject)?.View?.GameObject, view));
    }

    [Theory]
    [InlineData(ObjectType.Bullet_Hero_Girl01_Skill_A, ActorType.Bullet)]
    [InlineData(ObjectType.DamageZone_Boom_Scheleton, ActorType.DamageZone)]
    public void AGoneViewIsGoneToTheGameAndTheNextOfItsKindPlaysInItAsInAFreshCopy(ObjectType kind, ActorType actor)
    {
        using var scene = new HeroScene("Hero_2");
        scene.Hero.CutsceneMode = true;
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, Request(scene, kind, actor));
        GameObject[] made = [];
        Assert.True(scene.StepUntil(() => (made = Views(kind)).Length == 1, 4));
        var view = made[0];
        var handle = view.GetComponent<ObjectView>()!.KeptHandle;
        Assert.NotNull(handle);
        Assert.True(scene.StepUntil(() => view == null, 600));
        scene.Host.Step(2);
        AssertGoneToTheGame(view, scene.Scene.Contexts.sceneObject);
        Assert.True(GameObject.RecycledCopies > 0);

        // Two of the kind at once: one in the recycled view, one in a fresh copy, side by side.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, Request(scene, kind, actor));
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, Request(scene, kind, actor));
        Assert.True(scene.StepUntil(() => (made = Views(kind)).Length == 2, 4));
        var reused = Assert.Single(made, v => ReferenceEquals(v, view));
        var fresh = Assert.Single(made, v => !ReferenceEquals(v, view));
        // The recycled view links through the handle it kept; the fresh copy has one of its own.
        Assert.Same(handle, reused.GetComponent<ObjectView>()!.KeptHandle);
        Assert.NotSame(handle, fresh.GetComponent<ObjectView>()!.KeptHandle);
        Assert.Contains(scene.Scene.Contexts.sceneObject.GetEntities(), twin => twin.hasObjectInstance && ReferenceEquals(twin.objectInstance.Value, handle));
        for (var frame = 0; frame < 12 && reused && fresh; frame++)
        {
            EffectParity.AssertSame(fresh, reused);
            scene.Host.Step();
        }
        Assert.True(scene.StepUntil(() => reused == null && fresh == null, 600));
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
        // Its first life changes its fly record; the next life starts from a new record all the same.
        orb.FlyParam.FlyToTargetSpeed = 12f;
        orb.FlyParam.FlyIdleCurve.AddKey(new Ferrowind.Engine.Curves.Keyframe(0.5f, 2f));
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
        // The orb itself is kept and reset, not made anew; its record reads as a fresh copy's.
        Assert.Same(orb, again);
        Assert.NotSame(again.FlyParam, fresh.FlyParam);
        Assert.Equal(FlyRecord(fresh), FlyRecord(again));
        Assert.Equal(FlyRecord(new Orb.FlyParameter()), FlyRecord(again));
        // Each life moves its own way with the machine's states shared, and needs neither colliders nor an animator.
        foreach (var life in new[] { again, fresh })
        {
            Assert.NotNull(life.MoveController);
            Assert.Null(life.CollisionController);
            Assert.Null(life.AnimatorController);
        }
        scene.Host.Step();
        Assert.NotSame(again.Machine, fresh.Machine);
        Assert.Same(again.Machine!.FlyToAir, fresh.Machine!.FlyToAir);
        Assert.True(scene.StepUntil(() => again == null && fresh == null, 300));
        // Each hands its value over through the messages, which land a few frames after it went.
        Assert.True(scene.StepUntil(() => scene.Hero.Attribute.Exp - experience == 3 * delivered, 30), $"{scene.Hero.Attribute.Exp - experience} of {3 * delivered}");
        Assert.Equal(3 * delivered, scene.Hero.Attribute.Exp - experience);
    }

    // A fly record's values and the keys of its curves.
    private static string FlyRecord(Orb orb) => FlyRecord(orb.FlyParam);

    private static string FlyRecord(Orb.FlyParameter fly) => string.Join(" ", fly.FlyToAirRange, fly.FlyToAirDuration, fly.FlyIdleInterval, fly.FlyIdleHeightOffset, fly.FlyToTargetSpeed,
        Keys(fly.FlyToAirCurve), Keys(fly.FlyToAirUpOffsetCurve), Keys(fly.FlyIdleCurve), Keys(fly.FlyToTargetCurve));

    private static string Keys(Ferrowind.Engine.Curves.AnimationCurve curve) => string.Join(",", curve.Keys.ToArray().Select(k => $"{k.Time}:{k.Value}"));
}
