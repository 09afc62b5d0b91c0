/*
 * Checks the attacks and special powers of melee and ranged monsters, mostly by running a small
 * scene and comparing what was recorded with the numbers set on the monster. A test places a
 * monster through TypeScene, steps until its state machine enters the wanted state, notes the
 * time, and then reads spawn requests, health changes or state changes made after that moment.
 * Bullets and damage zones are judged by their spawn requests, so their time, place, rotation and
 * damage can be checked without waiting for them to land. The fan's geometry is tested directly,
 * without a scene.
 */
using System.Reflection;
using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Tests.Game.Enemies;

[Collection(EngineCollection.Name)]
public sealed class MeleeAndRangedTypesTests
{
    /// <summary>
    /// Heading about the up axis in degrees: 0 faces +Z, 90 faces +X, and -Z comes out as 180 or
    /// -180. It rotates the forward vector and measures that, so tilt and roll do not need to be
    /// taken apart.
    /// </summary>
    private static float Yaw(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180. Adding 540 first keeps
    /// the second remainder from going negative: 350 gives 890, then 170, then -10, while 180 gives
    /// -180.
    /// </summary>
    private static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    /// <summary>
    /// The first bullet lies half the arc back. An open arc is divided by count - 1, so 3 over 90
    /// degrees step by 45 and reach both edges. A full circle is divided by count, so 4 step by 90
    /// and the last does not fall on the first. A single bullet stays at the starting edge, and a
    /// count of zero gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(1, 360f, new[] { 180f })]
    [InlineData(3, 90f, new[] { -45f, 0f, 45f })]
    [InlineData(4, 360f, new[] { -180f, -90f, 0f, 90f })]
    [InlineData(1, 40f, new[] { -20f })]
    [InlineData(0, 90f, new float[0])]
    public void A_fan_spreads_its_bullets_about_the_up_axis_from_half_the_arc_back(int count, float arc, float[] expected)
    {
        var rotations = new List<Quaternion>();
        EnemyFan.Fan(Quaternion.Identity, count, arc, rotations);
        Assert.Equal(expected.Length, rotations.Count);
        // Wraps the difference rather than comparing angles, because 180 and -180 are the same
        // heading: their difference of 360 wraps to 0.
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(0f, Wrap(Yaw(rotations[i]) - expected[i]), 2);
    }

    [Fact]
    public void A_rage_monster_strikes_with_attack_A_and_one_attack_per_cycle_is_a_certain_critical_on_the_second_volume()
    {
        using var scene = new TypeScene();
        var hits = new List<(int Change, HpChangedReasonFlag Reason)>();
        // Records every change to the hero's health with its reason; damage arrives as a negative
        // change, which the filter further down relies on.
        scene.Hero.Attribute.Health.OnHpChange += (change, _, reason) => hits.Add((change, reason));
        var rage = scene.Monster<MeleeRageEnemyController>(new Vector3(0f, 0f, 1.2f), a =>
        {
            // Attack A is not forced and a second attack volume exists, so finding only "Attack1"
            // among the ordinary animations is a real result and not one imposed by the setup.
            a.AIParam.ForceAttackA = false;
            a.AttackParam.HasAttackBCollision = true;
            a.Enemy10Param.RageAttackChance = 0.25f;
            a.Enemy10Param.RageAttackHurtFactor = 2f;
            // The blow at 0.3 s falls inside the 0.7 s clip added below for the rage attack.
            a.Enemy10Param.RageAttackLogicDelay = 0.3f;
        }, extraClips: [new EnemyAnimator.Clip("RageAttack", 0.7f)]);
        var states = scene.Follow(rage);
        var ordinaryAnimations = new HashSet<string>();
        scene.Step();
        var machine = (MeleeRageEnemyStateMachine)rage.StateMachine!;
        for (var i = 0; i < 60 * 14; i++)
        {
            scene.Step();
            // Samples the animation only in the ordinary attack state, which keeps the rage clip
            // out of the set.
            if (MonsterScene.StateOf(rage) == "Attack")
                ordinaryAnimations.Add(machine.PlayedAnimation);
        }

        var attacks = states.Count(s => s.State is "Attack" or "RageAttack");
        // This total also sets the bounds on rage attacks below, in whole-number division: 8
        // attacks allow 1 to 5, and 15 allow 2 to 8.
        Assert.InRange(attacks, 8, 15);
        // One rage attack in each cycle of two to six attacks.
        Assert.InRange(machine.RageAttacks, attacks / 6, attacks / 2 + 1);
        Assert.Equal(["Attack1"], ordinaryAnimations);
        var landed = hits.Where(h => h.Change < 0).ToList();
        // An ordinary blow takes 17. With RageAttackHurtFactor at 2 the critical one must take 51,
        // so both sizes and both flags have to appear.
        Assert.Contains(landed, h => (h.Reason & HpChangedReasonFlag.Critical) != 0 && h.Change == -17 * 3);
        Assert.Contains(landed, h => (h.Reason & HpChangedReasonFlag.Critical) == 0 && h.Change == -17);
    }

    [Fact]
    public void A_melee_monster_with_a_ranged_skill_casts_from_range_and_drops_its_zones_where_the_hero_stood_one_interval_apart()
    {
        using var scene = new TypeScene();
        var caster = scene.Monster<MeleeRangeEnemyController>(new Vector3(0f, 0f, 6f), a =>
        {
            // Differs from the 17 of an ordinary blow, so the zones can be seen to carry the
            // skill's own damage.
            a.AttackParam.HurtValue_B = 25;
            a.SkillParam.AttackCount = 3;
            a.SkillParam.AttackRepeatInterval = 0.5f;
            a.SkillParam.AttackInterval = 2.5f;
            // The monster starts 6 units away, between these two limits, so it can cast without
            // first closing in.
            a.SkillParam.AttackMinRange = 3f;
            a.SkillParam.AttackMaxRange = 9f;
            a.SkillParam.DamageZoneType = ObjectType.DamageZone_ThunderAttack;
        });
        var states = scene.Follow(caster);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(caster) == "RangeAttack", 120), MonsterScene.StateOf(caster));
        var cast = Time.RealtimeSinceStartup;
        Assert.InRange(Vector3.Distance(caster.Transform.Position, scene.Hero.Transform.Position), 3f, 9f);
        // Has to outlast the third zone, due 1.5 s after the cast.
        scene.Step(140);

        var zones = scene.Spawns.By(caster).Where(s => s.Data.ActorType == ActorType.DamageZone).ToList();
        Assert.Equal(3, zones.Count);
        for (var i = 0; i < 3; i++)
        {
            // The first zone also waits a full interval: the three are due 0.5, 1.0 and 1.5 s
            // after the cast, each within 0.05 s.
            Assert.InRange(zones[i].Time - cast, 0.5f * (i + 1) - 0.05f, 0.5f * (i + 1) + 0.05f);
            Assert.Equal(ObjectType.DamageZone_ThunderAttack, zones[i].Data.ObjectType);
            Assert.Equal(25, zones[i].Data.HurtValue);
            Assert.True(Vector3.Distance(zones[i].Data.Position, scene.Hero.Transform.Position) < 0.01f);
        }
        // The zones outlive the skill's state: the monster went after its ready melee attack before the last one fell.
        var left = states.First(s => s.Time > cast && s.State != "RangeAttack");
        Assert.True(left.Time < zones[^1].Time, $"{left.State} at {left.Time - cast} s");
    }

    [Fact]
    public void A_dying_wizard_heals_the_living_monsters_within_its_range_by_their_share_capped_at_their_maximum()
    {
        using var scene = new TypeScene();
        var wizard = scene.Monster<MeleeWizardEnemyController>(new Vector3(0f, 0f, 12f), a =>
        {
            // A chance of 1 takes luck out of the healing.
            a.Enemy12Param.HealChance = 1f;
            a.Enemy12Param.HealRange = 8f;
            a.Enemy12Param.HealPercentage = 0.2f;
            a.AIParam.SearchRange = 1f;
        });
        void Calm(EnemyAttribute a) => a.AIParam.SearchRange = 1f;
        var wounded = scene.Monster<MeleeEnemyController>(new Vector3(3f, 0f, 12f), Calm);
        var nearlyFull = scene.Monster<MeleeEnemyController>(new Vector3(-3f, 0f, 12f), Calm);
        // Stands 10 units from the wizard, beyond the heal range of 8; the other two stand 3 units
        // away.
        var far = scene.Monster<MeleeEnemyController>(new Vector3(0f, 0f, 22f), Calm);
        scene.Step(40);
        foreach (var e in new[] { wounded, nearlyFull, far })
        {
            var h = e.Attribute.Health;
            // A maximum of 250 makes the 20 percent share 50 for each monster.
            h.DefaultMaxHp = h.MaxHp = 250;
        }
        // Takes away the current health less the target, so the monster ends at exactly 100
        // whatever it started with. The next two end at 240 and 100 in the same way.
        wounded.Attribute.Health.ReduceHp(wounded.Attribute.Health.Hp - 100, null, HpChangedReasonFlag.Hit);
        nearlyFull.Attribute.Health.ReduceHp(nearlyFull.Attribute.Health.Hp - 240, null, HpChangedReasonFlag.Hit);
        far.Attribute.Health.ReduceHp(far.Attribute.Health.Hp - 100, null, HpChangedReasonFlag.Hit);

        wizard.InstantDeath();
        scene.Step(3);

        Assert.Equal("Dying", MonsterScene.StateOf(wizard));
        // 100 + 50 gives 150. The next monster would reach 290 and is held at 250, and the far one
        // keeps its 100.
        Assert.Equal(150, wounded.Attribute.Health.Hp);
        Assert.Equal(250, nearlyFull.Attribute.Health.Hp);
        Assert.Equal(100, far.Attribute.Health.Hp);
    }

    [Fact]
    public void A_ranged_monster_shoots_its_fan_at_the_damage_delay_with_itself_as_the_bullets_parent()
    {
        using var scene = new TypeScene();
        var shooter = scene.Monster<RangedEnemyController>(new Vector3(0f, 0f, 6f), a =>
        {
            a.AttackParam.AttackRange = 8f;
            a.AttackParam.AttackInterval = 2f;
            a.AttackParam.AttackLogicDelay = 0.3f;
            a.AttackParam.BulletType = ObjectType.Bullet_Monster_03;
            // Y lifts the muzzle and Z moves it forward along the monster's facing; the last two
            // checks read both back.
            a.AttackParam.CastEffectOffset = new Vector3(0f, 1f, 0.5f);
        }, c => (c.BulletCount, c.ArcDegree) = (3, 90f));
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(shooter) == "Attack", 120), MonsterScene.StateOf(shooter));
        var began = Time.RealtimeSinceStartup;
        // Covers the 0.3 s delay but must end before the next attack, since exactly three bullets
        // are expected.
        scene.Step(40);

        var shots = scene.Spawns.By(shooter).Where(s => s.Data.ActorType == ActorType.Bullet).ToList();
        Assert.Equal(3, shots.Count);
        Assert.All(shots, s => Assert.InRange(s.Time - began, 0.25f, 0.4f));
        Assert.All(shots, s => Assert.Same(shooter.Entity, s.Data.ParentEntity));
        Assert.All(shots, s => Assert.Equal(17, s.Data.HurtValue));
        // The fan is centred on the monster's facing, which turned toward the hero (straight down the z axis).
        var yaws = shots.Select(s => Wrap(Yaw(s.Data.Rotation) - 180f)).Order().ToList();
        // Subtracting 180 above turns headings into angles from the line toward the hero. Rounding
        // to the nearest 5 degrees forgives a facing that is off by less than 2.5.
        Assert.Equal([-45f, 0f, 45f], yaws.Select(y => MathF.Round(y / 5f) * 5f));
        // Launched half a unit toward the hero and a unit up.
        Assert.Equal(1f, shots[0].Data.Position.Y - shooter.Transform.Position.Y, 2);
        Assert.Equal(0.5f, shooter.Transform.Position.Z - shots[0].Data.Position.Z, 1);
    }

    [Fact]
    public void Each_attack_of_a_ranged_monster_launches_toward_where_the_hero_stood_as_it_began_and_waits_on_the_same_timer()
    {
        using var scene = new TypeScene();
        var shooter = scene.Monster<RangedEnemyController>(new Vector3(0f, 0f, 6f), a =>
        {
            a.AttackParam.AttackRange = 9f;
            a.AttackParam.AttackInterval = 1f;
            a.AttackParam.AttackLogicDelay = 0.3f;
            a.AttackParam.BulletType = ObjectType.Bullet_Monster_03;
            a.AttackParam.CastEffectOffset = new Vector3(0f, 1f, 0.5f);
        }, c => (c.BulletCount, c.ArcDegree) = (1, 0f));
        // The field is private to the generic base class, so it is looked up on that type;
        // reflection does not return a base's private fields through a derived type. Renaming the
        // field makes this null, and the test then fails where the value is read.
        var timer = typeof(EnemyStateMachine<EnemyStateType>).GetField("_delayOperationHandler", BindingFlags.Instance | BindingFlags.NonPublic)!;
        // The second stand differs in direction as seen from the shooter, so a launch that kept
        // the first aim would fail. It is about 5.8 units from the shooter's starting place, still
        // inside the range of 9.
        var stands = new[] { scene.Hero.Transform.Position, scene.Hero.Transform.Position + new Vector3(5f, 0f, 3f) };
        var timers = new List<object?>();
        var launches = new List<Vector3>();
        foreach (var stand in stands)
        {
            scene.Hero.OnRelocate(stand);
            // Moves the navigation agent, if there is one, along with the hero, so that the two
            // agree on where the hero stands.
            scene.Hero.NavMeshAgent?.Warp(stand);
            // The count before the attack doubles as the index of the first new spawn, which is
            // how the shot is picked out below.
            var before = scene.Spawns.By(shooter).Count;
            Assert.True(scene.StepUntil(() => MonsterScene.StateOf(shooter) == "Attack", 240), MonsterScene.StateOf(shooter));
            var origin = shooter.Transform.Position;
            Assert.True(scene.StepUntil(() => scene.Spawns.By(shooter).Count > before, 60));
            timers.Add(timer.GetValue(shooter.StateMachine));
            var shot = scene.Spawns.By(shooter)[before].Data.Position - origin;
            // Drops the height, because the cast offset raises the muzzle by one unit and only the
            // horizontal direction is of interest.
            launches.Add(Vector3.Normalize(shot with { Y = 0f }));
            // The attack must be over before the next round, or the wait for "Attack" would
            // succeed at once on the old one.
            Assert.True(scene.StepUntil(() => MonsterScene.StateOf(shooter) != "Attack", 240));
            // For unit vectors a distance of 0.05 is an angle of just under 3 degrees.
            Assert.Equal(Vector3.Normalize((stand - origin) with { Y = 0f }), launches[^1], new Vector3Comparer(0.05f));
        }
        Assert.NotNull(timers[0]);
        // Compares references: the second attack must reuse the very object the first one waited
        // on.
        Assert.Same(timers[0], timers[1]);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Closeness within a tolerance cannot be matched by a finer hash, so a constant keeps the
        /// rule that equal values have equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void Bullet_rain_fires_two_volleys_of_four_half_a_second_apart_or_one_of_six_and_once_a_full_circle_always_a_circle()
    {
        using var scene = new TypeScene();
        var rain = scene.Monster<BulletRainEnemyController>(new Vector3(0f, 0f, 6f), a =>
        {
            a.AttackParam.AttackRange = 8f;
            a.AttackParam.AttackInterval = 1.5f;
            // The second volley, half a second after the delay, still falls inside the 0.6 s attack clip.
            a.AttackParam.AttackLogicDelay = 0.02f;
        }, c => (c.BulletCount, c.ArcDegree) = (1, 90f));
        var controller = rain.GetComponent<BulletRainEnemyController>()!;
        var arcs = new List<float>();
        for (var i = 0; i < 60 * 20; i++)
        {
            scene.Step();
            // Sampled after every step because the arc starts at 90 and is changed during the run;
            // the list shows when it turned and whether it ever went back.
            arcs.Add(controller.ArcDegree);
        }

        // Bullets requested in the same frame make up one volley, so the group size is the bullet
        // count and the first bullet gives the time.
        var volleys = scene.Spawns.By(rain).Where(s => s.Data.ActorType == ActorType.Bullet).GroupBy(s => s.Frame).Select(g => (g.First().Time, Count: g.Count())).ToList();
        Assert.NotEmpty(volleys);
        Assert.All(volleys, v => Assert.Contains(v.Count, new[] { 4, 6 }));
        Assert.Contains(volleys, v => v.Count == 4);
        // A volley of four is one of a pair half a second apart (but for a first one the run ended before its second).
        var end = Time.RealtimeSinceStartup;
        // The partner may come before or after. A volley cannot pair with itself, since its own
        // time difference is 0 and not 0.5. Those in the last 0.6 s are left out.
        foreach (var v in volleys.Where(v => v.Count == 4 && v.Time < end - 0.6f))
            Assert.Contains(volleys, w => w.Count == 4 && MathF.Abs(MathF.Abs(w.Time - v.Time) - 0.5f) < 0.05f);
        var first360 = arcs.IndexOf(360f);
        Assert.True(first360 >= 0, "a volley should have turned the fan into a full circle");
        Assert.All(arcs.Skip(first360), a => Assert.Equal(360f, a));
    }

    [Fact]
    public void The_aiming_shooter_faces_the_hero_with_a_red_line_that_stops_at_a_wall_and_fires_one_bullet_when_the_line_goes()
    {
        using var scene = new TypeScene();
        // The box spans x 0 to 3 and z 3.8 to 4.2. The line from the monster at (3, 8) to the hero
        // at (0, 0) meets z 4.2 at x 1.6, so it is blocked. Once the hero stands at x -4 it
        // crosses there at about x -0.3 and passes the wall.
        scene.Box("Wall", new Vector3(1.5f, 1f, 4f), new Vector3(3f, 2f, 0.4f), "Obstacle");
        var aimer = scene.Monster<AimmingShooterEnemyController>(new Vector3(3f, 0f, 8f), a =>
        {
            a.AttackParam.AttackRange = 12f;
            a.AttackParam.AttackInterval = 2f;
            a.AttackParam.AttackLogicDelay = 0.5f;
            // Higher than the wall's top at 2; the monster has to start its attack even though the
            // wall blocks the line.
            a.AIParam.SightUpHeight = 3f;
        });
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(aimer) == "Attack", 120), MonsterScene.StateOf(aimer));
        var machine = (AimmingShooterEnemyStateMachine)aimer.StateMachine!;
        // Stays well within the 0.5 s delay, so the line is up and no bullet has been asked for
        // yet.
        scene.Step(10);

        var draw = Singleton<DrawManager>.Instance;
        Assert.NotEqual(0, machine.AimmingDrawLineId);
        // The wall stands between: the line ends on its near face, 4.2 units before the hero along the z axis.
        Assert.InRange(machine.AimEnd.Z - scene.Hero.Transform.Position.Z, 4.1f, 4.3f);
        Assert.DoesNotContain(scene.Spawns.By(aimer), s => s.Data.ActorType == ActorType.Bullet);

        // The hero steps aside: the aim follows it every frame, and the line then reaches the hero's centre.
        scene.Hero.OnRelocate(scene.Hero.Transform.Position + new Vector3(-4f, 0f, 0f));
        scene.Step(2);
        var toHero = scene.Hero.Transform.Position - aimer.Transform.Position;
        // A dot product above 0.99 means the facing is within about 8 degrees of the hero.
        Assert.True(Vector3.Dot(Vector3.Normalize(toHero with { Y = 0f }), aimer.Transform.Forward) > 0.99f);
        Assert.InRange(Vector3.Distance(machine.AimEnd, scene.Hero.GetLogicPosition(true)), 0f, 0.05f);

        Assert.True(scene.StepUntil(() => scene.Spawns.By(aimer).Any(s => s.Data.ActorType == ActorType.Bullet), 60));
        var shot = scene.Spawns.By(aimer).Single(s => s.Data.ActorType == ActorType.Bullet).Data;
        // Exact equality holds only because no step is taken between seeing the bullet and
        // comparing; the monster could turn in the next one.
        Assert.Equal(aimer.Transform.Rotation, shot.Rotation);
        scene.Step();
        Assert.True(draw.PainterCount > 0);
    }
}
