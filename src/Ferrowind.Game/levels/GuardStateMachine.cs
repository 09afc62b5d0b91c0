using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using R3;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The guard's states: idle through its phases (each with its looping effect), breaking up when its hit points run
/// out, then dead (the guard's game is lost) — or victory when <see cref="Guard.Victory"/> is set while idle.
/// </summary>
public sealed class GuardStateMachine : StateMachine
{
    public enum StateType
    {
        Idle = 1,
        BreakUp = 2,
        Dead = 3,
        Victory = 4,
    }

    private Guard _guardInstance = null!;
    private uint _phaseOneEffectId;
    private uint _phaseTwoEffectId;
    private uint _phaseThreeEffectId;
    private uint _deadEffectId;

    public State Idle = new();
    public State BreakUp = new();
    public State Dead = new();
    public State Victory = new();

    public void Init(Guard guard, StateType entryState)
    {
        _guardInstance = guard;
        InitStates(entryState);
        SwitchState((int)entryState);
    }

    /// <summary>Raises the phase by one when the hit points fell strictly below the current phase's threshold.</summary>
    public bool CheckPhase()
    {
        if (!_guardInstance.IsLocal) return false;
        var thresholds = _guardInstance.GuardPhaseSetting.Phase;
        var index = (int)_guardInstance.Phase;
        // A phase beyond the authored thresholds has nowhere further to go.
        if (index >= thresholds.Count) return false;
        if (!(thresholds[index] * _guardInstance.Health.MaxHp > _guardInstance.Health.Hp)) return false;
        _guardInstance.Phase = _guardInstance.Phase + 1;
        SwitchState((int)StateType.Idle, force: true);
        return true;
    }

    /// <summary>Breaks the guard up once it has no hit points or the frame's hits left it dead; the frame's result is reset either way.</summary>
    public bool CheckHurt()
    {
        var switched = false;
        var current = _guardInstance.DamageHandler?.CurrentDamageResult;
        if (_guardInstance.IsLocal && (_guardInstance.Health.Hp < 1 || current is { IsValid: true, IsDead: true }))
            switched = SwitchState((int)StateType.BreakUp);
        current?.Reset();
        return switched;
    }

    private void State_Idle_Begin()
    {
        _guardInstance.ActorStatus = ActorStatus.Alive;
        var setting = _guardInstance.GuardPhaseSetting;
        switch (_guardInstance.Phase)
        {
            case Guard.PHASE.One:
                _phaseOneEffectId = StartEffect(setting.PhaseOneEffect, _guardInstance);
                break;
            case Guard.PHASE.Two:
                StopEffect(ref _phaseOneEffectId);
                Play("StateTwoIdle", 1);
                _phaseTwoEffectId = StartEffect(setting.PhaseTwoEffect, _guardInstance);
                break;
            case Guard.PHASE.Three:
                StopEffect(ref _phaseOneEffectId);
                StopEffect(ref _phaseTwoEffectId);
                Play("StateThreeIdle", 2);
                _phaseThreeEffectId = StartEffect(setting.PhaseThreeEffect, _guardInstance);
                break;
        }
    }

    private void State_Idle_Update()
    {
        if (CheckPhase() || CheckHurt()) return;
        if (_guardInstance.IsLocal && _guardInstance.Victory)
            SwitchState((int)StateType.Victory);
    }

    private void State_Idle_End()
    {
        StopEffect(ref _phaseOneEffectId);
        StopEffect(ref _phaseTwoEffectId);
        StopEffect(ref _phaseThreeEffectId);
    }

    private void State_BreakUp_Begin()
    {
        var guard = _guardInstance;
        var setting = guard.GuardPhaseSetting;
        // Not kept: the dead effect shows even when the state has moved on.
        Observable.Timer(TimeSpan.FromSeconds(setting.DeadEffectDelay)).Subscribe(_ =>
        {
            if (guard != null) _deadEffectId = StartEffect(setting.DeadEffect, guard);
        });
        Play("Destroy", 3);
        guard.OnBreakUp();
        guard.GuardDestroyed();
    }

    private void State_BreakUp_Update()
    {
        _guardInstance.OpenNavigation();
        // A guard drawn without an animator has no break-up to wait for.
        var animator = _guardInstance.Animator;
        if (_guardInstance.IsLocal && (animator is null || animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f))
            SwitchState((int)StateType.Dead);
    }

    private void State_BreakUp_End() => StopEffect(ref _deadEffectId);

    private void State_Dead_Begin()
    {
        _guardInstance.ActorStatus = ActorStatus.Dead;
        MessageCenter.Instance.PostMessage(LogicMessageType.GuardGameFailed);
    }

    private void State_Victory_Begin() => MessageCenter.Instance.PostMessage(LogicMessageType.GuardGameSuccessful);

    private void Play(string state, int phase)
    {
        if (_guardInstance.Animator is not { } animator) return;
        animator.SetInteger("Phase", phase);
        animator.Play(state, 0);
    }

    private static uint StartEffect(Combat.EffectType type, Guard guard) =>
        WorldManager.Instance.EffectManager?.StartEffect(type, guard.GetLogicPosition(true), guard.Transform.Rotation) ?? 0;

    private static void StopEffect(ref uint id)
    {
        if (id != 0) WorldManager.Instance.EffectManager?.StopEffect(id);
        id = 0;
    }
}
