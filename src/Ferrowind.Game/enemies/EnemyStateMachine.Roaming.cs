namespace Ferrowind.Game.Enemies;

// The states before a fight: born, idle, patrol and the pause between patrol legs.
public partial class EnemyStateMachine<T>
{
    // ---- Born ---------------------------------------------------------------------------------------------------

    protected void State_Born_Begin() => PlayAnimation("Born");

    protected void State_Born_Update()
    {
        if (HasPlayedThrough())
            SwitchState(Idle);
    }

    // ---- Idle, Patrol, PatrolIdle -------------------------------------------------------------------------------

    protected void State_Idle_Begin()
    {
        PlayAnimation("Idle");
        _enemyInstance.RequestSearch = true;
        _enemyInstance.LockOnTarget = null;
        _struggleToAttackPlayerTime = 0f;
    }

    protected void State_Idle_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (SearchAndDecide())
            return;
        if (!AI.EnablePatrol)
            return;
        if (SetPatrolDestination())
            SwitchState(Patrol);
        else
            SwitchState(PatrolIdle);
    }

    /// <summary>
    /// The search of the idle and patrol states and its decision: a target already close leads to combat idle, one
    /// given by a companion to a forced chase, one found to a companion call and a chase. False without a target.
    /// </summary>
    private bool SearchAndDecide()
    {
        var hadTarget = Target is not null;
        if (!hadTarget)
            SearchAndLockTarget(AI.SearchRange);
        if (Target is not { } target)
            return false;
        if (!SetChaseDestination(target))
            SwitchState(CombatIdle);
        else if (hadTarget)
            SwitchState(ForceChase);
        else
        {
            CallCompanion();
            SwitchState(Chase);
        }
        return true;
    }

    protected void State_Idle_End()
    {
        _enemyInstance.RequestSearch = false;
        FinishAnimation();
    }

    protected void State_Patrol_Begin()
    {
        PlayAnimation("Walk");
        BeginNavMove();
        _enemyInstance.RequestSearch = true;
    }

    protected void State_Patrol_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (SearchAndDecide())
            return;
        if (IsMoveFinished())
            SwitchState(PatrolIdle);
    }

    protected void State_Patrol_End()
    {
        _enemyInstance.RequestSearch = false;
        FinishAnimation();
        Move?.End();
    }

    protected void State_PatrolIdle_Begin()
    {
        PlayAnimation("Idle");
        _enemyInstance.RequestSearch = true;
    }

    protected void State_PatrolIdle_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (SearchAndDecide())
            return;
        if (StateElapsedTime < AI.Patrol.PatrolIdleTime || !HasPlayedThrough())
            return;
        if (SetPatrolDestination())
            SwitchState(Patrol);
        else
            SwitchState(PatrolIdle, true);
    }

    protected void State_PatrolIdle_End()
    {
        _enemyInstance.RequestSearch = false;
        FinishAnimation();
    }
}
