using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Items;

/// <summary>
/// Breakable scenery: it takes hits, loses whole hit points (kept apart from any health) and, out of them, breaks
/// up through its state machine; <see cref="DropDelay"/> seconds after it began to break it rolls once for its
/// reward (the drop table of its entity: a treasure bee, and experience, gold and hit-point orbs for the main hero).
/// A base for the props of a level, the bars of a cage and the guarded target.
/// </summary>
public class GpeDestrucible : ActorEntity
{
    public Animator? _animator;
    public int _defaultHp = 1;
    public float _dropDelay;
    public EffectType _hurtEffect = EffectType.Invalid;
    public AudioClipType _breakAudio = AudioClipType.None;
    public bool _needMoveNavAtLast;
    public int _childLevel = 1;
    private int _currentHp;

    public int DefaultHP { get => _defaultHp; set => _defaultHp = value; }

    /// <summary>Seconds of game time from the first break-up update to the reward roll.</summary>
    public float DropDelay => _dropDelay;

    public AudioClipType BreakAudio => _breakAudio;

    /// <summary>Level of the treasure monster the prop summons.</summary>
    public int ChildLevel => _childLevel;

    /// <summary>The reward roll's draw, uniform in [0, 1]: the engine's random value.</summary>
    public Func<float> RewardDraw { get; set; } = static () => EngineRandom.Value;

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
