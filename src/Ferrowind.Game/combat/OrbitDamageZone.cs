using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>
/// A ring of projectiles circling the zone's owner, and a shield with a hit-point pool of its own: every hit on the
/// zone takes from the pool, and the ring keeps one projectile per whole unit of the pool left. The zone ends when
/// its time runs out, when its projectiles are all gone or when the pool is empty; with the invincible buff the owner
/// takes no damage while it lasts.
/// </summary>
public class OrbitDamageZone : ActorEntity
{
    public EffectType _appearEffect = EffectType.Invalid;
    public EffectType _vanishEffect = EffectType.Invalid;
    public int _amount = 6;
    public float _orbitRadius = 4f;
    public float _attackScale = 0.4f;
    public ObjectType _bulletObjType = ObjectType.Invalid;
    public bool _withInvincibleBuff;
    public float _aliveTime;

    private float _timer;
    private List<uint>? _bulletIdList;
    private int _totalHp;
    private int _remainHp;
    private ActorEntity? _parentGo;
    private uint _appearEffectId;
    private uint _vanishEffectId;
    private bool _dead;
    private IDisposable? _bulletDestroyWatch;

    /// <summary>The ids of the ring's projectiles still counted, or none once the ring is gone.</summary>
    public IReadOnlyList<uint>? BulletIds => _bulletIdList;

    public int TotalHp => _totalHp;

    public int RemainHp => _remainHp;

    /// <summary>Sets the pool: this many hit points per projectile of the ring.</summary>
    public void SetHpPerUnit(int hpPerUnit) => _totalHp = _remainHp = hpPerUnit * _amount;

    protected override void Awake()
    {
        ActorType = ActorType.DamageZone;
        _collisionCollector ??= GetComponent<CollisionCollector>();
        OnPostAwake();
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        if (Entity is not { hasLogicSpawnActor: true } entity)
            return;
        var spawn = entity.logicSpawnActor;
        OwnerActor = SearchTool.FindActor(spawn.OwnerEntity, (ActorType)spawn.OwnerActorType);
        _parentGo = SearchTool.FindActor(spawn.ParentEntity, (ActorType)spawn.ParentActorType);
        if (entity.hasLogicSpawnDamageZone)
        {
            _aliveTime = entity.logicSpawnDamageZone.AliveTime;
            SetHpPerUnit(entity.logicSpawnDamageZone.HpPerUnit);
        }
        if (_aliveTime <= 0f || !entity.hasLogicAttackData)
            return;
        var centre = _parentGo?.GetLogicPosition() ?? Transform.Position;
        Generate(_bulletObjType, OwnerActor?.Entity, OwnerActor?.ActorType ?? ActorType.Invalid, OwnerActor?.Entity,
            OwnerActor?.ActorType ?? ActorType.Invalid, centre, entity.logicAttackData.HurtValue, _amount, _aliveTime, _orbitRadius, _attackScale);
        if (_withInvincibleBuff)
            MessageCenter.Instance.PostMessage(LogicMessageType.StartDefenceBuff,
                new StartDefenceBuffData { Target = OwnerActor, ReduceDamageRatio = 1f, Duration = _aliveTime });
    }

    /// <summary>
    /// Asks for the ring: <paramref name="amount"/> projectiles evenly round the centre at the radius, starting on the
    /// world's forward axis, each with a fresh actor id that the zone keeps to follow it.
    /// </summary>
    public void Generate(ObjectType type, CoreEntity? ownerEntity, ActorType ownerType, CoreEntity? parentEntity, ActorType parentType,
        Vector3 centre, int hurtValue, int amount, float aliveTime, float orbitRadius, float attackScale)
    {
        _bulletIdList = new List<uint>(Math.Max(amount, 0));
        for (var i = 0; i < amount; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * (360f / amount) * (MathF.PI / 180f));
            var id = ActorTool.UniqueIdGenerator.Gen();
            ZoneTool.Post(new Entities.Payloads.SpawnActorData
            {
                ObjectType = type,
                ActorType = ActorType.Bullet,
                OwnerEntity = ownerEntity,
                OwnerActorType = ownerType,
                ParentEntity = parentEntity,
                ParentActorType = parentType,
                Position = centre + Vector3.Transform(Vector3.UnitZ, turn) * orbitRadius,
                Rotation = Quaternion.Identity,
                HurtDelay = 0f,
                HurtValue = hurtValue,
                AttackScale = attackScale,
                AliveTime = aliveTime,
                UniqueId = id,
            });
            _bulletIdList.Add(id);
        }
    }

    protected override void Start()
    {
        _collisionCtrl ??= new CollisionController();
        _collisionCtrl.Init(this, _collisionCollector);
        _appearEffectId = ZoneTool.StartEffect(_appearEffect, Transform.Position, Transform.Rotation);
        ZoneTool.PlayOnCamera(AudioClipType.ItemEffect_Explore01);
        _bulletDestroyWatch = MessageCenter.Instance.Register(LogicMessageType.BulletDestroy, OnBulletDestroy, this);
    }

    protected override void LateUpdate()
    {
        _timer += Time.DeltaTime;
        if (_timer > _aliveTime)
        {
            Die();
            return;
        }
        // The shield's body stays on the actor the ring circles.
        if (_parentGo is { IsDestroyed: false } parent)
            Transform.Position = parent.GetLogicPosition();
    }

    /// <summary>A hit takes from the pool; the ring keeps one projectile per whole unit left, and an empty pool ends it.</summary>
    public override bool OnBeHit(AttackData attackData, out DamageResult? result)
    {
        if (!base.OnBeHit(attackData, out result) || _totalHp <= 0 || DamageHandler is not { } handler || attackData.HurtValue <= 0)
            return false;
        _remainHp = Math.Max(_remainHp - attackData.HurtValue, 0);
        var transient = handler.DamageResultTransient;
        transient.Reset();
        transient.IsValid = true;
        transient.LastProcessTime = Time.TimeSinceStart;
        transient.Killer = attackData.Killer;
        transient.AttackDirection = attackData.AttackDirection;
        transient.IsHurt = true;
        result = transient;
        handler.CurrentDamageResult.Merge(transient);

        var unitsLeft = (int)MathF.Floor(_remainHp / ((float)_totalHp / _amount));
        if (unitsLeft > 0 && _bulletIdList is { } ids && unitsLeft < ids.Count)
        {
            for (var i = 0; i < ids.Count - unitsLeft; i++)
                SearchTool.FindBulletActor(ids[i])?.EnterFinishState();
        }
        else if (unitsLeft == 0 && _remainHp == 0)
        {
            if (_bulletIdList is { } all)
            {
                foreach (var id in all)
                    SearchTool.FindBulletActor(id)?.EnterFinishState();
            }
            Die();
        }
        return true;
    }

    /// <summary>A projectile of the ring is gone; the zone ends with the last one.</summary>
    [KeepsNoMessage]
    public void OnBulletDestroy(Message msg)
    {
        var id = msg.Data is uint value ? value : 0u;
        if (id == 0 || _bulletIdList is not { } ids)
            return;
        // Every entry of the id goes, walked by hand so that an end makes no closure.
        for (var i = ids.Count - 1; i >= 0; i--)
        {
            if (ids[i] == id)
                ids.RemoveAt(i);
        }
        if (ids.Count > 0)
            return;
        _bulletIdList = null;
        Die();
    }

    /// <summary>Ends the owner's full defence, shows the vanish effect and despawns; later calls do nothing.</summary>
    public void Die()
    {
        if (_dead)
            return;
        _dead = true;
        _bulletIdList = null;
        if (_withInvincibleBuff)
            MessageCenter.Instance.PostMessage(LogicMessageType.StopDefenceBuff, new StopDefenceBuffData { Target = OwnerActor });
        ZoneTool.Vanish(this, _vanishEffect, ref _vanishEffectId, ref _appearEffectId);
    }

    public override void OnEntityDestroy()
    {
        _bulletDestroyWatch?.Dispose();
        _bulletDestroyWatch = null;
        _bulletIdList = null;
        base.OnEntityDestroy();
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        _timer = 0f;
        _bulletIdList?.Clear();
        _totalHp = 0;
        _remainHp = 0;
    }
}
