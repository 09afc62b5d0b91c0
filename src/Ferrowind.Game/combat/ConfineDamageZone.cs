using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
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
