using Ferrowind.Game.Framework.Hub;
using System.Collections;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Combat;

/// <summary>
/// Every projectile: it arms its attack from its spawn components when its view is linked, registers with the bullet
/// director, is flown by its state machine, hears its hits from the attack road, dies with a half-second wait and
/// announces its end with <c>BulletDestroy</c>.
/// </summary>
public class Bullet : ActorEntity, ISlotted
{
    public const float DIE_WAIT_SECOND = 0.5f;

    // A wait holds only its length, read when it is yielded: one serves every dying projectile.
    private static readonly WaitForSeconds DieWait = new(DIE_WAIT_SECOND);
    public const float DEFAULT_ALIVE_TIME = 3f;

    private int _directorSlot = -1;

    /// <summary>Where the bullet director lists this projectile.</summary>
    int ISlotted.Slot { get => _directorSlot; set => _directorSlot = value; }
    private BulletAttribute _bulletAttribute = null!;
    private BulletView _bulletView = null!;
    private ActorEntity? _parentActor;
    private HitTargetType _hitTargetType;
    private float _aliveTime = DEFAULT_ALIVE_TIME;
    private Action? _resumeEffects;

    // The effect groups of its flights, its own: each flight starts them empty.
    private readonly PauseableEffectCollector _effectGroups = new();

    public Bullet() => _dying = new Dying(this);
    private AudioSource? _audioSource;
    private bool _ended;

    public BulletAttribute Attribute => _bulletAttribute;

    public BulletView View => _bulletView;

    public ActorEntity? ParentActor { get => _parentActor; set => _parentActor = value; }

    public HitTargetType HitTargetType => _hitTargetType;

    public float AliveTime => _aliveTime;

    /// <summary>Plays a sound of the projectile's on its audio source (templates with sounds carry one); none plays nothing.</summary>
    public void PlaySound(AudioClipType type)
    {
        if (type != AudioClipType.None && _audioSource is { } source)
            AudioPlayer.Instance?.Play(type, source);
    }

    protected override void Awake()
    {
        ActorType = ActorType.Bullet;
        _bulletAttribute = GetComponent<BulletAttribute>() ?? GameObject.AddComponent<BulletAttribute>();
        _bulletView = GetComponent<BulletView>() ?? GameObject.AddComponent<BulletView>();
        _audioSource = GetComponent<AudioSource>();
        _collisionCollector ??= GetComponent<CollisionCollector>();
        OnPostAwake();
    }

    // A recycled projectile keeps its effect groups, emptied, and its dying routine.
    protected override bool ResetForReuse()
    {
        _effectGroups.Clean();
        _dying.Reset();
        return base.ResetForReuse();
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        // A bullet made outside the view bridge still flies and hits with controllers of its own.
        _moveCtrl ??= new MoveController();
        _collisionCtrl ??= new CollisionController();
        _effectGroups.Clean();
        PauseableEffectCollector = _effectGroups;
        _hitTargetType = HitTargetType.None;
        _aliveTime = _bulletAttribute.MoveDuration > 0f ? _bulletAttribute.MoveDuration : DEFAULT_ALIVE_TIME;
        if (Entity is { } entity)
        {
            if (entity.hasLogicSpawnActor)
                SetUpFromSpawn(entity);
            else
                SetUpFromComponents(entity);
            if (_bulletAttribute.NeedCheckAttackBuff && entity.hasLogicAttackData && entity.logicAttackData.AttackBuff is { } checkedBuff)
                _bulletAttribute.ReBound = checkedBuff.Param_Arrow_Rebound is not null;
        }
        WorldManager.Instance.BulletDirector?.RegisterBullet(this);
    }

    private void SetUpFromSpawn(CoreEntity entity)
    {
        var spawn = entity.logicSpawnActor;
        OwnerActor = SearchTool.FindActor(spawn.OwnerEntity, (ActorType)spawn.OwnerActorType);
        _parentActor = SearchTool.FindActor(spawn.ParentEntity, (ActorType)spawn.ParentActorType);
        if (entity.hasLogicSpawnBullet)
        {
            var bullet = entity.logicSpawnBullet;
            if (bullet.AliveTime > 0f)
                _aliveTime = bullet.AliveTime;
            if (bullet.BounceCount > 0)
                _bulletAttribute.BounceParam.BounceCount = bullet.BounceCount;
            if (bullet.MoveDistance > 0f)
                _bulletAttribute.MoveDistance = bullet.MoveDistance;
        }
        if (entity.hasScale)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale with { Z = entity.scale.Value };
        }
        if (entity.hasLogicAttackData && AttackHandler is { } handler)
        {
            var source = entity.logicAttackData;
            var pending = handler.PendingAttackData;
            pending.Reset();
            pending.HurtValue = source.HurtValue;
            pending.HurtDelay = source.HurtDelay;
            pending.HealValue = source.HealValue;
            pending.AttackBuff = source.AttackBuff;
            pending.FreezeAnimTime = source.FreezeAnimTime;
            pending.FreezeAnimTimeLong = source.FreezeAnimTimeLong;
            pending.UniqueId = AttackUniqueIdGenerator.Gen();
            if (pending.HealValue > 0)
                entity.ReplaceHeal(pending.HealValue);
            if (pending.AttackBuff is { } buff)
            {
                Tool.GetAttackBuff(buff, entity);
                buff.ElementType = _bulletAttribute.BulletElementType;
            }
        }
    }

    private void SetUpFromComponents(CoreEntity entity)
    {
        if (AttackHandler is not { } handler)
            return;
        var pending = handler.PendingAttackData;
        pending.Reset();
        if (entity.hasHeal)
            pending.HealValue = entity.heal.Value;
        if (entity.hasDamage)
        {
            pending.HurtValue = entity.damage.Value;
            pending.UniqueId = AttackUniqueIdGenerator.Gen();
        }
        if (entity.hasAttackBuff)
        {
            var component = entity.attackBuff;
            var buff = new AttackBuff { IsFastAttack = component.IsFastAttack, IsPurify = component.IsPurify };
            Tool.SetAttackBuff(buff, (BuffType)component.Buff, component.Duration, component.Ratio);
            pending.AttackBuff = buff;
        }
    }

    public override void Init(StateMachine? stateMachine)
    {
        base.Init(stateMachine);
        _collisionCtrl?.Init(this, _collisionCollector);
        _moveCtrl?.Init(Transform, GetComponent<Rigidbody>(), null, null);
    }

    protected override void Update()
    {
        _stateMachine?.UpdateState(Time.DeltaTime);
        _hitTargetType = HitTargetType.None;
        if (OwnerActor is { ActorStatus: ActorStatus.Dead, ActorType: ActorType.Boss })
            Despawn();
    }

    protected override void FixedUpdate() => _moveCtrl?.Update();

    public override void OnHitSuccess(AttackData attackData, DamageResult? result)
    {
        base.OnHitSuccess(attackData, result);
        var pause = (result?.FreezeAnimTime ?? 0f) * _bulletAttribute.AttackFreezeAnimTimeFactor;
        if (pause > 0f && PauseableEffectCollector is { } collector)
        {
            collector.PauseEffect(EffectGroupType.Attack);
            _resumeEffects ??= () => PauseableEffectCollector?.ResumeEffect(EffectGroupType.Attack);
            StartCoroutine(After(pause, _resumeEffects));
        }
        if (_bulletAttribute.AllowPenetrateActor)
        {
            EffectPlayer.Instance?.StartEffect(_bulletView.PenetrateEffectType, Transform.Position, Transform.Rotation);
        }
        else
        {
            _hitTargetType = HitTargetType.Hostile;
            var victim = attackData.Victim;
            if (victim is { ActorType: ActorType.Gpe })
                EffectPlayer.Instance?.StartEffect(_bulletView.AttackedEffectType, BodyCentre(victim), victim.Transform.Rotation);
            else if (victim is { ActorType: ActorType.Wall })
                EffectPlayer.Instance?.StartEffect(_bulletView.AttackedEffectType, Transform.Position, Transform.Rotation);
        }
        PlaySound(_bulletAttribute.AudioParam.AttackSound);
        OwnerActor?.OnHitSuccess(attackData, result);
    }

    public override void OnHitFail(AttackData attackData)
    {
        base.OnHitFail(attackData);
        if (attackData.Victim is not null)
        {
            if (_bulletAttribute.AllowPenetrateActor)
                EffectPlayer.Instance?.StartEffect(_bulletView.PenetrateEffectType, Transform.Position, Transform.Rotation);
            else
                _hitTargetType = HitTargetType.Hostile;
        }
        else if (!_bulletAttribute.AllowPenetrateEnvironment)
        {
            _hitTargetType = HitTargetType.Environment;
        }
        OwnerActor?.OnHitFail(attackData);
    }

    private static System.Numerics.Vector3 BodyCentre(ActorEntity actor) =>
        actor.MountPointCollector?.GetTransform(MountPointType.BodyCenter)?.Position ?? actor.GetLogicPosition(true);

    /// <summary>Switches an alive bullet to its finish; a dying one stays dying.</summary>
    public void EnterFinishState()
    {
        if (ActorStatus == ActorStatus.Alive)
            _stateMachine?.SwitchState((int)BulletStateMachine.StateType.Finish);
    }

    /// <summary>Dead at once, without updates or volumes; despawned half a second later.</summary>
    public void StartDie()
    {
        // The projectile's own dying routine, and the routine object that runs it, serve each of its lives (both made
        // with the projectile, so a recycled view keeps them); a second dying while the first still runs gets its own.
        if (_dyingRun is { IsDone: false })
        {
            _dyingRun = StartCoroutine(new Dying(this));
            return;
        }
        _dying.Reset();
        StartCoroutine(ref _dying.Run, _dying);
        _dyingRun = _dying.Run;
    }

    private readonly Dying _dying;
    private Coroutine? _dyingRun;

    // The dying as a routine: dead without updates or volumes at once, then, after the wait, despawned (or destroyed,
    // when no entity is linked). Written out so that it can run again.
    private sealed class Dying(Bullet bullet) : IEnumerator
    {
        private int _step;

        /// <summary>The routine object that runs this dying, started again for each.</summary>
        public Coroutine? Run;

        public Bullet Owner => bullet;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            switch (_step)
            {
                case 0:
                    _step = 1;
                    bullet.ActorStatus = ActorStatus.Dead;
                    bullet.Enabled = false;
                    bullet._collisionCtrl?.EnableAllCollision(false);
                    Current = DieWait;
                    return true;
                case 1:
                    _step = 2;
                    Current = null;
                    if (bullet.IsLocal && bullet.Entity is not null)
                        bullet.Despawn();
                    else if (bullet.Entity is null)
                        Destroy(bullet.GameObject);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset()
        {
            _step = 0;
            Current = null;
        }
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    public override void OnEntityDestroy()
    {
        if (_ended)
            return;
        _ended = true;
        MessageCenter.Instance.PostValue(LogicMessageType.BulletDestroy, UniqueId);
        WorldManager.Instance.BulletDirector?.UnregisterBullet(this);
        base.OnEntityDestroy();
        // The cleaned machine serves the next projectile of its kind.
        if (_stateMachine is BulletStateMachine machine)
        {
            _stateMachine = null;
            _stateSimulator = null;
            BulletMachinePool.Release(machine);
        }
    }

    // Its entity and its pending attack are all that read its record: hits, misses and child requests copy it.
    protected override bool HandsBackAttackBuff => true;

    protected override void OnDestroy()
    {
        // A bullet made without an entity leaves the director with its object; one whose entity went has ended already
        // (its link is cleared by then, so the entity alone does not tell).
        if (Entity is null)
            OnEntityDestroy();
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        _hitTargetType = HitTargetType.None;
        _collisionCtrl?.EnableAllCollision(true);
    }
}
