using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Game.Heroes;

// Skill A's combo: the stage the next launch enters, the combo window, and the launch consumption that follows it.
public abstract partial class HeroStateMachine<TState>
{
    // ---- the skill A combo ------------------------------------------------------------------------------------

    /// <summary>The stage that the next skill A launch enters; none means the first stage.</summary>
    protected State? _skill_A_NextComboState;

    /// <summary>The stage the next skill A launch enters (for tests and the interface).</summary>
    public string? NextComboStage => _skill_A_NextComboState?.Name;

    /// <summary>
    /// One combo stage's timeline: skill A's cooldown, the aim and step toward the nearest enemy, the effect at
    /// skill A's effect delay, the named collider armed at the stage's logic delay and disarmed at its post-attack
    /// delay. Each timer counts from now; a pending combo-window timer is cancelled.
    /// </summary>
    protected void Common_Skill_A_Begin(SkillParam stage, EffectType effect, AudioClipType sound, string collider, SkillParam? freezeFrom = null,
        bool autoAim = true)
    {
        StartCooldown(SkillType.Skill_A, stage);
        var target = AimTarget(_heroInstance.GetLogicPosition(), autoAim);
        var forward = DirectionTo(target);
        BeginSkillStep(stage, target, forward);
        _delayOperationHandler = Schedule(Attribute.Skill_A_Param.AttackEffectDelay, () =>
        {
            StartAttackEffect(effect, MountPointType.FootCenter, forward);
            _heroInstance.PlaySound(sound);
        });
        _heroInstance.TriggerDirTip();
        _secondDelayOperationHandler = Schedule(stage.AttackLogicDelay, () => Arm(stage, SkillType.Skill_A, collider, freezeFrom: freezeFrom));
        _postAttackDelayOperationHandler = Schedule(stage.PostAttackDelay, () => Disarm(collider));
        Dispose(ref _comboDelayOperationHandler);
    }

    /// <summary>Ends a combo stage; the combo window closes one second later unless another stage begins.</summary>
    protected void Common_Skill_A_End(string collider, bool cancelEffect)
    {
        _heroInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
        if (cancelEffect)
            Dispose(ref _delayOperationHandler);
        Dispose(ref _secondDelayOperationHandler);
        Dispose(ref _postAttackDelayOperationHandler);
        Anim?.FinishPlayAnimation();
        Disarm(collider);
        EndSkillMove();
        _comboDelayOperationHandler?.Dispose();
        _comboDelayOperationHandler = Schedule(ComboWindow, () => _skill_A_NextComboState = null);
    }

    /// <summary>Seconds after a stage's end within which skill A continues the combo.</summary>
    public const float ComboWindow = 1f;

    /// <summary>The plain launch consumption: A enters the next combo stage, B to D their states, all forced.</summary>
    protected bool ConsumeLaunch(State skillA, State? skillB, State? skillC, State? skillD)
    {
        var result = false;
        if (_heroInstance.NeedLaunchSkill)
        {
            _heroInstance.ClearLaunchSkill();
            var target = _heroInstance.LaunchSkillType switch
            {
                SkillType.Skill_A => _skill_A_NextComboState ?? skillA,
                SkillType.Skill_B => skillB,
                SkillType.Skill_C => skillC,
                SkillType.Skill_D => skillD,
                _ => null,
            };
            if (target is not null)
                SwitchState(target, true);
            result = true;
        }
        TipRefusedLaunch(skillB?.Id ?? -1, skillC?.Id ?? -1, skillD?.Id ?? -1);
        _heroInstance.ClearNeedTipCannotLaunchSkill();
        return result;
    }
}
