/*
 * Steers projectiles toward actors in two ways. Hopping shots alternate between SearchTarget,
 * which locks an enemy, and FlyToTarget, which flies there, until the bounce count is used up,
 * scenery is struck or no enemy is left; a target out of sight turns them back to straight flight.
 * Locked shots take their parent actor in LockTarget and follow it by a timed move or by a
 * speed-based one. Both ways hand the target on through _lockOnTarget, which has to be set before
 * the switch because the next state's Begin reads it.
 */
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;

namespace Ferrowind.Game.Combat;

// The flights that seek enemies: hops from enemy to enemy (searching, automatic search, the flight to each) and
// locked homing with and without its own speed.
public partial class BulletStateMachine
{
    // ---- hops from enemy to enemy -----------------------------------------------------------------------------

    private void State_StartBounce_Begin()
    {
        FlyEffectOnce();
        if (!IsLocal)
            return;
        // The parent goes on the list of visited actors before the first search is made.
        if (_bulletInstance.ParentActor is { } parent)
            _bounceEnemyList.Add(parent);
        _lockOnTarget = NearestEnemy();
    }

    private void State_StartBounce_Update()
    {
        if (!IsLocal)
            return;
        if (_lockOnTarget is null)
        {
            SwitchState((int)StateType.Finish);
        }
        else if (InSight(_lockOnTarget))
        {
            FaceTarget(_lockOnTarget);
            SwitchState((int)StateType.FlyToTarget);
        }
        else
        {
            // An enemy exists but is hidden, so the shot gives up homing and flies straight rather
            // than finishing.
            LoseHoming();
            SwitchState((int)StateType.Fly);
        }
    }

    /// <summary>
    /// Overridable because a chain takes its next target from a prepared list instead of searching.
    /// </summary>
    protected virtual void State_SearchTarget_Begin()
    {
        if (IsLocal)
            _lockOnTarget = NearestEnemy();
    }

    private void State_SearchTarget_Update()
    {
        if (!IsLocal)
            return;
        if (_lockOnTarget is null)
        {
            // The visited list is emptied on the way to Finish, so it keeps no actors from the
            // hops.
            _bounceEnemyList.Clear();
            SwitchState((int)StateType.Finish);
        }
        else
        {
            SwitchState((int)StateType.FlyToTarget);
        }
    }

    private void State_AutoSearchTarget_Update()
    {
        if (!IsLocal)
            return;
        // Watches the straight move that Fly left running, so a shot that finds no enemy still
        // ends by arrival or hit.
        if (MoveFinished || _bulletInstance.HitTargetType != HitTargetType.None)
        {
            if (Attribute.SpinAndReturn)
            {
                SwitchState((int)StateType.Spin);
            }
            else
            {
                _bounceEnemyList.Clear();
                SwitchState((int)StateType.Finish);
            }
            return;
        }
        // Searched anew on each update until an enemy turns up, which makes this the costly part
        // of the state.
        _lockOnTarget = NearestEnemy();
        if (_lockOnTarget is not null)
            SwitchState((int)StateType.FlyToTarget);
    }

    protected virtual void State_FlyToTarget_Begin()
    {
        if (!IsLocal || _lockOnTarget is null || Move is not { } move)
            return;
        // Recorded when the flight begins, not on arrival, so a target that is never reached
        // counts as visited too.
        _bounceEnemyList.Add(_lockOnTarget);
        move.ChangeMoveStrategy(MoveStrategyType.FreeMoveTo);
        move.DynamicHandleNewDestination = true;
        var centre = TargetCentre(_lockOnTarget);
        var fly = Attribute.FlyToTargetParam;
        // The time follows from the full distance, height included: 12 units at speed 4 give a
        // duration of 3. It is worked out afresh for each hop.
        var duration = Vector3.Distance(_bulletInstance.Transform.Position, centre) / Attribute.Speed;
        move.Begin(MoveDataFactory.CreateFreeMoveToData(_moveData, centre, duration, fly.RotateSpeed, fly.MoveCurve, fly.UpOffsetCurve));
    }

    protected virtual void State_FlyToTarget_Update()
    {
        if (!IsLocal)
            return;
        var hitType = _bulletInstance.HitTargetType;
        // A hostile hit does not stop the hop by itself; only arrival, a missing target or scenery
        // gets past this block.
        if (_lockOnTarget is not null && !MoveFinished && hitType != HitTargetType.Environment)
        {
            Move?.SetMoveDestination(TargetCentre(_lockOnTarget));
            return;
        }
        _curBounceCount++;
        if (_bulletInstance.AttackHandler is { } handler)
        {
            var pending = handler.PendingAttackData;
            // Applied before the finish check, so the last arrival is cut as well. If the cut were
            // 0.25, 10 would fall to 8, then 6, then 5, as each cut is truncated.
            pending.HurtValue -= (int)(pending.HurtValue * BounceDamageCut);
        }
        // With a BounceCount of 3 and the counter starting at 0, the first two arrivals may search
        // again and the third finishes. A count of 0 or 1 finishes on the first.
        if (hitType == HitTargetType.Environment || _curBounceCount >= Attribute.BounceParam.BounceCount)
        {
            _bounceEnemyList.Clear();
            SwitchState((int)StateType.Finish);
        }
        else if (_lockOnTarget is not null && InSight(_lockOnTarget))
        {
            SwitchState((int)StateType.SearchTarget);
        }
        else
        {
            LoseHoming();
            SwitchState((int)StateType.Fly);
        }
    }

    protected virtual void State_FlyToTarget_End()
    {
        _bulletInstance.PlaySound(Attribute.AudioParam.FlyToTargetEnd);
        StopFollowing();
        EndMove();
        // Follows EndMove because the flight had replaced the move strategy; orbit and growth
        // leave the strategy alone and do not call it.
        Restore();
    }

    // ---- locked homing ----------------------------------------------------------------------------------------

    private void State_LockTarget_Begin()
    {
        FlyEffectOnce(withScale: true);
        // A parent in any status but Alive counts as no target, and the update then finishes the
        // shot.
        if (IsLocal)
            _lockOnTarget = _bulletInstance.ParentActor is { ActorStatus: ActorStatus.Alive } parent ? parent : null;
    }

    private void State_LockTarget_Update()
    {
        if (!IsLocal)
            return;
        // This state lasts a single local update: it either finishes or hands over to one of the
        // two tracking states.
        if (RunOutAliveTime() || _lockOnTarget is null)
            SwitchState((int)StateType.Finish);
        else
            SwitchState((int)(Attribute.TrackTargetWithSpeed ? StateType.TrackTargetWithSpeed : StateType.TrackTarget));
    }

    private void State_TrackTarget_Begin()
    {
        if (!IsLocal || _lockOnTarget is null || Move is not { } move)
            return;
        var fly = Attribute.FlyToTargetParam;
        // A Duration of 0 means unset and falls back to MoveDuration. Unlike a hop, the time does
        // not depend on the distance.
        var duration = fly.Duration == 0f ? Attribute.MoveDuration : fly.Duration;
        move.ChangeMoveStrategy(MoveStrategyType.FreeMoveTo);
        move.DynamicHandleNewDestination = true;
        move.Begin(MoveDataFactory.CreateFreeMoveToData(_moveData, TargetCentre(_lockOnTarget), duration, fly.RotateSpeed, fly.MoveCurve, fly.UpOffsetCurve));
    }

    private void State_TrackTarget_Update()
    {
        if (!IsLocal)
            return;
        if (MoveFinished)
        {
            SwitchState((int)StateType.Finish);
            return;
        }
        if (_lockOnTarget is not null)
        {
            Move?.SetMoveDestination(TargetCentre(_lockOnTarget));
            // The lock is dropped only after the destination was set once more, so the shot flies
            // on to where the target died and finishes there. Hits do not end this state.
            if (_lockOnTarget.ActorStatus == ActorStatus.Dead)
                _lockOnTarget = null;
        }
    }

    private void State_Track_End()
    {
        StopFollowing();
        EndMove();
        Restore();
    }

    private void State_TrackTargetWithSpeed_Begin()
    {
        if (!IsLocal || _lockOnTarget is null || Move is not { } move)
            return;
        var speed = Attribute.TrackTargetWithSpeedParam;
        move.ChangeMoveStrategy(MoveStrategyType.SpeedMove);
        move.DynamicHandleNewDestination = true;
        // Takes a speed and a stop distance instead of a duration, so the flight time depends on
        // how the target moves.
        move.Begin(MoveDataFactory.CreateSpeedMoveData(_moveData, TargetCentre(_lockOnTarget), speed.MoveSpeed, speed.RotateSpeed, speed.StopDistance));
    }

    private void State_TrackTargetWithSpeed_Update()
    {
        if (!IsLocal)
            return;
        // Only a hostile hit counts here; striking scenery does not end the pursuit.
        if (RunOutAliveTime() || MoveFinished || _bulletInstance.HitTargetType == HitTargetType.Hostile)
            SwitchState((int)StateType.Finish);
        else if (_lockOnTarget is not null)
            Move?.SetMoveDestination(TargetCentre(_lockOnTarget));
    }
}
