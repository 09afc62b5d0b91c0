using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Enemies;

// The tests the states share: hits, targets and their search, ranges, attack timing, movement targets and the
// call for companions.
public partial class EnemyStateMachine<T>
{
    // ---- checks -------------------------------------------------------------------------------------------------

    protected bool IsDead() =>
        _enemyInstance.IsLocal && (Attribute.Health.Hp < 1 || CurrentDamage is { IsDead: true });

    /// <summary>The hit reaction every state runs first: dying, stun, freeze or hurt; true when it switched.</summary>
    protected bool CheckHurt(bool inHurtState, bool allowSwitchToHurt)
    {
        var damage = CurrentDamage;
        if (IsDead())
        {
            SwitchState(Dying);
            damage?.Reset();
            return true;
        }
        if (damage is not { IsValid: true })
            return false;
        _enemyInstance.BuffController?.ActiveNewBuff();
        if (_enemyInstance.IsStuning)
        {
            SwitchState(Stun);
            damage.Reset();
            return true;
        }
        if (_enemyInstance.IsFreeze && Time.RealtimeSinceStartup - _lastFreezeTime > _freezeTimeCD)
        {
            SwitchState(Freeze);
            damage.Reset();
            return true;
        }
        if (!damage.IsHurt || !allowSwitchToHurt || AI.AvoidToSwitchToHurtState || damage.IsFastAttack)
            return false;
        if (Time.TimeSinceStart - damage.LastProcessTime >= _hurtDelayProcessMaxTime)
            return false;
        if (_enemyInstance.StateSimulator is { } simulator)
            simulator.SimulateState(Hurt.Id, true);
        else
            SwitchState(Hurt, true);
        damage.Reset();
        return true;
    }

    /// <summary>Hit-stop: true while the monster is held by the last hit.</summary>
    protected bool CheckAnimFreeze() =>
        EnemyUtility.CheckAnimFreeze(ref _freezeAnimTime, CurrentDamage, Attribute.BeAttackFreezeAnimTimeFactor, Anim);

    /// <summary>True while the current attack animation's normalised time lies within the stoic window.</summary>
    protected bool IsInStoicStatus()
    {
        if (!AttackParam.EnableStoic)
            return false;
        var t = AnimationTime;
        var window = AttackParam.Stoic.DurationInPct;
        return t >= window.X && t <= window.Y;
    }

    // ---- target search ------------------------------------------------------------------------------------------

    /// <summary>The closest hero within the range, in sight, becomes the target; otherwise the target stays.</summary>
    protected virtual bool SearchAndLockTarget(float checkRange)
    {
        if (SearchTool.SearchClosestHero(_enemyInstance, checkRange) is not { } hero)
            return false;
        if (!MathTool.CheckLineOfSight(_enemyInstance, hero, AI.SightUpHeight))
            return false;
        _enemyInstance.LockOnTarget = hero;
        return true;
    }

    /// <summary>The guard-mode search: a hero in reach and sight, else (ignoring heroes) the first guard.</summary>
    protected virtual bool SearchAndLockTargetInGuardMode()
    {
        var chase = AI.ChaseRange;
        if (!Attribute.GuardParam.IngoreHero)
        {
            _enemyInstance.LockOnTarget = SearchTool.SearchClosestHero(_enemyInstance, chase) is { } hero
                && MathTool.CheckLineOfSight(_enemyInstance, hero, AI.SightUpHeight) ? hero : null;
        }
        else if (Target is { } current && !current.CompareTag(GuardTag)
                 && (GroundDistanceSqr(current) >= chase * chase || !MathTool.CheckLineOfSight(_enemyInstance, current, AI.SightUpHeight)))
        {
            _enemyInstance.LockOnTarget = null;
        }
        if (Target is not null)
            return false;
        _enemyInstance.LockOnTarget = SearchTool.SearchClosestGuard(_enemyInstance);
        return Target is not null;
    }

    public const string GuardTag = "Guard";

    // ---- range tests --------------------------------------------------------------------------------------------

    protected float GroundDistanceSqr(ActorEntity target)
    {
        var d = _enemyInstance.Transform.Position - target.Transform.Position;
        return d.X * d.X + d.Z * d.Z;
    }

    protected float GroundDistance(ActorEntity target) => MathF.Sqrt(GroundDistanceSqr(target));

    protected static float RadiusOf(ActorEntity target) => target.NavMeshAgent?.Radius ?? 0f;

    protected virtual bool IsInAttackRange() => Target is { } t && GroundDistance(t) < AttackParam.AttackRange;

    protected virtual bool IsInChaseRangeWithInSight() =>
        Target is { } t && GroundDistance(t) < AI.ChaseRange && MathTool.CheckLineOfSight(_enemyInstance, t, AI.SightUpHeight);

    protected virtual bool IsChaseNeeded() =>
        (Attribute.GuardMode && Target is { } t && t.CompareTag(GuardTag)) || IsInChaseRangeWithInSight();

    // ---- attack timing ------------------------------------------------------------------------------------------

    protected virtual bool CanLaunchAttack() => CanLaunchOrdinaryAttack();

    private bool CanLaunchOrdinaryAttack() =>
        Time.RealtimeSinceStartup - _lastAttackTime >= AttackParam.AttackInterval
        && Target is { } t && GroundDistance(t) < AttackParam.AttackRange + RadiusOf(t);

    /// <summary>
    /// For a shooter whose second shot is meant for an ally: the ally shot needs <paramref name="allyShotReady"/> and
    /// the ally within attack range, the shot at a hero the ordinary attack checks; either needs a line of sight.
    /// </summary>
    protected bool CanShootLockedTarget(bool allyShot, bool allyShotReady)
    {
        if (Target is not { } target)
            return false;
        var ready = allyShot
            ? allyShotReady && GroundDistance(target) < AttackParam.AttackRange
            : CanLaunchOrdinaryAttack();
        return ready && MathTool.CheckLineOfSight(_enemyInstance, target, AI.SightUpHeight);
    }

    protected virtual bool IsAttackIntervalFinished()
    {
        var now = Time.RealtimeSinceStartup;
        var attack = now - _lastAttackTime >= AttackParam.AttackInterval;
        if (!AttackParam.HasSkillParam)
            return attack;
        return attack || now - _lastSkillAttackTime > Attribute.SkillParam.AttackInterval;
    }

    protected virtual void StartAttack(bool forceSwitch) => SwitchState(Attack, forceSwitch);

    // ---- movement targets ---------------------------------------------------------------------------------------

    protected bool SetChaseDestination(ActorEntity target) => TrySetMoveDestination(target.Transform.Position, RadiusOf(target));

    protected bool SetChaseDestination(Vector3 pos, float targetRadius) => TrySetMoveDestination(pos, targetRadius);

    /// <summary>Heads for the point on the target's rim nearest the monster; false when already close enough.</summary>
    private bool TrySetMoveDestination(Vector3 point, float radius)
    {
        var d = _enemyInstance.Transform.Position - point;
        var length = d.Length();
        if (length <= Attribute.Movement.StoppingDistance + radius)
            return false;
        Move?.SetMoveDestination(point + d / length * radius);
        return true;
    }

    private bool SetPatrolDestination()
    {
        var point = Vector3.Zero;
        return GetNextPatrolPoint(ref point) && TrySetMoveDestination(point, 0f);
    }

    private bool GetNextPatrolPoint(ref Vector3 point)
    {
        var mask = _enemyInstance.NavMeshAgent?.AreaMask ?? Ferrowind.Engine.Navigation.NavMesh.AllAreas;
        return RandomTool.RandomPointOnNavMesh(_bornPosition, AI.Patrol.PatrolSearchRange, mask, ref point);
    }

    /// <summary>Starts a navigation move to the move controller's current destination at the walk speeds.</summary>
    protected void BeginNavMove()
    {
        // A chase entered before any destination was set (the hurt state's chase) has none to walk to yet.
        if (Move is not { } move || !float.IsFinite(move.MoveDestination.X))
            return;
        var movement = Attribute.Movement;
        move.Begin(MoveDataFactory.CreateNavMoveData(_moveData, move.MoveDestination, movement.WalkSpeed, movement.WalkTurnSpeed));
    }

    /// <summary>Turns on the spot towards a point at the attack's turn speed.</summary>
    protected void TurnTowards(Vector3 position)
    {
        if (Move is not { } move)
            return;
        move.ChangeMoveStrategy(MoveStrategyType.Rotation);
        move.Begin(MoveDataFactory.CreateRotationMoveData(_moveData, position, AttackParam.TurnSpeed));
    }

    protected bool IsMoveFinished() => Move?.IsFinish() ?? true;

    /// <summary>Ends the current move and returns to the default strategy.</summary>
    protected void EndMove()
    {
        if (Move is not { } move)
            return;
        move.End();
        move.ChangeMoveStrategy(move.DefaultMoveStrategy);
    }

    // ---- companions ---------------------------------------------------------------------------------------------

    /// <summary>Gives this monster's hero target to the nearest idle or patrolling monsters within calling range.</summary>
    private void CallCompanion()
    {
        _companions.Clear();
        _companionExclusions.Clear();
        _companionExclusions.Add(_enemyInstance);
        SearchTool.SearchClosestEnemies(_enemyInstance.Transform.Position, 0f, AI.CallCompanionRange, _companionExclusions, AI.CallCompanionMax, _companions);
        if (_companions.Count == 0)
            return;
        var head = _enemyInstance.MountPointCollector?.GetTransform(MountPointType.Head);
        EffectPlayer.Instance?.StartEffect(EffectType.Enemy_CallCompanion, head?.Position ?? _enemyInstance.Transform.Position,
            _enemyInstance.Transform.Rotation);
        foreach (var actor in _companions)
        {
            if (actor is not Enemy { StateMachine: IEnemyStateMachine machine } companion || !machine.IsIdleOrPatrolling)
                continue;
            if (Target is { ActorType: ActorType.Hero } hero)
                companion.LockOnTarget = hero;
        }
        _companions.Clear();
    }
}
