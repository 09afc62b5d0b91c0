using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>What the views and tests read of a staged boss without knowing its attribute and view types.</summary>
public interface IBossActor
{
    BossStage CurrentStage { get; }

    BossAttribute BossAttribute { get; }

    /// <summary>Set for a moment of game time after each hurt: the view flashes the body.</summary>
    bool IsHurtFlashing { get; }
}

/// <summary>
/// The root component of a staged boss: a monster of the enemy framework whose tunables live in its attribute
/// component. Each frame it checks its hit-point stage (one step a frame, strictly below each fraction, also while
/// dying; 6 s without hits from each advance), runs its state machine, its buffs and the difficulty check. It takes
/// every hit that reaches it through the shared damage resolution, answers the freeze, slow-down and damage buffs
/// and ignores the others, and reports its hit-point changes to the in-run display. It joins the enemy list, not the
/// boss list (that one feeds the boss bar of the monster-framework bosses).
/// </summary>
public abstract class Boss : EnemyBase, IBuffHandler, IBossActor
{
    /// <summary>Seconds without hits after a stage advance.</summary>
    public const double MAX_INVINCIBLE_TIME = 6d;

    public const float HurtFlashSeconds = 0.3f;

    private BossAttribute _bossAttribute = null!;
    private BossView? _bossView;
    private BuffController? _buffController;
    private uint _buffEffectFreeze;
    private int _preCheckedPlayerCount;
    private BossStage _currentStage = BossStage.One;
    private IDisposable? _invincibleSubscribe;
    private AudioSource? _audioSource;
    private bool _subscribed;
    private float? _authoredAttackValueRatio;
    private double _hurtFlashUntil;
    private Action? _endInvincible;

    public BossStage CurrentStage => _currentStage;

    public BossAttribute BossAttribute => _bossAttribute;

    public BossView? BossView => _bossView;

    public override BuffController? BuffController => _buffController;

    public bool IsHurtFlashing => _hurtFlashUntil > 0d && (GameLoop.Current?.Clock.TimeSinceStart ?? 0d) < _hurtFlashUntil;

    /// <summary>The boss's own audio source, found on first use.</summary>
    public AudioSource? AudioSource => _audioSource ??= GetComponent<AudioSource>();

    protected override void Awake()
    {
        ActorType = ActorType.Boss;
        _bossAttribute = GetComponent<BossAttribute>() ?? throw new InvalidOperationException($"The boss {GameObject.Name} has no boss attribute component");
        _bossView = GetComponent<BossView>();
        OnPostAwake();
    }

    // ---- set-up -----------------------------------------------------------------------------------------------

    public override void Init(StateMachine? stateMachine)
    {
        base.Init(stateMachine);
        _moveCtrl?.Init(Transform, GetComponent<Rigidbody>(), _navMeshAgent, null);
        _collisionCollector ??= GetComponent<CollisionCollector>();
        _mountPointCollector ??= GetComponent<MountPointCollector>();
        _collisionCtrl?.Init(this, _collisionCollector);
        _animCtrl?.Init(_bossView?.Animator);
        if (_navMeshAgent is { } agent)
        {
            if (_isLocal)
            {
                agent.Speed = _bossAttribute.Movement.WalkSpeed;
                agent.AngularSpeed = _bossAttribute.Movement.WalkTurnSpeed;
                agent.StoppingDistance = _bossAttribute.Movement.StoppingDistance;
            }
            else
            {
                agent.Enabled = false;
            }
        }
        EnableOnlyEnemyLayer();
        _buffController = new BuffController(this);
    }

    /// <summary>Every collision volume off, then the enemy layer on.</summary>
    protected void EnableOnlyEnemyLayer()
    {
        if (_collisionCtrl is not { } collision)
            return;
        foreach (var layer in Enum.GetValues<CollisionLayer>())
            collision.EnableCollision(layer, false);
        collision.EnableCollision(CollisionLayer.Enemy, true);
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        var health = _bossAttribute.Health;
        if (!_subscribed)
        {
            health.OnHpChange += OnLocalHpChange;
            health.OnHpRefresh += OnLocalHpRefresh;
            _subscribed = true;
        }
        health.Updata();
        var movement = _bossAttribute.Movement;
        movement.WalkSpeed = movement.DefaultWalkSpeed;

        var entity = Entity;
        var level = _bossAttribute.Level;
        if (entity is { hasLevel: true } && entity.level.Value > 0)
            level.ChangeLevel(entity.level.Value, level.CurrentLevel);
        else
            level.Reset();
        if (entity is { hasLogicSpawnMonster: true } && entity.logicSpawnMonster.Level > 0)
            level.ChangeLevel(entity.logicSpawnMonster.Level, level.CurrentLevel);
        if (entity is { hasOverrideProperties: true } && entity.overrideProperties.Value is { } overrides)
        {
            if (overrides.Level > 0)
                level.ChangeLevel(overrides.Level, level.CurrentLevel);
            if (overrides.ItemDropChance > float.Epsilon)
                _bossAttribute.DropParam.ItemDropChance = overrides.ItemDropChance;
        }
        Grown();
        WorldManager.Instance.EnemyDirector?.RegisterEnemy(this);
    }

    /// <summary>What a boss does once its level is known; nothing here.</summary>
    protected virtual void Grown()
    {
    }

    public override void OnEntityDestroy()
    {
        _buffController?.Clean();
        if (_subscribed)
        {
            _bossAttribute.Health.OnHpChange -= OnLocalHpChange;
            _bossAttribute.Health.OnHpRefresh -= OnLocalHpRefresh;
            _subscribed = false;
        }
        WorldManager.Instance.EnemyDirector?.UnregisterEnemy(this);
        base.OnEntityDestroy();
    }

    // ---- every frame ------------------------------------------------------------------------------------------

    protected override void Update()
    {
        CheckBossState();
        _stateMachine?.UpdateState(Time.DeltaTime);
        _buffController?.Update(Time.DeltaTime);
        UpdateDifficulty();
    }

    protected override void FixedUpdate() => _moveCtrl?.Update();

    /// <summary>
    /// One stage step when the hit-point fraction is strictly below the current stage's entry of
    /// <see cref="BossAttakParam.HpStages"/>: hits are refused from then for <see cref="MAX_INVINCIBLE_TIME"/>. An
    /// earlier advance's timer still fires when it is due.
    /// </summary>
    public void CheckBossState()
    {
        var health = _bossAttribute.Health;
        var ratio = health.MaxHp > 0 ? Math.Clamp((float)health.Hp / health.MaxHp, 0f, 1f) : 0f;
        var stages = _bossAttribute.AttackParam.HpStages;
        var index = (int)_currentStage;
        if (index >= stages.Length || index > 2)
            return;
        if (!(ratio < stages[index]))
            return;
        _currentStage++;
        CanBeHit = false;
        _invincibleSubscribe = Timers.After((float)MAX_INVINCIBLE_TIME, _endInvincible ??= () => CanBeHit = true, TimeKind.Scaled, this);
    }

    /// <summary>
    /// At the first frame at full hit points with a hero count other than the last one applied: the hit points by
    /// the difficulty of that count, and the attack ratio as (mode degree + 1) × the authored ratio.
    /// </summary>
    public void UpdateDifficulty()
    {
        var world = WorldManager.Instance;
        var n = world.HeroDirector?.GetAllHeros().Count ?? 0;
        if (n == _preCheckedPlayerCount)
            return;
        var health = _bossAttribute.Health;
        if (health.Hp != health.MaxHp)
            return;
        _preCheckedPlayerCount = n;
        var curve = world.WorldData?.DegreeOfDifficulty;
        Tool.EnemyChangeHpByDifficulty(this, curve?.GetDegree(n) ?? 0f);
        var ai = _bossAttribute.AIParam;
        _authoredAttackValueRatio ??= ai.AttackValueRatio;
        ai.AttackValueRatio = (1f + (curve?.GetModeDegree() ?? 0f)) * _authoredAttackValueRatio.Value;
    }

    // ---- hits -------------------------------------------------------------------------------------------------

    public override bool OnBeHit(AttackData attackData, out DamageResult? damageResult)
    {
        if (!base.OnBeHit(attackData, out damageResult) || _bossAttribute.Health.Hp < 1)
            return false;
        var succeeded = false;
        if (_damageHandler is { } handler)
        {
            var transient = handler.DamageResultTransient;
            EnemyUtility.ApplyPendingDamage(this, attackData, _bossAttribute.Health, _attackHandler, _buffController, transient);
            if (transient.IsValid)
            {
                damageResult = transient;
                HurtFeedBack(transient);
                succeeded = true;
            }
            handler.CurrentDamageResult.Merge(transient);
        }
        if (attackData.HealValue > 0)
            GetActorHealth().AddHp(attackData.HealValue, this, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        return succeeded;
    }

    /// <summary>The hurt sound on the boss's own source, the hurt effect at its body centre, and the body's flash.</summary>
    protected virtual void HurtFeedBack(DamageResult result)
    {
        AudioPlayer.Instance?.Play(AudioClipType.Enemy_AttackedNormal, AudioSource);
        _hurtFlashUntil = (GameLoop.Current?.Clock.TimeSinceStart ?? 0d) + HurtFlashSeconds;
        var mount = _mountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? Transform;
        EffectPlayer.Instance?.StartEffect(EffectType.Enemy_On_Hurt_Normal, mount.Position, EnemyUtility.HurtLook(result.AttackDirection), GetLogicScale());
    }

    // ---- hit-point reports --------------------------------------------------------------------------------------

    private void OnLocalHpChange(int change, ActorEntity? source, HpChangedReasonFlag reason)
    {
        if (Entity is { isEnabled: true })
            PostHpChangedToView(change, reason);
    }

    private void OnLocalHpRefresh(int hp, int change, HpChangedReasonFlag reason)
    {
        if ((reason & HpChangedReasonFlag.NetworkSync) != 0)
            PostHpChangedToView(change, reason);
    }

    public override void OnHpChanged(int hp, int maxHp, int changedValue, HpChangedReasonFlag reason)
    {
        _bossAttribute.Health.RefreshHp(hp, changedValue, reason);
        _bossAttribute.Health.RefreshMaxHp(maxHp);
    }

    private void PostHpChangedToView(int change, HpChangedReasonFlag reason) =>
        EnemyUtility.PostHpChangedToView(this, change, reason, _bossAttribute.Level.CurrentLevel, _bossAttribute.DisplayParam.DisplayUpOffset, ActorType.Boss);

    // ---- enemy queries ----------------------------------------------------------------------------------------

    public override EnemyCategory GetEnemyCategory() => _bossAttribute.BossCategory;

    public override ActorHealth GetActorHealth() => _bossAttribute.Health;

    public override Vector3 GetLogicScale() => base.GetLogicScale() * _bossAttribute.DisplayParam.LogicScaleFactor;

    /// <summary>Whether the model lies within the current camera's view; without a camera the boss counts as seen.</summary>
    public override bool IsVisible() => EnemyUtility.IsOnScreen(this, _bossView?.Renderer);

    // ---- life cycle ---------------------------------------------------------------------------------------------

    /// <summary>A boss is switched on and off only by itself: the distance switch of the monsters passes it by.</summary>
    public override void Active()
    {
    }

    public override void Deactive()
    {
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        _bossAttribute.Movement.WalkSpeed = _bossAttribute.Movement.DefaultWalkSpeed;
        _bossAttribute.Health.Updata();
        _buffController?.Clean();
        EnableOnlyEnemyLayer();
        _currentStage = BossStage.One;
    }

    public override void Despawn()
    {
        base.Despawn();
        _buffController?.Clean();
    }

    public override void ActiveActor(bool logic, bool visual)
    {
        base.ActiveActor(logic, visual);
        Enabled = logic;
        _bossView?.SetVisible(visual);
    }

    /// <summary>Back to the entry state with a fresh attack handler and no owner.</summary>
    public void OnSwitchLevel()
    {
        _stateMachine?.SwitchToEntryState();
        _attackHandler?.ResetLogic();
        _owner = null;
    }

    // ---- buffs --------------------------------------------------------------------------------------------------

    public void ApplyFreezeBuff() => _buffEffectFreeze = EffectPlayer.Instance?.StartEffect(EffectType.Buff_Freeze, Transform) ?? 0u;

    public void UnapplyFreezeBuff()
    {
        EffectPlayer.Instance?.StopEffect(_buffEffectFreeze);
        _buffEffectFreeze = 0;
    }

    // The ratio keeps its arithmetic, so that removing a slow-down restores it; the speed it gives never falls below 0.
    public void ApplySlowDownBuff(float slowDownRatio)
    {
        var movement = _bossAttribute.Movement;
        movement.RunSpeedRatio -= slowDownRatio;
        ApplyWalkSpeed(movement);
        _animCtrl?.SetAnimParameter(EnemyUtility.ANIM_PARAM_RUN_SPEED_NAME, MathF.Max(0f, movement.RunSpeedRatio));
    }

    public void UnapplySlowDownBuff(float slowDownRatio)
    {
        var movement = _bossAttribute.Movement;
        movement.RunSpeedRatio += slowDownRatio;
        ApplyWalkSpeed(movement);
        _animCtrl?.SetAnimParameter(EnemyUtility.ANIM_PARAM_RUN_SPEED_NAME, movement.RunSpeedRatio);
    }

    private void ApplyWalkSpeed(BossMovementParam movement)
    {
        movement.WalkSpeed = MathF.Max(0f, movement.RunSpeedRatio * movement.DefaultWalkSpeed);
        _moveCtrl?.SetMoveSpeed(movement.WalkSpeed);
    }

    public void ApplyDamageBuff(AttackData attackData) => _damageHandler?.AddDamage(attackData);

    // A boss cannot be stunned, fooled or burned by buffs, nor do the others reach it.
    public void ApplyStunBuff() { }
    public void UnapplyStunBuff() { }
    public void ApplyFoolBuff() { }
    public void UnapplyFoolBuff() { }
    public void ApplyBurnBuff() { }
    public void UnapplyBurnBuff() { }
    public void ApplyBuff(EffectType effectType) { }
    public void UnapplyBuff(EffectType effectType) { }
    public void ApplyDefenceBuff(float redueDamageRatio) { }
    public void UnapplyDefenceBuff(float redueDamageRatio) { }
    public void ApplySpeedUpBuff(float speedUpRatio, EffectType effectType) { }
    public void UnapplySpeedUpBuff(float speedUpRatio, EffectType effectType) { }
    public void ApplyMissChanceAddBuff(float missChanceAddRatio, EffectType effectType) { }
    public void UnapplyMissChanceAddBuff(float missChanceAddRatio, EffectType effectType) { }
    public void ApplyHealBuff(float healRatio, EffectType effectType) { }
    public void UnapplyHealBuff(float healRatio, EffectType effectType) { }
    public void ApplyCounterAttackBuff(EffectType effectType) { }
    public void UnapplyCounterAttackBuff(EffectType effectType) { }
    public void ApplySuperArmorBuff(EffectType effectType) { }
    public void UnapplySuperArmorBuff(EffectType effectType) { }
}

/// <summary>A staged boss over its own attribute and view types.</summary>
public abstract class Boss<TAttribute, TView> : Boss
    where TAttribute : BossAttribute
    where TView : BossView
{
    public TAttribute Attribute => (TAttribute)BossAttribute;

    public TView? View => BossView as TView;
}
