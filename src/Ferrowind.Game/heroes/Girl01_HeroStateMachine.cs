/*
 * Runs the archer's four skills as states, each with a begin, update and end handler. Begin starts
 * the animation or movement and schedules timed steps on shared delay handlers, update asks
 * SkillCommonUpdate whether to leave, and end cancels pending steps and undoes what begin switched
 * on. Skill A cycles through three states built on ShotBegin and ShotEnd; a local shot flows
 * through ItemAttackBuffAssociated to SpawnOneBullet, which posts spawn messages. C and D arm a
 * named collider instead. Begin and end must stay paired, since a state can be left before its
 * timed steps run.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The archer: skill A looses an arrow at the aimed enemy while she steps back (a three-shot combo), B a dash,
/// C a close blade strike, D a collider strike. She takes new launches only while idle, a move order cuts any
/// skill at once, and her shots pace the automatic attack.
/// </summary>
public sealed class Girl01_HeroStateMachine : HeroStateMachine<Girl01_HeroStateMachine.StateType>
{
    /// <summary>
    /// Ids 1 to 7 repeat CommonHeroState and must keep those values; the archer's own ids follow
    /// from 8. A skill's id, its State field and its Begin, Update and End handlers share one name,
    /// so rename them together.
    /// </summary>
    public enum StateType
    {
        Idle = 1, Run = 2, Hurt = 3, Dying = 4, Dead = 5, SpotTurn = 6, Cutscene = 7,
        Skill_A = 8, Skill_B = 9, Skill_C = 10, Skill_D = 11, Skill_A_Transition = 12, Skill_A1 = 13, Skill_A2 = 14,
    }

    /// <summary>
    /// Arm and Disarm find the collider by name, so a strike and its end have to pass the same
    /// constant.
    /// </summary>
    private const string ColliderC = "Skill_C_Collision";
    private const string ColliderD = "Skill_D_Collision";

    public State Skill_A = new();
    public State Skill_B = new();
    public State Skill_C = new();
    public State Skill_D = new();
    public State Skill_A1 = new();
    public State Skill_A2 = new();
    /// <summary>
    /// False until the first arrow sound has played and not reset afterwards, so one shot of this
    /// machine uses Hero01_Cast_Skill_A and later ones Hero01_Cast_Skill_A1. A shot cut before its
    /// effect delay leaves it unchanged.
    /// </summary>
    private bool _isAFirstRoundAttack;

    /// <summary>Only an idle archer takes a launch; the request waits otherwise.</summary>
    protected override bool CheckLaunchSkill() =>
        GetCurStateId() == (int)StateType.Idle && ConsumeLaunch(Skill_A, Skill_B, Skill_C, Skill_D);

    /// <summary>
    /// Hides the base method, so the skill updates of this class follow these rules. A hurt counts
    /// once share makes the skill interruptable, while a run order is checked at any point.
    /// CheckLaunchSkill yields false during a skill because the current state is not Idle, so a
    /// launch stays pending. True means that one of the checks took over or the animation ran out.
    /// </summary>
    private new bool SkillCommonUpdate(float share)
    {
        if (IsInterruptable(share) && CheckHurt())
            return true;
        if (CheckLaunchSkill() || CheckRun())
            return true;
        // Reached when nothing cut the skill: a finished animation leads to Idle, where a pending
        // launch can be taken.
        if (AnimationTime >= 1f)
        {
            SwitchState(Idle);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Each begin names its successor: Skill_A, then Skill_A1, then Skill_A2, then Skill_A again.
    /// All three read Skill_A_Param, so they share timing, damage and cooldown.
    /// </summary>
    private void State_Skill_A_Begin() => ShotBegin(Skill_A1);
    private void State_Skill_A_Update() => SkillCommonUpdate(Attribute.Skill_A_Param.PostInterruptPercentage);
    private void State_Skill_A_End() => ShotEnd();
    private void State_Skill_A1_Begin() => ShotBegin(Skill_A2);
    private void State_Skill_A1_Update() => SkillCommonUpdate(Attribute.Skill_A_Param.PostInterruptPercentage);
    private void State_Skill_A1_End() => ShotEnd();
    private void State_Skill_A2_Begin() => ShotBegin(Skill_A);
    private void State_Skill_A2_Update() => SkillCommonUpdate(Attribute.Skill_A_Param.PostInterruptPercentage);
    private void State_Skill_A2_End() => ShotEnd();

    /// <summary>
    /// Starts one shot. The aim point is fixed here, she slides away from it, and the arrow leaves
    /// after AttackLogicDelay. The next state is remembered until the window opened by ShotEnd runs
    /// out.
    /// </summary>
    private void ShotBegin(State next)
    {
        var param = Attribute.Skill_A_Param;
        Anim?.PlayAnimation("RangedAttack", null);
        _skill_A_NextComboState = next;
        Move?.ChangeMoveStrategy(MoveStrategyType.DirectionMove);
        var target = AimTarget(_heroInstance.GetLogicPosition(), autoAim: true);
        // The slide runs against the aim and -away restores the aim as the facing: aiming along
        // (0, 0, 1) moves her along (0, 0, -1) while she is turned to (0, 0, 1).
        var away = -DirectionTo(target);
        if (Move is { } move)
            move.Begin(MoveDataFactory.CreateLinearMoveData(_moveData, _heroInstance.Transform.Position, away, param.MoveDuration, param.MoveDistance,
                param.MoveCurve, param.TurnSpeed, -away, false, true, false));
        StartCooldown(SkillType.Skill_A, param);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            _heroInstance.PlaySound(_isAFirstRoundAttack ? AudioClipType.Hero01_Cast_Skill_A1 : AudioClipType.Hero01_Cast_Skill_A);
            _isAFirstRoundAttack = true;
        });
        _heroInstance.TriggerDirTip();
        // Only the local hero releases arrows; the slide, cooldown and sound also run for a hero
        // that is not local.
        if (_heroInstance.IsLocal)
            _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
            {
                // The target point dates from the start of the shot, but the direction is taken at
                // the release, when the slide may have moved her.
                var forward = DirectionTo(target);
                StartAttackEffect(EffectType.Hero_Girl_01_Skill_A_Cast, MountPointType.BodyCenter, forward);
                // A zero direction gives no rotation to look along, so the arrow then takes her
                // current facing.
                var rotation = forward != Vector3.Zero ? Quaternions.LookRotation(forward, Vector3.UnitY) : _heroInstance.Transform.Rotation;
                // Each shot needs a fresh buff: the item code and SpawnOneBullet write into it,
                // and a reused one would carry effects into the next shot.
                var buff = new AttackBuff();
                _heroInstance.ApplyAttackBuff(buff, false);
                ItemAttackBuffAssociated(MountPosition(MountPointType.BodyCenter), rotation, buff, (byte)SkillType.Skill_A);
                RecordAttackTime();
            });
        // Cancels the expiry left by the previous ShotEnd, which would otherwise clear the
        // successor set above in the middle of this shot.
        Dispose(ref _comboDelayOperationHandler);
    }

    /// <summary>Extra arrows of the arrow items carry this share of the shot's damage.</summary>
    public const float ExtraArrowHurtRatio = 0.8f;

    /// <summary>The double arrow's second arrow follows the shot after this long.</summary>
    public const float DoubleArrowDelay = 0.15f;

    /// <summary>
    /// The pending second arrow of the double arrow. ShotEnd does not cancel it, so it still flies
    /// when the state ends within DoubleArrowDelay of the release.
    /// </summary>
    private IDisposable? _bulletDelayOperationHandler;

    /// <summary>
    /// The bullets of one shot: the main arrow (piercing or bouncing with those items), two front arrows at ±30°,
    /// two side arrows at ±90°, a second arrow a moment later, an orbiting fire by chance; the ice and fire items
    /// write their effects into the shot's one buff, which every bullet of the shot shares.
    /// </summary>
    public void ItemAttackBuffAssociated(Vector3 position, Quaternion rotation, AttackBuff buff, byte skillType)
    {
        var hurt = Attribute.Skill_A_Param.HurtValue;
        // The cast cuts off the fraction: a hurt value of 12 gives 9.6 and so 9 for an extra
        // arrow.
        var extra = (int)(hurt * ExtraArrowHurtRatio);
        // Chosen before the front and side arrows, so those pierce as well. The bounce kind is set
        // further down and reaches just the main arrow, where it replaces the piercing kind.
        var kind = buff.Param_Arrow_Penetrate is not null ? ObjectType.Bullet_Hero_Girl01_Skill_A_3 : ObjectType.Bullet_Hero_Girl01_Skill_A;
        if (buff.Param_Arrow_TribleFront is not null)
        {
            Dispose(ref _bulletDelayOperationHandler);
            // With Yaw on the left, the arrow is first turned to the aim and then swung about the
            // world's vertical axis.
            SpawnOneBullet(kind, position, Yaw(30f) * rotation, buff, skillType, extra);
            SpawnOneBullet(kind, position, Yaw(-30f) * rotation, buff, skillType, extra);
        }
        if (buff.Param_Arrow_DoubleRightLeft is not null)
        {
            Dispose(ref _bulletDelayOperationHandler);
            SpawnOneBullet(kind, position, Yaw(90f) * rotation, buff, skillType, extra);
            SpawnOneBullet(kind, position, Yaw(-90f) * rotation, buff, skillType, extra);
        }
        if (buff.Param_Arrow_DoubleArrow is not null)
        {
            Dispose(ref _bulletDelayOperationHandler);
            // Position and rotation are those of the shot, but the damage is read when the delay
            // ends. By then the shared buff also holds the effects written further down.
            _bulletDelayOperationHandler = Schedule(DoubleArrowDelay, () =>
                SpawnOneBullet(ObjectType.Bullet_Hero_Girl01_Skill_A_1, position, rotation, buff, skillType, (int)(Attribute.Skill_A_Param.HurtValue * ExtraArrowHurtRatio)));
        }
        if (buff.Param_Oribt_Fire is { } orbit && RandomTool.NormalRandom(orbit.Chance))
        {
            MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
            {
                ObjectType = ObjectType.Bullet_Orbit_Fire,
                ActorType = ActorType.Bullet,
                ParentEntity = _heroInstance.Entity,
                ParentActorType = _heroInstance.ActorType,
                OwnerEntity = _heroInstance.Entity,
                OwnerActorType = _heroInstance.ActorType,
                Position = position,
                Rotation = rotation,
                HurtValue = hurt,
                HurtValueBase = orbit.HurtValue,
                AttackBuff = buff,
            });
            // These go into the shared buff, so the main arrow burns too. The fire item further
            // down overwrites all three values when both are present.
            buff.BurnDamage = orbit.BurnHurtValue;
            buff.BurnDuration = orbit.Duration;
            buff.BurnRatio = orbit.Chance;
        }
        if (buff.Param_Arrow_Bounce is not null)
            kind = ObjectType.Bullet_Hero_Girl01_Skill_A_Bounce;
        if (buff.Param_AttackBuff_Ice is { } ice)
        {
            buff.FreezeChance = ice.Chance;
            buff.FreezeDuration = ice.Duration;
        }
        if (buff.Param_AttackBuff_Fire is { } fire)
        {
            buff.BurnRatio = fire.Chance;
            buff.BurnDuration = fire.Duration;
            buff.BurnDamage = fire.HurtValue;
        }
        // The main arrow goes last and with full damage, once the items have settled its kind and
        // the buff.
        SpawnOneBullet(kind, position, rotation, buff, skillType, hurt);
    }

    /// <summary>Posts one arrow of the shot, owned by the hero, with the shot's shared buff.</summary>
    public void SpawnOneBullet(ObjectType type, Vector3 position, Quaternion rotation, AttackBuff buff, byte skillType, int hurtValue)
    {
        var param = Attribute.Skill_A_Param;
        // Written again for each arrow; the arrows of a shot pass the same skill type, so the
        // shared buff stays consistent.
        buff.SkillType = skillType;
        buff.IsBeatBack = true;
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = type,
            ActorType = ActorType.Bullet,
            OwnerEntity = _heroInstance.Entity,
            OwnerActorType = _heroInstance.ActorType,
            HurtValue = hurtValue,
            HurtValueBase = hurtValue,
            Position = position,
            Rotation = rotation,
            HurtDelay = param.HurtDelay,
            AttackFreezeAnimTime = param.AttackFreezeAnimTimeFactor * Attribute.AttackFreezeAnimTime,
            AttackFreezeAnimTimeLong = param.AttackFreezeAnimTimeFactor * Attribute.AttackFreezeAnimTimeLong,
            AttackBuff = buff,
        });
        RecordArmed(SkillType.Skill_A);
    }

    /// <summary>
    /// Turns about the world's vertical axis; 90 degrees become about 1.571 radians.
    /// </summary>
    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    private void ShotEnd()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        // Leaving before AttackLogicDelay drops the arrow, although the cooldown has already
        // started.
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        EndSkillMove();
        _comboDelayOperationHandler?.Dispose();
        // Keeps the combo open for ComboWindow after the shot. A shot that starts in time cancels
        // this timer in ShotBegin; otherwise the successor is forgotten.
        _comboDelayOperationHandler = Schedule(ComboWindow, () => _skill_A_NextComboState = null);
    }

    // Skill B: a dash without damage.
    private void State_Skill_B_Begin()
    {
        var param = Attribute.Skill_B_Param;
        var direction = BeginSkillBDash(param, CalculateSkillTargetPos(_heroInstance.Transform.Position), ignoreObstacles: false);
        // Uses the direction the dash was started with, so the effect matches the dash even if the
        // aim changes during the delay.
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            StartAttackEffect(EffectType.Hero_Girl_01_Skill_B_Cast, MountPointType.FootCenter, direction);
            _heroInstance.PlaySound(AudioClipType.Hero01_Cast_Skill_B);
            RecordSpawnless(SkillType.Skill_B);
        });
        _heroInstance.TriggerDirTip();
    }

    private void State_Skill_B_Update() => SkillCommonUpdate(Attribute.Skill_B_Param.PostInterruptPercentage);

    private void State_Skill_B_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Anim?.FinishPlayAnimation();
        // Switched on however far the dash got, so an early exit cannot leave hero collision off.
        Collision?.EnableCollision(CollisionLayer.Hero, true);
        Move?.End();
        // In input modes other than Default the old destination is dropped, so she does not head
        // back to it after the dash; without an input manager this is skipped.
        if (Ferrowind.Game.Framework.Hub.WorldManager.Instance.InputManager?.CurrentInputMode is { } mode && mode != InputMode.Default)
            Move?.ResetMoveDestination();
        EndSkillMove();
    }

    // Skill C: the blade for monsters that came close.
    private void State_Skill_C_Begin()
    {
        var param = Attribute.Skill_C_Param;
        Anim?.PlayAnimation("MeleeAttack", null);
        StartCooldown(SkillType.Skill_C, param);
        var target = AimTarget(_heroInstance.Transform.Position, autoAim: true);
        BeginTurn(target, param.TurnSpeed);
        // The blade stays armed from the strike until the state ends; it has no cone and no extra knock-back.
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
        {
            var attack = Arm(param, SkillType.Skill_C, ColliderC);
            attack.AngleRange = 180f;
            attack.AttackBuff!.BeatBackFactor = 1f;
            StartAttackEffect(EffectType.Hero_01_BladeEffect, MountPointType.BodyCenter, DirectionTo(target));
            _heroInstance.PlaySound(AudioClipType.Hero_Knife_Attack);
        });
        RecordAttackTime();
    }

    private void State_Skill_C_Update() => SkillCommonUpdate(Attribute.Skill_C_Param.PostInterruptPercentage);

    private void State_Skill_C_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        // Cancelled before Disarm, because a strike still pending would arm the collider after the
        // state has ended.
        Dispose(ref _secondDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Disarm(ColliderC);
        EndSkillMove();
    }

    // Skill D: a strike during which her body cannot be hit.
    private void State_Skill_D_Begin()
    {
        var param = Attribute.Skill_D_Param;
        PlaySkill("Skill_D", SkillType.Skill_D);
        // Stays off until the update finds the skill interruptable, or until the state ends if
        // that comes first.
        Collision?.EnableCollision(CollisionLayer.Hero, false);
        StartCooldown(SkillType.Skill_D, param);
        BeginTurn(AimTarget(_heroInstance.Transform.Position, autoAim: true), param.TurnSpeed);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            StartAttackEffect(EffectType.Hero_Girl_01_Skill_D_Ghost, MountPointType.FootCenter, _heroInstance.Transform.Forward);
            var at = _heroInstance.MountPointCollector?.GetTransform(MountPointType.FootCenter) ?? _heroInstance.Transform;
            EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_01_Skill_D_Cast, at.Position, _heroInstance.Transform.Rotation);
            _heroInstance.PlaySound(AudioClipType.Hero01_Cast_Skill_D);
        });
        _heroInstance.TriggerDirTip();
        // Both delays count from the start of the state: with 0.2 here and 0.5 for the disarm, the
        // collider is armed for 0.3.
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () => Arm(param, SkillType.Skill_D, ColliderD));
        _postAttackDelayOperationHandler = Schedule(param.PostAttackDelay, () => Disarm(ColliderD));
    }

    private void State_Skill_D_Update()
    {
        // Runs before SkillCommonUpdate, which takes a hurt from the same share on and may leave
        // the state.
        if (IsInterruptable(Attribute.Skill_D_Param.PostInterruptPercentage))
            Collision?.EnableCollision(CollisionLayer.Hero, true);
        SkillCommonUpdate(Attribute.Skill_D_Param.PostInterruptPercentage);
    }

    private void State_Skill_D_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Dispose(ref _postAttackDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Disarm(ColliderD);
        // A move order can cut the strike before the interrupt share is reached, so collision has
        // to be restored here as well.
        Collision?.EnableCollision(CollisionLayer.Hero, true);
        EndSkillMove();
    }
}
