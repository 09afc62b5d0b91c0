/*
 * Runs one melee monster through its whole life in a stepped scene, and checks the ids of its
 * state machine's states. The first test goes through Born, Chase, Attack and Dying in that order;
 * each block starts from where the one before left the monster, so they can't be reordered. An
 * event handler gathers the hero's hits while the scene steps, and they are judged afterwards. The
 * second test builds a machine without a MonsterScene.
 */
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;

namespace Ferrowind.Tests.Game.Enemies;

[Collection(EngineCollection.Name)]
public sealed class MeleeEnemyTests
{
    [Fact]
    public void A_melee_monster_is_born_chases_its_hero_and_strikes_within_range_once_per_interval_then_dies_and_despawns()
    {
        using var scene = new MonsterScene();
        var hero = scene.Hero;
        var hits = new List<(float Time, int Change)>();
        hero.Attribute.Health.OnHpChange += (change, _, _) => hits.Add((Time.RealtimeSinceStartup, change));
        var enemy = scene.Monster(new Vector3(0f, 0f, 6f));

        scene.Host.Step();
        Assert.Equal("Born", MonsterScene.StateOf(enemy));
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(enemy) == "Chase", 60), MonsterScene.StateOf(enemy));
        Assert.Empty(hits);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(enemy) == "Attack", 180), MonsterScene.StateOf(enemy));
        // MonsterScene gives the monster an AttackRange of 1.5; the other 0.5 is slack.
        Assert.InRange(Vector3.Distance(enemy.Transform.Position, hero.Transform.Position), 0f, 1.5f + 0.5f);

        scene.Host.Step(240);
        Assert.InRange(hits.Count, 3, 5);
        // The hero's dodge (one roll in twenty) zeroes a strike; every other one takes the monster's hurt value.
        Assert.All(hits, hit => Assert.Contains(hit.Change, new[] { -17, 0 }));
        // The check above would also pass if the hero dodged every strike, so at least one must
        // land for the full 17.
        Assert.Contains(hits, hit => hit.Change == -17);
        for (var i = 1; i < hits.Count; i++)
            Assert.True(hits[i].Time - hits[i - 1].Time >= 0.99f, "strikes come one interval apart");

        enemy.InstantDeath();
        scene.Host.Step(2);
        Assert.Equal("Dying", MonsterScene.StateOf(enemy));
        Assert.False(enemy.IsAlive);
        // A dying monster leaves the living list first and stays in the full one until its object
        // goes inactive.
        var director = WorldManager.Instance.EnemyDirector!;
        Assert.DoesNotContain(enemy, director.GetAllEnemiesAlive());
        Assert.Contains(enemy, director.GetAllEnemies());
        Assert.True(scene.StepUntil(() => !enemy.GameObject.ActiveSelf, 90));
        Assert.DoesNotContain(enemy, director.GetAllEnemies());
        Assert.Equal(1f, enemy.View!.DissolveAmount, 3);
    }

    [Fact]
    public void The_states_carry_the_shared_ids()
    {
        var machine = new MeleeEnemyStateMachine();
        machine.InitStates(EnemyStateType.Born);
        // "Empty" has no EnemyStateType value, so it would break the comparison with the enum
        // below.
        var ids = machine.GetAllStates().Where(s => s.Name != "Empty").ToDictionary(s => s.Name, s => s.Id);
        Assert.Equal(17, ids.Count);
        Assert.Equal(Enum.GetValues<EnemyStateType>().ToDictionary(v => v.ToString(), v => (int)v), ids);
        Assert.Equal((1, 12, 14, 17), (ids["Idle"], ids["Born"], ids["Freeze"], ids["GuardCombatIdle"]));
    }
}
