using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.App.Spawning;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Items;
using Ferrowind.Game.Ui.Audio;
using R3;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>
/// What a ghost does from frame to frame: appears, idles near its owner, follows it, chases and strikes the nearest
/// monster it can see, wanders blindly through the monsters, explodes when detonated, and vanishes. Every live
/// state first checks for a detonation, then for the end of the ghost's lifetime. The elemental kinds differ only
/// in the zone their explosion leaves (<see cref="GenerateBoomb"/>).
/// </summary>
public class GhostStateMachine : StateMachine
{
    public enum StateType
    {
        Born = 1,
        Idle = 2,
        Follow = 3,
        Chase = 4,
        Attack = 5,
        Finish = 6,
        BlindChase = 7,
        Dead = 8,
        Boom = 9,
    }

    /// <summary>A monster without a navigation agent counts as this wide.</summary>
    public const float DefaultTargetRadius = 0.5f;

    /// <summary>The outer edge of the ring of follow points around the owner.</summary>
    public const float FollowRingWidth = 0.1f;

    public State Born = new();
    public State Idle = new();
    public State Follow = new();
    public State Chase = new();
    public State Attack = new();
    public State Finish = new();
    public State BlindChase = new();
    public State Dead = new();
    public State Boom = new();

    protected Ghost _ghostInstance = null!;
    protected uint _flyEffectId;
    protected readonly MoveData _moveData = new();
    private ActorEntity? _lockOnTarget;
    protected IDisposable? _delayEffectOperationHandler;
    protected IDisposable? _delayAttackOperationHandler;
    protected float _currentAliveTime;
    protected float _currentAttackInterval;
    protected bool _sadOnce;
    private float _deltaTime;
    private Vector3 _lastPosition;

    public Ghost Ghost => _ghostInstance;

    /// <summary>The monster the ghost is after; a destroyed one reads as none.</summary>
    public ActorEntity? LockOnTarget
    {
        get => _lockOnTarget is { IsDestroyed: false } target ? target : null;
        protected set => _lockOnTarget = value;
    }

    /// <summary>Lifetime used so far, in seconds.</summary>
    public float CurrentAliveTime => _currentAliveTime;

    /// <summary>Set once the owner's death has saddened the ghost.</summary>
    public bool IsSad => _sadOnce;

    /// <summary>Seconds since the last attack began.</summary>
    public float CurrentAttackInterval => _currentAttackInterval;

    protected GhostAttribute Attribute => _ghostInstance.Attribute;

    protected IMoveController? Move => _ghostInstance.MoveController;

    protected ActorEntity? Owner => _ghostInstance.OwnerActor is { IsDestroyed: false } owner ? owner : null;

    public virtual void Init(Ghost ghost, StateType entryState)
    {
        _ghostInstance = ghost;
        _lastPosition = ghost.Transform.Position;
        InitStates(entryState);
        SwitchToEntryState();
    }

    public override void UpdateState(float deltaTime)
    {
        _deltaTime = deltaTime;
        if (!_ghostInstance.IsDestroyed)
            _lastPosition = _ghostInstance.GetLogicPosition(false);
        base.UpdateState(deltaTime);
    }

    // ---- decisions ----------------------------------------------------------------------------------------------

    protected bool IsReadyToExplosion => Attribute.BoombParam.AllowExplosion && _ghostInstance.IsReadyToExplosion;

    /// <summary>Counts the frame against the lifetime; true once the lifetime is used up.</summary>
    protected bool RunOutAliveTime()
    {
        _currentAliveTime += _deltaTime;
        return _currentAliveTime >= _ghostInstance.AliveTime;
    }

    /// <summary>The attack interval has passed and the target stands within the attack's start range on the ground.</summary>
    public virtual bool CanLaunchAttack(ActorEntity target) =>
        _currentAttackInterval >= Attribute.AttackParam.AttackInterval
        && SearchTool.IsInRange2D(target.Transform.Position, _ghostInstance.Transform.Position, Attribute.AttackParam.StartAttackRange);

    /// <summary>Heads for the near edge of the target unless the ghost already stands there.</summary>
    protected bool SetChaseDestination(ActorEntity target)
    {
        var v = _ghostInstance.Transform.Position - target.Transform.Position;
        var radius = target.NavMeshAgent?.Radius ?? DefaultTargetRadius;
        var length = v.Length();
        if (length <= radius + Attribute.Movement.StoppingDistance || Move is not { } move)
            return false;
        move.SetMoveDestination(target.Transform.Position + v / length * radius);
        return true;
    }

    /// <summary>A point of the mesh on the ring just outside the follow range around the owner.</summary>
    protected bool GetValidFollowPoint(Vector3 ownerPosition, out Vector3 point)
    {
        point = ownerPosition;
        var range = GhostAttribute.FollowOwnerRange;
        return RandomTool.RandomPointOnNavMesh(ownerPosition, range, range + FollowRingWidth, AreaMask, ref point);
    }

    /// <summary>A random point of the mesh near the target (near the ghost without one) becomes the destination.</summary>
    protected bool SetBlindChaseDestination(ActorEntity? target)
    {
        var centre = target?.Transform.Position ?? _ghostInstance.Transform.Position;
        var point = centre;
        if (!RandomTool.RandomPointOnNavMesh(centre, Attribute.AIParam.BlindRange, AreaMask, ref point) || Move is not { } move)
            return false;
        move.SetMoveDestination(point);
        return true;
    }

    private int AreaMask => _ghostInstance.NavMeshAgent?.AreaMask ?? Engine.Navigation.NavMesh.AllAreas;

    /// <summary>The owner's death saddens the ghost once in its life.</summary>
    protected void SadProcess()
    {
        if (_sadOnce)
            return;
        _sadOnce = true;
        AudioPlayer.Instance?.Play(AudioClipType.Ghost_Pet_Sad, _ghostInstance.AudioSource);
    }

    /// <summary>The nearest living monster within the search range, when the ghost can see it.</summary>
    protected ActorEntity? SearchVisibleMonster()
    {
        var monster = SearchTool.SearchClosestEnemy(_ghostInstance, Attribute.AIParam.SearchRange);
        return monster is not null && MathTool.CheckLineOfSight(_ghostInstance, monster) ? monster : null;
    }

    private bool InOwnersRange(ActorEntity target)
    {
        var centre = Owner?.Transform.Position ?? _ghostInstance.Transform.Position;
        return SearchTool.IsInRange2D(centre, target.Transform.Position, Attribute.AIParam.SearchRange);
    }

    // The owner's death saddens the ghost, which goes back to it.
    private bool FollowDeadOwner()
    {
        if (Owner is not { ActorStatus: ActorStatus.Dead })
            return false;
        SadProcess();
        SwitchState(Follow);
        return true;
    }

    // A monster in reach once the interval has passed is attacked at once.
    private bool AttackIfInReach(ActorEntity monster)
    {
        if (!CanLaunchAttack(monster))
            return false;
        LockOnTarget = monster;
        SwitchState(Attack);
        return true;
    }

    protected bool AnimationDone => _ghostInstance.AnimatorController is { } animator && animator.GetCurrentAnimationTime(0) >= 1f;

    // Detonation first, then the lifetime.
    private bool ExitChecks()
    {
        if (IsReadyToExplosion)
        {
            SwitchState(Boom);
            return true;
        }
        if (RunOutAliveTime())
        {
            SwitchState(Dead);
            return true;
        }
        return false;
    }

    // Counts the attack interval, then tells whether this side decides.
    private bool TickLocal()
    {
        _currentAttackInterval += _deltaTime;
        return _ghostInstance.IsLocal;
    }

    private void Play(string state) => _ghostInstance.AnimatorController?.PlayAnimation(state, null);

    private void FinishAnimation() => _ghostInstance.AnimatorController?.FinishPlayAnimation();

    private void BeginNavMove(Vector3 destination)
    {
        if (Move is not { } move)
            return;
        if (!float.IsFinite(destination.X))
            destination = _ghostInstance.Transform.Position;
        move.ChangeMoveStrategy(MoveStrategyType.NavMove);
        move.Begin(MoveDataFactory.CreateNavMoveData(_moveData, destination, Attribute.Movement.WalkSpeed, Attribute.Movement.WalkTurnSpeed));
    }

    private void EndMove()
    {
        if (Move is not { } move)
            return;
        move.DynamicHandleNewDestination = false;
        move.End();
    }

    /// <summary>Fills the pending attack from the ghost's hurt values and element.</summary>
    protected AttackData ArmAttack()
    {
        var pending = _ghostInstance.AttackHandler?.PendingAttackData ?? new AttackData();
        pending.Reset();
        pending.HurtValue = _ghostInstance.HurtValue;
        pending.HurtDelay = _ghostInstance.HurtDelay;
        pending.AngleRange = Attribute.AttackParam.AttackAngle;
        pending.UniqueId = AttackUniqueIdGenerator.Gen();
        pending.AttackBuff = new AttackBuff { ElementType = (byte)Attribute.AIParam.GhostElementType };
        return pending;
    }

    private void SwitchAttackVolume(bool on) => _ghostInstance.CollisionController?.EnableCollision(Attribute.AttackParam.AttackCollisionName, on);

    private void StartAttackEffect()
    {
        if (_ghostInstance.IsDestroyed)
            return;
        EffectPlayer.Instance?.StartEffect(_ghostInstance.View.EffectParam.AttackEffectType, _ghostInstance.Transform.Position, _ghostInstance.Transform.Rotation);
    }

    protected void TurnToTarget()
    {
        if (!_ghostInstance.IsLocal || LockOnTarget is not { } target || Move is not { } move)
            return;
        move.ChangeMoveStrategy(MoveStrategyType.Rotation);
        move.Begin(MoveDataFactory.CreateRotationMoveData(_moveData, target.Transform.Position, Attribute.Movement.WalkTurnSpeed));
    }

    /// <summary>Starts the attack's effect after its cast delay and runs <paramref name="land"/> after its logic delay.</summary>
    protected void ScheduleAttack(Action land)
    {
        _delayEffectOperationHandler?.Dispose();
        _delayAttackOperationHandler?.Dispose();
        _delayEffectOperationHandler = Observable.Timer(TimeSpan.FromSeconds(Attribute.AttackParam.CastEffectDelay))
            .Subscribe(this, static (_, machine) => machine.StartAttackEffect());
        _delayAttackOperationHandler = Observable.Timer(TimeSpan.FromSeconds(Attribute.AttackParam.AttackLogicDelay))
            .Subscribe(land, static (_, a) => a());
    }

    private void LandAttack()
    {
        if (_ghostInstance.IsDestroyed)
            return;
        ArmAttack();
        SwitchAttackVolume(true);
        AudioPlayer.Instance?.Play(_ghostInstance.View.AudioParam.AttackSound, _ghostInstance.AudioSource);
    }

    private void CancelAttackTimers()
    {
        _delayEffectOperationHandler?.Dispose();
        _delayEffectOperationHandler = null;
        _delayAttackOperationHandler?.Dispose();
        _delayAttackOperationHandler = null;
    }

    // ---- states -------------------------------------------------------------------------------------------------

    protected void State_Born_Begin() => Play("Born");

    protected void State_Born_Update()
    {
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
        if (!TickLocal() || ExitChecks())
            return;
        if (Attribute.AIParam.Blind)
        {
            SwitchState(BlindChase);
            return;
        }
        if (SearchVisibleMonster() is { } monster)
        {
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
        ScheduleAttack(LandAttack);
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
        if (Move is { } move)
            move.ChangeMoveStrategy(move.DefaultMoveStrategy);
        FinishAnimation();
    }

    protected void State_BlindChase_Begin()
    {
        Play("Run");
        if (_ghostInstance.IsLocal)
            SetBlindChaseDestination(SearchTool.SearchClosestEnemy(_ghostInstance, Attribute.AIParam.SearchRange));
        BeginNavMove(Move?.MoveDestination ?? _ghostInstance.Transform.Position);
        if (Move is { } move)
            move.DynamicHandleNewDestination = true;
        ArmAttack().ValidDuration = Attribute.AttackParam.AttackInterval;
        SwitchAttackVolume(true);
    }

    protected void State_BlindChase_Update()
    {
        _currentAttackInterval += _deltaTime;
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
        if (_ghostInstance.IsLocal)
            _ghostInstance.Despawn();
    }

    // ---- explosion ----------------------------------------------------------------------------------------------

    /// <summary>The kind's explosion; a plain ghost leaves nothing.</summary>
    public virtual void GenerateBoomb(ZhaoLingBaYaoData? data)
    {
    }

    /// <summary>
    /// Requests the explosion's damage zone where the ghost stands (where it last stood once it is gone), owned by
    /// the ghost or by its owner, with the data's hurt and the kind's effect; without data, hurt 0 and no effect.
    /// </summary>
    protected void RequestBoombZone(bool ownedByOwner, ZhaoLingBaYaoData? data, Action<AttackBuff, ZhaoLingBaYaoData> effect)
    {
        var gone = _ghostInstance.IsDestroyed;
        var owner = ownedByOwner || gone || _ghostInstance.Entity is null ? _ghostInstance.OwnerActor : _ghostInstance;
        if (owner is { IsDestroyed: true })
            owner = null;
        var request = new SpawnActorData
        {
            ObjectType = Attribute.BoombParam.ObjectType,
            ActorType = ActorType.DamageZone,
            OwnerEntity = owner?.Entity,
            OwnerActorType = owner?.ActorType ?? ActorType.Invalid,
            Position = gone ? _lastPosition : _ghostInstance.GetLogicPosition(false),
            Rotation = Quaternion.Identity,
        };
        if (data is not null)
        {
            request.HurtValue = data.BaseHurtValue;
            var buff = new AttackBuff();
            effect(buff, data);
            request.AttackBuff = buff;
        }
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
    }
}

public class ThunderGhostStateMachine : GhostStateMachine
{
    public override void GenerateBoomb(ZhaoLingBaYaoData? data) =>
        RequestBoombZone(false, data, static (buff, d) => buff.StunDuration = d.ThunderDuration);
}

public class IceGhostStateMachine : GhostStateMachine
{
    public override void GenerateBoomb(ZhaoLingBaYaoData? data) =>
        RequestBoombZone(false, data, static (buff, d) => buff.FreezeDuration = d.IceDuration);
}

public class EarthGhostStateMachine : GhostStateMachine
{
    public override void GenerateBoomb(ZhaoLingBaYaoData? data) =>
        RequestBoombZone(false, data, static (buff, d) =>
        {
            buff.SlowDownDuration = d.EarthDuration;
            buff.SlowDownRatio = d.EarthSlowRatio;
        });
}

public class FireGhostStateMachine : GhostStateMachine
{
    public override void GenerateBoomb(ZhaoLingBaYaoData? data) =>
        RequestBoombZone(true, data, static (buff, d) =>
        {
            buff.BurnDuration = d.FireDuration;
            buff.BurnDamage = Tool.HurtValueToInt(d.FireHurtRatio * d.CurrentHurtValue);
            buff.BurnRatio = 1f;
        });
}

public class WindGhostStateMachine : GhostStateMachine
{
    public override void GenerateBoomb(ZhaoLingBaYaoData? data) =>
        RequestBoombZone(false, data, static (buff, d) =>
        {
            buff.IsBeatBack = true;
            buff.BeatBackFactor = d.WindBeatBackFactor;
        });
}

/// <summary>The thunder bird's machine: its attack fires a thunder bullet at the target instead of a volume.</summary>
public class LeiNiaoStateMachine : GhostStateMachine
{
    public override void Init(Ghost ghost, StateType entryState)
    {
        base.Init(ghost, entryState);
        ReplaceOldAction(Attack, Override_State_Attack_Begin, EStateType.Begin);
    }

    protected void Override_State_Attack_Begin()
    {
        _ghostInstance.AnimatorController?.PlayAnimation("Attack", null);
        if (LockOnTarget is null)
            return;
        TurnToTarget();
        ScheduleAttack(FireBullet);
        _currentAttackInterval = 0f;
    }

    private void FireBullet()
    {
        if (_ghostInstance.IsDestroyed || LockOnTarget is not { } target || _ghostInstance is not LeiNiao bird)
            return;
        var from = bird.MountPointCollector?.GetTransform(MountPointType.Head)?.Position ?? bird.GetLogicPosition(true);
        var to = target.MountPointCollector?.GetTransform(MountPointType.BodyCenter)?.Position ?? target.GetLogicPosition(true);
        var distance = Vector3.Distance(from, to);
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = ObjectType.Bullet_Thunder,
            ActorType = ActorType.Bullet,
            OwnerEntity = bird.Entity,
            OwnerActorType = ActorType.Ghost,
            ParentEntity = target.Entity,
            ParentActorType = target.ActorType,
            Position = from,
            Rotation = distance > 1e-4f ? Quaternions.LookRotation((to - from) / distance) : Quaternion.Identity,
            Scale = distance,
            AttackScale = distance,
            HurtValue = bird.HurtValue,
            AttackBuff = bird.AttackBuff,
        });
        AudioPlayer.Instance?.Play(bird.View.AudioParam.AttackSound, bird.AudioSource);
    }
}
