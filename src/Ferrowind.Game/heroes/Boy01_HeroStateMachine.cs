/*
 * Runs one hero's attack skills as states, each with a Begin, an Update and an End method. Begin
 * launches the skill and schedules delayed work into handler fields it does not declare itself,
 * Update hands an interrupt share to SkillCommonUpdate, and End tidies up. The A stages are
 * chained through _skill_A_NextComboState, which each stage's Begin sets, while B, C and D stand
 * alone. A state can end before its delayed callbacks have run, so the End methods of B and D
 * disarm the collider and restore the hit layer themselves.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Game.Heroes;

/// <summary>The swordsman: a four-stage combo on A (three with Variation_B), a dash strike, the boomerang, a turning strike.</summary>
public sealed class Boy01_HeroStateMachine : HeroStateMachine<Boy01_HeroStateMachine.StateType>
{
    /// <summary>
    /// The numbers do not follow the combo: Skill_A is 8 but its follow-ups are 13 to 15, so a
    /// range from 8 to 15 also takes in B, C, D and the transition.
    /// </summary>
    public enum StateType
    {
        Idle = 1, Run = 2, Hurt = 3, Dying = 4, Dead = 5, SpotTurn = 6, Cutscene = 7,
        Skill_A = 8, Skill_B = 9, Skill_C = 10, Skill_D = 11, Skill_A_Transition = 12, Skill_A1 = 13, Skill_A2 = 14, Skill_A3 = 15,
    }

    /// <summary>
    /// Indexed by SkillALevel, so both tables need four entries: level 0 takes the plain effect,
    /// levels 1 and 2 share the L2 one, and level 3 takes L3.
    /// </summary>
    private static readonly EffectType[] _skillAEffectTypes =
        [EffectType.Hero_Boy_01_Skill_A_Cast, EffectType.Hero_Boy_01_Skill_A_L2_Cast, EffectType.Hero_Boy_01_Skill_A_L2_Cast, EffectType.Hero_Boy_01_Skill_A_L3_Cast];
    private static readonly EffectType[] _skillA1EffectTypes =
        [EffectType.Hero_Boy_01_Skill_A1_Cast, EffectType.Hero_Boy_01_Skill_A1_L2_Cast, EffectType.Hero_Boy_01_Skill_A1_L2_Cast, EffectType.Hero_Boy_01_Skill_A1_L3_Cast];

    private const string ColliderA = "Skill_A_Collision";
    private const string ColliderB = "Skill_B_Collision";
    private const string ColliderD = "Skill_D_Collision";

    public State Skill_A = new();
    public State Skill_B = new();
    public State Skill_C = new();
    public State Skill_D = new();
    public State Skill_A1 = new();
    public State Skill_A2 = new();
    public State Skill_A3 = new();
    /// <summary>
    /// Zero means that no dash effect is waiting to be stopped.
    /// </summary>
    private uint _skill_B_AttackEffectId;
    /// <summary>
    /// The hero's logic position when skill C began; the throw aims from it again, even if the hero
    /// has moved since.
    /// </summary>
    private System.Numerics.Vector3 _skillCReference;

    /// <summary>
    /// Looked up on every read, so each stage sees the current variation. Without variation data
    /// the comparison is with null and gives false, which selects the base skill.
    /// </summary>
    private bool _isSkillA_VariateToB => _heroInstance.HeroSkillVariation?.GetSkillVariation(SkillType.Skill_A) == SkillVariationType.Variation_B;

    /// <summary>
    /// Missing data counts as level 0 and a level of 5 becomes 3, which keeps the index inside the
    /// effect tables.
    /// </summary>
    private int SkillALevel => Math.Clamp(_heroInstance.HeroSkillVariation?.GetSkillLevel(SkillType.Skill_A) ?? 0, 0, 3);

    /// <summary>
    /// Only the first combo stage is listed; A1 to A3 are reached through _skill_A_NextComboState.
    /// </summary>
    protected override bool CheckLaunchSkill() => ConsumeLaunch(Skill_A, Skill_B, Skill_C, Skill_D);

    // Skill A combo: Skill_A → Skill_A1 → Skill_A2 → Skill_A3 (→ Skill_A under Variation_B).
    private void State_Skill_A_Begin()
    {
        PlaySkill("Skill_A", SkillType.Skill_A);
        _skill_A_NextComboState = Skill_A1;
        // The variation changes the first argument only; the last one stays Skill_A_Param in all
        // four stages.
        Common_Skill_A_Begin(_isSkillA_VariateToB ? Attribute.Skill_A_Param_E1 : Attribute.Skill_A_Param,
            _skillAEffectTypes[SkillALevel], AudioClipType.Character02_Cast_Skill_A0, ColliderA, Attribute.Skill_A_Param);
    }

    private void State_Skill_A_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A_Param));

    private void State_Skill_A_End() => Common_Skill_A_End(ColliderA, cancelEffect: false);

    private void State_Skill_A1_Begin()
    {
        PlaySkill("Skill_A1", SkillType.Skill_A1);
        _skill_A_NextComboState = Skill_A2;
        Common_Skill_A_Begin(_isSkillA_VariateToB ? Attribute.Skill_A1_Param_E1 : Attribute.Skill_A1_Param,
            _skillA1EffectTypes[SkillALevel], AudioClipType.Character02_Cast_Skill_A1, ColliderA, Attribute.Skill_A_Param);
    }

    private void State_Skill_A1_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A1_Param));

    private void State_Skill_A1_End() => Common_Skill_A_End(ColliderA, cancelEffect: false);

    private void State_Skill_A2_Begin()
    {
        PlaySkill("Skill_A2", SkillType.Skill_A2);
        var variated = _isSkillA_VariateToB;
        // Variation_B closes the loop here, giving A, A1, A2, A; otherwise A3 follows as the
        // fourth stage.
        _skill_A_NextComboState = variated ? Skill_A : Skill_A3;
        Common_Skill_A_Begin(variated ? Attribute.Skill_A2_Param_E1 : Attribute.Skill_A2_Param,
            variated ? EffectType.Hero_Boy_01_Skill_A2_E1_Cast : EffectType.Hero_Boy_01_Skill_A2_Cast,
            variated ? AudioClipType.Character02_Cast_Skill_A2_E1 : AudioClipType.Character02_Cast_Skill_A2, ColliderA, Attribute.Skill_A_Param);
    }

    private void State_Skill_A2_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A2_Param));

    private void State_Skill_A2_End() => Common_Skill_A_End(ColliderA, cancelEffect: false);

    private void State_Skill_A3_Begin()
    {
        PlaySkill("Skill_A3", SkillType.Skill_A3);
        // A2 leads here only when it began without Variation_B, but the variation is read afresh,
        // so a change in between still picks matching parameters, effect and sound.
        var variated = _isSkillA_VariateToB;
        _skill_A_NextComboState = Skill_A;
        Common_Skill_A_Begin(variated ? Attribute.Skill_A3_Param_E1 : Attribute.Skill_A3_Param,
            variated ? EffectType.Hero_Boy_01_Skill_A_Cast : EffectType.Hero_Boy_01_Skill_A3_Cast,
            variated ? AudioClipType.Character02_Cast_Skill_A1 : AudioClipType.Character02_Cast_Skill_A3, ColliderA, Attribute.Skill_A_Param);
    }

    private void State_Skill_A3_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_A3_Param));

    private void State_Skill_A3_End() => Common_Skill_A_End(ColliderA, cancelEffect: false);

    // Skill B: a dash through the crowd with its own collider; the hero's body is off the hit layer meanwhile.
    private void State_Skill_B_Begin()
    {
        var param = Attribute.Skill_B_Param;
        // The dash direction is kept for the delayed effect below, which therefore faces along the
        // dash whatever way the hero looks by then.
        var direction = BeginSkillBDash(param, CalculateSkillTargetPos(_heroInstance.Transform.Position), ignoreObstacles: false);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            _skill_B_AttackEffectId = StartAttackEffect(EffectType.Hero_Boy_01_Skill_B_Cast, MountPointType.FootCenter, direction);
            _heroInstance.PlaySound(AudioClipType.Character02_Cast_Skill_B);
        });
        _heroInstance.TriggerDirTip();
        // The collider is live from AttackLogicDelay to PostAttackDelay, so the second delay must
        // be the longer one; otherwise Disarm would run before Arm.
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () => Arm(param, SkillType.Skill_B, ColliderB, validDuration: 2f));
        _postAttackDelayOperationHandler = Schedule(param.PostAttackDelay, () => Disarm(ColliderB));
    }

    private void State_Skill_B_Update() => SkillCommonUpdate(ShareOr(Attribute.Skill_B_Param));

    private void State_Skill_B_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Move?.End();
        // With no input manager, or in the default input mode, the move destination is left alone.
        if (Ferrowind.Game.Framework.Hub.WorldManager.Instance.InputManager?.CurrentInputMode is { } mode && mode != InputMode.Default)
            Move?.ResetMoveDestination();
        EndSkillMove();
        // Repeats the scheduled Disarm, because the dash may end before PostAttackDelay is
        // reached.
        Disarm(ColliderB);
        Collision?.EnableCollision(CollisionLayer.Hero, true);
        // The id is still zero if the dash ended before the effect callback ran. Clearing it
        // afterwards keeps a later dash from stopping this effect again.
        if (_skill_B_AttackEffectId != 0)
            EffectPlayer.Instance?.StopEffect(_skill_B_AttackEffectId);
        _skill_B_AttackEffectId = 0;
    }

    // Skill C: turn to the nearest enemy and throw the boomerang at the one nearest at the throw.
    private void State_Skill_C_Begin()
    {
        var param = Attribute.Skill_C_Param;
        PlaySkill("Skill_C", SkillType.Skill_C);
        StartCooldown(SkillType.Skill_C, param);
        _skillCReference = _heroInstance.GetLogicPosition();
        BeginTurn(AimTarget(_skillCReference, autoAim: true), param.TurnSpeed);
        _heroInstance.PlaySound(AudioClipType.Character02_Cast_Skill_C);
        _heroInstance.TriggerDirTip();
        // Only the local hero schedules the throw; for others the animation, turn and sound play
        // but no boomerang is spawned from here.
        if (_heroInstance.IsLocal)
            _delayOperationHandler = Schedule(param.AttackLogicDelay, ThrowBoomerang);
    }

    private void ThrowBoomerang()
    {
        // Picks the target anew instead of reusing the one from Begin, since enemies may have
        // moved or died during the delay.
        var direction = DirectionTo(AimTarget(_skillCReference, autoAim: true));
        _heroInstance.View?.Figure?.ShowSkill("Skill_C", direction);
        SpawnAttack(ObjectType.Bullet_Hero_2_Boomerang, ActorType.Bullet, Attribute.Skill_C_Param, SkillType.Skill_C, MountPosition(MountPointType.HandRight), direction);
    }

    private void State_Skill_C_Update() => SkillCommonUpdate(Attribute.Skill_C_Param.PostInterruptPercentage);

    private void State_Skill_C_End()
    {
        // Ending before AttackLogicDelay cancels the pending throw, although the cooldown started
        // in Begin.
        Dispose(ref _delayOperationHandler);
        EndSkillMove();
        Anim?.FinishPlayAnimation();
    }

    // Skill D: a turning strike; the body leaves the hit layer until the strike is armed.
    private void State_Skill_D_Begin()
    {
        var param = Attribute.Skill_D_Param;
        PlaySkill("Skill_D", SkillType.Skill_D);
        StartCooldown(SkillType.Skill_D, param);
        // Taken off the layer at once, then put back by the arming callback or, if the skill is
        // cut short, by End.
        Collision?.EnableCollision(CollisionLayer.Hero, false);
        BeginTurn(AimTarget(_heroInstance.Transform.Position, autoAim: true), param.TurnSpeed);
        _delayOperationHandler = Schedule(param.AttackEffectDelay, () =>
        {
            // Falls back to the hero's own transform when there is no foot mount point.
            var at = _heroInstance.MountPointCollector?.GetTransform(MountPointType.FootCenter) ?? _heroInstance.Transform;
            EffectPlayer.Instance?.StartEffect(EffectType.Hero_Boy_01_Skill_D_Ghost, at.Position, _heroInstance.Transform.Rotation);
            // The facing is read when the callback runs, after the turn has had time to act,
            // unlike skill B, which fixes its direction at the start.
            StartAttackEffect(EffectType.Hero_Boy_01_Skill_D_Cast, MountPointType.FootCenter, _heroInstance.Transform.Forward);
            _heroInstance.PlaySound(AudioClipType.Character02_Cast_Skill_D);
        });
        _heroInstance.TriggerDirTip();
        _secondDelayOperationHandler = Schedule(param.AttackLogicDelay, () =>
        {
            Arm(param, SkillType.Skill_D, ColliderD);
            Collision?.EnableCollision(CollisionLayer.Hero, true);
        });
        _postAttackDelayOperationHandler = Schedule(param.PostAttackDelay, () => Disarm(ColliderD));
    }

    private void State_Skill_D_Update() => SkillCommonUpdate(Attribute.Skill_D_Param.PostInterruptPercentage);

    private void State_Skill_D_End()
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        // Drops the pending Disarm, which could otherwise fire during a later strike and switch
        // its collider off early.
        Dispose(ref _postAttackDelayOperationHandler);
        EndSkillMove();
        Anim?.FinishPlayAnimation();
        Disarm(ColliderD);
        // Needed when the strike ends before AttackLogicDelay: the arming callback never ran, and
        // the hero would stay off the hit layer.
        Collision?.EnableCollision(CollisionLayer.Hero, true);
    }
}
