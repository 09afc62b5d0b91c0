/*
 * Drives a ranged monster through two delayed actions, a bullet and a dash, each prepared when its
 * state begins and carried out later by a timer. The chase updates choose between the dash state,
 * the attack and an idle state; the dash state waits for its animation and then picks the attack,
 * another chase or combat idle. Aim and dash direction are stored in fields before the timer is
 * scheduled, because the delayed methods read them from there. Ending a state disposes its timers,
 * so an interrupted attack or dash does not act later.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// A shooter that does not chase for long: after <see cref="TeleportRangedEnemyController.ChaseTimeBeforeTeleport"/>
/// seconds of chasing it plays its teleport, turns toward a spot beside the target and dashes that way (state
/// <c>Flash</c>); then it shoots when the target is in range and in sight, else chases again.
/// </summary>
public class TeleportRangedEnemyStateMachine : EnemyStateMachine<TeleportRangedEnemyStateMachine.StateType>
{
    /// <summary>
    /// These numbers belong to this machine alone: ForceMoveOnCombatIdle is 9 here but 11 in the
    /// charger, and 15 is Flash here but Sprint there, so a raw value must not be carried between
    /// machines.
    /// </summary>
    public enum StateType
    {
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        ForceMoveOnCombatIdle = 9, Patrol = 10, PatrolIdle = 11, Born = 12, Stun = 13, Freeze = 14,
        Flash = 15, GuardIdle = 16, GuardChase = 17, GuardCombatIdle = 18,
    }

    /// <summary>The dash aims at a spot this far (to 0.1 more) from the target.</summary>
    public const float TELEPORT_RADIUS = 3f;

    /// <summary>Degrees per second of the turn before the dash.</summary>
    public const float FlashTurnSpeed = 1000f;

    public State Flash = new();

    private uint _attackCastEffectId;
    private TimerHandle? _moveDelayOperationHandler;
    private TeleportRangedEnemyController? _controller;

    // The shot and the dash waiting for their delays, with their actions made once.
    private Vector3 _aim;
    /// <summary>
    /// Zero or of length one; set when the flash begins and read when the delay has passed.
    /// </summary>
    private Vector3 _dashDirection;
    private Action? _fireShot;
    private Action? _dash;

    /// <summary>
    /// The controller is fetched before the base set-up, so anything started from there already
    /// finds it.
    /// </summary>
    public override void Init(Enemy enemyInstance, StateType entryState)
    {
        _controller = enemyInstance.GetComponent<TeleportRangedEnemyController>();
        base.Init(enemyInstance, entryState);
    }

    protected override bool CanLaunchAttack() =>
        base.CanLaunchAttack() && Target is { } target && MathTool.CheckLineOfSight(_enemyInstance, target, AI.SightUpHeight);

    /// <summary>
    /// Picks one of two attack animations at random, both with the same logic delay. The target's
    /// position is taken now, so a target that walks off during the delay is shot at where it
    /// stood. Without a target the animation still plays, but no shot is scheduled.
    /// </summary>
    protected void Override_State_Attack_Begin()
    {
        var a = RandomTool.NormalRandom(0.5f) ? 2 : 1;
        _isRandomAttackB = a == 2;
        PlayAnimation(AttackStateName(a), "Attack", a);
        PlayAttackEffect(true);
        if (Target is not { } target)
            return;
        _aim = target.Transform.Position;
        TurnTowards(_aim);
        Schedule(ref _delayOperationHandler, AttackParam.AttackLogicDelay, _fireShot ??= FireShot);
    }

    private void FireShot()
    {
        // Stamped when the shot leaves, so an attack ended before its delay does not count as the
        // last one.
        _lastAttackTime = Time.RealtimeSinceStartup;
        SpawnBullet(_aim);
    }

    private void DashNow()
    {
        if (_controller is { } c)
            EnemyTypeTools.Dash(_enemyInstance, _moveData, _dashDirection, c.MoveDuration, c.MoveDistance, c.MoveCurve, false);
    }

    /// <summary>One bullet from the monster toward the remembered aim, meant for the target.</summary>
    public void SpawnBullet(Vector3 beginTargetPos)
    {
        var p = AttackParam;
        EnemyShot.Fire(_enemyInstance, p.BulletType, _enemyInstance.Transform.Position, beginTargetPos, Target, p.HurtValue, p.HurtDelay);
    }

    protected void Override_State_Attack_End()
    {
        _delayOperationHandler?.Dispose();
        _secondOperationHandler?.Dispose();
        FinishAnimation();
        if (_attackCastEffectId != 0)
            EffectPlayer.Instance?.StopEffect(_attackCastEffectId);
        _attackCastEffectId = 0;
        EndMove();
    }

    protected void Override_State_Chase_Update()
    {
        if (CheckHurt(false, true))
            return;
        // Without a controller the limit is infinite, so the comparison is never true.
        if (StateElapsedTime > (_controller?.ChaseTimeBeforeTeleport ?? float.PositiveInfinity))
            SwitchState(Flash);
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            // The destination is renewed only after range, sight and an unfinished move have been
            // confirmed, since SetChaseDestination acts as well as tests.
            if (GroundDistance(target) < AI.ChaseRange && MathTool.CheckLineOfSight(_enemyInstance, target) && !IsMoveFinished()
                && SetChaseDestination(target))
                return;
        }
        SwitchState(CombatIdle);
    }

    protected void Override_State_GuardChase_Update()
    {
        if (CheckHurt(false, true))
            return;
        // Runs before the target is read below, so the attack and the chase work with its outcome.
        SearchAndLockTargetInGuardMode();
        if (StateElapsedTime > (_controller?.ChaseTimeBeforeTeleport ?? float.PositiveInfinity))
            SwitchState(Flash);
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            if (!IsMoveFinished() && SetChaseDestination(target))
                return;
        }
        SwitchState(GuardCombatIdle);
    }

    protected void State_Flash_Begin()
    {
        PlayAnimation("Teleport");
        EffectPlayer.Instance?.StartEffect(EffectType.Enemy_Ranged_Teleport, _enemyInstance.Transform);
        if (Target is not { } target || _controller is not { } controller)
            return;
        var targetPosition = target.Transform.Position;
        var destination = targetPosition;
        var mask = _enemyInstance.NavMeshAgent?.AreaMask ?? NavMesh.AllAreas;
        // When no point is found in the ring, the dash aims at the target's own position.
        if (!RandomTool.RandomPointOnNavMesh(targetPosition, TELEPORT_RADIUS, TELEPORT_RADIUS + 0.1f, mask, ref destination))
            destination = targetPosition;
        var dir = (destination - _enemyInstance.Transform.Position).Flat();
        // Normalizing a zero vector would give NaN, hence the test. An offset of (3, 0, 4) becomes
        // (0.6, 0, 0.8); the dash length comes from MoveDistance, not from this offset, so the
        // monster can stop short of the spot or pass it.
        _dashDirection = dir.LengthSquared() > 0f ? Vector3.Normalize(dir) : Vector3.Zero;
        if (Move is { } move)
        {
            move.ChangeMoveStrategy(MoveStrategyType.Rotation);
            // At 1000 degrees per second a half turn takes 0.18 seconds, which fits in the default
            // TeleportDelay of 0.3; a much shorter delay could start the dash before the turn is
            // done.
            move.Begin(MoveDataFactory.CreateRotationMoveData(_moveData, destination, FlashTurnSpeed));
        }
        Schedule(ref _moveDelayOperationHandler, controller.TeleportDelay, _dash ??= DashNow);
    }

    protected void State_Flash_Update()
    {
        if (!HasPlayedThrough())
            return;
        if (LivingTarget is not { } target)
        {
            SwitchToCombatIdle();
            return;
        }
        // Attacks directly, without asking CanLaunchAttack.
        if (GroundDistance(target) < AttackParam.AttackRange && MathTool.CheckLineOfSight(_enemyInstance, target))
        {
            SwitchState(Attack);
            return;
        }
        if (SetChaseDestination(target))
            SwitchToChase();
        else
            SwitchToCombatIdle();
    }

    protected void State_Flash_End()
    {
        // The delay can outlast the animation, so a dash still pending is dropped here instead of
        // starting in the next state.
        _moveDelayOperationHandler?.Dispose();
        FinishAnimation();
        EndMove();
    }
}
