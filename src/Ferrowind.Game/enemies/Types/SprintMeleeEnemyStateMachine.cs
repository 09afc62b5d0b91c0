using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// A charger: it never makes the ordinary attack. Whenever it starts to chase it stands and turns toward where its
/// target stood (a blind one: a random spot near where it was set up), then charges there in a straight dash with
/// its attack volume armed (state <c>Sprint</c>). The first charge comes at once, later ones after
/// <see cref="SprintMeleeEnemyController.ChaseTimeBeforeSprint"/> seconds of chasing.
/// </summary>
public class SprintMeleeEnemyStateMachine : EnemyStateMachine<SprintMeleeEnemyStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1, Chase = 2, ForceChase = 3, Hurt = 4, Dying = 5, Dead = 6, Attack = 7, CombatIdle = 8,
        Patrol = 9, PatrolIdle = 10, ForceMoveOnCombatIdle = 11, Born = 12, Stun = 13, Freeze = 14,
        Sprint = 15, GuardIdle = 16, GuardChase = 17, GuardCombatIdle = 18,
    }

    /// <summary>A blind charge aims at a spot this far from the set-up position.</summary>
    public const float BlindMinRange = 1f;
    public const float BlindMaxRange = 5f;

    public State Sprint = new();

    private TimerHandle? _moveDelayOperationHandler;
    private TimerHandle? _sprintSfxDelayOperationHandler;
    private bool _isSprinted;
    private Vector3 _initPos;
    private Vector3 _sprintDestPos;
    private SprintMeleeEnemyController? _controller;

    // The charge waiting for its delay, with its actions made once.
    private Vector3 _dashDirection;
    private Action? _armAttack;
    private Action? _dash;

    /// <summary>Where the next charge goes.</summary>
    public Vector3 SprintDestination => _sprintDestPos;

    /// <summary>Whether the monster has charged at least once.</summary>
    public bool IsSprinted => _isSprinted;

    public override void Init(Enemy enemyInstance, StateType entryState)
    {
        _controller = enemyInstance.GetComponent<SprintMeleeEnemyController>();
        base.Init(enemyInstance, entryState);
        _initPos = enemyInstance.Transform.Position;
    }

    private float ChaseTimeBeforeSprint => _controller?.ChaseTimeBeforeSprint ?? 1f;

    /// <summary>Never: this monster only hurts by charging.</summary>
    protected override bool CanLaunchAttack() => false;

    protected void Override_State_Chase_Begin()
    {
        State_Chase_Begin();
        var position = _enemyInstance.Transform.Position;
        if (_controller?.IsBlind == true)
        {
            var destination = position;
            var mask = _enemyInstance.NavMeshAgent?.AreaMask ?? NavMesh.AllAreas;
            if (!RandomTool.RandomPointOnNavMesh(_initPos, BlindMinRange, BlindMaxRange, mask, ref destination))
                destination = position;
            _sprintDestPos = destination;
        }
        else if (Target is { } target)
        {
            _sprintDestPos = target.Transform.Position;
        }
        var dir = Flat(_sprintDestPos - position);
        if (Move is { } move)
            move.End();
        TurnTowards(position + dir);
    }

    protected void Override_State_Chase_Update()
    {
        if (CheckHurt(false, true))
            return;
        if (_isSprinted && Time.RealtimeSinceStartup - _struggleToAttackPlayerTime <= ChaseTimeBeforeSprint)
            return;
        _isSprinted = true;
        SwitchState(Sprint);
    }

    protected void State_Sprint_Begin()
    {
        _isRandomAttackB = true;
        PlayAnimation("Attack2", "Attack", 2);
        TurnTowards(_sprintDestPos);
        var delay = _controller?.SprintAttackLogicDelay ?? 0f;
        Schedule(ref _delayOperationHandler, delay, _armAttack ??= ArmAttack);
        if (Target is not null && _controller is not null)
        {
            _dashDirection = Flat(_sprintDestPos - _enemyInstance.Transform.Position);
            Schedule(ref _moveDelayOperationHandler, delay, _dash ??= DashNow);
        }
        _struggleToAttackPlayerTime = 0f;
    }

    private void DashNow()
    {
        if (_controller is { } c)
            EnemyTypeTools.Dash(_enemyInstance, _moveData, _dashDirection, c.MoveDuration, c.MoveDistance, c.MoveCurve, true);
        var audio = Attribute.AudioParam;
        PlaySound(audio.AttackSoundB != AudioClipType.None ? audio.AttackSoundB : audio.AttackSound);
    }

    protected void State_Sprint_Update() => State_Attack_Update();

    protected void State_Sprint_End()
    {
        State_Attack_End();
        EndMove();
        _moveDelayOperationHandler?.Dispose();
        _sprintSfxDelayOperationHandler?.Dispose();
    }

    protected void Override_State_GuardChase_Update()
    {
        if (CheckHurt(false, true))
            return;
        if (Time.RealtimeSinceStartup - _struggleToAttackPlayerTime > ChaseTimeBeforeSprint)
            SwitchState(Sprint);
        SearchAndLockTargetInGuardMode();
        if (LivingTarget is { } target && !IsMoveFinished() && SetChaseDestination(target))
            return;
        SwitchState(GuardCombatIdle);
    }

    /// <summary>The shared hurt reaction without companion calls and forced chases.</summary>
    protected void Override_State_Hurt_Update()
    {
        if (CheckHurt(true, true) || CheckAnimFreeze() || !HasPlayedThrough())
            return;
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
        if (GroundDistance(target) < AI.ChaseRange && MathTool.CheckLineOfSight(_enemyInstance, target))
        {
            if (GroundDistance(target) < AttackParam.AttackRange)
                SwitchToCombatIdle();
            else
                SwitchToChase();
            return;
        }
        if (SetChaseDestination(target) && IsChaseNeeded())
            SwitchToChase();
        else
            SwitchToCombatIdle();
    }

    private static Vector3 Flat(Vector3 v)
    {
        v = v.Flat();
        return v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
    }
}
