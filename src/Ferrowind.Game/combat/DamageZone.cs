using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>
/// A ground zone that appears, waits, switches its attack volumes on for a while and vanishes, as many times as it
/// has appearances: skill blasts, item effects, boss traps and bombs. It attacks through the ordinary pipeline.
/// </summary>
public class DamageZone : ActorEntity
{
    public EffectType _appearEffect = EffectType.Invalid;
    public EffectType _attackEffect = EffectType.Invalid;
    public EffectType _vanishEffect = EffectType.Invalid;
    public EffectType _searchRangeEffect = EffectType.Invalid;
    public AudioClipType _preAttackAudio = AudioClipType.None;
    public AudioClipType _attackAudio = AudioClipType.None;
    public float _aliveTime = 0.6f;
    public string _collisionName = "AttackCollider";
    public float _refreshAttackInterval;
    public bool _lockBuffTarget;
    public bool _damageZoneFollowParentMove;
    public bool _damageZoneFollowParentLogicPos;
    public bool _damageZoneFollowParentRotation;
    public float _delayAttackTime;
    public bool _effectSelfManage;
    public float _repeatWaitInterval = 0.5f;
    public bool _autoSearch;
    public int _appearCount;
    public ElementType _attackEffectType = ElementType.Normal;

    protected uint _appearEffectId;
    protected uint _attackEffectId;
    protected uint _vanishEffectId;
    protected uint _searchRangeEffectId;
    protected float _timer;
    protected float _attackRangeScale;
    protected ActorEntity? _parentGo;
    public float searchRange;
    protected bool _isAppearWait;
    private float _strikeIn = -1f;
    private Action? _pendingStrike;
    private readonly List<ActorEntity> _found = new();

    /// <summary>The parent actor the zone follows, or none.</summary>
    public ActorEntity? ParentActor { get => _parentGo; set => _parentGo = value; }

    /// <summary>Whether the zone is between two appearances.</summary>
    public bool IsAppearWait => _isAppearWait;

    protected override void Awake()
    {
        ActorType = ActorType.DamageZone;
        OnPostAwake();
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        if (Entity is not { } entity || AttackHandler is not { } handler)
            return;
        var pending = handler.PendingAttackData;
        pending.Reset();
        if (entity.hasLogicSpawnActor)
        {
            var spawn = entity.logicSpawnActor;
            OwnerActor = SearchTool.FindActor(spawn.OwnerEntity, (ActorType)spawn.OwnerActorType);
            _parentGo = SearchTool.FindActor(spawn.ParentEntity, (ActorType)spawn.ParentActorType);
            if (entity.hasLogicSpawnDamageZone)
            {
                var zone = entity.logicSpawnDamageZone;
                if (zone.AliveTime > 0f)
                    _aliveTime = zone.AliveTime;
                if (zone.AppearCount > 0)
                    _appearCount = zone.AppearCount;
                searchRange = zone.SearchRange;
            }
            if (entity.hasLogicAttackData)
            {
                var source = entity.logicAttackData;
                pending.HurtValue = source.HurtValue;
                pending.HurtDelay = source.HurtDelay;
                pending.AttackBuff = source.AttackBuff;
                if (_parentGo is { Entity: { } parentEntity } && _lockBuffTarget && pending.AttackBuff is { } locked)
                    locked.TargetEntity = parentEntity;
                _attackRangeScale = source.AttackScale;
            }
            pending.ValidDuration = _refreshAttackInterval > 0f ? _refreshAttackInterval : _aliveTime;
            if (pending.AttackBuff is { } buff)
            {
                Tool.GetAttackBuff(buff, entity);
                buff.ElementType = (byte)_attackEffectType;
            }
            SyncParentPosition();
            return;
        }
        pending.Reset();
        if (entity.hasDamage)
            pending.HurtValue = entity.damage.Value;
        pending.AttackBuff = ZoneTool.BuffFromComponent(entity);
    }

    protected override void Start() => OnZoneStart();

    /// <summary>Binds the volumes, scales the attack volume, switches everything off and makes the first appearance.</summary>
    protected virtual void OnZoneStart()
    {
        _collisionCollector ??= GetComponent<CollisionCollector>();
        _collisionCtrl ??= new CollisionController();
        _collisionCtrl.Init(this, _collisionCollector);
        if (_attackRangeScale > 0f)
            _collisionCtrl.ScaleCollision(_collisionName, _attackRangeScale);
        _collisionCtrl.EnableAllCollision(false);
        Appear();
        if (_searchRangeEffect != EffectType.Invalid)
            _searchRangeEffectId = StartEffect(_searchRangeEffect);
    }

    protected override void Update()
    {
        if (_strikeIn < 0f)
            return;
        _strikeIn -= Time.DeltaTime;
        if (_strikeIn > 0f)
            return;
        _strikeIn = -1f;
        var strike = _pendingStrike;
        _pendingStrike = null;
        strike?.Invoke();
    }

    protected override void LateUpdate() => OnZoneLateUpdate();

    /// <summary>
    /// Advances the appearance clock: the wait between appearances, the strike's end, and death after the last
    /// appearance. The wait runs to its end before the appearance's end test applies again, so a wait longer than
    /// one appearance still leads to the next one (and in the end to death) instead of restarting for ever.
    /// </summary>
    protected virtual void OnZoneLateUpdate()
    {
        if (_aliveTime < 0f)
            return;
        _timer += Time.DeltaTime;
        if (_isAppearWait)
        {
            if (_timer <= _repeatWaitInterval)
                return;
            _timer = 0f;
            Appear();
            _isAppearWait = false;
        }
        if (_timer <= _aliveTime + _delayAttackTime)
        {
            SyncParentPosition();
            return;
        }
        if (_appearCount < 1)
        {
            Die();
            return;
        }
        StopEffect();
        _collisionCtrl?.EnableAllCollision(false);
        _isAppearWait = true;
        _timer = 0f;
    }

    /// <summary>One appearance: moves to a random monster in range when searching, shows the warning, strikes after the delay.</summary>
    public virtual void Appear()
    {
        _appearCount--;
        if (_autoSearch)
        {
            _found.Clear();
            SearchTool.SearchEnemyInRange(Transform.Position, 0f, searchRange, null, _found);
            if (_found.Count > 0)
                Transform.Position = _found[EngineRandom.Range(0, _found.Count)].Transform.Position;
        }
        _appearEffectId = StartEffect(_appearEffect);
        ZoneTool.PlayOnCamera(_preAttackAudio);
        Schedule(_delayAttackTime, Strike);
    }

    private void Strike()
    {
        _collisionCtrl?.EnableAllCollision(true);
        Arm();
    }

    /// <summary>Gives the pending attack a fresh id, so every victim may be hit again, and shows the strike.</summary>
    protected void Arm()
    {
        if (AttackHandler is { } handler)
            handler.PendingAttackData.UniqueId = AttackUniqueIdGenerator.Gen();
        _attackEffectId = StartEffect(_attackEffect);
        ZoneTool.PlayOnCamera(_attackAudio);
    }

    /// <summary>Runs the action once after the seconds (at once for none); a later call or a cancel replaces it.</summary>
    protected void Schedule(float seconds, Action action)
    {
        if (seconds <= 0f)
        {
            CancelSchedule();
            action();
            return;
        }
        _pendingStrike = action;
        _strikeIn = seconds;
    }

    protected void CancelSchedule()
    {
        _pendingStrike = null;
        _strikeIn = -1f;
    }

    /// <summary>Whether a delayed strike is still waiting.</summary>
    public bool HasPendingStrike => _pendingStrike is not null;

    protected uint StartEffect(EffectType type) => ZoneTool.StartEffect(type, Transform.Position, Transform.Rotation);

    protected static void StopEffectId(ref uint id) => ZoneTool.StopEffect(ref id);

    /// <summary>Cancels the delayed strike and, unless the effects end by themselves, stops the appear and attack effects.</summary>
    public virtual void StopEffect()
    {
        CancelSchedule();
        if (_effectSelfManage)
            return;
        StopEffectId(ref _attackEffectId);
        StopEffectId(ref _appearEffectId);
    }

    /// <summary>Shows the vanish effect once, stops everything and despawns.</summary>
    public virtual void Die()
    {
        if (_vanishEffectId == 0)
            _vanishEffectId = StartEffect(_vanishEffect);
        StopEffectId(ref _searchRangeEffectId);
        Enabled = false;
        StopEffect();
        _collisionCtrl?.EnableAllCollision(false);
        Despawn();
    }

    /// <summary>Follows the parent's position (or logic position) and rotation as the template asks.</summary>
    public void SyncParentPosition() =>
        ZoneTool.FollowParent(Transform, _parentGo, _damageZoneFollowParentMove, _damageZoneFollowParentLogicPos, _damageZoneFollowParentRotation);

    public override void ResetLogic()
    {
        base.ResetLogic();
        _collisionCtrl?.EnableAllCollision(true);
        _timer = 0f;
        _attackRangeScale = 0f;
        _appearCount = 0;
        _isAppearWait = false;
        _collisionCtrl?.ScaleCollision(_collisionName, 1f);
    }

    /// <summary>A hit of the zone counts as its owner's hit.</summary>
    public override void OnHitSuccess(AttackData attackData, DamageResult? result)
    {
        base.OnHitSuccess(attackData, result);
        OwnerActor?.OnHitSuccess(attackData, result);
    }

    protected override void OnDestroy() => StopEffect();
}
