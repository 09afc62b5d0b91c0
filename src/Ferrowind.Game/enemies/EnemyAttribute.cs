using System.Numerics;
using Ferrowind.Engine.Curves;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// Everything a monster's template sets: category, boss flag, health and level, and the nested parameter records.
/// The level stats table and the spawn data overwrite some fields at run time; those values stay for the life of the
/// scene object, also when its view is reused for another monster.
/// </summary>
public class EnemyAttribute : Behaviour
{
    public EnemyCategory _enemyCategory;
    public bool IsEnemyTheBoss;
    public ActorHealth Health = new();
    public ActorLevel Level = new();
    public float HpBarDisplayUpOffset = 2f;
    public float LogicScaleFactor = 1f;
    public AIParam AIParam = new();
    public DropParam DropParam = new();
    public bool GuardMode;
    public GuardParam GuardParam = new();
    public WalkEnemyMovementParam Movement = new();
    public AttakParam AttackParam = new();
    public EnemySfxParam SfxParam = new();
    public EnemyAudioParam AudioParam = new();
    public SkillParameter SkillParam = new();
    public float ShakeCameraChanceForNormalHurt = 0.2f;
    public float BeAttackFreezeAnimTimeFactor = 1f;
    public Enemy10Parameter Enemy10Param = new();
    public Enemy12Parameter Enemy12Param = new();
    public DropExcludeData NomalExcludeData = new();
    public DropExcludeData GuardExcludeData = new();

    public EnemyCategory EnemyCategory { get => _enemyCategory; set => _enemyCategory = value; }
}

/// <summary>Behaviour parameters: search, chase, companions, patrol, elite roll.</summary>
public sealed class AIParam
{
    public float SearchRange = 20f;
    public float ChaseRange = 30f;
    public float CallCompanionRange = 4f;
    public int CallCompanionMax = 10;
    public float CompanionForceChaseTime = 5f;
    public float SightUpHeight;
    public int ChildLevel = 1;
    public bool EnablePatrol;
    public PatrolParam Patrol = new();
    public bool NeedWalkAroundWhileCombatIdle;
    public bool ForceAttackA;
    public bool NeedStoicBodyRandom;
    public float StoicBodyRandomNum;
    public bool AvoidToSwitchToHurtState;
}

public sealed class PatrolParam
{
    public float PatrolSearchRange = 10f;
    public float PatrolIdleTime = 0.3f;
}

public sealed class GuardParam
{
    public bool IngoreHero;
}

/// <summary>Speeds, turn and beat-back of a walking monster.</summary>
public sealed class WalkEnemyMovementParam
{
    public float DefaultWalkSpeed = 2f;
    public float WalkSpeed = 2f;
    public float WalkTurnSpeed = 7f;
    public float StoppingDistance = 0.5f;
    public float BeatBackDuration = 0.1f;
    public float BeatBackDistance = 0.5f;
    public AnimationCurve? BeatBackCurve;
    public float RunSpeedRatio = 1f;
}

public sealed class StoicParam
{
    /// <summary>The stoic window as normalised animation times, from X to Y inclusive.</summary>
    public Vector2 DurationInPct = new(0f, 1f);
}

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

/// <summary>The skill of the types that have one.</summary>
public sealed class SkillParameter
{
    public int AttackCount = 5;
    public float AttackRepeatInterval = 0.7f;
    public float AttackInterval = 2f;
    public float AttackMinRange = 5f;
    public float AttackMaxRange = 10f;
    public int HurtValue = 30;
    /// <summary>The damage zone the skill drops (a <c>DamageZone_…</c> kind); 0 for none.</summary>
    public ObjectType DamageZoneType;
}

public sealed class EnemySfxParam
{
    public EffectType fullTimeBodyEffect = EffectType.Invalid;
    public Color stoicBodyColor = Color.White;
}

public sealed class EnemyAudioParam
{
    public AudioClipType DetectSound = AudioClipType.None;
    public AudioClipType AttackSound = AudioClipType.None;
    public AudioClipType AttackSoundB = AudioClipType.None;
    public AudioClipType AttackSoundCritical = AudioClipType.None;
    public AudioClipType SpawnSound = AudioClipType.None;
    public AudioClipType[] BodyHurtSound = [];
    public AudioClipType MouthHurtSound = AudioClipType.None;
    public AudioClipType DeadSound = AudioClipType.None;
    public AudioClipType MovingSound = AudioClipType.None;
}

public sealed class Enemy10Parameter
{
    public float RageAttackChance = 0.5f;
    public float RageAttackHurtFactor = 2f;
    public float RageAttackLogicDelay;
}

public sealed class Enemy12Parameter
{
    public float HealChance = 0.5f;
    public float HealRange = 8f;
    public float HealPercentage = 0.5f;
}

/// <summary>Drop amounts and chances.</summary>
public sealed class DropParam
{
    public int Exp = 10;
    public int Gold = 10;
    public int Hp = 10;
    public int Meat = 1;
    public float HpDropChance = 0.02f;
    public float ItemDropChance;
    public float GuardModeItemDropChance;
    public float SkillItemDropChance;
    public float MeatDropChance = 0.1f;
    public float EquipmentDropChanceR;
}

public sealed class DropExcludeData
{
    public ItemType[] ExcludeTable = [];
}
