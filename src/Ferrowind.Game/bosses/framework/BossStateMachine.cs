using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>
/// What every staged boss's machine shares: waiting, chasing the nearest hero, patrolling round the birth position,
/// the hit-stop and hurt checks each state runs first, dying with <c>DefeatBoss</c>, the dead state's reward, and
/// helpers for the attacks (chase destination, attack rotation, timers, the boss's audio source). A boss derives its
/// machine from it, adds its attack states (<see cref="State"/> fields named like its enumeration's values, with
/// "State_" + name + "_Begin", "_Update" and "_End") and decides in <see cref="LaunchAttack"/> which attack to start.
/// <typeparamref name="TState"/> holds <c>Idle</c>, <c>Chase</c>, <c>Dying</c>, <c>Dead</c>, <c>Patrol</c> and
/// <c>PatrolIdle</c> beside the boss's own states, numbered from 1.
/// </summary>
public abstract class BossStateMachine<TAttribute, TView, TState> : StateMachine
    where TAttribute : BossAttribute
    where TView : BossView
    where TState : struct, Enum
{
    /// <summary>State time after which a dead boss despawns.</summary>
    public const float DeadDespawnSeconds = 0.5f;

    /// <summary>Chance that a chase begins with the chase sound.</summary>
    public const float ChaseSoundChance = 0.3f;

    /// <summary>A state the boss has no clip for counts as played through after this long.</summary>
    public const float NoAnimationSeconds = 0.3f;

    protected Boss<TAttribute, TView> _bossInstance = null!;
    private readonly List<Action> _timerActions = new();
    private readonly List<StateTimer> _timers = new();
    protected bool _enterStageTwoFirstTime = true;
    protected bool _enterStageThreeFirstTime = true;
    protected readonly MoveData _moveData = new();
    protected IDisposable? _delayOperationHandler;
    protected Hero? _lockOnTarget;
    protected Vector3 _bornPosition;
    protected float _freezeAnimTime;
    protected float _patrolIdleDuration;
    private AudioSource? _audioSource;
    private string _playedAnimation = string.Empty;
    private bool _playedAnimationExists;

    public State Idle = new();
    public State Chase = new();
    public State Dying = new();
    public State Dead = new();
    public State Patrol = new();
    public State PatrolIdle = new();

    public Boss<TAttribute, TView> BossInstance => _bossInstance;

    public Hero? LockOnTarget => _lockOnTarget;

    protected TAttribute Attribute => _bossInstance.Attribute;

    protected IMoveController? Move => _bossInstance.MoveController;

    protected IAnimatorController? Anim => _bossInstance.AnimatorController;

    protected DamageResult? CurrentDamage => _bossInstance.DamageHandler?.CurrentDamageResult;

    protected AudioSource? bossAudioSource => _audioSource ??= _bossInstance.AudioSource;

    // ---- set-up -----------------------------------------------------------------------------------------------

    /// <summary>Binds the states, enters the entry state (not forced) and takes the birth position.</summary>
    public virtual void Init(Boss<TAttribute, TView> boss, TState entryState)
    {
        _bossInstance = boss;
        InitStates(entryState);
        SwitchState(Convert.ToInt32(entryState));
        _bornPosition = boss.Transform.Position;
    }

    /// <summary>Cancels the pending delayed step of the current attack.</summary>
    public override void Clean()
    {
        _delayOperationHandler?.Dispose();
        _delayOperationHandler = null;
        base.Clean();
    }

    /// <summary>Whether <paramref name="target"/> lies within the attack range on the ground plane (strictly nearer).</summary>
    public virtual bool CanLaunchAttack(ActorEntity target) =>
        SearchTool.IsInRange2D(_bossInstance.Transform.Position, target.Transform.Position, Attribute.AttackParam.AttackRange);

    /// <summary>Starts one of the boss's attacks at <see cref="LockOnTarget"/>; true when one began.</summary>
    public abstract bool LaunchAttack();

    // ---- helpers for the attacks ------------------------------------------------------------------------------

    /// <summary>
    /// A one-shot timer on game time, ended with the boss; disposing the handle cancels it. Each action has one timer,
    /// made at its first use and armed again after (a pending firing of the same action is replaced), so an attack
    /// that passes a cached action allocates nothing when it starts again.
    /// </summary>
    protected IDisposable Schedule(float seconds, Action action)
    {
        for (var i = 0; i < _timerActions.Count; i++)
            if (ReferenceEquals(_timerActions[i], action))
                return _timers[i].Arm(seconds);
        var timer = new StateTimer(action, TimeKind.Scaled, _bossInstance);
        _timerActions.Add(action);
        _timers.Add(timer);
        return timer.Arm(seconds);
    }

    /// <summary>A hurt value the boss deals: the authored value times the attack ratio, truncated.</summary>
    public int HurtValue(int authored) => (int)(authored * Attribute.AIParam.AttackValueRatio);

    /// <summary>The rotation looking from the boss toward its target on the ground plane.</summary>
    protected Quaternion CalculateAttackRotation()
    {
        if (_lockOnTarget is not { } target)
            return _bossInstance.Transform.Rotation;
        var d = target.Transform.Position - _bossInstance.Transform.Position;
        d.Y = 0f;
        return d.LengthSquared() > 1e-8f ? Quaternions.LookRotation(Vector3.Normalize(d), Vector3.UnitY) : _bossInstance.Transform.Rotation;
    }

    protected void PlaySound(AudioClipType clip, bool loop = false)
    {
        if (clip != AudioClipType.None)
            AudioPlayer.Instance?.PlayDirect(clip, bossAudioSource, loop);
    }

    /// <summary>Plays the animator state through the trigger of the same name.</summary>
    protected void PlayAnimation(string state)
    {
        _playedAnimation = state;
        var animator = _bossInstance.View?.Animator;
        _playedAnimationExists = animator is { Controller: not null } && animator.HasState(0, Engine.Animation.Animator.StringToHash(state));
        Anim?.PlayAnimation(state, null);
    }

    protected void FinishAnimation() => Anim?.FinishPlayAnimation();

    /// <summary>Normalised time of the requested animation (without its clip: the state time over the stand-in length).</summary>
    protected float AnimationTime => _playedAnimationExists ? Anim?.GetCurrentAnimationTime(0) ?? 0f : StateElapsedTime / NoAnimationSeconds;

    /// <summary>Ends the current move and returns to the default strategy.</summary>
    protected void EndMove()
    {
        if (Move is not { } move)
            return;
        move.End();
        move.ChangeMoveStrategy(move.DefaultMoveStrategy);
    }

    /// <summary>A turn toward <paramref name="position"/> at <paramref name="speed"/> degrees a second.</summary>
    protected void TurnTowards(Vector3 position, float speed)
    {
        if (Move is not { } move)
            return;
        move.ChangeMoveStrategy(MoveStrategyType.Rotation);
        move.Begin(MoveDataFactory.CreateRotationMoveData(_moveData, position, speed));
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        _enterStageTwoFirstTime = _enterStageThreeFirstTime = true;
    }

    /// <summary>Whether the boss has roared into stage Three.</summary>
    public bool IsStageThree() => !_enterStageThreeFirstTime;

    /// <summary>The boss's attack choice once it has roared into its stage.</summary>
    protected virtual void SwitchToAttack()
    {
    }

    /// <summary>What a boss changes as it roars into stage Three, before the roar begins.</summary>
    protected virtual void OnStageThreeRoar()
    {
    }

    /// <summary>
    /// The launch of stages Two and Three: the first of each stage roars (<paramref name="roar"/>), any later one
    /// makes the boss's attack choice; false in any other stage.
    /// </summary>
    protected bool RoarOrAttack(State roar)
    {
        switch (_bossInstance.CurrentStage)
        {
            case BossStage.Two when _enterStageTwoFirstTime:
                _enterStageTwoFirstTime = false;
                SwitchState(roar);
                return true;
            case BossStage.Three when _enterStageThreeFirstTime:
                _enterStageThreeFirstTime = false;
                OnStageThreeRoar();
                SwitchState(roar);
                return true;
            case BossStage.Two or BossStage.Three:
                SwitchToAttack();
                return true;
            default:
                return false;
        }
    }

    /// <summary>An entrance begins: its animation and the boss's birth sound, out of reach of hits.</summary>
    protected void BeginEntrance(string animation)
    {
        PlayAnimation(animation);
        _bossInstance.CollisionController?.EnableCollision(CollisionLayer.Enemy, false);
        PlaySound(Attribute.AudioParam.BornSound);
    }

    /// <summary>Once the entrance has played through, on to <paramref name="next"/>.</summary>
    protected void UpdateEntrance(State next)
    {
        if (_bossInstance.IsLocal && HasPlayedThrough())
            SwitchState(next);
    }

    /// <summary>An entrance ends: the body can be hit again.</summary>
    protected void EndEntrance()
    {
        _bossInstance.CollisionController?.EnableCollision(CollisionLayer.Enemy, true);
        FinishAnimation();
    }

    /// <summary>Once the roar has played through, the boss's attack choice.</summary>
    protected void UpdateRoar()
    {
        if (_bossInstance.IsLocal && HasPlayedThrough())
            SwitchToAttack();
    }

    /// <summary>A roar begins: its animation and sound, hits refused and what was merged for this frame dropped.</summary>
    protected void BeginRoar(AudioClipType sound)
    {
        PlayAnimation(BossCommonAnimation.ROAR_ANIM_NAME);
        _bossInstance.CanBeHit = false;
        CurrentDamage?.Reset();
        PlaySound(sound);
    }

    /// <summary>A roar ends: hits are taken again, whatever a stage's timer has done.</summary>
    protected void EndRoar()
    {
        _bossInstance.CanBeHit = true;
        FinishAnimation();
    }

    /// <summary>Arms the boss's pending attack with a hurt value (authored × ratio), a cone and a new id.</summary>
    protected void ArmPendingAttack(int authoredHurt, float angleRange = 180f)
    {
        if (_bossInstance.AttackHandler is not { } handler)
            return;
        var attack = handler.PendingAttackData;
        attack.Reset();
        attack.HurtValue = HurtValue(authoredHurt);
        attack.AngleRange = angleRange;
        attack.UniqueId = AttackUniqueIdGenerator.Gen();
    }

    /// <summary>Asks for a bullet or damage zone of the boss's, at a hurt value already scaled.</summary>
    protected void RequestSpawn(ObjectType type, ActorType actorType, Vector3 position, Quaternion rotation, int hurtValue) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = type,
            ActorType = actorType,
            OwnerEntity = _bossInstance.Entity,
            OwnerActorType = _bossInstance.ActorType,
            Position = position,
            Rotation = rotation,
            HurtValue = hurtValue,
        });

    /// <summary>The animator state last asked for.</summary>
    public string PlayedAnimation => _playedAnimation;

    /// <summary>Whether the animation last asked for has played through (without its clip: after a short while).</summary>
    protected bool HasPlayedThrough() => AnimationTime >= 1f;

    protected bool IsMoveFinished() => Move?.IsFinish() ?? true;

    /// <summary>The nearest living, prepared hero within the search range.</summary>
    protected Hero? SearchTarget() => SearchTool.SearchClosestHero(_bossInstance, Attribute.AIParam.SearchRange);

    // ---- checks -------------------------------------------------------------------------------------------------

    /// <summary>
    /// The hit-stop: a new one replaces what is left of the last. True while it lasts (the animator frozen); the
    /// calling state does nothing else this frame.
    /// </summary>
    protected bool CheckAnimFreeze() =>
        EnemyUtility.CheckAnimFreeze(ref _freezeAnimTime, CurrentDamage, Attribute.BeAttackFreezeAnimTimeFactor, Anim);

    /// <summary>Switches to dying when the boss has no hit points left (true); otherwise starts the buffs a hit added.</summary>
    protected bool CheckHurt()
    {
        if (!_bossInstance.IsLocal)
            return false;
        var damage = CurrentDamage;
        if (Attribute.Health.Hp < 1 || damage is { IsDead: true })
        {
            SwitchState(Dying);
            damage?.Reset();
            return true;
        }
        if (damage is { IsValid: true })
            _bossInstance.BuffController?.ActiveNewBuff();
        damage?.Reset();
        return false;
    }

    /// <summary>The two checks every state runs first; true when the state should do nothing more this frame.</summary>
    protected bool CheckFreezeAndHurt() => CheckAnimFreeze() || CheckHurt() || !_bossInstance.IsLocal;

    /// <summary>Heads for the point on the hero's rim facing the boss; false (nothing set) when already that close.</summary>
    protected bool SetChaseDestination(Hero hero)
    {
        var d = _bossInstance.Transform.Position - hero.Transform.Position;
        var r = hero.NavMeshAgent?.Radius ?? 0f;
        var length = d.Length();
        if (length <= r + Attribute.Movement.StoppingDistance)
            return false;
        Move?.SetMoveDestination(hero.Transform.Position + d / length * r);
        return true;
    }

    /// <summary>A random point on the mesh between the patrol range and 0.1 beyond it round the birth position.</summary>
    protected bool GetNextPatrolPoint(out Vector3 point)
    {
        point = Vector3.Zero;
        var range = Attribute.AIParam.PatrolSearchRange;
        var mask = _bossInstance.NavMeshAgent?.AreaMask ?? -1;
        return RandomTool.RandomPointOnNavMesh(_bornPosition, range, range + 0.1f, mask, ref point);
    }

    /// <summary>A patrol leg to a new point, or a pause when the boss stands there already; false without a point.</summary>
    protected bool CheckPatrol()
    {
        if (!GetNextPatrolPoint(out var point))
            return false;
        if (SearchTool.IsInRange2D(_bossInstance.Transform.Position, point, Attribute.Movement.StoppingDistance))
        {
            SwitchState(PatrolIdle);
            return true;
        }
        Move?.SetMoveDestination(point);
        SwitchState(Patrol);
        return true;
    }

    /// <summary>Locks on to a hero found by a search and chases it; false when it is too near to chase.</summary>
    private bool ChaseFound(Hero target)
    {
        if (!SetChaseDestination(target))
            return false;
        _lockOnTarget = target;
        SwitchState(Chase);
        return true;
    }

    private void BeginNavMove(float speed)
    {
        if (Move is not { } move)
            return;
        move.ChangeMoveStrategy(MoveStrategyType.NavMove);
        move.Begin(MoveDataFactory.CreateNavMoveData(_moveData, move.MoveDestination, speed, Attribute.Movement.WalkTurnSpeed));
    }

    // ---- Idle -------------------------------------------------------------------------------------------------

    protected void State_Idle_Begin()
    {
        PlayAnimation("Idle");
        _lockOnTarget = null;
    }

    protected void State_Idle_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (SearchTarget() is { } target)
        {
            if (CanLaunchAttack(target))
            {
                _lockOnTarget = target;
                LaunchAttack();
            }
            else
            {
                ChaseFound(target);
            }
            return;
        }
        CheckPatrol();
    }

    protected void State_Idle_End() => FinishAnimation();

    // ---- Chase ------------------------------------------------------------------------------------------------

    protected void State_Chase_Begin()
    {
        if (Move is { } move)
            move.DynamicHandleNewDestination = true;
        BeginNavMove(Attribute.Movement.ChaseSpeed);
        PlayAnimation("Run");
        if (RandomTool.NormalRandom(ChaseSoundChance))
            PlaySound(Attribute.AudioParam.ChaseSound);
    }

    protected void State_Chase_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        _lockOnTarget = SearchTarget();
        if (_lockOnTarget is { ActorStatus: ActorStatus.Alive } target)
        {
            if (CanLaunchAttack(target))
            {
                LaunchAttack();
                return;
            }
            if (SearchTool.IsInRange2D(_bossInstance.Transform.Position, target.Transform.Position, Attribute.AIParam.ChaseRange)
                && !IsMoveFinished() && SetChaseDestination(target))
                return;
        }
        SwitchState(Idle);
    }

    protected void State_Chase_End()
    {
        FinishAnimation();
        if (Move is { } move)
        {
            move.DynamicHandleNewDestination = false;
            move.End();
        }
    }

    // ---- Patrol, PatrolIdle -----------------------------------------------------------------------------------

    protected void State_Patrol_Begin()
    {
        BeginNavMove(Attribute.Movement.WalkSpeed);
        PlayAnimation("Walk");
    }

    protected void State_Patrol_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (SearchTarget() is { } target)
        {
            if (!ChaseFound(target))
                SwitchState(PatrolIdle);
            return;
        }
        if (IsMoveFinished())
            SwitchState(PatrolIdle);
    }

    protected void State_Patrol_End()
    {
        FinishAnimation();
        Move?.End();
    }

    protected void State_PatrolIdle_Begin()
    {
        PlayAnimation("Idle");
        var interval = Attribute.AIParam.PatrolIdleInterval;
        _patrolIdleDuration = EngineRandom.Range(interval.X, interval.Y);
    }

    protected void State_PatrolIdle_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (SearchTarget() is { } target)
        {
            if (!ChaseFound(target))
                CheckPatrol();
            return;
        }
        if (StateElapsedTime >= _patrolIdleDuration)
            CheckPatrol();
    }

    protected void State_PatrolIdle_End() => FinishAnimation();

    // ---- Dying, Dead ------------------------------------------------------------------------------------------

    protected void State_Dying_Begin()
    {
        _bossInstance.ActorStatus = ActorStatus.Dead;
        PlayAnimation(Attribute.AIParam.DyingAnimName);
        if (_bossInstance.CollisionController is { } collision)
            foreach (var layer in Enum.GetValues<CollisionLayer>())
                collision.EnableCollision(layer, false);
        if (_bossInstance.NavMeshAgent is { } agent)
            agent.Enabled = false;
    }

    protected void State_Dying_Update()
    {
        if (CheckAnimFreeze())
            return;
        if (_bossInstance.IsLocal && HasPlayedThrough())
            SwitchState(Dead);
    }

    protected void State_Dying_End()
    {
        FinishAnimation();
        if (!Attribute.AIParam.IsClone)
            MessageCenter.Instance.PostMessage(LogicMessageType.DefeatBoss, new DefeatBossData { BossCategory = Attribute.BossCategory });
    }

    protected void State_Dead_Begin() => DropOrb();

    protected void State_Dead_Update()
    {
        if (StateElapsedTime > DeadDespawnSeconds)
            _bossInstance.Despawn();
    }

    /// <summary>
    /// The reward, once as the dead state begins: by its chance an item-loot event (without the excluded items and
    /// the hero's saved event items), then an experience orb and a hit-point orb, all for the main hero.
    /// </summary>
    protected void DropOrb()
    {
        if (WorldManager.Instance.HeroDirector?.GetMainHero() is not { } hero)
            return;
        var position = _bossInstance.GetLogicPosition();
        var table = Attribute.NomalExcludeData.ExcludeTable;
        var owned = Tool.GetSaveEventItems(hero.Attribute.HeroCategory);
        var excluded = new int[table.Length + owned.Length];
        for (var i = 0; i < table.Length; i++)
            excluded[i] = (int)table[i];
        owned.CopyTo(excluded, table.Length);
        var drop = Attribute.DropParam;
        if (RandomTool.NormalRandom(drop.ItemDropChance))
            Contexts.sharedInstance.core.ReplaceMonsterLootEvent(_bossInstance.Transform.Position, excluded);
        if (drop.Exp > 0)
            PostOrb(ObjectType.Orb_Exp, position, hero, drop.Exp);
        if (drop.Hp >= 1)
            PostOrb(ObjectType.Orb_Hp, position, hero, drop.Hp);
    }

    private static void PostOrb(ObjectType type, Vector3 position, Hero owner, int value) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = type,
            ActorType = ActorType.Orb,
            Position = position,
            Rotation = Quaternion.Identity,
            OwnerEntity = owner.Entity,
            OrbValue = value,
        });
}
