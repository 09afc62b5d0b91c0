/*
 * Resolves hits of the scene's hero on monsters and checks the damage, the result flags, the
 * debuffs, the heals and the actors that item effects ask to spawn. A test gets a monster from
 * Monster, builds the attack with Attack and applies it with Hit, which returns the hit points
 * lost and the result. Spawn requests and item reactions arrive as messages, so they are collected
 * in two lists and read after Flush has stepped the host. The damage figures are exact because
 * chances are set to one or left unset.
 */
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>Hits of a real hero on monsters in the game scene, resolved as the attack-collision director resolves them.</summary>
[Collection(EngineCollection.Name)]
public sealed class EnemyHitTests : IDisposable
{
    private readonly MonsterScene _scene = new();
    private readonly List<SpawnActorData> _spawns = new();
    private readonly List<ItemType> _reactions = new();

    /// <summary>
    /// Both handlers are registered before any monster exists, so the lists also catch requests a
    /// test does not expect, which the checks for empty lists rely on.
    /// </summary>
    public EnemyHitTests()
    {
        MessageCenter.Instance.Register(LogicMessageType.TryToSpawnActor, m => _spawns.Add(m.DataAs<SpawnActorData>()!));
        MessageCenter.Instance.Register(LogicMessageType.ItemReacting, m => _reactions.Add(m.DataAs<ItemReactingData>()!.ItemType));
    }

    public void Dispose() => _scene.Dispose();

    private Hero Hero => _scene.Hero;

    /// <summary>A monster that does not notice the hero, set up (its controller started) before it is hit.</summary>
    private Enemy Monster(float x, int hp = 100000)
    {
        var enemy = _scene.Monster(new Vector3(x, 0f, 12f), a =>
        {
            // A search range of 1 is far shorter than the distance to the hero, so the monster
            // stays passive and only the test's own hits change its hit points.
            a.AIParam.SearchRange = 1f;
            a.Health.DefaultHp = a.Health.DefaultMaxHp = hp;
            // Updata comes after the two defaults are set, so that the current hit points follow
            // them.
            a.Health.Updata();
        });
        _scene.Host.Step();
        return enemy;
    }

    /// <summary>
    /// An id of zero draws a new one, so a test passes an id only when several hits must count as
    /// the same attack. A negative hurtBase means the base equals the hurt value; this leaves zero
    /// free as a real base to test.
    /// </summary>
    private AttackData Attack(Enemy victim, int hurt, AttackBuff? buff = null, uint id = 0, int hurtBase = -1) => new()
    {
        UniqueId = id != 0 ? id : AttackUniqueIdGenerator.Gen(),
        IsValid = true,
        HurtValue = hurt,
        HurtValueBase = hurtBase >= 0 ? hurtBase : hurt,
        FreezeAnimTime = 0.05f,
        FreezeAnimTimeLong = 0.15f,
        Killer = Hero,
        Victim = victim,
        AttackRelativeVector = victim.Transform.Position - Hero.Transform.Position,
        AttackDirection = Vector3.UnitZ,
        AttackBuff = buff,
    };

    /// <summary>
    /// The loss is measured on the health itself, not read from the result, because the result is
    /// null when the hit is not valid.
    /// </summary>
    private static (int Lost, DamageResult? Result) Hit(Enemy victim, AttackData attack)
    {
        var before = victim.Attribute.Health.Hp;
        victim.OnBeHit(attack, out var result);
        return (before - victim.Attribute.Health.Hp, result);
    }

    /// <summary>
    /// One host step delivers the queued messages; before it the two lists do not yet show what a
    /// hit posted.
    /// </summary>
    private void Flush() => _scene.Host.Step();

    /// <summary>
    /// The first target of an id takes all 10, and a repeat of the id takes 30 percent, so 3. The
    /// hit on b with a new id then separates the two hits of the other id, and c takes the full 10
    /// again.
    /// </summary>
    [Fact]
    public void One_attack_id_on_three_monsters_deals_thirty_percent_after_the_first_unless_another_attack_comes_between()
    {
        var (a, b, c) = (Monster(-4f), Monster(0f), Monster(4f));
        var id = AttackUniqueIdGenerator.Gen();
        Assert.Equal(10, Hit(a, Attack(a, 10, id: id)).Lost);
        Assert.Equal(3, Hit(b, Attack(b, 10, id: id)).Lost);
        Assert.Equal(3, Hit(c, Attack(c, 10, id: id)).Lost);

        var other = AttackUniqueIdGenerator.Gen();
        Assert.Equal(10, Hit(a, Attack(a, 10, id: other)).Lost);
        Assert.Equal(10, Hit(b, Attack(b, 10)).Lost);
        Assert.Equal(10, Hit(c, Attack(c, 10, id: other)).Lost);

        // Three on a repeat truncates to nothing: no hit point goes, and the hit is not valid.
        var small = AttackUniqueIdGenerator.Gen();
        Hit(a, Attack(a, 3, id: small));
        var (lost, result) = Hit(b, Attack(b, 3, id: small));
        Assert.Equal(0, lost);
        Assert.Null(result);
    }

    /// <summary>
    /// With base 10 the threshold is 12: an addition of 0.2 gives 12 and is heavy, 0.1 gives 11 and
    /// is not. A base of zero is never heavy here, though the hurt is 15. A heavy hit takes the
    /// long freeze time of 0.15, others the short 0.05.
    /// </summary>
    [Theory]
    [InlineData(10, 0.2f, true)]
    [InlineData(10, 0.1f, false)]
    [InlineData(0, 0.5f, false)]
    public void A_hit_is_heavy_when_it_reaches_one_point_two_times_its_base(int hurtBase, float addition, bool heavy)
    {
        var m = Monster(0f);
        var (lost, result) = Hit(m, Attack(m, 10, new AttackBuff { AdditionNomalDamageRatio = addition }, hurtBase: hurtBase));
        Assert.Equal(10 + (int)MathF.Floor(addition * 10), lost);
        Assert.Equal(heavy, result!.IsHeavy);
        Assert.Equal(heavy ? 0.15f : 0.05f, result.FreezeAnimTime);
    }

    /// <summary>
    /// The hit deals 10 + 10 * 0.5 = 15, which is above the heavy threshold of 12, yet the critical
    /// flag rules heavy out. It still gets the long freeze time.
    /// </summary>
    [Fact]
    public void A_critical_hit_adds_its_ratio_and_is_never_heavy()
    {
        var m = Monster(0f);
        var (lost, result) = Hit(m, Attack(m, 10, new AttackBuff { CriticalChance = 1f, CriticalRatio = 0.5f }));
        Assert.Equal(15, lost);
        Assert.True(result!.IsCritical);
        Assert.False(result.IsHeavy);
        Assert.Equal(0.15f, result.FreezeAnimTime);
    }

    /// <summary>
    /// The rows fit (10 - distance) / 9, held between 0.1 and 1: 5 gives 5/9, 0.5 would give more
    /// than one and is capped, 12 would go negative and stops at 0.1. The buff's own factor of 2 is
    /// multiplied in afterwards.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f / 9f)]
    [InlineData(0.5f, 1f)]
    [InlineData(12f, 0.1f)]
    public void The_beat_back_weakens_with_distance(float distance, float factor)
    {
        var m = Monster(0f);
        var attack = Attack(m, 5, new AttackBuff { IsBeatBack = true, BeatBackFactor = 2f });
        // Both the distance and the push direction come from this vector: the result points along
        // X although AttackDirection points along Z.
        attack.AttackRelativeVector = new Vector3(distance, 0f, 0f);
        var (_, result) = Hit(m, attack);
        Assert.True(result!.IsBeatBack);
        Assert.Equal(2f * factor, result.BeatBackFactor, 4);
        Assert.Equal(Vector3.UnitX, result.BeatBackDirection);
    }

    [Fact]
    public void Debuffs_meant_for_another_target_do_not_land_but_the_beat_back_does()
    {
        var (m, other) = (Monster(0f), Monster(4f));
        // The target is a new entity that belongs to neither monster, so the stun and the
        // slow-down are held back. The beat back does not look at the target.
        var buff = new AttackBuff { IsBeatBack = true, StunDuration = 2f, SlowDownDuration = 2f, SlowDownRatio = 0.5f, TargetEntity = Contexts.sharedInstance.core.CreateEntity() };
        var (_, result) = Hit(m, Attack(m, 5, buff));
        Assert.True(result!.IsBeatBack);
        Assert.False(m.BuffController!.IsTypeExist(BuffType.Stun));
        Assert.False(m.BuffController.IsTypeExist(BuffType.SlowDown));
        // The same debuffs without a target entity do land, which shows that the target was what
        // stopped them. The slow-down of 0.5 leaves a run speed ratio of 1 - 0.5.
        Hit(other, Attack(other, 5, new AttackBuff { StunDuration = 2f, SlowDownDuration = 2f, SlowDownRatio = 0.5f }));
        Assert.True(other.BuffController!.IsTypeExist(BuffType.Stun));
        Assert.Equal(0.5f, other.Attribute.Movement.RunSpeedRatio);
    }

    [Fact]
    public void A_killing_hit_adds_no_debuff_and_runs_the_death_effects()
    {
        // With 20 hit points a hurt of 30 kills. The buff also carries a slow-down, which a dead
        // monster must not receive.
        var m = Monster(0f, hp: 20);
        var buff = new AttackBuff
        {
            SlowDownDuration = 2f, SlowDownRatio = 0.5f,
            Param_JinQianJian = new ItemParam_JinQianJian { DamageRatio = 0.5f, Range = 3f },
            Param_JingTianZhuanZhuan = new ItemParam_JingTianZhuanZhuan(),
        };
        var (_, result) = Hit(m, Attack(m, 30, buff));
        Assert.True(result!.IsDead);
        Assert.False(m.BuffController!.IsTypeExist(BuffType.SlowDown));
        Flush();
        var zone = Assert.Single(_spawns, s => s.ObjectType == ObjectType.DamageZone_Bomb_JinQianJian);
        // The bomb's hurt is half of the full 30, not half of the 20 hit points the monster had
        // left.
        Assert.Equal((15, 3f, ActorType.DamageZone), (zone.HurtValue, zone.AttackScale, zone.ActorType));
        Assert.Same(m.Entity, zone.ParentEntity);
        var ring = _spawns.Where(s => s.ObjectType == ObjectType.Bullet_Thunder_JingLeiBaoYin).ToList();
        Assert.Equal(8, ring.Count);
        Assert.All(ring, s => Assert.Equal(9, s.HurtValue));
        // The ring is laid out from the hero's facing, not from a world axis. Bullet i is turned
        // by -180 + 45 * i degrees, so bullet 0 flies backwards and bullet 4 straight ahead. The
        // order in the list matters, as each bullet is compared with its own angle.
        var facing = Vector3.Transform(Vector3.UnitZ, Ferrowind.Game.Framework.Tools.Tool.GetActorCurrentRotation(Hero));
        for (var i = 0; i < 8; i++)
        {
            var heading = Vector3.Transform(Vector3.UnitZ, ring[i].Rotation);
            var expected = Vector3.Transform(facing, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI + i * MathF.PI / 4f));
            Assert.True(Vector3.Distance(expected, heading) < 1e-3f, $"bullet {i} heads {heading}, expected {expected}");
        }
        Assert.Contains((ItemType)1, _reactions);
    }

    /// <summary>
    /// A ratio of zero still adds one, so 10 becomes 11 and the critical doubles it to 22. The
    /// other order would give 10 * 2 + 1 = 21.
    /// </summary>
    [Fact]
    public void The_first_increase_comes_before_the_critical_roll_and_adds_at_least_one()
    {
        var m = Monster(0f);
        var buff = new AttackBuff { Param_SanQingLing = new ItemParam_SanQingLing { DamageRatio = 0f }, CriticalChance = 1f, CriticalRatio = 1f };
        Assert.Equal(22, Hit(m, Attack(m, 10, buff)).Lost);
    }

    [Fact]
    public void The_thunder_arrow_stuns_up_to_its_count_of_other_monsters_or_does_nothing_without_any()
    {
        var victim = Monster(0f);
        var buff = new AttackBuff { Param_PoLeiJian = new ItemParam_PoLeiJian { Chance = 1f, StunDuration = 1.5f, MaxTargetCount = 3, SearchRange = 6f } };
        // Each hit gets its own clone of the buff. With no other monster in range nothing is
        // spawned, and the item does not report a reaction either.
        Hit(victim, Attack(victim, 5, buff.Clone()));
        Flush();
        Assert.Empty(_spawns);
        Assert.Empty(_reactions);

        // The four stand 2, 3, 4 and 5.5 units from the victim, all within the range of 6. The cap
        // of three therefore decides, and the farthest one gets no bullet.
        var near = new[] { Monster(2f), Monster(-3f), Monster(4f), Monster(-5.5f) };
        Hit(victim, Attack(victim, 5, buff.Clone()));
        Flush();
        var bullets = _spawns.Where(s => s.ObjectType == ObjectType.Bullet_Thunder_PoLeiJian).ToList();
        Assert.Equal(3, bullets.Count);
        Assert.Equal(new[] { near[0].Entity, near[1].Entity, near[2].Entity }, bullets.Select(b => b.ParentEntity).ToArray());
        Assert.All(bullets, b => Assert.Equal((1, 1.5f), (b.HurtValue, b.AttackBuff!.StunDuration)));
        Assert.Equal(new[] { (ItemType)25 }, _reactions);
    }

    /// <summary>
    /// Both items start from the same hurt of 20. The thunder bullet gets the thunder addition, 20
    /// * 1 * 1.5 = 30; the earth circle does not, 20 * 0.5 = 10. Neither builds on the result of
    /// the other.
    /// </summary>
    [Fact]
    public void Two_follow_up_items_take_the_same_running_hurt_with_their_element_addition()
    {
        var m = Monster(0f);
        var buff = new AttackBuff
        {
            AdditionThunderDamageRatio = 0.5f,
            Param_LeiPoZhanGuiYin = new ItemParam_LeiPoZhanGuiYin { Chance = 1f, DamageRatio = 1f, Duration = 2f, MaxHitCount = 4 },
            Param_XiangLongBaoYin = new ItemParam_XiangLongBaoYin { Chance = 1f, DamageRatio = 0.5f, CircleRadius = 2.5f, Duration = 3f },
        };
        Hit(m, Attack(m, 20, buff));
        Flush();
        var bullet = Assert.Single(_spawns, s => s.ObjectType == ObjectType.Bullet_Thunder_LeiPoZhanGuiYin);
        Assert.Equal((30, 4, 2f, ActorType.Bullet), (bullet.HurtValue, bullet.BounceCount, bullet.AttackBuff!.DamageDuration, bullet.ActorType));
        Assert.Same(m.Entity, bullet.ParentEntity);
        var zone = Assert.Single(_spawns, s => s.ObjectType == ObjectType.DamageZone_EarthCircle_XiangLongBaoYin);
        Assert.Equal((10, 2.5f, 3f, ActorType.DamageZone), (zone.HurtValue, zone.AttackScale, zone.AliveTime, zone.ActorType));
        // The circle has no parent entity, unlike the bullet, which is tied to the monster that
        // was hit.
        Assert.Null(zone.ParentEntity);
        Assert.Equal(new[] { (ItemType)27, (ItemType)35 }, _reactions);
    }

    [Fact]
    public void A_skill_heal_on_a_repeated_hit_heals_from_the_released_hurt_value()
    {
        var (a, b) = (Monster(-2f), Monster(2f));
        var health = Hero.Attribute.Health;
        // This leaves the hero exactly 10 hit points, so the heals can be read as plain sums
        // without reaching the maximum.
        health.ReduceHp(health.Hp - 10, null, HpChangedReasonFlag.None);
        var id = AttackUniqueIdGenerator.Gen();
        var buff = new AttackBuff { SkillType = (byte)SkillType.Skill_C, Param_ShiDao_C = new ItemParam_ShiDao_C { Chance = 1f, HealRatio = 0.5f } };
        Hit(a, Attack(a, 40, buff.Clone(), id));
        Assert.Equal(30, health.Hp);
        // The repeated id cuts the damage to 40 * 0.3 = 12, but the heal is again half of the
        // released 40. The hero goes from 30 to 50, not to 36.
        Assert.Equal(12, Hit(b, Attack(b, 40, buff.Clone(), id)).Lost);
        Assert.Equal(50, health.Hp);
    }

    [Fact]
    public void An_element_heal_needs_the_item_and_a_living_hero()
    {
        var m = Monster(0f);
        var health = Hero.Attribute.Health;
        // Halving the hit points leaves room for a heal of a tenth of the maximum, which would not
        // show on a full hero.
        health.ReduceHp(health.MaxHp / 2, null, HpChangedReasonFlag.None);
        var before = health.Hp;
        // A local function, so that each hit carries a new buff and item parameter object.
        AttackBuff Thunder() => new() { ElementType = (byte)ElementType.Thunder, Param_HuangTongXuanJing = new ItemParam_HuangTongXuanJing { Chance = 1f, HealRatio = 0.1f } };
        Hit(m, Attack(m, 5, Thunder()));
        Assert.Equal(before, health.Hp);

        // The buff alone healed nothing above. Only with the item in the inventory does the same
        // hit heal a tenth of the maximum and report one reaction.
        Hero.Inventory!.AddItem((ItemType)98, 1, ActiveItemType.None, false);
        Hit(m, Attack(m, 5, Thunder()));
        Assert.Equal(before + health.MaxHp / 10, health.Hp);
        Flush();
        Assert.Equal(new[] { (ItemType)98 }, _reactions);

        // The heal's flash on the hero plays once and goes: it does not stay on as an aura until the effects' age limit.
        var effects = WorldManager.Instance.EffectManager!;
        Hit(m, Attack(m, 5, Thunder()));
        Flush();
        Assert.True(effects.ActiveCount > 0, "the heal starts its flash");
        Assert.True(_scene.StepUntil(() => effects.ActiveCount == 0, 120), $"{effects.ActiveCount} effects still live two seconds after the heals");
    }
}
