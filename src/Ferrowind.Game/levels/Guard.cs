using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Items;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Levels;

/// <summary>
/// The guarded object of the guard-defence mode, a breakable element: monsters in guard mode attack it; it passes
/// through three phases as it loses hit points (<see cref="GuardSetting.Phase"/> thresholds) and breaks up when they
/// run out. Its hit points are <see cref="Health"/>'s; the breakable base's own stay as they are.
/// </summary>
public class Guard : GpeDestrucible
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

    /// <summary>The name of the body's collider, switched off when the guard breaks up.</summary>
    public const string BodyCollisionName = "BodyCollision";

    public GuardSetting GuardPhaseSetting = new();

    public ActorHealth Health = new();

    private PHASE _phase = PHASE.One;
    private bool _linked;

    public Guard()
    {
        _hurtEffect = EffectType.Gpe_BeHit_Normal;
    }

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

    /// <summary>The breakable's wake, then the guard's own kind, its first phase and a collision controller of its own.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        _animator ??= GetComponent<Animator>();
        ActorType = ActorType.Guard;
        Phase = PHASE.One;
        SetCollisionControl(new CollisionController());
    }

    /// <summary>Binds the volumes and the animator, enters the guard's machine in idle and resets its health.</summary>
    protected override void OnStart()
    {
        _collisionCtrl?.Init(this, _collisionCollector ??= GetComponent<CollisionCollector>());
        _animCtrl?.Init(_animator);
        var machine = new GuardStateMachine();
        machine.Init(this, GuardStateMachine.StateType.Idle);
        Init(machine);
        Health.Updata();
    }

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
    /// A hit: only its hurt value counts (no critical hit, item effect, repeat rule or buff), taken from
    /// <see cref="Health"/> on behalf of the attacker's real owner. Refused, with nothing changed, when the guard takes
    /// no hits or has no hit points left, and when the value is not positive (the scratch result is reset then).
    /// </summary>
    public override bool OnBeHit(AttackData attackData, out DamageResult? result)
    {
        result = null;
        if (!CanBeHit || Health.Hp <= 0 || DamageHandler is not { } handler)
            return false;
        var transient = handler.DamageResultTransient;
        transient.Reset();
        if (attackData.HurtValue <= 0)
            return false;
        Health.ReduceHp(attackData.HurtValue, Tool.GetRealOwner(attackData.Killer), HpChangedReasonFlag.Hit);
        transient.IsValid = true;
        transient.LastProcessTime = Time.TimeSinceStart;
        transient.FreezeAnimTime = attackData.FreezeAnimTime;
        transient.Killer = attackData.Killer;
        transient.AttackDirection = attackData.AttackDirection;
        transient.IsDead = Health.Hp < 1;
        transient.IsHurt = !transient.IsDead;
        result = transient;
        HurtFeedBack();
        handler.CurrentDamageResult.Merge(transient);
        return true;
    }

    /// <summary>The guard breaks up: the defeat sound (when the guard is in view), then <see cref="GuardDead"/>.</summary>
    public void GuardDestroyed()
    {
        AudioPlayer.Instance?.Play(AudioClipType.Guard_Defeat, GetComponent<AudioSource>());
        GuardDead?.Invoke();
    }

    /// <summary>The body's collider goes off as the break-up begins.</summary>
    internal void OnBreakUp()
    {
        foreach (var collider in GetComponentsInChildren<Collider>(true))
        {
            if (collider.GameObject.Name == BodyCollisionName)
                collider.Enabled = false;
        }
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

    /// <summary>Posts the maximum hit points to the view while the guard is alive.</summary>
    public void PostMaxHpChangedToView(int changedValue)
    {
        if (ActorStatus != ActorStatus.Alive) return;
        MessageCenter.Instance.PostMessage(LogicMessageType.GuardChangeMaxHp, Health.MaxHp);
    }
}
