/*
 * Checks two inventory items that act through spawn requests: one posts its own request when the
 * hero is hurt, the other amends requests passing through. Both tests add the item to a HeroScene
 * hero, subscribe to the message they expect, trigger it and step the scene before reading what
 * was collected.
 */
#pragma warning disable CS0612 // the guardians are kinds marked obsolete
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Tests.Game.Heroes;
using R3;

namespace Ferrowind.Tests.Game.Items;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because they share
/// MessageCenter.Instance and WorldManager.Instance.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RoleItemTests
{
    [Fact]
    public void AGuardianAnswersASurvivedHitAndNeitherTheKillingHitNorAHitOfNothing()
    {
        using var scene = new HeroScene("Hero_1");
        var hero = scene.Hero;
        // A Chance of 1 makes the answer certain; the ratio and duration reappear in the checks
        // below.
        var settings = ItemTestSettings.With("""{ "_attributeYuLeiWanShenLing": { "Chance": 1, "DamageRatio": 0.5, "Duration": 4 } }""");
        WorldManager.Instance.WorldData!.ItemSettings = settings;
        // The inventory takes the settings here, so this comes before the item is added.
        hero.Inventory!.Init(hero, settings);
        hero.Inventory.AddItem(ItemType.YuLeiWanShenLing_29, 1, ActiveItemType.None, false);
        var orbits = new List<SpawnActorData>();
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActor)
            .Subscribe(m => { if (m.Data is SpawnActorData { ObjectType: ObjectType.DamageZone_OrbitThunderBall_YuLeiWanShenLing } d) orbits.Add(d); });
        var health = hero.Attribute.Health;

        void Hit(int hurt)
        {
            hero.ApplyPendingDamage(new AttackData { HurtValue = hurt }, new DamageResult());
            scene.Host.Step(2);
        }

        Hit(10);
        var orbit = Assert.Single(orbits);
        Assert.Equal((4f, ObjectType.DamageZone_OrbitThunderBall_YuLeiWanShenLing), (orbit.AliveTime, orbit.ObjectType));
        // Half of skill A's damage, cut to a whole number and at least 1: 25 would give 12, and 1
        // would give 1.
        Assert.Equal(Math.Max(1, (int)(0.5f * hero.Attribute.Skill_A_Param.HurtValue)), orbit.HurtValue);
        Hit(0);
        // The damage equals the hit points read at this call, enough to kill, and the orbit count
        // must stay at one.
        Hit(health.Hp);
        Assert.Single(orbits);
    }

    [Fact]
    public void AMirrorAmendsOnlyTheRequestsItsOwnHeroOwnsAndEveryRequestGoesOn()
    {
        using var scene = new HeroScene("Hero_2");
        var hero = scene.Hero;
        hero.Inventory!.AddItem(ItemType.ZhuQueJing_54, 3, ActiveItemType.None, false);
        var passed = new List<SpawnActorData>();
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.TryToSpawnActorWhitContinuedBuff)
            .Subscribe(m => { if (m.Data is SpawnActorData d) passed.Add(d); });
        // A bare entity is enough, as it only has to be an owner other than the hero.
        var enemy = scene.Scene.Contexts.core.CreateEntity();
        var own = new SpawnActorData { ObjectType = ObjectType.Invalid, OwnerEntity = hero.Entity, OwnerActorType = hero.ActorType };
        var foreign = new SpawnActorData { ObjectType = ObjectType.Invalid, OwnerEntity = enemy, OwnerActorType = Ferrowind.Game.Entities.Catalogues.ActorType.Monster };
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, own);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, foreign);
        scene.Host.Step(3);

        // Both requests must come out under the second message type, amended or not.
        Assert.Contains(own, passed);
        Assert.Contains(foreign, passed);
        var settings = hero.Inventory.Settings.AttributeZhuQueJing;
        // Computed with the same three copies that were added above, so the stacking rule is
        // applied and not a fixed number.
        var expected = hero.Inventory.Settings.StackValue(settings.HealRatio, settings.AdditionHealRatio, settings.AdditionHealRatioOverLimit, 3);
        // Read from the posted object itself, so the mirror has to write its buff into that
        // request.
        Assert.Equal(expected, own.AttackBuff!.Param_ZhuQueJing!.HealRatio, 5);
        Assert.Null(foreign.AttackBuff?.Param_ZhuQueJing);
    }
}
