using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Engine.Loop;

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

    /// <summary>How long a long-range attack stays valid, in seconds.</summary>
    public const float LONG_ATTACK_VALID_DURATION = 2.0f;

    /// <summary>The most enemies a search looks through.</summary>
    public const int MAX_SEARCH_ENEMY_COUNT = 5;

    /// <summary>The search radius of auto-aim and of the idle automatic attack.</summary>
    public const float MAX_ATTACK_RANGE = AutoAimRange;

    /// <summary>The animator float that scales the run animation.</summary>
    public static readonly string ANIM_PARAM_RUN_SPEED_NAME = "RunSpeed";

    private sealed class AutoAimState
    {
        public Enemy? Target;
    }

    private static AutoAimState AutoAim => LoopState.Of(typeof(HeroUtility)).GetOrAdd(static _ => new AutoAimState());

    /// <summary>
    /// The monster auto-aim last locked, none at start: one per running loop, replaced by the next successful
    /// auto-aim, forgotten when that monster leaves its entity or the level is cleaned.
    /// </summary>
    public static Enemy? SAutoAimTargetEnemy
    {
        get => AutoAim.Target;
        set => AutoAim.Target = value;
    }

    /// <summary>Forgets the auto-aim target when it is this monster (its entity is going).</summary>
    public static void ForgetAutoAimTarget(Enemy enemy)
    {
        if (GameLoop.Current is not null && ReferenceEquals(SAutoAimTargetEnemy, enemy))
            SAutoAimTargetEnemy = null;
    }

    /// <summary>Unlocks and forgets the auto-aim target (the level is cleaned).</summary>
    public static void ReleaseAutoAimTarget()
    {
        if (SAutoAimTargetEnemy is { } locked)
            locked.IsLockedByCharacter = false;
        SAutoAimTargetEnemy = null;
    }

    /// <summary>
    /// The nearest living enemy in sight within 50 units, else the nearest within 50 (bosses included); the monster
    /// locked before is let go in any case. With a candidate its position replaces the target and, a monster, it
    /// becomes the locked one; without one the target stays and the old monster, unlocked, stays named. Only the aim
    /// changes: the hero's hits still land on whatever they touch.
    /// </summary>
    public static Vector3 AutoAiming(Hero hero, Vector3 target)
    {
        var enemy = SearchTool.SearchClosestEnemyInsight(hero, AutoAimRange) ?? SearchTool.SearchClosestEnemy(hero, AutoAimRange);
        if (SAutoAimTargetEnemy is { } locked)
            locked.IsLockedByCharacter = false;
        if (enemy is null)
            return target;
        SAutoAimTargetEnemy = enemy as Enemy;
        if (enemy is Enemy monster)
            monster.IsLockedByCharacter = true;
        return enemy.GetLogicPosition();
    }

    /// <summary>
    /// The aiming cone of the current input mode: the mobile range on a phone, the large one on a pad; with the
    /// classic keys the small one when skills follow the mouse, else the whole circle for an all-round aim and the
    /// large one otherwise; the small one in every other mode.
    /// </summary>
    public static float GetAutoAimingAngleRange(bool isAllAiming)
    {
        var config = WorldManager.Instance.WorldData?.GameplayConfig.AutoAimingConfig ?? DefaultAutoAiming;
        return WorldManager.Instance.InputManager?.CurrentInputMode switch
        {
            InputMode.Mobile => config.MobileRange,
            InputMode.Gamepad => config.LargeRange,
            InputMode.Classic when GameDataManager.Instance?.Data<VornSerializableGameData>()?.IsSkillMouseDrection ?? false => config.SmallRange,
            InputMode.Classic => isAllAiming ? 360f : config.LargeRange,
            _ => config.SmallRange,
        };
    }

    private static readonly AutoAimingConfig DefaultAutoAiming = new();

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
