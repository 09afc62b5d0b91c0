/*
 * Compares two hand-kept lists, the kinds that items spawn and the effects they start, with the
 * records loaded from the default content root. A spawned kind passes when a zone, projectile or
 * ghost record carries its type, and an effect passes when an effect record does. The check runs
 * one way only: it reads the lists and not the item code, so an item that gains a new spawn or
 * effect is covered only once its kind is added here.
 */
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies.Ghosts;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Tests.Game.Items;

public sealed class ItemContentTests
{
    // Every kind the items and the hit resolution of their records spawn, and every effect the items start.
    private static readonly ObjectType[] Spawned =
    [
        ObjectType.DamageZone_Bomb_JinQianJian, ObjectType.DamageZone_FireExplosion_DiYanJinKui, ObjectType.DamageZone_IceExplosion_LengXiaoYuKui,
        ObjectType.DamageZone_IceStorm_HanShuangFuQi, ObjectType.Bullet_Thunder_PoLeiJian, ObjectType.Bullet_Thunder_LeiPoZhanGuiYin,
        ObjectType.Bullet_Thunder_JingLeiBaoYin, ObjectType.Bullet_EarthBall_DongLingTouGuan, ObjectType.Bullet_IceBall_XuanLingBaoYin,
        ObjectType.DamageZone_WindCircle_XuanNvBanZhi, ObjectType.Bullet_Wind_WuXingHuanRen, ObjectType.Bullet_JinDao,
        ObjectType.DamageZone_ZhaoHuoFu, ObjectType.DamageZone_JinGangChui, ObjectType.DamageZone_DuiLing, ObjectType.DamageZone_ZhaoTuFu,
        ObjectType.DamageZone_ZhaoBingFu, ObjectType.DamageZone_JiGuanJian, ObjectType.DamageZone_EarthCircle_FuLongFaGu,
        ObjectType.DamageZone_OrbitFireBall_LiuJinZiHuoLing, ObjectType.DamageZone_EarthCircle_XiangLongBaoYin,
        ObjectType.DamageZone_FireCircle_ZiXiaoHuoGuangYin, ObjectType.DamageZone_Fire_FenLongFaSheng,
        ObjectType.DamageZone_OrbitEarthBall_JinJueDiZunHuan, ObjectType.DamageZone_OrbitThunderBall_YuLeiWanShenLing,
        ObjectType.Ghost_LeiNiao, ObjectType.Bullet_Orbit_Fire,
    ];

    /// <summary>
    /// These are looked up among the effect records alone, so a kind that is spawned as an object
    /// belongs in the list above instead.
    /// </summary>
    private static readonly EffectType[] Started =
    [
        EffectType.Hero_AttackBuff, EffectType.Hero_AttackBuff_Fire, EffectType.Hero_AttackBuff_Ice, EffectType.Hero_AttackBuff_Thunder,
        EffectType.Hero_AttackBuff_Earth, EffectType.Hero_AttackBuff_Wind, EffectType.Hero_HealBuff, EffectType.Hero_HealDebuff,
        EffectType.Hero_CooldownBuff, EffectType.Hero_AttributeUp, EffectType.Hero_SpeedBuff, EffectType.Hero_AddHp,
        EffectType.ItemEffect_Trigger_Fire, EffectType.ItemEffect_Trigger_Ice, EffectType.ItemEffect_Trigger_Thunder,
        EffectType.ItemEffect_Trigger_Earth, EffectType.ItemEffect_Trigger_Wind, EffectType.ItemEffect_Power_Thunder,
        EffectType.ItemEffect_Power_Wind, EffectType.ItemEffect_Power_Earth, EffectType.ItemEffect_Power_Fire,
        EffectType.ItemEffect_Power_Ice, EffectType.Item_ChenLingYao,
    ];

    [Fact]
    public void EveryKindTheItemsSpawnHasATemplateAndEveryEffectTheyStartIsAuthored()
    {
        var root = SettingsLoader.DefaultContentRoot;
        var combat = CombatContent.Load(root);
        // The ghost records come from a loader of their own, opened on the same root so that both
        // loads see the same content.
        var ghosts = new SettingsLoader(root).Load<GhostSetting>(GhostSetting.File);
        // One catalogue is enough for a kind, so the three are merged. The set also folds
        // duplicates, which means a type authored twice goes unnoticed here.
        var templates = combat.Zones.Zones.Select(z => z.Type)
            .Concat(combat.Projectiles.Projectiles.Select(p => p.Type))
            .Concat(ghosts.Ghosts.Select(g => g.Type))
            .ToHashSet();
        // Assert.All goes through the whole list before it fails, so one run names each missing
        // kind.
        Assert.All(Spawned, kind => Assert.Contains(kind, templates));
        var effects = combat.Effects.Effects.Select(e => e.Type).ToHashSet();
        Assert.All(Started, effect => Assert.Contains(effect, effects));
    }
}
