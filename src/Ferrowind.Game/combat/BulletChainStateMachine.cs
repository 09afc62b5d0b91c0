/*
 * Runs a healing projectile along a list of victims fixed at the start. The Chain state gathers
 * the list, locks the parent actor and starts the line effect; FlyToTarget then carries the shot
 * to the locked actor and SearchTarget locks the next one, until a stop condition leads to Finish.
 * The counter _curChainCount ties these steps together, as it is both the index of the next victim
 * and the base for the line's point index. Steering and list handling run only where IsLocal
 * holds.
 */
using System.Numerics;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Combat;

/// <summary>
/// A chain from its owner through its parent actor to the enemies round the owner, drawn as a line from body to
/// body: each link is a fresh hit whose heal shrinks by the attenuation times the links done. It ends when its list
/// is used up, a listed victim dies or it strikes scenery; the line stays the view's delay (real time) after that.
/// </summary>
public class BulletChainStateMachine : BulletStateMachine
{
    public readonly State Chain;

    public BulletChainStateMachine() => Chain = new SwitchedState<StateType>(this, StateType.Chain);

    private readonly List<ActorEntity> _chainEnemyList = new();
    /// <summary>
    /// Links picked from the list so far; the flight to the parent is not counted, so it stays 0
    /// until State_SearchTarget_Begin first runs.
    /// </summary>
    private int _curChainCount;
    private LineRenderer? _flyLineRenderer;
    private LineRendereEffector? _flyLineEffector;
    /// <summary>
    /// Unscaled time at which Finish may end the flight; 0 means at once.
    /// </summary>
    private float _realFinishTime;

    /// <summary>The chain's victims after the parent, in the order they are linked.</summary>
    public IReadOnlyList<ActorEntity> ChainEnemies => _chainEnemyList;

    public int CurrentChainCount => _curChainCount;

    /// <summary>
    /// Makes room for the Chain state that BindStates adds to the base's states.
    /// </summary>
    protected override int StateCount => base.StateCount + 1;

    protected override bool BindStates()
    {
        base.BindStates();
        AddState(Chain, nameof(Chain), (int)StateType.Chain);
        return true;
    }

    protected override void OnStateBegin(StateType type)
    {
        if (type == StateType.Chain)
            State_Chain_Begin();
        else
            base.OnStateBegin(type);
    }

    protected override void OnStateUpdate(StateType type)
    {
        if (type == StateType.Chain)
            State_Chain_Update();
        else
            base.OnStateUpdate(type);
    }

    /// <summary>True when nothing is listed or a listed victim died.</summary>
    public bool CheckIfNeedInstantFinish()
    {
        if (_chainEnemyList.Count == 0)
            return true;
        foreach (var enemy in _chainEnemyList)
        {
            if (enemy.ActorStatus == ActorStatus.Dead)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Without a parent nothing is locked here, and State_Chain_Update goes to Finish if the target
    /// is null.
    /// </summary>
    private void State_Chain_Begin()
    {
        if (!IsLocal || _bulletInstance.ParentActor is not { } parent)
            return;
        var owner = _bulletInstance.OwnerActor;
        var centre = owner?.Transform.Position ?? _bulletInstance.Transform.Position;
        _chainEnemyList.Clear();
        _exclusions.Clear();
        if (owner is not null)
            _exclusions.Add(owner);
        // The parent is the first target already, so leaving it in the search could link it twice.
        _exclusions.Add(parent);
        SearchTool.SearchEnemyInRange(centre, 0f, Attribute.ChainParam.SearchRange, _exclusions, _chainEnemyList);
        // The buffer is emptied straight after the search so that it holds no actors between
        // chains.
        _exclusions.Clear();
        // A negative ChainCount counts as 0. With five enemies found and a ChainCount of 3,
        // RemoveRange(3, 2) keeps the first three in search order.
        var most = Math.Max(0, Attribute.ChainParam.ChainCount);
        if (_chainEnemyList.Count > most)
            _chainEnemyList.RemoveRange(most, _chainEnemyList.Count - most);
        _lockOnTarget = parent;
        _bulletInstance.TargetDamage = parent;
    }

    private readonly List<ActorEntity> _exclusions = new(2);

    private void State_Chain_Update()
    {
        if (!IsLocal)
            return;
        if (_lockOnTarget is null)
        {
            SwitchState((int)StateType.Finish);
            return;
        }
        // Without an effect player only the drawing is skipped; the switch to FlyToTarget below
        // still happens.
        if (EffectPlayer.Instance is { } effects)
        {
            _flyEffectId = effects.StartEffect(_bulletInstance.View.FlyEffectType, Vector3.Zero, Quaternion.Identity);
            var line = WorldEffects()?.GetEffect(_flyEffectId);
            _flyLineRenderer = line?.GetComponentInChildren<LineRenderer>();
            _flyLineEffector = line?.GetComponentInChildren<LineRendereEffector>();
            if (_flyLineRenderer is { } renderer)
            {
                // Point 0 is the projectile's starting position; each flight adds one point after
                // it.
                renderer.PositionCount = 1;
                renderer.SetPosition(0, _bulletInstance.Transform.Position);
            }
            var body = BodyCentre(_bulletInstance.OwnerActor);
            WorldEffects()?.SetFollowTransform(_flyEffectId, body);
            _flyLineEffector?.Transforms.Add(body);
        }
        SwitchState((int)StateType.FlyToTarget);
    }

    private static EffectManager? WorldEffects() => Framework.Hub.WorldManager.Instance.EffectManager;

    /// <summary>
    /// Falls back to the actor's own transform when it has no collector or no body centre mount
    /// point; only a null actor gives null.
    /// </summary>
    private static Transform? BodyCentre(ActorEntity? actor) =>
        actor is null ? null : actor.MountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? actor.Transform;

    protected override void State_FlyToTarget_Begin()
    {
        base.State_FlyToTarget_Begin();
        // Set before the IsLocal check, so the damage target follows the lock on both sides of it.
        _bulletInstance.TargetDamage = _lockOnTarget;
        if (!IsLocal)
            return;
        if (_flyLineRenderer is { } line)
        {
            // The count must grow before the new index is written. On the flight to the parent the
            // counter is 0, giving two points and writing index 1; after one pick it gives three
            // and writes index 2.
            line.PositionCount = _curChainCount + 2;
            line.SetPosition(_curChainCount + 1, _bulletInstance.Transform.Position);
        }
        if (_lockOnTarget is not null)
            _flyLineEffector?.Transforms.Add(BodyCentre(_lockOnTarget));
    }

    protected override void State_FlyToTarget_Update()
    {
        if (!IsLocal)
            return;
        // The stop conditions are tested before arrival, so a dead victim or struck scenery ends
        // the chain even when the move has also finished.
        if (CheckIfNeedInstantFinish() || _curChainCount >= _chainEnemyList.Count || _bulletInstance.HitTargetType == HitTargetType.Environment)
            SwitchState((int)StateType.Finish);
        else if (_lockOnTarget is null || MoveFinished)
            SwitchState((int)StateType.SearchTarget);
        else
            Move?.SetMoveDestination(TargetCentre(_lockOnTarget));
    }

    protected override void State_SearchTarget_Begin()
    {
        if (!IsLocal)
            return;
        // Past the end of the list the target becomes null, which the base search update turns
        // into Finish.
        _lockOnTarget = _curChainCount < _chainEnemyList.Count ? _chainEnemyList[_curChainCount] : null;
        // The fresh id below must reach only the next link, not the victim the projectile still touches.
        _bulletInstance.TargetDamage = _lockOnTarget;
        _curChainCount++;
        if (_bulletInstance.AttackHandler is { } handler)
        {
            var pending = handler.PendingAttackData;
            // The counter is already raised, and the cut applies to the heal left by the previous
            // link, so cuts compound. With an attenuation of 0.25, a heal of 100 becomes 75, then
            // 0.5 * 75 = 37 after truncation, then 0.25 * 37 = 9.
            pending.HealValue = (int)((1f - Attribute.ChainParam.Atteniation * _curChainCount) * pending.HealValue);
            pending.UniqueId = AttackUniqueIdGenerator.Gen();
        }
    }

    /// <summary>
    /// Unscaled time keeps the line's delay independent of the game's time scale. A delay of 0.5
    /// begun at 10 holds until 10.5.
    /// </summary>
    protected override void State_Finish_Begin() =>
        _realFinishTime = CheckIfNeedInstantFinish() ? 0f : _bulletInstance.View.FlyDelayDestroy + Time.UnscaledTime;

    protected override void State_Finish_Update()
    {
        if (_bulletInstance.ActorStatus == ActorStatus.Dead)
            return;
        // Tested again on every update, so a victim dying during the wait cuts the delay short.
        if (CheckIfNeedInstantFinish())
            _realFinishTime = 0f;
        if (_realFinishTime > Time.UnscaledTime)
            return;
        EndFlight();
        _chainEnemyList.Clear();
    }

    protected override void ForgetActors()
    {
        base.ForgetActors();
        _chainEnemyList.Clear();
    }

    /// <summary>
    /// Machines are pooled, so the last flight's values must go: a leftover counter would skip
    /// victims at the head of the next list, and old renderers would belong to another line.
    /// </summary>
    protected override void OnReuse()
    {
        base.OnReuse();
        _chainEnemyList.Clear();
        _curChainCount = 0;
        _flyLineRenderer = null;
        _flyLineEffector = null;
        _realFinishTime = 0f;
    }
}
