/*
 * Holds one monster's attack settings as mutable fields, so the authored defaults can be replaced
 * at run time. Enemy.ChangeLevelAttribute overwrites the three hurt values from the stats row, and
 * Enemy.UpdateDifficulty then recomputes HurtValue and HurtValue_B from bases that the Enemy keeps
 * itself. Attack B's damage delay should be read through LogicDelayB, which settles the fallback
 * to attack A.
 */
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies;

/// <summary>Reach, damage, timing and effects of a monster's attacks.</summary>
public sealed class AttakParam
{
    public float AttackRange = 5f;
    public float ToleranceAttackRange = 5f;
    public int HurtValue = 20;
    public int HurtValue_B = 20;
    public int HurtValue_C = 20;
    public float HurtDelay;
    public ObjectType BulletType = ObjectType.Bullet_Monster_03;
    public ObjectType BulletType2;
    public float AttackInterval;
    public bool IsAttackIntervalRandom;
    public float AttackIntervalRandomRate;
    public float AttackIntervalRandom1;
    public float AttackIntervalRandom2;
    public float AttackLogicDelay;
    /// <summary>
    /// Zero or less counts as unset: with AttackLogicDelay at 0.5 and this at 0, LogicDelayB gives
    /// 0.5; with this at 0.2 it gives 0.2.
    /// </summary>
    public float AttackLogicDelay_B;
    public float CastPreEffectDelay;
    public float CastEffectDelay;
    public float CastEffectDelay_B;
    public Vector3 CastEffectOffset;
    public float CastCriticalEffectDelay;
    public float TurnSpeed;
    public bool EnableStoic;
    public StoicParam Stoic = new();
    public float ForceStoicIntervalTime = -1f;
    public EffectType PreAttackEffectType = EffectType.Invalid;
    public MountPointType PreAttackMountPoint = MountPointType.FootCenter;
    public EffectType AttackEffectType = EffectType.Invalid;
    public MountPointType AttackMountPoint = MountPointType.FootCenter;
    public bool AttackMountFollowMountPoint = true;
    public EffectType AttackEffectType_B = EffectType.Invalid;
    public MountPointType AttackMountPoint_B = MountPointType.FootCenter;
    public bool AttackMount_B_FollowMountPoint = true;
    public EffectType AttackEffectType_Critical = EffectType.Invalid;
    public MountPointType AttackMountPoint_Critical = MountPointType.FootCenter;
    public bool AttackMount_Critical_FollowMountPoint = true;
    public bool HasAttackBCollision;
    public bool HasSkillParam;

    /// <summary>Attack B's damage delay: its own when set, else attack A's.</summary>
    public float LogicDelayB => AttackLogicDelay_B > 0f ? AttackLogicDelay_B : AttackLogicDelay;
}
