/*
 * Applies a hero's passive items to a hit on a monster or boss. `ResolveItemEffects` first raises
 * the running hurt value, then lets the thunder chain, the follow-up attacks and the heals work
 * from the buff carried by the attack. `ResolveDeathEffects` is separate and works from the final
 * hurt of a killing hit. Bullets, zones and ghosts are not created here: each is described in a
 * `SpawnActorData` and posted as a message. Items with a chance go through `Roll`, and an effect
 * that happens ends with `React`, apart from the `SanQingLing` increase.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Enemies;

// What a hero's passive items do when one of its attacks hits a monster or a boss: damage increases before the
// damage, follow-up bullets, zones and ghosts by chance, heals by element or skill, and the two death effects.
// Every effect that fires tells the item button to react. Chances are fair per owner and item.
#pragma warning disable CS0612, CS0618 // retired item and object kinds keep their numbers
public static partial class EnemyUtility
{
    /// <summary>Ghosts a follow-up item summons appear within this distance of their owner.</summary>
    public const float GhostSummonRange = 3f;

    /// <summary>The wind ghost of the hanging-wind item appears within this distance.</summary>
    public const float HangOutWindSummonRange = 1f;

    /// <summary>
    /// Shared by all calls, so `PoLeiJian` clears it before the search, and again after use so that
    /// it keeps no reference to a target between hits.
    /// </summary>
    private static readonly List<ActorEntity> _poLeiJianTargets = new();

    /// <summary>
    /// Selects the actor type, parent and position that `FollowUp` gives a spawn. The three zone
    /// values differ only in the parent: none for `ZoneAtVictim`, the owner or the victim for the
    /// others. All three zones appear at the victim's position.
    /// </summary>
    private enum Placement
    {
        BulletAtVictim,
        ZoneAtVictim,
        ZoneOnOwner,
        ZoneOnVictim,
        Ghost,
    }

    private static void React(ItemType item) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.ItemReacting, new ItemReactingData { ItemType = item });

    /// <summary>
    /// The roll is keyed by the owner's entity and the item's number. An owner without an entity
    /// fails here without a roll.
    /// </summary>
    private static bool Roll(ActorEntity owner, ItemType item, float chance) =>
        owner.Entity is { } entity && RandomTool.AttemptRelatedRandom(entity, (int)item, chance);

    /// <summary>
    /// The ratio applies to the value as it stands, so increases compound: 100 with two ratios of
    /// 0.5 becomes 150 and then 225, not 200.
    /// </summary>
    private static void Add(ref int hurt, float ratio) => hurt += Tool.HurtValueToInt(ratio * hurt);

    /// <summary>The increase that comes before everything else, also without a real owner.</summary>
    private static void SanQingLing(AttackBuff buff, ref int hurt)
    {
        // Needs no owner, no roll and no condition on the victim: carrying the record is enough.
        if (buff.Param_SanQingLing is { } p)
            Add(ref hurt, p.DamageRatio);
    }

    /// <summary>The item effects after the critical roll, in their order; <paramref name="hurt"/> is the running value.</summary>
    private static void ResolveItemEffects(ActorEntity victim, AttackData attack, ActorEntity owner, ref int hurt)
    {
        // The attack must carry a buff; with none, the first read below throws.
        var buff = attack.AttackBuff!;
        // No chance is involved: the increase applies to every hit on a victim that has a debuff
        // at that moment.
        if (buff.Param_ZhenYuanShuiJing is { } zy && victim is EnemyBase { BuffController: { } buffs } && buffs.HasAnyDebuff())
        {
            Add(ref hurt, zy.DamageRatio);
            React(ItemType.ZhenYuanShuiJing_12);
        }
        if (buff.Param_ShanHaiZhen is { } sh && owner is Hero shHero)
        {
            var health = shHero.Attribute.Health;
            // The cast keeps this from being an integer division. A maximum of zero counts as a
            // share of 0, the lowest possible. The limit itself is included below: 25 of 100 hit
            // points with a check ratio of 0.25 gets the increase.
            var share = health.MaxHp > 0 ? Math.Clamp(health.Hp / (float)health.MaxHp, 0f, 1f) : 0f;
            if (share <= sh.HpCheckRatio)
            {
                Add(ref hurt, sh.DamageRatio);
                React(ItemType.ShanHaiZhen_13);
            }
        }
        // Leaves `hurt` unchanged, since its bullets carry a fixed hurt value of their own.
        if (buff.Param_PoLeiJian is { } pl && Roll(owner, ItemType.PoLeiJian_26, pl.Chance))
            PoLeiJian(victim, owner, pl);
        // Passed by value after both increases, so the follow-up attacks scale with the raised
        // hurt but cannot change it for the hit itself.
        FollowUps(victim, buff, owner, hurt);
        ElementHeal(victim, buff, owner);
        SkillHeals(attack, buff, owner);
    }

    private static void PoLeiJian(ActorEntity victim, ActorEntity owner, Entities.Catalogues.ItemParams.ItemParam_PoLeiJian p)
    {
        _poLeiJianTargets.Clear();
        SearchTool.SearchClosestEnemies(victim.Transform.Position, 0f, p.SearchRange, [victim], p.MaxTargetCount, _poLeiJianTargets);
        // With nobody in range there is no effect, sound or reaction, although the roll has
        // already been made.
        if (_poLeiJianTargets.Count == 0)
            return;
        EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Thunder, owner.Transform);
        (owner as Hero)?.PlaySound(AudioClipType.ItemEffect_Trigger_Thunder);
        // Each bullet starts one unit from the victim's logic position towards its target. With
        // the victim at (0, 1, 0) and a target at (4, 1, 0), the direction is (1, 0, 0) and the
        // bullet starts at (1, 1, 0).
        var from = victim.GetLogicPosition(true);
        foreach (var target in _poLeiJianTargets)
        {
            var d = target.GetLogicPosition(true) - from;
            // Normalising a zero vector would give NaN and spoil both position and rotation, so a
            // target at the same point gets a fixed direction.
            var direction = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitZ;
            // The target is the bullet's parent, not its owner. The hurt value is 1 whatever the
            // hit did; the item's own strength lies in the stun duration.
            Post(new SpawnActorData
            {
                ObjectType = ObjectType.Bullet_Thunder_PoLeiJian,
                ActorType = ActorType.Bullet,
                OwnerEntity = owner.Entity,
                OwnerActorType = owner.ActorType,
                ParentEntity = target.Entity,
                ParentActorType = target.ActorType,
                Position = from + direction,
                Rotation = Quaternions.LookRotation(direction, Vector3.UnitY),
                HurtValue = 1,
                AttackBuff = new AttackBuff { StunDuration = p.StunDuration },
            });
        }
        _poLeiJianTargets.Clear();
        React(ItemType.PoLeiJian_26);
    }

    private static void Post(SpawnActorData data) => MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, data);

    /// <summary>The fourteen follow-up attacks, in their order; each uses the same running hurt.</summary>
    private static void FollowUps(ActorEntity victim, AttackBuff buff, ActorEntity owner, int hurt)
    {
        // Most hits carry none of these items: leave before the lambdas' captures are allocated.
        if (buff.Param_LeiPoZhanGuiYin is null && buff.Param_WuLeiHaoLing is null && buff.Param_LongJiaoChui is null
            && buff.Param_FengLingZhaoYin is null && buff.Param_XiangLongBaoYin is null && buff.Param_DongLingTouGuan is null
            && buff.Param_ZhenWuYong is null && buff.Param_ZiXiaoHuoGuangYin is null && buff.Param_FenLongFaSheng is null
            && buff.Param_DiYanJinKui is null && buff.Param_ZhuQueLuoPan is null && buff.Param_XuanLingBaoYin is null
            && buff.Param_LengXiaoYuKui is null && buff.Param_ZiWeiYuLing is null)
            return;
        HeldFollowUps(victim, buff, owner, hurt);
    }

    /// <summary>
    /// Kept apart from `FollowUps` because the lambdas capture locals, and the objects for those
    /// captures are created on entering the scope, even if no item fires. An item added here also
    /// needs its null test in `FollowUps`; without it, a buff carrying only that item would return
    /// early. Each item rolls on its own, so one hit can set off several.
    /// </summary>
    private static void HeldFollowUps(ActorEntity victim, AttackBuff buff, ActorEntity owner, int hurt)
    {
        // The record's hit limit travels as the bullet's bounce count, and its duration as a
        // damage duration in a new buff. That new buff holds none of the item records of the
        // attack that caused it.
        if (buff.Param_LeiPoZhanGuiYin is { } a)
            FollowUp(victim, buff, owner, hurt, ItemType.LeiPoZhanGuiYin_28, a.Chance, a.DamageRatio, ElementType.Thunder,
                ObjectType.Bullet_Thunder_LeiPoZhanGuiYin, Placement.BulletAtVictim,
                d => { d.BounceCount = a.MaxHitCount; d.AttackBuff = new AttackBuff { DamageDuration = a.Duration }; });
        if (buff.Param_WuLeiHaoLing is { } b)
            FollowUp(victim, buff, owner, hurt, ItemType.WuLeiHaoLing_30, b.Chance, b.DamageRatio, ElementType.Thunder,
                ObjectType.Ghost_Thunder_WuLeiHaoLing, Placement.Ghost, d => d.AliveTime = b.Duration);
        // Passes its own, smaller range; the other ghosts use the default of `FollowUp`.
        if (buff.Param_LongJiaoChui is { } c)
            FollowUp(victim, buff, owner, hurt, ItemType.LongJiaoChui_32, c.Chance, c.DamageRatio, ElementType.Wind,
                ObjectType.Ghost_Wind_HangOutWind, Placement.Ghost, d => d.AliveTime = c.Duration, HangOutWindSummonRange);
        if (buff.Param_FengLingZhaoYin is { } e)
            FollowUp(victim, buff, owner, hurt, ItemType.FengLingZhaoYin_35, e.Chance, e.DamageRatio, ElementType.Wind,
                ObjectType.Ghost_Wind_FengLingZhaoYin, Placement.Ghost, d => d.AliveTime = e.Duration);
        if (buff.Param_XiangLongBaoYin is { } f)
            FollowUp(victim, buff, owner, hurt, ItemType.XiangLongBaoYin_36, f.Chance, f.DamageRatio, ElementType.Earth,
                ObjectType.DamageZone_EarthCircle_XiangLongBaoYin, Placement.ZoneAtVictim,
                d => { d.AttackScale = f.CircleRadius; d.AliveTime = f.Duration; });
        if (buff.Param_DongLingTouGuan is { } g)
            FollowUp(victim, buff, owner, hurt, ItemType.DongLingTouGuan_38, g.Chance, g.DamageRatio, ElementType.Earth,
                ObjectType.Bullet_EarthBall_DongLingTouGuan, Placement.BulletAtVictim, d => d.BounceCount = g.BounceCount);
        if (buff.Param_ZhenWuYong is { } h)
            FollowUp(victim, buff, owner, hurt, ItemType.ZhenWuYong_40, h.Chance, h.DamageRatio, ElementType.Earth,
                ObjectType.Ghost_Earth_ZhenWuYong, Placement.Ghost, d => d.AliveTime = h.Duration);
        // The owner becomes the zone's parent, but the starting position is still the victim's.
        if (buff.Param_ZiXiaoHuoGuangYin is { } i)
            FollowUp(victim, buff, owner, hurt, ItemType.ZiXiaoHuoGuangYin_41, i.Chance, i.DamageRatio, ElementType.Fire,
                ObjectType.DamageZone_FireCircle_ZiXiaoHuoGuangYin, Placement.ZoneOnOwner,
                d => { d.AttackScale = i.CircleRadius; d.AliveTime = i.Duration; });
        // One duration sets both how long the zone lives and how long its burn lasts.
        if (buff.Param_FenLongFaSheng is { } j)
            FollowUp(victim, buff, owner, hurt, ItemType.FenLongFaSheng_42, j.Chance, j.DamageRatio, ElementType.Fire,
                ObjectType.DamageZone_Fire_FenLongFaSheng, Placement.ZoneOnVictim,
                d => { d.IsFastAttack = true; d.AliveTime = j.Duration; d.AttackBuff = new AttackBuff { BurnDuration = j.Duration }; });
        // Sets only the scale, so the alive time stays at whatever `SpawnActorData` starts with.
        if (buff.Param_DiYanJinKui is { } k)
            FollowUp(victim, buff, owner, hurt, ItemType.DiYanJinKui_44, k.Chance, k.DamageRatio, ElementType.Fire,
                ObjectType.DamageZone_FireExplosion_DiYanJinKui, Placement.ZoneOnVictim, d => d.AttackScale = k.AttackRadius);
        if (buff.Param_ZhuQueLuoPan is { } l)
            FollowUp(victim, buff, owner, hurt, ItemType.ZhuQueLuoPan_45, l.Chance, l.DamageRatio, ElementType.Fire,
                ObjectType.Ghost_Fire_ZhuQueLuoPan, Placement.Ghost, d => d.AliveTime = l.Duration);
        if (buff.Param_XuanLingBaoYin is { } m)
            FollowUp(victim, buff, owner, hurt, ItemType.XuanLingBaoYin_47, m.Chance, m.DamageRatio, ElementType.Ice,
                ObjectType.Bullet_IceBall_XuanLingBaoYin, Placement.BulletAtVictim,
                d => { d.BounceCount = m.BounceCount; d.AttackBuff = new AttackBuff { FreezeDuration = m.FreezeDuration }; });
        if (buff.Param_LengXiaoYuKui is { } n)
            FollowUp(victim, buff, owner, hurt, ItemType.LengXiaoYuKui_49, n.Chance, n.DamageRatio, ElementType.Ice,
                ObjectType.DamageZone_IceExplosion_LengXiaoYuKui, Placement.ZoneOnVictim,
                d => { d.AttackScale = n.AttackRadius; d.AttackBuff = new AttackBuff { FreezeDuration = n.FreezeDuration }; });
        if (buff.Param_ZiWeiYuLing is { } o)
            FollowUp(victim, buff, owner, hurt, ItemType.ZiWeiYuLing_50, o.Chance, o.DamageRatio, ElementType.Ice,
                ObjectType.Ghost_Ice_ZiWeiYuLing, Placement.Ghost, d => d.AliveTime = o.Duration);
    }

    /// <summary>
    /// `FollowUp` adds this to the item's own ratio before multiplying, so an elemental bonus
    /// strengthens the follow-up attacks of that element.
    /// </summary>
    private static float AdditionRatio(AttackBuff buff, ElementType element) => element switch
    {
        ElementType.Fire => buff.AdditionFireDamageRatio,
        ElementType.Ice => buff.AdditionIceDamageRatio,
        ElementType.Earth => buff.AdditionEarthDamageRatio,
        ElementType.Wind => buff.AdditionWindDamageRatio,
        ElementType.Thunder => buff.AdditionThunderDamageRatio,
        _ => 0f,
    };

    /// <summary>
    /// Thunder has no arm of its own and is served by the default.
    /// </summary>
    private static (EffectType Effect, AudioClipType Sound) TriggerOf(ElementType element) => element switch
    {
        ElementType.Fire => (EffectType.ItemEffect_Trigger_Fire, AudioClipType.ItemEffect_Trigger_Fire),
        ElementType.Ice => (EffectType.ItemEffect_Trigger_Ice, AudioClipType.ItemEffect_Trigger_Ice),
        ElementType.Earth => (EffectType.ItemEffect_Trigger_Earth, AudioClipType.ItemEffect_Trigger_Earth),
        ElementType.Wind => (EffectType.ItemEffect_Trigger_Wind, AudioClipType.ItemEffect_Trigger_Wind),
        _ => (EffectType.ItemEffect_Trigger_Thunder, AudioClipType.ItemEffect_Trigger_Thunder),
    };

    /// <summary>
    /// The shared path of the follow-up attacks: roll, show the trigger on the owner, fill the
    /// common fields, place the spawn, then let `further` add what is particular to the item.
    /// `further` runs after the placement, so it can replace any field set here, and before `Post`,
    /// so that the message carries its values.
    /// </summary>
    private static void FollowUp(ActorEntity victim, AttackBuff buff, ActorEntity owner, int hurt, ItemType item, float chance, float damageRatio,
        ElementType element, ObjectType spawn, Placement placement, Action<SpawnActorData> further, float ghostRange = GhostSummonRange)
    {
        if (!Roll(owner, item, chance))
            return;
        var (effect, sound) = TriggerOf(element);
        EffectPlayer.Instance?.StartEffect(effect, owner.Transform);
        (owner as Hero)?.PlaySound(sound);
        // The two ratios are summed first: with a hurt of 200, an item ratio of 0.5 and an
        // elemental addition of 0.25, the spawn gets 150.
        var data = new SpawnActorData
        {
            ObjectType = spawn,
            OwnerEntity = owner.Entity,
            OwnerActorType = owner.ActorType,
            HurtValue = Tool.HurtValueToInt((damageRatio + AdditionRatio(buff, element)) * hurt),
        };
        switch (placement)
        {
            case Placement.BulletAtVictim:
                data.ActorType = ActorType.Bullet;
                data.ParentEntity = victim.Entity;
                data.ParentActorType = victim.ActorType;
                data.Position = victim.GetLogicPosition(true);
                data.Rotation = victim.Transform.Rotation;
                break;
            case Placement.Ghost:
                // A ghost belongs to its owner's surroundings, so parent and position come from
                // the owner and the victim plays no part.
                data.ActorType = ActorType.Ghost;
                data.ParentEntity = owner.Entity;
                data.ParentActorType = owner.ActorType;
                var at = owner.Transform.Position;
                // An owner without a navigation agent has no area mask to respect, so the search
                // may use all areas.
                var mask = owner.NavMeshAgent?.AreaMask ?? Engine.Navigation.NavMesh.AllAreas;
                // `at` is passed by reference, so it is set again on failure rather than trusting
                // what the search left in it. The ghost then appears on the owner.
                if (!RandomTool.RandomPointOnNavMesh(owner.Transform.Position, ghostRange, mask, ref at))
                    at = owner.Transform.Position;
                data.Position = at;
                data.Rotation = Quaternion.Identity;
                break;
            default:
                data.ActorType = ActorType.DamageZone;
                // `ZoneAtVictim` gives null here, which leaves the zone without a parent entity
                // and with the parent type `Invalid`.
                var parent = placement switch { Placement.ZoneOnOwner => owner, Placement.ZoneOnVictim => victim, _ => null };
                data.ParentEntity = parent?.Entity;
                data.ParentActorType = parent?.ActorType ?? ActorType.Invalid;
                data.Position = victim.Transform.Position;
                data.Rotation = victim.Transform.Rotation;
                break;
        }
        further(data);
        Post(data);
        React(item);
    }

    /// <summary>The heal of the item matching the attack's element: a share of the hero's maximum by chance.</summary>
    private static void ElementHeal(ActorEntity victim, AttackBuff buff, ActorEntity owner)
    {
        if (owner is not Hero hero)
            return;
        var element = (ElementType)buff.ElementType;
        // Lets through only elements above which `Thunder` is the last value. The default arms
        // below and in `HealOf` stand for ice because of this check, so a new element needs its
        // own arm in both.
        if (element is ElementType.Normal or > ElementType.Thunder)
            return;
        var (item, effect) = element switch
        {
            ElementType.Thunder => (ItemType.HuangTongXuanJing_51, EffectType.ItemEffect_Power_Thunder),
            ElementType.Wind => (ItemType.LiMuYuanJing_52, EffectType.ItemEffect_Power_Wind),
            ElementType.Earth => (ItemType.ShanLinJing_53, EffectType.ItemEffect_Power_Earth),
            ElementType.Fire => (ItemType.ZhuQueJing_54, EffectType.ItemEffect_Power_Fire),
            _ => (ItemType.GanLuJing_55, EffectType.ItemEffect_Power_Ice),
        };
        // The attack's own record is preferred. When it has none, the hero fills an empty buff and
        // the record is looked for there; if that fails too, there is no heal.
        var record = HealOf(buff, element);
        if (record is null)
        {
            var fresh = new AttackBuff();
            hero.ApplyContinuedAttckBuff(fresh);
            record = HealOf(fresh, element);
        }
        // The roll comes before the checks on hit points and the item, so a successful roll can
        // still end without a heal.
        if (record is not { } values || !Roll(hero, item, values.Chance))
            return;
        var health = hero.Attribute.Health;
        // A record alone is not enough: the hero must have hit points left and still hold the
        // item.
        if (health.Hp <= 0 || !hero.IsItemExist(item))
            return;
        // Depends on the hero's maximum and not on the damage: a ratio of 0.25 with a maximum of
        // 200 heals 50.
        health.AddHp(Tool.HurtValueToInt(values.HealRatio * health.MaxHp), victim, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        var mount = hero.MountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? hero.Transform;
        EffectPlayer.Instance?.StartEffect(effect, mount);
        React(item);
    }

    /// <summary>Chance and heal ratio of the attack's record of the element's heal item, when it carries one.</summary>
    private static (float Chance, float HealRatio)? HealOf(AttackBuff buff, ElementType element) => element switch
    {
        ElementType.Thunder => buff.Param_HuangTongXuanJing is { } p ? (p.Chance, p.HealRatio) : null,
        ElementType.Wind => buff.Param_LiMuYuanJing is { } p ? (p.Chance, p.HealRatio) : null,
        ElementType.Earth => buff.Param_ShanLinJing is { } p ? (p.Chance, p.HealRatio) : null,
        ElementType.Fire => buff.Param_ZhuQueJing is { } p ? (p.Chance, p.HealRatio) : null,
        _ => buff.Param_GanLuJing is { } p ? (p.Chance, p.HealRatio) : null,
    };

    /// <summary>The heals of the four skill items: a share of the attack's released hurt value by chance.</summary>
    private static void SkillHeals(AttackData attack, AttackBuff buff, ActorEntity owner)
    {
        // Unlike `ElementHeal`, this tests the actor's status and not its hit points.
        if (owner is not Hero { ActorStatus: ActorStatus.Alive } hero)
            return;
        // A record counts only if the attack came from the matching skill. Otherwise null is
        // passed and `SkillHeal` returns before rolling.
        SkillHeal(hero, attack, buff.SkillType == (byte)SkillType.Skill_A ? buff.Param_ShiDao_A : null, ItemType.ShiDao_A_56);
        SkillHeal(hero, attack, buff.SkillType == (byte)SkillType.Skill_B ? buff.Param_ShiDao_B : null, ItemType.ShiDao_B_57);
        SkillHeal(hero, attack, buff.SkillType == (byte)SkillType.Skill_C ? buff.Param_ShiDao_C : null, ItemType.ShiDao_C_58);
        SkillHeal(hero, attack, buff.SkillType == (byte)SkillType.Skill_D ? buff.Param_ShiDao_D : null, ItemType.ShiDao_D_59);
    }

    private static void SkillHeal<T>(Hero hero, AttackData attack, Entities.Catalogues.ItemParams.HealItemParam<T>? record, ItemType item)
        where T : Entities.Catalogues.ItemParams.HealItemParam<T>
    {
        if (record is null || !Roll(hero, item, record.Chance))
            return;
        // Uses the attack's own hurt value, not the running one, so item increases do not enlarge
        // the heal: an attack of 80 with a ratio of 0.5 heals 40 even if the hit was raised to
        // 120. The hero is passed as the source, where `ElementHeal` passes the victim.
        hero.Attribute.Health.AddHp(Tool.HurtValueToInt(record.HealRatio * attack.HurtValue), hero, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        React(item);
    }

    /// <summary>The effects of a killing hit: the coin bomb and the ring of eight thunder bullets.</summary>
    private static void ResolveDeathEffects(ActorEntity victim, AttackBuff buff, ActorEntity owner, float finalHurt)
    {
        // Neither death effect rolls: a killing hit whose buff carries the record sets it off.
        if (buff.Param_JinQianJian is { } jq)
        {
            Post(new SpawnActorData
            {
                ObjectType = ObjectType.DamageZone_Bomb_JinQianJian,
                ActorType = ActorType.DamageZone,
                ParentEntity = victim.Entity,
                ParentActorType = victim.ActorType,
                OwnerEntity = owner.Entity,
                OwnerActorType = owner.ActorType,
                Position = victim.Transform.Position,
                Rotation = victim.Transform.Rotation,
                HurtValue = Tool.HurtValueToInt(jq.DamageRatio * finalHurt),
                AttackScale = jq.Range,
            });
            React(ItemType.JinQianJian_2);
        }
        // Only the presence of the record matters, as the count, the angles and the share of the
        // hurt are fixed below.
        if (buff.Param_JingTianZhuanZhuan is not null)
        {
            // An eighth of a turn, so that eight steps close the circle. Changing the number of
            // bullets means changing this angle too.
            var step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
            // The first bullet points opposite to the owner's facing. The following ones stand at
            // -135, -90 and so on up to 135 degrees from it, so the fifth flies the way the owner
            // faces.
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI) * Tool.GetActorCurrentRotation(owner);
            var position = victim.GetLogicPosition(true);
            for (var i = 0; i < 8; i++)
            {
                // All eight start at the victim but have the owner as their parent. Each carries
                // three tenths of the final hurt, so a final hurt of 100 gives about 30 per
                // bullet.
                Post(new SpawnActorData
                {
                    ObjectType = ObjectType.Bullet_Thunder_JingLeiBaoYin,
                    ActorType = ActorType.Bullet,
                    OwnerEntity = owner.Entity,
                    OwnerActorType = owner.ActorType,
                    ParentEntity = owner.Entity,
                    ParentActorType = owner.ActorType,
                    Position = position,
                    Rotation = q,
                    HurtValue = Tool.HurtValueToInt(finalHurt * 0.3f),
                });
                // Multiplying from the left turns about the world's vertical axis, so the ring
                // stays even around it when the owner's rotation is tilted.
                q = step * q;
            }
        }
    }
}
