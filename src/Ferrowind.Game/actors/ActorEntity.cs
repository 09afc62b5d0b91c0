using System.Numerics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Actors;

/// <summary>
/// The scene component at the root of every actor's view (hero, monster, projectile, orb, pickup…). It is tied to
/// its Core and SceneObject entities when its view is linked, gets its move, collision and animator controllers then,
/// and its state machine in <see cref="Init"/>, which always follows <see cref="OnEntityCreate"/>. Until then every
/// operation tolerates the missing parts by skipping what needs them.
/// </summary>
public class ActorEntity : Behaviour, IEntityObject, ICollisionHandler
{
    protected StateMachine? _stateMachine;
    protected IMoveController? _moveCtrl;
    protected ICollisionController? _collisionCtrl;
    protected IAnimatorController? _animCtrl;
    protected NavMeshAgent? _navMeshAgent;
    protected AttackHandler? _attackHandler;
    protected DamageHandler? _damageHandler;
    protected ActorStatus _actorStatus = ActorStatus.Alive;
    protected ActorType _actorType = ActorType.Invalid;
    protected bool _isActorActive = true;
    protected bool _isLocal = true;
    protected bool _canBeHit = true;
    protected ActorEntity? _owner;
    protected PauseableEffectCollector? _pauseableEffectCollector;
    protected float _stateTimeExternal;
    protected float _prevStateTimeExternal = -1f;
    protected IStateSimulator? _stateSimulator;
    public Vector3? teleportPosition;
    protected uint _uniqueId;
    public CollisionCollector? _collisionCollector;
    public MountPointCollector? _mountPointCollector;
    // The looping buff effects on, by type; made with the first (most actors never have one).
    private Dictionary<EffectType, uint>? _activedEffect;

    /// <summary>Ghosts this actor owns; each ghost adds itself when made and removes itself when destroyed.</summary>
    public List<ActorEntity> Ghosts => _ghosts ??= new();

    // Made when first asked for: few actors own ghosts.
    private List<ActorEntity>? _ghosts;

    /// <summary>The actor a projectile is aimed at or was launched for.</summary>
    public ActorEntity? TargetDamage;

    private IDisposable? _hpSubscription;

    // The controllers its links gave it, kept with it: the link of a recycled view's next life takes them again,
    // whether the view keeps this actor or replaces it with a new one (TakeOverFrom).
    private KeptControllers _kept = new();

    private sealed class KeptControllers
    {
        public MoveController? Move;
        public CollisionController? Collision;
        public AnimatorController? Animator;
        // What the link hands over with them: read only while the link runs, so each link writes it again.
        public ActorCreateData? CreateData;
        public LocalStateSimulator? Simulator;
    }

    /// <summary>The linked Core entity; set on link, cleared on unlink.</summary>
    public CoreEntity? Entity { get; set; }

    /// <summary>The linked SceneObject entity; set on link, cleared on unlink.</summary>
    public SceneObjectEntity? SceneObjectEntity { get; set; }

    // Null while the actor has no bonuses (every actor but a hero): reading gives all-zero bonuses then.
    private EquipmentAttribute? _equipmentAttribute;
    private TalentAttribute? _talentAttribute;

    /// <summary>The owner's folded equipment bonuses; all zero when it has none.</summary>
    public EquipmentAttribute EquipmentAttribute
    {
        get => _equipmentAttribute ?? EquipmentAttribute.Default;
        protected set => _equipmentAttribute = value;
    }

    /// <summary>The owner's folded talent bonuses; all zero when it has none.</summary>
    public TalentAttribute TalentAttribute
    {
        get => _talentAttribute ?? TalentAttribute.Default;
        protected set => _talentAttribute = value;
    }

    /// <summary>Set when a dead monster starts dissolving; shadows skip such actors.</summary>
    public bool Dissolve { get; set; }

    public IMoveController? MoveController => _moveCtrl;

    public ICollisionController? CollisionController => _collisionCtrl;

    public IAnimatorController? AnimatorController => _animCtrl;

    public CollisionCollector? CollisionCollector => _collisionCollector;

    public NavMeshAgent? NavMeshAgent => _navMeshAgent;

    public AttackHandler? AttackHandler => _attackHandler;

    public DamageHandler? DamageHandler => _damageHandler;

    public MountPointCollector? MountPointCollector => _mountPointCollector;

    public IStateSimulator? StateSimulator => _stateSimulator;

    /// <summary>The behaviour machine the actor was given, or null before <see cref="Init"/>.</summary>
    public StateMachine? StateMachine => _stateMachine;

    public bool IsLocal => _isLocal;

    /// <summary>The actor's id; 0 until its entity is created.</summary>
    public uint UniqueId { get => _uniqueId; set => _uniqueId = value; }

    public bool IsActorActive => _isActorActive;

    public ActorType ActorType { get => _actorType; set => _actorType = value; }

    public ActorStatus ActorStatus { get => _actorStatus; set => _actorStatus = value; }

    public bool IsAlive => _actorStatus == ActorStatus.Alive;

    public ActorEntity? OwnerActor { get => _owner; set => _owner = value; }

    public bool CanBeHit { get => _canBeHit; set => _canBeHit = value; }

    public PauseableEffectCollector? PauseableEffectCollector { get => _pauseableEffectCollector; set => _pauseableEffectCollector = value; }

    // ---- life cycle -------------------------------------------------------------------------------------------

    /// <summary>
    /// Move, collision and animator controllers as new for a link: the ones this actor had in an earlier life (its
    /// view recycled), reset, or new ones the first time. An actor with neither colliders to drive nor an animator
    /// (<see cref="DrivesBody"/> false) gets a move controller only.
    /// </summary>
    internal (MoveController Move, CollisionController? Collision, AnimatorController? Animator) ControllersForLink()
    {
        var move = _kept.Move ??= new MoveController();
        move.Reset();
        if (!DrivesBody)
            return (move, null, null);
        var collision = _kept.Collision ??= new CollisionController();
        var animator = _kept.Animator ??= new AnimatorController();
        collision.Reset();
        animator.Reset();
        return (move, collision, animator);
    }

    /// <summary>
    /// The record a link hands this actor with its controllers and bonuses, as a new one with those values: the earlier
    /// links' record written again (no actor keeps it past <see cref="OnEntityCreate"/>), or a new one the first time.
    /// </summary>
    internal ActorCreateData CreateDataForLink(MoveController move, CollisionController? collision, AnimatorController? animator,
        EquipmentAttribute? equipment, TalentAttribute? talent)
    {
        var data = _kept.CreateData ??= new ActorCreateData();
        data.Set(true, move, collision, animator, equipment, talent);
        return data;
    }

    /// <summary>
    /// Whether the actor drives colliders or an animator through its controllers; false for one that only moves
    /// (loot made by the hundred), which then has no collision or animator controller.
    /// </summary>
    protected virtual bool DrivesBody => true;

    // A recycled actor keeps the controllers of its links for its next one (each link resets them).
    protected override bool ResetForReuse() => true;

    /// <summary>
    /// A recycled view's new actor (one that replaces the earlier life's, which stays gone to whoever held it) takes
    /// the controllers the earlier one kept for the view's next link; the earlier one is left with none, so that no
    /// holder of it reaches the new life's controllers through it.
    /// </summary>
    protected override void TakeOverFrom(Component replaced)
    {
        if (replaced is not ActorEntity earlier || earlier.GetType() != GetType())
            return;
        (_kept, earlier._kept) = (earlier._kept, _kept);
        earlier._moveCtrl = null;
        earlier._collisionCtrl = null;
        earlier._animCtrl = null;
        earlier._stateSimulator = null;
    }

    /// <summary>
    /// Whether nothing but this actor's entity and pending attack reads the attack record its spawn request carried,
    /// so that a record lent for the request goes back to the loop's spares when the entity goes.
    /// </summary>
    protected virtual bool HandsBackAttackBuff => false;

    /// <summary>Whether the actor never reads that record: a lent one then goes back as soon as the actor is linked.</summary>
    protected virtual bool ReadsNoAttackBuff => false;

    /// <summary>Subclasses set their type and fetch their parts when their object wakes, then call this last.</summary>
    protected virtual void OnPostAwake()
    {
        _navMeshAgent = GetComponent<NavMeshAgent>();
        _attackHandler = GetComponent<AttackHandler>();
        _damageHandler = GetComponent<DamageHandler>();
        if (_navMeshAgent is not null)
            _navMeshAgent.Enabled = true;
    }

    /// <summary>
    /// Takes the controllers and bonuses from the link, its unique id from the spawn request (or the counter), and
    /// follows replacements of the Core entity's hit points and maximum.
    /// </summary>
    public virtual void OnEntityCreate(ActorCreateData data)
    {
        _isLocal = data.IsLocal;
        _moveCtrl = data.MoveCtrl;
        _collisionCtrl = data.CollisionCtrl;
        _animCtrl = data.AnimCtrl;
        _equipmentAttribute = data.EquipmentAttribute;
        _talentAttribute = data.TalentAttribute;
        if (data.Entity is not null)
            Entity = data.Entity;
        var entity = Entity;
        if (ReadsNoAttackBuff && entity is not null)
            AttackBuffSpares.HandBackFrom(entity, _attackHandler);
        _uniqueId = data.UniqueId != 0 ? data.UniqueId
            : entity is { hasLogicSpawnActor: true } && entity.logicSpawnActor.UniqueId != 0 ? entity.logicSpawnActor.UniqueId
            : ActorTool.UniqueIdGenerator.Gen();
        _hpSubscription?.Dispose();
        _hpSubscription = null;
        if (entity is null || !FollowsHp(GetType()))
            return;
        _hpSubscription = new HpWatch(this, entity).AddTo(this);
    }

    // Only an actor that acts on its hit points follows them (a hero, monster, boss or guard): the others' handler
    // does nothing, so they leave the entity's event alone.
    private static bool FollowsHp(Type type) => HpFollowers.GetOrAdd(type, static t =>
        t.GetMethod(nameof(OnHpChanged), [typeof(int), typeof(int), typeof(int), typeof(HpChangedReasonFlag)])!.DeclaringType != typeof(ActorEntity));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> HpFollowers = new();

    /// <summary>
    /// Hands every replacement of the entity's hit points or maximum to the actor. A plain handler on the entity's
    /// event, since every component replacement of the entity (its state time at every tick) passes through it.
    /// </summary>
    private sealed class HpWatch : IDisposable
    {
        private readonly ActorEntity _actor;
        private CoreEntity? _entity;

        public HpWatch(ActorEntity actor, CoreEntity entity)
        {
            _actor = actor;
            _entity = entity;
            entity.OnComponentReplaced += Replaced;
        }

        private void Replaced(Ferrowind.Ecs.Entities.Entity entity, int index, Ferrowind.Ecs.IComponent previous, Ferrowind.Ecs.IComponent replacement)
        {
            if (index != CoreComponentsLookup.Hp && index != CoreComponentsLookup.MaxHp)
                return;
            // An entity that carries only one of the two reports the other as it stands on the actor's side: 0.
            var core = (CoreEntity)entity;
            try
            {
                _actor.OnHpChanged(core.hasHp ? core.hp.Value : 0, core.hasMaxHp ? core.maxHp.Value : 0, 0, HpChangedReasonFlag.NetworkSync);
            }
            catch (Exception ex)
            {
                // As a stream subscriber's failure: reported, and the replacement goes on.
                ObservableSystem.GetUnhandledExceptionHandler()(ex);
            }
        }

        public void Dispose()
        {
            if (_entity is null)
                return;
            _entity.OnComponentReplaced -= Replaced;
            _entity = null;
        }
    }

    /// <summary>Stores the machine and makes its state simulator; a null machine changes nothing.</summary>
    public virtual void Init(StateMachine? stateMachine)
    {
        if (stateMachine is null)
            return;
        _stateMachine = stateMachine;
        // A local simulator holds only its machine, so the actor's one serves each of its lives.
        _stateSimulator = _isLocal ? _kept.Simulator ??= new LocalStateSimulator() : new RemoteStateSimulator();
        _stateSimulator.Init(stateMachine);
    }

    /// <summary>Heroes, monsters, bosses and guards refresh their health from the values.</summary>
    public virtual void OnHpChanged(int hp, int maxHp, int changedValue, HpChangedReasonFlag reason)
    {
    }

    /// <summary>Leaves the machine in its empty state with no elapsed time when the Core entity goes.</summary>
    public virtual void OnEntityDestroy()
    {
        if (HandsBackAttackBuff && Entity is { } entity)
            AttackBuffSpares.HandBackFrom(entity, _attackHandler);
        _hpSubscription?.Dispose();
        _hpSubscription = null;
        _stateSimulator?.Clear();
        if (_stateMachine is not null)
        {
            _stateMachine.SwitchToEmptyState();
            _stateMachine.Clean();
        }
    }

    /// <summary>The transform's position; with <paramref name="center"/>, raised by half the agent's height.</summary>
    public virtual Vector3 GetLogicPosition(bool center = false)
    {
        var position = Transform.Position;
        if (center && _navMeshAgent is not null)
            position.Y += _navMeshAgent.Height * 0.5f;
        return position;
    }

    public virtual Vector3 GetLogicScale() => Vector3.One;

    public virtual void Active()
    {
        if (!_isActorActive)
            ActiveActor(true, true);
    }

    public virtual void Deactive()
    {
        if (_isActorActive)
            ActiveActor(false, false);
    }

    /// <summary>Hidden at once; the Core entity is marked so that the cleanup destroys it and, through it, the view.</summary>
    public virtual void Despawn()
    {
        _owner = null;
        GameObject.SetActive(false);
        if (Entity is { isEnabled: true } entity)
            entity.hasDestructMark = true;
    }

    /// <summary>Back to the entry state with the handlers reset, the move ended and no owner.</summary>
    public virtual void ResetLogic()
    {
        _stateSimulator?.Clear();
        _attackHandler?.ResetLogic();
        _damageHandler?.ResetLogic();
        _moveCtrl?.End();
        _stateMachine?.ResetLogic();
        _owner = null;
    }

    /// <summary>Switches the actor's logic and visibility; a hidden actor posts <c>EnemyHid</c>.</summary>
    public virtual void ActiveActor(bool logic, bool visual)
    {
        if (SceneObjectEntity is { isEnabled: true } twin)
            twin.isActivated = logic;
        _isActorActive = logic;
        if (!logic)
            _moveCtrl?.End();
        StopAnimationAndMovement(!logic);
        if (!visual)
            MessageCenter.Instance.PostMessage(LogicMessageType.EnemyHid, new ActorHidData { ActorType = _actorType, OwnerEntity = Entity });
    }

    /// <summary>Whether the actor takes the hit; the result is filled by the kinds that take damage.</summary>
    public virtual bool OnBeHit(AttackData attackData, out DamageResult? result)
    {
        result = null;
        return _canBeHit;
    }

    public virtual void OnHitSuccess(AttackData attackData, DamageResult? result)
    {
    }

    public virtual void OnHitFail(AttackData attackData)
    {
    }

    // ---- state from outside -----------------------------------------------------------------------------------

    public int State
    {
        get => GetCurrentStateId();
        set => ChangeState(value);
    }

    public int GetCurrentStateId() => _stateMachine?.GetCurStateId() ?? 0;

    public TimeSpan StateTime
    {
        get => TimeSpan.FromSeconds(_stateMachine?.StateElapsedTime ?? 0f);
        set => _stateTimeExternal = (float)value.TotalSeconds;
    }

    /// <summary>Applies a state id supplied from outside, re-entering the state when the external time went back.</summary>
    public void ChangeState(int stateId)
    {
        if (stateId >= 0 && _stateMachine is not null)
        {
            var enteredAnew = _stateTimeExternal < _prevStateTimeExternal;
            var doSwitch = false;
            if (_stateSimulator is null || !_stateSimulator.HasSimulation())
            {
                if (enteredAnew)
                {
                    _stateSimulator?.Clear();
                    doSwitch = true;
                }
                else
                {
                    doSwitch = stateId != GetCurrentStateId() && _stateSimulator?.IsJustFinishSimulation(stateId) != true;
                }
            }
            else
            {
                doSwitch = enteredAnew && _stateSimulator.CanInterruptSimulation(stateId);
            }
            if (doSwitch)
                _stateMachine.SwitchState(stateId, true);
        }
        _prevStateTimeExternal = _stateTimeExternal;
    }

    public void OnTeleport(Vector3 position)
    {
        _moveCtrl?.End();
        Transform.Position = position;
        _navMeshAgent?.Warp(position);
    }

    public void OnRelocate(Vector3 position)
    {
        _moveCtrl?.End();
        Transform.Position = position;
        teleportPosition = position;
    }

    /// <summary>Freezes or unfreezes the animation, and stops or releases the navigation agent.</summary>
    public void StopAnimationAndMovement(bool stop)
    {
        _animCtrl?.FreezeAnimation(stop);
        if (_navMeshAgent is null)
            return;
        if (_navMeshAgent.IsOnNavMesh || _navMeshAgent.IsOnOffMeshLink)
            _navMeshAgent.IsStopped = stop;
        _navMeshAgent.UpdatePosition = !stop;
    }

    /// <summary>Starts a looping buff effect of a type on the transform, once per type.</summary>
    public void ActiveBuffEffect(EffectType effectType, Transform attachTo)
    {
        if (effectType == EffectType.Invalid || IsBuffEffectActive(effectType))
            return;
        (_activedEffect ??= new())[effectType] = EffectPlayer.Instance?.StartEffect(effectType, attachTo) ?? 0u;
    }

    public void DeactiveBuffEffect(EffectType effectType)
    {
        if (effectType == EffectType.Invalid || _activedEffect is null || !_activedEffect.Remove(effectType, out var id))
            return;
        EffectPlayer.Instance?.StopEffect(id);
    }

    public bool IsBuffEffectActive(EffectType effectType) => _activedEffect?.ContainsKey(effectType) == true;

    public void SetMoveController(IMoveController? controller) => _moveCtrl = controller;

    public void SetCollisionControl(ICollisionController? controller) => _collisionCtrl = controller;

    public void SetAnimatorControl(IAnimatorController? controller) => _animCtrl = controller;

    // ---- physics ----------------------------------------------------------------------------------------------

    /// <summary>A solid contact with a hero or monster body ends a move that stops on collision.</summary>
    public virtual void OnCollisionEnter(Collision collision)
    {
        var layer = collision.Layer;
        if ((layer == (int)CollisionLayer.Hero || layer == (int)CollisionLayer.Enemy) && _moveCtrl is { StopWhenCollision: true } move)
            move.End();
    }

    public virtual void OnCollisionStay(Collision collision)
    {
    }

    public virtual void OnCollisionExit(Collision collision)
    {
    }
}
