using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Enemies;

/// <summary>Resolves a hit against a monster or boss: repeat rule, critical and heavy hits, hit-stop, damage and debuffs.</summary>
public static partial class EnemyUtility
{
    public const float RepeatDamageRatio = 0.3f;
    public const float HeavyDamageFactor = 1.2f;

    /// <summary>The name of a monster's attack volume.</summary>
    public const string ATTACK_COLLISION_NAME = "AttackCollision";

    /// <summary>The animator float through which a monster's walk speed plays.</summary>
    public const string ANIM_PARAM_RUN_SPEED_NAME = EnemyAnimator.RunSpeedParameter;

    /// <summary>
    /// The last attack id resolved on the monster side, shared by every monster and boss for the whole process: a
    /// second victim of the same attack, with no other attack resolved in between, takes 30 %.
    /// </summary>
    public static uint Pre_AttackData_UniqueID;

    public static bool IsHeavyDamage(int hurtValueBase, int hurtValue) => hurtValueBase >= 1 && hurtValueBase * HeavyDamageFactor <= hurtValue;

    /// <summary>Resolves <paramref name="attack"/> against <paramref name="victim"/>; the outcome is in <paramref name="result"/>.</summary>
    public static void ApplyPendingDamage(ActorEntity victim, AttackData attack, ActorHealth health, AttackHandler? attackHandler,
        BuffController? buffs, DamageResult result)
    {
        result.Reset();
        var hurt = attack.HurtValue;
        if (attack.UniqueId == Pre_AttackData_UniqueID)
            hurt = (int)(hurt * RepeatDamageRatio);
        else
            Pre_AttackData_UniqueID = attack.UniqueId;

        if (attack.AttackBuff is not null)
            ResolveBuffFromAttackData(victim, health, attack, ref hurt, result);

        var flags = HpChangedReasonFlag.Hit;
        if (result.IsCritical)
            flags |= HpChangedReasonFlag.Critical;
        else if (IsHeavyDamage(attack.HurtValueBase, hurt))
        {
            result.IsHeavy = true;
            flags |= HpChangedReasonFlag.Heavy;
        }

        if (victim.AnimatorController is not { } animator || !animator.IsAnimationFreeze())
            result.FreezeAnimTime = result.IsCritical || result.IsHeavy ? attack.FreezeAnimTimeLong : attack.FreezeAnimTime;

        health.ReduceHp(hurt, Tool.GetRealOwner(attack.Killer), flags);

        if (attack.AttackBuff is not null)
            PostResolveBuffFromAttackData(victim, health, buffs, attack, hurt, result);

        result.LastProcessTime = Time.TimeSinceStart;
        if (hurt < 1)
            return;
        result.IsValid = true;
        result.Killer = attack.Killer;
        result.AttackDirection = attack.AttackDirection;
        if (health.Hp < 1)
            result.IsDead = true;
        else
            result.IsHurt = true;
    }

    /// <summary>The modifiers before damage: the critical roll and the normal-damage addition of the attack's real owner.</summary>
    public static void ResolveBuffFromAttackData(ActorEntity victim, ActorHealth health, AttackData attack, ref int hurt, DamageResult result)
    {
        var buff = attack.AttackBuff!;
        SanQingLing(buff, ref hurt);
        if (Tool.GetRealOwner(attack.Killer) is not { } owner)
            return;
        if (buff.CriticalChance > 0f && owner.Entity is { } ownerEntity
            && RandomTool.AttemptRelatedRandom(ownerEntity, RandomId.Critical, buff.CriticalChance))
        {
            hurt += Tool.HurtValueToInt(buff.CriticalRatio * hurt);
            result.IsCritical = true;
        }
        if (buff.AdditionNomalDamageRatio > 0f && owner is Hero)
            hurt += Tool.HurtValueToInt(buff.AdditionNomalDamageRatio * hurt);
        ResolveItemEffects(victim, attack, owner, ref hurt);
    }

    /// <summary>The effects after damage: beat-back, fast attack, purify and the attack's debuffs on a victim that lives.</summary>
    public static void PostResolveBuffFromAttackData(ActorEntity victim, ActorHealth health, BuffController? buffs, AttackData attack,
        float hurt, DamageResult result)
    {
        var buff = attack.AttackBuff!;
        if (health.Hp < 1)
        {
            if (Tool.GetRealOwner(attack.Killer) is { } owner)
                ResolveDeathEffects(victim, buff, owner, hurt);
            return;
        }
        if (buff.IsBeatBack)
        {
            result.IsBeatBack = true;
            var distance = attack.AttackRelativeVector.Length();
            result.BeatBackFactor = MathTool.AttenuationValueWithDistance(buff.BeatBackFactor, distance);
            result.BeatBackDirection = distance > 0f ? attack.AttackRelativeVector / distance : attack.AttackRelativeVector;
        }
        if (buff.IsFastAttack)
            result.IsFastAttack = true;
        if (buffs is null)
            return;
        if (buff.IsPurify)
            buffs.RemoveAllBuffs();
        if (buff.TargetEntity is not null && !ReferenceEquals(buff.TargetEntity, victim.Entity))
            return;
        if (buff.FreezeDuration > 0f && RandomTool.NormalRandom(buff.FreezeChance))
            buffs.AddBuff(new FreezeBuff { Duration = buff.FreezeDuration }, false);
        if (buff.SlowDownDuration > 0f)
            buffs.AddBuff(new SlowDownBuff { Duration = buff.SlowDownDuration, SlowDownRatio = buff.SlowDownRatio }, true);
        if (buff.BurnDuration > 0f && RandomTool.NormalRandom(buff.BurnRatio))
        {
            var burn = new BurnBuff { Duration = buff.BurnDuration, BurnDamage = buff.BurnDamage };
            burn.SetDamageData(attack);
            buffs.AddBuff(burn, false);
        }
        if (buff.StunDuration > 0f)
            buffs.AddBuff(new StunBuff { Duration = buff.StunDuration }, false);
        if (buff.DamageDuration > 0f)
        {
            var damage = new DamageBuff { Duration = buff.DamageDuration };
            damage.SetDamageData(attack);
            buffs.AddBuff(damage, false);
        }
    }
}
