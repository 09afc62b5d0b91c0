/*
 * Runs the lancer's skills as states with begin, update and end handlers. The combo on A goes
 * through Step and StepEnd, which give the shared skill A routines of the base class one step's
 * record, effect, sound and collider, while each begin names its successor. B and D arm a collider
 * from a scheduled step and C spawns a bullet; their end handlers cancel what is still scheduled.
 * The timer of D's defence glow is the exception and outlives the state. Variation_B is looked up
 * anew at each combo step.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The lancer: a three-step lunge combo on A that grows a fourth step under Variation_B, a dash that hurts what
/// it passes, a thrown bullet on C, and a strike on D that also raises a timed defence.
/// </summary>
public sealed class Girl02_HeroStateMachine : HeroStateMachine<Girl02_HeroStateMachine.StateType>
{
    /// <summary>
    /// Ids 1 to 7 must match CommonHeroState; the skill states start at 8. Skill_A3 becomes the
    /// successor of Skill_A2 only under Variation_B.
    /// </summary>
    public enum StateType
    {
        Idle = 1, Run = 2, Hurt = 3, Dying = 4, Dead = 5, SpotTurn = 6, Cutscene = 7,
        Skill_A = 8, Skill_B = 9, Skill_C = 10, Skill_D = 11, Skill_A_Transition = 12, Skill_A1 = 13, Skill_A2 = 14, Skill_A3 = 15,
    }

    /// <summary>
    /// Indexed by Level, so this array and the two below need an entry for each level from 0 to 3;
    /// levels 1 and 2 share an effect.
    /// </summary>
    private static readonly EffectType[] _skillAEffects = [EffectType.Hero_Girl_02_Skill_A_Cast, EffectType.Hero_Girl_02_Skill_A_L2_Cast, EffectType.Hero_Girl_02_Skill_A_L2_Cast, EffectType.Hero_Girl_02_Skill_A_L3_Cast];
    private static readonly EffectType[] _skillA1Effects = [EffectType.Hero_Girl_02_Skill_A1_Cast, EffectType.Hero_Girl_02_Skill_A1_L2_Cast, EffectType.Hero_Girl_02_Skill_A1_L2_Cast, EffectType.Hero_Girl_02_Skill_A1_L3_Cast];
    private static readonly EffectType[] _skillA2Effects = [EffectType.Hero_Girl_02_Skill_A2_Cast, EffectType.Hero_Girl_02_Skill_A2_L2_Cast, EffectType.Hero_Girl_02_Skill_A2_L2_Cast, EffectType.Hero_Girl_02_Skill_A2_L3_Cast];

    /// <summary>
    /// The plain combo strikes through ColliderA twice and then ColliderA2; the three E1 colliders
    /// belong to Variation_B.
    /// </summary>
    private const string ColliderA = "Skill_A_Collision";
    private const string ColliderA2 = "Skill_A2_Collision";
    private const string ColliderA1E1 = "Skill_A1_E1_Collision";
    private const string ColliderA2E1 = "Skill_A2_E1_Collision";
    private const string ColliderA3E1 = "Skill_A3_E1_Collision";
    private const string ColliderB = "Skill_B_Collision";
    private const string ColliderD = "Skill_D_Collision";

    /// <summary>Skill B's and D's attacks stay in a victim's pool this long.</summary>
    public const float LongAttackValidDuration = 2f;

    public State Skill_A = new();
    public State Skill_B = new();
    public State Skill_C = new();
    public State Skill_D = new();
    public State Skill_A1 = new();
    public State Skill_A2 = new();
    public State Skill_A3 = new();
    /// <summary>
    /// The collider of the step in progress. StepEnd needs the name that Step used, and working it
    /// out again could give another one if the variation changed during the step.
    /// </summary>
    private string _skillACollisionName = ColliderA;
    private uint _skill_B_AttackEffectId;
    /// <summary>
    /// Set by GuardStrike and read by the timer that stops the glow; 0 means that no effect was
    /// started.
    /// </summary>
    private uint _skill_D_EffectId;
    /// <summary>
    /// Stops the defence glow. State_Skill_D_End leaves this timer running, because the buff lasts
    /// beyond the strike.
    /// </summary>
    private IDisposable? _thirdDelayOperationHandler;

    /// <summary>
    /// Without variation data the comparison with null is false, so the plain combo runs.
    /// </summary>
    private bool _isSkillA_VariateToB => _heroInstance.HeroSkillVariation?.GetSkillVariation(SkillType.Skill_A) == SkillVariationType.Variation_B;

    /// <summary>
    /// Missing variation data counts as level 0 and other values are pulled into range, so 5
    /// becomes 3 and the four-entry effect arrays are not overrun.
    /// </summary>
    private int Level => Math.Clamp(_heroInstance.HeroSkillVariation?.GetSkillLevel(SkillType.Skill_A) ?? 0, 0, 3);

    /// <summary>
    /// Sets no condition on the current state, so when a launch may cut a skill is up to the
    /// caller.
    /// </summary>
    protected override bool CheckLaunchSkill() => ConsumeLaunch(Skill_A, Skill_B, Skill_C, Skill_D);

    /// <summary>One lunge of the combo, straight at her aim (no auto-aim), striking through the step's collider.</summary>
    private void Step(SkillParam record, EffectType effect, AudioClipType sound, string collider)
    {
        _skillACollisionName = collider;
        Common_Skill_A_Begin(record, effect, sound, collider, autoAim: false);
    }

    private void StepEnd() => Common_Skill_A_End(_skillACollisionName, cancelEffect: true);

    private void State_Skill_A_Begin()
    {
        PlaySkill("Skill_A", SkillType.Skill_A);
        _skill_A_NextComboState = Skill_A1;
        // Read once per step, so that record, effect, sound and collider belong to the same
        // variant.
        var varied = _isSkillA_VariateToB;
        // The varied first step shares sound and collider with the varied second step; its record
        // and effect are its own.
        Step(varied ? Attribute.Skill_A_Param_E1 : Attribute.Skill_A_Param,
            varied ? EffectType.Hero_Girl_02_Skill_A_E1_Cast : _skillAEffects[Level],
            varied ? AudioClipType.Character03_Cast_Skill_A1_E1 : AudioClipType.Character03_Cast_Skill_A0,
            varied ? ColliderA1E1 : ColliderA);
    }

    private void State_Skill_A_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A_Param));
    private void State_Skill_A_End() => StepEnd();

    private void State_Skill_A1_Begin()
    {
        PlaySkill("Skill_A1", SkillType.Skill_A1);
        _skill_A_NextComboState = Skill_A2;
        var varied = _isSkillA_VariateToB;
        Step(varied ? Attribute.Skill_A1_Param_E1 : Attribute.Skill_A1_Param,
            varied ? EffectType.Hero_Girl_02_Skill_A1_E1_Cast : _skillA1Effects[Level],
            varied ? AudioClipType.Character03_Cast_Skill_A1_E1 : AudioClipType.Character03_Cast_Skill_A1,
            varied ? ColliderA1E1 : ColliderA);
    }

    private void State_Skill_A1_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A1_Param));
    private void State_Skill_A1_End() => StepEnd();

    private void State_Skill_A2_Begin()
    {
        PlaySkill("Skill_A2", SkillType.Skill_A2);
        var varied = _isSkillA_VariateToB;
        // Variation_B lengthens the cycle from A, A1, A2 to A, A1, A2, A3 before it returns to A.
        _skill_A_NextComboState = varied ? Skill_A3 : Skill_A;
        Step(varied ? Attribute.Skill_A2_Param_E1 : Attribute.Skill_A2_Param,
            varied ? EffectType.Hero_Girl_02_Skill_A2_E1_Cast : _skillA2Effects[Level],
            varied ? AudioClipType.Character03_Cast_Skill_A2_E1 : AudioClipType.Character03_Cast_Skill_A2,
            varied ? ColliderA2E1 : ColliderA2);
    }

    private void State_Skill_A2_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A2_Param));
    private void State_Skill_A2_End() => StepEnd();

    // The fourth step; entered unvaried (the variation changed mid-combo) it repeats the third step's strike.
    private void State_Skill_A3_Begin()
    {
        PlaySkill("Skill_A3", SkillType.Skill_A3);
        _skill_A_NextComboState = Skill_A;
        var varied = _isSkillA_VariateToB;
        // The unvaried fallback takes the base effect of Skill_A2 whatever the level, and does not
        // go through _skillA2Effects.
        Step(varied ? Attribute.Skill_A3_Param_E1 : Attribute.Skill_A2_Param,
            varied ? EffectType.Hero_Girl_02_Skill_A3_E1_Cast : EffectType.Hero_Girl_02_Skill_A2_Cast,
            varied ? AudioClipType.Character03_Cast_Skill_A3_E1 : AudioClipType.Character03_Cast_Skill_A2,
            varied ? ColliderA3E1 : ColliderA2);
    }

    /// <summary>
    /// The interrupt share comes from Skill_A2's record in both variants.
    /// </summary>
    private void State_Skill_A3_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A2_Param));
    private void State_Skill_A3_End() => StepEnd();

    // Skill B: a dash that hurts what it passes through.
    private void State_Skill_B_Begin()
    {
        var param = Attribute.Skill_B_Param;
        var direction = BeginSkillBDash(param, CalculateSkillTargetPos(_heroInstance.Transform.Position), ignoreObstacles: false);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            _heroInstance.PlaySound(AudioClipType.Character03_Cast_Skill_B);
            var foot = _heroInstance.MountPointCollector?.GetTransform(MountPointType.FootCenter) ?? _heroInstance.Transform;
            // The effect is attached to the foot point and moves with her, so its id is kept for
            // the end handler to stop it; 0 stands for no effect.
            _skill_B_AttackEffectId = EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_02_Skill_B_Cast, foot) ?? 0u;
            _heroInstance.View?.Figure?.ShowSkill("Skill_B", direction);
        });
        _heroInstance.TriggerDirTip();
        // Armed from AttackLogicDelay until PostAttackDelay, both counted from the start of the
        // dash: 0.1 and 0.4 give a window of 0.3.
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () => Arm(param, SkillType.Skill_B, ColliderB, LongAttackValidDuration));
        _postAttackDelayOperationHandler = Schedule(param.PostAttackDelay, () => Disarm(ColliderB));
    }

    private void State_Skill_B_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_B_Param));

    private void State_Skill_B_End()
    {
        if (_skill_B_AttackEffectId != 0)
            EffectPlayer.Instance?.StopEffect(_skill_B_AttackEffectId);
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        // Cancelling the strike before the Disarm further down keeps an early exit from arming the
        // collider afterwards; the Disarm itself covers an exit inside the window.
        Dispose(ref _secondDelayOperationHandler);
        Dispose(ref _postAttackDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Move?.End();
        if (WorldManager.Instance.InputManager?.CurrentInputMode is { } mode && mode != InputMode.Default)
            Move?.ResetMoveDestination();
        EndSkillMove();
        Disarm(ColliderB);
        Collision?.EnableCollision(CollisionLayer.Hero, true);
    }

    // Skill C: one bullet thrown along her aim.
    private void State_Skill_C_Begin()
    {
        var param = Attribute.Skill_C_Param;
        PlaySkill("Skill_C", SkillType.Skill_C);
        StartCooldown(SkillType.Skill_C, param);
        // The origin for aiming is fixed at the start and serves both the turn and the throw.
        var kept = _heroInstance.GetLogicPosition();
        BeginTurn(CalculateSkillTargetPos(kept), param.TurnSpeed);
        _heroInstance.PlaySound(AudioClipType.character03_Cast_Skill_PreC);
        _heroInstance.TriggerDirTip();
        // Only the local hero throws. The aim is computed again at the throw from the kept origin,
        // so the bullet may leave in another direction than the first turn.
        if (_heroInstance.IsLocal)
            _delayOperationHandler = Schedule(param.AttackLogicDelay, () =>
            {
                var forward = DirectionTo(CalculateSkillTargetPos(kept));
                _heroInstance.PlaySound(AudioClipType.Character03_Cast_Skill_C);
                StartAttackEffect(EffectType.Hero_Girl_02_Skill_C_Cast, MountPointType.HandRight, forward);
                SpawnAttack(ObjectType.Bullet_Hero_Girl02_Skill_C, ActorType.Bullet, param, SkillType.Skill_C, MountPosition(MountPointType.HandRight), forward);
            });
    }

    private void State_Skill_C_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_C_Param));

    private void State_Skill_C_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        // Leaving before AttackLogicDelay drops the bullet, although the cooldown is already
        // running.
        Dispose(ref _delayOperationHandler);
        EndSkillMove();
        Anim?.FinishPlayAnimation();
    }

    // Skill D: a guarded strike; the defence buff and its glow come with the strike and the glow fades when the buff does.
    private void State_Skill_D_Begin()
    {
        var param = Attribute.Skill_D_Param;
        var extra = Attribute.SkillExtraParam;
        PlaySkill("Skill_D", SkillType.Skill_D);
        // Off during the wind-up; GuardStrike switches it on again when the strike lands.
        Collision?.EnableCollision(CollisionLayer.Hero, false);
        StartCooldown(SkillType.Skill_D, param);
        BeginTurn(CalculateSkillTargetPos(_heroInstance.Transform.Position), param.TurnSpeed);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            _heroInstance.PlaySound(AudioClipType.Character03_Cast_Skill_D);
            var foot = _heroInstance.MountPointCollector?.GetTransform(MountPointType.FootCenter) ?? _heroInstance.Transform;
            EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_02_Skill_D_Cast, foot.Position, _heroInstance.Transform.Rotation);
            _heroInstance.View?.Figure?.ShowSkill("Skill_D", _heroInstance.Transform.Forward);
        });
        _heroInstance.TriggerDirTip();
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, GuardStrike);
        // A timer left from an earlier cast would stop the glow of this one, since both go by
        // _skill_D_EffectId.
        _thirdDelayOperationHandler?.Dispose();
        // Glow and buff start at AttackLogicDelay, so adding the buff's duration ends the glow
        // with the buff: 0.4 and 5 give 5.4 after the start of the cast.
        _thirdDelayOperationHandler = Schedule(param.AttackLogicDelay + extra.Defence_Buff_Duration, () =>
        {
            if (_skill_D_EffectId != 0)
                EffectPlayer.Instance?.StopEffect(_skill_D_EffectId);
            Dispose(ref _thirdDelayOperationHandler);
        });
    }

    /// <summary>
    /// The timed part of skill D: it restores hero collision, adds the buff with its glow and then
    /// arms the collider. It runs only if the state lasts until AttackLogicDelay, because the end
    /// handler cancels it.
    /// </summary>
    private void GuardStrike()
    {
        var extra = Attribute.SkillExtraParam;
        Collision?.EnableCollision(CollisionLayer.Hero, true);
        var level = _heroInstance.HeroSkillVariation?.GetSkillLevel(SkillType.Skill_D) ?? 0;
        // The level's bonus is added to the base reduction: 0.1 and 0.3 give 0.4. Without
        // variation data the base value stands alone.
        var ratio = (_heroInstance.HeroSkillVariation?.ExtraParam.GetSkill4DefenceRatio(level) ?? 0f) + extra.Defence_Buff_ReduceDamageRatio;
        var buff = new DefenceBuff { ReduceDamageRatio = ratio, Duration = extra.Defence_Buff_Duration };
        _skill_D_EffectId = EffectPlayer.Instance?.StartEffect(EffectType.Hero_Girl_02_Skill_D_Effect, _heroInstance.Transform) ?? 0u;
        _heroInstance.BuffController?.AddBuff(buff, true);
        _heroInstance.PlaySound(AudioClipType.character03_Cast_Skill_PostD);
        Arm(Attribute.Skill_D_Param, SkillType.Skill_D, ColliderD, LongAttackValidDuration);
    }

    private void State_Skill_D_Update() => SkillCommonUpdate(Attribute.Skill_D_Param.PostInterruptPercentage);

    private void State_Skill_D_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        EndSkillMove();
        Anim?.FinishPlayAnimation();
        Disarm(ColliderD);
        // Needed when the state ends before GuardStrike, the step that otherwise restores
        // collision.
        Collision?.EnableCollision(CollisionLayer.Hero, true);
    }
}
