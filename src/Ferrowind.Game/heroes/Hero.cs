using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Items;
using Ferrowind.Game.Ui.Audio;
using R3;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The player character. Owns what its state machine drives (cooldowns, anger, buffs) and the skill-launch
/// request that commands and the idle auto-attack leave for it; levels up from its upgrade rows; takes hits
/// (crit, dodge, defence, beat-back) and reacts to its own hits landing; mirrors hit points, level, experience
/// and gold to the rest of the game by messages.
/// </summary>
public partial class Hero : ActorEntity, IBuffHandler
{
    /// <summary>Below this share of the maximum (and above 0) the main hero shows the dying overlay.</summary>
    public const float DyingEffectHpRatio = 0.35f;

    /// <summary>Hits closer than this to the last accepted one are dropped.</summary>
    public const float HurtGateSeconds = 0.2f;

    private HeroAttribute _heroAttribute = new();
    private HeroView? _heroView;
    private HeroSkillVariation? _heroSkillVariation;
    private bool _needTipCannotLaunchSkill;
    private SkillType _tipCannotLaunchSkillType;
    private ISkillUpdator _skillUpdator = new DummySkillUpdator();
    private AngerController _angerController = new();
    private Ray _launchSkillPickingRay;
    private bool _isMainHero = true;
    private BuffController? _buffController;
    private bool _cutsceneMode;
    private bool _holdMovement;
    private bool _isNeedRevive;
    private bool _isPrepared;
    private float _lastHurtTime = float.NegativeInfinity;
    private IDisposable? _linkSubscriptions;
    private IDisposable? _mainHeroCreated;

    /// <summary>While true, joystick direction moves are ignored.</summary>
    public bool DirMoveBlock;

    public bool IsRunningState;

    public int ReviveTime { get; set; }

    public bool isDuringInit;

    /// <summary>A skill launch is pending for the state machine.</summary>
    public bool NeedLaunchSkill { get; set; }

    /// <summary>The monster the hero's skills last aimed at (<see cref="HeroUtility.AutoAiming"/>); let go with its level.</summary>
    public Ferrowind.Game.Enemies.Enemy? AutoAimTarget { get; set; }

    public SkillType LaunchSkillType { get; set; }

    public HeroAttribute Attribute => _heroAttribute;

    public HeroView? View => _heroView;

    public HeroSkillVariation? HeroSkillVariation => _heroSkillVariation;

    public ISkillUpdator SkillUpdator => _skillUpdator;

    public AngerController AngerController => _angerController;

    public BuffController? BuffController => _buffController;

    public bool IsMainHero { get => _isMainHero; set => _isMainHero = value; }

    public bool NeedTipCannotLaunchSkill => _needTipCannotLaunchSkill;

    public SkillType TipCannotLaunchSkillType => _tipCannotLaunchSkillType;

    public Ray LaunchSkillPickingRay { get => _launchSkillPickingRay; set => _launchSkillPickingRay = value; }

    public bool CutsceneMode { get => _cutsceneMode; set => _cutsceneMode = value; }

    public bool IsNeedRevive => _isNeedRevive;

    /// <summary>Game time of the last accepted hit.</summary>
    public float LastHurtTime => _lastHurtTime;

    public virtual bool IsPrepared() => _isPrepared;

    public void SetPrepared(bool prepared) => _isPrepared = prepared;

    public void NeedRevive(bool need) => _isNeedRevive = need;

    public void HoldMovement(bool hold) => _holdMovement = hold;

    public bool IsHoldMovement() => _holdMovement;

    /// <summary>Replaces the tunables with a copy of the authored ones (the run counters start afresh).</summary>
    public void ApplyTunables(HeroAttribute authored) => _heroAttribute = authored.CloneTunables();

    // ---- life cycle -------------------------------------------------------------------------------------------

    protected override void Awake()
    {
        _actorType = ActorType.Hero;
        _heroView = GetComponent<HeroView>();
        _heroSkillVariation = GetComponent<HeroSkillVariation>();
        _inventory = GetComponent<Inventory>();
        OnPostAwake();
    }

    protected override void Start()
    {
        WorldManager.Instance.HeroDirector?.RegisterHero(this);
        _mainHeroCreated = MessageCenter.Instance.ObserveOn(LogicMessageType.MainHeroCreated)
            .Subscribe(this, static (msg, hero) => hero.OnMainHeroCreated(msg.Data as CoreEntity));
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroCreate, new HeroCreateData { HeroInstance = this });
    }

    private void OnMainHeroCreated(CoreEntity? entity)
    {
        if (entity is null || !ReferenceEquals(entity, Entity))
            return;
        _isMainHero = true;
        MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroVerified, this);
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroDestroy, new HeroDestroyData { ActorId = _uniqueId });
        _mainHeroCreated?.Dispose();
        _mainHeroCreated = null;
        _linkSubscriptions?.Dispose();
        _linkSubscriptions = null;
        WorldManager.Instance.HeroDirector?.UnregisterHero(this);
    }

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        _pauseableEffectCollector = new PauseableEffectCollector();
        var health = _heroAttribute.Health;
        var level = _heroAttribute.Level;
        health.OnHpChange += OnLocalHpChange;
        level.OnLevelChange += OnLocalLevelChange;
        level.OnLevelRefresh += OnLocalLevelChange;
        _heroAttribute.OnExpChanged += OnExpChanged;
        _heroAttribute.OnGoldChanged += OnGoldChanged;
        var center = MessageCenter.Instance;
        var messages = new CompositeDisposable(
            center.ObserveOn(LogicMessageType.PreFinishLoadingGameLevel).Subscribe(this, static (_, hero) => hero.OnPreFinishLoadingGameLevel()),
            center.ObserveOn(LogicMessageType.CleanLevel).Subscribe(this, static (_, hero) => hero.OnCleanLevel()),
            center.ObserveOn(LogicMessageType.VariateSkill).Subscribe(this, static (_, hero) => hero.TryMutateHero()),
            Disposable.Create(this, static hero =>
            {
                var attribute = hero._heroAttribute;
                attribute.Health.OnHpChange -= hero.OnLocalHpChange;
                attribute.Level.OnLevelChange -= hero.OnLocalLevelChange;
                attribute.Level.OnLevelRefresh -= hero.OnLocalLevelChange;
                attribute.OnExpChanged -= hero.OnExpChanged;
                attribute.OnGoldChanged -= hero.OnGoldChanged;
            }));
        _linkSubscriptions?.Dispose();
        _linkSubscriptions = messages;
        if (!_isLocal)
            _isPrepared = true;
    }

    /// <summary>Called by the hero's controller with its machine: controllers, level 1, cooldowns, buffs.</summary>
    public override void Init(StateMachine? stateMachine)
    {
        isDuringInit = true;
        base.Init(stateMachine);
        _moveCtrl?.Init(Transform, GetComponent<Rigidbody>(), _navMeshAgent, GetComponent<CharacterController>());
        _collisionCtrl?.Init(this, _collisionCollector ?? GetComponent<CollisionCollector>());
        _collisionCollector ??= GetComponent<CollisionCollector>();
        _mountPointCollector ??= GetComponent<MountPointCollector>();
        _animCtrl?.Init(_heroView?.Animator);
        var exp = Entity is { hasExpR: true } entity ? entity.expR.Value : -1;
        ResetExpAttribute(exp);
        _heroAttribute.Health.Reset();
        Ferrowind.Game.Ui.Frontend.ScreenFade.Instance?.EnableDyingEffect(false);
        // The agent waits for the level's navigation surface; a hero set up after the level got ready walks at once.
        if (_navMeshAgent is not null)
            _navMeshAgent.Enabled = _isPrepared;
        _collisionCtrl?.EnableCollision(CollisionLayer.HeroAttack, false);
        _skillUpdator = _isLocal ? new SkillUpdator() : new DummySkillUpdator();
        _skillUpdator.Init();
        _angerController = new AngerController();
        InitInventory();
        _buffController = new BuffController(this);
        isDuringInit = false;
    }

    protected override void LateUpdate()
    {
        _stateMachine?.UpdateState(Time.DeltaTime);
        _skillUpdator.Update();
        _angerController.Update();
        _buffController?.Update(Time.DeltaTime);
        _moveCtrl?.Update();
    }

    public override void OnEntityDestroy()
    {
        _buffController?.Clean();
        _linkSubscriptions?.Dispose();
        _linkSubscriptions = null;
        _skillUpdator.Reset();
        _angerController.Reset();
        _inventory?.ResetLogic();
        base.OnEntityDestroy();
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        _buffController?.Clean();
        _collisionCtrl?.EnableAllCollision(false);
        _collisionCtrl?.EnableCollision(CollisionLayer.Hero, true);
        _skillUpdator.Reset();
        _angerController.Reset();
        _inventory?.ResetLogic();
        _heroSkillVariation?.ResetLogic();
        ResetExpAttribute(-1);
    }

    // ---- level flow -------------------------------------------------------------------------------------------

    private void OnPreFinishLoadingGameLevel()
    {
        // The level's surface exists now: the agent goes on it, where the hero was sent or where it stands.
        if (_navMeshAgent is not null)
        {
            _navMeshAgent.UpdatePosition = true;
            _navMeshAgent.Enabled = true;
            _navMeshAgent.Warp(teleportPosition ?? Transform.Position);
        }
        _collisionCtrl?.EnableCollision(CollisionLayer.Hero, true);
        _isPrepared = true;
    }

    private void OnCleanLevel()
    {
        _collisionCtrl?.EnableCollision(CollisionLayer.Hero, false);
        _isPrepared = false;
    }

    /// <summary>Called for every hero on a level clean: entry state, cooldowns ready, pending attacks and launch gone.</summary>
    public void OnSwitchLevel()
    {
        _stateMachine?.SwitchToEntryState();
        _skillUpdator.Refresh();
        _attackHandler?.ResetLogic();
        _damageHandler?.ResetLogic();
        _damageHandler?.ForgetKillers();
        GetComponent<PickHandler>()?.Clear();
        NeedLaunchSkill = false;
        _owner = null;
        if (AutoAimTarget is { } locked)
            locked.IsLockedByCharacter = false;
        AutoAimTarget = null;
    }

    /// <summary>On a variation, swaps the animator controller for skill A's variation and restarts the machine.</summary>
    public void TryMutateHero()
    {
        if (_heroSkillVariation is not { } variation || _heroView is null)
            return;
        for (var slot = 0; slot < (int)SkillType.Count; slot++)
        {
            if (!variation.NeedVariation((SkillType)slot))
                continue;
            var chosen = variation.GetSkillVariation(SkillType.Skill_A);
            if (chosen == SkillVariationType.Count)
                continue;
            var asset = chosen switch
            {
                SkillVariationType.Variation_A => _heroView.Controller_VariationA,
                SkillVariationType.Variation_B => _heroView.Controller_VariationB,
                SkillVariationType.Variation_C => _heroView.Controller_VariationC,
                _ => _heroView.Controller_Default,
            };
            if (asset is null || _animCtrl is null)
                continue;
            _animCtrl.SetAnimator(asset);
            _animCtrl.Init(_heroView.Animator);
            _stateMachine?.SwitchToEntryState();
        }
    }

    // ---- skill launch -----------------------------------------------------------------------------------------

    /// <summary>A command: accepted while the skill is available, else the refused-launch flag goes up.</summary>
    public void LaunchSkill(LaunchSkillData data)
    {
        if (_skillUpdator.IsAvailable(data.SkillType))
        {
            NeedLaunchSkill = true;
            LaunchSkillType = data.SkillType;
            _launchSkillPickingRay = data.PickingRay;
        }
        else
        {
            _needTipCannotLaunchSkill = true;
            _tipCannotLaunchSkillType = data.SkillType;
        }
    }

    public void ClearLaunchSkill() => NeedLaunchSkill = false;

    public void ClearNeedTipCannotLaunchSkill() => _needTipCannotLaunchSkill = false;

    public void StartCutsceneMode() => _cutsceneMode = true;

    public void FinishCutsceneMode()
    {
        _moveCtrl?.End();
        _cutsceneMode = false;
        NeedLaunchSkill = false;
    }

    public void TriggerDirTip()
    {
    }

    public void InstantDeath() => _heroAttribute.Health.ReduceHp(_heroAttribute.Health.Hp, this, HpChangedReasonFlag.None);

    // ---- levels and resources ---------------------------------------------------------------------------------

    private List<HeroUpgradeAttribute> UpgradeRows =>
        WorldManager.Instance.WorldData?.HeroUpgradeSetting?.GetUpgradeList(_heroAttribute.HeroCategory) ?? DefaultRows;

    private static readonly List<HeroUpgradeAttribute> DefaultRows = [new HeroUpgradeAttribute { Level = 1, Hp = 100, RunSpeed = 2f }];

    /// <summary>Back to level 1 with no experience, then the given experience (−1: none) re-added.</summary>
    public void ResetExpAttribute(int exp)
    {
        _heroAttribute.ResetExp(0);
        _heroAttribute.Level.Reset();
        if (exp >= 0)
            AddExp(exp);
        ChangeLevelAttribute(true);
        ResetRunSpeed();
        _heroAttribute.AdditionReduceDamageRatio = 0f;
        _heroAttribute.AdditionMissChance = 0f;
    }

    public void AddExp(int amount)
    {
        var level = _heroAttribute.Level;
        var row = GetMatchingAttribute(_heroAttribute.Exp + amount, level.CurrentLevel);
        if (row is not null && row.Level > level.CurrentLevel)
        {
            level.AddLevel(row.Level - level.CurrentLevel);
            ChangeLevelAttribute(false);
        }
        _heroAttribute.AddExp(amount);
    }

    /// <summary>The last row above the current level whose experience is reached, or none.</summary>
    public HeroUpgradeAttribute? GetMatchingAttribute(int newExp, int currentLevel)
    {
        var rows = UpgradeRows;
        HeroUpgradeAttribute? passed = null;
        for (var i = currentLevel; i < rows.Count; i++)
        {
            if (rows[i].Exp > newExp)
                break;
            passed = rows[i];
        }
        return passed;
    }

    public void ChangeLevelAttribute(bool isReset)
    {
        var rows = UpgradeRows;
        var level = _heroAttribute.Level.CurrentLevel;
        var row = rows[Math.Clamp(level - 1, 0, rows.Count - 1)];
        _heroAttribute.ThisLevelExp = row.Exp;
        var hp = (int)((TalentAttribute.Hp + 1f) * (row.Hp + EquipmentAttribute.Hp));
        var health = _heroAttribute.Health;
        health.DefaultHp = hp;
        health.DefaultMaxHp = hp;
        if (isReset)
            health.Updata();
        else
            health.UpdateMaxHp();
        AddHp(100, HpChangeReasonType.LevelUp);
        UpgrageSkills(row);
        _heroAttribute.MissChance = row.MissChance + EquipmentAttribute.AvoidanceReaction;
        _heroAttribute.CriticalChance = row.CriticalChance;
        _heroAttribute.CriticalRatio = row.CriticalRatio + EquipmentAttribute.CriticalDamage;
        _heroAttribute.Movement.RunSpeed = row.RunSpeed;
        _heroAttribute.AttackSpeed = TalentAttribute.AttackSpeed + 1f;
        if (level < rows.Count)
            _heroAttribute.NextLevelExp = rows[level].Exp;
    }

    public void UpgrageSkills(HeroUpgradeAttribute row)
    {
        var a = _heroAttribute;
        a.Skill_A_Param.HurtValue = HurtValue(row.Skill_A_HurtValue);
        a.Skill_B_Param.HurtValue = HurtValue(row.Skill_B_HurtValue);
        a.Skill_C_Param.HurtValue = HurtValue(row.Skill_C_HurtValue);
        a.Skill_D_Param.HurtValue = HurtValue(row.Skill_D_HurtValue);
        a.Skill_A1_Param.HurtValue = HurtValue(row.Skill_A1_HurtValue);
        a.Skill_A2_Param.HurtValue = HurtValue(row.Skill_A2_HurtValue);
        a.Skill_A3_Param.HurtValue = HurtValue(row.Skill_A3_HurtValue);
        a.Skill_A_Param_E1.HurtValue = HurtValue(row.Skill_A_HurtValue);
        a.Skill_A1_Param_E1.HurtValue = HurtValue(row.Skill_A1_HurtValue);
        a.Skill_A2_Param_E1.HurtValue = HurtValue(row.Skill_A2_HurtValue);
        a.Skill_A3_Param_E1.HurtValue = HurtValue(row.Skill_A3_HurtValue);
    }

    private int HurtValue(int value) => (int)MathF.Floor((TalentAttribute.Attack + 1f) * (value + EquipmentAttribute.Attack));

    public bool TrySkillUpgrade(SkillType skill)
    {
        if (_heroSkillVariation is not { } variation || !variation.TrySkillUpgrade(skill))
            return false;
        var rows = UpgradeRows;
        UpgrageSkills(rows[Math.Clamp(_heroAttribute.Level.CurrentLevel - 1, 0, rows.Count - 1)]);
        var levels = new byte[4];
        for (var i = 0; i < 4; i++)
            levels[i] = (byte)variation.GetSkillLevel((SkillType)(i + 1));
        if (Entity is { isEnabled: true } entity
            && (!entity.hasSkillVaration || entity.skillVaration.SkillLevels is not { } current || !current.AsSpan().SequenceEqual(levels)))
            entity.ReplaceSkillVaration(levels);
        return true;
    }

    /// <summary>Heals (clamped to the maximum) with the recovery effect.</summary>
    public virtual void AddHp(int amount, HpChangeReasonType reason)
    {
        _heroAttribute.Health.AddHp(amount, this, HpChangedReasonFlag.Heal, reason);
        StartEffectAt(EffectType.Item_Effect_Recover, MountPointType.FootCenter);
        PlaySound(AudioClipType.ItemEffect_Recover01);
    }

    public void AddGold(int amount) => _heroAttribute.AddGold(amount);

    public float GetFinalRunSpeed() => _heroAttribute.Movement.RunSpeed * (1f + _heroAttribute.Movement.AdditionRunSpeedRatio);

    public void IncreaseRunSpeed(float ratio)
    {
        _heroAttribute.Movement.AdditionRunSpeedRatio += ratio;
        ApplyRunSpeed();
    }

    public void ResetRunSpeed()
    {
        _heroAttribute.Movement.AdditionRunSpeedRatio = 0f;
        ApplyRunSpeed();
    }

    private void ApplyRunSpeed()
    {
        _animCtrl?.SetAnimParameter("RunSpeed", 1f + _heroAttribute.Movement.AdditionRunSpeedRatio);
        _moveCtrl?.SetMoveSpeed(GetFinalRunSpeed());
    }

    public float GetFinalMissChance() => _heroAttribute.MissChance + _heroAttribute.AdditionMissChance;

    // ---- hit points, level and experience on screen -----------------------------------------------------------

    private void OnLocalHpChange(int change, ActorEntity? source, HpChangedReasonFlag flags)
    {
        if (Entity is { isEnabled: true })
            PostHpChangedToView(change, flags);
        if (!_isMainHero)
            return;
        var health = _heroAttribute.Health;
        Ferrowind.Game.Ui.Frontend.ScreenFade.Instance?.EnableDyingEffect(health.Hp > 0 && health.MaxHp * DyingEffectHpRatio > health.Hp);
    }

    private void PostHpChangedToView(int change, HpChangedReasonFlag flags)
    {
        if (_actorStatus != ActorStatus.Alive || Entity is not { } entity)
            return;
        var health = _heroAttribute.Health;
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroChangeHp, new HpChangeData
        {
            Position = entity.hasPosition ? entity.position.Value : Transform.Position,
            ChangeValue = change,
            IsCritical = (flags & HpChangedReasonFlag.Critical) != 0,
            IsMiss = (flags & HpChangedReasonFlag.Missing) != 0,
            IsDisplay = (flags & HpChangedReasonFlag.DifficultyModify) == 0,
            IsNetworkSync = (flags & HpChangedReasonFlag.NetworkSync) != 0,
            OwnerEntity = entity,
            DisplayUpOffset = _heroAttribute.HpBarDisplayUpOffset,
            Actor = this,
            OwnerActorType = ActorType.Hero,
            CurrentHp = health.Hp,
            MaxHp = health.MaxHp,
            CurrentLevel = _heroAttribute.Level.CurrentLevel,
        });
    }

    public override void OnHpChanged(int hp, int maxHp, int changedValue, HpChangedReasonFlag reason)
    {
        _heroAttribute.Health.RefreshHp(hp, changedValue, reason);
        _heroAttribute.Health.RefreshMaxHp(maxHp);
    }

    private void OnLocalLevelChange(int newLevel, int oldLevel)
    {
        if (!_isMainHero)
            return;
        if (newLevel != 1)
            MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroLevelChanged, new ActorLevelChangedData { Level = newLevel });
        if (oldLevel < newLevel && !isDuringInit)
        {
            StartEffectAt(EffectType.Hero_LevelUp, MountPointType.FootCenter);
            PlaySound(AudioClipType.Character_LevelUp);
        }
    }

    private void OnExpChanged(int exp)
    {
        if (_isMainHero)
            MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroExpChanged, new ExpChangedData
            {
                CurrentExp = exp,
                ThisLevelExp = _heroAttribute.ThisLevelExp,
                NextLevelExp = _heroAttribute.NextLevelExp,
            });
    }

    private void OnGoldChanged(int gold)
    {
        if (_isMainHero)
            MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroGoldChanged, new GoldChangedData { Gold = gold });
    }

    // ---- damage intake ----------------------------------------------------------------------------------------

    public override bool OnBeHit(AttackData attackData, out DamageResult? result)
    {
        result = null;
        if (!CanBeHit || _heroAttribute.Health.Hp < 1 || _damageHandler is not { } handler)
            return false;
        var now = Time.TimeSinceStart;
        if (now - _lastHurtTime <= HurtGateSeconds)
            return false;
        _lastHurtTime = now;
        var transient = handler.DamageResultTransient;
        ApplyPendingDamage(attackData, transient);
        _buffController?.OnBeHit(attackData, transient);
        var valid = transient.IsValid;
        if (valid)
        {
            result = transient;
            HurtFeedBack(transient);
        }
        handler.CurrentDamageResult.Merge(transient);
        return valid;
    }

    /// <summary>Resolves one hit: the attacker's critical roll, the hero's dodge and defence, hit points, beat-back.</summary>
    public void ApplyPendingDamage(AttackData attackData, DamageResult result)
    {
        result.Reset();
        var source = Tool.GetRealOwner(attackData.Killer);
        var hurt = attackData.HurtValue;
        var buff = attackData.AttackBuff;
        var flags = HpChangedReasonFlag.Hit;
        if (buff is { CriticalChance: > 0f } && source?.Entity is { } sourceEntity
            && RandomTool.AttemptRelatedRandom(sourceEntity, RandomId.Critical, buff.CriticalChance))
        {
            hurt += Tool.HurtValueToInt(buff.CriticalRatio * hurt);
            result.IsCritical = true;
            flags |= HpChangedReasonFlag.Critical;
        }
        DefenceDamage(ref hurt, ref flags);
        _heroAttribute.Health.ReduceHp(hurt, source, flags);
        result.LastProcessTime = Time.TimeSinceStart;
        if (hurt < 1)
            return;
        result.IsValid = true;
        result.Killer = attackData.Killer;
        result.AttackDirection = attackData.AttackDirection;
        if (_heroAttribute.Health.Hp < 1)
        {
            result.IsDead = true;
            return;
        }
        result.IsHurt = true;
        if (buff is { IsBeatBack: true })
        {
            result.IsBeatBack = true;
            var relative = attackData.AttackRelativeVector;
            result.BeatBackFactor = MathTool.AttenuationValueWithDistance(buff.BeatBackFactor, relative.Length());
            result.BeatBackDirection = relative.LengthSquared() > 0f ? Vector3.Normalize(relative) : Vector3.Zero;
        }
        TriggerDefenceItem();
    }

    /// <summary>The dodge roll zeroes the hit; otherwise defence buffs take their share.</summary>
    public void DefenceDamage(ref int hurt, ref HpChangedReasonFlag flags)
    {
        if (Entity is { } entity && RandomTool.AttemptRelatedRandom(entity, RandomId.Miss, GetFinalMissChance()))
        {
            flags |= HpChangedReasonFlag.Missing;
            hurt = 0;
        }
        else if (hurt >= 1 && _heroAttribute.AdditionReduceDamageRatio > 0f)
        {
            hurt = Math.Max(hurt - (int)MathF.Floor(_heroAttribute.AdditionReduceDamageRatio * hurt), 0);
        }
    }

    /// <summary>Defence items react to an accepted, non-lethal hit.</summary>
    public void TriggerDefenceItem()
    {
        foreach (var item in HeldItems().ToList())
            if (item is IDefenceRelated defence)
                defence.Affect(this, _heroAttribute.Health);
        DefenceItemTriggered?.Invoke(this);
    }

    /// <summary>Raised for every accepted non-lethal hit, for the inventory's defence items.</summary>
    public event Action<Hero>? DefenceItemTriggered;

    public void HurtFeedBack(DamageResult result)
    {
        var mount = _mountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? Transform;
        var back = -result.AttackDirection;
        back.Y = 0f;
        var rotation = back.LengthSquared() > 1e-8f ? Quaternions.LookRotation(Vector3.Normalize(back), Vector3.UnitY) : Quaternion.Identity;
        EffectPlayer.Instance?.StartEffect(EffectType.Hero_On_Hurt_Normal, mount.Position, rotation);
        PlaySound(_heroAttribute.AudioParam.MouthHurtSound, voice: true);
        _heroView?.FlashHurt();
    }

    /// <summary>The hero's own hit landed: item procs, hit-stop and hit effect, anger, camera shake.</summary>
    public override void OnHitSuccess(AttackData attackData, DamageResult? result)
    {
        if (result is null)
            return;
        HeroUtility.ResolveBuffWhenSuccessHitTarget(this, attackData, result, _buffController);
        if (ReferenceEquals(attackData.Killer, this))
        {
            StartAttackFreezeAnim(result.FreezeAnimTime);
            if (attackData.Victim?.MountPointCollector?.GetTransform(MountPointType.BodyCenter) is { } body)
                EffectPlayer.Instance?.StartEffect(_heroAttribute.SfxParam.HitEnemyEffectType, body, attackData.Victim.GetLogicScale());
        }
        if (!_isMainHero || !_isLocal)
            return;
        var gain = (attackData.AttackBuff?.SkillType ?? 0) switch
        {
            1 => _heroAttribute.Skill_A_Param.AngerFactor,
            2 => _heroAttribute.Skill_B_Param.AngerFactor,
            3 => _heroAttribute.Skill_C_Param.AngerFactor,
            4 => _heroAttribute.Skill_D_Param.AngerFactor,
            _ => 0,
        };
        if (attackData.Victim?.ActorType == ActorType.Boss)
            gain *= 2;
        _angerController.OnHitEnemy(gain);
        CameraShakeType? shake = result.IsCritical ? CameraShakeType.Medium
            : result.IsHeavy ? CameraShakeType.Large
            : RandomTool.NormalRandom(WorldManager.Instance.WorldData?.GameplayConfig.ShakeCameraChanceForNormalHurt ?? 0.1f) ? CameraShakeType.Small
            : null;
        if (shake is { } type)
            MessageCenter.Instance.PostMessage(LogicMessageType.ShakeCamera, new ShakeCameraData { ShakeType = type });
    }

    /// <summary>Freezes the animation and the attack effects for a moment (hit-stop).</summary>
    public void StartAttackFreezeAnim(float seconds)
    {
        if (seconds <= 0f)
            return;
        _animCtrl?.FreezeAnimation(true);
        _pauseableEffectCollector?.PauseEffect(EffectGroupType.Attack);
        Observable.Timer(TimeSpan.FromSeconds(seconds)).Subscribe(this, static (_, hero) =>
        {
            hero._animCtrl?.FreezeAnimation(false);
            hero._pauseableEffectCollector?.ResumeEffect(EffectGroupType.Attack);
        });
    }

    // ---- attack buffs from items ------------------------------------------------------------------------------

    /// <summary>
    /// Lets the hero's items and buffs amend an attack's buff; with <paramref name="copyCritical"/> the hero's
    /// critical chance and ratio are copied in first. Items join through <see cref="AttackBuffAmending"/>.
    /// </summary>
    public void ApplyAttackBuff(Ferrowind.Game.Entities.Catalogues.AttackBuff buff, bool copyCritical)
    {
        if (copyCritical)
        {
            buff.CriticalChance = _heroAttribute.CriticalChance;
            buff.CriticalRatio = _heroAttribute.CriticalRatio;
        }
        foreach (var item in HeldItems())
            if (item is IAttackBuffRelated related)
                related.Affect(ref buff);
        AttackBuffAmending?.Invoke(this, buff);
        Ferrowind.Game.Entities.Catalogues.AttackBuff? amended = buff;
        _buffController?.ApplyAttack(ref amended, this);
    }

    /// <summary>Continued-effect items amend a spawn request's buff before the dispatcher re-posts it.</summary>
    public void ApplyContinuedAttckBuff(Ferrowind.Game.Entities.Catalogues.AttackBuff buff)
    {
        foreach (var item in HeldItems())
            if (item is IContinuedRelated related)
                related.Affect(ref buff);
        ContinuedAttackBuffAmending?.Invoke(this, buff);
    }

    /// <summary>Raised for every attack buff the hero makes; the run inventory's attack items subscribe.</summary>
    public event Action<Hero, Ferrowind.Game.Entities.Catalogues.AttackBuff>? AttackBuffAmending;

    /// <summary>Raised for every spawn request of this hero's that the dispatcher re-posts.</summary>
    public event Action<Hero, Ferrowind.Game.Entities.Catalogues.AttackBuff>? ContinuedAttackBuffAmending;

    /// <summary>Marks every ghost of the hero, in list order, for its explosion with the item's data.</summary>
    public void DetonateAllGhosts(Ferrowind.Game.Items.ZhaoLingBaYaoData data)
    {
        foreach (var ghost in Ghosts)
            (ghost as Ferrowind.Game.Enemies.Ghosts.Ghost)?.Detonate(data);
    }

    // ---- effects and sounds -----------------------------------------------------------------------------------

    internal void StartEffectAt(EffectType type, MountPointType mount)
    {
        var at = _mountPointCollector?.GetTransform(mount) ?? Transform;
        EffectPlayer.Instance?.StartEffect(type, at.Position, at.Rotation);
    }

    internal void PlaySound(AudioClipType clip, bool voice = false)
    {
        var source = voice ? _heroView?.VoiceAudioSource ?? _heroView?.AudioSource : _heroView?.AudioSource;
        if (source is not null)
            AudioPlayer.Instance?.Play(clip, source);
    }

    // ---- buffs on the hero ------------------------------------------------------------------------------------

    public void ApplyFreezeBuff() { }
    public void UnapplyFreezeBuff() { }
    public void ApplyStunBuff() { }
    public void UnapplyStunBuff() { }
    public void ApplyFoolBuff() { }
    public void UnapplyFoolBuff() { }
    public void ApplySlowDownBuff(float slowDownRatio) { }
    public void UnapplySlowDownBuff(float slowDownRatio) { }
    public void ApplyBurnBuff() { }
    public void UnapplyBurnBuff() { }

    public void ApplyDamageBuff(AttackData attackData) => _damageHandler?.AddDamage(attackData);

    public void ApplyBuff(EffectType effectType) => ActiveBuffEffect(effectType, Transform);

    public void UnapplyBuff(EffectType effectType) => DeactiveBuffEffect(effectType);

    public void ApplyDefenceBuff(float redueDamageRatio) => _heroAttribute.AdditionReduceDamageRatio += redueDamageRatio;

    public void UnapplyDefenceBuff(float redueDamageRatio) => _heroAttribute.AdditionReduceDamageRatio -= redueDamageRatio;

    public void ApplySpeedUpBuff(float speedUpRatio, EffectType effectType)
    {
        _heroAttribute.Movement.AdditionRunSpeedRatio = speedUpRatio;
        ApplyRunSpeed();
        ActiveBuffEffect(effectType, Transform);
    }

    public void UnapplySpeedUpBuff(float speedUpRatio, EffectType effectType)
    {
        _heroAttribute.Movement.AdditionRunSpeedRatio -= speedUpRatio;
        ApplyRunSpeed();
        DeactiveBuffEffect(effectType);
    }

    public void ApplyMissChanceAddBuff(float missChanceAddRatio, EffectType effectType)
    {
        _heroAttribute.AdditionMissChance = missChanceAddRatio;
        ActiveBuffEffect(effectType, Transform);
    }

    public void UnapplyMissChanceAddBuff(float missChanceAddRatio, EffectType effectType)
    {
        _heroAttribute.AdditionMissChance -= missChanceAddRatio;
        DeactiveBuffEffect(effectType);
    }

    public void ApplyHealBuff(float healRatio, EffectType effectType)
    {
        var health = _heroAttribute.Health;
        health.AddHp((int)MathF.Floor(health.MaxHp * healRatio), this, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        ActiveBuffEffect(effectType, Transform);
    }

    public void UnapplyHealBuff(float healRatio, EffectType effectType) => DeactiveBuffEffect(effectType);

    public void ApplyCounterAttackBuff(EffectType effectType) => ActiveBuffEffect(effectType, Transform);

    public void UnapplyCounterAttackBuff(EffectType effectType) => DeactiveBuffEffect(effectType);

    public void ApplySuperArmorBuff(EffectType effectType) => ActiveBuffEffect(effectType, Transform);

    public void UnapplySuperArmorBuff(EffectType effectType) => DeactiveBuffEffect(effectType);
}
