/*
 * Tests the monsters that bring further monsters into the world, one by summoning groups as its
 * attack and one by splitting as it dies. A test registers the kinds to be made, places a maker
 * whose numbers are set by small delegates, and steps the world. It then reads two separate
 * results: the spawn requests the maker posted, and the monsters that came of them, which exist
 * only some steps later. Keeping the two apart lets a test tell a request never posted from one
 * that failed.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>
/// The tests post to the shared MessageCenter and fill the shared entity context. Classes in one
/// xUnit collection do not run in parallel with each other, which keeps their worlds from mixing.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MakerTypesTests
{
    private const ObjectType KindA = ObjectType.Monster_02_MoChong_1;
    private const ObjectType KindB = ObjectType.Monster_01_PuTongHuanMo_1;

    /// <summary>Made monsters stand where they appear.</summary>
    private static void Idle(EnemyAttribute a) => a.AIParam.SearchRange = 0f;

    /// <summary>
    /// The range of 8 exceeds the 5 units at which the summoners are placed, so they can attack
    /// from there. ChildLevel comes back as the level of each request and of each monster made.
    /// </summary>
    private static void Summoner(EnemyAttribute a)
    {
        a.AttackParam.AttackRange = 8f;
        a.AttackParam.AttackInterval = 1.2f;
        a.AttackParam.AttackLogicDelay = 0.2f;
        a.AIParam.ChildLevel = 3;
    }

    private static void Group(SummonEnemyController c)
    {
        // The numbers add up to 2 + 1 = 3 requests, and the blank third entry must add none. Two
        // different kinds let a test read the order back.
        c._summonList = [new SummonInfo { Type = KindA, Number = 2 }, new SummonInfo { Type = KindB, Number = 1 }, new SummonInfo()];
        c._summonDessZOffset = 2f;
        c._summonDestRadius = 1.5f;
    }

    /// <summary>
    /// Counts requests, whether or not a monster came of them. The list is a snapshot, so call this
    /// again after stepping.
    /// </summary>
    private static List<SpawnActorData> MonstersAsked(TypeScene scene, Enemy maker) =>
        scene.Spawns.By(maker).Select(s => s.Data).Where(d => d.ActorType == ActorType.Monster).ToList();

    [Fact]
    public void A_summoner_makes_its_group_in_order_on_a_ring_before_it_then_again_while_few_live_then_no_more()
    {
        using var scene = new TypeScene();
        scene.MonsterKind(KindA, Idle);
        scene.MonsterKind(KindB, Idle);
        var summoner = scene.Monster<SummonEnemyController>(new Vector3(0f, 0f, 5f), Summoner, Group);

        Assert.True(scene.StepUntil(() => MonstersAsked(scene, summoner).Count >= 3, 240));
        var first = MonstersAsked(scene, summoner);
        Assert.Equal([KindA, KindA, KindB], first.Select(d => d.ObjectType));
        Assert.All(first, d => Assert.Equal((3, ActorType.Monster), (d.Level, d.OwnerActorType)));
        // Flattened and normalised, so multiplying by 2 below gives the ring's centre exactly
        // _summonDessZOffset units from the summoner toward the hero. The distances from that
        // point are then checked against _summonDestRadius, 1.5.
        var toHero = Vector3.Normalize((scene.Hero.Transform.Position - summoner.Transform.Position).Flat());
        var point = summoner.Transform.Position + toHero * 2f;
        Assert.All(first, d => Assert.InRange((d.Position - point).Flat().Length(), 1.45f, 1.65f));

        // A request is not yet a monster; these steps let the posted messages be handled before
        // the made ones are counted.
        scene.Step(3);
        var made = TypeScene.MadeBy(summoner);
        Assert.Equal(3, made.Count);
        Assert.All(made, m => Assert.True(m.IsSummonedByEnemy && m.Attribute.Level.CurrentLevel == 3));

        // With three alive the next summoning makes three more; with six alive none.
        Assert.True(scene.StepUntil(() => MonstersAsked(scene, summoner).Count >= 6, 240));
        // As many steps again as each earlier summoning was allowed, so a third group would show
        // up in the counts.
        scene.Step(240);
        Assert.Equal(6, MonstersAsked(scene, summoner).Count);
        Assert.Equal(6, TypeScene.MadeBy(summoner).Count);

        // What a summoner made drops nothing when it dies.
        made[0].InstantDeath();
        scene.Step(3);
        // Checks that the death has really begun; otherwise the absence of orbs would prove
        // nothing.
        Assert.Equal("Dying", MonsterScene.StateOf(made[0]));
        Assert.Empty(scene.Spawns.Of(ActorType.Orb));
    }

    /// <summary>
    /// "nothing" is the control case: it matches neither branch in the test and must yield the full
    /// group of three.
    /// </summary>
    public static TheoryData<string> Interruptions => new() { "nothing", "level cleaned", "summoner died" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_summoning_still_in_its_delay_makes_nothing_once_called_off(string interruption)
    {
        using var scene = new TypeScene();
        scene.MonsterKind(KindA, Idle);
        var summoner = scene.Monster<SummonEnemyController>(new Vector3(0f, 0f, 5f), a =>
        {
            // Must run before the delay is set below, since it writes 0.2 to the same field.
            Summoner(a);
            // Within the attack animation (0.6 s), so that the attack lasts until the summoning.
            a.AttackParam.AttackLogicDelay = 0.45f;
        }, Group);
        // Stops at the first step seen in the attack, while the 0.45 s delay is still running, so
        // the interruption lands before the summoning.
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(summoner) == "Attack", 240));

        if (interruption == "level cleaned")
            MessageCenter.Instance.PostMessage(LogicMessageType.CleanLevel);
        else if (interruption == "summoner died")
            summoner.InstantDeath();
        // Long enough for the delay to run out and short enough that the control case sees one
        // group, not two.
        scene.Step(40);

        Assert.Equal(interruption == "nothing" ? 3 : 0, MonstersAsked(scene, summoner).Count);
    }

    [Fact]
    public void A_summon_that_gets_no_id_spawns_nothing_and_the_summoner_goes_on()
    {
        using var scene = new TypeScene();
        scene.MonsterKind(KindA, Idle);
        // Every monster id is held by a live entity.
        var ids = scene.Scene.Resolve<CoreIdGenerator>();
        // Draws ids until the generator reports none left. Each is attached to an entity at once,
        // so that it stays taken.
        for (var id = ids.Next(CoreType.DynamicMonster); id != CoreIdGenerator.NoId; id = ids.Next(CoreType.DynamicMonster))
            Contexts.sharedInstance.core.CreateEntity().AddCoreId(id);
        var summoner = scene.Monster<SummonEnemyController>(new Vector3(0f, 0f, 5f), Summoner, Group);

        // Six requests are two groups of three; the second shows that the failed first one did not
        // stop the summoner.
        Assert.True(scene.StepUntil(() => MonstersAsked(scene, summoner).Count >= 6, 400));

        Assert.Empty(TypeScene.MadeBy(summoner));
        Assert.All(scene.Scene.Log.Errors, e => Assert.Contains("Core id", e));
        Assert.True(summoner.IsAlive);
    }

    private static void Splitter(FissionEnemyController c)
    {
        c._FissionList = [new FissionInfo { Type = KindA, Number = 2 }];
        c._FissionDestRadius = 1f;
    }

    /// <summary>
    /// Exp 7 is recognised later as the orb's value. The equipment chance of 1 keeps missing
    /// equipment from being mere luck.
    /// </summary>
    private static void Splits(EnemyAttribute a)
    {
        a.AIParam.SearchRange = 0f;
        a.AIParam.ChildLevel = 2;
        a.DropParam.Exp = 7;
        a.DropParam.EquipmentDropChanceR = 1f;
    }

    [Fact]
    public void A_splitting_monster_killed_by_a_hit_asks_for_its_children_as_its_dying_begins_and_drops_no_equipment()
    {
        using var scene = new TypeScene();
        scene.MonsterKind(KindA, Idle);
        var splitter = scene.Monster<FissionEnemyController>(new Vector3(0f, 0f, 4f), Splits, Splitter);
        var states = scene.Follow(splitter);
        scene.Step(40);

        // One hit far beyond the monster's health, with the hero as killer, takes the ordinary
        // damage path rather than InstantDeath.
        splitter.OnBeHit(new Ferrowind.Game.Combat.AttackData
        {
            UniqueId = Ferrowind.Game.Combat.AttackUniqueIdGenerator.Gen(), IsValid = true, HurtValue = 1_000_000, Killer = scene.Hero, Victim = splitter,
        }, out _);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(splitter) == "Dying", 5));

        // Posted as the dying begins, the requests are delivered by the next world update.
        var dying = states[^1].Frame;
        scene.Step();
        var children = scene.Spawns.By(splitter).Where(s => s.Data.ActorType == ActorType.Monster).ToList();
        Assert.Equal(2, children.Count);
        Assert.All(children, c => Assert.Equal((2, KindA), (c.Data.Level, c.Data.ObjectType)));
        Assert.All(children, c => Assert.InRange(c.Frame - dying, 0, 1));
        Assert.True(splitter.IsAlive, "a splitting monster stays alive for searches while it dies");
        Assert.Contains(scene.Spawns.Of(ActorType.Orb), d => d.ObjectType == ObjectType.Orb_Exp && d.OrbValue == 7);
        Assert.Empty(scene.Spawns.Of(ActorType.Equipment));

        scene.Step(3);
        Assert.Equal(2, TypeScene.MadeBy(splitter).Count);
        // Waits for the parent's object to be switched off, then checks that both children outlive
        // it and that no second pair came.
        Assert.True(scene.StepUntil(() => !splitter.GameObject.ActiveSelf, 120));
        Assert.Equal(2, TypeScene.MadeBy(splitter).Count(m => m.IsAlive));
    }

    [Fact]
    public void A_splitting_monster_that_another_monster_made_splits_but_drops_nothing()
    {
        using var scene = new TypeScene();
        scene.MonsterKind(KindA, Idle);
        scene.MonsterKind<FissionEnemyController>(KindB, Splits, Splitter);
        var maker = scene.Monster<MeleeEnemyController>(new Vector3(0f, 0f, 8f), Idle);
        // Posts the request by hand, naming a plain melee monster as owner. That ownership is what
        // makes the splitter count as summoned by an enemy.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = KindB, ActorType = ActorType.Monster, OwnerEntity = maker.Entity, OwnerActorType = ActorType.Monster,
            Position = TypeScene.ArenaCentre + new Vector3(0f, 0f, 4f),
        });
        scene.Step(3);
        var splitter = Assert.Single(TypeScene.MadeBy(maker));
        Assert.True(splitter.IsSummonedByEnemy);
        scene.Step(40);

        splitter.InstantDeath();
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(splitter) == "Dying", 5));
        scene.Step(3);

        Assert.Equal(2, TypeScene.MadeBy(splitter).Count);
        // Splits gives this monster 7 experience, yet no orb may appear because another monster
        // made it.
        Assert.Empty(scene.Spawns.Of(ActorType.Orb));
    }
}
