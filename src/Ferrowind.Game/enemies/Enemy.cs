/*
 * Ties a monster's settings, controllers and state machine to its entity. Awake finds the
 * attributes and view, Init wires the controllers, and OnEntityCreate settles the level, applies
 * overrides and the stats row, and only then registers with the director. From there Update drives
 * states, buffs and difficulty, while OnBeHit turns attacks into damage and feedback. Hit point
 * events from the health object are forwarded to the view layer. OnEntityDestroy undoes the
 * subscriptions and registrations that OnEntityCreate made, so the two must stay in step.
 */
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Heroes;
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Levels.Elements;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// The scene component of every ordinary monster: reads its spawn data and level stats when its view is linked,
/// registers with the enemy director, runs its state machine, buffs and difficulty check each frame, resolves hits
/// and mirrors its hit points to the view layer. What it does is its state machine's job.
/// </summary>
public class Enemy : EnemyBase, IBuffHandler
{
    public const float HurtFlashSeconds = 0.4f;

    /// <summary>
    /// Null until Init creates it, which is why its users here go through a null check.
    /// </summary>
    private BuffController? _buffController;
    /// <summary>
    /// A point on the game clock in seconds, with 0 meaning no flash. A hurt at 10.0 sets 10.4, and
    /// another at 10.3 moves it to 10.7.
    /// </summary>
    private double _hurtFlashUntil;
    /// <summary>
    /// The id StartEffect returned, kept so that the looping effect can be stopped later; 0 stands
    /// for no effect running.
    /// </summary>
    private uint _burnEffectId;
    private uint _freezeEffectId;
    /// <summary>
    /// The hero count whose degree was last applied. It starts at 0, so the first check that finds
    /// a hero triggers a rescale if the monster is at full hit points.
    /// </summary>
    private int _preCheckedPlayerCount;
    /// <summary>
    /// Guards the two health event subscriptions, so a repeated OnEntityCreate can't add the
    /// handlers twice and make each change post twice.
    /// </summary>
    private bool _subscribed;
    private DelegateEventHandler? _onPreFinishLoading;
    private AudioSource? _audioSource;

    // Hurt values as the stats row gave them; the difficulty factor is applied to these, never compounded.
    private int _baseHurtValue;
    private int _baseHurtValueB;

    /// <summary>
    /// Filled in Awake, so nothing may read it earlier; the null! only quiets the compiler.
    /// </summary>
    public EnemyAttribute Attribute { get; private set; } = null!;

    public EnemyView? View { get; private set; }

    public override BuffController? BuffController => _buffController;

    public bool IsStuning { get; private set; }

    public bool IsFreeze { get; private set; }

    public bool IsSummonedByEnemy { get; set; }

    public bool IsLockedByCharacter { get; set; }

    public ActorEntity? LockOnTarget { get; set; }

    /// <summary>Set for 0.4 s of game time after the last hurt: the view flashes the body.</summary>
    public bool IsHurtFlashing => _hurtFlashUntil > 0d && (Ferrowind.Engine.Loop.GameLoop.Current?.Clock.TimeSinceStart ?? 0d) < _hurtFlashUntil;

    /// <summary>
    /// Adds the attribute component when the object lacks one, so later code can use Attribute
    /// without a null check. The view stays optional.
    /// </summary>
    protected override void Awake()
    {
        ActorType = ActorType.Monster;
        Attribute = GetComponent<EnemyAttribute>() ?? GameObject.AddComponent<EnemyAttribute>();
        View = GetComponent<EnemyView>();
        OnPostAwake();
    }

    /// <summary>
    /// Relies on Awake having set Attribute and View. The collectors are looked up only if still
    /// missing, and must be found before the collision controller is given its collector.
    /// </summary>
    public override void Init(StateMachine? stateMachine)
    {
        base.Init(stateMachine);
        _moveCtrl?.Init(Transform, GetComponent<Rigidbody>(), _navMeshAgent, GetComponent<CharacterController>());
        _collisionCollector ??= GetComponent<CollisionCollector>();
        _mountPointCollector ??= GetComponent<MountPointCollector>();
        _collisionCtrl?.Init(this, _collisionCollector);
        _animCtrl?.Init(View?.Animator);
        if (_navMeshAgent is { } agent)
        {
            // Only a local monster steers through its navigation agent, so the others have theirs
            // switched off instead of being given speeds.
            if (_isLocal)
            {
                agent.Speed = Attribute.Movement.WalkSpeed;
                agent.AngularSpeed = Attribute.Movement.WalkTurnSpeed;
                agent.StoppingDistance = Attribute.Movement.StoppingDistance;
            }
            else
            {
                agent.Enabled = false;
            }
        }
        EnableOnlyEnemyLayer(true);
        _buffController = new BuffController(this);
        // Replaces the Monster type set in Awake, since the boss flag is read from the attributes.
        if (Attribute.IsEnemyTheBoss)
            ActorType = ActorType.Boss;
    }

    /// <summary>
    /// Enum.GetValues builds a new array on each call, so the layers are read once and shared by
    /// all monsters.
    /// </summary>
    private static readonly CollisionLayer[] CollisionLayers = Enum.GetValues<CollisionLayer>();

    /// <summary>
    /// Switches every layer off first and then, if asked, the Enemy layer on. Passing false
    /// therefore leaves the monster with no collision layer enabled.
    /// </summary>
    private void EnableOnlyEnemyLayer(bool on)
    {
        if (_collisionCtrl is not { } collision)
            return;
        foreach (var layer in CollisionLayers)
            collision.EnableCollision(layer, false);
        if (on)
            collision.EnableCollision(CollisionLayer.Enemy, true);
    }

    /// <summary>
    /// The order matters: level sources first, then spawner overrides, then the stats row that
    /// depends on the final level, and registration after that.
    /// </summary>
    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        if (!_subscribed)
        {
            Attribute.Health.OnHpChange += OnLocalHpChange;
            Attribute.Health.OnHpRefresh += OnLocalHpRefresh;
            _subscribed = true;
        }

        var entity = Entity;
        var level = Attribute.Level;
        // Level sources run from weakest to strongest: the entity's level, the spawn data's level,
        // then the override's level. Each counts only above 0, so 3, 5 and 0 end with a request
        // for level 5.
        if (entity is { hasLevel: true } && entity.level.Value > 0)
            level.ChangeLevel(entity.level.Value, level.CurrentLevel);
        else
            level.Reset();
        if (entity is { hasLogicSpawnActor: true })
            IsSummonedByEnemy = entity.logicSpawnActor.OwnerActorType == (int)ActorType.Monster;
        if (entity is { hasLogicSpawnMonster: true } && entity.logicSpawnMonster.Level > 0)
            level.ChangeLevel(entity.logicSpawnMonster.Level, level.CurrentLevel);
        if (entity is { hasLogicGuardMonster: true })
        {
            Attribute.GuardMode = true;
            Attribute.GuardParam.IngoreHero = entity.logicGuardMonster.IngoreHero;
        }
        if (entity is { hasOverrideProperties: true } && entity.overrideProperties.Value is { } overrides)
            ApplyOverrides(overrides);

        // Must follow every level change above, because it picks the stats row by CurrentLevel. It
        // rewrites the Exp, Gold and Hp drops but not the drop chances, so the overridden chances
        // survive.
        ChangeLevelAttribute();

        // A boss is registered twice, as an enemy and as a boss, and OnEntityDestroy has to undo
        // both.
        if (WorldManager.Instance.EnemyDirector is { } director)
        {
            director.RegisterEnemy(this);
            if (Attribute.IsEnemyTheBoss)
                director.RegisterEnemyBoss(this);
        }
        // The delegate is kept in a field because unregistering needs the same instance. It moves
        // the agent to wherever the transform stands once the level has nearly finished loading,
        // reading the agent at that moment.
        _onPreFinishLoading ??= _ => { if (_navMeshAgent is { } agent) agent.Warp(Transform.Position); };
        MessageCenter.Instance.Register(LogicMessageType.PreFinishLoadingGameLevel, _onPreFinishLoading);
    }

    /// <summary>A level spawner's values in place of the monster's own: each only when set (above 0).</summary>
    private void ApplyOverrides(MonsterSpawnerElement o)
    {
        var ai = Attribute.AIParam;
        var drop = Attribute.DropParam;
        if (o.Level > 0)
            Attribute.Level.ChangeLevel(o.Level, Attribute.Level.CurrentLevel);
        if (o.ChildLevel > 0)
            ai.ChildLevel = o.ChildLevel;
        // Takes the field by ref so one helper can serve them all; the targets must stay fields,
        // as a property can't be passed by ref. An override of 0 can't clear a value, it just
        // leaves the monster's own.
        static void Set(ref float field, float value)
        {
            if (value > 0f)
                field = value;
        }
        Set(ref ai.Patrol.PatrolIdleTime, o.IdleDuringPatrolInSecond);
        Set(ref ai.Patrol.PatrolSearchRange, o.DetectRangeOfPatrol);
        Set(ref ai.ChaseRange, o.DetectRangeOfAttack);
        Set(ref ai.CallCompanionRange, o.CallCompanionRange);
        Set(ref drop.HpDropChance, o.HealthOrbChance);
        Set(ref drop.ItemDropChance, o.ItemDropChance);
        Set(ref drop.SkillItemDropChance, o.SkillItemDropChance);
        Set(ref drop.EquipmentDropChanceR, o.EquipmentDropChanceR);
    }

    /// <summary>Applies the stats row of the monster's category and level; a level beyond the table changes nothing.</summary>
    public void ChangeLevelAttribute()
    {
        // Without a row the authored values are the base the difficulty scales.
        _baseHurtValue = Attribute.AttackParam.HurtValue;
        _baseHurtValueB = Attribute.AttackParam.HurtValue_B;
        if (WorldManager.Instance.WorldData?.EnemyUpgradeSetting is not { } setting)
            return;
        // Rows are ordered by level within a category, and levels count from 1, so level 1 reads
        // row 0.
        var rows = setting.GetUpgradeList((int)Attribute.EnemyCategory);
        var i = Attribute.Level.CurrentLevel - 1;
        // With 10 rows, level 11 stops here: hit points, speeds and drops stay as they were, and
        // the bases taken above remain the current hurt values.
        if (i >= rows.Count)
            return;
        var row = rows[i];
        // Hard mode doubles the row's hit points and hurt values, so a row with 100 hit points
        // gives 200. A missing game data object counts as not hard.
        var a = WorldManager.Instance.InGameDataR?.IsHardMode == true ? 2 : 1;
        var health = Attribute.Health;
        health.DefaultHp = health.DefaultMaxHp = row.Hp * a;
        health.Updata();
        var attack = Attribute.AttackParam;
        // The base is stored together with the live value, because UpdateDifficulty multiplies the
        // base again each time the hero count changes.
        attack.HurtValue = _baseHurtValue = row.HurtValue_A * a;
        attack.HurtValue_B = _baseHurtValueB = row.HurtValue_B * a;
        attack.HurtValue_C = row.HurtValue_C * a;
        Attribute.Movement.DefaultWalkSpeed = row.RunSpeed * a;
        Attribute.Movement.WalkSpeed = row.RunSpeed;
        Attribute.DropParam.Exp = row.DropExp;
        Attribute.DropParam.Gold = row.DropGold;
        Attribute.DropParam.Hp = row.DropHp;
    }

    /// <summary>Once the hero count differs from the one last applied and the monster is at full hit points, rescales it.</summary>
    public void UpdateDifficulty()
    {
        var world = WorldManager.Instance;
        var n = world.HeroDirector?.GetAllHeros().Count ?? 0;
        if (n == _preCheckedPlayerCount)
            return;
        var health = Attribute.Health;
        // A wounded monster is left alone and the count is not recorded, so the check repeats each
        // frame and the rescale happens once it is back at full hit points.
        if (health.Hp != health.MaxHp)
            return;
        _preCheckedPlayerCount = n;
        var curve = world.WorldData?.DegreeOfDifficulty;
        // With the default degrees, three heroes on hard give 0.75 + 0.4 = 1.15, and one hero on
        // normal gives 0. Without a curve the degree is 0.
        Tool.EnemyChangeHpByDifficulty(this, curve?.GetDegree(n) ?? 0f);
        // Only the mode degree raises hurt values; the number of heroes affects hit points alone.
        // The cast drops the fraction: on hard a base of 21 gives 1.4 * 21 = 29.4, stored as 29.
        var m = 1f + (curve?.GetModeDegree() ?? 0f);
        Attribute.AttackParam.HurtValue = (int)(m * _baseHurtValue);
        Attribute.AttackParam.HurtValue_B = (int)(m * _baseHurtValueB);
    }

    /// <summary>
    /// States run before buffs, so a buff that starts or ends in this frame is seen by the state
    /// machine only in the next one.
    /// </summary>
    protected override void Update()
    {
        _stateMachine?.UpdateState(Time.DeltaTime);
        _buffController?.Update(Time.DeltaTime);
        UpdateDifficulty();
    }

    /// <summary>
    /// Movement advances in the fixed step, apart from the state machine that steers it in Update.
    /// </summary>
    protected override void FixedUpdate() => _moveCtrl?.Update();

    public override EnemyCategory GetEnemyCategory() => Attribute.EnemyCategory;

    public override ActorHealth GetActorHealth() => Attribute.Health;

    /// <summary>Whether the model lies within the current camera's view; without a camera every monster counts as seen.</summary>
    public override bool IsVisible() => EnemyUtility.IsOnScreen(this, View?.Renderer);

    /// <summary>
    /// Multiplies the base scale by the monster's own factor, so a factor of 1 leaves it unchanged.
    /// </summary>
    public override Vector3 GetLogicScale() => base.GetLogicScale() * Attribute.LogicScaleFactor;

    /// <summary>
    /// Returns true only when valid damage was dealt; a hit that merely heals returns false. A
    /// monster below 1 hit point refuses the whole attack, healing included.
    /// </summary>
    public override bool OnBeHit(AttackData attackData, out DamageResult? damageResult)
    {
        if (!base.OnBeHit(attackData, out damageResult) || Attribute.Health.Hp < 1)
            return false;
        var succeeded = false;
        if (_damageHandler is { } handler)
        {
            // The handler's result object is cleared and refilled here, and the caller receives
            // that same object through damageResult. Read or copy what is needed before the next
            // hit resets it.
            var transient = handler.DamageResultTransient;
            transient.Reset();
            // An attack with no damage but with a buff still goes through, so that the buff can
            // take effect.
            if (attackData.HurtValue > 0 || attackData.AttackBuff is not null)
            {
                EnemyUtility.ApplyPendingDamage(this, attackData, Attribute.Health, _attackHandler, _buffController, transient);
                if (transient.IsValid)
                {
                    damageResult = transient;
                    HurtFeedBack(transient);
                    succeeded = true;
                }
            }
            // Merges even when the result is not valid, so the handler's running result takes in
            // each hit that gets this far.
            handler.CurrentDamageResult.Merge(transient);
        }
        // Stands apart from the damage branch, so one attack can both hurt and heal, and healing
        // works without a damage handler.
        if (attackData.HealValue > 0)
            Attribute.Health.AddHp(attackData.HealValue, this, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        return succeeded;
    }

    /// <summary>The monster's own audio source, when its view has one.</summary>
    public AudioSource? AudioSource => _audioSource ??= GetComponent<AudioSource>();

    /// <summary>Plays a sound on the monster's own source while the monster is visible; <c>None</c> plays nothing.</summary>
    public void PlaySound(AudioClipType clip, bool loop = false)
    {
        if (clip == AudioClipType.None || !IsVisible())
            return;
        AudioPlayer.Instance?.Play(clip, AudioSource, loop);
    }

    /// <summary>One of the body-hurt sounds: entry i with chance 1/n, the last one when none before it was drawn.</summary>
    public void PlayBodyHurtSound()
    {
        var sounds = Attribute.AudioParam.BodyHurtSound;
        for (var i = 0; i < sounds.Length; i++)
        {
            // Draws in turn, so the odds are not even: with three sounds they are 1/3, 2/9 and
            // 4/9. The last entry needs no draw, which ensures one is picked; an empty list plays
            // nothing.
            if (i == sounds.Length - 1 || RandomTool.NormalRandom(1f / sounds.Length))
            {
                PlaySound(sounds[i]);
                return;
            }
        }
    }

    /// <summary>The body sound, the hurt flash for 0.4 s from the last hurt, and the hurt effect at the body centre.</summary>
    public void HurtFeedBack(DamageResult damageResult)
    {
        PlayBodyHurtSound();
        // A deadline rather than a timer per hit: the flash ends 0.4 s of game time after the last hurt.
        _hurtFlashUntil = (Ferrowind.Engine.Loop.GameLoop.Current?.Clock.TimeSinceStart ?? 0d) + HurtFlashSeconds;
        // Falls back to the monster's own transform when there is no collector or no body centre
        // mount.
        var mount = _mountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? Transform;
        EffectPlayer.Instance?.StartEffect(EffectType.Enemy_On_Hurt_Normal, mount.Position, EnemyUtility.HurtLook(damageResult.AttackDirection));
    }

    /// <summary>
    /// Handles changes the health object raises itself; nothing is posted while the entity is
    /// missing or disabled.
    /// </summary>
    private void OnLocalHpChange(int change, ActorEntity? source, HpChangedReasonFlag reason)
    {
        if (Entity is { isEnabled: true })
            PostHpChangedToView(change, reason);
    }

    private void OnLocalHpRefresh(int hp, int change, HpChangedReasonFlag reason)
    {
        // Reasons are bit flags, so a combined reason passes as long as it contains NetworkSync;
        // any other refresh is not shown.
        if ((reason & HpChangedReasonFlag.NetworkSync) != 0)
            PostHpChangedToView(change, reason);
    }

    /// <summary>
    /// Only writes the values into the health object. The view hears of it through
    /// OnLocalHpRefresh, provided the reason carries NetworkSync.
    /// </summary>
    public override void OnHpChanged(int hp, int maxHp, int changedValue, HpChangedReasonFlag reason)
    {
        Attribute.Health.RefreshHp(hp, changedValue, reason);
        Attribute.Health.RefreshMaxHp(maxHp);
    }

    private void PostHpChangedToView(int change, HpChangedReasonFlag reason)
    {
        // Once the monster is no longer alive its changes stop reaching the view, neither the hit
        // point message nor the heal effect.
        if (ActorStatus != ActorStatus.Alive)
            return;
        EnemyUtility.PostHpChangedToView(this, change, reason, Attribute.Level.CurrentLevel, Attribute.HpBarDisplayUpOffset, ActorType.Monster);
        // Needs a gain of at least 1 as well as the Heal flag, so a heal that restored nothing
        // shows no effect.
        if (change >= 1 && (reason & HpChangedReasonFlag.Heal) != 0)
            EffectPlayer.Instance?.StartEffect(EffectType.Enemy_Recover_Msg, _mountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? Transform);
    }

    /// <summary>
    /// Leaves the director and drops all buffs, but keeps the event subscriptions, which are
    /// released only in OnEntityDestroy.
    /// </summary>
    public override void Despawn()
    {
        base.Despawn();
        WorldManager.Instance.EnemyDirector?.UnregisterEnemy(this);
        _buffController?.RemoveAllBuffs();
        _buffController?.Clean();
    }

    /// <summary>
    /// Brings health, level, buffs, collision and animation speed back to their starting state. It
    /// doesn't read the stats row; that happens in the next OnEntityCreate, after the level is
    /// settled again.
    /// </summary>
    public override void ResetLogic()
    {
        base.ResetLogic();
        Attribute.Health.Updata();
        Attribute.Level.Reset();
        _buffController?.Clean();
        EnableOnlyEnemyLayer(true);
        IsStuning = false;
        IsFreeze = false;
        _animCtrl?.SetAnimParameter(EnemyUtility.ANIM_PARAM_RUN_SPEED_NAME, 1f);
    }

    /// <summary>
    /// The two switches are independent: logic controls this component and its collision, visual
    /// only the view. With false and true the body is shown but neither collides nor has its
    /// component enabled.
    /// </summary>
    public override void ActiveActor(bool logic, bool visual)
    {
        base.ActiveActor(logic, visual);
        Enabled = logic;
        EnableOnlyEnemyLayer(logic);
        if (View is { } view)
            view.SetVisible(visual);
    }

    /// <summary>
    /// Mirrors OnEntityCreate and also drops the monster as an auto-aim target, so that aiming
    /// doesn't hold on to a destroyed one. The base call comes last, after this class has finished
    /// its own clean-up.
    /// </summary>
    public override void OnEntityDestroy()
    {
        if (_onPreFinishLoading is not null)
            MessageCenter.Instance.UnRegister(LogicMessageType.PreFinishLoadingGameLevel, _onPreFinishLoading);
        _hurtFlashUntil = 0d;
        HeroUtility.ForgetAutoAimTarget(this);
        _buffController?.Clean();
        if (_subscribed)
        {
            Attribute.Health.OnHpChange -= OnLocalHpChange;
            Attribute.Health.OnHpRefresh -= OnLocalHpRefresh;
            // Clearing the flag lets a later OnEntityCreate subscribe again.
            _subscribed = false;
        }
        if (WorldManager.Instance.EnemyDirector is { } director)
        {
            director.UnregisterEnemy(this);
            if (Attribute.IsEnemyTheBoss)
                director.UnregisterEnemyBoss(this);
        }
        base.OnEntityDestroy();
    }

    /// <summary>Ends the stun and removes its buff; called when the stun state ends.</summary>
    public void StopStunBuff()
    {
        // The flag is cleared directly, so the stun ends even if there is no buff controller to
        // remove the buff.
        IsStuning = false;
        _buffController?.RemoveBuff(BuffType.Stun);
    }

    // ---- buff operations ------------------------------------------------------------------------------------

    public void ApplyFreezeBuff()
    {
        IsFreeze = true;
        // Without an effect player the id is 0, and the monster still counts as frozen.
        _freezeEffectId = EffectPlayer.Instance?.StartEffect(EffectType.Enemy_Freeze_Loop, Transform) ?? 0u;
    }

    public void UnapplyFreezeBuff()
    {
        IsFreeze = false;
        EffectPlayer.Instance?.StopEffect(_freezeEffectId);
        _freezeEffectId = 0;
    }

    public void ApplyStunBuff() => IsStuning = true;

    public void UnapplyStunBuff() => IsStuning = false;

    public void ApplySlowDownBuff(float slowDownRatio)
    {
        var movement = Attribute.Movement;
        // Slows add up by subtraction. From ratio 1 and default speed 4, a slow of 0.3 gives ratio
        // 0.7 and speed 2.8; a second gives 0.4 and 1.6.
        movement.RunSpeedRatio -= slowDownRatio;
        movement.WalkSpeed = movement.RunSpeedRatio * movement.DefaultWalkSpeed;
        _moveCtrl?.SetMoveSpeed(movement.WalkSpeed);
        // Only the animation value is held at 0 or above. The stored ratio stays unclamped, so
        // undoing the slow returns to the starting ratio.
        _animCtrl?.SetAnimParameter(EnemyUtility.ANIM_PARAM_RUN_SPEED_NAME, MathF.Max(0f, movement.RunSpeedRatio));
        ActiveBuffEffect(EffectType.Debuff_Slowdown, Transform);
    }

    /// <summary>
    /// Must receive the same ratio as the matching apply, since it adds back exactly what that took
    /// away. Speed is recomputed from the default, so slows may end in any order.
    /// </summary>
    public void UnapplySlowDownBuff(float slowDownRatio)
    {
        DeactiveBuffEffect(EffectType.Debuff_Slowdown);
        var movement = Attribute.Movement;
        movement.RunSpeedRatio += slowDownRatio;
        movement.WalkSpeed = movement.RunSpeedRatio * movement.DefaultWalkSpeed;
        _moveCtrl?.SetMoveSpeed(movement.WalkSpeed);
        _animCtrl?.SetAnimParameter(EnemyUtility.ANIM_PARAM_RUN_SPEED_NAME, movement.RunSpeedRatio);
    }

    public void ApplyBurnBuff()
    {
        var mount = _mountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? Transform;
        _burnEffectId = EffectPlayer.Instance?.StartEffect(EffectType.Enemy_Burn_Loop, mount) ?? 0u;
    }

    public void UnapplyBurnBuff()
    {
        EffectPlayer.Instance?.StopEffect(_burnEffectId);
        _burnEffectId = 0;
    }

    /// <summary>
    /// Hands the buff's damage to the damage handler instead of changing hit points here; without a
    /// handler it is dropped.
    /// </summary>
    public void ApplyDamageBuff(AttackData attackData) => _damageHandler?.AddDamage(attackData);

    /// <summary>
    /// The operations from here down have empty bodies, so applying or removing these buffs changes
    /// nothing on the monster through this class.
    /// </summary>
    public void ApplyFoolBuff() { }
    public void UnapplyFoolBuff() { }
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
