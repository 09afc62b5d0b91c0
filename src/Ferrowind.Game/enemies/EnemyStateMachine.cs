using System.Numerics;
using System.Reflection;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// The states of a monster type without states of its own. A type with its own states declares its own enumeration
/// with the same names and values for the first fourteen, then its own states and the three guard states.
/// </summary>
public enum EnemyStateType
{
    Idle = 1,
    Chase = 2,
    ForceChase = 3,
    Hurt = 4,
    Dying = 5,
    Dead = 6,
    Attack = 7,
    CombatIdle = 8,
    ForceMoveOnCombatIdle = 9,
    Patrol = 10,
    PatrolIdle = 11,
    Born = 12,
    Stun = 13,
    Freeze = 14,
    GuardIdle = 15,
    GuardChase = 16,
    GuardCombatIdle = 17,
}

/// <summary>The two attack animations; the animator's integer "Attack" selects "Attack1" or "Attack2".</summary>
public enum EnemyAttackAniType
{
    Attack_A = 1,
    Attack_B = 2,
    Count = 3,
}

/// <summary>What every monster's machine tells about itself, whatever its state enumeration.</summary>
public interface IEnemyStateMachine
{
    Enemy EnemyInstance { get; }

    /// <summary>Real time at which the last attack's damage was armed.</summary>
    float LastAttackTime { get; }

    /// <summary>True when the current attack plays animation B.</summary>
    bool IsRandomAttackB { get; }

    /// <summary>Ids of this machine's own idle, patrol and patrol-idle states; companions are called only from these.</summary>
    bool IsIdleOrPatrolling { get; }

    /// <summary>Set when the elite roll succeeded.</summary>
    bool IsElite { get; }
}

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
    protected IDisposable? _delayOperationHandler;
    protected IDisposable? _secondOperationHandler;
    protected IDisposable? _preOperationHandler;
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
        SwitchState(Convert.ToInt32(entryState));
        _bornPosition = enemyInstance.Transform.Position;
        _hurtDelayProcessMaxTime = WorldManager.Instance.WorldData?.GameplayConfig.HurtDelayProcessMaxTime ?? 0.1f;
        enemyInstance.StateSimulator?.RecordInterruptState(Dying.Id);
        enemyInstance.StateSimulator?.RecordInterruptState(Attack.Id);
        BindOverrides();
        if (AI.NeedStoicBodyRandom && enemyInstance.IsLocal && RandomTool.NormalRandom(AI.StoicBodyRandomNum))
            BecomeElite();
    }

    /// <summary>Installs every "Override_State_" + state + suffix method of the type in place of the shared action.</summary>
    private void BindOverrides()
    {
        var methods = OverrideMethods.Of(GetType());
        foreach (var state in GetAllStates())
        {
            Replace(state, methods, "_Begin", EStateType.Begin);
            Replace(state, methods, "_Update", EStateType.Update);
            Replace(state, methods, "_End", EStateType.End);
        }
    }

    private void Replace(State state, MethodInfo[] methods, string suffix, EStateType type)
    {
        var method = StateBindingCache.Named(GetType(), methods, OverrideMethods.Prefix, state.Name, suffix);
        if (method is not null)
            ReplaceOldAction(state, (Action)Delegate.CreateDelegate(typeof(Action), this, method), type);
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
    protected bool CheckAnimFreeze()
    {
        var damage = CurrentDamage;
        var t = (damage?.FreezeAnimTime ?? 0f) * Attribute.BeAttackFreezeAnimTimeFactor;
        if (t > 0f)
        {
            _freezeAnimTime = t;
            damage!.FreezeAnimTime = 0f;
            if (Anim is { } anim && !anim.IsAnimationFreeze())
                anim.FreezeAnimation(true);
        }
        if (_freezeAnimTime > 0f)
        {
            _freezeAnimTime -= Time.DeltaTime;
            return true;
        }
        if (Anim is { } a && a.IsAnimationFreeze())
            a.FreezeAnimation(false);
        return false;
    }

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

    // ---- effects and sounds -------------------------------------------------------------------------------------

    /// <summary>A one-shot timer on game time, ended with the monster; disposing the handle cancels it.</summary>
    protected IDisposable Schedule(float seconds, Action action) =>
        Timers.After(Math.Max(seconds, 0f), action, TimeKind.Scaled, _enemyInstance);

    protected void PlaySound(AudioClipType clip) => _enemyInstance.PlaySound(clip);

    private uint StartMountedEffect(EffectType type, MountPointType mountPoint, bool follow)
    {
        if (type == EffectType.Invalid || EffectPlayer.Instance is not { } player)
            return 0;
        var mount = _enemyInstance.MountPointCollector?.GetTransform(mountPoint) ?? _enemyInstance.Transform;
        return follow ? player.StartEffect(type, mount) : player.StartEffect(type, mount.Position, mount.Rotation);
    }

    /// <summary>The pre-attack effect, then the attack effect (A or B) with its sound, each after its delay.</summary>
    protected void PlayAttackEffect(bool isAudioNeeded)
    {
        var p = AttackParam;
        if (p.PreAttackEffectType != EffectType.Invalid)
            _preOperationHandler = Schedule(p.CastPreEffectDelay, _startPreAttackEffect ??= StartPreAttackEffect);
        _attackEffectIsB = _isRandomAttackB;
        _attackEffectAudio = isAudioNeeded;
        var delay = _attackEffectIsB && p.CastEffectDelay_B > 0f ? p.CastEffectDelay_B : p.CastEffectDelay;
        _secondOperationHandler = Schedule(delay, _startAttackEffect ??= StartAttackEffect);
    }

    // The effects' timers call these cached actions, so an attack allocates no closure.
    private Action? _startPreAttackEffect;
    private Action? _startAttackEffect;
    private Action? _startCriticalEffect;
    private Action? _armAttack;
    private bool _attackEffectIsB;
    private bool _attackEffectAudio;

    private void StartPreAttackEffect() => StartMountedEffect(AttackParam.PreAttackEffectType, AttackParam.PreAttackMountPoint, true);

    private void StartAttackEffect()
    {
        var p = AttackParam;
        var audio = Attribute.AudioParam;
        if (_attackEffectIsB)
        {
            _attackEffectId = StartMountedEffect(p.AttackEffectType_B, p.AttackMountPoint_B, p.AttackMount_B_FollowMountPoint);
            if (_attackEffectAudio)
                PlaySound(audio.AttackSoundB != AudioClipType.None ? audio.AttackSoundB : audio.AttackSound);
        }
        else
        {
            _attackEffectId = StartMountedEffect(p.AttackEffectType, p.AttackMountPoint, p.AttackMountFollowMountPoint);
            if (_attackEffectAudio)
                PlaySound(audio.AttackSound);
        }
    }

    protected void PlayCriticalAttackEffect() =>
        _secondOperationHandler = Schedule(AttackParam.CastCriticalEffectDelay, _startCriticalEffect ??= StartCriticalEffect);

    private void StartCriticalEffect()
    {
        var p = AttackParam;
        _attackEffectId = StartMountedEffect(p.AttackEffectType_Critical, p.AttackMountPoint_Critical, p.AttackMount_Critical_FollowMountPoint);
        PlaySound(Attribute.AudioParam.AttackSoundCritical);
    }

    protected void CancelTimers()
    {
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        _secondOperationHandler?.Dispose();
        _secondOperationHandler = null;
        _preOperationHandler?.Dispose();
        _preOperationHandler = null;
    }

    /// <summary>
    /// Ends a shooter's attack: cancels the pending shots, finishes the animation and gives the move back; touches no
    /// attack volume and leaves the pre-attack timer alone.
    /// </summary>
    protected void EndShotAttack()
    {
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        _secondOperationHandler?.Dispose();
        _secondOperationHandler = null;
        FinishAnimation();
        EndMove();
    }

    /// <summary>The attack volume layer of the current attack.</summary>
    protected CollisionLayer AttackLayer => AttackParam.HasAttackBCollision && _isRandomAttackB ? CollisionLayer.EnemyAttackB : CollisionLayer.EnemyAttack;

    /// <summary>Arms the pending attack with the monster's hurt value and a new id, and switches its attack volume on.</summary>
    protected void ArmAttack()
    {
        _lastAttackTime = Time.RealtimeSinceStartup;
        if (_enemyInstance.AttackHandler is { } handler)
        {
            var attack = handler.PendingAttackData;
            attack.Reset();
            attack.HurtDelay = AttackParam.HurtDelay;
            attack.HurtValue = AttackParam.HurtValue;
            attack.UniqueId = AttackUniqueIdGenerator.Gen();
        }
        _enemyInstance.CollisionController?.EnableCollision(AttackLayer, true);
    }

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

    // ---- Born ---------------------------------------------------------------------------------------------------

    protected void State_Born_Begin() => PlayAnimation("Born");

    protected void State_Born_Update()
    {
        if (HasPlayedThrough())
            SwitchState(Idle);
    }

    // ---- Idle, Patrol, PatrolIdle -------------------------------------------------------------------------------

    protected void State_Idle_Begin()
    {
        PlayAnimation("Idle");
        _enemyInstance.RequestSearch = true;
        _enemyInstance.LockOnTarget = null;
        _struggleToAttackPlayerTime = 0f;
    }

    protected void State_Idle_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (SearchAndDecide())
            return;
        if (!AI.EnablePatrol)
            return;
        if (SetPatrolDestination())
            SwitchState(Patrol);
        else
            SwitchState(PatrolIdle);
    }

    /// <summary>
    /// The search of the idle and patrol states and its decision: a target already close leads to combat idle, one
    /// given by a companion to a forced chase, one found to a companion call and a chase. False without a target.
    /// </summary>
    private bool SearchAndDecide()
    {
        var hadTarget = Target is not null;
        if (!hadTarget)
            SearchAndLockTarget(AI.SearchRange);
        if (Target is not { } target)
            return false;
        if (!SetChaseDestination(target))
            SwitchState(CombatIdle);
        else if (hadTarget)
            SwitchState(ForceChase);
        else
        {
            CallCompanion();
            SwitchState(Chase);
        }
        return true;
    }

    protected void State_Idle_End()
    {
        _enemyInstance.RequestSearch = false;
        FinishAnimation();
    }

    protected void State_Patrol_Begin()
    {
        PlayAnimation("Walk");
        BeginNavMove();
        _enemyInstance.RequestSearch = true;
    }

    protected void State_Patrol_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (SearchAndDecide())
            return;
        if (IsMoveFinished())
            SwitchState(PatrolIdle);
    }

    protected void State_Patrol_End()
    {
        _enemyInstance.RequestSearch = false;
        FinishAnimation();
        Move?.End();
    }

    protected void State_PatrolIdle_Begin()
    {
        PlayAnimation("Idle");
        _enemyInstance.RequestSearch = true;
    }

    protected void State_PatrolIdle_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (SearchAndDecide())
            return;
        if (StateElapsedTime < AI.Patrol.PatrolIdleTime || !HasPlayedThrough())
            return;
        if (SetPatrolDestination())
            SwitchState(Patrol);
        else
            SwitchState(PatrolIdle, true);
    }

    protected void State_PatrolIdle_End()
    {
        _enemyInstance.RequestSearch = false;
        FinishAnimation();
    }

    // ---- Chase, ForceChase --------------------------------------------------------------------------------------

    protected void State_Chase_Begin()
    {
        if (Move is { } move)
            move.DynamicHandleNewDestination = true;
        BeginNavMove();
        PlayAnimation("Walk");
        var audio = Attribute.AudioParam;
        if (_isFirstChase && audio.DetectSound != AudioClipType.None)
            PlaySound(audio.DetectSound);
        if (audio.MovingSound != AudioClipType.None)
            _enemyInstance.PlaySound(audio.MovingSound, true);
        _isFirstChase = false;
        if (_struggleToAttackPlayerTime == 0f)
            _struggleToAttackPlayerTime = Time.RealtimeSinceStartup;
    }

    protected void State_Chase_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            if (GroundDistance(target) < AI.ChaseRange && MathTool.CheckLineOfSight(_enemyInstance, target, AI.SightUpHeight)
                && !IsMoveFinished() && SetChaseDestination(target))
                return;
        }
        SwitchState(CombatIdle);
    }

    protected void State_Chase_End()
    {
        if (Attribute.AudioParam.MovingSound != AudioClipType.None)
            _enemyInstance.AudioSource?.Stop();
        FinishAnimation();
        if (Move is { } move)
        {
            move.DynamicHandleNewDestination = false;
            move.End();
        }
    }

    protected void State_ForceChase_Begin()
    {
        State_Chase_Begin();
        if (!_isSelfForceChase)
        {
            var head = _enemyInstance.MountPointCollector?.GetTransform(MountPointType.Head);
            EffectPlayer.Instance?.StartEffect(EffectType.Enemy_BeCalled, head?.Position ?? _enemyInstance.Transform.Position,
                _enemyInstance.Transform.Rotation);
        }
        _isSelfForceChase = false;
    }

    protected void State_ForceChase_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            if (IsMoveFinished() || !SetChaseDestination(target))
            {
                SwitchState(CombatIdle);
                return;
            }
        }
        if (StateElapsedTime > AI.CompanionForceChaseTime)
            SwitchState(Chase);
    }

    protected void State_ForceChase_End() => State_Chase_End();

    // ---- CombatIdle, ForceMoveOnCombatIdle ----------------------------------------------------------------------

    protected void State_CombatIdle_Begin()
    {
        PlayAnimation("CombatIdle");
        var p = AttackParam;
        if (p.IsAttackIntervalRandom)
            p.AttackInterval = RandomTool.NormalRandom(p.AttackIntervalRandomRate) ? p.AttackIntervalRandom1 : p.AttackIntervalRandom2;
    }

    protected void State_CombatIdle_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        SearchAndLockTarget(AI.SearchRange);
        if (IsAttackIntervalFinished())
        {
            EngageWhenReady(Chase, Idle);
            return;
        }
        if (AI.NeedWalkAroundWhileCombatIdle)
        {
            SwitchState(ForceMoveOnCombatIdle);
            return;
        }
        if (IsInChaseRangeWithInSight())
            KeepCloseWhileIdle(Chase);
    }

    /// <summary>
    /// Combat idle once the attack interval has run: attacks when it can, chases (into <paramref name="chase"/>) when
    /// it must, waits while the target stays in sight within chase range, and otherwise goes back to
    /// <paramref name="idle"/> when the idle animation has played through.
    /// </summary>
    private void EngageWhenReady(State chase, State idle)
    {
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            if (IsChaseNeeded())
            {
                if (SetChaseDestination(target))
                    SwitchState(chase);
                return;
            }
            if (IsInChaseRangeWithInSight())
                return;
        }
        if (HasPlayedThrough())
            SwitchState(idle);
    }

    /// <summary>Combat idle while the attack interval runs: faces a target in attack range, else closes in through <paramref name="chase"/>.</summary>
    private void KeepCloseWhileIdle(State chase)
    {
        if (Target is not { } t)
            return;
        if (IsInAttackRange())
        {
            if (IsMoveFinished())
                TurnTowards(t.Transform.Position);
        }
        else if (SetChaseDestination(t))
        {
            SwitchState(chase);
        }
    }

    protected void State_CombatIdle_End()
    {
        FinishAnimation();
        EndMove();
    }

    protected void State_ForceMoveOnCombatIdle_Begin()
    {
        PlayAnimation("Walk");
        SearchAndLockTarget(AI.SearchRange);
        if (Target is null || Move is not { } move)
            return;
        var position = _enemyInstance.Transform.Position;
        var point = position;
        var mask = _enemyInstance.NavMeshAgent?.AreaMask ?? Ferrowind.Engine.Navigation.NavMesh.AllAreas;
        if (!RandomTool.RandomPointOnNavMesh(position, WalkAroundRange, mask, ref point))
            point = position;
        var movement = Attribute.Movement;
        move.Begin(MoveDataFactory.CreateNavMoveData(_moveData, point, movement.WalkSpeed, movement.WalkTurnSpeed));
    }

    protected void State_ForceMoveOnCombatIdle_Update()
    {
        SearchAndLockTarget(AI.SearchRange);
        if (Target is null)
        {
            SwitchState(CombatIdle);
            return;
        }
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        if (IsAttackIntervalFinished())
        {
            var target = LivingTarget;
            if (target is not null && CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            if (target is not null && GroundDistance(target) < AI.ChaseRange && MathTool.CheckLineOfSight(_enemyInstance, target, AI.SightUpHeight))
            {
                SwitchState(SetChaseDestination(target) ? Chase : CombatIdle);
                return;
            }
            if (HasPlayedThrough())
            {
                SwitchState(Idle);
                return;
            }
        }
        if (IsMoveFinished())
            SwitchState(ForceMoveOnCombatIdle, true);
    }

    protected void State_ForceMoveOnCombatIdle_End()
    {
        Move?.End();
        FinishAnimation();
    }

    // ---- Attack -------------------------------------------------------------------------------------------------

    protected void State_Attack_Begin()
    {
        var choice = AI.ForceAttackA || !RandomTool.NormalRandom(0.5f) ? EnemyAttackAniType.Attack_A : EnemyAttackAniType.Attack_B;
        _isRandomAttackB = choice == EnemyAttackAniType.Attack_B;
        PlayAnimation(AttackStates[(int)choice], EnemyAnimator.AttackParameter, (int)choice);
        if (LivingTarget is { } target)
            TurnTowards(target.Transform.Position);
        var p = AttackParam;
        var delay = _isRandomAttackB && p.AttackLogicDelay_B != 0f ? p.AttackLogicDelay_B : p.AttackLogicDelay;
        _delayOperationHandler = Schedule(delay, _armAttack ??= ArmAttack);
        PlayAttackEffect(true);
        _struggleToAttackPlayerTime = 0f;
    }

    protected void State_Attack_Update()
    {
        var allowHurt = !IsInStoicStatus() && !CanLaunchAttack();
        if (CheckHurt(false, allowHurt) || !_enemyInstance.IsLocal || !HasPlayedThrough())
            return;
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                StartAttack(true);
                return;
            }
            if (Time.RealtimeSinceStartup - _lastAttackTime < AttackParam.AttackInterval)
            {
                SwitchToCombatIdle();
                return;
            }
            if (IsChaseNeeded() && SetChaseDestination(target))
            {
                SwitchToChase();
                return;
            }
        }
        SwitchToCombatIdle();
    }

    protected void State_Attack_End()
    {
        CancelTimers();
        FinishAnimation();
        _enemyInstance.CollisionController?.EnableCollision(AttackLayer, false);
        EndMove();
    }

    // ---- Hurt ---------------------------------------------------------------------------------------------------

    protected void State_Hurt_Begin()
    {
        PlayAnimation(RandomTool.NormalRandom(0.5f) ? "Hurt1" : "Hurt0");
        PlaySound(Attribute.AudioParam.MouthHurtSound);
        var damage = CurrentDamage;
        if (damage is { IsBeatBack: true } && Move is { } move)
        {
            var movement = Attribute.Movement;
            move.ChangeMoveStrategy(MoveStrategyType.DirectionMove);
            move.Begin(MoveDataFactory.CreateLinearMoveData(_moveData, _enemyInstance.Transform.Position, damage.BeatBackDirection,
                movement.BeatBackDuration, movement.BeatBackDistance * damage.BeatBackFactor, movement.BeatBackCurve, true, false, false));
        }
        if (damage?.Killer is { } killer)
        {
            if (killer.ActorType == ActorType.Hero)
                _enemyInstance.LockOnTarget = killer;
            else if (killer.OwnerActor is { ActorType: ActorType.Hero } owner)
                _enemyInstance.LockOnTarget = owner;
        }
        _enterOnceGuard = false;
    }

    protected void State_Hurt_Update()
    {
        if (CheckHurt(true, true))
            return;
        if (CheckAnimFreeze() || !HasPlayedThrough())
            return;
        if (!_enemyInstance.IsLocal)
        {
            if (!_enterOnceGuard)
            {
                _enemyInstance.StateSimulator?.FinishSimulation(Hurt.Id);
                _enterOnceGuard = true;
            }
            return;
        }
        if (IsDead())
        {
            SwitchState(Dying);
            return;
        }
        if (LivingTarget is not { } target)
        {
            SwitchToCombatIdle();
            return;
        }
        var previous = PreviousState;
        var wasIdle = ReferenceEquals(previous, Idle) || ReferenceEquals(previous, Patrol) || ReferenceEquals(previous, PatrolIdle);
        if (wasIdle)
            CallCompanion();
        if (GroundDistance(target) < AI.ChaseRange && MathTool.CheckLineOfSight(_enemyInstance, target, AI.SightUpHeight))
        {
            if (GroundDistance(target) < AttackParam.AttackRange)
                SwitchToCombatIdle();
            else
                SwitchToChase();
        }
        else if (SetChaseDestination(target))
        {
            if (wasIdle)
            {
                _isSelfForceChase = true;
                SwitchState(ForceChase);
            }
            else if (IsChaseNeeded())
                SwitchToChase();
            else
                SwitchToCombatIdle();
        }
        else
        {
            SwitchToCombatIdle();
        }
    }

    protected void State_Hurt_End()
    {
        if (!_enterOnceGuard)
            _enemyInstance.StateSimulator?.FinishSimulation(Hurt.Id);
        FinishAnimation();
        EndMove();
    }

    // ---- Stun, Freeze -------------------------------------------------------------------------------------------

    protected void State_Stun_Begin()
    {
        PlayAnimation("Stun");
        _stunEffectId = EffectPlayer.Instance?.StartEffect(EffectType.Debuff_Stun, _enemyInstance.Transform) ?? 0u;
    }

    protected void State_Stun_Update()
    {
        if (IsDead())
        {
            SwitchState(Dying);
            return;
        }
        if (!_enemyInstance.IsLocal)
            return;
        if (!_enemyInstance.IsStuning)
            SwitchToIdle();
        else if (SearchAndLockTarget(AttackParam.AttackRange) && CanLaunchAttack())
            StartAttack(false);
    }

    protected void State_Stun_End()
    {
        _enemyInstance.StopStunBuff();
        EffectPlayer.Instance?.StopEffect(_stunEffectId);
        _stunEffectId = 0;
        FinishAnimation();
    }

    protected void State_Freeze_Begin()
    {
        _lastFreezeTime = Time.RealtimeSinceStartup;
        _enemyInstance.StopAnimationAndMovement(true);
        var mount = _enemyInstance.MountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? _enemyInstance.Transform;
        _buffEffectFreeze = EffectPlayer.Instance?.StartEffect(EffectType.Buff_Freeze, mount) ?? 0u;
    }

    protected void State_Freeze_Update()
    {
        if (IsDead())
        {
            SwitchState(Dying);
            return;
        }
        if (!_enemyInstance.IsLocal)
            return;
        if (_enemyInstance.IsFreeze && Time.RealtimeSinceStartup - _lastFreezeTime <= _freezeMaxTime)
            return;
        SwitchToIdle();
    }

    protected void State_Freeze_End()
    {
        _enemyInstance.StopAnimationAndMovement(false);
        EffectPlayer.Instance?.StopEffect(_buffEffectFreeze);
        _buffEffectFreeze = 0;
    }

    // ---- Dying, Dead --------------------------------------------------------------------------------------------

    protected void State_Dying_Begin()
    {
        _enemyInstance.BuffController?.RemoveAllBuffs();
        if (_attackEffectId != 0)
        {
            EffectPlayer.Instance?.StopEffect(_attackEffectId);
            _attackEffectId = 0;
        }
        if (!_enemyInstance.IsSummonedByEnemy)
        {
            DropOrb();
            DropSkillItem();
            DropItem();
            DropEquipmentR();
        }
        StopFullTimeBodyEffect();
        _enemyInstance.ActorStatus = ActorStatus.Dead;
        PlayAnimation(RandomTool.NormalRandom(0.5f) ? "Dying1" : "Dying0");
        _enemyInstance.PlayBodyHurtSound();
        PlaySound(Attribute.AudioParam.DeadSound);
        _enemyInstance.CollisionController?.EnableAllCollision(false);
        if (_enemyInstance.NavMeshAgent is { } agent)
            agent.Enabled = false;
        MessageCenter.Instance.PostMessage(LogicMessageType.EnemyHid,
            new ActorHidData { ActorType = _enemyInstance.ActorType, OwnerEntity = _enemyInstance.Entity });
    }

    protected void State_Dying_Update()
    {
        if (CheckAnimFreeze())
            return;
        if (_enemyInstance.IsLocal && HasPlayedThrough())
            SwitchState(Dead);
    }

    protected void State_Dying_End() => FinishAnimation();

    protected void State_Dead_Begin() => _enemyInstance.Dissolve = true;

    protected void State_Dead_Update()
    {
        var transform = _enemyInstance.Transform;
        transform.Position -= new Vector3(0f, DeadSinkSpeed * Time.DeltaTime, 0f);
        DeadDissolve(StateElapsedTime);
        if (_enemyInstance.IsLocal && StateElapsedTime > DeadDissolveSeconds)
            _enemyInstance.Despawn();
    }

    // ---- guard states -------------------------------------------------------------------------------------------

    protected void State_GuardIdle_Begin() => State_Idle_Begin();

    protected void State_GuardIdle_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        var hadTarget = Target is not null;
        if (!hadTarget)
            SearchAndLockTargetInGuardMode();
        if (_nextStateDecided || Target is not { } target)
            return;
        if (SetChaseDestination(target))
        {
            if (hadTarget)
                return;
            _nextStateDecided = true;
            _delayOperationHandler = Schedule(EngineRandom.Range(0f, 2f), () => SwitchState(GuardChase));
        }
        else
        {
            SwitchState(CombatIdle);
        }
    }

    protected void State_GuardIdle_End()
    {
        _nextStateDecided = false;
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        State_Idle_End();
    }

    protected void State_GuardChase_Begin()
    {
        State_Chase_Begin();
        _checkTargetInterval = 0f;
        _delayOperationHandler = Schedule(EngineRandom.Range(1.5f, 2f), () => PlaySound(Attribute.AudioParam.DetectSound));
    }

    /// <summary>Every half second, the guard-mode search again.</summary>
    private void GuardSearch()
    {
        _checkTargetInterval += Time.DeltaTime;
        if (_checkTargetInterval <= GuardSearchInterval)
            return;
        _checkTargetInterval = 0f;
        SearchAndLockTargetInGuardMode();
    }

    protected void State_GuardChase_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        GuardSearch();
        if (LivingTarget is { } target)
        {
            if (CanLaunchAttack())
            {
                StartAttack(false);
                return;
            }
            if (!IsMoveFinished() && SetChaseDestination(target))
                return;
        }
        SwitchState(GuardCombatIdle);
    }

    protected void State_GuardChase_End()
    {
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        State_Chase_End();
    }

    protected void State_GuardCombatIdle_Begin()
    {
        State_CombatIdle_Begin();
        _checkTargetInterval = 0f;
    }

    protected void State_GuardCombatIdle_Update()
    {
        if (CheckHurt(false, true) || !_enemyInstance.IsLocal)
            return;
        GuardSearch();
        if (IsAttackIntervalFinished())
        {
            EngageWhenReady(GuardChase, GuardIdle);
            return;
        }
        if (IsChaseNeeded())
            KeepCloseWhileIdle(GuardChase);
    }

    protected void State_GuardCombatIdle_End() => State_CombatIdle_End();
}
