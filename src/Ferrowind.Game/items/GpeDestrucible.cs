using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Items;

/// <summary>
/// Breakable scenery: it takes hits, loses whole hit points (kept apart from any health) and, out of them, breaks
/// up through its state machine. A base for the props of a level, the bars of a cage and the guarded target.
/// </summary>
public class GpeDestrucible : ActorEntity
{
    public Animator? _animator;
    public int _defaultHp = 1;
    public EffectType _hurtEffect = EffectType.Invalid;
    public AudioClipType _breakAudio = AudioClipType.None;
    public bool _needMoveNavAtLast;
    private int _currentHp;

    public int DefaultHP { get => _defaultHp; set => _defaultHp = value; }

    /// <summary>Current hit points, never below 0.</summary>
    public int Hp { get => _currentHp; set => _currentHp = Math.Max(0, value); }

    /// <summary>Breaking switches the navigation obstacle off, so paths open through the broken prop.</summary>
    public bool NeedMoveNavAtLast => _needMoveNavAtLast;

    public Animator? Animator => _animator;

    protected override void Awake() => OnWake();

    /// <summary>Sets the actor up when its object wakes; subclasses extend it.</summary>
    protected virtual void OnWake()
    {
        ActorType = ActorType.Gpe;
        OnPostAwake();
        Hp = DefaultHP;
    }

    protected override void Start() => OnStart();

    /// <summary>Binds the volumes and the animator and installs the state machine, entered in <c>Idle</c>.</summary>
    protected virtual void OnStart()
    {
        _collisionCtrl ??= new CollisionController();
        _collisionCtrl.Init(this, _collisionCollector ??= GetComponent<CollisionCollector>());
        _animCtrl?.Init(_animator);
        var machine = new GpeDestrucibleStateMachine();
        machine.Init(this, GpeDestrucibleStateMachine.StateType.Idle);
        Init(machine);
    }

    protected override void Update() => _stateMachine?.UpdateState(Time.DeltaTime);

    public override void ResetLogic()
    {
        base.ResetLogic();
        Hp = DefaultHP;
        _collisionCtrl?.EnableAllCollision(true);
    }

    /// <summary>A hit with a positive hurt value takes hit points; refused at 0 hit points or when the actor takes no hits.</summary>
    public override bool OnBeHit(AttackData attackData, out DamageResult? result)
    {
        if (!base.OnBeHit(attackData, out result) || Hp <= 0 || DamageHandler is not { } handler)
            return false;
        var transient = handler.DamageResultTransient;
        transient.Reset();
        if (attackData.HurtValue <= 0)
            return false;
        ReduceHp(attackData.HurtValue);
        transient.IsValid = true;
        transient.LastProcessTime = Time.TimeSinceStart;
        transient.FreezeAnimTime = attackData.FreezeAnimTime;
        transient.Killer = attackData.Killer;
        transient.AttackDirection = attackData.AttackDirection;
        transient.IsDead = Hp < 1;
        transient.IsHurt = Hp > 0;
        result = transient;
        HurtFeedBack();
        handler.CurrentDamageResult.Merge(transient);
        return true;
    }

    public virtual void ReduceHp(int amount) => Hp = Hp - amount;

    /// <summary>The break sound on the prop's own source and the hurt effect at its centre.</summary>
    public virtual void HurtFeedBack()
    {
        if (_breakAudio != AudioClipType.None)
            AudioPlayer.Instance?.Play(_breakAudio, GetComponent<AudioSource>());
        ZoneTool.StartEffect(_hurtEffect, GetLogicPosition(true), Transform.Rotation);
    }

    /// <summary>Feedback when the prop breaks up; nothing here.</summary>
    public virtual void DestroyFeedBack()
    {
    }

    /// <summary>Switches the navigation obstacle off when the prop asks for it.</summary>
    internal void OpenNavigation()
    {
        if (_needMoveNavAtLast && GetComponent<NavMeshObstacle>() is { } obstacle)
            obstacle.Enabled = false;
    }
}

/// <summary>
/// The three states of breakable scenery: <c>Idle</c> until it is out of hit points or dealt a killing hit,
/// <c>BreakUp</c> while its break animation plays, then <c>Dead</c> in its broken pose.
/// </summary>
public class GpeDestrucibleStateMachine : StateMachine
{
    public enum StateType
    {
        Idle = 1,
        BreakUp = 2,
        Dead = 3,
    }

    protected GpeDestrucible _gpeInstance = null!;

    public State Idle = new();
    public State BreakUp = new();
    public State Dead = new();

    public GpeDestrucible Instance => _gpeInstance;

    public virtual void Init(GpeDestrucible instance, StateType entryState)
    {
        _gpeInstance = instance;
        InitStates(entryState);
        SwitchState((int)entryState);
    }

    protected override StateRegistrationTable? CreateRegistrationTable() => new StateRegistrationTable()
        .Add(nameof(Idle), Idle, begin: null, end: null, update: State_Idle_Update)
        .Add(nameof(BreakUp), BreakUp, begin: State_BreakUp_Begin, end: State_BreakUp_End, update: State_BreakUp_Update)
        .Add(nameof(Dead), Dead, begin: null, end: null, update: null);

    /// <summary>
    /// Breaks up when out of hit points or dealt a killing hit, before the frame's result is reset, so the break-up
    /// still sees the killing hit's direction. Answers whether it broke up.
    /// </summary>
    public virtual bool CheckHurt()
    {
        var result = _gpeInstance.DamageHandler?.CurrentDamageResult;
        var broken = _gpeInstance.IsLocal && (_gpeInstance.Hp < 1 || result is { IsValid: true, IsDead: true });
        if (broken)
            SwitchState((int)StateType.BreakUp);
        result?.Reset();
        return broken;
    }

    private void State_Idle_Update() => CheckHurt();

    private void State_BreakUp_Begin()
    {
        var prop = _gpeInstance;
        prop.AnimatorController?.PlayAnimation("BreakUp", "BreakUp");
        if (prop.DamageHandler?.CurrentDamageResult is { } result)
        {
            var direction = result.AttackDirection with { Y = 0f };
            if (direction.LengthSquared() > 1e-8f)
            {
                var local = Vector3.Transform(Vector3.Normalize(direction), Quaternion.Inverse(prop.Transform.Rotation));
                prop.AnimatorController?.SetAnimParameter("HitDirX", local.X);
                prop.AnimatorController?.SetAnimParameter("HitDirY", local.Z);
            }
        }
        prop.CollisionController?.EnableCollision("BodyCollision", false);
    }

    private void State_BreakUp_Update()
    {
        _gpeInstance.OpenNavigation();
        // A prop drawn without an animator has no break-up to wait for.
        var animator = _gpeInstance.Animator;
        if (animator is null || animator.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 1f)
            SwitchState((int)StateType.Dead);
    }

    private void State_BreakUp_End() => _gpeInstance.AnimatorController?.FinishPlayAnimation();
}
