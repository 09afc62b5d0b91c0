/*
 * Drives teleporting, sprinting and fleeing enemies through a simulated arena and checks the order
 * and timing of their states, how far they move and what they spawn. Each test builds its own
 * TypeScene, places a monster at an offset from the hero and steps frames until a state appears.
 * The log returned by Follow grows only while the scene steps and is sampled after each frame, so
 * Follow has to come before the frames a test wants to measure. Spawn requests come from the
 * scene's recorder, and the shared setup methods hold the numbers the assertions rely on.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because the scenes work
/// through process-wide singletons such as MessageCenter.Instance.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MovingTypesTests
{
    private static float GroundDistance(ActorEntity a, ActorEntity b) => (a.Transform.Position - b.Transform.Position).Flat().Length();

    /// <summary>
    /// The log gains an entry only when the state changes, so nth counts separate visits from zero:
    /// ("Sprint", 1) is the second charge. First throws if there were fewer visits.
    /// </summary>
    private static float EnteredAt(List<(string State, float Time, long Frame)> log, string state, int nth = 0) =>
        log.Where(s => s.State == state).Skip(nth).First().Time;

    [Fact]
    public void A_teleporting_shooter_chases_for_its_set_time_flashes_beside_the_hero_and_shoots_at_once()
    {
        using var scene = new TypeScene();
        var shooter = scene.Monster<TeleportRangedEnemyController>(new Vector3(0f, 0f, 11f), a =>
        {
            // The range is well short of the starting distance of 11, so the chase ends by its
            // timer and not because the hero came within reach.
            a.AttackParam.AttackRange = 4.5f;
            a.AttackParam.AttackInterval = 1f;
            a.AttackParam.AttackLogicDelay = 0.1f;
            a.AttackParam.HurtValue = 9;
            // At 0.5 units a second the one-second chase covers only about half a unit, leaving
            // the shooter about 10.5 away when it flashes.
            a.Movement.WalkSpeed = a.Movement.DefaultWalkSpeed = 0.5f;
        }, c =>
        {
            c.ChaseTimeBeforeTeleport = 1f;
            c.TeleportDelay = 0.2f;
            c.MoveDistance = 7f;
            c.MoveDuration = 0.3f;
        }, [new EnemyAnimator.Clip("Teleport", 0.8f)]);
        var states = scene.Follow(shooter);

        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(shooter) == "Flash", 240), string.Join(",", states.Select(s => s.State)));
        var chased = EnteredAt(states, "Flash") - EnteredAt(states, "Chase");
        // The tenth of a second above the set time leaves room for states being sampled once per
        // frame.
        Assert.InRange(chased, 1f, 1.1f);
        var before = GroundDistance(shooter, scene.Hero);
        Assert.True(before > 8f, $"{before}");

        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(shooter) != "Flash", 120));
        // A dash of 7 from about 10.5 can end about 3.5 from the hero, inside the attack range of
        // 4.5, so Attack has to follow Flash with no Chase between them.
        Assert.True(MonsterScene.StateOf(shooter) == "Attack", $"{string.Join(",", states.Select(s => s.State))} {before} -> {GroundDistance(shooter, scene.Hero)} at {shooter.Transform.Position} hero {scene.Hero.Transform.Position}");
        Assert.True(GroundDistance(shooter, scene.Hero) < before - 4f, $"{before} -> {GroundDistance(shooter, scene.Hero)}");
        Assert.True(scene.StepUntil(() => scene.Spawns.By(shooter).Count > 0, 30));
        var shot = scene.Spawns.By(shooter)[0].Data;
        Assert.Equal((ObjectType.Bullet_Monster_03, 9), (shot.ObjectType, shot.HurtValue));
        // This shot names the hero's entity as its parent, so the request itself shows whom it is
        // meant for.
        Assert.Same(scene.Hero.Entity, shot.ParentEntity);
    }

    [Fact]
    public void A_teleporting_shooter_killed_during_its_flash_dashes_on_and_dies_when_the_flash_ends()
    {
        using var scene = new TypeScene();
        var shooter = scene.Monster<TeleportRangedEnemyController>(new Vector3(0f, 0f, 11f), a =>
        {
            a.AttackParam.AttackRange = 4.5f;
            a.Movement.WalkSpeed = a.Movement.DefaultWalkSpeed = 0.5f;
        }, c =>
        {
            c.ChaseTimeBeforeTeleport = 0.5f;
            c.TeleportDelay = 0.2f;
            c.MoveDistance = 7f;
            c.MoveDuration = 0.3f;
        }, [new EnemyAnimator.Clip("Teleport", 0.8f)]);
        var states = scene.Follow(shooter);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(shooter) == "Flash", 240));
        // Measured before the hit lands, so the closing comparison covers the whole dash.
        var before = GroundDistance(shooter, scene.Hero);

        // The damage is far above the monster's health, so this single hit is lethal while the
        // state is still Flash.
        shooter.OnBeHit(new Ferrowind.Game.Combat.AttackData
        {
            UniqueId = Ferrowind.Game.Combat.AttackUniqueIdGenerator.Gen(), IsValid = true, HurtValue = 1_000_000, Killer = scene.Hero, Victim = shooter,
        }, out _);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(shooter) != "Flash", 120));
        // The last log entry is the state that replaced Flash. The flash lasts as long as the 0.8
        // second clip, not the 0.5 seconds of delay plus dash, and the lethal hit does not shorten
        // it.
        Assert.InRange(states[^1].Time - EnteredAt(states, "Flash"), 0.79f, 0.85f);

        // No hit check in the flash: the next state's first update finds the monster dead.
        scene.Step();
        Assert.Equal("Dying", MonsterScene.StateOf(shooter));
        Assert.True(GroundDistance(shooter, scene.Hero) < before - 4f, "the dash went on");
    }

    /// <summary>
    /// The damage of 21 comes back as a health change of -21 in the dash test.
    /// </summary>
    private static void Charger(EnemyAttribute a)
    {
        a.AttackParam.AttackRange = 1.5f;
        a.AttackParam.AttackInterval = 1f;
        a.AttackParam.HurtValue = 21;
    }

    /// <summary>
    /// The chase time of 1.5 is the lower bound checked for the second charge; the first charge
    /// ignores it.
    /// </summary>
    private static void Dash(SprintMeleeEnemyController c)
    {
        c.MoveDistance = 8f;
        c.MoveDuration = 0.35f;
        c.SprintAttackLogicDelay = 0.15f;
        c.ChaseTimeBeforeSprint = 1.5f;
    }

    [Fact]
    public void A_charger_charges_on_its_first_chase_at_once_hits_the_hero_with_its_dash_and_later_turns_first()
    {
        using var scene = new TypeScene();
        var hits = new List<int>();
        // Subscribed before the charger exists, so no strike can be missed. Losses arrive as
        // negative numbers, and a dodged strike still raises the event with zero.
        scene.Hero.Attribute.Health.OnHpChange += (change, _, _) => hits.Add(change);
        var charger = scene.Monster<SprintMeleeEnemyController>(new Vector3(0f, 0f, 6f), Charger, Dash);
        var states = scene.Follow(charger);

        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(charger) == "Sprint", 120), string.Join(",", states.Select(s => s.State)));
        var chase = states.First(s => s.State == "Chase");
        var sprint = states.First(s => s.State == "Sprint");
        // Exactly one frame separates the two states, so the first chase skips the 1.5 second
        // wait.
        Assert.Equal(1, sprint.Frame - chase.Frame);
        var start = charger.Transform.Position;

        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(charger) != "Sprint", 120));
        // Asks for only part of the 8 unit dash, since the charger starts 6 units from the hero.
        Assert.True(Vector3.Distance(start, charger.Transform.Position) > 3f, "the dash carried the charger");
        // The dash's strike reached the hero (a dodge, one roll in twenty, zeroes it).
        Assert.Single(hits);
        Assert.Contains(hits[0], new[] { -21, 0 });

        // Counting log entries works because staying in Sprint over many frames adds just one.
        Assert.True(scene.StepUntil(() => states.Count(s => s.State == "Sprint") == 2, 400), string.Join(",", states.Select(s => s.State)));
        // Index 1 picks the second visit of each state, pairing the second charge with the chase
        // that led to it.
        Assert.True(EnteredAt(states, "Sprint", 1) - EnteredAt(states, "Chase", 1) >= 1.5f, "a later charge waits its chase time");
        Assert.DoesNotContain("Attack", states.Select(s => s.State));
    }

    [Fact]
    public void A_blind_charger_charges_at_spots_near_where_it_was_set_up()
    {
        using var scene = new TypeScene();
        var charger = scene.Monster<SprintMeleeEnemyController>(new Vector3(0f, 0f, 6f), Charger, c =>
        {
            Dash(c);
            c.IsBlind = true;
        });
        // Read before the first step, so it is the place of setup and not one the charger has
        // walked to.
        var home = charger.Transform.Position;
        scene.Step();
        var machine = (SprintMeleeEnemyStateMachine)charger.StateMachine!;

        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(charger) == "Sprint", 120));
        var destination = machine.SprintDestination;
        // The hero stands 6 units from home, so a charge aimed straight at the hero would have a
        // destination outside this ring.
        Assert.InRange((destination - home).Flat().Length(), 0.9f, 5.1f);
        Assert.True((destination - scene.Hero.Transform.Position).Flat().Length() > 0.5f);
    }

    /// <summary>
    /// Every drop chance is 1, so a missing item or piece of equipment is down to the way the
    /// runner left and not to luck.
    /// </summary>
    private static void Runner(EnemyAttribute a)
    {
        a.Movement.WalkSpeed = a.Movement.DefaultWalkSpeed = 8f;
        a.DropParam.Exp = 5;
        a.DropParam.Gold = 1;
        a.DropParam.SkillItemDropChance = 1f;
        a.DropParam.ItemDropChance = 1f;
        a.DropParam.EquipmentDropChanceR = 1f;
    }

    [Fact]
    public void A_runner_flees_far_from_the_hero_waits_two_seconds_and_vanishes_without_a_drop()
    {
        using var scene = new TypeScene();
        var runner = scene.Monster<RunningAwayEnemyController>(new Vector3(0f, 0f, 10f), Runner);
        var states = scene.Follow(runner);
        scene.Step();
        var machine = (RunningAwayEnemyStateMachine)runner.StateMachine!;
        // The log's first entry is taken after the first frame, so the runner is already fleeing
        // by then, with no Born state.
        Assert.Equal("Chase", states[0].State);
        Assert.DoesNotContain("Born", states.Select(s => s.State));

        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(runner) == "CombatIdle", 900), string.Join(",", states.Select(s => s.State)));
        Assert.True(machine.RunningFinished);
        var fled = (machine.destPos - scene.Hero.Transform.Position).Flat().Length();
        // The distance is taken from the chosen spot to the hero, not from the runner's starting
        // point.
        Assert.True(fled is >= 19.9f and <= 25.1f, $"fled to {machine.destPos}, {fled} from the hero");

        Assert.True(scene.StepUntil(() => !runner.GameObject.ActiveSelf, 300), string.Join(",", states.Select(s => s.State)));
        Assert.InRange(EnteredAt(states, "Disappear") - EnteredAt(states, "CombatIdle"), 2f, 2.1f);
        Assert.False(runner.IsAlive);
        // Other spawn requests may exist; only the drop types are ruled out. Dying, the state in
        // which a killed runner drops its orbs, must not appear either.
        Assert.DoesNotContain(scene.Spawns.All, s => s.Data.ActorType is ActorType.Orb or ActorType.Gpe or ActorType.Equipment);
        Assert.DoesNotContain("Dying", states.Select(s => s.State));
    }

    [Fact]
    public void A_runner_whose_spot_is_out_of_reach_ends_its_flight_where_its_way_ends_and_vanishes()
    {
        using var scene = new TypeScene();
        // A walled pen in a corner of the arena: a spot inside it cannot be reached from outside.
        var pen = new Vector3(-20f, 0f, -20f);
        // The walls are centred 5 units from the pen's middle and 1 thick, and their length of 11
        // closes the corners. Each Box call rebuilds the nav mesh, so the pen has to stand before
        // the path is requested.
        scene.Box("PenNorth", pen + new Vector3(0f, 1f, 5f), new Vector3(11f, 2f, 1f), "Obstacle");
        scene.Box("PenSouth", pen + new Vector3(0f, 1f, -5f), new Vector3(11f, 2f, 1f), "Obstacle");
        scene.Box("PenEast", pen + new Vector3(5f, 1f, 0f), new Vector3(1f, 2f, 11f), "Obstacle");
        scene.Box("PenWest", pen + new Vector3(-5f, 1f, 0f), new Vector3(1f, 2f, 11f), "Obstacle");
        var runner = scene.Monster<RunningAwayEnemyController>(new Vector3(0f, 0f, 10f), Runner);
        var states = scene.Follow(runner);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(runner) == "Chase", 10));
        var machine = (RunningAwayEnemyStateMachine)runner.StateMachine!;
        // The pen is an offset, so the arena's centre is added to get a world position. Both the
        // machine's spot and the agent's destination are replaced, because the machine has already
        // picked its own by the time it is in Chase.
        machine.destPos = TypeScene.ArenaCentre + pen;
        Assert.True(runner.NavMeshAgent!.SetDestination(machine.destPos));
        scene.Step();
        // A partial path leads only as far as the agent can get, which is the case this test
        // needs; a complete one would mean the pen has a gap.
        Assert.Equal(Ferrowind.Engine.Navigation.NavMeshPathStatus.PathPartial, runner.NavMeshAgent.PathStatus);

        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(runner) == "CombatIdle", 900), string.Join(",", states.Select(s => s.State)));
        Assert.True(machine.RunningFinished);
        // The outer wall faces lie 5.5 units from the pen's centre, so a runner stopped outside is
        // clearly beyond 4.
        Assert.True((runner.Transform.Position - machine.destPos).Flat().Length() > 4f, "it stopped outside the pen");
        Assert.True(scene.StepUntil(() => !runner.GameObject.ActiveSelf, 300), string.Join(",", states.Select(s => s.State)));
    }

    [Fact]
    public void A_runner_hit_while_fleeing_flees_on_toward_the_same_spot()
    {
        using var scene = new TypeScene();
        var runner = scene.Monster<RunningAwayEnemyController>(new Vector3(0f, 0f, 10f), a =>
        {
            // Has to run before the speed is set below, since it sets 8 and would overwrite the
            // slower value.
            Runner(a);
            // Slow enough to be hit on the way, fast enough to cross the arena (up to 35 units) in time.
            a.Movement.WalkSpeed = a.Movement.DefaultWalkSpeed = 4.5f;
        });
        scene.Step(45);
        var machine = (RunningAwayEnemyStateMachine)runner.StateMachine!;
        // Vector3 is a struct, so this keeps the spot as it was before the hit even if the machine
        // picks another.
        var destination = machine.destPos;
        Assert.Equal("Chase", MonsterScene.StateOf(runner));

        runner.OnBeHit(new Ferrowind.Game.Combat.AttackData
        {
            UniqueId = Ferrowind.Game.Combat.AttackUniqueIdGenerator.Gen(), IsValid = true, HurtValue = 5, Killer = scene.Hero, Victim = runner,
        }, out _);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(runner) == "Hurt", 5));
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(runner) != "Hurt", 60));

        Assert.Equal("Chase", MonsterScene.StateOf(runner));
        Assert.Equal(destination, machine.destPos);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(runner) == "CombatIdle", 900));
        // Checks the runner's real position too, since an unchanged destPos alone would not show
        // that the flight resumed.
        Assert.True((runner.Transform.Position - destination).Flat().Length() < 1f);
    }

    [Fact]
    public void A_runner_killed_while_fleeing_drops_only_its_orbs_and_is_untouchable_when_its_flight_begins()
    {
        using var scene = new TypeScene();
        var runner = scene.Monster<RunningAwayEnemyController>(new Vector3(0f, 0f, 10f), Runner);
        var body = runner.GetComponentsInChildren<Ferrowind.Engine.Physics.Collider>().First(c => c.GameObject.Layer == (int)Ferrowind.Game.Combat.CollisionLayer.Enemy);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(runner) == "Chase", 10));
        // The collider object on the Enemy layer is off as the flight starts and comes on within
        // the next 60 frames; the kill below waits for that.
        Assert.False(body.GameObject.ActiveSelf);
        Assert.True(scene.StepUntil(() => body.GameObject.ActiveSelf, 60));

        // Takes exactly the remaining health directly, without going through OnBeHit.
        runner.Attribute.Health.ReduceHp(runner.Attribute.Health.Hp, scene.Hero, HpChangedReasonFlag.Hit);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(runner) == "Dying", 5));
        scene.Step(2);

        var drops = scene.Spawns.All.Select(s => s.Data).Where(d => d.ActorType is ActorType.Orb or ActorType.Gpe or ActorType.Equipment).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(drops);
        Assert.All(drops, d => Assert.Equal(ActorType.Orb, d.ActorType));
        // The value 5 is the Exp set in Runner.
        Assert.Contains(drops, d => d.ObjectType == ObjectType.Orb_Exp && d.OrbValue == 5);
    }
}
