using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Heroes;

/// <summary>Aiming and the item procs of the hero's own hits.</summary>
public static class HeroUtility
{
    /// <summary>The range of the hero's aim and auto-attack search.</summary>
    public const float AutoAimRange = 50f;

    /// <summary>
    /// The most a hit effect grows with its victim's logic scale: an elite's spark is a little bigger, a boss's or a
    /// giant's no bigger than this, so it never fills the view.
    /// </summary>
    public const float MaxHitEffectVictimScale = 1.5f;

    /// <summary>The scale of the hero's hit effect on a victim: the victim's logic scale, each axis capped.</summary>
    public static Vector3 HitEffectScale(ActorEntity victim) => Vector3.Min(victim.GetLogicScale(), new Vector3(MaxHitEffectVictimScale));

    /// <summary>
    /// The nearest living enemy in sight within 50 units, else the nearest within 50 (bosses included); its position
    /// replaces the target, and a monster becomes the hero's locked one (the one locked before is let go). Without
    /// one the target stays. Only the aim changes: the hero's hits still land on whatever they touch.
    /// </summary>
    public static Vector3 AutoAiming(Hero hero, Vector3 target)
    {
        var enemy = SearchTool.SearchClosestEnemyInsight(hero, AutoAimRange) ?? SearchTool.SearchClosestEnemy(hero, AutoAimRange);
        if (enemy is null)
            return target;
        if (hero.AutoAimTarget is { } locked)
            locked.IsLockedByCharacter = false;
        hero.AutoAimTarget = enemy as Enemy;
        if (enemy is Enemy monster)
            monster.IsLockedByCharacter = true;
        return enemy.GetLogicPosition();
    }

    /// <summary>Item procs when the hero's hit landed: heals, a wind speed-up, a cooldown refresh on a kill.</summary>
    public static void ResolveBuffWhenSuccessHitTarget(Hero? hero, AttackData attack, DamageResult result, BuffController? buffs)
    {
        if (hero?.Entity is not { } entity || attack.AttackBuff is not { } buff)
            return;
        var health = hero.Attribute.Health;
        if (buff.Param_QianKunJing is { } mirror && hero.IsAlive
            && RandomTool.AttemptRelatedRandom(entity, 2, mirror.Chance) && health.Hp > 0)
        {
            health.AddHp((int)mirror.HpRecovery, attack.Victim, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
            hero.StartEffectAt(EffectType.Hero_AddHp, MountPointType.BodyCenter);
            React((ItemType)2);
        }
        if (buff.Param_YuFengBanZhi is { } wind && RandomTool.AttemptRelatedRandom(entity, 33, wind.Chance))
        {
            buffs?.AddBuff(new SpeedUpBuff { Duration = wind.Duration, SpeedUpRatio = wind.SpeedIncreaseRatio }, true);
            buffs?.AddBuff(new MissChanceAddBuff { Duration = wind.Duration, MissChanceAddRatio = wind.MissChanceAddRatio }, true);
            Ferrowind.Game.Combat.EffectPlayer.Instance?.StartEffect(EffectType.ItemEffect_Trigger_Wind, hero.Transform);
            hero.PlaySound(Ferrowind.Game.Entities.Catalogues.AudioClipType.ItemEffect_Trigger_Wind);
            React((ItemType)33);
        }
        if (buff.Param_JunYingCaoTouShi is { } skull && hero.IsAlive && RandomTool.AttemptRelatedRandom(entity, 55, skull.Chance))
        {
            health.AddHp((int)skull.HpRecovery, hero, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
            React((ItemType)55);
        }
        if (result.IsDead && buff.Param_DianJingShuBiao is { } mouse && RandomTool.AttemptRelatedRandom(entity, 10, mouse.Chance))
        {
            hero.SkillUpdator.Refresh();
            hero.StartEffectAt(EffectType.Hero_CooldownBuff, MountPointType.Head);
            React((ItemType)10);
        }
    }

    private static void React(ItemType item) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.ItemReacting, new ItemReactingData { ItemType = item });
}
