/*
 * Checks the Tool rules for combat and heroes: rescaling enemy hit points by difficulty, packing
 * an AttackBuff into an entity's component and back, following owners to the top, and mapping
 * between hero categories, skins and object kinds. The tests that need actors open their own
 * WorldFixture, while the mapping tests work on plain values. The expected values record which
 * effect wins, and what comes back for null or for kinds outside a table, so a change of those
 * rules shows up here.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Tests.Game.Framework.Tools;

[Collection(EngineCollection.Name)]
public class ToolCombatAndHeroRulesTests
{
    private sealed class TestEnemy : EnemyBase;

    /// <summary>
    /// Updata runs after the defaults are set, so that the live hit points follow them. The fixture
    /// is disposed on return, and the caller then uses only the enemy's identity and its health.
    /// </summary>
    private static TestEnemy EnemyAt(int hp, int defaultMax)
    {
        using var fixture = new WorldFixture();
        var enemy = WorldFixture.Spawn<TestEnemy>();
        var health = enemy.GetActorHealth();
        health.DefaultHp = hp;
        health.DefaultMaxHp = defaultMax;
        health.Updata();
        return enemy;
    }

    /// <summary>
    /// The maximum scales by 1 + degree: 100 becomes 120 at 0.2 and 80 at -0.2. A degree of 0
    /// leaves 60 of 100 as it was.
    /// </summary>
    [Theory]
    [InlineData(100, 0.2f, 120, 120)]
    [InlineData(50, 0.2f, 110, 120)]
    [InlineData(100, -0.2f, 80, 80)]
    [InlineData(60, 0f, 60, 100)]
    public void DifficultyRescalesEnemyHitPoints(int hp, float degree, int expectedHp, int expectedMax)
    {
        var enemy = EnemyAt(hp, 100);
        var changes = new List<(int, HpChangedReasonFlag)>();
        // Subscribed after the enemy is set up, so only changes made by the difficulty call are
        // recorded.
        enemy.GetActorHealth().OnHpChange += (amount, source, reason) =>
        {
            Assert.Same(enemy, source);
            changes.Add((amount, reason));
        };

        Tool.EnemyChangeHpByDifficulty(enemy, degree);

        Assert.Equal((expectedHp, expectedMax), (enemy.GetActorHealth().Hp, enemy.GetActorHealth().MaxHp));
        // This passes on an empty list, so the count below is what proves that a zero degree
        // raises no event and another degree raises exactly one.
        Assert.All(changes, c => Assert.Equal(HpChangedReasonFlag.DifficultyModify, c.Item2));
        Assert.Equal(degree == 0f ? 0 : 1, changes.Count);
    }

    [Fact]
    public void AttackBuffPacksTheFirstTimedEffectAndUnpacksIt()
    {
        var entity = TestEntities.NewCoreEntity();

        // The component holds a single timed effect. Freeze wins over slow down, and the ratio
        // stays 0 instead of picking up the 0.5 that belongs to the slow. The purify flag is
        // carried whichever effect wins.
        var frozenAndSlowed = new AttackBuff { FreezeDuration = 1f, SlowDownDuration = 2f, SlowDownRatio = 0.5f, IsPurify = true };
        Tool.GetAttackBuff(frozenAndSlowed, entity);
        Assert.Equal(((int)BuffType.Freeze, 1f, 0f, false, true),
            (entity.attackBuff.Buff, entity.attackBuff.Duration, entity.attackBuff.Ratio, entity.attackBuff.IsFastAttack, entity.attackBuff.IsPurify));

        // Stun is passed over although its duration is set, and the slow down is packed with its
        // own ratio.
        Tool.GetAttackBuff(new AttackBuff { StunDuration = 3f, SlowDownDuration = 2f, SlowDownRatio = 0.4f }, entity);
        Assert.Equal(((int)BuffType.SlowDown, 2f, 0.4f), (entity.attackBuff.Buff, entity.attackBuff.Duration, entity.attackBuff.Ratio));

        Tool.GetAttackBuff(new AttackBuff { SpeedUpDuration = 2f, SpeedUpRatio = 0.3f, IsFastAttack = true }, entity);
        Assert.Equal(((int)BuffType.SpeedUp, 2f, 0.3f, true), (entity.attackBuff.Buff, entity.attackBuff.Duration, entity.attackBuff.Ratio, entity.attackBuff.IsFastAttack));
        // Unpacking into an empty record must put the duration and ratio back into the speed-up
        // fields they came from.
        var restored = new AttackBuff();
        Tool.SetAttackBuff(restored, (BuffType)entity.attackBuff.Buff, entity.attackBuff.Duration, entity.attackBuff.Ratio);
        Assert.Equal((2f, 0.3f), (restored.SpeedUpDuration, restored.SpeedUpRatio));

        // The entity still holds the speed up from before, so reading None and zeros shows that an
        // empty record overwrites it.
        Tool.GetAttackBuff(new AttackBuff(), entity);
        Assert.Equal(((int)BuffType.None, 0f, 0f), (entity.attackBuff.Buff, entity.attackBuff.Duration, entity.attackBuff.Ratio));

        Tool.GetAttackBuff(null, entity);
        Assert.Equal((int)BuffType.None, entity.attackBuff.Buff);
    }

    /// <summary>
    /// Damage is ignored even though the record has a DamageDuration field.
    /// </summary>
    [Theory]
    [InlineData(BuffType.Heal)]
    [InlineData(BuffType.None)]
    [InlineData(BuffType.Damage)]
    public void SetAttackBuffIgnoresKindsTheRecordDoesNotCarry(BuffType type)
    {
        var record = new AttackBuff();
        Tool.SetAttackBuff(record, type, 5f, 0.5f);
        Assert.Equal(0, AttackBuffTimedFields(record).Count(v => v != 0f));
    }

    /// <summary>
    /// The ignore test sees only the fields listed here, so a new timed field on AttackBuff has to
    /// be added as well.
    /// </summary>
    private static float[] AttackBuffTimedFields(AttackBuff r) =>
        [r.FreezeDuration, r.StunDuration, r.SlowDownDuration, r.SlowDownRatio, r.SpeedUpDuration, r.SpeedUpRatio, r.BurnDuration, r.DamageDuration];

    [Fact]
    public void RealOwnerIsTheTopOfTheChain()
    {
        using var fixture = new WorldFixture();
        var hero = WorldFixture.Spawn<ActorEntity>();
        var ghost = WorldFixture.Spawn<ActorEntity>();
        var bullet = WorldFixture.Spawn<ActorEntity>();
        // The chain runs bullet, ghost, hero. The search goes past the ghost to the hero, who has
        // no owner set and so is its own real owner.
        ghost.OwnerActor = hero;
        bullet.OwnerActor = ghost;

        Assert.Same(hero, Tool.GetRealOwner(bullet));
        Assert.Same(hero, Tool.GetRealOwner(hero));
        Assert.Null(Tool.GetRealOwner(null));
    }

    [Theory]
    [InlineData(HeroCategory.Hero_A, ObjectType.Hero_1)]
    [InlineData(HeroCategory.Hero_E, ObjectType.Hero_5)]
    [InlineData(HeroCategory.Count, ObjectType.Invalid)]
    public void CategoryGivesItsBaseHeroKind(HeroCategory category, ObjectType expected) =>
        Assert.Equal(expected, Tool.ConvertToObjectType(category));

    /// <summary>
    /// Only Hero_C has a chosen skin. Hero_3 becomes Hero_3_1 with Skin_B, a kind that is already
    /// that skin stays, and a hero without an entry or a monster comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.Hero_3, HeroSkinType.Skin_B, ObjectType.Hero_3_1)]
    [InlineData(ObjectType.Hero_3, HeroSkinType.Skin_A, ObjectType.Hero_3)]
    [InlineData(ObjectType.Hero_3_1, HeroSkinType.Skin_B, ObjectType.Hero_3_1)]
    [InlineData(ObjectType.Hero_1, HeroSkinType.Skin_B, ObjectType.Hero_1)]
    [InlineData(ObjectType.Monster_02_MoChong_1, HeroSkinType.Skin_B, ObjectType.Monster_02_MoChong_1)]
    public void SkinKindFollowsTheSelectedSkin(ObjectType kind, HeroSkinType skinForHeroC, ObjectType expected)
    {
        var skins = new Dictionary<HeroCategory, HeroSkinType> { [HeroCategory.Hero_C] = skinForHeroC };
        Assert.Equal(expected, Tool.ToSkinType(kind, skins));
    }

    [Fact]
    public void HeroTypeConversionDefaultsToTheFirstHero()
    {
        Assert.True(Tool.ConvertToHeroType(ObjectType.Hero_4_1, out var category));
        Assert.Equal(HeroCategory.Hero_D, category);
        // The variable still holds Hero_D from the call above, so reading Hero_A afterwards proves
        // that a failed conversion writes the default.
        Assert.False(Tool.ConvertToHeroType(ObjectType.Hero_Teacher, out category));
        Assert.Equal(HeroCategory.Hero_A, category);
    }
}
