/*
 * Checks what hits and experience do to a hero: critical and defence sums, chance rolls, beat
 * back, the pause between accepted hits, the hit effect's size and a level jump. Setup builds the
 * hero, a monster and an empty result, and Hit makes an attack from them. The tests of single
 * rules call ApplyPendingDamage and read the DamageResult it fills in, while the pause is tested
 * through OnBeHit. Setup leaves the scene to its caller to dispose.
 */
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Tests.Game.Heroes;

[Collection(EngineCollection.Name)]
public sealed class HeroDamageAndLevelTests
{
    /// <summary>
    /// Takes a new id on each call, so two hits in a test are two attacks. The direction stays
    /// UnitX whatever the relative vector is, which lets a test vary the distance alone.
    /// </summary>
    private static AttackData Hit(HeroScene scene, Ferrowind.Tests.Game.Combat.Dummy from, int hurt, AttackBuff? buff = null, Vector3? relative = null) => new()
    {
        UniqueId = AttackUniqueIdGenerator.Gen(),
        Killer = from,
        Victim = scene.Hero,
        HurtValue = hurt,
        AttackDirection = Vector3.UnitX,
        AttackRelativeVector = relative ?? Vector3.UnitX,
        AttackBuff = buff,
    };

    private static (HeroScene Scene, Ferrowind.Tests.Game.Combat.Dummy Monster, DamageResult Result) Setup()
    {
        var scene = new HeroScene("Hero_2");
        var monster = scene.Monster(new Vector3(40f, 0f, 0f));
        // Its hits count as the hero's own by the real-owner rule, so the critical roll has a Core entity to cycle on.
        monster.OwnerActor = scene.Hero;
        // No dodge may drop a hit by chance, and the attempt record is cleared so that earlier
        // rolls do not shift this test's chance cycle.
        scene.Hero.Attribute.MissChance = 0f;
        RandomTool.CleanAttemptRecord();
        return (scene, monster, new DamageResult());
    }

    /// <summary>
    /// A dummy whose logic scale a test can set, to stand for victims of different sizes.
    /// </summary>
    private sealed class Sized : Ferrowind.Tests.Game.Combat.Dummy
    {
        public float Size = 1f;

        public override Vector3 GetLogicScale() => new(Size);
    }

    /// <summary>The hero's hit effect on a victim of the size, as large as the effect came out.</summary>
    private static float HitEffectSizeOn(HeroScene scene, float size)
    {
        var go = new Ferrowind.Engine.Objects.GameObject("victim");
        // Adding the size gives each victim of a test its own place, 31 units away for size 1 and
        // 31.3 for 1.3. The search below goes by position, so it does not pick up the effect of an
        // earlier victim.
        go.Transform.Position = scene.Hero.Transform.Position + new Vector3(0f, 0f, 30f + size);
        var victim = go.AddComponent<Sized>();
        victim.Size = size;
        var body = new Ferrowind.Engine.Objects.GameObject("BodyCenter");
        body.Transform.SetParent(go.Transform, false);
        var mounts = go.AddComponent<Ferrowind.Game.Actors.MountPointCollector>();
        // The effect is looked for at the BodyCenter mount point, so the victim gets one wired by
        // hand.
        mounts._mountPointMap[(int)Ferrowind.Game.Actors.MountPointType.BodyCenter] = body.Transform;
        victim._mountPointCollector = mounts;
        var attack = new AttackData { UniqueId = AttackUniqueIdGenerator.Gen(), Killer = scene.Hero, Victim = victim, HurtValue = 1 };

        scene.Hero.OnHitSuccess(attack, new DamageResult { IsValid = true });

        // One effector per part of the effect, each scaled alike.
        return Ferrowind.Engine.Loop.GameLoop.Current!.Scenes.FindComponents<Effector>(false)
            .Where(e => Vector3.Distance(e.Transform.Position, body.Transform.Position) < 1e-3f)
            .Max(e => e.Transform.LocalScale.X);
    }

    [Fact]
    public void AHitEffectGrowsWithItsVictimOnlyUpToACap()
    {
        using var scene = new HeroScene("Hero_2");
        // Later sizes are divided by this one, so the effect's own base size drops out.
        var plain = HitEffectSizeOn(scene, 1f);

        // An elite a little bigger shows a bigger spark; a boss or a giant does not bury the screen in it.
        Assert.Equal(1.3f, HitEffectSizeOn(scene, 1.3f) / plain, 3);
        // Sizes 2.5 and 12 must give the same ratio, which shows a hard cap and not just slower
        // growth.
        Assert.Equal(HeroUtility.MaxHitEffectVictimScale, HitEffectSizeOn(scene, 2.5f) / plain, 3);
        Assert.Equal(HeroUtility.MaxHitEffectVictimScale, HitEffectSizeOn(scene, 12f) / plain, 3);
    }

    /// <summary>
    /// The critical hit makes 10 × (1 + 0.5) = 15. A defence of 0.3 takes 4.5, floored to 4, which
    /// leaves 11.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(0.3f, 11)]
    public void ACriticalHitAddsItsRatioAndDefenceTakesItsFlooredShare(float defence, int expected)
    {
        var (scene, monster, result) = Setup();
        using var _ = scene;
        scene.Hero.Attribute.AdditionReduceDamageRatio = defence;
        var before = scene.Hero.Attribute.Health.Hp;
        scene.Hero.ApplyPendingDamage(Hit(scene, monster, 10, new AttackBuff { CriticalChance = 1f, CriticalRatio = 0.5f }), result);
        Assert.True(result.IsCritical);
        Assert.Equal(defence == 0f ? 15 : expected, before - scene.Hero.Attribute.Health.Hp);
    }

    [Fact]
    public void CriticalAndDodgeRollsFollowEachOwnersChanceCycle()
    {
        var (scene, monster, result) = Setup();
        using var _ = scene;
        EngineRandom.InitState(1234);
        var crits = new List<bool>();
        for (var i = 0; i < 40; i++)
        {
            // A critical hit takes 10 × (1 + 1) = 20, so health is refilled before each of the 40
            // hits to keep the hero from dying midway.
            scene.Hero.Attribute.Health.Reset();
            scene.Hero.ApplyPendingDamage(Hit(scene, monster, 10, new AttackBuff { CriticalChance = 0.25f, CriticalRatio = 1f }), result);
            crits.Add(result.IsCritical);
        }
        RandomTool.CleanAttemptRecord();
        // The same seed and a cleared record replay the sequence, so 40 direct rolls must match
        // the 40 made inside the hits.
        EngineRandom.InitState(1234);
        var expected = Enumerable.Range(0, 40).Select(_ => RandomTool.AttemptRelatedRandom(scene.Hero.Entity!, RandomId.Critical, 0.25f)).ToList();
        Assert.Equal(expected, crits);
        // Integer division makes the range 6 to 20, around the 10 criticals that a chance of 0.25
        // gives on average in 40 hits.
        Assert.InRange(crits.Count(c => c), 40 / 6, 40 / 2);

        // The dodge draws on the hero's own cycle: a certain dodge misses every hit, with the miss flag and no hurt.
        RandomTool.CleanAttemptRecord();
        scene.Hero.Attribute.MissChance = 1f;
        var flags = new List<HpChangedReasonFlag>();
        scene.Hero.Attribute.Health.OnHpChange += (change, _, flag) => flags.Add(flag);
        // The hit is also a certain critical, so the dodge has to win over it.
        scene.Hero.ApplyPendingDamage(Hit(scene, monster, 10, new AttackBuff { CriticalChance = 1f, CriticalRatio = 1f }), result);
        Assert.False(result.IsValid);
        Assert.False(result.IsHurt);
        Assert.Equal((HpChangedReasonFlag)26, flags.Last());
    }

    /// <summary>
    /// At 0.5 units the full factor 2 remains, at 5 units 2 × 5 / 9 ≈ 1.11, and at 12 units a tenth
    /// of it, not zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f * 5f / 9f)]
    [InlineData(12f, 0.2f)]
    [InlineData(0.5f, 2f)]
    public void BeatBackWeakensWithTheAttackersDistance(float distance, float factor)
    {
        var (scene, monster, result) = Setup();
        using var _ = scene;
        scene.Hero.ApplyPendingDamage(Hit(scene, monster, 10, new AttackBuff { IsBeatBack = true, BeatBackFactor = 2f }, new Vector3(distance, 0f, 0f)), result);
        Assert.True(result.IsBeatBack);
        Assert.Equal(factor, result.BeatBackFactor, 4);
        Assert.Equal(Vector3.UnitX, result.BeatBackDirection);
    }

    [Fact]
    public void HitsWithinTwoTenthsOfASecondOfTheLastAcceptedOneAreDropped()
    {
        var (scene, monster, _) = Setup();
        using var __ = scene;
        Assert.True(scene.Hero.OnBeHit(Hit(scene, monster, 5), out _));
        scene.Host.Step(9);
        Assert.False(scene.Hero.OnBeHit(Hit(scene, monster, 5), out _));
        // The third hit comes 16 steps after the first but only 7 after the dropped one. It is
        // accepted, so a dropped hit does not restart the wait.
        scene.Host.Step(7);
        Assert.True(scene.Hero.OnBeHit(Hit(scene, monster, 5), out var result));
        Assert.True(result!.IsHurt);
    }

    [Fact]
    public void ALevelJumpAcrossTwoLevelsRaisesTheLevelOnceAndAddsItsHundredHitPoints()
    {
        var (scene, _, _) = Setup();
        using var __ = scene;
        var hero = scene.Hero;
        var rows = WorldManager.Instance.WorldData!.HeroUpgradeSetting!.GetUpgradeList(HeroCategory.Hero_B);
        // Makes room below the maximum, so that the 100 points gained can show and are not cut off
        // by MaxHp.
        hero.Attribute.Health.ReduceHp(300, null, HpChangedReasonFlag.Hit);
        var hpBefore = hero.Attribute.Health.Hp;
        var changes = new List<(int, int)>();
        hero.Attribute.Level.OnLevelChange += (now, before) => changes.Add((now, before));

        // Row 2 belongs to level 3, so this amount passes level 2 in one call. The handler must
        // fire once with (3, 1), not once per level.
        hero.AddExp(rows[2].Exp + 1);

        Assert.Equal([(3, 1)], changes);
        // Equipment is added to the row's value first and the talent share multiplies the sum.
        // With a row of 1000, equipment 50 and talent 0.1 that is 1.1 × 1050 = 1155.
        var max = (int)((hero.TalentAttribute.Hp + 1f) * (rows[2].Hp + hero.EquipmentAttribute.Hp));
        Assert.Equal(max, hero.Attribute.Health.MaxHp);
        Assert.Equal(Math.Min(hpBefore + 100, max), hero.Attribute.Health.Hp);
        // These two are the thresholds around the current level, not the experience the hero
        // holds.
        Assert.Equal(rows[2].Exp, hero.Attribute.ThisLevelExp);
        Assert.Equal(rows[3].Exp, hero.Attribute.NextLevelExp);
        Assert.Equal((int)MathF.Floor((hero.TalentAttribute.Attack + 1f) * (rows[2].Skill_A_HurtValue + hero.EquipmentAttribute.Attack)), hero.Attribute.Skill_A_Param.HurtValue);
    }
}
