/*
 * Drives a boss fight as a chain of states whose Begin, Update and End steps hand over to one
 * another through SwitchState. An attack takes one of two paths: PreGroundPunch, GroundPunch,
 * PostGroundPunch, Evade and EvadeRest, or JumpToCenter, PreCrossAttack, CrossAttackWarning,
 * CrossAttack and PostCrossAttack. Both finish in ChaseOrIdle. The thunder coroutine runs beside
 * the states and reports through _finishSpawnBombGroup, which Evade reads to decide whether to
 * jump again. Timers, moves and effects started in a Begin step are closed in an End step, because
 * a state can be left before they have run out.
 */
using System.Collections;
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Bosses.HouWang;

/// <summary>
/// HouWang's fight: the intro, one roar per stage, the ground punch (its hit and a group of thunder zones on the hero
/// one after another, evasive jumps round the hero until the group has ended, each leaving a current circle from
/// stage Two on, then a rest) and the cross attack (a jump to the arena's centre, a warning, a spin carrying the cross
/// zone, with a thunder group in stage Three).
/// </summary>
public sealed class BossHouWangStateMachine : BossStateMachine<BossHouWangAttribute, BossHouWangView, BossHouWangStateMachine.StateType>
{
    /// <summary>
    /// The names matter outside this type: HouWangFigure picks its pose by comparing
    /// GetCurStateName with strings such as "GroundPunch". Renaming a state without changing that
    /// switch compiles, but leaves the figure in its rest pose.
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
        Evade = 12,
        EvadeRest = 13,
        JumpToCenter = 14,
        PreCrossAttack = 15,
        CrossAttackWarning = 16,
        CrossAttack = 17,
        PostCrossAttack = 18,
    }

    // The timed steps of the attacks, made once so that scheduling them again allocates nothing.
    private Action? _groundPunchEffect;
    private Action? _armPunch;
    private Action? _landingEffect;

    public State Intro = new();
    public State Roar = new();
    public State PreGroundPunch = new();
    public State GroundPunch = new();
    public State PostGroundPunch = new();
    public State Evade = new();
    public State EvadeRest = new();
    public State JumpToCenter = new();
    public State PreCrossAttack = new();
    public State CrossAttackWarning = new();
    public State CrossAttack = new();
    public State PostCrossAttack = new();

    /// <summary>
    /// A second handle is needed because a punch has two timers pending at once: its effect in
    /// _delayOperationHandler and its arming here.
    /// </summary>
    private IDisposable? _secondDelayOperationHandler;
    /// <summary>
    /// Cleared when a punch begins. Set again when a thunder group runs out, whether the punch or
    /// the cross attack started it, and when a punch ends unarmed.
    /// </summary>
    private bool _finishSpawnBombGroup = true;
    /// <summary>
    /// Lets State_GroundPunch_End tell a punch whose thunder was due from one cut off before
    /// ArmPunch ran.
    /// </summary>
    private bool _punchArmed;
    /// <summary>
    /// Zero means that no warning effect is running.
    /// </summary>
    private uint _crossAttackWarningEffectId;
    /// <summary>
    /// A list rather than one handle, since a group is not stopped when its state ends and may
    /// still run when another starts. Finished groups stay listed until Clean.
    /// </summary>
    private readonly List<Coroutine> _thunderGroups = new();

    private BossHouWangAttribute A => Attribute;

    /// <summary>The thunder group of the current punch has ended.</summary>
    public bool FinishSpawnBombGroup => _finishSpawnBombGroup;


    public override void Init(Boss<BossHouWangAttribute, BossHouWangView> boss, StateType entryState)
    {
        base.Init(boss, entryState);
        // The new action takes the place of the usual Begin step of Dying, so
        // Override_State_Dying_Begin has to call State_Dying_Begin itself.
        ReplaceOldAction(Dying, Override_State_Dying_Begin, EStateType.Begin);
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        // Undoes any change made to the chase speed during the fight.
        A.Movement.ChaseSpeed = A.Movement.DefaultChaseSpeed;
    }

    public override void Clean()
    {
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        // The thunder coroutines run on the boss instance, not inside a state, so leaving a state
        // does not end them. Without this loop a group could go on spawning zones after the
        // clean-up.
        foreach (var group in _thunderGroups)
            _bossInstance?.StopCoroutine(group);
        _thunderGroups.Clear();
        base.Clean();
    }

    public override bool LaunchAttack()
    {
        // Past stage One the choice goes through RoarOrAttack, which is given the Roar state to
        // use.
        if (_bossInstance.CurrentStage != BossStage.One)
            return RoarOrAttack(Roar);
        // No roll is made here: in stage One a Chance of 0.3 opens with the punch just as surely
        // as 1 would, and only zero or less gives the jump to the centre. SwitchToAttack is where
        // the chance is rolled.
        SwitchState(A.GroundPunchAttackParam.Chance > 0f ? PreGroundPunch : JumpToCenter);
        return true;
    }

    protected override void SwitchToAttack() => SwitchState(RandomTool.NormalRandom(A.GroundPunchAttackParam.Chance) ? PreGroundPunch : JumpToCenter);

    /// <summary>
    /// False when there is no target at all, so code that needs a living target has to test for
    /// null as well, as ChaseOrIdle does.
    /// </summary>
    private bool TargetDead => _lockOnTarget is { ActorStatus: ActorStatus.Dead };

    private void ChaseOrIdle()
    {
        // Chasing needs a living target and a destination that SetChaseDestination accepts; if
        // either is missing, the boss idles.
        if (_lockOnTarget is { } target && !TargetDead && SetChaseDestination(target))
            SwitchState(Chase);
        else
            SwitchState(Idle);
    }

    private void Effect(EffectType type)
    {
        // Invalid is how the tunables say "no effect", so an unset effect is skipped here and
        // callers need not check.
        if (type == EffectType.Invalid)
            return;
        var t = _bossInstance.Transform;
        EffectPlayer.Instance?.StartEffect(type, t.Position, t.Rotation);
    }

    /// <summary>
    /// Asks for the actor by message instead of creating it. The boss is the owner in both cases,
    /// but becomes the parent only when parented is true: the circle and the cross zone are
    /// parented, while thunder stays free of the boss.
    /// </summary>
    private void Spawn(ObjectType type, ActorType actor, Vector3 position, Quaternion rotation, int hurt, float aliveTime, bool parented) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = type,
            ActorType = actor,
            OwnerEntity = _bossInstance.Entity,
            OwnerActorType = _bossInstance.ActorType,
            ParentEntity = parented ? _bossInstance.Entity : null,
            ParentActorType = parented ? _bossInstance.ActorType : default,
            Position = position,
            Rotation = rotation,
            HurtValue = hurt,
            AliveTime = aliveTime,
        });

    // ---- intro, roar ------------------------------------------------------------------------------------------

    private void State_Intro_Begin() => BeginEntrance(BossCommonAnimation.INTRO_ANIM_NAME);

    private void State_Intro_Update() => UpdateEntrance(Idle);

    private void State_Intro_End() => EndEntrance();

    private void State_Roar_Begin() => BeginRoar(AudioClipType.BossHuoWang_Roar);

    private void State_Roar_Update() => UpdateRoar();

    private void State_Roar_End() => EndRoar();

    // ---- the ground punch, thunder and evasive jumps ----------------------------------------------------------

    private void State_PreGroundPunch_Begin()
    {
        PlayAnimation(BossCommonAnimation.ATTACK_A_PRE_ANIM_NAME);
        if (_lockOnTarget is { } target)
            TurnTowards(target.Transform.Position, A.AttackParam.TurnSpeed);
        Effect(A.EffectParam.PreGroundPunchEffect);
    }

    private void State_PreGroundPunch_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (HasPlayedThrough())
            SwitchState(GroundPunch);
    }

    private void State_PreGroundPunch_End()
    {
        FinishAnimation();
        // Closes the turn towards the target that the Begin step may have started.
        EndMove();
    }

    private void State_GroundPunch_Begin()
    {
        PlayAnimation(BossCommonAnimation.ATTACK_A_ANIM_NAME);
        PlaySound(AudioClipType.BossHuoWang_AttackFloor);
        var punch = A.GroundPunchAttackParam;
        _delayOperationHandler = Schedule(punch.AttackEffectDelay, _groundPunchEffect ??= () => Effect(A.EffectParam.GroundPunchEffect));
        // Cleared at the start of the punch, before any thunder exists, so that Evade keeps
        // jumping until a group reports its end.
        _finishSpawnBombGroup = false;
        _punchArmed = false;
        // Damage and thunder wait for AttackLogicDelay, the same value HouWangFigure uses to time
        // the staff's landing, so the hit and the picture stay together when it is tuned.
        _secondDelayOperationHandler = Schedule(punch.AttackLogicDelay, _armPunch ??= ArmPunch);
    }

    private void ArmPunch()
    {
        // Set before anything else, because from here on the flag that ends the jumps is left to
        // the thunder group.
        _punchArmed = true;
        var punch = A.GroundPunchAttackParam;
        // The hurt value is handed over before the volume is enabled, so a contact made at once
        // already has its damage.
        ArmPendingAttack(punch.HurtValue);
        _bossInstance.CollisionController?.EnableCollision(punch.AttackCollisionName, true);
        // Only the local instance runs the group, since the zones are spawned by message and a
        // second runner would ask for them again.
        if (_bossInstance.IsLocal)
            StartThunderGroup();
    }

    private void State_GroundPunch_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (HasPlayedThrough())
            SwitchState(PostGroundPunch);
    }

    // A punch that ends before it armed starts no thunder: its jumps then stop at once instead of never.
    private void State_GroundPunch_End()
    {
        FinishAnimation();
        // The volume is switched off whether or not the punch armed. Disposing the timers below
        // then keeps a late ArmPunch from switching it on again in a later state.
        _bossInstance.CollisionController?.EnableCollision(A.GroundPunchAttackParam.AttackCollisionName, false);
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        _secondDelayOperationHandler?.Dispose();
        _secondDelayOperationHandler = null;
        if (!_punchArmed)
            _finishSpawnBombGroup = true;
    }

    private void State_PostGroundPunch_Begin() => PlayAnimation(BossCommonAnimation.ATTACK_A_POST_ANIM_NAME);

    private void State_PostGroundPunch_Update()
    {
        if (CheckFreezeAndHurt() || !HasPlayedThrough())
            return;
        // The jumps are skipped when the target has died; a missing target does not count as dead
        // here.
        SwitchState(TargetDead ? Idle : Evade);
    }

    private void State_PostGroundPunch_End() => FinishAnimation();

    private void StartThunderGroup() => _thunderGroups.Add(_bossInstance.StartCoroutine(GenerateBombGroup()));

    private IEnumerator GenerateBombGroup()
    {
        var thunder = A.GroundPunchAttackParam.ThunderParam;
        // The wait comes before each spawn. With AttackCount 3 and AttackInterval 1, zones fall
        // about 1, 2 and 3 seconds after the start, each where the target stands at that moment.
        for (var count = 0; count < thunder.AttackCount; count++)
        {
            if (_lockOnTarget is null)
                break;
            yield return new WaitForSeconds(thunder.AttackInterval);
            // The target is read again because it may have been lost during the wait.
            if (_lockOnTarget is not { } target)
                break;
            Spawn(thunder.DamageZoneType, ActorType.DamageZone, target.Transform.Position, Quaternion.Identity, HurtValue(thunder.HurtValue), 0f, parented: false);
            PlaySound(AudioClipType.BossHuoWang_Thunder);
        }
        // Reached after the last zone and also after a break, so losing the target still releases
        // the Evade loop.
        _finishSpawnBombGroup = true;
    }

    private void State_Evade_Begin()
    {
        var evade = A.EvadeParam;
        if (_lockOnTarget is { } target && Move is { } move)
        {
            // The boss's own position is the fallback: if no point is found on the navigation mesh
            // between the two distances of EvadeRange, it jumps on the spot.
            var destination = _bossInstance.Transform.Position;
            var point = Vector3.Zero;
            if (RandomTool.RandomPointOnNavMesh(target.Transform.Position, evade.EvadeRange.X, evade.EvadeRange.Y, _bossInstance.NavMeshAgent?.AreaMask ?? -1, ref point))
                destination = point;
            move.ChangeMoveStrategy(MoveStrategyType.FreeMoveTo);
            move.Begin(MoveDataFactory.CreateFreeMoveToData(_moveData, destination, evade.EvadeDuration, A.AttackParam.TurnSpeed, evade.MoveCurve, evade.UpOffsetCurve));
        }
        // The circle is spawned by each pass through Evade, so a punch followed by four jumps
        // leaves four of them, each living for its own AliveTime.
        if (_bossInstance.CurrentStage is BossStage.Two or BossStage.Three)
        {
            var circle = A.CurrentCircleParam;
            Spawn(ObjectType.Bullet_Boss_02_CurrentCircle, ActorType.Bullet, _bossInstance.GetLogicPosition(), Quaternion.Identity, HurtValue(circle.HurtValue), circle.AliveTime, parented: true);
        }
        PlayAnimation("Evade");
        _delayOperationHandler = Schedule(evade.EffectDelay, _landingEffect ??= () => Effect(A.EffectParam.LandingEffect));
        PlaySound(AudioClipType.BossHouWang_Jump);
    }

    private void State_Evade_Update()
    {
        if (CheckFreezeAndHurt() || !IsMoveFinished())
            return;
        // Checked only when a jump has finished, so thunder that ends in mid-air lets the boss
        // land first. The true argument goes with switching to the state already running, which
        // begins a new jump to a newly drawn point.
        if (_finishSpawnBombGroup)
            SwitchState(EvadeRest);
        else
            SwitchState(Evade, true);
    }

    private void State_Evade_End()
    {
        // Cancels the landing effect if the jump is left before EffectDelay has passed.
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        FinishAnimation();
        EndMove();
    }

    private void State_EvadeRest_Begin()
    {
        PlayAnimation("Tired");
        PlaySound(AudioClipType.BossHouWang_EvadeRest);
    }

    private void State_EvadeRest_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        // The rest is timed by EvadeRestDuration and not by the length of the animation.
        if (StateElapsedTime > A.EvadeParam.EvadeRestDuration)
            ChaseOrIdle();
    }

    private void State_EvadeRest_End() => FinishAnimation();

    // ---- the cross attack ---------------------------------------------------------------------------------------

    private void State_JumpToCenter_Begin()
    {
        PlayAnimation("Jump");
        var jump = A.JumpToCenterParam;
        if (Move is { } move)
        {
            move.ChangeMoveStrategy(MoveStrategyType.FreeMoveTo);
            // The move heads for ArenaCentre rather than the target, so this jump works without
            // one.
            move.Begin(MoveDataFactory.CreateFreeMoveToData(_moveData, ArenaCentre, jump.Duration, A.AttackParam.TurnSpeed, jump.MoveCurve, jump.UpOffsetCurve));
        }
    }

    /// <summary>
    /// The arena's centre: the authored <c>PlayGroundCenterPos</c> where it lies on the navigation mesh, else (a level
    /// not built round that point) the boss's birth position.
    /// </summary>
    public Vector3 ArenaCentre
    {
        get
        {
            var centre = A.JumpToCenterParam.PlayGroundCenterPos;
            var mask = _bossInstance.NavMeshAgent?.AreaMask ?? -1;
            // The mesh is searched within 1 unit of the authored point. The sampled position is
            // discarded: a hit only proves that the authored point is usable, and that point
            // itself is returned.
            return Ferrowind.Engine.Navigation.NavMesh.SamplePosition(centre, out _, 1f, mask) ? centre : _bornPosition;
        }
    }

    private void State_JumpToCenter_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (IsMoveFinished())
            SwitchState(PreCrossAttack);
    }

    private void State_JumpToCenter_End()
    {
        FinishAnimation();
        EndMove();
    }

    private void State_PreCrossAttack_Begin()
    {
        PlayAnimation(BossCommonAnimation.ATTACK_B_PRE_ANIM_NAME);
        if (_lockOnTarget is { } target)
            TurnTowards(target.Transform.Position, A.AttackParam.TurnSpeed);
        PlaySound(AudioClipType.BossHuoWang_Roar);
    }

    private void State_PreCrossAttack_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (HasPlayedThrough())
            SwitchState(CrossAttackWarning);
    }

    private void State_PreCrossAttack_End()
    {
        FinishAnimation();
        EndMove();
    }

    private void State_CrossAttackWarning_Begin()
    {
        PlayAnimation(BossCommonAnimation.ATTACK_B_ANIM_NAME);
        // The rotation is set in one step, unlike the gradual turn of PreCrossAttack, and before
        // the effect starts, so that the warning is drawn along the direction the boss now faces.
        if (_lockOnTarget is not null)
            _bossInstance.Transform.Rotation = CalculateAttackRotation();
        var t = _bossInstance.Transform;
        if (A.EffectParam.CrossAttackWarningEffect != EffectType.Invalid)
            _crossAttackWarningEffectId = EffectPlayer.Instance?.StartEffect(A.EffectParam.CrossAttackWarningEffect, t.Position, t.Rotation) ?? 0u;
    }

    private void State_CrossAttackWarning_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (StateElapsedTime >= A.CrossAttackParam.WarningDuration)
            SwitchState(CrossAttack);
    }

    private void State_CrossAttackWarning_End()
    {
        StopWarning();
        FinishAnimation();
    }

    private void StopWarning()
    {
        // Clearing the id makes a second call harmless; both the end of the warning and the start
        // of dying call this.
        if (_crossAttackWarningEffectId != 0)
            EffectPlayer.Instance?.StopEffect(_crossAttackWarningEffectId);
        _crossAttackWarningEffectId = 0;
    }

    private void State_CrossAttack_Begin()
    {
        var cross = A.CrossAttackParam;
        // An even roll picks the direction: a SpinSpeed of 90 gives 90 or -90.
        var speed = RandomTool.NormalRandom(0.5f) ? cross.SpinSpeed : -cross.SpinSpeed;
        var t = _bossInstance.Transform;
        if (Move is { } move)
        {
            move.ChangeMoveStrategy(MoveStrategyType.Rotation);
            move.Begin(MoveDataFactory.CreateSpinMoveData(_moveData, t.Position, speed, cross.Duration));
        }
        if (_bossInstance.IsLocal)
        {
            // The zone is parented, so it belongs to the spinning boss, and its life equals the
            // spin's Duration, so the two run out together.
            Spawn(cross.DamageZoneType, ActorType.DamageZone, t.Position, t.Rotation, HurtValue(cross.HurtValue), cross.Duration, parented: true);
            PlaySound(AudioClipType.BossHuoWang_ElecticAttack);
        }
        // Thunder joins the spin only once _enterStageThreeFirstTime is false. The group is not
        // tied to this state and may outlast the spin.
        if (!_enterStageThreeFirstTime && _bossInstance.IsLocal)
            StartThunderGroup();
    }

    private void State_CrossAttack_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (IsMoveFinished())
            SwitchState(PostCrossAttack);
    }

    /// <summary>
    /// This state plays no animation of its own, so only the move has to be closed.
    /// </summary>
    private void State_CrossAttack_End() => EndMove();

    private void State_PostCrossAttack_Begin() => PlayAnimation(BossCommonAnimation.ATTACK_B_POST_ANIM_NAME);

    private void State_PostCrossAttack_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (HasPlayedThrough())
            ChaseOrIdle();
    }

    private void State_PostCrossAttack_End() => FinishAnimation();

    // ---- dying --------------------------------------------------------------------------------------------------

    private void Override_State_Dying_Begin()
    {
        State_Dying_Begin();
        // Dying can begin while a warning is showing, and its effect is stopped here by id.
        StopWarning();
        PlaySound(AudioClipType.BossHuoWang_Died);
    }
}
