/*
 * Resolves hits on the hero and the hero's response to hits it lands. OnBeHit lets a hit through
 * the gate, has ApplyPendingDamage fill the handler's transient result, shows that result to the
 * buff controller, and plays feedback only if it is valid. In the other direction, OnHitSuccess
 * triggers item effects and hit-stop, then anger and camera shake for the local main hero. The
 * gate time, the attributes and the inventory are state shared with the rest of the hero.
 */
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Items.Model;
using R3;

namespace Ferrowind.Game.Heroes;

// Taking hits: the hurt gate, dodge, critical hits, defence, beat-back, and the reaction to the hero's own hits.
public partial class Hero
{
    // ---- damage intake ----------------------------------------------------------------------------------------

    public override bool OnBeHit(AttackData attackData, out DamageResult? result)
    {
        result = null;
        if (!CanBeHit || _heroAttribute.Health.Hp < 1 || _damageHandler is not { } handler)
            return false;
        var now = Time.TimeSinceStart;
        // The bound is inclusive: with a gate of 0.5, a hit 0.5 seconds after the last one is
        // still refused.
        if (now - _lastHurtTime <= HurtGateSeconds)
            return false;
        // Stored before the outcome is known, so a dodged hit closes the gate just as a damaging
        // one does.
        _lastHurtTime = now;
        var transient = handler.DamageResultTransient;
        ApplyPendingDamage(attackData, transient);
        _buffController?.OnBeHit(attackData, transient);
        // Read only after the buff controller has seen the hit, so any change it makes to the
        // result counts.
        var valid = transient.IsValid;
        if (valid)
        {
            result = transient;
            HurtFeedBack(transient);
        }
        // Merged even when the hit did no damage, so the running result also takes in dodged hits.
        handler.CurrentDamageResult.Merge(transient);
        return valid;
    }

    /// <summary>Resolves one hit: the attacker's critical roll, the hero's dodge and defence, hit points, beat-back.</summary>
    public void ApplyPendingDamage(AttackData attackData, DamageResult result)
    {
        result.Reset();
        var source = Tool.GetRealOwner(attackData.Killer);
        var hurt = attackData.HurtValue;
        var buff = attackData.AttackBuff;
        var flags = HpChangedReasonFlag.Hit;
        // The roll belongs to the attacker's entity, so a hit without a resolved owner can't be
        // critical. It comes before defence, which therefore cuts the raised value.
        if (buff is { CriticalChance: > 0f } && source?.Entity is { } sourceEntity
            && RandomTool.AttemptRelatedRandom(sourceEntity, RandomId.Critical, buff.CriticalChance))
        {
            // The ratio is the added share, not the total: 100 damage with a ratio of 0.5 becomes
            // 150.
            hurt += Tool.HurtValueToInt(buff.CriticalRatio * hurt);
            result.IsCritical = true;
            flags |= HpChangedReasonFlag.Critical;
        }
        DefenceDamage(ref hurt, ref flags);
        // Called even when the damage is zero, so that a dodge still reaches Health with its
        // Missing flag.
        _heroAttribute.Health.ReduceHp(hurt, source, flags);
        result.LastProcessTime = Time.TimeSinceStart;
        // The result stays invalid from the reset above, so OnBeHit returns false and plays no
        // hurt feedback.
        if (hurt < 1)
            return;
        result.IsValid = true;
        result.Killer = attackData.Killer;
        result.AttackDirection = attackData.AttackDirection;
        // A lethal hit ends here, without beat-back and without waking the defence items.
        if (_heroAttribute.Health.Hp < 1)
        {
            result.IsDead = true;
            return;
        }
        result.IsHurt = true;
        if (buff is { IsBeatBack: true })
        {
            result.IsBeatBack = true;
            var relative = attackData.AttackRelativeVector;
            result.BeatBackFactor = MathTool.AttenuationValueWithDistance(buff.BeatBackFactor, relative.Length());
            // A zero vector can't be normalized without giving NaN, so an attacker on the same
            // spot pushes in no direction.
            result.BeatBackDirection = relative.LengthSquared() > 0f ? Vector3.Normalize(relative) : Vector3.Zero;
        }
        TriggerDefenceItem();
    }

    /// <summary>The dodge roll zeroes the hit; otherwise defence buffs take their share.</summary>
    public void DefenceDamage(ref int hurt, ref HpChangedReasonFlag flags)
    {
        // A hero without an entity can't roll a dodge and goes straight on to the reduction.
        if (Entity is { } entity && RandomTool.AttemptRelatedRandom(entity, RandomId.Miss, GetFinalMissChance()))
        {
            flags |= HpChangedReasonFlag.Missing;
            hurt = 0;
        }
        else if (hurt >= 1 && _heroAttribute.AdditionReduceDamageRatio > 0f)
        {
            // The cut is rounded down in the attacker's favour: 0.25 of 10 takes off 2 and leaves
            // 8, while 0.25 of 3 takes off nothing. A ratio above 1 stops at zero damage instead
            // of healing.
            hurt = Math.Max(hurt - (int)MathF.Floor(_heroAttribute.AdditionReduceDamageRatio * hurt), 0);
        }
    }

    /// <summary>Defence items react to an accepted, non-lethal hit.</summary>
    public void TriggerDefenceItem()
    {
        if (_inventory is { } inventory)
        {
            AffectDefence(inventory.ItemMap);
            AffectDefence(inventory.TemporaryItemMap);
        }
        DefenceItemTriggered?.Invoke(this);
    }

    private void AffectDefence(OrderedDictionary<Ferrowind.Game.Entities.Catalogues.ItemType, ItemData> map)
    {
        // Walks by index, so no enumerator is needed; items that don't implement IDefenceRelated
        // are passed over.
        for (var i = 0; i < map.Count; i++)
            if (map.GetAt(i).Value.Item is IDefenceRelated defence)
                defence.Affect(this, _heroAttribute.Health);
    }

    /// <summary>Raised for every accepted non-lethal hit, for the inventory's defence items.</summary>
    public event Action<Hero>? DefenceItemTriggered;

    public void HurtFeedBack(DamageResult result)
    {
        var mount = _mountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? Transform;
        // The effect faces back toward the attacker and is kept level; a purely vertical or
        // missing direction gives the identity rotation.
        var back = -result.AttackDirection;
        back.Y = 0f;
        var rotation = back.LengthSquared() > 1e-8f ? Quaternions.LookRotation(Vector3.Normalize(back), Vector3.UnitY) : Quaternion.Identity;
        EffectPlayer.Instance?.StartEffect(EffectType.Hero_On_Hurt_Normal, mount.Position, rotation);
        PlaySound(_heroAttribute.AudioParam.MouthHurtSound, voice: true);
        _heroView?.FlashHurt();
    }

    /// <summary>The hero's own hit landed: item procs, hit-stop and hit effect, anger, camera shake.</summary>
    public override void OnHitSuccess(AttackData attackData, DamageResult? result)
    {
        if (result is null)
            return;
        HeroUtility.ResolveBuffWhenSuccessHitTarget(this, attackData, result, _buffController);
        // Hit-stop and the hit effect belong to blows whose Killer is the hero itself; a hit
        // credited to another object still triggers the items above.
        if (ReferenceEquals(attackData.Killer, this))
        {
            StartAttackFreezeAnim(result.FreezeAnimTime);
            if (attackData.Victim?.MountPointCollector?.GetTransform(MountPointType.BodyCenter) is { } body)
                EffectPlayer.Instance?.StartEffect(_heroAttribute.SfxParam.HitEnemyEffectType, body, HeroUtility.HitEffectScale(attackData.Victim));
        }
        if (!_isMainHero || !_isLocal)
            return;
        // Anger depends on the skill number in the buff; a missing buff or any other number gains
        // 0. A boss doubles it, so 3 becomes 6.
        var gain = (attackData.AttackBuff?.SkillType ?? 0) switch
        {
            1 => _heroAttribute.Skill_A_Param.AngerFactor,
            2 => _heroAttribute.Skill_B_Param.AngerFactor,
            3 => _heroAttribute.Skill_C_Param.AngerFactor,
            4 => _heroAttribute.Skill_D_Param.AngerFactor,
            _ => 0,
        };
        if (attackData.Victim?.ActorType == ActorType.Boss)
            gain *= 2;
        _angerController.OnHitEnemy(gain);
        // The order decides: a hit both critical and heavy shakes Medium, and the random roll is
        // made only when it is neither.
        CameraShakeType? shake = result.IsCritical ? CameraShakeType.Medium
            : result.IsHeavy ? CameraShakeType.Large
            : RandomTool.NormalRandom(WorldManager.Instance.WorldData?.GameplayConfig.ShakeCameraChanceForNormalHurt ?? 0.1f) ? CameraShakeType.Small
            : null;
        if (shake is { } type)
        {
            var center = MessageCenter.Instance;
            var request = center.TakePayload<ShakeCameraData>();
            request.ShakeType = type;
            center.PostMessage(LogicMessageType.ShakeCamera, request);
        }
    }

    /// <summary>Freezes the animation and the attack effects for a moment (hit-stop).</summary>
    public void StartAttackFreezeAnim(float seconds)
    {
        if (seconds <= 0f)
            return;
        _animCtrl?.FreezeAnimation(true);
        _pauseableEffectCollector?.PauseEffect(EffectGroupType.Attack);
        // The hero is passed as state so that the static callback captures nothing. It must resume
        // the same effect group that was paused above.
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(this, static (_, hero) =>
        {
            hero._animCtrl?.FreezeAnimation(false);
            hero._pauseableEffectCollector?.ResumeEffect(EffectGroupType.Attack);
        });
    }
}
