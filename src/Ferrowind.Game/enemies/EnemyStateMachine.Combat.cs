/*
 * Runs a monster's fight as Begin, Update and End methods per state. CombatIdle is the hub: it
 * waits for the attack interval, then leads to Attack, Chase or Idle, while Chase and Attack fall
 * back to it. SetChaseDestination must succeed before a switch to Chase, because Chase begins
 * walking to the destination already stored in the move controller. Updates stop after the hurt
 * check on a monster that is not local, so only the local one decides on attacks and chases.
 */
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies;

// The fighting states: chase and forced chase, waiting in combat and the forced move there, and the attack.
public partial class EnemyStateMachine<T>
{
    // ---- Chase, ForceChase --------------------------------------------------------------------------------------

    protected void State_Chase_Begin()
    {
        // State_Chase_Update keeps moving the destination while the walk runs, so the flag is on
        // for the chase and State_Chase_End clears it.
        if (Move is { } move)
            move.DynamicHandleNewDestination = true;
        BeginNavMove();
        PlayAnimation("Walk");
        var audio = Attribute.AudioParam;
        if (_isFirstChase && audio.DetectSound != AudioClipType.None)
            PlaySound(audio.DetectSound);
        if (audio.MovingSound != AudioClipType.None)
            _enemyInstance.PlaySound(audio.MovingSound, true);
        _isFirstChase = false;
        // Stamped only when zero, so going back and forth between Chase and CombatIdle keeps the
        // first time; State_Attack_Begin sets it to zero again.
        if (_struggleToAttackPlayerTime == 0f)
            _struggleToAttackPlayerTime = Time.RealtimeSinceStartup;
    }

    protected void State_Chase_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            // SetChaseDestination comes last because it also moves the destination. With a
            // stopping distance of 1 and a target radius of 0.5, it returns false at 1.5 or
            // nearer, and the chase ends in CombatIdle.
            if (GroundDistance(target) < AI.ChaseRange && MathTool.CheckLineOfSight(_enemyInstance, target, AI.SightUpHeight)
                && !IsMoveFinished() && SetChaseDestination(target))
                return;
        }
        SwitchState(CombatIdle);
    }

    protected void State_Chase_End()
    {
        if (Attribute.AudioParam.MovingSound != AudioClipType.None)
            _enemyInstance.AudioSource?.Stop();
        FinishAnimation();
        if (Move is { } move)
        {
            move.DynamicHandleNewDestination = false;
            move.End();
        }
    }

    protected void State_ForceChase_Begin()
    {
        State_Chase_Begin();
        if (!_isSelfForceChase)
        {
            var head = _enemyInstance.MountPointCollector?.GetTransform(MountPointType.Head);
            EffectPlayer.Instance?.StartEffect(EffectType.Enemy_BeCalled, head?.Position ?? _enemyInstance.Transform.Position,
                _enemyInstance.Transform.Rotation);
        }
        // Cleared on entry, so a self-started forced chase has to set it again each time;
        // otherwise the called effect plays.
        _isSelfForceChase = false;
    }

    protected void State_ForceChase_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            // Unlike Chase, this tests neither range nor sight, so a called monster can run to a
            // hero beyond ChaseRange until the time below is up and Chase applies its own tests.
            if (IsMoveFinished() || !SetChaseDestination(target))
            {
                SwitchState(CombatIdle);
                return;
            }
        }
        if (StateElapsedTime > AI.CompanionForceChaseTime)
            SwitchState(Chase);
    }

    protected void State_ForceChase_End() => State_Chase_End();

    // ---- CombatIdle, ForceMoveOnCombatIdle ----------------------------------------------------------------------

    protected void State_CombatIdle_Begin()
    {
        PlayAnimation("CombatIdle");
        var p = AttackParam;
        // Overwrites the interval itself, so the drawn value also governs the attack and chase
        // checks until CombatIdle is entered again.
        if (p.IsAttackIntervalRandom)
            p.AttackInterval = RandomTool.NormalRandom(p.AttackIntervalRandomRate) ? p.AttackIntervalRandom1 : p.AttackIntervalRandom2;
    }

    protected void State_CombatIdle_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        // The result is ignored because a failed search leaves the old target locked.
        SearchAndLockTarget(AI.SearchRange);
        if (IsAttackIntervalFinished())
        {
            EngageWhenReady(Chase, Idle);
            return;
        }
        if (AI.NeedWalkAroundWhileCombatIdle)
        {
            SwitchState(ForceMoveOnCombatIdle);
            return;
        }
        if (IsInChaseRangeWithInSight())
            KeepCloseWhileIdle(Chase);
    }

    /// <summary>
    /// Combat idle once the attack interval has run: attacks when it can, chases (into <paramref name="chase"/>) when
    /// it must, waits while the target stays in sight within chase range, and otherwise goes back to
    /// <paramref name="idle"/> when the idle animation has played through.
    /// </summary>
    private void EngageWhenReady(State chase, State idle)
    {
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            if (IsChaseNeeded())
            {
                // When the target is already close enough no destination is set, and the monster
                // stays in combat idle instead of chasing or dropping to idle.
                if (SetChaseDestination(target))
                    SwitchState(chase);
                return;
            }
            if (IsInChaseRangeWithInSight())
                return;
        }
        if (HasPlayedThrough())
            SwitchState(idle);
    }

    /// <summary>Combat idle while the attack interval runs: faces a target in attack range, else closes in through <paramref name="chase"/>.</summary>
    private void KeepCloseWhileIdle(State chase)
    {
        if (Target is not { } t)
            return;
        if (IsInAttackRange())
        {
            // Waits for the last turn to finish, so the rotation is not restarted every frame.
            if (IsMoveFinished())
                TurnTowards(t.Transform.Position);
        }
        else if (SetChaseDestination(t))
        {
            SwitchState(chase);
        }
    }

    protected void State_CombatIdle_End()
    {
        FinishAnimation();
        // TurnTowards may have left the rotation strategy active; this restores the default one
        // for the next state.
        EndMove();
    }

    protected void State_ForceMoveOnCombatIdle_Begin()
    {
        PlayAnimation("Walk");
        SearchAndLockTarget(AI.SearchRange);
        if (Target is null || Move is not { } move)
            return;
        var position = _enemyInstance.Transform.Position;
        var point = position;
        var mask = _enemyInstance.NavMeshAgent?.AreaMask ?? Ferrowind.Engine.Navigation.NavMesh.AllAreas;
        // If no point is found, the monster's own position is the destination, whatever the call
        // left in point.
        if (!RandomTool.RandomPointOnNavMesh(position, WalkAroundRange, mask, ref point))
            point = position;
        var movement = Attribute.Movement;
        move.Begin(MoveDataFactory.CreateNavMoveData(_moveData, point, movement.WalkSpeed, movement.WalkTurnSpeed));
    }

    protected void State_ForceMoveOnCombatIdle_Update()
    {
        SearchAndLockTarget(AI.SearchRange);
        if (Target is null)
        {
            SwitchState(CombatIdle);
            return;
        }
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (IsAttackIntervalFinished())
        {
            var target = LivingTarget;
            if (target is not null && CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            if (target is not null && GroundDistance(target) < AI.ChaseRange && MathTool.CheckLineOfSight(_enemyInstance, target, AI.SightUpHeight))
            {
                // The destination is set before the switch, as Chase needs; a target already close
                // enough leads to CombatIdle, which turns to face it.
                SwitchState(SetChaseDestination(target) ? Chase : CombatIdle);
                return;
            }
            if (HasPlayedThrough())
            {
                SwitchState(Idle);
                return;
            }
        }
        // The forced switch re-enters this same state, so Begin draws a new point and the monster
        // keeps wandering while the interval runs.
        if (IsMoveFinished())
            SwitchState(ForceMoveOnCombatIdle, true);
    }

    protected void State_ForceMoveOnCombatIdle_End()
    {
        Move?.End();
        FinishAnimation();
    }

    // ---- Attack -------------------------------------------------------------------------------------------------

    protected void State_Attack_Begin()
    {
        // The enum value is both the index of the state name and the animator's integer: Attack_B
        // is 2, which selects "Attack2".
        var choice = AI.ForceAttackA || !RandomTool.NormalRandom(0.5f) ? EnemyAttackAniType.Attack_A : EnemyAttackAniType.Attack_B;
        _isRandomAttackB = choice == EnemyAttackAniType.Attack_B;
        PlayAnimation(AttackStates[(int)choice], EnemyAnimator.AttackParameter, (int)choice);
        if (LivingTarget is { } target)
            TurnTowards(target.Transform.Position);
        var p = AttackParam;
        // A zero delay for B means it shares A's: with 0.4 and 0 both use 0.4, with 0.4 and 0.6 B
        // uses 0.6.
        var delay = _isRandomAttackB && p.AttackLogicDelay_B != 0f ? p.AttackLogicDelay_B : p.AttackLogicDelay;
        Schedule(ref _delayOperationHandler, delay, _armAttack ??= ArmAttack);
        PlayAttackEffect(true);
        _struggleToAttackPlayerTime = 0f;
    }

    protected void State_Attack_Update()
    {
        // Blocks only the plain hurt reaction; death, stun and freeze still interrupt. With a
        // stoic window of 0.2 to 0.6, a hit at 0.5 does not break the attack.
        var allowHurt = !IsInStoicStatus() && !CanLaunchAttack();
        if (CheckHurt(false, allowHurt) || !_enemyInstance.IsLocal || !HasPlayedThrough())
            return;
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                // Forced because the machine is already in Attack; Begin must run again to choose
                // and arm the next attack.
                StartAttack(true);
                return;
            }
            if (Time.RealtimeSinceStartup - _lastAttackTime < AttackParam.AttackInterval)
            {
                SwitchToCombatIdle();
                return;
            }
            // The interval has run by now, so a target that could not be attacked is chased if
            // needed.
            if (IsChaseNeeded() && SetChaseDestination(target))
            {
                SwitchToChase();
                return;
            }
        }
        SwitchToCombatIdle();
    }

    protected void State_Attack_End()
    {
        CancelTimers();
        FinishAnimation();
        // Done on leaving the state, so an attack cut short by a hit also ends with its collision
        // off.
        _enemyInstance.CollisionController?.EnableCollision(AttackLayer, false);
        EndMove();
    }
}
