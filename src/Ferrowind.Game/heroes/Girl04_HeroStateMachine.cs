using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Ui.Audio;
using R3;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The conjurer: three strikes on A delivered while she turns in place toward the aimed enemy; a leap on B whose
/// take-off leaves a slowing zone; four wind bullets along her four axes on C; on D a thunder routine striking
/// random enemies near her again and again (with skill B's hurt value).
/// </summary>
public sealed class Girl04_HeroStateMachine : HeroStateMachine<Girl04_HeroStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Run = 2, Hurt = 3, Dying = 4, Dead = 5, SpotTurn = 6, Cutscene = 7,
        Skill_A = 8, Skill_B = 9, Skill_C = 10, Skill_D = 11, Skill_A1 = 12, Skill_A2 = 13,
    }

    private const string ColliderA = "Skill_A_Collision";

    public State Skill_A = new();
    public State Skill_B = new();
    public State Skill_C = new();
    public State Skill_D = new();
    public State Skill_A1 = new();
    public State Skill_A2 = new();
    private IDisposable? _thunderRoutine;
    private readonly List<ActorEntity> _thunderCandidates = new();

    protected override bool CheckLaunchSkill() => ConsumeLaunch(Skill_A, Skill_B, Skill_C, Skill_D);

    private void StrikeBegin(string animation, SkillType animSkill, State next, SkillParam stage, EffectType effect, AudioClipType sound)
    {
        PlaySkill(animation, animSkill);
        _skill_A_NextComboState = next;
        var hold = _heroInstance.IsHoldMovement();
        _heroInstance.HoldMovement(true);
        Common_Skill_A_Begin(stage, effect, sound, ColliderA);
        _heroInstance.HoldMovement(hold);
    }

    private void State_Skill_A_Begin() => StrikeBegin("Skill_A", SkillType.Skill_A, Skill_A1, Attribute.Skill_A_Param, EffectType.Hero_Girl_04_Skill_A_Cast, AudioClipType.Character05_Cast_Skill_A0);
    private void State_Skill_A_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A_Param));
    private void State_Skill_A_End() => Common_Skill_A_End(ColliderA, cancelEffect: true);
    private void State_Skill_A1_Begin() => StrikeBegin("Skill_A1", SkillType.Skill_A1, Skill_A2, Attribute.Skill_A1_Param, EffectType.Hero_Girl_04_Skill_A1_Cast, AudioClipType.Character05_Cast_Skill_A1);
    private void State_Skill_A1_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A1_Param));
    private void State_Skill_A1_End() => Common_Skill_A_End(ColliderA, cancelEffect: true);
    private void State_Skill_A2_Begin() => StrikeBegin("Skill_A2", SkillType.Skill_A2, Skill_A, Attribute.Skill_A2_Param, EffectType.Hero_Girl_04_Skill_A2_Cast, AudioClipType.Character05_Cast_Skill_A2);
    private void State_Skill_A2_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A2_Param));
    private void State_Skill_A2_End() => Common_Skill_A_End(ColliderA, cancelEffect: true);

    // Skill B: a leap; the take-off leaves a slowing zone behind.
    private void State_Skill_B_Begin()
    {
        var param = Attribute.Skill_B_Param;
        var extra = Attribute.SkillExtraParam;
        PlaySkill("Skill_B", SkillType.Skill_B);
        Collision?.EnableCollision(CollisionLayer.Hero, false);
        StartCooldown(SkillType.Skill_B, param);
        var start = _heroInstance.Transform.Position;
        var direction = DirectionTo(CalculateSkillTargetPos(start));
        BeginDash(param, direction, ignoreObstacles: true);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () => StartAttackEffect(EffectType.Hero_Girl_04_Skill_B_Jump, MountPointType.FootCenter, direction));
        _heroInstance.TriggerDirTip();
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
        {
            var zone = SpawnAttack(ObjectType.DamageZone_Girl_04_Skill_B, ActorType.DamageZone, param, SkillType.Skill_B, start, direction);
            zone.AliveTime = extra.SlowDown_Buff_Duration;
            if (zone.AttackBuff is { } buff)
            {
                buff.SlowDownDuration = extra.SlowDown_Buff_Duration;
                buff.SlowDownRatio = extra.SlowDown_Buff_SlowDownRatio;
            }
        });
        _postAttackDelayOperationHandler = Schedule(extra.Skill_B_Land_Time, () =>
        {
            Collision?.EnableCollision(CollisionLayer.Hero, true);
            EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_04_Skill_B_Land, _heroInstance.Transform.Position, _heroInstance.Transform.Rotation);
        });
    }

    private void State_Skill_B_Update() => SkillCommonUpdate(Attribute.Skill_B_Param.PostInterruptPercentage);

    private void State_Skill_B_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Dispose(ref _postAttackDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Collision?.EnableCollision(CollisionLayer.Hero, true);
        EndSkillMove();
    }

    // Skill C: four wind bullets along her four axes.
    private void State_Skill_C_Begin()
    {
        var param = Attribute.Skill_C_Param;
        PlaySkill("Skill_C", SkillType.Skill_C);
        StartCooldown(SkillType.Skill_C, param);
        BeginTurn(AimTarget(_heroInstance.Transform.Position, autoAim: true), param.TurnSpeed);
        _heroInstance.TriggerDirTip();
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
        {
            var forward = _heroInstance.Transform.Forward;
            forward.Y = 0f;
            forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            var right = new Vector3(forward.Z, 0f, -forward.X);
            StartAttackEffect(EffectType.Hero_Girl_04_Skill_A_Cast, MountPointType.BodyCenter, forward);
            foreach (var axis in new[] { forward, right, -forward, -right })
                SpawnAttack(ObjectType.Bullet_Hero_Girl_04_Skill_C, ActorType.Bullet, param, SkillType.Skill_C, MountPosition(MountPointType.BodyCenter), axis);
        });
    }

    private void State_Skill_C_Update() => SkillCommonUpdate(Attribute.Skill_C_Param.PostInterruptPercentage);

    private void State_Skill_C_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _secondDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        EndSkillMove();
    }

    // Skill D: thunder on random enemies near her, several times; it carries skill B's hurt value.
    private void State_Skill_D_Begin()
    {
        var param = Attribute.Skill_D_Param;
        PlaySkill("Skill_D", SkillType.Skill_D);
        StartCooldown(SkillType.Skill_D, param);
        _heroInstance.TriggerDirTip();
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            StartAttackEffect(EffectType.Hero_Girl_04_Skill_D_Cast, MountPointType.FootCenter, _heroInstance.Transform.Forward);
            _heroInstance.PlaySound(AudioClipType.Character05_Cast_Skill_D);
        });
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, StartThunder);
    }

    private void StartThunder()
    {
        var extra = Attribute.SkillExtraParam;
        var count = (int)extra.ThunderAttack_Gen_Count;
        _thunderRoutine?.Dispose();
        ThunderStrike();
        if (count <= 1)
            return;
        _thunderRoutine = Observable.Interval(TimeSpan.FromSeconds(extra.ThunderAttack_Gen_Interval)).Take(count - 1)
            .Subscribe(this, static (_, machine) => machine.ThunderStrike());
    }

    private void ThunderStrike()
    {
        if (!_heroInstance.IsAlive)
            return;
        _thunderCandidates.Clear();
        SearchTool.SearchEnemyInRange(_heroInstance.Transform.Position, 0f, Attribute.SkillExtraParam.ThunderAttack_SearchRange, null, _thunderCandidates);
        if (_thunderCandidates.Count == 0)
            return;
        var target = _thunderCandidates[Ferrowind.Engine.Mathematics.EngineRandom.Range(0, _thunderCandidates.Count)];
        SpawnAttack(ObjectType.DamageZone_Girl_04_Skill_D, ActorType.DamageZone, Attribute.Skill_D_Param, SkillType.Skill_D, target.GetLogicPosition(), Vector3.Zero,
            Attribute.Skill_B_Param.HurtValue);
    }

    private void State_Skill_D_Update() => SkillCommonUpdate(Attribute.Skill_D_Param.PostInterruptPercentage);

    private void State_Skill_D_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Anim?.FinishPlayAnimation();
    }

    public override void Clean()
    {
        base.Clean();
        _thunderRoutine?.Dispose();
        _thunderRoutine = null;
    }
}
