using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Items;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>
/// An elemental ghost that fights for its owner (a hero): it joins its owner's ghost list and the ghost registry
/// when its view is linked, runs its state machine each frame, strikes monsters with a short-lived attack volume,
/// and explodes into a damage zone when its owner detonates it. A ghost requested with a lifetime lives that long;
/// one requested without lives until it is detonated or its level goes.
/// </summary>
public class Ghost : ActorEntity
{
    private GhostAttribute _attribute = null!;
    private GhostView _view = null!;
    private AudioSource? _audioSource;

    public GhostAttribute Attribute => _attribute;

    public GhostView View => _view;

    public AudioSource? AudioSource => _audioSource;

    /// <summary>Hurt value of each attack, from the spawn request's attack data.</summary>
    public int HurtValue { get; set; }

    /// <summary>Seconds between a contact and its hit, from the same attack data.</summary>
    public float HurtDelay { get; set; }

    /// <summary>Seconds the ghost lives; the largest float (never ends) unless its request gave a lifetime.</summary>
    public float AliveTime { get; set; } = float.MaxValue;

    public bool IsReadyToExplosion { get; private set; }

    public ZhaoLingBaYaoData? ZhaoLingBaYaoData { get; private set; }

    /// <summary>The machine as its ghost type, or null before <see cref="Setup"/>.</summary>
    public GhostStateMachine? Machine => _stateMachine as GhostStateMachine;

    protected override void Awake()
    {
        ActorType = ActorType.Ghost;
        _attribute = GetComponent<GhostAttribute>() ?? GameObject.AddComponent<GhostAttribute>();
        _view = GetComponent<GhostView>() ?? GameObject.AddComponent<GhostView>();
        _audioSource = GetComponent<AudioSource>();
        _collisionCollector ??= GetComponent<CollisionCollector>();
        _mountPointCollector ??= GetComponent<MountPointCollector>();
        ApplyAuthoredRecord();
        OnPostAwake();
    }

    // The kind's authored values (tunables, effects, clips) come from the ghost file the registry holds.
    private void ApplyAuthoredRecord()
    {
        var setting = WorldManager.Instance.GhostDirector?.Setting;
        var record = setting?.Find(_attribute.ObjectType);
        if (record is not null)
        {
            _attribute.Apply(record);
            _view.Apply(record);
        }
        if (_view.Animator is { Controller: null } animator)
        {
            animator.Controller = record is not null
                ? setting!.AnimatorOf(record)
                : Engine.Animation.AnimatorControllerAsset.Create(GhostSetting.BuildAnimator(_attribute.ObjectType.ToString(), GhostSetting.DefaultClips));
        }
    }

    protected override void Start()
    {
        // A ghost made outside the view bridge still moves, strikes and animates with controllers of its own.
        _moveCtrl ??= new MoveController();
        _collisionCtrl ??= new CollisionController();
        _animCtrl ??= new AnimatorController();
        _collisionCtrl.Init(this, _collisionCollector);
        _collisionCtrl.EnableAllCollision(false);
        _animCtrl.Init(_view.Animator);
        _moveCtrl.Init(Transform, GetComponent<Rigidbody>(), _navMeshAgent, null);
        _moveCtrl.DefaultMoveStrategy = MoveStrategyType.NavMove;
        _moveCtrl.ChangeMoveStrategy(MoveStrategyType.NavMove);
        if (_navMeshAgent is { } agent)
        {
            agent.Speed = _attribute.Movement.WalkSpeed;
            agent.AngularSpeed = _attribute.Movement.WalkTurnSpeed;
            agent.StoppingDistance = _attribute.Movement.StoppingDistance;
        }
        Setup();
    }

    /// <summary>Builds the kind's state machine and enters it: idle for a blind ghost, born otherwise.</summary>
    public virtual void Setup() => StartMachine(new GhostStateMachine());

    protected void StartMachine(GhostStateMachine machine)
    {
        Init(machine);
        machine.Init(this, _attribute.AIParam.Blind ? GhostStateMachine.StateType.Idle : GhostStateMachine.StateType.Born);
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        if (Entity is { hasLogicSpawnActor: true } entity)
        {
            _attackHandler?.PendingAttackData.Reset();
            var spawn = entity.logicSpawnActor;
            OwnerActor = SearchTool.FindActor(spawn.OwnerEntity, (ActorType)spawn.OwnerActorType);
            if (OwnerActor is { } owner && !owner.Ghosts.Contains(this))
                owner.Ghosts.Add(this);
            // A request's own lifetime holds when it gives one; otherwise the ghost never runs out.
            AliveTime = entity.hasLogicSpawnGhost && entity.logicSpawnGhost.AliveTime > 0f ? entity.logicSpawnGhost.AliveTime : float.MaxValue;
            if (entity.hasLogicAttackData)
            {
                HurtValue = entity.logicAttackData.HurtValue;
                HurtDelay = entity.logicAttackData.HurtDelay;
            }
        }
        WorldManager.Instance.GhostDirector?.RegisterGhost(this);
    }

    protected override void Update() => _stateMachine?.UpdateState(Time.DeltaTime);

    protected override void FixedUpdate() => _moveCtrl?.Update();

    /// <summary>Marks the ghost for its explosion with the item's data; its machine explodes it at its next update.</summary>
    public void Detonate(ZhaoLingBaYaoData? data)
    {
        ZhaoLingBaYaoData = data;
        IsReadyToExplosion = true;
    }

    /// <summary>A hit of the ghost's own attack shows the kind's hit effect on the victim's body centre.</summary>
    public override void OnHitSuccess(AttackData attackData, DamageResult? result)
    {
        base.OnHitSuccess(attackData, result);
        if (!ReferenceEquals(attackData.Killer, this) || attackData.Victim is not { } victim || victim.IsDestroyed)
            return;
        if (victim.MountPointCollector?.GetTransform(MountPointType.BodyCenter) is { } body)
            EffectPlayer.Instance?.StartEffect(_attribute.SfxParam.HitEnemyEffectType, body.Position, body.Rotation);
        else
            EffectPlayer.Instance?.StartEffect(_attribute.SfxParam.HitEnemyEffectType, victim.Transform.Position, victim.Transform.Rotation);
    }

    /// <summary>
    /// Leaves the owner's list and goes; the ghost still names its owner, so the zone of its explosion (which
    /// outlives it) keeps counting as the hero's: its items and critical chance still apply to the zone's hits.
    /// </summary>
    public override void Despawn()
    {
        var owner = OwnerActor;
        LeaveOwner();
        base.Despawn();
        OwnerActor = owner;
    }

    public override void OnEntityDestroy()
    {
        WorldManager.Instance.GhostDirector?.UnregisterGhost(this);
        LeaveOwner();
        base.OnEntityDestroy();
    }

    protected override void OnDestroy()
    {
        // A ghost made without an entity leaves the registry and its owner with its object.
        if (Entity is null)
        {
            WorldManager.Instance.GhostDirector?.UnregisterGhost(this);
            LeaveOwner();
        }
    }

    private void LeaveOwner() => OwnerActor?.Ghosts.Remove(this);
}
