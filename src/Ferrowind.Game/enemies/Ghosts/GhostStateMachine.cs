using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Items;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>
/// What a ghost does from frame to frame: appears, idles near its owner, follows it, chases and strikes the nearest
/// monster it can see, wanders blindly through the monsters, explodes when detonated, and vanishes. Every live
/// state first checks for a detonation, then for the end of the ghost's lifetime. The elemental kinds differ only
/// in the zone their explosion leaves (<see cref="GenerateBoomb"/>).
/// </summary>
public partial class GhostStateMachine : StateMachine
{
    public enum StateType
    {
        Born = 1,
        Idle = 2,
        Follow = 3,
        Chase = 4,
        Attack = 5,
        Finish = 6,
        BlindChase = 7,
        Dead = 8,
        Boom = 9,
    }

    /// <summary>A monster without a navigation agent counts as this wide.</summary>
    public const float DefaultTargetRadius = 0.5f;

    /// <summary>The outer edge of the ring of follow points around the owner.</summary>
    public const float FollowRingWidth = 0.1f;

    public State Born = new();
    public State Idle = new();
    public State Follow = new();
    public State Chase = new();
    public State Attack = new();
    public State Finish = new();
    public State BlindChase = new();
    public State Dead = new();
    public State Boom = new();

    protected Ghost _ghostInstance = null!;
    protected uint _flyEffectId;
    protected readonly MoveData _moveData = new();
    private ActorEntity? _lockOnTarget;
    protected TimerHandle? _delayEffectOperationHandler;
    protected TimerHandle? _delayAttackOperationHandler;
    protected float _currentAliveTime;
    protected float _currentAttackInterval;
    protected bool _sadOnce;
    private float _deltaTime;
    private Vector3 _lastPosition;

    public Ghost Ghost => _ghostInstance;

    /// <summary>The monster the ghost is after; a destroyed one reads as none.</summary>
    public ActorEntity? LockOnTarget
    {
        get => _lockOnTarget is { IsDestroyed: false } target ? target : null;
        protected set => _lockOnTarget = value;
    }

    /// <summary>Lifetime used so far, in seconds.</summary>
    public float CurrentAliveTime => _currentAliveTime;

    /// <summary>Set once the owner's death has saddened the ghost.</summary>
    public bool IsSad => _sadOnce;

    /// <summary>Seconds since the last attack began.</summary>
    public float CurrentAttackInterval => _currentAttackInterval;

    protected GhostAttribute Attribute => _ghostInstance.Attribute;

    protected IMoveController? Move => _ghostInstance.MoveController;

    protected ActorEntity? Owner => _ghostInstance.OwnerActor is { IsDestroyed: false } owner ? owner : null;

    public virtual void Init(Ghost ghost, StateType entryState)
    {
        _ghostInstance = ghost;
        _lastPosition = ghost.Transform.Position;
        InitStates(entryState);
        SwitchToEntryState();
    }

    public override void UpdateState(float deltaTime)
    {
        _deltaTime = deltaTime;
        if (!_ghostInstance.IsDestroyed)
            _lastPosition = _ghostInstance.GetLogicPosition(false);
        base.UpdateState(deltaTime);
    }

    // ---- explosion ----------------------------------------------------------------------------------------------

    /// <summary>The kind's explosion; a plain ghost leaves nothing.</summary>
    public virtual void GenerateBoomb(ZhaoLingBaYaoData? data)
    {
    }

    /// <summary>
    /// Requests the explosion's damage zone where the ghost stands (where it last stood once it is gone), owned by
    /// the ghost or by its owner, with the data's hurt and the kind's effect; without data, hurt 0 and no effect.
    /// </summary>
    protected void RequestBoombZone(bool ownedByOwner, ZhaoLingBaYaoData? data, Action<AttackBuff, ZhaoLingBaYaoData> effect)
    {
        var gone = _ghostInstance.IsDestroyed;
        var owner = ownedByOwner || gone || _ghostInstance.Entity is null ? _ghostInstance.OwnerActor : _ghostInstance;
        if (owner is { IsDestroyed: true })
            owner = null;
        var request = new SpawnActorData
        {
            ObjectType = Attribute.BoombParam.ObjectType,
            ActorType = ActorType.DamageZone,
            OwnerEntity = owner?.Entity,
            OwnerActorType = owner?.ActorType ?? ActorType.Invalid,
            Position = gone ? _lastPosition : _ghostInstance.GetLogicPosition(false),
            Rotation = Quaternion.Identity,
        };
        if (data is not null)
        {
            request.HurtValue = data.BaseHurtValue;
            var buff = new AttackBuff();
            effect(buff, data);
            request.AttackBuff = buff;
        }
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, request);
    }
}
