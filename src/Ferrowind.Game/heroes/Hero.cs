/*
 * Ties the hero's components, controllers and event subscriptions to its life cycle and runs them
 * each frame. Awake finds the components, Start registers the hero and announces it,
 * OnEntityCreate attaches the handlers, and Init builds the controllers and sets the level; after
 * that LateUpdate drives the state machine, cooldowns, anger, buffs and movement in that order.
 * LaunchSkill leaves a request in shared fields that stays until it is cleared. _isPrepared
 * follows the level: it is set when loading is about to finish and dropped on a level clean.
 * OnEntityDestroy and ResetLogic both empty the run state, but only the former detaches the
 * handlers.
 */
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Items;
using Ferrowind.Game.Items.Model;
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

    /// <summary>
    /// OnEntityCreate attaches handlers to the instance held then, and disposal detaches them from
    /// the one held at that time. ApplyTunables swaps the instance, so call it while no handlers
    /// are attached.
    /// </summary>
    private HeroAttribute _heroAttribute = new();
    private HeroView? _heroView;
    private HeroSkillVariation? _heroSkillVariation;
    private bool _needTipCannotLaunchSkill;
    private SkillType _tipCannotLaunchSkillType;
    /// <summary>
    /// Starts as a dummy so that LateUpdate and LaunchSkill can use it without a null check before
    /// Init picks the real one.
    /// </summary>
    private ISkillUpdator _skillUpdator = new DummySkillUpdator();
    private AngerController _angerController = new();
    private Ray _launchSkillPickingRay;
    private bool _isMainHero = true;
    private BuffController? _buffController;
    private bool _cutsceneMode;
    private bool _holdMovement;
    private bool _isNeedRevive;
    /// <summary>
    /// Init copies this into the navigation agent's Enabled, so a hero set up before the level is
    /// ready keeps its agent off.
    /// </summary>
    private bool _isPrepared;
    /// <summary>
    /// Negative infinity makes the time since the last hit infinite, so the first hit passes the
    /// gate.
    /// </summary>
    private float _lastHurtTime = float.NegativeInfinity;
    /// <summary>
    /// Lasts as long as the entity link, while _mainHeroCreated lasts from Start to OnDestroy; that
    /// is why the two are kept apart.
    /// </summary>
    private IDisposable? _linkSubscriptions;
    private IDisposable? _mainHeroCreated;

    /// <summary>While true, joystick direction moves are ignored.</summary>
    public bool DirMoveBlock;

    public bool IsRunningState;

    public int ReviveTime { get; set; }

    /// <summary>
    /// True only while Init runs; OnLocalLevelChange reads it to hold back the level-up effect.
    /// </summary>
    public bool isDuringInit;

    /// <summary>A skill launch is pending for the state machine.</summary>
    public bool NeedLaunchSkill { get; set; }

    /// <summary>
    /// Meaningful only while NeedLaunchSkill is true; clearing the request leaves the old type and
    /// picking ray in place.
    /// </summary>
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
        // Last, so that it finds the actor type and the component fields already set. Any of those
        // components may be missing, hence the null checks on them elsewhere.
        OnPostAwake();
    }

    protected override void Start()
    {
        WorldManager.Instance.HeroDirector?.RegisterHero(this);
        // Subscribed before HeroCreate is posted, so a MainHeroCreated sent in answer to it is not
        // missed.
        _mainHeroCreated = MessageCenter.Instance.ObserveOn(LogicMessageType.MainHeroCreated)
            .Subscribe(this, static (msg, hero) => hero.OnMainHeroCreated(msg.Data as CoreEntity));
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroCreate, new HeroCreateData { HeroInstance = this });
    }

    private void OnMainHeroCreated(CoreEntity? entity)
    {
        // Every hero that has started hears this message; only the one holding the very same
        // entity object goes on. A payload of another type arrives as null and is ignored.
        if (entity is null || !ReferenceEquals(entity, Entity))
            return;
        _isMainHero = true;
        MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroVerified, this);
    }

    protected override void OnDestroy()
    {
        // Posted while the hero is still registered with the director.
        MessageCenter.Instance.PostMessage(LogicMessageType.HeroDestroy, new HeroDestroyData { ActorId = _uniqueId });
        _mainHeroCreated?.Dispose();
        _mainHeroCreated = null;
        // Also covers a hero destroyed without OnEntityDestroy, whose handlers would otherwise
        // stay attached.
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
        // Change and refresh share one handler, so a refreshed level is reported just like a
        // gained one.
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
                // Undoes the event hookups above, so disposing the one composite releases messages
                // and events together. A handler added above needs its removal here.
                var attribute = hero._heroAttribute;
                attribute.Health.OnHpChange -= hero.OnLocalHpChange;
                attribute.Level.OnLevelChange -= hero.OnLocalLevelChange;
                attribute.Level.OnLevelRefresh -= hero.OnLocalLevelChange;
                attribute.OnExpChanged -= hero.OnExpChanged;
                attribute.OnGoldChanged -= hero.OnGoldChanged;
            }));
        // If the entity is created twice in a row, the handlers above are attached twice for a
        // moment; disposing the old bundle removes one of each, which leaves exactly one.
        _linkSubscriptions?.Dispose();
        _linkSubscriptions = messages;
        // A hero that is not local does not wait for the level-loading message.
        if (!_isLocal)
            _isPrepared = true;
    }

    /// <summary>Called by the hero's controller with its machine: controllers, level 1, cooldowns, buffs.</summary>
    public override void Init(StateMachine? stateMachine)
    {
        // Must enclose the experience reset below, which can raise the level several times over.
        isDuringInit = true;
        base.Init(stateMachine);
        _moveCtrl?.Init(Transform, GetComponent<Rigidbody>(), _navMeshAgent, GetComponent<CharacterController>());
        _collisionCtrl?.Init(this, _collisionCollector ?? GetComponent<CollisionCollector>());
        _collisionCollector ??= GetComponent<CollisionCollector>();
        _mountPointCollector ??= GetComponent<MountPointCollector>();
        _animCtrl?.Init(_heroView?.Animator);
        // Without an experience component -1 is passed, which leaves the hero at level 1 and skips
        // AddExp.
        var exp = Entity is { hasExpR: true } entity ? entity.expR.Value : -1;
        ResetExpAttribute(exp);
        // Follows the experience reset, because the hit-point defaults are set from the level's
        // row there.
        _heroAttribute.Health.Reset();
        Ferrowind.Game.Ui.Frontend.ScreenFade.Instance?.EnableDyingEffect(false);
        // The agent waits for the level's navigation surface; a hero set up after the level got ready walks at once.
        if (_navMeshAgent is not null)
            _navMeshAgent.Enabled = _isPrepared;
        _collisionCtrl?.EnableCollision(CollisionLayer.HeroAttack, false);
        // Only a local hero runs real cooldowns; others get the dummy.
        _skillUpdator = _isLocal ? new SkillUpdator() : new DummySkillUpdator();
        _skillUpdator.Init();
        // Items registered with the old controller are lost with it, so it is replaced before the
        // inventory is set up.
        _angerController = new AngerController();
        InitInventory();
        _buffController = new BuffController(this);
        isDuringInit = false;
    }

    protected override void LateUpdate()
    {
        // The state machine runs first and movement last, so a move decided by a state or changed
        // by a buff takes effect in the same frame.
        _stateMachine?.UpdateState(Time.DeltaTime);
        _skillUpdator.Update();
        _angerController.Update();
        _buffController?.Update(Time.DeltaTime);
        _moveCtrl?.Update();
    }

    public override void OnEntityDestroy()
    {
        // Buffs end while the handlers are still attached, so changes they make to the attributes
        // on ending can still be reported.
        _buffController?.Clean();
        _linkSubscriptions?.Dispose();
        _linkSubscriptions = null;
        _skillUpdator.Reset();
        _angerController.Reset();
        _inventory?.ResetLogic();
        // An answer from the slot-choice dialog that comes later finds its item gone from the list
        // and does nothing.
        _waitingActiveItems.Clear();
        base.OnEntityDestroy();
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        _buffController?.Clean();
        // Everything goes off first, then only the body layer comes back, so an attack layer left
        // on by an interrupted skill does not survive the reset.
        _collisionCtrl?.EnableAllCollision(false);
        _collisionCtrl?.EnableCollision(CollisionLayer.Hero, true);
        _skillUpdator.Reset();
        _angerController.Reset();
        _inventory?.ResetLogic();
        _waitingActiveItems.Clear();
        _heroSkillVariation?.ResetLogic();
        // Back to level 1 without experience. The handlers stay attached, so these changes are
        // still reported.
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
        // Counterpart of OnCleanLevel, which turns this layer off and withdraws the prepared state
        // until the next level has loaded.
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
        // A request accepted in the old level would otherwise still be pending in the new one.
        NeedLaunchSkill = false;
        _owner = null;
        HeroUtility.ReleaseAutoAimTarget();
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
            // Whichever slot asks for a variation, skill A's choice picks the asset, since one
            // animator controller serves the whole view. Count means nothing has been chosen.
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
            // The controller is initialised again after the swap and the machine goes back to its
            // entry state, so no state carries on with the animation of the old asset.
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
            // There is one request, not a queue: a newer accepted command overwrites a pending
            // one, while a refused command leaves it untouched.
            NeedLaunchSkill = true;
            LaunchSkillType = data.SkillType;
            _launchSkillPickingRay = data.PickingRay;
        }
        else
        {
            // Stays up until ClearNeedTipCannotLaunchSkill; a later accepted launch does not lower
            // it.
            _needTipCannotLaunchSkill = true;
            _tipCannotLaunchSkillType = data.SkillType;
        }
    }

    public void ClearLaunchSkill() => NeedLaunchSkill = false;

    public void ClearNeedTipCannotLaunchSkill() => _needTipCannotLaunchSkill = false;

    public void StartCutsceneMode() => _cutsceneMode = true;

    public void FinishCutsceneMode()
    {
        // Ends the movement the cutscene may have left running; the pending launch is dropped
        // below so it does not fire once play resumes.
        _moveCtrl?.End();
        _cutsceneMode = false;
        NeedLaunchSkill = false;
    }

    public void TriggerDirTip()
    {
    }

    /// <summary>
    /// Takes off exactly the hit points left, with the hero as its own source, so death follows the
    /// ordinary path for losing hit points.
    /// </summary>
    public void InstantDeath() => _heroAttribute.Health.ReduceHp(_heroAttribute.Health.Hp, this, HpChangedReasonFlag.None);

    // ---- effects and sounds -----------------------------------------------------------------------------------

    internal void StartEffectAt(EffectType type, MountPointType mount)
    {
        // Falls back to the hero's own transform when there is no collector or the mount point is
        // not found.
        var at = _mountPointCollector?.GetTransform(mount) ?? Transform;
        EffectPlayer.Instance?.StartEffect(type, at.Position, at.Rotation);
    }

    internal void PlaySound(AudioClipType clip, bool voice = false)
    {
        // A voice clip falls back to the general source when the view has no voice source; with
        // neither, nothing is played.
        var source = voice ? _heroView?.VoiceAudioSource ?? _heroView?.AudioSource : _heroView?.AudioSource;
        if (source is not null)
            AudioPlayer.Instance?.Play(clip, source);
    }
}
