using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// Strikes like a melee monster, but only with a clear line of sight; when its attack volume touches its target it
/// plays a feeding animation and regains hit points (state <c>AttackedTarget</c>).
/// </summary>
public class VamepireEnemyStateMachine : EnemyStateMachine<VamepireEnemyStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        ForceMoveOnCombatIdle = 9, Patrol = 10, PatrolIdle = 11, Born = 12, AttackedTarget = 13, Stun = 14, Freeze = 15,
        GuardIdle = 16, GuardChase = 17, GuardCombatIdle = 18,
    }

    public State AttackedTarget = new();

    private bool _justAttackedTarget;

    /// <summary>The attack volume has touched something since the current attack began.</summary>
    public bool JustAttackedTarget { get => _justAttackedTarget; set => _justAttackedTarget = value; }

    protected override bool CanLaunchAttack() =>
        base.CanLaunchAttack() && Target is { } target && MathTool.CheckLineOfSight(_enemyInstance, target, AI.SightUpHeight);

    protected void Override_State_Attack_Begin()
    {
        State_Attack_Begin();
        _justAttackedTarget = false;
    }

    protected void Override_State_Attack_Update()
    {
        if (_justAttackedTarget)
            SwitchState(AttackedTarget);
        State_Attack_Update();
    }

    protected void State_AttackedTarget_Begin()
    {
        PlayAnimation("AttackedTarget");
        if (_enemyInstance.GetComponent<VampireEnemyController>() is { } controller)
            Attribute.Health.AddHp(controller._hpRecoverWhenAttackedPlayer, _enemyInstance, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
    }

    protected void State_AttackedTarget_Update()
    {
        if (!CheckHurt(false, !IsInStoicStatus()) && _enemyInstance.IsLocal && HasPlayedThrough())
            SwitchState(CombatIdle);
    }

    protected void State_AttackedTarget_End() => FinishAnimation();
}
