/*
 * Carries a hit monster through hurt, stun, freeze, dying and dead. Hurt plays its animation
 * through before choosing between dying, a chase and combat idle, while stun and freeze check for
 * death on each tick. Dying hands out the drops and takes the monster out of collision and
 * navigation, then dead sinks and dissolves the body until it despawns. A monster that is not
 * local plays these states but leaves most decisions, and the despawn, to the local side.
 */
using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies;

// The states a hit leads to: hurt, stun, freeze, dying and dead.
public partial class EnemyStateMachine<T>
{
    // ---- Hurt ---------------------------------------------------------------------------------------------------

    protected void State_Hurt_Begin()
    {
        PlayAnimation(RandomTool.NormalRandom(0.5f) ? "Hurt1" : "Hurt0");
        PlaySound(Attribute.AudioParam.MouthHurtSound);
        var damage = CurrentDamage;
        if (damage is { IsBeatBack: true } && Move is { } move)
        {
            var movement = Attribute.Movement;
            move.ChangeMoveStrategy(MoveStrategyType.DirectionMove);
            // The push distance is the monster's own distance scaled by the hit: 2 with a factor
            // of 1.5 gives 3, over an unchanged duration.
            move.Begin(MoveDataFactory.CreateLinearMoveData(_moveData, _enemyInstance.Transform.Position, damage.BeatBackDirection,
                movement.BeatBackDuration, movement.BeatBackDistance * damage.BeatBackFactor, movement.BeatBackCurve, true, false, false));
        }
        // The monster turns on the hero who hit it, or on the hero owning the actor that did; any
        // other killer leaves the lock as it was.
        if (damage?.Killer is { } killer)
        {
            if (killer.ActorType == ActorType.Hero)
                _enemyInstance.LockOnTarget = killer;
            else if (killer.OwnerActor is { ActorType: ActorType.Hero } owner)
                _enemyInstance.LockOnTarget = owner;
        }
        _enterOnceGuard = false;
    }

    protected void State_Hurt_Update()
    {
        if (CheckHurt(true, true))
            return;
        if (CheckAnimFreeze() || !HasPlayedThrough())
            return;
        if (!_enemyInstance.IsLocal)
        {
            // The guard lets the end of the simulation be reported once, though this branch runs
            // on each tick until the state changes.
            if (!_enterOnceGuard)
            {
                _enemyInstance.StateSimulator?.FinishSimulation(Hurt.Id);
                _enterOnceGuard = true;
            }
            return;
        }
        // Death is checked only after the animation has played through, so a killing blow still
        // shows the hurt reaction first.
        if (IsDead())
        {
            SwitchState(Dying);
            return;
        }
        if (LivingTarget is not { } target)
        {
            SwitchToCombatIdle();
            return;
        }
        var previous = PreviousState;
        // A monster hit while idle or patrolling was not yet fighting, so it alerts companions and
        // may be forced into a chase below.
        var wasIdle = ReferenceEquals(previous, Idle) || ReferenceEquals(previous, Patrol) || ReferenceEquals(previous, PatrolIdle);
        if (wasIdle)
            CallCompanion();
        // With a chase range of 10 and an attack range of 2, a visible target at 1.5 leads to
        // combat idle and one at 6 to a chase; one at 15, or hidden, needs a reachable destination
        // instead.
        if (GroundDistance(target) < AI.ChaseRange && MathTool.CheckLineOfSight(_enemyInstance, target, AI.SightUpHeight))
        {
            if (GroundDistance(target) < AttackParam.AttackRange)
                SwitchToCombatIdle();
            else
                SwitchToChase();
        }
        else if (SetChaseDestination(target))
        {
            if (wasIdle)
            {
                _isSelfForceChase = true;
                SwitchState(ForceChase);
            }
            else if (IsChaseNeeded())
                SwitchToChase();
            else
                SwitchToCombatIdle();
        }
        else
        {
            SwitchToCombatIdle();
        }
    }

    protected void State_Hurt_End()
    {
        // Reports the end when Update has not, as on the local side or when the state is cut
        // short.
        if (!_enterOnceGuard)
            _enemyInstance.StateSimulator?.FinishSimulation(Hurt.Id);
        FinishAnimation();
        EndMove();
    }

    // ---- Stun, Freeze -------------------------------------------------------------------------------------------

    protected void State_Stun_Begin()
    {
        PlayAnimation("Stun");
        // An id of 0 means no effect was started.
        _stunEffectId = EffectPlayer.Instance?.StartEffect(EffectType.Debuff_Stun, _enemyInstance.Transform) ?? 0u;
    }

    protected void State_Stun_Update()
    {
        // Tested before the local check, so a dead monster goes to dying on either side.
        if (IsDead())
        {
            SwitchState(Dying);
            return;
        }
        if (!_enemyInstance.IsLocal)
            return;
        if (!_enemyInstance.IsStuning)
            SwitchToIdle();
        else if (SearchAndLockTarget(AttackParam.AttackRange) && CanLaunchAttack())
            StartAttack(false);
    }

    protected void State_Stun_End()
    {
        // Leaving the state for any reason also ends the buff, so it cannot outlast the stun.
        _enemyInstance.StopStunBuff();
        EffectPlayer.Instance?.StopEffect(_stunEffectId);
        _stunEffectId = 0;
        FinishAnimation();
    }

    protected void State_Freeze_Begin()
    {
        _lastFreezeTime = Time.RealtimeSinceStartup;
        _enemyInstance.StopAnimationAndMovement(true);
        var mount = _enemyInstance.MountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? _enemyInstance.Transform;
        _buffEffectFreeze = EffectPlayer.Instance?.StartEffect(EffectType.Buff_Freeze, mount) ?? 0u;
    }

    protected void State_Freeze_Update()
    {
        if (IsDead())
        {
            SwitchState(Dying);
            return;
        }
        if (!_enemyInstance.IsLocal)
            return;
        // The freeze lasts until the flag clears or the time cap passes, whichever is first; with
        // a cap of 3 seconds, a flag still set at 3.1 no longer holds the monster.
        if (_enemyInstance.IsFreeze && Time.RealtimeSinceStartup - _lastFreezeTime <= _freezeMaxTime)
            return;
        SwitchToIdle();
    }

    protected void State_Freeze_End()
    {
        // Undoes the stop made in Begin; without it the monster would stay halted in its next
        // state.
        _enemyInstance.StopAnimationAndMovement(false);
        EffectPlayer.Instance?.StopEffect(_buffEffectFreeze);
        _buffEffectFreeze = 0;
    }

    // ---- Dying, Dead --------------------------------------------------------------------------------------------

    protected void State_Dying_Begin()
    {
        _enemyInstance.BuffController?.RemoveAllBuffs();
        if (_attackEffectId != 0)
        {
            EffectPlayer.Instance?.StopEffect(_attackEffectId);
            _attackEffectId = 0;
        }
        // A monster summoned by another enemy leaves no drops.
        if (!_enemyInstance.IsSummonedByEnemy)
        {
            DropOrb();
            DropSkillItem();
            DropItem();
            DropEquipmentR();
        }
        StopFullTimeBodyEffect();
        _enemyInstance.ActorStatus = ActorStatus.Dead;
        PlayAnimation(RandomTool.NormalRandom(0.5f) ? "Dying1" : "Dying0");
        _enemyInstance.PlayBodyHurtSound();
        PlaySound(Attribute.AudioParam.DeadSound);
        // Collision and the navigation agent go off here, before the dead state moves the body
        // below the ground by hand.
        _enemyInstance.CollisionController?.EnableAllCollision(false);
        if (_enemyInstance.NavMeshAgent is { } agent)
            agent.Enabled = false;
        MessageCenter.Instance.PostMessage(LogicMessageType.EnemyHid,
            new ActorHidData { ActorType = _enemyInstance.ActorType, OwnerEntity = _enemyInstance.Entity });
    }

    /// <summary>
    /// Hits are not checked here, so nothing in this update can send a dying monster back to hurt.
    /// </summary>
    protected void State_Dying_Update()
    {
        if (CheckAnimFreeze())
            return;
        if (_enemyInstance.IsLocal && HasPlayedThrough())
            SwitchState(Dead);
    }

    protected void State_Dying_End() => FinishAnimation();

    protected void State_Dead_Begin() => _enemyInstance.Dissolve = true;

    protected void State_Dead_Update()
    {
        var transform = _enemyInstance.Transform;
        // Scaled by frame time, so the sinking speed does not depend on the frame rate: at speed
        // 0.5, a 0.02 second frame lowers the body by 0.01.
        transform.Position -= new Vector3(0f, DeadSinkSpeed * Time.DeltaTime, 0f);
        DeadDissolve(StateElapsedTime);
        if (_enemyInstance.IsLocal && StateElapsedTime > DeadDissolveSeconds)
            _enemyInstance.Despawn();
    }
}
