using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The guarded object of the guard-defence mode: monsters in guard mode attack it; it passes through three
/// phases as it loses hit points (<see cref="GuardSetting.Phase"/> thresholds) and breaks up when they run out.
/// </summary>
public class Guard : ActorEntity
{
    /// <summary>The guard's phases; the phase only rises.</summary>
    public enum PHASE
    {
        One = 0,
        Two = 1,
        Three = 2,
        Destroy = 3,
    }

    /// <summary>Phase thresholds and the effects of each phase.</summary>
    public sealed class GuardSetting
    {
        /// <summary>Entry k: the ratio of the maximum hit points below which the guard leaves phase k.</summary>
        public List<float> Phase = [0.66f, 0.33f, 0f];

        public EffectType PhaseOneEffect;

        public EffectType PhaseTwoEffect;

        public EffectType PhaseThreeEffect;

        /// <summary>Effect shown after the break-up.</summary>
        public EffectType DeadEffect;

        /// <summary>Seconds from the start of the break-up to the dead effect.</summary>
        public float DeadEffectDelay;
    }

    public GuardSetting GuardPhaseSetting = new();

    public ActorHealth Health = new();

    /// <summary>The collider named "BodyCollision", switched off when the guard breaks up.</summary>
    internal Collider? _bodyCollision;

    /// <summary>Where the guard's sounds play.</summary>
    internal AudioSource? _audioSource;

    /// <summary>Effect shown where a hit lands.</summary>
    internal EffectType _hurtEffect = EffectType.Gpe_BeHit_Normal;

    /// <summary>Whether the break-up switches the guard's navigation obstacle off.</summary>
    internal bool _needMoveNavAtLast;

    private PHASE _phase = PHASE.One;
    private bool _linked;

    /// <summary>Raised when the guard breaks up.</summary>
    public event Action? GuardDead;

    /// <summary>When set while the guard is idle, the guard's game ends in victory.</summary>
    public bool Victory { get; set; }

    public PHASE Phase
    {
        get => _phase;
        set
        {
            if (_phase == value) return;
            _phase = value;
            MessageCenter.Instance.PostMessage(LogicMessageType.GuardPhaseChanged, value);
        }
    }

    public Animator? Animator => GetComponent<Animator>();

    protected override void Start()
    {
        var machine = new GuardStateMachine();
        machine.Init(this, GuardStateMachine.StateType.Idle);
        Init(machine);
        Health.Updata();
    }

    protected override void Update() => StateMachine?.UpdateState(Time.DeltaTime);

    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        if (!_linked)
        {
            Health.OnHpChange += OnLocalHpChange;
            Health.OnHpRefresh += OnLocalHpRefresh;
            _linked = true;
        }
        if (Entity is { hasMaxHp: true } entity && entity.maxHp.Value > 0)
        {
            Health.DefaultMaxHp = entity.maxHp.Value;
            Health.DefaultHp = entity.maxHp.Value;
        }
        WorldManager.Instance.GuardDirector?.RegisterGuard(this);
        MessageCenter.Instance.PostMessage(LogicMessageType.GuardGameStart);
    }

    public override void OnEntityDestroy()
    {
        base.OnEntityDestroy();
        WorldManager.Instance.GuardDirector?.UnregisterGuard(this);
        if (_linked)
        {
            Health.OnHpChange -= OnLocalHpChange;
            Health.OnHpRefresh -= OnLocalHpRefresh;
            _linked = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_linked) OnEntityDestroy();
    }

    /// <summary>The entity's hit points brought to the actor.</summary>
    public override void OnHpChanged(int hp, int maxHp, int hpChange, HpChangedReasonFlag reason)
    {
        Health.RefreshHp(hp, hpChange, reason);
        Health.RefreshMaxHp(maxHp);
    }

    /// <summary>
    /// A hit of <paramref name="hurtValue"/>: only the value counts (no critical hit, item effect or buff). False,
    /// and nothing changes, when the guard has no hit points left or the value is not positive.
    /// </summary>
    public bool OnBeHit(int hurtValue, ActorEntity? killer)
    {
        if (!IsAlive || Health.Hp <= 0 || hurtValue <= 0) return false;
        Health.ReduceHp(hurtValue, killer, HpChangedReasonFlag.Hit);
        if (Health.Hp < 1) PendingDead = true;
        WorldManager.Instance.EffectManager?.StartEffect(_hurtEffect, GetLogicPosition(), Transform.Rotation);
        return true;
    }

    /// <summary>The last hit left the guard without hit points; the machine's hurt check reads and clears it.</summary>
    internal bool PendingDead { get; set; }

    /// <summary>The guard breaks up: the defeat sound (when the guard is in view), then <see cref="GuardDead"/>.</summary>
    public void GuardDestroyed()
    {
        AudioPlayer.Instance?.Play(AudioClipType.Guard_Defeat, _audioSource);
        GuardDead?.Invoke();
    }

    internal void OnBreakUp()
    {
        if (_bodyCollision != null) _bodyCollision.Enabled = false;
    }

    internal void OnBreakingUp()
    {
        if (_needMoveNavAtLast && GetComponent<NavMeshObstacle>() is { } obstacle) obstacle.Enabled = false;
    }

    private void OnLocalHpChange(int change, ActorEntity? source, HpChangedReasonFlag reason)
    {
        if (Entity is { isEnabled: true }) PostHpChangedToView(reason);
    }

    private void OnLocalHpRefresh(int hp, int change, HpChangedReasonFlag reason)
    {
        if ((reason & HpChangedReasonFlag.NetworkSync) != 0) PostHpChangedToView(reason);
    }

    private void PostHpChangedToView(HpChangedReasonFlag reason)
    {
        if (ActorStatus != ActorStatus.Alive) return;
        MessageCenter.Instance.PostMessage(LogicMessageType.GuardChangeHp, new HpChangeData
        {
            IsNetworkSync = (reason & HpChangedReasonFlag.NetworkSync) != 0,
            CurrentHp = Health.Hp,
            MaxHp = Health.MaxHp,
        });
    }
}
