/*
 * Runs a ghost's life as begin, update and end steps that hand over to one another through
 * SwitchState. Born leads to Idle, which picks between following the owner, chasing, attacking and
 * wandering blindly; these come back to Idle or pass straight to each other. A detonation leads to
 * Boom and a spent lifetime to Dead, and both end in Finish, where the ghost despawns. The states
 * share LockOnTarget, the attack interval counter and the mover's destination, which has to be set
 * before Chase is entered.
 */
using System.Numerics;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using R3;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies.Ghosts;

// The states: born, idle, follow, chase, attack, blind chase, dead, the explosion (boom) and finish.
public partial class GhostStateMachine
{
    // ---- states -------------------------------------------------------------------------------------------------

    protected void State_Born_Begin() => Play("Born");

    protected void State_Born_Update()
    {
        // TickLocal is not called here, so the attack interval does not grow during birth, while
        // the lifetime already counts on every side.
        if (ExitChecks())
            return;
        if (AnimationDone)
            SwitchState(Idle);
    }

    protected void State_Born_End() => FinishAnimation();

    protected void State_Idle_Begin()
    {
        Play("Idle");
        _flyEffectId = EffectPlayer.Instance?.StartEffect(_ghostInstance.View.EffectParam.FlyEffectType, _ghostInstance.Transform) ?? 0u;
    }

    protected void State_Idle_Update()
    {
        // TickLocal stands first so that the attack interval grows on every side; the lifetime and
        // the decisions below it run on the local side only.
        if (!TickLocal() || ExitChecks())
            return;
        if (Attribute.AIParam.Blind)
        {
            SwitchState(BlindChase);
            return;
        }
        if (SearchVisibleMonster() is { } monster)
        {
            // AttackIfInReach switches state itself. When both calls fail, the ghost already
            // stands at the monster's edge and waits in Idle for the interval to pass.
            if (!AttackIfInReach(monster) && SetChaseDestination(monster))
            {
                LockOnTarget = monster;
                SwitchState(Chase);
            }
            return;
        }
        // Nothing to follow without an owner: the ghost waits where it is.
        if (Owner is { } owner && !SearchTool.IsInRange2D(owner.Transform.Position, _ghostInstance.Transform.Position, GhostAttribute.FollowOwnerRange))
            SwitchState(Follow);
    }

    protected void State_Idle_End() => FinishAnimation();

    protected void State_Follow_Begin()
    {
        Play("Run");
        if (Owner is not { } owner || Move is not { } move || !GetValidFollowPoint(owner.Transform.Position, out var point))
            return;
        BeginNavMove(point);
        move.SetMoveDestination(point);
        move.DynamicHandleNewDestination = true;
    }

    protected void State_Follow_Update()
    {
        if (!TickLocal() || ExitChecks())
            return;
        var finished = Move?.IsFinish() ?? true;
        var monster = SearchVisibleMonster();
        // With the owner dead or missing, a monster in sight does not break off the walk; the
        // ghost first reaches its point.
        if (Owner is not { IsAlive: true } || monster is null)
        {
            if (finished)
                SwitchState(Idle);
            return;
        }
        if (finished)
        {
            SwitchState(Idle);
        }
        else if (SetChaseDestination(monster))
        {
            LockOnTarget = monster;
            SwitchState(Chase);
        }
        else
        {
            // No chase is needed at the monster's edge, and Idle attacks from there once the
            // interval allows.
            SwitchState(Idle);
        }
    }

    protected void State_Follow_End()
    {
        EndMove();
        FinishAnimation();
    }

    protected void State_Chase_Begin()
    {
        // The state that switched here has already stored the destination through
        // SetChaseDestination, so it is read back before the move begins.
        var destination = Move?.MoveDestination ?? _ghostInstance.Transform.Position;
        BeginNavMove(destination);
        if (Move is { } move)
            move.DynamicHandleNewDestination = true;
        Play("Run");
    }

    protected void State_Chase_Update()
    {
        if (!TickLocal() || ExitChecks())
            return;
        if (FollowDeadOwner())
            return;
        if (SearchVisibleMonster() is { } monster)
        {
            if (AttackIfInReach(monster))
                return;
            // A nearer visible monster replaces the target, and Chase is entered again so that the
            // move restarts towards it.
            if (!ReferenceEquals(monster, LockOnTarget) && SetChaseDestination(monster))
            {
                LockOnTarget = monster;
                SwitchState(Chase, true);
                return;
            }
        }
        if (LockOnTarget is not { IsAlive: true } target)
        {
            SwitchState(Idle);
            return;
        }
        if (CanLaunchAttack(target))
        {
            SwitchState(Attack);
            return;
        }
        // The range is measured from the owner if there is one: with a SearchRange of 10, a target
        // 12 from the owner is dropped even when it is 4 from the ghost. SetChaseDestination comes
        // last because it moves the destination.
        var keepOn = InOwnersRange(target) && MathTool.CheckLineOfSight(_ghostInstance, target)
            && !(Move?.IsFinish() ?? true) && SetChaseDestination(target);
        if (!keepOn)
            SwitchState(Idle);
    }

    protected void State_Chase_End()
    {
        EndMove();
        FinishAnimation();
    }

    protected void State_Attack_Begin()
    {
        Play("Attack");
        TurnToTarget();
        ScheduleAttack(_landAttack ??= LandAttack);
        // The interval runs from the start of the attack: with an interval of 2 s and an animation
        // of 1.2 s, the next attack is still 0.8 s away when the animation ends.
        _currentAttackInterval = 0f;
    }

    protected void State_Attack_Update()
    {
        if (!TickLocal() || ExitChecks())
            return;
        if (FollowDeadOwner())
            return;
        if (!AnimationDone)
            return;
        if (LockOnTarget is not { IsAlive: true } target)
            SwitchState(Idle);
        else if (CanLaunchAttack(target))
            SwitchState(Attack, true);
        else if (InOwnersRange(target) && MathTool.CheckLineOfSight(_ghostInstance, target) && SetChaseDestination(target))
            SwitchState(Chase);
        else
            SwitchState(Idle);
    }

    protected void State_Attack_End()
    {
        // An attack whose logic delay has not passed is never armed.
        CancelAttackTimers();
        SwitchAttackVolume(false);
        EndMove();
        // TurnToTarget left the mover on the rotation strategy.
        if (Move is { } move)
            move.ChangeMoveStrategy(move.DefaultMoveStrategy);
        FinishAnimation();
    }

    protected void State_BlindChase_Begin()
    {
        Play("Run");
        // Without a monster in range the point is picked around the ghost itself.
        if (_ghostInstance.IsLocal)
            SetBlindChaseDestination(SearchTool.SearchClosestEnemy(_ghostInstance, Attribute.AIParam.SearchRange));
        BeginNavMove(Move?.MoveDestination ?? _ghostInstance.Transform.Position);
        if (Move is { } move)
            move.DynamicHandleNewDestination = true;
        // Each wander arms a fresh attack with a new id, valid for one attack interval, and the
        // volume strikes whatever the ghost passes through.
        ArmAttack().ValidDuration = Attribute.AttackParam.AttackInterval;
        SwitchAttackVolume(true);
    }

    protected void State_BlindChase_Update()
    {
        _currentAttackInterval += _deltaTime;
        // A spent lifetime skips Dead and its animation here.
        if (RunOutAliveTime())
            SwitchState(Finish);
        else if (Move?.IsFinish() ?? true)
            SwitchState(BlindChase, true);
    }

    // The attack volume stays on: the next wander re-arms it.
    protected void State_BlindChase_End()
    {
        EndMove();
        FinishAnimation();
    }

    protected void State_Dead_Begin() => Play("Dead");

    protected void State_Dead_Update()
    {
        if (AnimationDone)
            SwitchState(Finish);
    }

    protected void State_Dead_End() => FinishAnimation();

    /// <summary>
    /// A negative DelayFrames counts as 0. If the ghost is destroyed before the delay ends,
    /// RequestBoombZone uses its last recorded position.
    /// </summary>
    protected void State_Boom_Begin()
    {
        Play("Boom");
        // Not cancelled when the state ends: the zone comes even when the ghost has vanished by then.
        Observable.TimerFrame(Math.Max(0, Attribute.BoombParam.DelayFrames))
            .Subscribe(this, static (_, machine) => machine.GenerateBoomb(machine._ghostInstance.ZhaoLingBaYaoData));
    }

    protected void State_Boom_Update()
    {
        if (AnimationDone)
            SwitchState(Finish);
    }

    protected void State_Boom_End() => FinishAnimation();

    protected void State_Finish_Begin()
    {
        var at = _ghostInstance.GetLogicPosition(true);
        EffectPlayer.Instance?.StartEffect(_ghostInstance.View.EffectParam.VanishEffectType, at, Quaternion.Identity);
        EffectPlayer.Instance?.StopEffect(_flyEffectId);
        _flyEffectId = 0;
        // The effects above run on every side, but only the local one removes the ghost.
        if (_ghostInstance.IsLocal)
            _ghostInstance.Despawn();
    }
}
