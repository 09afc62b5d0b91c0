/*
 * Checks ranged enemies that fire combos, purify debuffed allies or heal wounded ones, by stepping
 * a TypeScene and reading the spawn requests each shooter owns. Shooter gives the attackers one
 * common setup whose primary and B values differ, so a request shows which kind of shot was made.
 * Ally makes passive targets with a known 1000 health. Distances decide the behaviour: the hero
 * stands either inside the search range of 5 or far outside it, which leaves an ally as the only
 * target.
 */
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tests.Game.Enemies;

[Collection(EngineCollection.Name)]
public sealed class SupportRangedTypesTests
{
    /// <summary>
    /// Damage 12 against 30 and foot against head mount points tell the two kinds of shot apart.
    /// BulletType2 is left to the tests that need a support shot.
    /// </summary>
    private static void Shooter(EnemyAttribute a)
    {
        a.AttackParam.AttackRange = 8f;
        a.AttackParam.AttackInterval = 2f;
        a.AttackParam.AttackLogicDelay = 0.1f;
        a.AttackParam.BulletType = ObjectType.Bullet_Monster_03;
        a.AttackParam.AttackMountPoint = MountPointType.FootCenter;
        a.AttackParam.AttackMountPoint_B = MountPointType.Head;
        a.AttackParam.HurtValue = 12;
        a.AttackParam.HurtValue_B = 30;
        a.AIParam.SearchRange = 5f;
    }

    /// <summary>An idle melee ally that never looks for the hero.</summary>
    private static void Ally(EnemyAttribute a)
    {
        a.AIParam.SearchRange = 0f;
        a.Health.DefaultHp = a.Health.DefaultMaxHp = 1000;
        // Has to follow the new defaults: the healing test subtracts 1000 - allyHp and counts on
        // current health being 1000 at that point.
        a.Health.Updata();
    }

    [Fact]
    public void A_combo_shooter_fires_its_shots_back_to_back_the_second_from_mount_point_B_then_waits_its_interval()
    {
        using var scene = new TypeScene();
        var shooter = scene.Monster<MultipleAttackRangedEnemyController>(new Vector3(0f, 0f, 4f), Shooter, c => c.AttackCount = 3,
            [new EnemyAnimator.Clip("Attack3", 0.5f)]);
        scene.Step();
        var machine = (MultipleAttackRangedEnemyStateMachine)shooter.StateMachine!;
        var animations = new List<string>();
        // Runs a fixed number of frames instead of stopping at a condition, so the window covers a
        // whole combo and the start of the next.
        for (var i = 0; i < 360; i++)
        {
            scene.Step();
            // Adds a name only when it differs from the last one, so an animation playing over
            // many frames counts once. Attack3 followed by Attack1 still shows as a new entry.
            if (MonsterScene.StateOf(shooter) == "Attack" && (animations.Count == 0 || animations[^1] != machine.PlayedAnimation))
                animations.Add(machine.PlayedAnimation);
        }

        var shots = scene.Spawns.By(shooter);
        Assert.True(shots.Count >= 4, $"{shots.Count} shots");
        // The second shot uses mount point B but still carries the primary damage of 12, not 30.
        Assert.All(shots, s => Assert.Equal((ObjectType.Bullet_Monster_03, ActorType.Bullet, 12), (s.Data.ObjectType, s.Data.ActorType, s.Data.HurtValue)));
        Assert.Equal(["Attack1", "Attack2", "Attack3", "Attack1"], animations.Take(4));
        Assert.True(shots[1].Time - shots[0].Time < 1f && shots[2].Time - shots[1].Time < 1f, "a combo's shots come back to back");
        // The interval runs from the third shot to the fourth; the small tolerance absorbs float
        // rounding.
        Assert.True(shots[3].Time - shots[2].Time >= 2f - 1e-3f, "a new combo waits the interval after the combo's last shot");
        // The second shot leaves from the head (mount point B), the others from the feet.
        Assert.True(shots[1].Data.Position.Y > shots[0].Data.Position.Y + 1f, $"{shots[0].Data.Position} {shots[1].Data.Position}");
    }

    [Fact]
    public void A_hit_in_the_middle_of_a_combo_starts_the_next_one_from_the_first_shot()
    {
        using var scene = new TypeScene();
        var shooter = scene.Monster<MultipleAttackRangedEnemyController>(new Vector3(0f, 0f, 4f), Shooter, c => c.AttackCount = 3);
        scene.Step();
        var machine = (MultipleAttackRangedEnemyStateMachine)shooter.StateMachine!;
        // Index 2 is partway through a combo of three, so a combo that was not reset would go on
        // from there.
        Assert.True(scene.StepUntil(() => machine.attackIndex == 2));

        shooter.OnBeHit(new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), IsValid = true, HurtValue = 5, Killer = scene.Hero, Victim = shooter }, out _);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(shooter) == "Hurt", 5));

        // The index is already back to zero in the Hurt state, before another attack begins.
        Assert.Equal(0, machine.attackIndex);
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(shooter) == "Attack", 300));
        Assert.Equal("Attack1", machine.PlayedAnimation);
    }

    [Fact]
    public void A_debuffed_ally_beyond_the_hero_search_but_within_its_margin_gets_a_purifying_shot_that_clears_its_debuffs()
    {
        using var scene = new TypeScene();
        // The hero is far beyond the search range; the slowed ally stands 6 from the purifier (search 5, margin 2).
        var ally = scene.Monster<MeleeEnemyController>(new Vector3(0f, 0f, 9f), Ally);
        var purifier = scene.Monster<MultipleAttackRangedEnemyController>(new Vector3(0f, 0f, 15f), Shooter);
        purifier.Attribute.AttackParam.BulletType2 = ObjectType.Bullet_Purify;
        scene.Step(2);
        // The long duration keeps the slow from soon running out by itself, which would look like
        // a purge.
        ally.BuffController!.AddBuff(new SlowDownBuff { Duration = 30f, SlowDownRatio = 0.2f }, true);
        var states = scene.Follow(purifier);

        Assert.True(scene.StepUntil(() => scene.Spawns.By(purifier).Count > 0, 240), string.Join(",", states.Select(s => s.State)));

        Assert.Contains("Purify", states.Select(s => s.State));
        var shot = Assert.Single(scene.Spawns.By(purifier)).Data;
        Assert.Equal((ObjectType.Bullet_Purify, ActorType.Bullet), (shot.ObjectType, shot.ActorType));
        // The parent entity is the ally the shot is meant for.
        Assert.Same(ally.Entity, shot.ParentEntity);
        Assert.True(shot.AttackBuff is { IsFastAttack: true, IsPurify: true });
        // The debuff is still there once the shot has been requested, so it is the bullet's
        // arrival that clears it and not the firing.
        Assert.True(ally.BuffController.HasAnyDebuff());

        // The purifying bullet flies to the ally and clears its debuffs.
        Assert.True(scene.StepUntil(() => !ally.BuffController.HasAnyDebuff(), 90));
        Assert.True(scene.StepUntil(() => MonsterScene.StateOf(purifier) == "CombatIdle", 120));
        // The flag must be down again once the purifier is idle.
        Assert.False(((MultipleAttackRangedEnemyStateMachine)purifier.StateMachine!).purify);
    }

    /// <summary>
    /// Of 1000 health, 850 is 85 percent and gets a heal, while 900 is exactly 90 percent and does
    /// not: the limit is strict.
    /// </summary>
    [Theory]
    [InlineData(850, true)]
    [InlineData(900, false)]
    public void A_healer_sends_a_healing_shot_to_an_ally_below_ninety_percent_which_heals_it(int allyHp, bool heals)
    {
        using var scene = new TypeScene();
        var ally = scene.Monster<MeleeEnemyController>(new Vector3(0f, 0f, 11f), Ally);
        scene.Monster<MeleeEnemyController>(new Vector3(2f, 0f, 11f), Ally);
        // The allies are about 4 units away, inside the search range of 5, and the hero is 15
        // away, so a shot can only be meant for an ally.
        var healer = scene.Monster<HealEnemyController>(new Vector3(0f, 0f, 15f), Shooter);
        healer.Attribute.AttackParam.BulletType2 = ObjectType.Bullet_Chain;
        healer.Attribute.AttackParam.AttackLogicDelay_B = 0.15f;
        ally.Attribute.Health.ReduceHp(1000 - allyHp, null, HpChangedReasonFlag.Hit);
        var states = scene.Follow(healer);

        var fired = scene.StepUntil(() => scene.Spawns.By(healer).Count > 0, 240);

        // For the 900 case this means all 240 frames passed without a shot.
        Assert.Equal(heals, fired);
        if (!heals)
            return;
        Assert.Contains("Heal", states.Select(s => s.State));
        var shot = Assert.Single(scene.Spawns.By(healer)).Data;
        // The heal amount is HurtValue_B, 30, and the damage field stays zero so the shot cannot
        // hurt its target.
        Assert.Equal((ObjectType.Bullet_Chain, 30, 0), (shot.ObjectType, shot.HealValue, shot.HurtValue));
        Assert.Same(ally.Entity, shot.ParentEntity);
        // The healing shot leaves from mount point B.
        Assert.True(shot.Position.Y > 1f, $"{shot.Position}");

        // The chain bullet flies to the ally and heals it (a chain needs a second ally to link to).
        Assert.True(scene.StepUntil(() => ally.Attribute.Health.Hp > allyHp, 120), $"{ally.Attribute.Health.Hp}");
        // Exactly one heal has landed: 850 becomes 880.
        Assert.Equal(allyHp + 30, ally.Attribute.Health.Hp);
    }

    [Fact]
    public void A_healer_shoots_the_hero_when_no_ally_needs_it()
    {
        using var scene = new TypeScene();
        // At 4 units the hero is inside both the search range of 5 and the attack range of 8.
        var healer = scene.Monster<HealEnemyController>(new Vector3(0f, 0f, 4f), Shooter);

        Assert.True(scene.StepUntil(() => scene.Spawns.By(healer).Count > 0, 240));

        var shot = scene.Spawns.By(healer)[0].Data;
        Assert.Equal((ObjectType.Bullet_Monster_03, 12, 0), (shot.ObjectType, shot.HurtValue, shot.HealValue));
        // Unlike a healing shot, an ordinary one names no parent entity.
        Assert.Null(shot.ParentEntity);
    }
}
