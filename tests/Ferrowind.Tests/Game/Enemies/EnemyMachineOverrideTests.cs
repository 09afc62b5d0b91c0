/*
 * Shows how a monster type extends the shared state machine, using a test type with an added Rage
 * state, and then checks shared states on ordinary melee monsters. The test controller creates the
 * machine in Start, links it to the monster and enters Born; from then on the stepped host drives
 * the states. The test machine logs what it runs, and the tests compare that log and the current
 * state name. Steps stand for sixtieths of a second, so step counts are also durations.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>A monster type as the types are written: an own state, replaced shared actions and overridden decisions.</summary>
public sealed class RageTestEnemyStateMachine : EnemyStateMachine<RageTestEnemyStateMachine.StateType>
{
    /// <summary>
    /// The values become the state ids. Counting from 1, Born is 12 and Rage 15, which moves the
    /// guard states to 16 to 18. A new entry in the middle shifts those after it and breaks the id
    /// checks below.
    /// </summary>
    public enum StateType
    {
        Idle = 1, Chase, ForceChase, Hurt, Dying, Dead, Attack, CombatIdle, ForceMoveOnCombatIdle, Patrol, PatrolIdle, Born, Stun, Freeze,
        Rage, GuardIdle, GuardChase, GuardCombatIdle,
    }

    public State Rage = new();
    public readonly List<string> Log = new();
    public bool AllowAttack = true;

    /// <summary>
    /// The log entry follows base.Init, which already enters the first state. Anything the entry
    /// logs would stand before "init".
    /// </summary>
    public override void Init(Enemy enemyInstance, StateType entryState)
    {
        base.Init(enemyInstance, entryState);
        Log.Add("init");
    }

    protected override bool CanLaunchAttack() => AllowAttack && base.CanLaunchAttack();

    /// <summary>
    /// Nothing in this class calls these private methods, yet their log entries appear: the base
    /// machine finds them by name. Renaming one, or its state, silently disconnects it.
    /// </summary>
    private void Override_State_Born_Begin() => Log.Add("born override");

    /// <summary>
    /// The override stands in for the shared begin, so it calls that one itself to keep the normal
    /// attack start. It then leaves for Rage at once, still inside the begin of Attack.
    /// </summary>
    private void Override_State_Attack_Begin()
    {
        Log.Add("attack override");
        State_Attack_Begin();
        SwitchState(Rage);
    }

    private void State_Rage_Begin() => Log.Add("rage");

    private void State_Rage_Update()
    {
        if (StateElapsedTime > 0.2f)
            SwitchToCombatIdle();
    }
}

public sealed class RageTestEnemyController : Behaviour
{
    public RageTestEnemyStateMachine? Machine { get; private set; }

    /// <summary>
    /// The monster gets its machine before the machine is initialised with the monster, because
    /// Init enters a state right away. The move strategy is set twice: as the default and as the
    /// current one.
    /// </summary>
    protected internal override void Start()
    {
        var enemy = GetComponent<Enemy>()!;
        Machine = new RageTestEnemyStateMachine();
        enemy.Init(Machine);
        Machine.Init(enemy, RageTestEnemyStateMachine.StateType.Born);
        enemy.MoveController!.DefaultMoveStrategy = MoveStrategyType.NavMove;
        enemy.MoveController.ChangeMoveStrategy(MoveStrategyType.NavMove);
    }
}

[Collection(EngineCollection.Name)]
public sealed class EnemyMachineOverrideTests
{
    private static string State(Enemy enemy) => MonsterScene.StateOf(enemy);

    [Fact]
    public void A_type_adds_its_state_with_its_own_id_replaces_shared_actions_after_the_entry_and_decides_through_its_overrides()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster<RageTestEnemyController>(new Vector3(0f, 0f, 5f));
        // Start runs in this step; before it the controller has no machine.
        scene.Host.Step();
        var machine = enemy.GetComponent<RageTestEnemyController>()!.Machine!;
        // Born was entered without its override being logged: replacements take effect only after
        // the entry state has begun.
        Assert.Equal(["init"], machine.Log);
        Assert.Equal(15, machine.Rage.Id);
        Assert.Equal((12, 16, 18), (machine.Born.Id, machine.GuardIdle.Id, machine.GuardCombatIdle.Id));

        Assert.True(scene.StepUntil(() => machine.Log.Contains("rage"), 240), State(enemy));
        Assert.Equal(["init", "attack override", "rage"], machine.Log);
        Assert.True(scene.StepUntil(() => State(enemy) == "CombatIdle", 30), State(enemy));

        // The replaced Born begin runs when the state is entered again.
        machine.SwitchState(machine.Born, true);
        Assert.Equal("born override", machine.Log[^1]);

        // An overridden decision holds the monster back.
        machine.AllowAttack = false;
        // Three seconds without a new "rage" entry show that no attack began, as every attack of
        // this type passes through Rage.
        var count = machine.Log.Count(l => l == "rage");
        scene.Host.Step(180);
        Assert.Equal(count, machine.Log.Count(l => l == "rage"));
    }

    [Fact]
    public void A_patrolling_monster_walks_between_points_near_where_it_was_born()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 15f), a =>
        {
            // A search range of 2 keeps the hero, far outside it, unnoticed; a chase would end the
            // patrol.
            a.AIParam.SearchRange = 2f;
            a.AIParam.EnablePatrol = true;
            a.AIParam.Patrol.PatrolSearchRange = 3f;
            a.AIParam.Patrol.PatrolIdleTime = 0.3f;
        });
        var born = enemy.Transform.Position;
        var seen = new HashSet<string>();
        var farthest = 0f;
        for (var i = 0; i < 600; i++)
        {
            scene.Host.Step();
            seen.Add(State(enemy));
            var d = enemy.Transform.Position - born;
            // Only the horizontal distance counts, so height differences of the ground do not add
            // to it.
            farthest = MathF.Max(farthest, MathF.Sqrt(d.X * d.X + d.Z * d.Z));
        }
        Assert.Contains("Patrol", seen);
        Assert.Contains("PatrolIdle", seen);
        Assert.DoesNotContain("Chase", seen);
        // The lower bound proves that the monster really moved; the upper one allows a unit of
        // slack beyond the patrol range of 3.
        Assert.InRange(farthest, 0.2f, 3f + 1f);
    }

    [Fact]
    public void A_monster_killed_while_being_born_dies_once_its_birth_has_played()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 15f));
        // Two steps are enough to start the controller and enter Born, but far too few for the
        // birth to finish.
        scene.Host.Step(2);
        Assert.Equal("Born", State(enemy));
        enemy.InstantDeath();
        scene.Host.Step(10);
        Assert.Equal("Born", State(enemy));
        Assert.True(scene.StepUntil(() => State(enemy) != "Born", 60));
        // Born hands over to idle, whose first update finds the monster dead.
        Assert.Equal("Idle", State(enemy));
        scene.Host.Step();
        Assert.Equal("Dying", State(enemy));
    }

    [Fact]
    public void A_dead_body_sinks_two_units_a_second_and_despawns_after_its_dissolve()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 15f));
        // The birth has to be over before the kill, or the death would wait for it.
        scene.Host.Step(40);
        enemy.InstantDeath();
        Assert.True(scene.StepUntil(() => State(enemy) == "Dead", 90));
        var y = enemy.Transform.Position.Y;
        scene.Host.Step(6);
        // Two units a second for six steps of a sixtieth make 0.2 units.
        Assert.Equal(y - 2f * 6f / 60f, enemy.Transform.Position.Y, 3);
        Assert.True(enemy.Dissolve);
        Assert.True(scene.StepUntil(() => !enemy.GameObject.ActiveSelf, 10));
        Assert.Equal(1f, enemy.View!.DissolveAmount, 3);
    }

    /// <summary>
    /// With a rate of 1 the first value, 2.5, is the one drawn. The gap between two attacks must
    /// then reach it; 2.49 leaves room for rounding. The other value, 0.1, would let the next
    /// attack come much sooner.
    /// </summary>
    [Fact]
    public void A_random_attack_interval_is_drawn_again_at_every_combat_idle()
    {
        using var scene = new MonsterScene();
        var enemy = scene.Monster(new Vector3(0f, 0f, 1.2f), a =>
        {
            a.AttackParam.IsAttackIntervalRandom = true;
            a.AttackParam.AttackIntervalRandomRate = 1f;
            a.AttackParam.AttackIntervalRandom1 = 2.5f;
            a.AttackParam.AttackIntervalRandom2 = 0.1f;
        });
        Assert.True(scene.StepUntil(() => State(enemy) == "CombatIdle", 240), State(enemy));
        Assert.Equal(2.5f, enemy.Attribute.AttackParam.AttackInterval);
        var machine = (IEnemyStateMachine)enemy.StateMachine!;
        var first = machine.LastAttackTime;
        Assert.True(scene.StepUntil(() => machine.LastAttackTime > first, 240));
        Assert.True(machine.LastAttackTime - first >= 2.49f, $"{machine.LastAttackTime - first}");
        Assert.True(Time.RealtimeSinceStartup > 0f);
    }
}
