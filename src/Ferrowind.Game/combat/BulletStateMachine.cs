using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Combat;

/// <summary>
/// Flies one projectile: straight shots that stop at obstacles and may rebound, arcs onto the hero, orbits, spinning
/// boomerangs, shots that hop from enemy to enemy, automatic and locked homing, and growing shots. The projectile's
/// controller picks the entry state.
/// </summary>
public partial class BulletStateMachine : StateMachine, IStateSwitch<BulletStateMachine.StateType>, ISlotted
{
    public const string OBSTACLE_LAYER_NAME = "Obstacle";
    public const float OBSTACLE_RAY_CHECK_DISTANCE = 50f;
    public const int DEFAULT_MAX_REBOUND_COUNT = 1;

    /// <summary>Share of the damage each rebound takes off.</summary>
    public const float ReboundDamageCut = 0.3f;

    /// <summary>Share of the damage each finished hop takes off.</summary>
    public const float BounceDamageCut = 0.5f;

    public enum StateType
    {
        Fly = 1,
        FlyRebound = 2,
        FlyParabola = 3,
        Orbit = 4,
        Spin = 5,
        StartBounce = 6,
        SearchTarget = 7,
        AutoSearchTarget = 8,
        LockTarget = 9,
        TrackTarget = 10,
        FlyToTarget = 11,
        Finish = 12,
        TrackTargetWithSpeed = 13,
        Chain = 14,
        Scale = 15,
    }

    private static int _obstacleMask = -1;

    protected Bullet _bulletInstance = null!;
    protected readonly MoveData _moveData = new();
    protected bool _isReachObstcle;
    protected uint _flyEffectId;
    protected ActorEntity? _lockOnTarget;
    protected int _curBounceCount;
    protected readonly List<ActorEntity> _bounceEnemyList = new();
    protected float _currentAliveTime;
    protected Vector3 _reboundDir;
    private int _watchSlot = -1;
    private bool _statesBound;
    private bool _parked;

    public readonly State Fly;
    public readonly State FlyRebound;
    public readonly State FlyParabola;
    public readonly State Orbit;
    public readonly State Spin;
    public readonly State StartBounce;
    public readonly State SearchTarget;
    public readonly State AutoSearchTarget;
    public readonly State LockTarget;
    public readonly State TrackTarget;
    public readonly State FlyToTarget;
    public readonly State Finish;
    public readonly State TrackTargetWithSpeed;
    public readonly State Scale;

    public BulletStateMachine()
    {
        Fly = new SwitchedState<StateType>(this, StateType.Fly);
        FlyRebound = new SwitchedState<StateType>(this, StateType.FlyRebound);
        FlyParabola = new SwitchedState<StateType>(this, StateType.FlyParabola);
        Orbit = new SwitchedState<StateType>(this, StateType.Orbit);
        Spin = new SwitchedState<StateType>(this, StateType.Spin);
        StartBounce = new SwitchedState<StateType>(this, StateType.StartBounce);
        SearchTarget = new SwitchedState<StateType>(this, StateType.SearchTarget);
        AutoSearchTarget = new SwitchedState<StateType>(this, StateType.AutoSearchTarget);
        LockTarget = new SwitchedState<StateType>(this, StateType.LockTarget);
        TrackTarget = new SwitchedState<StateType>(this, StateType.TrackTarget);
        FlyToTarget = new SwitchedState<StateType>(this, StateType.FlyToTarget);
        Finish = new SwitchedState<StateType>(this, StateType.Finish);
        TrackTargetWithSpeed = new SwitchedState<StateType>(this, StateType.TrackTargetWithSpeed);
        Scale = new SwitchedState<StateType>(this, StateType.Scale);
    }

    private static int ObstacleMask => _obstacleMask >= 0 ? _obstacleMask : _obstacleMask = LayerMask.GetMask(OBSTACLE_LAYER_NAME);

    public ActorEntity? LockOnTarget => _lockOnTarget;

    public int CurrentBounceCount => _curBounceCount;

    /// <summary>The trail's effect id; 0 while none was started.</summary>
    public uint FlyEffectId => _flyEffectId;

    protected BulletAttribute Attribute => _bulletInstance.Attribute;

    protected IMoveController? Move => _bulletInstance.MoveController;

    protected bool IsLocal => _bulletInstance.IsLocal;

    /// <summary>
    /// Flies <paramref name="bullet"/> from <paramref name="entryState"/>, whose begin runs now. A machine handed back
    /// by a projectile that has gone (<see cref="BulletMachinePool"/>) starts afresh with its states bound already.
    /// </summary>
    public virtual void Init(Bullet bullet, StateType entryState)
    {
        if (_bulletInstance is not null || _parked)
            OnReuse();
        _parked = false;
        _bulletInstance = bullet;
        if (_statesBound)
        {
            SetEntryStateId((int)entryState);
        }
        else
        {
            InitStates(entryState);
            _statesBound = true;
        }
        SwitchState((int)entryState);
        HeroLeaveWatch.Join(this);
    }

    /// <summary>Where the loop's <see cref="HeroLeaveWatch"/> lists this machine.</summary>
    int ISlotted.Slot { get => _watchSlot; set => _watchSlot = value; }

    /// <summary>
    /// While the machine waits in the pool it holds no actor: its projectile and the actors of its flight go with
    /// their level. What it counted stays readable until it flies again.
    /// </summary>
    public void Park()
    {
        _bulletInstance = null!;
        _parked = true;
        ForgetActors();
    }

    /// <summary>Lets go of the actors of the last flight; a kind with lists of its own empties them too.</summary>
    protected virtual void ForgetActors()
    {
        _lockOnTarget = null;
        _bounceEnemyList.Clear();
    }

    /// <summary>Forgets the last flight before the machine flies another projectile.</summary>
    protected virtual void OnReuse()
    {
        _isReachObstcle = false;
        _flyEffectId = 0;
        _lockOnTarget = null;
        _curBounceCount = 0;
        _bounceEnemyList.Clear();
        _currentAliveTime = 0f;
        _reboundDir = Vector3.Zero;
        _moveData.Reset();
    }

    // The states run the machine's own actions for their kind (unless an action was put in their place), so a new
    // machine binds its states without making a delegate per action.
    void IStateSwitch<StateType>.OnStateBegin(StateType type) => OnStateBegin(type);

    void IStateSwitch<StateType>.OnStateUpdate(StateType type) => OnStateUpdate(type);

    void IStateSwitch<StateType>.OnStateEnd(StateType type) => OnStateEnd(type);

    /// <summary>How many states the machine binds (variants with states of their own add theirs).</summary>
    protected virtual int StateCount => 15;

    protected override bool BindStates()
    {
        var capacity = StateCount;
        AddState(Fly, nameof(Fly), (int)StateType.Fly, capacity);
        AddState(FlyRebound, nameof(FlyRebound), (int)StateType.FlyRebound);
        AddState(FlyParabola, nameof(FlyParabola), (int)StateType.FlyParabola);
        AddState(Orbit, nameof(Orbit), (int)StateType.Orbit);
        AddState(Spin, nameof(Spin), (int)StateType.Spin);
        AddState(StartBounce, nameof(StartBounce), (int)StateType.StartBounce);
        AddState(SearchTarget, nameof(SearchTarget), (int)StateType.SearchTarget);
        AddState(AutoSearchTarget, nameof(AutoSearchTarget), (int)StateType.AutoSearchTarget);
        AddState(LockTarget, nameof(LockTarget), (int)StateType.LockTarget);
        AddState(TrackTarget, nameof(TrackTarget), (int)StateType.TrackTarget);
        AddState(FlyToTarget, nameof(FlyToTarget), (int)StateType.FlyToTarget);
        AddState(Finish, nameof(Finish), (int)StateType.Finish);
        AddState(TrackTargetWithSpeed, nameof(TrackTargetWithSpeed), (int)StateType.TrackTargetWithSpeed);
        AddState(Scale, nameof(Scale), (int)StateType.Scale);
        return true;
    }

    protected virtual void OnStateBegin(StateType type)
    {
        switch (type)
        {
            case StateType.Fly: State_Fly_Begin(); break;
            case StateType.FlyRebound: State_FlyRebound_Begin(); break;
            case StateType.FlyParabola: State_FlyParabola_Begin(); break;
            case StateType.Orbit: State_Orbit_Begin(); break;
            case StateType.Spin: State_Spin_Begin(); break;
            case StateType.StartBounce: State_StartBounce_Begin(); break;
            case StateType.SearchTarget: State_SearchTarget_Begin(); break;
            case StateType.LockTarget: State_LockTarget_Begin(); break;
            case StateType.TrackTarget: State_TrackTarget_Begin(); break;
            case StateType.FlyToTarget: State_FlyToTarget_Begin(); break;
            case StateType.Finish: State_Finish_Begin(); break;
            case StateType.TrackTargetWithSpeed: State_TrackTargetWithSpeed_Begin(); break;
            case StateType.Scale: State_Scale_Begin(); break;
        }
    }

    protected virtual void OnStateUpdate(StateType type)
    {
        switch (type)
        {
            case StateType.Fly: State_Fly_Update(); break;
            case StateType.FlyRebound: State_FlyRebound_Update(); break;
            case StateType.FlyParabola: State_FlyParabola_Update(); break;
            case StateType.Orbit: State_Orbit_Update(); break;
            case StateType.Spin: State_Spin_Update(); break;
            case StateType.StartBounce: State_StartBounce_Update(); break;
            case StateType.SearchTarget: State_SearchTarget_Update(); break;
            case StateType.AutoSearchTarget: State_AutoSearchTarget_Update(); break;
            case StateType.LockTarget: State_LockTarget_Update(); break;
            case StateType.TrackTarget: State_TrackTarget_Update(); break;
            case StateType.FlyToTarget: State_FlyToTarget_Update(); break;
            case StateType.Finish: State_Finish_Update(); break;
            case StateType.TrackTargetWithSpeed: State_TrackTargetWithSpeed_Update(); break;
            case StateType.Scale: State_Scale_Update(); break;
        }
    }

    protected virtual void OnStateEnd(StateType type)
    {
        switch (type)
        {
            case StateType.Fly:
            case StateType.FlyRebound: State_Fly_End(); break;
            case StateType.FlyParabola: State_FlyParabola_End(); break;
            case StateType.Orbit: State_Orbit_End(); break;
            case StateType.Spin: State_Spin_End(); break;
            case StateType.AutoSearchTarget: EndMove(); break;
            case StateType.TrackTarget:
            case StateType.TrackTargetWithSpeed: State_Track_End(); break;
            case StateType.FlyToTarget: State_FlyToTarget_End(); break;
            case StateType.Scale: State_Scale_End(); break;
        }
    }

    public override void Clean()
    {
        base.Clean();
        HeroLeaveWatch.Leave(this);
        _bounceEnemyList.Clear();
        EffectPlayer.Instance?.StopEffect(_flyEffectId);
        _bulletInstance.PauseableEffectCollector?.Remove(EffectGroupType.Attack);
    }

    /// <summary>A hero left the game: a projectile that followed it follows the main hero instead.</summary>
    internal void OnHeroDestroy(HeroDestroyData data)
    {
        if (!IsLocal || _lockOnTarget is null)
            return;
        if (data.ActorId == _lockOnTarget.UniqueId)
            _lockOnTarget = WorldManager.Instance.HeroDirector?.GetMainHero();
    }

    /// <summary>The lifetime clock: advanced only when asked; true once the bullet's alive time is spent.</summary>
    public bool RunOutAliveTime()
    {
        _currentAliveTime += Time.DeltaTime;
        return _currentAliveTime >= _bulletInstance.AliveTime;
    }

    // ---- shared steps -----------------------------------------------------------------------------------------

    protected void FlyEffectOnce(bool withScale = false)
    {
        if (_flyEffectId == 0 && EffectPlayer.Instance is { } effects)
        {
            var transform = _bulletInstance.Transform;
            _flyEffectId = effects.StartEffect(_bulletInstance.View.FlyEffectType, transform, withScale ? transform.LocalScale : Vector3.One);
        }
        _bulletInstance.PauseableEffectCollector?.Record(EffectGroupType.Attack, _flyEffectId);
    }

    protected static Vector3 TargetCentre(ActorEntity target) => target.GetLogicPosition(true);

    private void Restore()
    {
        if (Move is { } move)
            move.ChangeMoveStrategy(move.DefaultMoveStrategy);
    }

    private void EndMove() => Move?.End();

    protected bool MoveFinished => Move?.IsFinish() ?? true;

    private void StopFollowing()
    {
        if (Move is { } move)
            move.DynamicHandleNewDestination = false;
    }

    private void FollowDestinations()
    {
        if (Move is { } move)
            move.DynamicHandleNewDestination = true;
    }

    private ActorEntity? NearestEnemy() =>
        SearchTool.SearchClosestEnemy(_bulletInstance.Transform.Position, 0f, Attribute.BounceParam.SearchRange, _bounceEnemyList);

    private bool InSight(ActorEntity target) => MathTool.CheckLineOfSight(_bulletInstance, target, 0.5f);

    private void FaceTarget(ActorEntity target)
    {
        var direction = target.Transform.Position - _bulletInstance.Transform.Position;
        if (direction.LengthSquared() > 1e-10f)
            _bulletInstance.Transform.Rotation = Quaternions.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    private void LoseHoming()
    {
        if (Move is { } move)
            move.DefaultMoveStrategy = MoveStrategyType.DirectionMove;
        Attribute.AutoSearchTarget = false;
    }

    /// <summary>The finish sound, left out when the flag asks so and the lifetime has run out.</summary>
    protected void PlayFinishSound()
    {
        var audio = Attribute.AudioParam;
        if (audio.FinishSoundDisableIfDisappear && RunOutAliveTime())
            return;
        _bulletInstance.PlaySound(audio.FinishSound);
    }

    /// <summary>Starts a straight flight along the bullet's facing, shortened at the first obstacle unless it passes through scenery.</summary>
    protected void FlyBeginCommon()
    {
        if (!IsLocal || Move is not { } move)
            return;
        var transform = _bulletInstance.Transform;
        var position = transform.Position;
        var forward = transform.Forward;
        var attribute = Attribute;
        var hitSomething = Physics.Raycast(position, forward, out var hit, OBSTACLE_RAY_CHECK_DISTANCE, ObstacleMask);
        if (!hitSomething && !attribute.AllowPenetrateEnvironment)
        {
            move.Begin(MoveDataFactory.CreateLinearMoveData(_moveData, position, forward, attribute.MoveDuration, attribute.MoveDistance, attribute.MoveCurve, false, false, false));
            return;
        }
        var distance = hitSomething ? hit.Distance : float.PositiveInfinity;
        var length = attribute.AllowPenetrateEnvironment && !attribute.ReBound ? attribute.MoveDistance : MathF.Min(distance, attribute.MoveDistance);
        move.Begin(MoveDataFactory.CreateLinearMoveData(_moveData, position, forward, length / attribute.Speed, length, attribute.MoveCurve, false, false, false));
        _isReachObstcle = distance < attribute.MoveDistance;
        if (_isReachObstcle && attribute.ReBound)
        {
            var normal = hit.Normal;
            var back = -forward;
            var theta = Vectors.Angle(normal, back);
            _reboundDir = Vector3.Transform(normal, Quaternions.AngleAxis(-theta, Vector3.UnitY));
            if (Vectors.Angle(_reboundDir, back) < 2f)
                _reboundDir = Vector3.Transform(normal, Quaternions.AngleAxis(theta, Vector3.UnitY));
        }
    }

    // ---- end --------------------------------------------------------------------------------------------------

    /// <summary>Nothing for most flights: the finish starts the dying, which stops the machine.</summary>
    protected virtual void State_Finish_Update()
    {
    }

    protected virtual void State_Finish_Begin() => EndFlight();

    /// <summary>Stops the trail, plays the finish sound and, when nothing was struck, the end effect; then the dying starts.</summary>
    protected void EndFlight()
    {
        EffectPlayer.Instance?.StopEffect(_flyEffectId);
        PlayFinishSound();
        if (_bulletInstance.HitTargetType == HitTargetType.None && EffectPlayer.Instance is { } effects)
        {
            var transform = _bulletInstance.Transform;
            effects.StartEffect(_isReachObstcle ? _bulletInstance.View.AttackedEffectType : _bulletInstance.View.VanishEffectType, transform.Position, transform.Rotation);
        }
        _bulletInstance.StartDie();
    }
}
