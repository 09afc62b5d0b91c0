using Ferrowind.Game.Framework.Hub;
using System.Globalization;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>
/// A zone that fires a fixed number of shots at random monsters in range, one per search, each from the next of the
/// marked points of its appear effect (the points named "6", "5" … "1" under the child named "6" for six shots).
/// It dies after its last shot or when its time is up.
/// </summary>
public class AutoSearchDamageZone : ActorEntity
{
    public EffectType _appearEffect = EffectType.Invalid;
    public EffectType _vanishEffect = EffectType.Invalid;
    public int _amount = 6;
    public float _searchInterval = 0.5f;
    public float _searchDelay = 0.5f;
    public ObjectType _bulletObjType = ObjectType.Invalid;
    public bool _damageZoneFollowParentMove;
    public bool _damageZoneFollowParentLogicPos;
    public bool _damageZoneFollowParentRotation;
    public float _aliveTime;

    private float _timer;
    private float _searchTimer;
    public float searchRange;
    private bool _beginSearch;
    private ActorEntity? _parentGo;
    private uint _appearEffectId;
    private uint _vanishEffectId;
    private int _remainCount;
    private int _hurtValue;
    private float _hurtDelay;
    private Transform? _layout;
    private AttackBuff? _attackBuff;
    private readonly List<ActorEntity> _found = new();

    /// <summary>Shots left.</summary>
    public int RemainCount => _remainCount;

    /// <summary>The effect's child holding the shot points, or none when the effect has no such child.</summary>
    public Transform? Layout => _layout;

    public ActorEntity? ParentActor { get => _parentGo; set => _parentGo = value; }

    /// <summary>The record every shot's buff is copied from.</summary>
    public AttackBuff? AttackBuff { get => _attackBuff; set => _attackBuff = value; }

    public int HurtValue { get => _hurtValue; set => _hurtValue = value; }

    protected override void Awake()
    {
        ActorType = ActorType.DamageZone;
        _mountPointCollector ??= GetComponent<MountPointCollector>();
        OnPostAwake();
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        if (Entity is not { } entity)
            return;
        if (!entity.hasLogicSpawnActor)
        {
            if (entity.hasDamage)
                _hurtValue = entity.damage.Value;
            _attackBuff = ZoneTool.BuffFromComponent(entity);
            return;
        }
        var spawn = entity.logicSpawnActor;
        OwnerActor = SearchTool.FindActor(spawn.OwnerEntity, (ActorType)spawn.OwnerActorType);
        _parentGo = SearchTool.FindActor(spawn.ParentEntity, (ActorType)spawn.ParentActorType);
        if (entity.hasLogicSpawnDamageZone)
        {
            _aliveTime = entity.logicSpawnDamageZone.AliveTime;
            searchRange = entity.logicSpawnDamageZone.SearchRange;
        }
        if (entity.hasLogicAttackData)
        {
            var source = entity.logicAttackData;
            _hurtValue = source.HurtValue;
            _hurtDelay = source.HurtDelay;
            _attackBuff = source.AttackBuff;
            if (_attackBuff is not null)
                Tool.GetAttackBuff(_attackBuff, entity);
        }
        SyncParentPosition();
    }

    protected override void Start()
    {
        _appearEffectId = ZoneTool.StartEffect(_appearEffect, Transform);
        var effect = WorldManager.Instance.EffectManager?.GetEffect(_appearEffectId);
        _layout = effect is null ? null : Tool.FindChildSceneObject(effect, PointName(_amount))?.Transform;
        _remainCount = _amount;
    }

    protected override void LateUpdate()
    {
        var delta = Time.DeltaTime;
        _timer += delta;
        if ((_aliveTime > 0f && _timer > _aliveTime) || _remainCount < 1)
        {
            Die();
            return;
        }
        SyncParentPosition();
        if (_timer <= _searchDelay)
            return;
        if (!_beginSearch)
        {
            _beginSearch = true;
            SearchEnemy();
            // The interval counts from the frame after the first search.
            return;
        }
        _searchTimer += delta;
        if (_searchTimer > _searchInterval)
        {
            SearchEnemy();
            _searchTimer = 0f;
        }
    }

    /// <summary>Fires the next shot at a random monster in range; with none in range no shot is used.</summary>
    public void SearchEnemy()
    {
        if (ZoneTool.PickEnemyInRange(Transform.Position, searchRange, _found) is not { } target)
            return;
        var point = _layout is null ? null : Tool.FindChildSceneObject(_layout.GameObject, PointName(_remainCount));
        var from = point?.Transform ?? Transform;
        Generate(from.Position, from.Rotation, target);
        point?.SetActive(false);
        _remainCount--;
    }

    /// <summary>
    /// Asks for one shot homing on the target. The shot carries its own copy of the zone's buff, so what the owner's
    /// items add to one shot's buff never reaches the next.
    /// </summary>
    public void Generate(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, ActorEntity target)
    {
        var request = ZoneTool.BulletRequest(_bulletObjType, OwnerActor, position, rotation);
        request.ParentEntity = target.Entity;
        request.ParentActorType = target.ActorType;
        request.HurtValue = _hurtValue;
        request.HurtDelay = _hurtDelay;
        request.AttackBuff = _attackBuff?.Clone();
        ZoneTool.Post(request);
    }

    public void SyncParentPosition() =>
        ZoneTool.FollowParent(Transform, _parentGo, _damageZoneFollowParentMove, _damageZoneFollowParentLogicPos, _damageZoneFollowParentRotation);

    /// <summary>Shows the vanish effect once, stops the appear effect and despawns.</summary>
    public void Die() => ZoneTool.Vanish(this, _vanishEffect, ref _vanishEffectId, ref _appearEffectId);

    protected override void OnDisable() => ZoneTool.StopEffect(ref _appearEffectId);

    internal static string PointName(int number) => number.ToString(CultureInfo.InvariantCulture);
}
