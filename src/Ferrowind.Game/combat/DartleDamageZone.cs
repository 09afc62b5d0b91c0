using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>
/// A zone that fires bursts at random monsters in range from its body centre: each burst is one shot after the
/// search interval and the rest of its shots one dartle interval apart. A search that finds no monster fires nothing.
/// It fires until its time is up (for ever with no alive time).
/// </summary>
public class DartleDamageZone : ActorEntity
{
    public EffectType _appearEffect = EffectType.Invalid;
    public EffectType _vanishEffect = EffectType.Invalid;
    public float _searchInterval = 0.5f;
    public float _searchDelay = 0.5f;
    public int _dartleCountPerSecond = 2;
    public ObjectType _bulletObjType = ObjectType.Invalid;
    public AudioClipType _startAudio = AudioClipType.None;
    public AudioClipType _attackAudio = AudioClipType.None;
    public float _aliveTime;

    private float _dartleInterval;
    private float _timer;
    private float _searchTimer;
    private float _dartleTimer;
    private int _currentDartleCount;
    public float searchRange;
    private bool _beginSearch;
    private bool _enableSearch = true;
    private uint _appearEffectId;
    private uint _vanishEffectId;
    private int _hurtValue;
    private float _hurtDelay;
    private AttackBuff? _attackBuff;
    private readonly List<ActorEntity> _found = new();

    public AttackBuff? AttackBuff { get => _attackBuff; set => _attackBuff = value; }

    public int HurtValue { get => _hurtValue; set => _hurtValue = value; }

    /// <summary>Shots fired in the current burst.</summary>
    public int CurrentDartleCount => _currentDartleCount;

    protected override void Awake()
    {
        ActorType = ActorType.DamageZone;
        _mountPointCollector ??= GetComponent<MountPointCollector>();
        OnPostAwake();
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        if (Entity is not { hasLogicSpawnActor: true } entity)
            return;
        var spawn = entity.logicSpawnActor;
        OwnerActor = SearchTool.FindActor(spawn.OwnerEntity, (ActorType)spawn.OwnerActorType);
        if (entity.hasLogicSpawnDamageZone)
        {
            _aliveTime = entity.logicSpawnDamageZone.AliveTime;
            searchRange = entity.logicSpawnDamageZone.SearchRange;
        }
        if (entity.hasLogicAttackData)
        {
            _hurtValue = entity.logicAttackData.HurtValue;
            _hurtDelay = entity.logicAttackData.HurtDelay;
            _attackBuff = entity.logicAttackData.AttackBuff;
        }
    }

    protected override void Start()
    {
        ZoneTool.PlayOnCamera(_startAudio);
        _appearEffectId = ZoneTool.StartEffect(_appearEffect, Transform.Position, Quaternion.Identity);
        _dartleInterval = 1f / Math.Max(1, _dartleCountPerSecond);
    }

    protected override void LateUpdate()
    {
        var delta = Time.DeltaTime;
        _timer += delta;
        if (_aliveTime > 0f && _timer > _aliveTime)
        {
            Die();
            return;
        }
        if (_timer <= _searchDelay)
            return;
        if (!_beginSearch)
        {
            SearchEnemy();
            _beginSearch = true;
            // The interval counts from the frame after the first search.
            return;
        }
        if (_enableSearch)
        {
            _searchTimer += delta;
            if (_searchTimer > _searchInterval)
            {
                SearchEnemy();
                _enableSearch = false;
                _searchTimer = 0f;
            }
        }
        else if (_currentDartleCount < _dartleCountPerSecond)
        {
            _dartleTimer += delta;
            if (_dartleTimer > _dartleInterval)
            {
                SearchEnemy();
                _dartleTimer = 0f;
            }
        }
        else
        {
            _dartleTimer = 0f;
            _currentDartleCount = 0;
            _enableSearch = true;
        }
    }

    /// <summary>Fires at a random monster in range, from the body centre towards it; nothing when none is in range.</summary>
    public void SearchEnemy()
    {
        if (ZoneTool.PickEnemyInRange(Transform.Position, searchRange, _found) is not { } target)
            return;
        var from = MountPointCollector?.GetTransform(MountPointType.BodyCenter)?.Position ?? Transform.Position;
        var towards = target.Transform.Position - Transform.Position;
        var rotation = towards.LengthSquared() > 1e-8f ? Quaternions.LookRotation(Vector3.Normalize(towards)) : Transform.Rotation;
        Generate(from, rotation);
    }

    /// <summary>Asks for one shot with its own copy of the zone's buff and counts it in the burst.</summary>
    public void Generate(Vector3 position, Quaternion rotation)
    {
        ZoneTool.PlayOnCamera(_attackAudio);
        var request = ZoneTool.BulletRequest(_bulletObjType, OwnerActor, position, rotation);
        request.HurtValue = _hurtValue;
        request.HurtDelay = _hurtDelay;
        request.AttackBuff = _attackBuff?.Clone();
        ZoneTool.Post(request);
        _currentDartleCount++;
    }

    public void Die() => ZoneTool.Vanish(this, _vanishEffect, ref _vanishEffectId, ref _appearEffectId);

    protected override void OnDisable() => ZoneTool.StopEffect(ref _appearEffectId);
}
