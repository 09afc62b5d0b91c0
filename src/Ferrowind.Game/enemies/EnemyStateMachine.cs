using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using System.Reflection;
using Ferrowind.Engine.Animation;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// The behaviour every ordinary monster shares: born, idle, patrol, companion call, chase, combat idle, the two
/// attacks on real-time intervals, hurt, stun, freeze, dying with its drops, dead with the dissolve, and the guard
/// states. <typeparamref name="T"/> is the type's state enumeration, whose names bind the <see cref="State"/> fields.
/// A monster type derives from it, adds <see cref="State"/> fields of its own with "State_" + name + "_Begin",
/// "_Update" and "_End" methods, replaces shared actions with methods named "Override_State_" + state + "_Begin",
/// "_Update" or "_End" (bound after the entry state was entered, so a replaced Begin of the entry state does not run
/// for that first entry), and overrides the virtual decisions.
/// </summary>
public partial class EnemyStateMachine<T> : StateMachine, IEnemyStateMachine where T : struct, Enum
{
    /// <summary>Sinking speed of a dead body, units per second.</summary>
    public const float DeadSinkSpeed = 2f;

    /// <summary>State time after which a dead body has dissolved and the monster despawns.</summary>
    public const float DeadDissolveSeconds = 0.2f;

    /// <summary>
    /// A monster without an animator (or whose animator lacks the state) counts a state's animation as played
    /// through after this much state time; an attack after its damage delay and this.
    /// </summary>
    public const float NoAnimationSeconds = 0.3f;

    /// <summary>The radius around the monster within which it walks about while waiting in combat.</summary>
    public const float WalkAroundRange = 10f;

    public const float GuardSearchInterval = 0.5f;

    protected Enemy _enemyInstance = null!;
    protected readonly MoveData _moveData = new();
    protected TimerHandle? _delayOperationHandler;
    protected TimerHandle? _secondOperationHandler;
    protected TimerHandle? _preOperationHandler;
    protected Vector3 _bornPosition;
    protected bool _isFirstChase = true;
    protected float _hurtDelayProcessMaxTime = 0.1f;
    protected uint _buffEffectFreeze;
    protected float _freezeAnimTime;
    protected uint _stunEffectId;
    protected bool _enterOnceGuard;
    protected float _lastAttackTime;
    protected float _lastSkillAttackTime;
    protected bool _isSelfForceChase;
    protected bool _isRandomAttackB;
    protected uint _fullTimeBodyEffectId;
    protected uint _attackEffectId;
    protected float _struggleToAttackPlayerTime;
    protected bool _nextStateDecided;
    protected float _checkTargetInterval;
    protected float _lastFreezeTime;
    protected float _freezeTimeCD = 10f;
    protected float _freezeMaxTime = 1.5f;

    public State Idle = new();
    public State Chase = new();
    public State ForceChase = new();
    public State Hurt = new();
    public State Dying = new();
    public State Dead = new();
    public State Attack = new();
    public State CombatIdle = new();
    public State ForceMoveOnCombatIdle = new();
    public State Patrol = new();
    public State PatrolIdle = new();
    public State Born = new();
    public State Stun = new();
    public State Freeze = new();
    public State GuardIdle = new();
    public State GuardChase = new();
    public State GuardCombatIdle = new();

    // The animator state last asked for, and whether the monster's animator has it.
    private string _playedAnimation = string.Empty;
    private bool _playedAnimationExists;
    private readonly List<ActorEntity> _companions = new();
    private readonly List<ActorEntity> _companionExclusions = new(1);
    private static readonly string[] AttackStates = ["", "Attack1", "Attack2"];

    public Enemy EnemyInstance => _enemyInstance;

    public float LastAttackTime => _lastAttackTime;

    public float LastSkillAttackTime => _lastSkillAttackTime;

    public bool IsRandomAttackB => _isRandomAttackB;

    public bool IsElite { get; private set; }

    /// <summary>Real time the current chase began without an attack since; 0 after an attack or idle.</summary>
    public float StruggleToAttackPlayerTime => _struggleToAttackPlayerTime;

    public bool IsIdleOrPatrolling => IsState(Idle) || IsState(Patrol) || IsState(PatrolIdle);

    protected EnemyAttribute Attribute => _enemyInstance.Attribute;

    protected AIParam AI => _enemyInstance.Attribute.AIParam;

    protected AttakParam AttackParam => _enemyInstance.Attribute.AttackParam;

    protected IMoveController? Move => _enemyInstance.MoveController;

    protected IAnimatorController? Anim => _enemyInstance.AnimatorController;

    protected DamageResult? CurrentDamage => _enemyInstance.DamageHandler?.CurrentDamageResult;

    protected ActorEntity? Target => _enemyInstance.LockOnTarget;

    /// <summary>The target when it is set and alive.</summary>
    protected ActorEntity? LivingTarget => _enemyInstance.LockOnTarget is { ActorStatus: ActorStatus.Alive, IsDestroyed: false } t ? t : null;

    // ---- set-up -----------------------------------------------------------------------------------------------

    /// <summary>Binds the states, enters the entry state, binds the type's replacements, and rolls the elite.</summary>
    public virtual void Init(Enemy enemyInstance, T entryState)
    {
        _enemyInstance = enemyInstance;
        InitStates(entryState);
        SwitchState(IdOf(entryState));
        _bornPosition = enemyInstance.Transform.Position;
        _hurtDelayProcessMaxTime = WorldManager.Instance.WorldData?.GameplayConfig.HurtDelayProcessMaxTime ?? 0.1f;
        enemyInstance.StateSimulator?.RecordInterruptState(Dying.Id);
        enemyInstance.StateSimulator?.RecordInterruptState(Attack.Id);
        BindOverrides();
        if (AI.NeedStoicBodyRandom && enemyInstance.IsLocal && RandomTool.NormalRandom(AI.StoicBodyRandomNum))
            BecomeElite();
    }

    /// <summary>
    /// Installs every "Override_State_" + state + suffix method of the type in place of the shared action, each
    /// through the one call every machine of the type shares.
    /// </summary>
    private void BindOverrides()
    {
        var methods = OverrideMethods.Of(GetType());
        var states = AllStates;
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            Replace(state, methods, "_Begin", EStateType.Begin);
            Replace(state, methods, "_Update", EStateType.Update);
            Replace(state, methods, "_End", EStateType.End);
        }
    }

    private void Replace(State state, MethodInfo[] methods, string suffix, EStateType type)
    {
        var method = StateBindingCache.Named(GetType(), methods, OverrideMethods.Prefix, state.Name, suffix);
        if (StateMethod.Of(method) is { } shared)
            state.Replace(this, type, shared);
    }

    private static class OverrideMethods
    {
        public const string Prefix = "Override_State_";
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, MethodInfo[]> Cache = new();

        public static MethodInfo[] Of(Type type) => Cache.GetOrAdd(type, static t => t
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.Name.StartsWith(Prefix, StringComparison.Ordinal) && m.GetParameters().Length == 0 && m.ReturnType == typeof(void))
            .ToArray());
    }

    /// <summary>Double hit points (maximum and current), half the beat-back, and the elite tint.</summary>
    private void BecomeElite()
    {
        IsElite = true;
        if (_enemyInstance.View is { } view)
        {
            view.EliteColour = Attribute.SfxParam.stoicBodyColor;
            view.IsElite = true;
        }
        var health = Attribute.Health;
        health.DefaultMaxHp *= 2;
        health.MaxHp = health.DefaultMaxHp;
        health.AddHp(health.Hp, _enemyInstance, HpChangedReasonFlag.None, HpChangeReasonType.Unspecified);
        Attribute.Movement.BeatBackDistance *= 0.5f;
        Attribute.Movement.BeatBackDuration *= 0.5f;
    }

    public override void UpdateState(float deltaTime)
    {
        base.UpdateState(deltaTime);
        var effect = Attribute.SfxParam.fullTimeBodyEffect;
        if (_enemyInstance.IsLockedByCharacter && _fullTimeBodyEffectId == 0 && effect != EffectType.Invalid)
            _fullTimeBodyEffectId = EffectPlayer.Instance?.StartEffect(effect, _enemyInstance.Transform) ?? 0u;
        else if (!_enemyInstance.IsLockedByCharacter && _fullTimeBodyEffectId != 0)
            StopFullTimeBodyEffect();
    }

    public override void Clean()
    {
        base.Clean();
        StopFullTimeBodyEffect();
    }

    private void StopFullTimeBodyEffect()
    {
        if (_fullTimeBodyEffectId != 0)
            EffectPlayer.Instance?.StopEffect(_fullTimeBodyEffectId);
        _fullTimeBodyEffectId = 0;
    }

    // ---- animation ----------------------------------------------------------------------------------------------

    /// <summary>Plays the animator state through the trigger of the same name.</summary>
    protected void PlayAnimation(string state)
    {
        Remember(state);
        Anim?.PlayAnimation(state, null);
    }

    /// <summary>The name of the numbered attack state ("Attack" and the number), made once for the usual two.</summary>
    protected static string AttackStateName(int number) =>
        number is > 0 and < 3 ? AttackStates[number] : "Attack" + number;

    /// <summary>Plays the animator state through an integer parameter.</summary>
    protected void PlayAnimation(string state, string parameter, int value)
    {
        Remember(state);
        Anim?.PlayAnimation(state, parameter, value);
    }

    private void Remember(string state)
    {
        _playedAnimation = state;
        var animator = _enemyInstance.View?.Animator;
        _playedAnimationExists = animator is { Controller: not null } && animator.HasState(0, Animator.StringToHash(state));
    }

    protected void FinishAnimation() => Anim?.FinishPlayAnimation();

    /// <summary>Normalised time of the requested animation (0 until it entered).</summary>
    protected float AnimationTime => Anim?.GetCurrentAnimationTime(0) ?? 0f;

    /// <summary>
    /// Whether the animation last asked for has played through; without that animation, once the state has lasted
    /// <see cref="NoAnimationSeconds"/> (an attack: its damage delay and that).
    /// </summary>
    protected bool HasPlayedThrough()
    {
        if (_playedAnimationExists)
            return AnimationTime >= 1f;
        var seconds = NoAnimationSeconds;
        if (_playedAnimation.StartsWith("Attack", StringComparison.Ordinal))
            seconds += _isRandomAttackB ? AttackParam.LogicDelayB : AttackParam.AttackLogicDelay;
        return StateElapsedTime >= seconds;
    }

    /// <summary>The animator state last asked for.</summary>
    public string PlayedAnimation => _playedAnimation;

    // ---- switches -----------------------------------------------------------------------------------------------

    protected void SwitchToChase() => SwitchState(Attribute.GuardMode ? GuardChase : Chase);

    protected void SwitchToIdle() => SwitchState(Attribute.GuardMode ? GuardIdle : Idle);

    protected void SwitchToCombatIdle() => SwitchState(Attribute.GuardMode ? GuardCombatIdle : CombatIdle);

    /// <summary>The dissolve over 0.2 s of the dead state.</summary>
    protected void DeadDissolve(float timepassed)
    {
        if (_enemyInstance.View is { } view)
            view.DissolveAmount = 5f * MathF.Min(timepassed, DeadDissolveSeconds);
    }
}
