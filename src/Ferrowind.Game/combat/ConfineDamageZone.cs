using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Items;

namespace Ferrowind.Game.Combat;

/// <summary>
/// A cage of breakable bars around its spawn point. Its appear effect shows one piece per bar, in the bars' order;
/// a broken bar's piece is hidden in the next frame. It despawns after its alive time (never when that is 0 or less).
/// </summary>
public class ConfineDamageZone : ActorEntity
{
    public EffectType _appearEffect = EffectType.Invalid;
    public EffectType _vanishEffect = EffectType.Invalid;
    public AudioClipType _startAudio = AudioClipType.None;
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
        ZoneTool.PlayOnCamera(_startAudio);
        _appearEffectId = ZoneTool.StartEffect(_appearEffect, Transform.Position, System.Numerics.Quaternion.Identity);
        _effectSceneObject = WorldManager.Instance.EffectManager?.GetEffect(_appearEffectId);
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
        if (_vanishEffectId == 0)
            _vanishEffectId = ZoneTool.StartEffect(_vanishEffect, Transform.Position, Transform.Rotation);
        ZoneTool.StopEffect(ref _appearEffectId);
    }
}

/// <summary>
/// One bar of a cage: breakable scenery on the wall side that takes hits until its hit points run out, then breaks
/// up (its body volume off, its destroy effect shown, its navigation obstacle gone) and is dead.
/// </summary>
public class ConfineDestructible : GpeDestrucible
{
    public EffectType _destroyEffect = EffectType.Invalid;

    protected override void OnWake()
    {
        base.OnWake();
        ActorType = ActorType.Wall;
        _collisionCtrl = new CollisionController();
    }

    protected override void OnStart()
    {
        _collisionCtrl ??= new CollisionController();
        _collisionCtrl.Init(this, _collisionCollector ??= GetComponent<CollisionCollector>());
        var machine = new ConfineDestructibleStateMachine();
        machine.Init(this, GpeDestrucibleStateMachine.StateType.Idle);
        Init(machine);
    }

    public override void DestroyFeedBack() => ZoneTool.StartEffect(_destroyEffect, GetLogicPosition(), Transform.Rotation);
}

/// <summary>A bar's machine: its break-up is at once (no animation), and the bar counts as dead when it ends.</summary>
public class ConfineDestructibleStateMachine : GpeDestrucibleStateMachine
{
    public override void Init(GpeDestrucible instance, StateType entryState)
    {
        base.Init(instance, entryState);
        ReplaceOldAction(BreakUp, BreakUpBegin, EStateType.Begin);
        ReplaceOldAction(BreakUp, BreakUpUpdate, EStateType.Update);
        ReplaceOldAction(BreakUp, BreakUpEnd, EStateType.End);
    }

    private void BreakUpBegin()
    {
        _gpeInstance.CollisionController?.EnableCollision("BodyCollision", false);
        _gpeInstance.DestroyFeedBack();
    }

    private void BreakUpUpdate()
    {
        _gpeInstance.OpenNavigation();
        SwitchState((int)StateType.Dead);
    }

    private void BreakUpEnd() => _gpeInstance.ActorStatus = ActorStatus.Dead;
}
