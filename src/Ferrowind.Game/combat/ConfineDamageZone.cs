using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>
/// A cage of breakable bars around its spawn point. Its appear effect shows one piece per bar, in the bars' order;
/// a broken bar's piece is hidden in the next frame. It despawns after its alive time (never when that is 0 or less).
/// </summary>
public class ConfineDamageZone : ActorEntity
{
    public EffectType _appearEffect = EffectType.Invalid;
    public EffectType _vanishEffect = EffectType.Invalid;
    public float _aliveTime = 0.6f;
    private uint _appearEffectId;
    private uint _vanishEffectId;
    private float _timer;
    public bool isDie;
    public ConfineDestructible[] confineDestructibles = [];
    private GameObject? _effectSceneObject;

    /// <summary>The scene object of the appear effect, whose children are the bars' pieces.</summary>
    public GameObject? EffectSceneObject => _effectSceneObject;

    protected override void Awake()
    {
        ActorType = ActorType.DamageZone;
        OnPostAwake();
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        if (Entity is not { hasLogicSpawnActor: true } entity)
            return;
        OwnerActor = SearchTool.FindActor(entity.logicSpawnActor.OwnerEntity, (ActorType)entity.logicSpawnActor.OwnerActorType);
        if (entity.hasLogicSpawnDamageZone && entity.logicSpawnDamageZone.AliveTime > 0f)
            _aliveTime = entity.logicSpawnDamageZone.AliveTime;
    }

    protected override void Start()
    {
        if (_appearEffect != EffectType.Invalid && EffectPlayer.Instance is { } player)
        {
            _appearEffectId = player.StartEffect(_appearEffect, Transform.Position, System.Numerics.Quaternion.Identity);
            _effectSceneObject = WorldManager.Instance.EffectManager?.GetEffect(_appearEffectId);
        }
        confineDestructibles = GetComponentsInChildren<ConfineDestructible>(false);
    }

    protected override void Update()
    {
        if (isDie || _effectSceneObject is not { } pieces)
            return;
        var count = Math.Min(confineDestructibles.Length, pieces.Transform.ChildCount);
        for (var i = 0; i < count; i++)
        {
            if (confineDestructibles[i].ActorStatus == ActorStatus.Dead)
                pieces.Transform.GetChild(i).GameObject.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        _timer += Time.DeltaTime;
        if (_aliveTime > 0f && _timer > _aliveTime && !isDie)
        {
            isDie = true;
            Despawn();
        }
    }

    /// <summary>Nothing ends a cage early; it goes by time.</summary>
    public void Die()
    {
    }

    protected override void OnDestroy()
    {
        if (_vanishEffectId == 0 && _vanishEffect != EffectType.Invalid)
            _vanishEffectId = EffectPlayer.Instance?.StartEffect(_vanishEffect, Transform.Position, Transform.Rotation) ?? 0u;
        if (_appearEffectId != 0)
            EffectPlayer.Instance?.StopEffect(_appearEffectId);
        _appearEffectId = 0;
    }
}

/// <summary>One bar of a cage: it takes hits until its hit points run out, then breaks up and is dead.</summary>
public class ConfineDestructible : ActorEntity
{
    public enum BarState
    {
        Idle = 1,
        BreakUp = 2,
        Dead = 3,
    }

    public EffectType _destroyEffect = EffectType.Invalid;
    public int DefaultHp = 1;
    public bool NeedMoveNavAtLast;
    public int Hp;

    public BarState BreakState { get; private set; } = BarState.Idle;

    protected override void Awake()
    {
        Hp = DefaultHp;
        ActorType = ActorType.Wall;
        _collisionCtrl = new CollisionController();
        OnPostAwake();
    }

    protected override void Start() => _collisionCtrl?.Init(this, _collisionCollector ??= GetComponent<CollisionCollector>());

    public override bool OnBeHit(AttackData attackData, out DamageResult? result)
    {
        result = null;
        if (!CanBeHit || BreakState != BarState.Idle)
            return false;
        Hp = Math.Max(0, Hp - attackData.HurtValue);
        if (DamageHandler is { } handler)
        {
            var transient = handler.DamageResultTransient;
            transient.Reset();
            transient.IsValid = true;
            transient.Killer = attackData.Killer;
            transient.IsDead = Hp == 0;
            transient.IsHurt = Hp > 0;
            handler.CurrentDamageResult.Merge(transient);
            result = transient;
        }
        return true;
    }

    protected override void Update()
    {
        switch (BreakState)
        {
            case BarState.Idle:
                CheckHurt();
                break;
            case BarState.BreakUp:
                if (NeedMoveNavAtLast && GetComponent<NavMeshObstacle>() is { } obstacle)
                    obstacle.Enabled = false;
                BreakState = BarState.Dead;
                ActorStatus = ActorStatus.Dead;
                break;
        }
    }

    /// <summary>Breaks up when out of hit points or dealt a killing hit; the frame's result is reset either way.</summary>
    public bool CheckHurt()
    {
        var result = DamageHandler?.CurrentDamageResult;
        var broken = Hp < 1 || result is { IsValid: true, IsDead: true };
        result?.Reset();
        if (!broken)
            return false;
        BreakState = BarState.BreakUp;
        _collisionCtrl?.EnableCollision("BodyCollision", false);
        DestroyFeedBack();
        return true;
    }

    public void DestroyFeedBack()
    {
        if (_destroyEffect != EffectType.Invalid)
            EffectPlayer.Instance?.StartEffect(_destroyEffect, GetLogicPosition(), Transform.Rotation);
    }
}
