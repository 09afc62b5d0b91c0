using System.Numerics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Items;

/// <summary>
/// The three states of breakable scenery: <c>Idle</c> until it is out of hit points or dealt a killing hit,
/// <c>BreakUp</c> while its break animation plays, then <c>Dead</c> in its broken pose. The first break-up update
/// arms one reward timer of <see cref="GpeDestrucible.DropDelay"/> seconds, tied to the prop, so a prop that is gone
/// pays nothing; a machine pays its reward at most once.
/// </summary>
public class GpeDestrucibleStateMachine : StateMachine
{
    public enum StateType
    {
        Idle = 1,
        BreakUp = 2,
        Dead = 3,
    }

    /// <summary>Seconds a break-up lasts on a prop drawn without an animator.</summary>
    public const float BreakSecondsWithoutAnimator = 0.5f;

    protected GpeDestrucible _gpeInstance = null!;
    protected IDisposable? _delayOperationHandler;
    protected bool _isRewardDropped;

    public State Idle = new();
    public State BreakUp = new();
    public State Dead = new();

    public GpeDestrucible Instance => _gpeInstance;

    /// <summary>Whether the reward was rolled.</summary>
    public bool IsRewardDropped => _isRewardDropped;

    public virtual void Init(GpeDestrucible instance, StateType entryState)
    {
        _gpeInstance = instance;
        InitStates(entryState);
        SwitchState((int)entryState);
    }

    protected override StateRegistrationTable? CreateRegistrationTable() => new StateRegistrationTable()
        .Add(nameof(Idle), Idle, begin: null, end: null, update: State_Idle_Update)
        .Add(nameof(BreakUp), BreakUp, begin: State_BreakUp_Begin, end: State_BreakUp_End, update: State_BreakUp_Update)
        .Add(nameof(Dead), Dead, begin: null, end: null, update: null);

    /// <summary>
    /// Breaks up when out of hit points or dealt a killing hit, before the frame's result is reset, so the break-up
    /// still sees the killing hit's direction. Answers whether it broke up.
    /// </summary>
    public virtual bool CheckHurt()
    {
        var result = _gpeInstance.DamageHandler?.CurrentDamageResult;
        var broken = _gpeInstance.IsLocal && (_gpeInstance.Hp < 1 || result is { IsValid: true, IsDead: true });
        if (broken)
            SwitchState((int)StateType.BreakUp);
        result?.Reset();
        return broken;
    }

    private void State_Idle_Update() => CheckHurt();

    private void State_BreakUp_Begin()
    {
        var prop = _gpeInstance;
        prop.AnimatorController?.PlayAnimation("BreakUp", "BreakUp");
        var local = Vector3.Zero;
        if (prop.DamageHandler?.CurrentDamageResult is { } result)
        {
            var direction = result.AttackDirection with { Y = 0f };
            if (direction.Length() > 0.00001f)
                local = Vector3.Transform(Vector3.Normalize(direction), Quaternion.Inverse(prop.Transform.Rotation));
        }
        prop.AnimatorController?.SetAnimParameter("HitDirX", local.X);
        prop.AnimatorController?.SetAnimParameter("HitDirY", local.Z);
        prop.CollisionController?.EnableCollision("BodyCollision", false);
    }

    private void State_BreakUp_Update()
    {
        var prop = _gpeInstance;
        if (prop.GetComponent<NavMeshObstacle>() is { } obstacle && prop.MountPointCollector?.GetTransform(MountPointType.BodyCenter) is { } body)
        {
            var centre = body.Position with { Y = prop.Transform.TransformPoint(obstacle.Center).Y };
            obstacle.Center = prop.Transform.InverseTransformPoint(centre);
        }
        prop.OpenNavigation();
        if (!_isRewardDropped && _delayOperationHandler is null)
            _delayOperationHandler = Timers.After(Math.Max(0f, prop.DropDelay), DropReward, TimeKind.Scaled, prop);
        if (BreakTime >= 1f)
            SwitchState((int)StateType.Dead);
    }

    private void State_BreakUp_End() => _gpeInstance.AnimatorController?.FinishPlayAnimation();

    // Normalised time of the break-up; a prop drawn without an animator breaks in a fixed time.
    private float BreakTime => _gpeInstance.Animator is null || _gpeInstance.AnimatorController is null
        ? StateElapsedTime / BreakSecondsWithoutAnimator
        : _gpeInstance.AnimatorController.GetCurrentAnimationTime(0);

    /// <summary>
    /// The reward, once: one draw r decides both the treasure bee (r at most <c>TriggerTeasureChance</c>) and the
    /// orbs for the main hero (r at most <c>Chance</c>), each orb posted only when its quantity is above 0.
    /// </summary>
    private void DropReward()
    {
        _delayOperationHandler = null;
        if (_isRewardDropped)
            return;
        _isRewardDropped = true;
        var prop = _gpeInstance;
        if (prop.IsDestroyed || prop.Entity is not { isEnabled: true } entity
            || WorldManager.Instance.HeroDirector?.GetMainHero() is not { Entity: { } hero } || !entity.hasGpeDropTable)
            return;
        var table = entity.gpeDropTable.Value;
        var r = prop.RewardDraw();
        var center = MessageCenter.Instance;
        if (prop.IsLocal && r <= table.TriggerTeasureChance)
        {
            center.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
            {
                ObjectType = ObjectType.Monster_13_TreasureBee,
                ActorType = ActorType.Monster,
                OwnerEntity = entity,
                OwnerActorType = prop.ActorType,
                Position = prop.Transform.Position,
                Rotation = Quaternion.Identity,
                Level = prop.ChildLevel,
            });
        }
        if (r > table.Chance)
            return;
        var at = prop.MountPointCollector?.GetTransform(MountPointType.Head)?.Position ?? prop.Transform.Position;
        Orb(ObjectType.Orb_Exp, table.ExpQuantity);
        Orb(ObjectType.Orb_Gold, table.GoldQuantity);
        Orb(ObjectType.Orb_Hp, table.HitPointQuantity);

        void Orb(ObjectType kind, int value)
        {
            if (value > 0)
                center.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
                {
                    ObjectType = kind,
                    ActorType = ActorType.Orb,
                    Position = at,
                    Rotation = Quaternion.Identity,
                    OwnerEntity = hero,
                    OrbValue = value,
                });
        }
    }
}
