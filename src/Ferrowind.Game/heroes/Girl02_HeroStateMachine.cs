using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The lancer: a three-step lunge combo on A that grows a fourth step under Variation_B, a dash that hurts what
/// it passes, a thrown bullet on C, and a strike on D that also raises a timed defence.
/// </summary>
public sealed class Girl02_HeroStateMachine : HeroStateMachine<Girl02_HeroStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Run = 2, Hurt = 3, Dying = 4, Dead = 5, SpotTurn = 6, Cutscene = 7,
        Skill_A = 8, Skill_B = 9, Skill_C = 10, Skill_D = 11, Skill_A_Transition = 12, Skill_A1 = 13, Skill_A2 = 14, Skill_A3 = 15,
    }

    private static readonly EffectType[] _skillAEffects = [EffectType.Hero_Girl_02_Skill_A_Cast, EffectType.Hero_Girl_02_Skill_A_L2_Cast, EffectType.Hero_Girl_02_Skill_A_L2_Cast, EffectType.Hero_Girl_02_Skill_A_L3_Cast];
    private static readonly EffectType[] _skillA1Effects = [EffectType.Hero_Girl_02_Skill_A1_Cast, EffectType.Hero_Girl_02_Skill_A1_L2_Cast, EffectType.Hero_Girl_02_Skill_A1_L2_Cast, EffectType.Hero_Girl_02_Skill_A1_L3_Cast];
    private static readonly EffectType[] _skillA2Effects = [EffectType.Hero_Girl_02_Skill_A2_Cast, EffectType.Hero_Girl_02_Skill_A2_L2_Cast, EffectType.Hero_Girl_02_Skill_A2_L2_Cast, EffectType.Hero_Girl_02_Skill_A2_L3_Cast];

    private const string ColliderA = "Skill_A_Collision";
    private const string ColliderA2 = "Skill_A2_Collision";
    private const string ColliderB = "Skill_B_Collision";
    private const string ColliderD = "Skill_D_Collision";

    public State Skill_A = new();
    public State Skill_B = new();
    public State Skill_C = new();
    public State Skill_D = new();
    public State Skill_A1 = new();
    public State Skill_A2 = new();
    public State Skill_A3 = new();

    private bool Variated => _heroInstance.HeroSkillVariation?.GetSkillVariation(SkillType.Skill_A) == SkillVariationType.Variation_B;

    private int Level => Math.Clamp(_heroInstance.HeroSkillVariation?.GetSkillLevel(SkillType.Skill_A) ?? 0, 0, 3);

    protected override bool CheckLaunchSkill() => ConsumeLaunch(Skill_A, Skill_B, Skill_C, Skill_D);

    private void State_Skill_A_Begin()
    {
        PlaySkill("Skill_A", SkillType.Skill_A);
        _skill_A_NextComboState = Skill_A1;
        Common_Skill_A_Begin(Variated ? Attribute.Skill_A_Param_E1 : Attribute.Skill_A_Param,
            Variated ? EffectType.Hero_Girl_02_Skill_A_E1_Cast : _skillAEffects[Level], AudioClipType.Character03_Cast_Skill_A0, ColliderA);
    }

    private void State_Skill_A_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A_Param));
    private void State_Skill_A_End() => Common_Skill_A_End(ColliderA, cancelEffect: true);

    private void State_Skill_A1_Begin()
    {
        PlaySkill("Skill_A1", SkillType.Skill_A1);
        _skill_A_NextComboState = Skill_A2;
        Common_Skill_A_Begin(Variated ? Attribute.Skill_A1_Param_E1 : Attribute.Skill_A1_Param,
            Variated ? EffectType.Hero_Girl_02_Skill_A1_E1_Cast : _skillA1Effects[Level],
            Variated ? AudioClipType.Character03_Cast_Skill_A1_E1 : AudioClipType.Character03_Cast_Skill_A1, ColliderA);
    }

    private void State_Skill_A1_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A1_Param));
    private void State_Skill_A1_End() => Common_Skill_A_End(ColliderA, cancelEffect: true);

    private void State_Skill_A2_Begin()
    {
        PlaySkill("Skill_A2", SkillType.Skill_A2);
        var variated = Variated;
        _skill_A_NextComboState = variated ? Skill_A3 : Skill_A;
        Common_Skill_A_Begin(variated ? Attribute.Skill_A2_Param_E1 : Attribute.Skill_A2_Param,
            variated ? EffectType.Hero_Girl_02_Skill_A2_E1_Cast : _skillA2Effects[Level],
            variated ? AudioClipType.Character03_Cast_Skill_A2_E1 : AudioClipType.Character03_Cast_Skill_A2, ColliderA2);
    }

    private void State_Skill_A2_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A2_Param));
    private void State_Skill_A2_End() => Common_Skill_A_End(ColliderA2, cancelEffect: true);

    private void State_Skill_A3_Begin()
    {
        PlaySkill("Skill_A3", SkillType.Skill_A3);
        _skill_A_NextComboState = Skill_A;
        Common_Skill_A_Begin(Attribute.Skill_A3_Param_E1, EffectType.Hero_Girl_02_Skill_A3_E1_Cast, AudioClipType.Character03_Cast_Skill_A3_E1, ColliderA2);
    }

    private void State_Skill_A3_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A3_Param));
    private void State_Skill_A3_End() => Common_Skill_A_End(ColliderA2, cancelEffect: true);

    // Skill B: a dash that hurts what it passes through.
    private void State_Skill_B_Begin()
    {
        var param = Attribute.Skill_B_Param;
        var direction = BeginSkillBDash(param, AimTarget(_heroInstance.Transform.Position, autoAim: true), ignoreObstacles: false);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            StartAttackEffect(EffectType.Hero_Girl_02_Skill_B_Cast, MountPointType.FootCenter, direction);
            _heroInstance.PlaySound(AudioClipType.Character03_Cast_Skill_B);
        });
        _heroInstance.TriggerDirTip();
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () => Arm(param, SkillType.Skill_B, ColliderB));
        _postAttackDelayOperationHandler = Schedule(param.PostAttackDelay, () => Disarm(ColliderB));
    }

    private void State_Skill_B_Update() => SkillCommonUpdate(Attribute.Skill_B_Param.PostInterruptPercentage);

    private void State_Skill_B_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Dispose(ref _postAttackDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Disarm(ColliderB);
        Collision?.EnableCollision(CollisionLayer.Hero, true);
        EndSkillMove();
    }

    // Skill C: one bullet thrown at the target.
    private void State_Skill_C_Begin()
    {
        var param = Attribute.Skill_C_Param;
        PlaySkill("Skill_C", SkillType.Skill_C);
        StartCooldown(SkillType.Skill_C, param);
        var target = AimTarget(_heroInstance.Transform.Position, autoAim: true);
        BeginTurn(target, param.TurnSpeed);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () => _heroInstance.PlaySound(AudioClipType.Character03_Cast_Skill_C));
        _heroInstance.TriggerDirTip();
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
        {
            var forward = DirectionTo(target);
            StartAttackEffect(EffectType.Hero_Girl_02_Skill_C_Cast, MountPointType.HandRight, forward);
            SpawnAttack(ObjectType.Bullet_Hero_Girl02_Skill_C, ActorType.Bullet, param, SkillType.Skill_C, MountPosition(MountPointType.HandRight), forward);
        });
    }

    private void State_Skill_C_Update() => SkillCommonUpdate(Attribute.Skill_C_Param.PostInterruptPercentage);

    private void State_Skill_C_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        EndSkillMove();
    }

    // Skill D: a strike, and a defence buff whose strength grows with the skill's level.
    private void State_Skill_D_Begin()
    {
        var param = Attribute.Skill_D_Param;
        PlaySkill("Skill_D", SkillType.Skill_D);
        StartCooldown(SkillType.Skill_D, param);
        BeginTurn(AimTarget(_heroInstance.Transform.Position, autoAim: true), param.TurnSpeed);
        var level = _heroInstance.HeroSkillVariation?.GetSkillLevel(SkillType.Skill_D) ?? 0;
        var ratio = _heroInstance.HeroSkillVariation?.ExtraParam.GetSkill4DefenceRatio(level) ?? Attribute.SkillExtraParam.Defence_Buff_ReduceDamageRatio;
        _heroInstance.BuffController?.AddBuff(new DefenceBuff { Duration = Attribute.SkillExtraParam.Defence_Buff_Duration, ReduceDamageRatio = ratio }, true);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            StartAttackEffect(EffectType.Hero_Girl_02_Skill_D_Cast, MountPointType.FootCenter, _heroInstance.Transform.Forward);
            _heroInstance.PlaySound(AudioClipType.Character03_Cast_Skill_D);
        });
        _heroInstance.TriggerDirTip();
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () => Arm(param, SkillType.Skill_D, ColliderD));
        _postAttackDelayOperationHandler = Schedule(param.PostAttackDelay, () => Disarm(ColliderD));
    }

    private void State_Skill_D_Update() => SkillCommonUpdate(Attribute.Skill_D_Param.PostInterruptPercentage);

    private void State_Skill_D_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Dispose(ref _postAttackDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Disarm(ColliderD);
        EndSkillMove();
    }
}
