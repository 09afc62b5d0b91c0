using System.Numerics;
using Ferrowind.Game.Framework.StateMachines;

namespace Ferrowind.Game.Items;

/// <summary>
/// The three states of breakable scenery: <c>Idle</c> until it is out of hit points or dealt a killing hit,
/// <c>BreakUp</c> while its break animation plays, then <c>Dead</c> in its broken pose.
/// </summary>
public class GpeDestrucibleStateMachine : StateMachine
{
    public enum StateType
    {
        Idle = 1,
        BreakUp = 2,
        Dead = 3,
    }

    protected GpeDestrucible _gpeInstance = null!;

    public State Idle = new();
    public State BreakUp = new();
    public State Dead = new();

    public GpeDestrucible Instance => _gpeInstance;

    public virtual void Init(GpeDestrucible instance, StateType entryState)
    {
        _gpeInstance = instance;
        InitStates(entryState);
        SwitchState((int)entryState);
    }

    protected override StateRegistrationTable? CreateRegistrationTable() => new StateRegistrationTable()
        .Add(nameof(Idle), Idle, begin: null, end: null, update: State_Idle_Update)
        .Add(nameof(BreakUp), BreakUp, begin: State_BreakUp_Begin, end: State_BreakUp_End, update: State_BreakUp_Update)
        .Add(nameof(Dead), Dead, begin: null, end: null, update: null);

    /// <summary>
    /// Breaks up when out of hit points or dealt a killing hit, before the frame's result is reset, so the break-up
    /// still sees the killing hit's direction. Answers whether it broke up.
    /// </summary>
    public virtual bool CheckHurt()
    {
        var result = _gpeInstance.DamageHandler?.CurrentDamageResult;
        var broken = _gpeInstance.IsLocal && (_gpeInstance.Hp < 1 || result is { IsValid: true, IsDead: true });
        if (broken)
            SwitchState((int)StateType.BreakUp);
        result?.Reset();
        return broken;
    }

    private void State_Idle_Update() => CheckHurt();

    private void State_BreakUp_Begin()
    {
        var prop = _gpeInstance;
        prop.AnimatorController?.PlayAnimation("BreakUp", "BreakUp");
        if (prop.DamageHandler?.CurrentDamageResult is { } result)
        {
            var direction = result.AttackDirection with { Y = 0f };
            if (direction.LengthSquared() > 1e-8f)
            {
                var local = Vector3.Transform(Vector3.Normalize(direction), Quaternion.Inverse(prop.Transform.Rotation));
                prop.AnimatorController?.SetAnimParameter("HitDirX", local.X);
                prop.AnimatorController?.SetAnimParameter("HitDirY", local.Z);
            }
        }
        prop.CollisionController?.EnableCollision("BodyCollision", false);
    }

    private void State_BreakUp_Update()
    {
        _gpeInstance.OpenNavigation();
        // A prop drawn without an animator has no break-up to wait for.
        var animator = _gpeInstance.Animator;
        if (animator is null || animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f)
            SwitchState((int)StateType.Dead);
    }

    private void State_BreakUp_End() => _gpeInstance.AnimatorController?.FinishPlayAnimation();
}
