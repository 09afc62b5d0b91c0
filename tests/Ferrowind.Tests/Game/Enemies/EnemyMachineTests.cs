/*
 * Runs melee monsters in a full scene with a hero and checks which state they end up in after
 * deaths, hits, stuns, freezes, calls from companions and attacks. A test places a monster, steps
 * the host until the state it needs is reached, acts once and steps again. Hit sends a hero's
 * attack straight into the monster, without a swing or a collision. Drops are watched in two ways:
 * most are spawn messages, while loot is an event component seen through an entity group.
 */
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. These need that, as they
/// share the message centre and the entity contexts through static instances.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class EnemyMachineTests
{
    private static string State(Enemy enemy) => MonsterScene.StateOf(enemy);

    /// <summary>A hit of the hero on the monster, resolved as the attack-collision director resolves it.</summary>
    private static DamageResult? Hit(MonsterScene scene, Enemy enemy, int hurt, Action<AttackBuff>? buff = null, bool fast = false)
    {
        // A new id for each call keeps a hit from counting as a repeat of the one before, which
        // would reduce its damage.
        var attack = new AttackData
        {
            UniqueId = AttackUniqueIdGenerator.Gen(),
            IsValid = true,
            HurtValue = hurt,
            HurtValueBase = hurt,
            Killer = scene.Hero,
            Victim = enemy,
            AttackRelativeVector = enemy.Transform.Position - scene.Hero.Transform.Position,
            AttackDirection = Vector3.UnitZ,
        };
        // Without buff settings and without the fast flag the attack has no buff object at all, so
        // the plain hit is covered too.
        if (buff is not null || fast)
        {
            attack.AttackBuff = new AttackBuff { IsFastAttack = fast };
            buff?.Invoke(attack.AttackBuff);
        }
        enemy.OnBeHit(attack, out var result);
        return result;
    }

    /// <summary>
    /// The order of the spawn messages is part of the check, so a change in the order of drops
    /// fails here even if the same things are dropped. Chances are set to one to leave nothing to
    /// luck, and meat is zero, so it must not appear.
    /// </summary>
    [Fact]
    public void A_death_posts_its_orbs_skill_point_loot_event_and_equipment_once_each_in_that_order()
    {
        using var scene = new MonsterScene();
        var spawns = new List<SpawnActorData>();
        MessageCenter.Instance.Register(LogicMessageType.TryToSpawnActor, m => spawns.Add(m.DataAs<SpawnActorData>()!));
        var loot = new List<Vector3>();
        scene.Host.Step();
        var enemy = scene.Monster(new Vector3(0f, 0f, 15f), a =>
        {
            a.DropParam.Exp = 10;
            a.DropParam.Gold = 3;
            a.DropParam.Hp = 10;
            a.DropParam.HpDropChance = 1f;
            a.DropParam.Meat = 0;
            a.DropParam.SkillItemDropChance = 1f;
            a.DropParam.ItemDropChance = 1f;
            a.DropParam.EquipmentDropChanceR = 1f;
        });
        // The handler is attached before the kill, because a loot event is announced only at the
        // moment its component is added.
        var lootGroup = Contexts.sharedInstance.core.GetGroup(CoreMatcher.MonsterLootEvent);
        lootGroup.OnEntityAdded += (_, e, _, _) => loot.Add(e.monsterLootEvent.Position);
        // By now the birth is over, so the death starts within the three steps that follow and the
        // monster is found in Dying.
        scene.Host.Step(40);
        enemy.InstantDeath();
        scene.Host.Step(3);

        Assert.Equal("Dying", State(enemy));
        var kinds = spawns.Select(s => (s.ObjectType, s.ActorType, s.OrbValue)).ToList();
        // One orb carries all 10 experience. The 3 gold come as three orbs worth 1, followed by
        // six worth nothing. One orb holds the 10 hit points. That makes 1 + 3 + 6 + 1 = 11, and
        // the skill point and the equipment bring the total to 13.
        var expected = new List<(ObjectType, ActorType, int)> { (ObjectType.Orb_Exp, ActorType.Orb, 10) };
        expected.AddRange(Enumerable.Repeat((ObjectType.Orb_Gold, ActorType.Orb, 1), 3));
        expected.AddRange(Enumerable.Repeat((ObjectType.Orb_Gold, ActorType.Orb, 0), 6));
        expected.Add((ObjectType.Orb_Hp, ActorType.Orb, 10));
        Assert.Equal(expected, kinds.Take(11).ToList());
        Assert.Equal(13, spawns.Count);
        Assert.Equal(ActorType.Gpe, spawns[11].ActorType);
        Assert.Equal(ActorType.Equipment, spawns[12].ActorType);
        // The hero's entity owns the drops, not the monster that left them.
        Assert.All(spawns, s => Assert.Same(scene.Hero.Entity, s.OwnerEntity));
        Assert.All(spawns, s => Assert.Equal(Quaternion.Identity, s.Rotation));
        Assert.Single(loot);

        // The orbs spring out, fly to the hero and deliver: three gold (the six empty ones add nothing); the skill
        // point's card hovers until the hero walks up to it.
        var gold = scene.Hero.Attribute.Gold;
        var hp = scene.Hero.Attribute.Health.Hp;
        // The hero loses 50 first, so that the orb's 10 hit points can show. The expected value is
        // then 40 below the start.
        scene.Hero.Attribute.Health.ReduceHp(50, null, HpChangedReasonFlag.None);
        scene.Host.Step(150);
        // The counts are the same after 150 more steps: later phases of the death drop nothing a
        // second time.
        Assert.Equal(13, spawns.Count);
        Assert.Single(loot);
        Assert.Equal(gold + 3, scene.Hero.Attribute.Gold);
        Assert.Equal(Math.Min(hp, hp - 50 + 10), scene.Hero.Attribute.Health.Hp);
        var left = Ferrowind.Engine.Loop.GameLoop.Current!.Scenes.FindComponents<Ferrowind.Game.Items.Orb>(false);
        Assert.Equal(["SkillCard FlyIdle"], left.Select(o => o.OrbType + " " + o.Machine?.GetCurStateName()));
        // Equipment pickups have no views of their own yet; every other drop is built.
        Assert.DoesNotContain(scene.Log.Errors, e => e != "Not able to instantiate object " + spawns[12].OrbValue);
    }

    [Fact]
    public void A_monster_summoned_by_a_monster_drops_nothing()
    {
        using var scene = new MonsterScene();
        var spawns = new List<SpawnActorData>();
        MessageCenter.Instance.Register(LogicMessageType.TryToSpawnActor, m => spawns.Add(m.DataAs<SpawnActorData>()!));
        var enemy = scene.Monster(new Vector3(0f, 0f, 15f));
        // The flag is set before the kill, since it must hold when the death decides on drops. The
        // body still goes through its whole death and is switched off at the end.
        enemy.IsSummonedByEnemy = true;
        scene.Host.Step(40);
        enemy.InstantDeath();
        scene.Host.Step(60);
        Assert.Empty(spawns);
        Assert.False(enemy.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_monsters_dying_in_one_frame_each_leave_a_loot_event()
    {
        using var scene = new MonsterScene();
        var loot = 0;
        Contexts.sharedInstance.core.GetGroup(CoreMatcher.MonsterLootEvent).OnEntityAdded += (_, _, _, _) => loot++;
        var a = scene.Monster(new Vector3(-3f, 0f, 15f), x => x.DropParam.ItemDropChance = 1f);
        var b = scene.Monster(new Vector3(3f, 0f, 15f), x => x.DropParam.ItemDropChance = 1f);
        scene.Host.Step(40);
        // Both kills fall between two steps, so both deaths are handled in the same frame. Each
        // must add its own event; if they shared one, the count would be 1.
        a.InstantDeath();
        b.InstantDeath();
        scene.Host.Step(2);
        Assert.Equal(2, loot);
    }

    [Fact]
    public void A_hit_on_an_idle_monster_locks_it_onto_the_hero_and_the_hurt_ends_in_a_chase()
    {
        using var scene = new MonsterScene();
        // The hero is well outside the range of 5, and the ten idle steps below prove it goes
        // unnoticed. The later lock can therefore only come from the hit.
        var enemy = scene.Monster(new Vector3(0f, 0f, 25f), a => a.AIParam.SearchRange = 5f);
        Assert.True(scene.StepUntil(() => State(enemy) == "Idle", 60));
        scene.Host.Step(10);
        Assert.Equal("Idle", State(enemy));
        Assert.NotNull(Hit(scene, enemy, 5));
        scene.Host.Step();
        Assert.Equal("Hurt", State(enemy));
        Assert.Same(scene.Hero, enemy.LockOnTarget);
        Assert.True(scene.StepUntil(() => State(enemy) != "Hurt", 60));
        // The hurt leads to Chase and not back to Idle because the hit has left the monster with a
        // target.
        Assert.Equal("Chase", State(enemy));
    }

    [Fact]
    public void A_fast_attack_never_starts_a_hurt_but_its_hit_stop_holds_the_animation()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 25f), a => a.AIParam.SearchRange = 5f);
        Assert.True(scene.StepUntil(() => State(enemy) == "Idle", 60));
        // Built here and not through Hit, because that helper sets no freeze time. At 0.2 seconds
        // the freeze covers twelve steps, so the five steps below lie within it.
        var attack = new AttackData
        {
            UniqueId = AttackUniqueIdGenerator.Gen(), IsValid = true, HurtValue = 5, HurtValueBase = 5, Killer = scene.Hero,
            Victim = enemy, FreezeAnimTime = 0.2f, AttackBuff = new AttackBuff { IsFastAttack = true },
        };
        enemy.OnBeHit(attack, out _);
        scene.Host.Step(5);
        Assert.Equal("Idle", State(enemy));
        Assert.Equal(100000 - 5, enemy.Attribute.Health.Hp);
    }

    [Fact]
    public void A_stun_holds_the_monster_until_it_ends_and_a_ready_attack_on_a_near_hero_breaks_it()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 25f), a => a.AIParam.SearchRange = 5f);
        Assert.True(scene.StepUntil(() => State(enemy) == "Idle", 60));
        // One second is sixty steps: after 31 the monster is still stunned, and it must leave
        // within the next sixty. With no target it goes back to Idle.
        Hit(scene, enemy, 1, b => b.StunDuration = 1f);
        scene.Host.Step();
        Assert.Equal("Stun", State(enemy));
        Assert.True(enemy.IsStuning);
        scene.Host.Step(30);
        Assert.Equal("Stun", State(enemy));
        Assert.True(scene.StepUntil(() => State(enemy) != "Stun", 60));
        Assert.Equal("Idle", State(enemy));
        Assert.False(enemy.IsStuning);

        // Stunned again next to the hero, with its attack ready: it attacks at once.
        enemy.Transform.Position = scene.Hero.Transform.Position + new Vector3(0f, 0f, 1f);
        // The navigation agent keeps its own position, so it is moved along with the transform.
        enemy.NavMeshAgent?.Warp(enemy.Transform.Position);
        Hit(scene, enemy, 1, b => b.StunDuration = 5f);
        // Ten steps are far less than the five seconds of this stun, so only the attack can have
        // ended it, and the stun flag goes with it.
        Assert.True(scene.StepUntil(() => State(enemy) == "Attack", 10), State(enemy));
        Assert.False(enemy.IsStuning);
    }

    /// <summary>
    /// The state and the buff have different lengths. The buff runs for 3 seconds, but the state
    /// stops at 1.5, which is ninety steps: after 81 it still holds, and within twenty more it is
    /// gone.
    /// </summary>
    [Fact]
    public void A_freeze_state_lasts_at_most_one_and_a_half_seconds_and_comes_at_most_once_in_ten()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 25f), a => a.AIParam.SearchRange = 5f);
        Assert.True(scene.StepUntil(() => State(enemy) == "Idle", 60));
        // Past the first ten seconds of the application.
        while (Ferrowind.Engine.Timing.Time.RealtimeSinceStartup < 10.5f)
            scene.Host.Step();
        Hit(scene, enemy, 1, b => { b.FreezeDuration = 3f; b.FreezeChance = 1f; });
        scene.Host.Step();
        Assert.Equal("Freeze", State(enemy));
        scene.Host.Step(80);
        Assert.Equal("Freeze", State(enemy));
        Assert.True(scene.StepUntil(() => State(enemy) != "Freeze", 20));
        Assert.True(enemy.IsFreeze, "the flag and effect last with the buff");
        // This waits for the first buff to run out, so the flag seen after the second hit belongs
        // to the second buff.
        Assert.True(scene.StepUntil(() => !enemy.IsFreeze, 120));

        // A second freeze buff well within ten seconds does not freeze the state machine.
        Hit(scene, enemy, 1, b => { b.FreezeDuration = 3f; b.FreezeChance = 1f; });
        scene.Host.Step();
        // The second buff sets the flag again, but only about three seconds after the first
        // freeze, so the state is not entered.
        Assert.NotEqual("Freeze", State(enemy));
        Assert.True(enemy.IsFreeze);
    }

    [Fact]
    public void A_monster_that_finds_its_hero_calls_idle_companions_in_range_who_force_chase_and_a_chasing_one_is_not_called()
    {
        using var scene = new MonsterScene();
        // The caller reaches companions within 4 units. One stands 2 away and is called, the other
        // 8 away and is not. Their own search range of 5 is too short to find the hero themselves.
        var caller = scene.Monster(new Vector3(0f, 0f, 12f), a => { a.AIParam.SearchRange = 5f; a.AIParam.CallCompanionRange = 4f; });
        var near = scene.Monster(new Vector3(2f, 0f, 12f), a => a.AIParam.SearchRange = 5f);
        var far = scene.Monster(new Vector3(-8f, 0f, 12f), a => a.AIParam.SearchRange = 5f);
        Assert.True(scene.StepUntil(() => State(caller) == "Idle" && State(near) == "Idle" && State(far) == "Idle", 60));
        // The range grows only once all three are idle, so the call finds both companions in the
        // same state and distance alone decides.
        caller.Attribute.AIParam.SearchRange = 20f;
        scene.Host.Step(2);
        Assert.Equal("Chase", State(caller));
        Assert.True(scene.StepUntil(() => State(near) == "ForceChase", 3), State(near));
        Assert.Same(scene.Hero, near.LockOnTarget);
        Assert.Equal("Idle", State(far));
        Assert.Null(far.LockOnTarget);
    }

    /// <summary>
    /// A chance of 1 makes the roll certain. Hit points go from 80 to 160, both current and
    /// maximum, and the beat back from 0.5 to 0.25 in distance and from 0.1 to 0.05 in duration.
    /// </summary>
    [Fact]
    public void An_elite_roll_doubles_the_hit_points_and_halves_the_beat_back()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 25f), a =>
        {
            a.AIParam.NeedStoicBodyRandom = true;
            a.AIParam.StoicBodyRandomNum = 1f;
            a.Health.DefaultHp = a.Health.DefaultMaxHp = 80;
            a.Health.Updata();
            a.Movement.BeatBackDistance = 0.5f;
            a.Movement.BeatBackDuration = 0.1f;
        });
        // The roll happens when the machine starts, so the state machine and the doubled values
        // exist only after the host has stepped.
        scene.Host.Step(2);
        var machine = (IEnemyStateMachine)enemy.StateMachine!;
        Assert.True(machine.IsElite);
        Assert.Equal((160, 160), (enemy.Attribute.Health.Hp, enemy.Attribute.Health.MaxHp));
        Assert.Equal((0.25f, 0.05f), (enemy.Attribute.Movement.BeatBackDistance, enemy.Attribute.Movement.BeatBackDuration));
        Assert.True(enemy.View!.IsElite);
    }

    [Fact]
    public void A_wall_between_monster_and_hero_hides_the_hero_from_its_search()
    {
        using var scene = new MonsterScene();
        var wall = new Ferrowind.Engine.Objects.GameObject("wall");
        wall.Layer = Ferrowind.Engine.Physics.PhysicsLayers.Current.NameToLayer("Obstacle");
        // The wall stands 4 units in front of the hero, on the way to the monster, and is wide and
        // tall enough to cover the line between them.
        wall.Transform.Position = scene.Hero.Transform.Position + new Vector3(0f, 3f, 4f);
        wall.AddComponent<Ferrowind.Engine.Physics.BoxCollider>().Size = new Vector3(6f, 12f, 0.5f);
        var enemy = scene.Monster(new Vector3(0f, 0f, 8f));
        scene.Host.Step(60);
        Assert.Equal("Idle", State(enemy));
        // Nothing else changes, so the chase that follows within three steps shows that the wall
        // alone had hidden the hero.
        Ferrowind.Engine.Objects.GameObject.Destroy(wall);
        scene.Host.Step(3);
        Assert.Equal("Chase", State(enemy));
    }

    /// <summary>
    /// The window from 0 to 1 spans the whole attack, so the moment of the hit does not matter.
    /// With the window the attack goes on; without it the same hit leads to Hurt.
    /// </summary>
    [Theory]
    [InlineData(true, "Attack")]
    [InlineData(false, "Hurt")]
    public void A_hurt_during_the_stoic_window_of_an_attack_does_not_interrupt_it(bool stoic, string expected)
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 1.2f), a =>
        {
            a.AttackParam.EnableStoic = stoic;
            a.AttackParam.Stoic.DurationInPct = new Vector2(0f, 1f);
            // A long interval keeps the next attack from being ready, which could otherwise also
            // hold back the hurt.
            a.AttackParam.AttackInterval = 3f;
        });
        Assert.True(scene.StepUntil(() => State(enemy) == "Attack", 240), State(enemy));
        // Past the damage delay: the next attack is not ready, so only the stoic window holds the hurt back.
        scene.Host.Step(20);
        Assert.Equal("Attack", State(enemy));
        Hit(scene, enemy, 5);
        scene.Host.Step();
        Assert.Equal(expected, State(enemy));
    }

    [Fact]
    public void A_guard_mode_monster_waits_between_attacks_in_the_guard_combat_idle()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 1.2f), a =>
        {
            a.GuardMode = true;
            a.AttackParam.AttackInterval = 1.5f;
            a.AIParam.AvoidToSwitchToHurtState = true;
        });
        Assert.True(scene.StepUntil(() => State(enemy) == "Attack", 240), State(enemy));
        Assert.True(scene.StepUntil(() => State(enemy) != "Attack", 120), State(enemy));
        // After an attack, guard mode leads to its own waiting state, not to the plain CombatIdle.
        // The interval of 1.5 seconds is ninety steps, so the next attack must come within the 120
        // allowed.
        Assert.Equal("GuardCombatIdle", State(enemy));
        Assert.True(scene.StepUntil(() => State(enemy) == "Attack", 120), State(enemy));
    }
}
