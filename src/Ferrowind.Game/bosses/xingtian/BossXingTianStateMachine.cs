/*
 * Runs the boss's states as groups of Begin, Update and End methods. LaunchAttack or
 * SwitchToAttack picks the punch or the roll; each goes through a Pre state, the attack and a Post
 * state, after which ChaseOrIdle picks what follows. Hits, effects, bombs and grenades start from
 * delayed calls or coroutines, so their timing is separate from the state changes. The roll
 * alternates between RollingAttack and RollingAttackTurn, which share one clock and two flags.
 * Spawns and the roll's own transitions are left to the local instance, while hits are armed on
 * the others as well.
 */
using System.Collections;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Bosses.XingTian;

/// <summary>
/// XingTian's fight: the intro, one roar on entering stage Two and one on entering Three (the second speeds up its
/// chase, roll and animations), the ground punch (a cone hit, an air flow forward and a line of bombs where the hero
/// stands and on along its facing) and the rolling attack (segments along its facing that turn back toward the hero
/// when they end, one attack id for the whole roll, grenades to both sides in stage Three, then a stun).
/// </summary>
public sealed class BossXingTianStateMachine : BossStateMachine<BossXingTianAttribute, BossXingTianView, BossXingTianStateMachine.StateType>
{
    /// <summary>
    /// XingTianFigure picks its poses by comparing state names as strings, so a state renamed here
    /// must be renamed in its switch too, or it gets the neutral pose.
    /// </summary>
    public enum StateType
    {
        Intro = 1,
        Idle = 2,
        Chase = 3,
        Dying = 4,
        Dead = 5,
        Patrol = 6,
        PatrolIdle = 7,
        Roar = 8,
        PreGroundPunch = 9,
        GroundPunch = 10,
        PostGroundPunch = 11,
        PreRollingAttack = 12,
        RollingAttack = 13,
        RollingAttackTurn = 14,
        PostRollingAttack = 15,
    }

    /// <summary>Distance in front of the boss at which the air flow starts.</summary>
    public const float SPAWN_OFFSET = 3f;

    /// <summary>Seconds the roll sound takes to fade.</summary>
    public const float RollSoundFadeSeconds = 0.5f;

    /// <summary>
    /// The states this boss adds; Idle, Chase and Dying, used below, are inherited.
    /// </summary>
    public State Intro = new();
    public State Roar = new();
    public State PreGroundPunch = new();
    public State GroundPunch = new();
    public State PostGroundPunch = new();
    public State PreRollingAttack = new();
    public State RollingAttack = new();
    public State RollingAttackTurn = new();
    public State PostRollingAttack = new();

    /// <summary>
    /// The pending hit of the current attack: PunchHit for the punch, ArmRoll for the roll.
    /// </summary>
    private IDisposable? _secondDelayOperationHandler;
    /// <summary>
    /// The pending start of the bomb line. The punch's End leaves it running, so the first bomb can
    /// still come during the recovery.
    /// </summary>
    private IDisposable? _thirdDelayOperationHandler;
    /// <summary>
    /// The running fade of the roll sound, or null. A new segment cancels it before restarting the
    /// loop.
    /// </summary>
    private Coroutine? _stopSoundHandler;
    private float _rollingAttackElapsedTime;
    /// <summary>
    /// True once the current roll has played its start, so a segment that follows a turn neither
    /// replays the animation nor schedules the hit again.
    /// </summary>
    private bool _rollingAttackStart;
    /// <summary>
    /// True when a segment hands over to a turn or a turn to a segment. The End methods read it:
    /// false there means the roll is over and its collider, animation and sound must stop.
    /// </summary>
    private bool _rollingAttackContinue;
    /// <summary>
    /// Effect ids, here and in the next field; 0 means none is running.
    /// </summary>
    private uint _rollingEffectId;
    private uint _rollingDirectionTipId;
    /// <summary>
    /// False while GenerateBombGroup runs, which keeps another punch from scheduling a second line
    /// over the first.
    /// </summary>
    private bool _finishSpawnBombGroup = true;
    private Coroutine? _generateGrenadeRoutine;
    /// <summary>
    /// These delegates are made on first use and then reused, so repeated attacks do not allocate
    /// new ones.
    /// </summary>
    private Action? _punchHit;
    private Action? _startBombGroup;
    private Action? _armRoll;
    private Action? _rollingEffectOn;

    /// <summary>Seconds spent in the current roll (segments and turns).</summary>
    public float RollingAttackElapsedTime => _rollingAttackElapsedTime;

    /// <summary>No bomb line is being laid.</summary>
    public bool FinishSpawnBombGroup => _finishSpawnBombGroup;

    private BossXingTianAttribute A => Attribute;

    public override void Init(Boss<BossXingTianAttribute, BossXingTianView> boss, StateType entryState)
    {
        base.Init(boss, entryState);
        // Comes after base.Init because it swaps out an action that must already be set.
        // DyingBegin calls the shared begin itself, so nothing of it is lost.
        ReplaceOldAction(Dying, DyingBegin, EStateType.Begin);
    }

    public override void Clean()
    {
        // Timers go before the base cleanup, so no delayed hit or bomb line fires on a machine
        // that has been cleaned.
        _secondDelayOperationHandler?.Dispose();
        _thirdDelayOperationHandler?.Dispose();
        StopRollSoundFade();
        base.Clean();
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        _rollingAttackElapsedTime = 0f;
        _rollingAttackStart = false;
        // From here on this undoes OnStageThreeRoar: without it a boss that is reset after stage
        // Three would keep its faster animations, chase and roll.
        Anim?.SetAnimParameter(BossUtility.ANIM_PARAM_SPEED_NAME, 1f);
        A.Movement.ChaseSpeed = A.Movement.DefaultChaseSpeed;
        A.RollingAttackParam.MoveSpeed = A.RollingAttackParam.DefaultMoveSpeed;
    }

    public override bool LaunchAttack()
    {
        // Past stage One the roar states may have to come first, so the choice is handed to
        // RoarOrAttack.
        if (_bossInstance.CurrentStage != BossStage.One)
            return RoarOrAttack(Roar);
        // No random draw in stage One: a Chance of 0.01 punches as surely as 1, and only 0 or less
        // gives the roll.
        SwitchState(A.GroundPunchParam.Chance > 0f ? PreGroundPunch : PreRollingAttack);
        return true;
    }

    // The last roar speeds the chase, the roll and the animations.
    protected override void OnStageThreeRoar()
    {
        // Worked out from the default speeds, not the current ones, so a repeated call does not
        // compound. With 0.25 the factor is 1.25 and a roll speed of 25 becomes 31.25.
        var r = 1f + A.ExtraAIParam.StageThreeSpeedUpRatio;
        A.Movement.ChaseSpeed = r * A.Movement.DefaultChaseSpeed;
        A.RollingAttackParam.MoveSpeed = r * A.RollingAttackParam.DefaultMoveSpeed;
        Anim?.SetAnimParameter(BossUtility.ANIM_PARAM_SPEED_NAME, r);
    }

    /// <summary>
    /// Draws on each call, unlike the fixed choice of stage One; a successful draw gives the punch.
    /// </summary>
    protected override void SwitchToAttack() => SwitchState(RandomTool.NormalRandom(A.GroundPunchParam.Chance) ? PreGroundPunch : PreRollingAttack);

    private void ChaseOrIdle()
    {
        // The pattern rules out both a missing and a dead target before a destination is asked
        // for. A living target for which SetChaseDestination returns false also leads to Idle.
        if (_lockOnTarget is { ActorStatus: not ActorStatus.Dead } target && SetChaseDestination(target))
            SwitchState(Chase);
        else
            SwitchState(Idle);
    }

    // ---- Intro, Roar ------------------------------------------------------------------------------------------

    private void State_Intro_Begin() => BeginEntrance(BossCommonAnimation.INTRO_ANIM_NAME);

    private void State_Intro_Update() => UpdateEntrance(Idle);

    private void State_Intro_End() => EndEntrance();

    private void State_Roar_Begin() => BeginRoar(AudioClipType.BossXingTian_Anger);

    private void State_Roar_Update() => UpdateRoar();

    private void State_Roar_End() => EndRoar();

    // ---- the ground punch -------------------------------------------------------------------------------------

    private void State_PreGroundPunch_Begin()
    {
        PlayAnimation(BossCommonAnimation.ATTACK_A_PRE_ANIM_NAME);
        if (_lockOnTarget is { } target)
        {
            TurnTowards(target.Transform.Position, A.AttackParam.TurnSpeed);
            // Sets the attack's facing at once, over the turn begun above.
            _bossInstance.Transform.Rotation = CalculateAttackRotation();
        }
        var t = _bossInstance.Transform;
        // Started after the rotation is set, because the effect takes its position and rotation at
        // this moment.
        EffectPlayer.Instance?.StartEffect(EffectType.Boss_XingTian_Attack1, t.Position, t.Rotation);
    }

    private void State_PreGroundPunch_Update()
    {
        // A true result ends the step here, so a freeze or hurt cannot be followed by a switch to
        // the punch in the same update.
        if (CheckFreezeAndHurt())
            return;
        if (HasPlayedThrough())
            SwitchState(GroundPunch);
    }

    private void State_PreGroundPunch_End()
    {
        FinishAnimation();
        // The punch collider is off before the punch begins, so it can touch nothing until
        // PunchHit switches it on.
        _bossInstance.CollisionController?.EnableCollision(A.GroundPunchParam.AttackCollisionName, false);
        EndMove();
    }

    private void State_GroundPunch_Begin()
    {
        PlayAnimation(BossCommonAnimation.ATTACK_A_ANIM_NAME);
        PlaySound(AudioClipType.BossXingTian_AttackFloor);
        _secondDelayOperationHandler = Schedule(A.GroundPunchParam.AttackLogicDelay, _punchHit ??= PunchHit);
        // Skipped while an earlier line is still being laid, and on instances that are not local,
        // which must not spawn bombs of their own.
        if (_finishSpawnBombGroup && _bossInstance.IsLocal)
            _thirdDelayOperationHandler = Schedule(A.BombParam.FirstDelay, _startBombGroup ??= StartBombGroup);
    }

    private void State_GroundPunch_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (HasPlayedThrough())
            SwitchState(PostGroundPunch);
    }

    // The punch's hit timer goes with the punch, so a late one never arms the collider after it (or after death).
    private void State_GroundPunch_End()
    {
        FinishAnimation();
        _secondDelayOperationHandler?.Dispose();
        _secondDelayOperationHandler = null;
        _bossInstance.CollisionController?.EnableCollision(A.GroundPunchParam.AttackCollisionName, false);
    }

    private void State_PostGroundPunch_Begin() => PlayAnimation(BossCommonAnimation.ATTACK_A_POST_ANIM_NAME);

    private void State_PostGroundPunch_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (HasPlayedThrough())
            ChaseOrIdle();
    }

    private void State_PostGroundPunch_End() => FinishAnimation();

    private void PunchHit()
    {
        var punch = A.GroundPunchParam;
        // The hurt value and the cone are set before the collider goes on, so a contact finds them
        // ready.
        ArmPendingAttack(punch.HurtValue, punch.AttackAngle);
        _bossInstance.CollisionController?.EnableCollision(punch.AttackCollisionName, true);
        // The hit above is armed on every instance, but the air flow is spawned by the local one
        // alone; otherwise each instance would add its own.
        if (!_bossInstance.IsLocal)
            return;
        var t = _bossInstance.Transform;
        var forward = Flat(t.Forward);
        // The facing is flattened first, so the air flow starts 3 units ahead and travels level
        // even if the boss is tilted.
        RequestSpawn(punch.AirFlowParam.BulletType, ActorType.Bullet, _bossInstance.GetLogicPosition(true) + forward * SPAWN_OFFSET,
            Quaternions.LookRotation(forward, Vector3.UnitY), HurtValue(punch.AirFlowParam.HurtValue));
    }

    private void StartBombGroup() => _bossInstance.StartCoroutine(GenerateBombGroup());

    private IEnumerator GenerateBombGroup()
    {
        _finishSpawnBombGroup = false;
        // The target may have been lost during the delay. The flag is restored before leaving, or
        // no later punch could lay bombs.
        if (_lockOnTarget is not { } target)
        {
            _finishSpawnBombGroup = true;
            yield break;
        }
        // Position and facing are read once, so the line stays where the hero stood and does not
        // follow it.
        var p = target.Transform.Position;
        var d = Flat(target.Transform.Forward);
        var bomb = A.BombParam;
        for (var i = 0; i < bomb.GenerateCount; i++)
        {
            // The first bomb lands on the hero's spot, as i is 0. With the defaults the three lie
            // 0, 1.5 and 3 units along its facing, at about 0, 0.3 and 0.6 seconds.
            GenerateBomb(p + d * bomb.GenerateOffset * i);
            yield return new WaitForSeconds(bomb.GenerateInterval);
        }
        // Reached after the wait that follows the last bomb, so the line counts as unfinished for
        // one more interval.
        _finishSpawnBombGroup = true;
    }

    private void GenerateBomb(Vector3 position) =>
        RequestSpawn(A.BombParam.BombType, ActorType.DamageZone, position, Quaternion.Identity, HurtValue(A.BombParam.HurtValue));

    /// <summary>
    /// Drops the height and returns a unit vector: (3, 5, 4) becomes (0.6, 0, 0.8). A vector that
    /// is vertical or nearly zero gives UnitZ, as normalizing it would yield no usable direction.
    /// </summary>
    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    // ---- the rolling attack -----------------------------------------------------------------------------------

    private void State_PreRollingAttack_Begin()
    {
        // A fresh roll needs both the flag and the clock cleared; a leftover time would shorten
        // it, and a leftover flag would skip its animation and hit.
        _rollingAttackStart = false;
        _rollingAttackElapsedTime = 0f;
        PlayAnimation(BossCommonAnimation.ATTACK_B_PRE_ANIM_NAME);
        if (_lockOnTarget is { } target)
            TurnTowards(target.Transform.Position, A.AttackParam.TurnSpeed);
    }

    private void State_PreRollingAttack_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (HasPlayedThrough())
            SwitchState(RollingAttack);
    }

    private void State_PreRollingAttack_End()
    {
        FinishAnimation();
        EndMove();
    }

    private void State_RollingAttack_Begin()
    {
        // Cleared on entry, so that any exit other than RollOn's handover, such as a hurt or
        // death, counts as the end of the roll.
        _rollingAttackContinue = false;
        var roll = A.RollingAttackParam;
        if (!_rollingAttackStart)
        {
            _rollingAttackStart = true;
            RollingAttackStart();
        }
        _delayOperationHandler = Schedule(roll.AttackEffectDelay, _rollingEffectOn ??= () => EnableRollingEffect(true));
        var t = _bossInstance.Transform;
        // Without an effect player the id stays 0, which StopEffect treats as nothing to stop.
        _rollingDirectionTipId = EffectPlayer.Instance?.StartEffect(EffectType.Boss_XingTian_Attack2Tip, t.Position, t.Rotation) ?? 0u;
        // The turn before this segment began a fade; left running, it would silence the loop
        // started next.
        StopRollSoundFade();
        PlaySound(AudioClipType.BossXingTian_Roll, loop: true);
        if (Move is { } move)
        {
            move.ChangeMoveStrategy(MoveStrategyType.DirectionMove);
            // The segment gets only the time the roll has left: with a Duration of 6 and 2.5
            // seconds used, 3.5 remain.
            move.Begin(MoveDataFactory.CreateSimpleMoveForwardData(_moveData, t.Position, Flat(t.Forward),
                roll.Duration - _rollingAttackElapsedTime, roll.MoveSpeed, roll.MoveCurve));
        }
        if (_bossInstance.IsLocal && _bossInstance.CurrentStage == BossStage.Three)
            _generateGrenadeRoutine = _bossInstance.StartCoroutine(GenerateGrenadeGroup());
    }

    private void State_RollingAttack_Update() => RollOn(RollingAttackTurn);

    // A segment or turn counts toward the roll's time; past it the stun, else at the move's end the next step.
    private void RollOn(State next)
    {
        // Counted before the checks, so the clock also advances on instances that are not local,
        // though they do not choose the next state here.
        _rollingAttackElapsedTime += Time.DeltaTime;
        if (CheckHurt() || !_bossInstance.IsLocal)
            return;
        // Tested ahead of the move's end, so time wins: a half-second turn begun at 5.8 of 6
        // seconds is cut short just past 6 and leads to the stun, not to another segment.
        if (_rollingAttackElapsedTime > A.RollingAttackParam.Duration)
        {
            SwitchState(PostRollingAttack);
        }
        else if (IsMoveFinished())
        {
            // Must be set before the switch, because the End of the state being left reads it.
            _rollingAttackContinue = true;
            SwitchState(next);
        }
    }

    private void State_RollingAttack_End()
    {
        StopEffect(ref _rollingDirectionTipId);
        EnableRollingEffect(false);
        // On a handover the animation and the armed collider are kept through the turn; otherwise
        // they are shut down here.
        if (!_rollingAttackContinue)
            RollingAttackFinish();
        EndMove();
        StopGrenades();
    }

    private void State_RollingAttackTurn_Begin()
    {
        _rollingAttackContinue = false;
        // Aims at where the target is now; the turn does not track it afterwards.
        if (_lockOnTarget is { } target && Move is { } move)
        {
            move.ChangeMoveStrategy(MoveStrategyType.Rotation);
            move.Begin(MoveDataFactory.CreateTimeRotationMoveData(_moveData, target.Transform.Position, A.RollingAttackParam.BounchDuration));
        }
        FadeRollSound();
        StopGrenades();
    }

    private void State_RollingAttackTurn_Update() => RollOn(RollingAttack);

    private void State_RollingAttackTurn_End()
    {
        if (!_rollingAttackContinue)
            RollingAttackFinish();
        EndMove();
    }

    private void State_PostRollingAttack_Begin()
    {
        PlayAnimation(BossCommonAnimation.ATTACK_B_POST_ANIM_NAME);
        EnableRollingEffect(false);
    }

    private void State_PostRollingAttack_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        // AnimationTime counts plays of the clip, so the default of 3 means three plays, not three
        // seconds.
        if (AnimationTime >= A.RollingAttackParam.StunDuration)
            ChaseOrIdle();
    }

    private void State_PostRollingAttack_End() => FinishAnimation();

    /// <summary>"AttackB", and the roll's one hit armed after its delay for every segment and turn of the attack.</summary>
    private void RollingAttackStart()
    {
        PlayAnimation(BossCommonAnimation.ATTACK_B_ANIM_NAME);
        _secondDelayOperationHandler = Schedule(A.RollingAttackParam.AttackLogicDelay, _armRoll ??= ArmRoll);
    }

    /// <summary>
    /// No cone angle is passed, unlike the punch. The collider then stays on across segments and
    /// turns until RollingAttackFinish.
    /// </summary>
    private void ArmRoll()
    {
        ArmPendingAttack(A.RollingAttackParam.HurtValue);
        _bossInstance.CollisionController?.EnableCollision(A.RollingAttackParam.AttackCollisionName, true);
    }

    // The loop fades here too, so a roll that ends inside a segment does not play on into the stun.
    private void RollingAttackFinish()
    {
        FinishAnimation();
        _bossInstance.CollisionController?.EnableCollision(A.RollingAttackParam.AttackCollisionName, false);
        FadeRollSound();
    }

    /// <summary>
    /// Stops the running effect first in both cases, so enabling twice does not lose the first id
    /// and leave its effect playing.
    /// </summary>
    private void EnableRollingEffect(bool enable)
    {
        StopEffect(ref _rollingEffectId);
        if (enable)
            _rollingEffectId = EffectPlayer.Instance?.StartEffect(EffectType.Boss_XingTian_Attack2, _bossInstance.Transform) ?? 0u;
    }

    /// <summary>
    /// Takes the id by reference and zeroes it, so a second call for the same effect does nothing.
    /// </summary>
    private static void StopEffect(ref uint id)
    {
        if (id != 0)
            EffectPlayer.Instance?.StopEffect(id);
        id = 0;
    }

    /// <summary>
    /// Cancels an earlier fade first, so two never work on the same source at once.
    /// </summary>
    private void FadeRollSound()
    {
        StopRollSoundFade();
        if (bossAudioSource is { } source)
            _stopSoundHandler = _bossInstance.StartCoroutine(AudioTool.StopSoundGradually(source, RollSoundFadeSeconds, 0f, 1f));
    }

    private void StopRollSoundFade()
    {
        if (_stopSoundHandler is not null)
            _bossInstance.StopCoroutine(_stopSoundHandler);
        _stopSoundHandler = null;
    }

    private void StopGrenades()
    {
        if (_generateGrenadeRoutine is not null)
            _bossInstance.StopCoroutine(_generateGrenadeRoutine);
        _generateGrenadeRoutine = null;
    }

    /// <summary>
    /// Drops a pair of grenades per step, read from the boss's position at that moment, so they
    /// trail the roll. The defaults allow 5 pairs over 1.25 seconds, but StopGrenades cuts this
    /// short when the segment ends.
    /// </summary>
    private IEnumerator GenerateGrenadeGroup()
    {
        if (_lockOnTarget is null)
            yield break;
        var bomb = A.BombParam;
        for (var i = 0; i < bomb.GrenadeCount; i++)
        {
            GenerateGrenade(true);
            GenerateGrenade(false);
            yield return new WaitForSeconds(bomb.GrenadeGenerateInterval);
        }
    }

    private void GenerateGrenade(bool right)
    {
        var range = A.BombParam.GenerateRange;
        // Drawn separately for each side, so a pair is seldom symmetrical. With a draw of 3, the
        // right one lands 3 units along the flattened right vector and the left one would use -3.
        var d = EngineRandom.Range(range.X, range.Y);
        var t = _bossInstance.Transform;
        var side = Flat(t.Right) * (right ? d : -d);
        GenerateBomb(t.Position + side);
    }

    // ---- dying --------------------------------------------------------------------------------------------------

    // The shared dying begin, then the roll's effects off, the punch's pending timers gone and the death cry.
    private void DyingBegin()
    {
        State_Dying_Begin();
        _secondDelayOperationHandler?.Dispose();
        _secondDelayOperationHandler = null;
        // The punch's End does not cancel this timer, so dying has to, or a dead boss could start
        // a bomb line.
        _thirdDelayOperationHandler?.Dispose();
        _thirdDelayOperationHandler = null;
        EnableRollingEffect(false);
        StopEffect(ref _rollingDirectionTipId);
        PlaySound(AudioClipType.BossXingTian_Died);
    }
}
