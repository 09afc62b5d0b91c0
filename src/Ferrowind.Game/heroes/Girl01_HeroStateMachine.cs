using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The archer: skill A looses an arrow at the aimed enemy while she steps back (a three-shot combo), B a dash,
/// C a close blade strike, D a collider strike. She takes new launches only while idle, a move order cuts any
/// skill at once, and her shots pace the automatic attack.
/// </summary>
public sealed class Girl01_HeroStateMachine : HeroStateMachine<Girl01_HeroStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Run = 2, Hurt = 3, Dying = 4, Dead = 5, SpotTurn = 6, Cutscene = 7,
        Skill_A = 8, Skill_B = 9, Skill_C = 10, Skill_D = 11, Skill_A_Transition = 12, Skill_A1 = 13, Skill_A2 = 14,
    }

    private const string ColliderC = "Skill_C_Collision";
    private const string ColliderD = "Skill_D_Collision";

    public State Skill_A = new();
    public State Skill_B = new();
    public State Skill_C = new();
    public State Skill_D = new();
    public State Skill_A1 = new();
    public State Skill_A2 = new();
    private bool _isAFirstRoundAttack;

    /// <summary>Only an idle archer takes a launch; the request waits otherwise.</summary>
    protected override bool CheckLaunchSkill() =>
        GetCurStateId() == (int)StateType.Idle && ConsumeLaunch(Skill_A, Skill_B, Skill_C, Skill_D);

    private new bool SkillCommonUpdate(float share)
    {
        if (IsInterruptable(share) && CheckHurt())
            return true;
        if (CheckLaunchSkill() || CheckRun())
            return true;
        if (AnimationTime >= 1f)
        {
            SwitchState(Idle);
            return true;
        }
        return false;
    }

    private void State_Skill_A_Begin() => ShotBegin(Skill_A1);
    private void State_Skill_A_Update() => SkillCommonUpdate(Attribute.Skill_A_Param.PostInterruptPercentage);
    private void State_Skill_A_End() => ShotEnd();
    private void State_Skill_A1_Begin() => ShotBegin(Skill_A2);
    private void State_Skill_A1_Update() => SkillCommonUpdate(Attribute.Skill_A_Param.PostInterruptPercentage);
    private void State_Skill_A1_End() => ShotEnd();
    private void State_Skill_A2_Begin() => ShotBegin(Skill_A);
    private void State_Skill_A2_Update() => SkillCommonUpdate(Attribute.Skill_A_Param.PostInterruptPercentage);
    private void State_Skill_A2_End() => ShotEnd();

    private void ShotBegin(State next)
    {
        var param = Attribute.Skill_A_Param;
        Anim?.PlayAnimation("RangedAttack", null);
        _skill_A_NextComboState = next;
        Move?.ChangeMoveStrategy(MoveStrategyType.DirectionMove);
        var target = AimTarget(_heroInstance.GetLogicPosition(), autoAim: true);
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
        if (_heroInstance.IsLocal)
            _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
            {
                var forward = DirectionTo(target);
                StartAttackEffect(EffectType.Hero_Girl_01_Skill_A_Cast, MountPointType.BodyCenter, forward);
                SpawnAttack(ObjectType.Bullet_Hero_Girl01_Skill_A, ActorType.Bullet, param, SkillType.Skill_A,
                    MountPosition(MountPointType.BodyCenter), forward, param.HurtValue);
                RecordAttackTime();
            });
        Dispose(ref _comboDelayOperationHandler);
    }

    private void ShotEnd()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        EndSkillMove();
        _comboDelayOperationHandler?.Dispose();
        _comboDelayOperationHandler = Schedule(ComboWindow, () => _skill_A_NextComboState = null);
    }

    // Skill B: a dash without damage.
    private void State_Skill_B_Begin()
    {
        var param = Attribute.Skill_B_Param;
        var direction = BeginSkillBDash(param, CalculateSkillTargetPos(_heroInstance.Transform.Position), ignoreObstacles: false);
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
        Collision?.EnableCollision(CollisionLayer.Hero, true);
        Move?.End();
        if (Ferrowind.Game.Framework.World.WorldManager.Instance.InputManager?.CurrentInputMode is { } mode && mode != InputMode.Default)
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
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
        {
            Arm(param, SkillType.Skill_C, ColliderC);
            StartAttackEffect(EffectType.Hero_01_BladeEffect, MountPointType.BodyCenter, DirectionTo(target));
            _heroInstance.PlaySound(AudioClipType.Hero_Knife_Attack);
        });
        _postAttackDelayOperationHandler = Schedule(param.PostAttackDelay, () => Disarm(ColliderC));
        RecordAttackTime();
    }

    private void State_Skill_C_Update() => SkillCommonUpdate(Attribute.Skill_C_Param.PostInterruptPercentage);

    private void State_Skill_C_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _secondDelayOperationHandler);
        Dispose(ref _postAttackDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Disarm(ColliderC);
        EndSkillMove();
    }

    // Skill D: a strike during which her body cannot be hit.
    private void State_Skill_D_Begin()
    {
        var param = Attribute.Skill_D_Param;
        PlaySkill("Skill_D", SkillType.Skill_D);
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
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () => Arm(param, SkillType.Skill_D, ColliderD));
        _postAttackDelayOperationHandler = Schedule(param.PostAttackDelay, () => Disarm(ColliderD));
    }

    private void State_Skill_D_Update()
    {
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
        Collision?.EnableCollision(CollisionLayer.Hero, true);
        EndSkillMove();
    }
}
