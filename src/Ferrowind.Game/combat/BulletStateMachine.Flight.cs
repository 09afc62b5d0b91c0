/*
 * Drives the flights that follow a set path instead of hunting for enemies. In each state Begin
 * prepares the effect or the move, Update watches MoveFinished and HitTargetType and picks the
 * next state, and End stops the move. Fly is the hub: it can lead to a rebound, a spin, the
 * automatic search or Finish, and a spin leads on to FlyToTarget with the parent actor as target.
 * The moves are described through the shared _moveData, so a state fills it anew when it begins.
 */
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Combat;

// The flights that seek no enemy: straight (stopping at obstacles, rebounding), the arc onto the hero, orbit, spin
// and the growing shot.
public partial class BulletStateMachine
{
    // ---- straight flight --------------------------------------------------------------------------------------

    private void State_Fly_Begin()
    {
        FlyEffectOnce();
        FlyBeginCommon();
    }

    private void State_Fly_Update()
    {
        if (!IsLocal)
            return;
        var hitType = _bulletInstance.HitTargetType;
        if (MoveFinished)
        {
            // The scenery effect plays only when an obstacle stopped the move, not when the flight
            // simply ran its length.
            if (_isReachObstcle && EffectPlayer.Instance is { } effects)
                effects.StartEffect(_bulletInstance.View.AttackEnvEffectType, _bulletInstance.Transform);
            // Spin takes precedence over rebound, and a rebound also needs an obstacle with no hit
            // recorded; a shot that hit something finishes instead.
            if (Attribute.SpinAndReturn)
                SwitchState((int)StateType.Spin);
            else if (hitType == HitTargetType.None && _isReachObstcle && Attribute.ReBound)
                SwitchState((int)StateType.FlyRebound);
            else
                SwitchState((int)StateType.Finish);
        }
        else if (hitType != HitTargetType.None)
        {
            SwitchState((int)(Attribute.SpinAndReturn ? StateType.Spin : StateType.Finish));
        }
        else if (Attribute.AutoSearchTarget)
        {
            // Reached on the first update with neither an end nor a hit, so an auto-searching shot
            // stays in Fly only briefly.
            SwitchState((int)StateType.AutoSearchTarget);
        }
    }

    private void State_Fly_End()
    {
        // With automatic search the straight move must keep running, because
        // State_AutoSearchTarget_Update still waits on its MoveFinished while looking for an
        // enemy.
        if (!Attribute.AutoSearchTarget)
            EndMove();
    }

    private void State_FlyRebound_Begin()
    {
        if (_bulletInstance.AttackHandler is { } handler)
        {
            var pending = handler.PendingAttackData;
            // Each rebound cuts what the last one left, and the cut is truncated. If the cut were
            // 0.5, 15 would become 15 - 7 = 8, then 4; a damage of 1 would stay 1.
            pending.HurtValue -= (int)(pending.HurtValue * ReboundDamageCut);
        }
        // A direction of almost no length cannot be normalised, so the projectile then keeps its
        // present heading. The turn comes before FlyBeginCommon starts the new flight.
        if (_reboundDir.LengthSquared() > 1e-10f)
            _bulletInstance.Transform.Rotation = Quaternions.LookRotation(Vector3.Normalize(_reboundDir), Vector3.UnitY);
        FlyBeginCommon();
    }

    private void State_FlyRebound_Update()
    {
        if (!IsLocal)
            return;
        var hitType = _bulletInstance.HitTargetType;
        if (MoveFinished || hitType != HitTargetType.None)
        {
            if (Attribute.SpinAndReturn)
            {
                SwitchState((int)StateType.Spin);
                return;
            }
            // The first rebound comes from Fly and costs nothing; only those started here use up
            // the count. A ReBountCount of 2 thus allows three rebounds in all.
            if (hitType == HitTargetType.None && _isReachObstcle && Attribute.ReBound && Attribute.ReBoundParam.ReBountCount >= 1)
            {
                Attribute.ReBoundParam.ReBountCount--;
                // The target state is the one already running, hence the extra true that the other
                // switches do without.
                SwitchState((int)StateType.FlyRebound, true);
            }
            else
            {
                SwitchState((int)StateType.Finish);
                // Returning here keeps the automatic search check below from replacing Finish.
                return;
            }
        }
        if (Attribute.AutoSearchTarget)
            SwitchState((int)StateType.AutoSearchTarget);
    }

    // ---- arc onto the hero ------------------------------------------------------------------------------------

    private void State_FlyParabola_Begin()
    {
        FlyEffectOnce();
        // With no main hero or no move controller, no move is begun.
        if (WorldManager.Instance.HeroDirector?.GetMainHero() is not { } hero || Move is not { } move)
            return;
        // The hero's position is taken once; the update does not refresh it, so a hero who walks
        // on can leave the landing point.
        var destination = hero.GetLogicPosition();
        // Only the horizontal distance sets the flight time. A hero 6 away on the ground and 8
        // higher, at speed 3, gives a duration of 2, not 10 / 3.
        var distance = MathTool.IgnoreY(destination - _bulletInstance.Transform.Position).Length();
        var fly = Attribute.FlyToTargetParam;
        move.Begin(MoveDataFactory.CreateFreeMoveToData(_moveData, destination, distance / Attribute.Speed, fly.RotateSpeed, fly.MoveCurve, fly.UpOffsetCurve));
    }

    private void State_FlyParabola_Update()
    {
        if (MoveFinished || _bulletInstance.HitTargetType != HitTargetType.None)
            SwitchState((int)StateType.Finish);
    }

    private void State_FlyParabola_End()
    {
        _bulletInstance.PlaySound(Attribute.AudioParam.FlyToTargetEnd);
        EndMove();
        // Covers both a missing BulletParabolaController and one whose flag is false.
        if (_bulletInstance.GetComponent<BulletParabolaController>() is not { IsExplodeAfterHitGround: true })
            return;
        var transform = _bulletInstance.Transform;
        // The projectile itself, not its owner actor, is named as parent and owner of the zone.
        // The damage is what the pending attack holds now, or 0 without an attack handler.
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = ObjectType.DamageZone_Boom_Scheleton,
            ActorType = ActorType.DamageZone,
            ParentEntity = _bulletInstance.Entity,
            ParentActorType = ActorType.Bullet,
            OwnerEntity = _bulletInstance.Entity,
            OwnerActorType = ActorType.Bullet,
            Position = transform.Position,
            Rotation = transform.Rotation,
            HurtValue = _bulletInstance.AttackHandler?.PendingAttackData.HurtValue ?? 0,
        });
    }

    // ---- orbit and spin ---------------------------------------------------------------------------------------

    private void State_Orbit_Begin()
    {
        FlyEffectOnce();
        if (!IsLocal || Move is not { } move)
            return;
        _lockOnTarget = _bulletInstance.ParentActor;
        // The projectile's own position only fills in for a missing parent; the next update sees
        // the null target and finishes.
        var centre = _lockOnTarget is null ? _bulletInstance.Transform.Position : TargetCentre(_lockOnTarget);
        var attribute = Attribute;
        move.DynamicHandleNewDestination = true;
        move.Begin(MoveDataFactory.CreateOrbitMoveData(_moveData, centre, _bulletInstance.AliveTime, attribute.OrbitAngleSpeed,
            attribute.OrbitChaseDuration, attribute.SpiralMaxRadius, attribute.FaceTarget));
    }

    private void State_Orbit_Update()
    {
        if (!IsLocal)
            return;
        // The null and dead checks come before the centre is refreshed, so TargetCentre is only
        // called with an actor that is present and not dead.
        if (MoveFinished || _bulletInstance.HitTargetType != HitTargetType.None || _lockOnTarget is null || _lockOnTarget.ActorStatus == ActorStatus.Dead)
        {
            SwitchState((int)StateType.Finish);
            return;
        }
        Move?.SetMoveDestination(TargetCentre(_lockOnTarget));
        RunOutAliveTime();
    }

    private void State_Orbit_End()
    {
        StopFollowing();
        EndMove();
    }

    private void State_Spin_Begin()
    {
        if (Move is not { } move)
            return;
        // Spinning needs another strategy than the flight before it; State_Spin_End calls Restore
        // after ending the move.
        move.ChangeMoveStrategy(MoveStrategyType.Rotation);
        var spin = Attribute.SpinAndReturnParam;
        move.Begin(MoveDataFactory.CreateSpinMoveData(_moveData, _bulletInstance.Transform.Position, spin.SpinSpeed, spin.SpinDuration));
    }

    private void State_Spin_Update()
    {
        if (!MoveFinished)
            return;
        // The lock must be set before the switch, since State_FlyToTarget_Begin reads it. This
        // sends the shot back to its parent actor; with no parent, that state begins no move.
        _lockOnTarget = _bulletInstance.ParentActor;
        SwitchState((int)StateType.FlyToTarget);
    }

    private void State_Spin_End()
    {
        EndMove();
        Restore();
    }

    // ---- growing shot -----------------------------------------------------------------------------------------

    private void State_Scale_Begin()
    {
        FlyEffectOnce();
        if (IsLocal && Move is { } move)
            move.Begin(MoveDataFactory.CreateScaleMoveData(_moveData, Attribute.MoveDuration, Attribute.TargetScale, Attribute.MoveCurve));
    }

    private void State_Scale_Update()
    {
        if (!IsLocal)
            return;
        // Either full growth or any recorded hit ends the shot.
        if (MoveFinished || _bulletInstance.HitTargetType != HitTargetType.None)
            SwitchState((int)StateType.Finish);
        else
            RunOutAliveTime();
    }

    private void State_Scale_End()
    {
        StopFollowing();
        EndMove();
    }
}
