/*
 * Plays out whole fights between a hero and two special monsters, one that blows itself up and one
 * that heals by striking. Each test opens a TypeScene, places a monster at an offset with its
 * attributes set by a callback, steps the scene until a named state is reached, and then checks
 * hits, spawns and health. Follow records the states passed through, which also serve as the
 * failure message when a wait runs out.
 */
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Tests.Game.Enemies;

[Collection(EngineCollection.Name)]
public sealed class ExplodeAndVampireTypesTests
{
    [Fact]
    public void A_self_exploder_runs_at_the_hero_leaves_its_blast_for_its_own_hurt_value_and_dies_with_its_drops()
    {
        using var scene = new TypeScene();
        var hits = new List<int>();
        scene.Hero.Attribute.Health.OnHpChange += (change, _, _) => hits.Add(change);
        // The attack's hurt value and _explodeHurtValue differ on purpose: the blast below must
        // carry 25, which shows that the 40 is not what it uses.
        var exploder = scene.Monster<ExplodeSelfEnemyController>(new Vector3(0f, 0f, 5f), a =>
        {
            a.AttackParam.AttackRange = 1.5f;
            a.AttackParam.HurtValue = 25;
            a.DropParam.Exp = 4;
        }, c => c._explodeHurtValue = 40);
        var states = scene.Follow(exploder);

        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(exploder) == "Dying", 240), string.Join(",", states.Select(s => s.State)));
        // One more step after the state changes, before the spawned blast and the drops are read.
        scene.Step();

        Assert.Contains("Chase", states.Select(s => s.State));
        // Allows some slack over the attack range of 1.5, within which the monster sets itself
        // off.
        Assert.True(Vector3.Distance(exploder.Transform.Position, scene.Hero.Transform.Position) < 2f);
        var blast = Assert.Single(scene.Spawns.By(exploder)).Data;
        Assert.Equal((ObjectType.DamageZone_Monster_XiaoRuan, ActorType.DamageZone, 25, 3f, 0f),
            (blast.ObjectType, blast.ActorType, blast.HurtValue, blast.AttackScale, blast.HurtDelay));
        Assert.Same(exploder.Entity, blast.ParentEntity);
        Assert.Equal(exploder.Transform.Position.X, blast.Position.X, 2);
        Assert.False(exploder.IsAlive);
        Assert.Contains(scene.Spawns.Of(ActorType.Orb), d => d.ObjectType == ObjectType.Orb_Exp && d.OrbValue == 4);
        // The blast's zone hurts the hero once (a dodge, one roll in twenty, zeroes it).
        Assert.True(scene.StepUntil(() => hits.Count > 0, 30));
        // Keeps stepping after the first hit so that a second one from the same blast would show
        // up.
        scene.Step(30);
        Assert.Single(hits);
        Assert.Contains(hits[0], new[] { -25, 0 });
    }

    /// <summary>
    /// Shared by the vampire and the melee monster, so the wall test compares the two on equal
    /// stats. Updata comes last because it brings the default hit points set just before it into
    /// effect.
    /// </summary>
    private static void Vampire(EnemyAttribute a)
    {
        a.AttackParam.AttackRange = 1.5f;
        a.AttackParam.AttackInterval = 1f;
        a.AttackParam.AttackLogicDelay = 0.2f;
        a.AttackParam.HurtValue = 8;
        a.Health.DefaultHp = a.Health.DefaultMaxHp = 100;
        a.Health.Updata();
    }

    /// <summary>
    /// With 10 hit points regained per strike, 30 becomes 40, while 100 stays at the maximum of
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(30, 40)]
    [InlineData(100, 100)]
    public void A_vampire_whose_strike_touches_the_hero_feeds_and_regains_hit_points_up_to_its_maximum(int hp, int after)
    {
        using var scene = new TypeScene();
        var hits = new List<int>();
        scene.Hero.Attribute.Health.OnHpChange += (change, _, _) => hits.Add(change);
        var vampire = scene.Monster<VampireEnemyController>(new Vector3(0f, 0f, 4f), Vampire, c => c._hpRecoverWhenAttackedPlayer = 10,
            [new EnemyAnimator.Clip("AttackedTarget", 0.5f)]);
        // Takes away 70 hit points in the first case and 0 in the second.
        vampire.Attribute.Health.ReduceHp(100 - hp, null, HpChangedReasonFlag.Hit);
        var states = scene.Follow(vampire);

        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(vampire) == "AttackedTarget", 300), string.Join(",", states.Select(s => s.State)));

        // The strike reached the hero (a dodge, one roll in twenty, zeroes it).
        Assert.Single(hits);
        Assert.Contains(hits[0], new[] { -8, 0 });
        // Checked whether or not the hero dodged, so feeding depends on the strike touching the
        // hero and not on the damage done.
        Assert.Equal(after, vampire.Attribute.Health.Hp);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(vampire) != "AttackedTarget", 60));
        Assert.Equal("CombatIdle", MonsterScene.StateOf(vampire));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_vampire_needs_a_clear_line_of_sight_to_strike_a_hero_behind_a_wall(bool vampire, bool strikes)
    {
        using var scene = new TypeScene();
        // Across the whole arena and as tall as the sight line, which runs well above the ground.
        scene.Box("Wall", new Vector3(0f, 5f, 0.65f), new Vector3(60f, 10f, 0.2f), "Obstacle");
        // The monster stands 1.3 from the hero, inside its attack range of 1.5, with the wall
        // halfway at 0.65. Distance therefore never keeps it from striking, and only the sight
        // check can.
        var offset = new Vector3(0f, 0f, 1.3f);
        var monster = vampire
            ? scene.Monster<VampireEnemyController>(offset, Vampire)
            : scene.Monster<MeleeEnemyController>(offset, Vampire);
        var states = scene.Follow(monster);
        scene.Step(40);
        // The hero's hit turns the monster toward it: the target is set without sight.
        monster.OnBeHit(new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), IsValid = true, HurtValue = 1, Killer = scene.Hero, Victim = monster }, out _);

        scene.Step(180);

        // Looks through the whole recorded history, since an attack may have begun and ended
        // during the 180 steps.
        Assert.True(strikes == states.Any(s => s.State == "Attack"), string.Join(",", states.Select(s => s.State)) + $" at {monster.Transform.Position - scene.Hero.Transform.Position} sight {Ferrowind.Game.Framework.Tools.MathTool.CheckLineOfSight(monster, scene.Hero)}");
    }
}
