using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Ui.Audio;
using R3;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies.Ghosts;

// What the states share: detonation and lifetime checks, the search for a monster in sight, following the owner,
// blind wandering, animation and movement, and the attack's arming and timing.
public partial class GhostStateMachine
{
    // ---- decisions ----------------------------------------------------------------------------------------------

    protected bool IsReadyToExplosion => Attribute.BoombParam.AllowExplosion && _ghostInstance.IsReadyToExplosion;

    /// <summary>Counts the frame against the lifetime; true once the lifetime is used up.</summary>
    protected bool RunOutAliveTime()
    {
        _currentAliveTime += _deltaTime;
        return _currentAliveTime >= _ghostInstance.AliveTime;
    }

    /// <summary>The attack interval has passed and the target stands within the attack's start range on the ground.</summary>
    public virtual bool CanLaunchAttack(ActorEntity target) =>
        _currentAttackInterval >= Attribute.AttackParam.AttackInterval
        && SearchTool.IsInRange2D(target.Transform.Position, _ghostInstance.Transform.Position, Attribute.AttackParam.StartAttackRange);

    /// <summary>Heads for the near edge of the target unless the ghost already stands there.</summary>
    protected bool SetChaseDestination(ActorEntity target)
    {
        var v = _ghostInstance.Transform.Position - target.Transform.Position;
        var radius = target.NavMeshAgent?.Radius ?? DefaultTargetRadius;
        var length = v.Length();
        if (length <= radius + Attribute.Movement.StoppingDistance || Move is not { } move)
            return false;
        move.SetMoveDestination(target.Transform.Position + v / length * radius);
        return true;
    }

    /// <summary>A point of the mesh on the ring just outside the follow range around the owner.</summary>
    protected bool GetValidFollowPoint(Vector3 ownerPosition, out Vector3 point)
    {
        point = ownerPosition;
        var range = GhostAttribute.FollowOwnerRange;
        return RandomTool.RandomPointOnNavMesh(ownerPosition, range, range + FollowRingWidth, AreaMask, ref point);
    }

    /// <summary>A random point of the mesh near the target (near the ghost without one) becomes the destination.</summary>
    protected bool SetBlindChaseDestination(ActorEntity? target)
    {
        var centre = target?.Transform.Position ?? _ghostInstance.Transform.Position;
        var point = centre;
        if (!RandomTool.RandomPointOnNavMesh(centre, Attribute.AIParam.BlindRange, AreaMask, ref point) || Move is not { } move)
            return false;
        move.SetMoveDestination(point);
        return true;
    }

    private int AreaMask => _ghostInstance.NavMeshAgent?.AreaMask ?? Engine.Navigation.NavMesh.AllAreas;

    /// <summary>The owner's death saddens the ghost once in its life.</summary>
    protected void SadProcess()
    {
        if (_sadOnce)
            return;
        _sadOnce = true;
        AudioPlayer.Instance?.Play(AudioClipType.Ghost_Pet_Sad, _ghostInstance.AudioSource);
    }

    /// <summary>The nearest living monster within the search range, when the ghost can see it.</summary>
    protected ActorEntity? SearchVisibleMonster()
    {
        var monster = SearchTool.SearchClosestEnemy(_ghostInstance, Attribute.AIParam.SearchRange);
        return monster is not null && MathTool.CheckLineOfSight(_ghostInstance, monster) ? monster : null;
    }

    private bool InOwnersRange(ActorEntity target)
    {
        var centre = Owner?.Transform.Position ?? _ghostInstance.Transform.Position;
        return SearchTool.IsInRange2D(centre, target.Transform.Position, Attribute.AIParam.SearchRange);
    }

    // The owner's death saddens the ghost, which goes back to it.
    private bool FollowDeadOwner()
    {
        if (Owner is not { ActorStatus: ActorStatus.Dead })
            return false;
        SadProcess();
        SwitchState(Follow);
        return true;
    }

    // A monster in reach once the interval has passed is attacked at once.
    private bool AttackIfInReach(ActorEntity monster)
    {
        if (!CanLaunchAttack(monster))
            return false;
        LockOnTarget = monster;
        SwitchState(Attack);
        return true;
    }

    protected bool AnimationDone => _ghostInstance.AnimatorController is { } animator && animator.GetCurrentAnimationTime(0) >= 1f;

    // Detonation first, then the lifetime.
    private bool ExitChecks()
    {
        if (IsReadyToExplosion)
        {
            SwitchState(Boom);
            return true;
        }
        if (RunOutAliveTime())
        {
            SwitchState(Dead);
            return true;
        }
        return false;
    }

    // Counts the attack interval, then tells whether this side decides.
    private bool TickLocal()
    {
        _currentAttackInterval += _deltaTime;
        return _ghostInstance.IsLocal;
    }

    private void Play(string state) => _ghostInstance.AnimatorController?.PlayAnimation(state, null);

    private void FinishAnimation() => _ghostInstance.AnimatorController?.FinishPlayAnimation();

    private void BeginNavMove(Vector3 destination)
    {
        if (Move is not { } move)
            return;
        if (!float.IsFinite(destination.X))
            destination = _ghostInstance.Transform.Position;
        move.ChangeMoveStrategy(MoveStrategyType.NavMove);
        move.Begin(MoveDataFactory.CreateNavMoveData(_moveData, destination, Attribute.Movement.WalkSpeed, Attribute.Movement.WalkTurnSpeed));
    }

    private void EndMove()
    {
        if (Move is not { } move)
            return;
        move.DynamicHandleNewDestination = false;
        move.End();
    }

    /// <summary>Fills the pending attack from the ghost's hurt values and element.</summary>
    protected AttackData ArmAttack()
    {
        var pending = _ghostInstance.AttackHandler?.PendingAttackData ?? new AttackData();
        pending.Reset();
        pending.HurtValue = _ghostInstance.HurtValue;
        pending.HurtDelay = _ghostInstance.HurtDelay;
        pending.AngleRange = Attribute.AttackParam.AttackAngle;
        pending.UniqueId = AttackUniqueIdGenerator.Gen();
        pending.AttackBuff = new AttackBuff { ElementType = (byte)Attribute.AIParam.GhostElementType };
        return pending;
    }

    private void SwitchAttackVolume(bool on) => _ghostInstance.CollisionController?.EnableCollision(Attribute.AttackParam.AttackCollisionName, on);

    private void StartAttackEffect()
    {
        if (_ghostInstance.IsDestroyed)
            return;
        EffectPlayer.Instance?.StartEffect(_ghostInstance.View.EffectParam.AttackEffectType, _ghostInstance.Transform.Position, _ghostInstance.Transform.Rotation);
    }

    protected void TurnToTarget()
    {
        if (!_ghostInstance.IsLocal || LockOnTarget is not { } target || Move is not { } move)
            return;
        move.ChangeMoveStrategy(MoveStrategyType.Rotation);
        move.Begin(MoveDataFactory.CreateRotationMoveData(_moveData, target.Transform.Position, Attribute.Movement.WalkTurnSpeed));
    }

    /// <summary>Starts the attack's effect after its cast delay and runs <paramref name="land"/> after its logic delay.</summary>
    protected void ScheduleAttack(Action land)
    {
        _delayEffectOperationHandler?.Dispose();
        _delayAttackOperationHandler?.Dispose();
        Timers.After(ref _delayEffectOperationHandler, TimeSpan.FromSeconds(Attribute.AttackParam.CastEffectDelay), _startAttackEffect ??= StartAttackEffect);
        Timers.After(ref _delayAttackOperationHandler, TimeSpan.FromSeconds(Attribute.AttackParam.AttackLogicDelay), land);
    }

    private Action? _startAttackEffect;
    private Action? _landAttack;

    private void LandAttack()
    {
        if (_ghostInstance.IsDestroyed)
            return;
        ArmAttack();
        SwitchAttackVolume(true);
        AudioPlayer.Instance?.Play(_ghostInstance.View.AudioParam.AttackSound, _ghostInstance.AudioSource);
    }

    private void CancelAttackTimers()
    {
        _delayEffectOperationHandler?.Dispose();
        _delayAttackOperationHandler?.Dispose();
    }
}
