using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Game.Enemies;

/// <summary>The states every monster shares; a type's own enumeration starts with these values.</summary>
public enum EnemyStateType
{
    Born = 1,
    Idle = 2,
    Chase = 3,
    Attack = 4,
    Dying = 5,
    Dead = 6,
}

/// <summary>
/// The shared monster behaviour: born, idle (searching for the closest hero), chase, attack within reach, dying and
/// dead. A monster type derives from it and replaces a state's action by a method named
/// "Override_State_" + state + "_Begin", "_Update" or "_End", or overrides the virtual decisions.
/// </summary>
public class EnemyStateMachine<T> : StateMachine where T : struct, Enum
{
    public const float BornSeconds = 0.3f;
    public const float DyingSeconds = 1f;

    public State Born = new();
    public State Idle = new();
    public State Chase = new();
    public State Attack = new();
    public State Dying = new();
    public State Dead = new();

    protected Enemy _enemy = null!;
    private bool _attackLanded;
    private float _nextAttackRealTime;

    public Enemy Enemy => _enemy;

    /// <summary>Real time of the last attack's start; attack timing runs on real time.</summary>
    public float LastAttackRealTime { get; private set; } = float.NegativeInfinity;

    public void Init(Enemy enemy, T entryState)
    {
        _enemy = enemy;
        InitStates(entryState);
        ApplyOverrides();
        SwitchToEntryState();
    }

    private void ApplyOverrides()
    {
        foreach (var state in GetAllStates())
        {
            Bind(state, "_Begin", EStateType.Begin);
            Bind(state, "_Update", EStateType.Update);
            Bind(state, "_End", EStateType.End);
        }
    }

    private void Bind(State state, string suffix, EStateType type)
    {
        var method = GetType().GetMethod("Override_State_" + state.Name + suffix,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic);
        if (method is not null)
            ReplaceOldAction(state, (Action)Delegate.CreateDelegate(typeof(Action), this, method), type);
    }

    protected AIParam AI => _enemy.Attribute.AIParam;

    protected AttakParam AttackParam => _enemy.Attribute.AttackParam;

    /// <summary>True when the monster has no hit points left; every state checks it first.</summary>
    protected bool CheckDeath()
    {
        if (_enemy.Attribute.Health.Hp >= 1 || IsState(Dying) || IsState(Dead))
            return false;
        SwitchState(Dying);
        return true;
    }

    /// <summary>The closest living hero within the search range, or null.</summary>
    public virtual ActorEntity? SearchTarget() => SearchTool.SearchClosestHero(_enemy, AI.SearchRange);

    protected float GroundDistanceTo(ActorEntity target)
    {
        var offset = target.Transform.Position - _enemy.Transform.Position;
        offset.Y = 0f;
        return offset.Length();
    }

    /// <summary>Whether the target stands within the attack's reach.</summary>
    public virtual bool InAttackRange(ActorEntity target) => GroundDistanceTo(target) <= AttackParam.AttackRange;

    protected void State_Born_Begin() => _enemy.RequestSearch = false;

    protected void State_Born_Update()
    {
        if (CheckDeath())
            return;
        if (StateElapsedTime >= BornSeconds)
            SwitchState(Idle);
    }

    protected void State_Idle_Begin() => _enemy.RequestSearch = true;

    protected void State_Idle_Update()
    {
        if (CheckDeath() || _enemy.IsStuning || _enemy.IsFreeze)
            return;
        if (SearchTarget() is { } target)
        {
            _enemy.LockOnTarget = target;
            SwitchState(Chase);
        }
    }

    protected void State_Idle_End() => _enemy.RequestSearch = false;

    protected void State_Chase_Update()
    {
        if (CheckDeath() || _enemy.IsStuning || _enemy.IsFreeze)
            return;
        if (_enemy.LockOnTarget is not { IsAlive: true } target || GroundDistanceTo(target) > AI.ChaseRange)
        {
            _enemy.LockOnTarget = null;
            SwitchState(Idle);
            return;
        }
        if (InAttackRange(target))
        {
            if (Time.RealtimeSinceStartup >= _nextAttackRealTime)
                SwitchState(Attack);
            return;
        }
        MoveTowards(target.Transform.Position);
    }

    /// <summary>Walks towards the point: through the move controller when the monster has one, else straight on.</summary>
    protected virtual void MoveTowards(Vector3 destination)
    {
        if (_enemy.MoveController is { } move)
        {
            move.SetMoveSpeed(_enemy.Attribute.Movement.WalkSpeed);
            move.SetMoveDestination(destination);
            return;
        }
        var position = _enemy.Transform.Position;
        var offset = destination - position;
        offset.Y = 0f;
        var distance = offset.Length();
        if (distance < 1e-4f)
            return;
        var step = MathF.Min(distance, _enemy.Attribute.Movement.WalkSpeed * Time.DeltaTime);
        _enemy.Transform.Position = position + offset / distance * step;
    }

    protected void State_Attack_Begin()
    {
        _attackLanded = false;
        LastAttackRealTime = Time.RealtimeSinceStartup;
        _nextAttackRealTime = LastAttackRealTime + AttackParam.AttackInterval;
    }

    protected void State_Attack_Update()
    {
        if (CheckDeath())
            return;
        if (!_attackLanded && StateElapsedTime >= AttackParam.AttackLogicDelay)
        {
            _attackLanded = true;
            if (_enemy.LockOnTarget is { IsAlive: true } target && InAttackRange(target))
                Strike(target);
        }
        if (_attackLanded && StateElapsedTime >= AttackParam.AttackLogicDelay + AttackSwingSeconds)
            SwitchState(Chase);
    }

    /// <summary>Seconds the swing lasts after its damage.</summary>
    public virtual float AttackSwingSeconds => 0.3f;

    /// <summary>The attack's damage on the target: a hit of the monster's hurt value.</summary>
    public virtual void Strike(ActorEntity target)
    {
        var attack = new AttackData
        {
            UniqueId = AttackUniqueIdGenerator.Gen(),
            IsValid = true,
            HurtValue = AttackParam.HurtValue,
            HurtValueBase = AttackParam.HurtValue,
            Killer = _enemy,
            Victim = target,
            AttackDirection = Vector3.Normalize(target.Transform.Position - _enemy.Transform.Position + new Vector3(0f, 0f, 1e-6f)),
            AttackRelativeVector = target.Transform.Position - _enemy.Transform.Position,
        };
        target.OnBeHit(attack, out _);
    }

    protected void State_Dying_Begin()
    {
        _enemy.ActorStatus = ActorStatus.Dead;
        _enemy.RequestSearch = false;
        _enemy.LockOnTarget = null;
        _enemy.CanBeHit = false;
    }

    protected void State_Dying_Update()
    {
        if (_enemy.View is { } view)
            view.DissolveAmount = StateElapsedTime / DyingSeconds;
        if (StateElapsedTime >= DyingSeconds)
            SwitchState(Dead);
    }

    protected void State_Dead_Begin() => _enemy.Despawn();
}
