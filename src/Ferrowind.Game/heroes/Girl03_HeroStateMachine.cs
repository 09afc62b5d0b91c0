using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The beam caster: skill A is a held beam in three states (wind-up, channel, release) that lasts while launches
/// keep arriving; B a dash that ignores obstacles and deals no damage; C a bolt every half second while it lasts;
/// D a binding and a blasting zone on each of the monsters nearest to her.
/// </summary>
public sealed class Girl03_HeroStateMachine : HeroStateMachine<Girl03_HeroStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Run = 2, Hurt = 3, Dying = 4, Dead = 5, SpotTurn = 6, Cutscene = 7,
        Skill_A_Pre = 8, Skill_A = 9, Skill_A_Post = 10, Skill_B = 11, Skill_C = 12, Skill_D = 13,
    }

    /// <summary>The beam ends this long after its start or the last skill A launch that reached it.</summary>
    public const float BeamRenewTime = 0.3f;

    /// <summary>Skill C fires a bolt this often.</summary>
    public const float BoltInterval = 0.5f;

    private static readonly EffectType[] _skillAEffectTypes =
        [EffectType.Hero_Girl_03_Skill_A_Cast, EffectType.Hero_Girl_03_Skill_A_Cast, EffectType.Hero_Girl_03_Skill_A_L2_Cast, EffectType.Hero_Girl_03_Skill_A_L3_Cast];

    private const string ColliderA = "Skill_A_Collision";

    public State Skill_A = new();
    public State Skill_B = new();
    public State Skill_C = new();
    public State Skill_D = new();
    public State Skill_A_Pre = new();
    public State Skill_A_Post = new();
    private uint _skill_A_AttackEffectId;
    private float _skill_A_LoopTime;
    private float _logicTimer;
    private readonly List<ActorEntity> _snakeTargets = new();

    /// <summary>How many times the beam was renewed by a launch since it started (for the interface and tests).</summary>
    public int BeamRenewals { get; private set; }

    protected override bool CheckLaunchSkill()
    {
        var result = false;
        if (_heroInstance.NeedLaunchSkill)
        {
            _heroInstance.ClearLaunchSkill();
            switch (_heroInstance.LaunchSkillType)
            {
                case SkillType.Skill_A:
                    _skill_A_LoopTime = 0f;
                    var current = GetCurStateId();
                    if (current is (int)StateType.Skill_A or (int)StateType.Skill_A_Post)
                        BeamRenewals++;
                    else
                        SwitchState(Skill_A_Pre);
                    break;
                case SkillType.Skill_B: SwitchState(Skill_B, true); break;
                case SkillType.Skill_C: SwitchState(Skill_C, true); break;
                case SkillType.Skill_D: SwitchState(Skill_D, true); break;
            }
            result = true;
        }
        TipRefusedLaunch(Skill_B.Id, Skill_C.Id, Skill_D.Id);
        _heroInstance.ClearNeedTipCannotLaunchSkill();
        return result;
    }

    private void TurnInPlace()
    {
        if (Move is not { } move)
            return;
        move.ChangeMoveStrategy(MoveStrategyType.Rotation);
        move.DynamicHandleNewDestination = true;
        move.Begin(MoveDataFactory.CreateRotationMoveData(_moveData, _heroInstance.Transform.Position, 0f));
    }

    /// <summary>Keeps the beam on the nearest enemy while it channels.</summary>
    private void SteerBeam()
    {
        if (Move is not { } move || SearchTool.SearchClosestEnemy(_heroInstance, HeroUtility.AutoAimRange) is not { } enemy)
            return;
        move.SetRotateSpeed(360f);
        move.SetMoveDestination(enemy.Transform.Position);
        move.Restart();
    }

    private void State_Skill_A_Pre_Begin()
    {
        PlaySkill("Skill_A", SkillType.Skill_A);
        StartCooldown(SkillType.Skill_A, Attribute.Skill_A_Param);
        _heroInstance.TriggerDirTip();
        _heroInstance.PlaySound(AudioClipType.Character04_Cast_Skill_PreA);
        TurnInPlace();
        AimTarget(_heroInstance.Transform.Position, autoAim: true);
        _heroInstance.DirMoveBlock = true;
        BeamRenewals = 0;
    }

    private void State_Skill_A_Pre_Update()
    {
        if (!_heroInstance.IsLocal)
            return;
        if (AnimationTime >= 1f)
            SwitchState(Skill_A);
        else
            SteerBeam();
    }

    private void State_Skill_A_Pre_End()
    {
        Anim?.FinishPlayAnimation();
        if (Move is { } move)
            move.DynamicHandleNewDestination = false;
        EndSkillMove();
        _heroInstance.DirMoveBlock = false;
    }

    private void State_Skill_A_Begin()
    {
        var param = Attribute.Skill_A_Param;
        _heroInstance.DirMoveBlock = true;
        PlaySkill("Skill_A1", SkillType.Skill_A1);
        var level = Math.Clamp(_heroInstance.HeroSkillVariation?.GetSkillLevel(SkillType.Skill_A) ?? 0, 0, 3);
        var hand = _heroInstance.MountPointCollector?.GetTransform(MountPointType.HandLeft) ?? _heroInstance.Transform;
        _skill_A_AttackEffectId = EffectPlayer.Instance?.StartEffect(_skillAEffectTypes[level], hand) ?? 0u;
        _heroInstance.PauseableEffectCollector?.Record(EffectGroupType.Attack, _skill_A_AttackEffectId);
        _heroInstance.View?.Figure?.ShowSkill("Skill_A", _heroInstance.Transform.Forward);
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
            Arm(param, SkillType.Skill_A, ColliderA, Attribute.SkillExtraParam.Attack_Valid_Duration));
        _skill_A_LoopTime = 0f;
        _heroInstance.View?.AudioSource?.Stop();
        _heroInstance.PlaySound(AudioClipType.Character04_Cast_Skill_A);
        TurnInPlace();
    }

    private void State_Skill_A_Update()
    {
        if (CheckLaunchSkill() || CheckHurt())
            return;
        if (!_heroInstance.IsLocal)
            return;
        _skill_A_LoopTime += Time.DeltaTime;
        if (_skill_A_LoopTime >= BeamRenewTime)
            SwitchState(Skill_A_Post);
        else
            SteerBeam();
    }

    private void State_Skill_A_End()
    {
        _heroInstance.DirMoveBlock = false;
        if (_skill_A_AttackEffectId != 0)
            EffectPlayer.Instance?.StopEffect(_skill_A_AttackEffectId);
        _skill_A_AttackEffectId = 0;
        _heroInstance.View?.AudioSource?.Stop();
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        if (Move is { } move)
            move.DynamicHandleNewDestination = false;
        EndSkillMove();
        Disarm(ColliderA);
    }

    private void State_Skill_A_Post_Begin()
    {
        PlaySkill("Skill_A2", SkillType.Skill_A2);
        Move?.ResetMoveDestination();
    }

    private void State_Skill_A_Post_Update() => SkillCommonUpdate(0.9f);

    private void State_Skill_A_Post_End() => Anim?.FinishPlayAnimation();

    // Skill B: a dash through obstacles, no damage.
    private void State_Skill_B_Begin()
    {
        var param = Attribute.Skill_B_Param;
        var direction = BeginSkillBDash(param, CalculateSkillTargetPos(_heroInstance.Transform.Position), ignoreObstacles: true);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            StartAttackEffect(EffectType.Hero_Girl_03_Skill_B_Cast, MountPointType.FootCenter, direction);
            _heroInstance.PlaySound(AudioClipType.Character04_Cast_Skill_B);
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
        EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_03_Skill_B_Finish, _heroInstance.Transform.Position, _heroInstance.Transform.Rotation);
        EndSkillMove();
    }

    // Skill C: a bolt every half second at the nearest enemy while the state lasts.
    private void State_Skill_C_Begin()
    {
        var param = Attribute.Skill_C_Param;
        PlaySkill("Skill_C", SkillType.Skill_C);
        StartCooldown(SkillType.Skill_C, param);
        _heroInstance.PlaySound(AudioClipType.Character04_Cast_Skill_C);
        _heroInstance.TriggerDirTip();
        _logicTimer = param.AttackLogicDelay;
        BeginTurn(AimTarget(_heroInstance.Transform.Position, autoAim: true), param.TurnSpeed);
    }

    private void State_Skill_C_Update()
    {
        var param = Attribute.Skill_C_Param;
        if (_heroInstance.IsLocal && StateElapsedTime <= param.PostAttackDelay)
        {
            _logicTimer -= Time.DeltaTime;
            if (_logicTimer <= 0f)
            {
                _logicTimer += BoltInterval;
                var forward = DirectionTo(AimTarget(_heroInstance.Transform.Position, autoAim: true));
                if (forward != Vector3.Zero)
                    _heroInstance.Transform.Rotation = Ferrowind.Engine.Mathematics.Quaternions.LookRotation(forward, Vector3.UnitY);
                StartAttackEffect(EffectType.Bullet_Hero_Girl_03, MountPointType.HandRight, forward);
                SpawnAttack(ObjectType.Bullet_Hero_Girl03_Skill_C, ActorType.Bullet, param, SkillType.Skill_C, MountPosition(MountPointType.HandRight), forward);
            }
        }
        SkillCommonUpdate(param.PostInterruptPercentage);
    }

    private void State_Skill_C_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Anim?.FinishPlayAnimation();
        EndSkillMove();
    }

    // Skill D: snakes bind, then blast, the monsters nearest to her.
    private void State_Skill_D_Begin()
    {
        var param = Attribute.Skill_D_Param;
        var extra = Attribute.SkillExtraParam;
        PlaySkill("Skill_D", SkillType.Skill_D);
        StartCooldown(SkillType.Skill_D, param);
        _heroInstance.TriggerDirTip();
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            StartAttackEffect(EffectType.Hero_Girl_03_Skill_D_Cast, MountPointType.FootCenter, _heroInstance.Transform.Forward);
            _heroInstance.PlaySound(AudioClipType.Character04_Cast_Skill_D);
        });
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
        {
            _snakeTargets.Clear();
            SearchTool.SearchClosestEnemies(_heroInstance.Transform.Position, 0f, extra.SnakeAttack_SearchRange, null, extra.SnakeAttack_MaxTargetCount, _snakeTargets);
            foreach (var target in _snakeTargets)
            {
                var at = target.GetLogicPosition();
                SpawnAttack(ObjectType.DamageZone_Girl03_Snake_Bind, ActorType.DamageZone, param, SkillType.Skill_D, at, Vector3.Zero);
                var blast = SpawnAttack(ObjectType.DamageZone_Girl03_Snake_Explode, ActorType.DamageZone, param, SkillType.Skill_D, at, Vector3.Zero,
                    (int)(param.HurtValue * extra.SnakeAttack_HurtFactor));
                blast.AttackScale = extra.SnakeAttack_AttackScale;
            }
        });
    }

    private void State_Skill_D_Update() => SkillCommonUpdate(Attribute.Skill_D_Param.PostInterruptPercentage);

    private void State_Skill_D_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Anim?.FinishPlayAnimation();
    }
}
