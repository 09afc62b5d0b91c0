#pragma warning disable CS0612 // the skill point is an item kind of its own
using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Items;

/// <summary>Loot orbs in the game scene: spawned through the real requests, flown by their machine, delivered by message.</summary>
[Collection(EngineCollection.Name)]
public sealed class OrbTests
{
    private const float Frame = 1f / 60f;

    private static Orb[] Orbs() => GameLoop.Current!.Scenes.FindComponents<Orb>(false);

    private static string StateOf(Orb orb) => orb.Machine?.GetCurStateName() ?? "None";

    /// <summary>Posts the spawn request a dying monster posts and steps until its orb's view exists.</summary>
    private static Orb Spawn(MonsterScene scene, ObjectType kind, Vector3 offset, int value)
    {
        var before = Orbs();
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = kind,
            ActorType = ActorType.Orb,
            Position = scene.Hero.Transform.Position + offset,
            Rotation = Quaternion.Identity,
            OwnerEntity = scene.Hero.Entity,
            OrbValue = value,
        });
        Orb? made = null;
        Assert.True(scene.StepUntil(() => (made = Orbs().FirstOrDefault(o => !before.Contains(o))) is not null, 10));
        return made!;
    }

    /// <summary>Seconds, in frames of the fixed step, until the orb leaves <paramref name="state"/>, from when it is in it.</summary>
    private static float TimeIn(MonsterScene scene, Orb orb, string state, int limit = 600)
    {
        Assert.True(scene.StepUntil(() => StateOf(orb) == state, limit));
        var frames = 0;
        while (StateOf(orb) == state && frames < limit)
        {
            scene.Host.Step();
            frames++;
        }
        return frames * Frame;
    }

    [Fact]
    public void AnExpOrbOfADyingMonsterPopsUpWithinATenthOfASecondFliesAndRaisesTheHerosExperience()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 6f), a =>
        {
            a.DropParam.Exp = 5;
            a.DropParam.Gold = 0;
        });
        scene.Host.Step(5);
        var exp = scene.Hero.Attribute.Exp;
        enemy.InstantDeath();
        Orb? orb = null;
        Assert.True(scene.StepUntil(() => (orb = Orbs().FirstOrDefault(o => o.OrbType == OrbType.Exp)) is not null, 200), enemy.StateMachine?.GetCurStateName());

        // A tenth of a second's move, give or take the fixed steps it is driven by.
        Assert.InRange(TimeIn(scene, orb!, "FlyToAir"), 0f, 0.1f + 2 * Frame);
        Assert.Equal(0.5f, orb!.FlyParam.FlyToAirDuration);
        Assert.True(scene.StepUntil(() => scene.Hero.Attribute.Exp != exp, 120));
        Assert.Equal(exp + 5, scene.Hero.Attribute.Exp);
        Assert.False(orb.GameObject.ActiveSelf);
    }

    [Fact]
    public void AGoldOrbHoversWhileAMonsterLivesAndFliesOnceTheLastOneDies()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 12f));
        scene.Host.Step(5);
        var gold = scene.Hero.Attribute.Gold;
        var orb = Spawn(scene, ObjectType.Orb_Gold, new Vector3(3f, 0f, 0f), 4);

        // The full pop-up: half a second, then hovering for good while the monster lives.
        Assert.InRange(TimeIn(scene, orb, "FlyToAir"), 0.5f - Frame, 0.5f + 3 * Frame);
        scene.Host.Step(120);
        Assert.Equal("FlyIdle", StateOf(orb));
        Assert.Equal(gold, scene.Hero.Attribute.Gold);

        enemy.InstantDeath();
        Assert.True(scene.StepUntil(() => scene.Hero.Attribute.Gold == gold + 4, 60));
    }

    [Fact]
    public void AnOrbFifteenUnitsAwayArrivesHalfASecondAfterItLeavesWhereverTheHeroGoes()
    {
        using var scene = new MonsterScene();
        var orb = Spawn(scene, ObjectType.Orb_Exp, new Vector3(15f, 0f, 0f), 1);
        orb.FlyParam.FlyToAirRange = 0f;
        orb.FlyParam.FlyIdleHeightOffset = 0f;
        Assert.True(scene.StepUntil(() => StateOf(orb) == "FlyToTarget", 60));
        var hero = scene.Hero.Transform;
        var start = Vector3.Distance(orb.Transform.Position, hero.Position);
        var frames = 0;
        while (StateOf(orb) == "FlyToTarget" && frames < 120)
        {
            // The hero runs off sideways mid-flight; the flight keeps the time taken when it left.
            if (frames == 10)
                hero.Position += new Vector3(0f, 0f, 8f);
            scene.Host.Step();
            frames++;
        }
        Assert.InRange(start, 14.9f, 15.1f);
        Assert.InRange(frames * Frame, 0.5f - Frame, 0.5f + 3 * Frame);
        Assert.False(orb.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHeroThatDiesWhileAnOrbFliesReceivesNothing()
    {
        using var scene = new MonsterScene();
        var orb = Spawn(scene, ObjectType.Orb_Exp, new Vector3(15f, 0f, 0f), 3);
        var delivered = 0;
        MessageCenter.Instance.Register(LogicMessageType.TryAddHeroExp, _ => delivered++);
        Assert.True(scene.StepUntil(() => StateOf(orb) == "FlyToTarget", 60));
        scene.Hero.CutsceneMode = false;
        scene.Hero.InstantDeath();
        scene.Host.Step(60);
        Assert.False(scene.Hero.IsAlive);

        // It finished where the hero fell, delivering nothing (the level's clean-up may take it meanwhile).
        Assert.NotEqual("FlyToTarget", StateOf(orb));
        Assert.Equal(0, delivered);
    }

    [Fact]
    public void AnOrbThatPopsUpAgainAfterAResetTakesAsLongAsTheFirstTime()
    {
        using var scene = new MonsterScene();
        var orb = Spawn(scene, ObjectType.Orb_Exp, new Vector3(15f, 0f, 0f), 1);
        var first = TimeIn(scene, orb, "FlyToAir");
        orb.ResetLogic();
        Assert.Equal(0, orb.Value);
        var second = TimeIn(scene, orb, "FlyToAir");

        Assert.Equal(first, second, 3);
        Assert.Equal(0.5f, orb.FlyParam.FlyToAirDuration);
    }

    [Fact]
    public void APopUpIsNeverBelowWhereTheOrbStartedAndAnHpOrbHealsOnArrival()
    {
        using var scene = new MonsterScene();
        scene.Hero.Attribute.Health.ReduceHp(30, null, Ferrowind.Game.Entities.HpChangedReasonFlag.None);
        var hp = scene.Hero.Attribute.Health.Hp;
        var orb = Spawn(scene, ObjectType.Orb_Hp, new Vector3(4f, 0f, 0f), 20);
        var floor = orb.Transform.Position.Y;
        var lowest = float.MaxValue;
        while (StateOf(orb) is "Idle" or "FlyToAir")
        {
            lowest = MathF.Min(lowest, orb.Transform.Position.Y);
            scene.Host.Step();
        }
        Assert.True(lowest >= floor - 1e-4f);
        Assert.True(scene.StepUntil(() => scene.Hero.Attribute.Health.Hp == hp + 20, 120));
    }

    [Theory]
    [InlineData(GameModeR.Adventure, true)]
    [InlineData(GameModeR.Survive, false)]
    public void ASkillCardCountsDownOnlyInAnAdventureRunAndDeliversIntoTheMatchingMap(GameModeR mode, bool temporary)
    {
        using var scene = new MonsterScene();
        WorldManager.Instance.InGameDataR!.SetGameModeR(mode);
        var hero = scene.Hero.Transform;
        var home = hero.Position;
        hero.Position += new Vector3(0f, 0f, 40f);
        var before = Orbs();
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = ObjectType.Item_SkillPoint,
            ActorType = ActorType.Orb,
            Position = home,
            Rotation = Quaternion.Identity,
            OwnerEntity = scene.Hero.Entity,
        });
        SkillCard? card = null;
        Assert.True(scene.StepUntil(() => (card = Orbs().OfType<SkillCard>().FirstOrDefault(o => !before.Contains(o))) is not null, 10));
        card!.SetTimer(10f);
        card._duration = 10f;
        Assert.Equal(temporary, card.SkillItemInfo.IsTempSkillItem);
        Assert.Equal(temporary, WorldManager.Instance.InGameDataR!.SkillCardTimerDatas.Contains(card));

        // The countdown runs while the card hovers.
        Assert.True(scene.StepUntil(() => card.Machine?.GetCurStateName() == "FlyIdle", 60));
        scene.Host.Step(9 * 60);
        Assert.Equal("FlyIdle", card.Machine!.GetCurStateName());
        if (temporary)
            Assert.InRange(card.Timer, 0.5f, 1.5f);
        else
            Assert.Equal(10f, card.Timer);
        // The hero walks up under the card, which hovers well above the ground.
        hero.Position = card.Transform.Position with { Y = home.Y };
        Assert.True(scene.StepUntil(() => !card.GameObject.ActiveSelf, 60));
        scene.Host.Step(2);


        var item = temporary ? scene.Hero.Inventory!.GetTempItem(ItemType.SkillPoint) : scene.Hero.Inventory!.GetItem(ItemType.SkillPoint);
        var other = temporary ? scene.Hero.Inventory!.GetItem(ItemType.SkillPoint) : scene.Hero.Inventory!.GetTempItem(ItemType.SkillPoint);

        Assert.Equal(1, item?.Count);
        Assert.Null(other);
    }

    [Fact]
    public void ATemporaryCardWhoseTimeRunsOutDeliversNothing()
    {
        using var scene = new MonsterScene();
        WorldManager.Instance.InGameDataR!.SetGameModeR(GameModeR.Adventure);
        var received = 0;
        MessageCenter.Instance.Register(LogicMessageType.TryAddTempSkillCard, _ => received++);
        var before = Orbs();
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = ObjectType.Item_SkillPoint,
            ActorType = ActorType.Orb,
            Position = scene.Hero.Transform.Position + new Vector3(0f, 0f, 30f),
            Rotation = Quaternion.Identity,
            OwnerEntity = scene.Hero.Entity,
        });
        SkillCard? card = null;
        Assert.True(scene.StepUntil(() => (card = Orbs().OfType<SkillCard>().FirstOrDefault(o => !before.Contains(o))) is not null, 10));
        card!.SetTimer(1f);
        Assert.True(scene.StepUntil(() => !card.GameObject.ActiveSelf, 180));
        scene.Host.Step(2);
        Assert.Equal(0, received);
    }

    [Fact]
    public void AnEquipmentOrbThatReachesItsHeroAddsThePieceToTheProfile()
    {
        using var scene = new MonsterScene();
        var data = scene.Resolve<Ferrowind.Game.Profile.Records.EquipmentData>();
        var count = data.EquipmentCount();
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ActorType = ActorType.Equipment,
            Position = scene.Hero.Transform.Position + new Vector3(0f, 0f, 4f),
            Rotation = Quaternion.Identity,
            OwnerEntity = scene.Hero.Entity,
            OrbValue = 1,
        });

        Assert.True(scene.StepUntil(() => Orbs().OfType<EquipmentOrb>().Any(), 30), "no equipment orb");
        var orb = Orbs().OfType<EquipmentOrb>().First();
        Assert.True(scene.StepUntil(() => data.EquipmentCount() > count, 300), $"{StateOf(orb)} {orb.EquipmentInfo.Id} {orb.TargetActor}");
        Assert.Equal(1, data.EquipmentIdList[^1]);
    }
}
