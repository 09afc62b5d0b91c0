using System.Numerics;
using Ferrowind.Engine.Curves;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Framework.World;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Items;

/// <summary>
/// Loot that flies to its hero: it pops up out of where it appeared, hovers, waits until it may fly, homes in on the
/// hero and on arrival posts the one message that hands its value over, then despawns (<see cref="OrbStateMachine"/>).
/// Experience and hit-point orbs fly as soon as they hover; the others wait until no enemy is alive.
/// </summary>
public class Orb : ActorEntity
{
    /// <summary>
    /// How an orb pops up, hovers and flies; one record per orb. A curve nobody set or read is the straight line it
    /// starts as, shared by the orbs of the loop (<see cref="OrbFlyCurves"/>) until it is read here, when the record
    /// gets its own, so an orb made allocates no curves.
    /// </summary>
    public sealed class FlyParameter
    {
        /// <summary>Radius of the pop-up offset.</summary>
        public float FlyToAirRange = 2f;

        /// <summary>Seconds of the pop-up; a fifth of it for an orb that may fly at once.</summary>
        public float FlyToAirDuration = 0.5f;

        /// <summary>Range (min, max) of the hover's seconds.</summary>
        public Vector2 FlyIdleInterval = Vector2.Zero;

        /// <summary>Height gained while hovering.</summary>
        public float FlyIdleHeightOffset = 1f;

        /// <summary>Units per second towards the hero, measured at the start of the flight.</summary>
        public float FlyToTargetSpeed = 30f;

        private AnimationCurve? _flyToAirCurve;
        private AnimationCurve? _flyToAirUpOffsetCurve;
        private AnimationCurve? _flyIdleCurve;
        private AnimationCurve? _flyToTargetCurve;

        /// <summary>Progress of the pop-up over normalised time.</summary>
        public AnimationCurve FlyToAirCurve { get => _flyToAirCurve ??= OrbFlyCurves.Rise(); set => _flyToAirCurve = value; }

        /// <summary>Extra height during the pop-up over normalised time.</summary>
        public AnimationCurve FlyToAirUpOffsetCurve { get => _flyToAirUpOffsetCurve ??= OrbFlyCurves.Flat(); set => _flyToAirUpOffsetCurve = value; }

        /// <summary>Progress of the hover over normalised time.</summary>
        public AnimationCurve FlyIdleCurve { get => _flyIdleCurve ??= OrbFlyCurves.Rise(); set => _flyIdleCurve = value; }

        /// <summary>Progress of the flight to the hero over normalised time.</summary>
        public AnimationCurve FlyToTargetCurve { get => _flyToTargetCurve ??= OrbFlyCurves.Rise(); set => _flyToTargetCurve = value; }

        // What a flight evaluates: the record's own curve, or the loop's shared one of the same keys.
        internal AnimationCurve PopUpCurve => _flyToAirCurve ?? OrbFlyCurves.Current.Rising;

        internal AnimationCurve PopUpHeightCurve => _flyToAirUpOffsetCurve ?? OrbFlyCurves.Current.Level;

        internal AnimationCurve HoverCurve => _flyIdleCurve ?? OrbFlyCurves.Current.Rising;

        internal AnimationCurve HomingCurve => _flyToTargetCurve ?? OrbFlyCurves.Current.Rising;

        /// <summary>Back to what a new record holds.</summary>
        internal void Reset()
        {
            FlyToAirRange = 2f;
            FlyToAirDuration = 0.5f;
            FlyIdleInterval = Vector2.Zero;
            FlyIdleHeightOffset = 1f;
            FlyToTargetSpeed = 30f;
            _flyToAirCurve = null;
            _flyToAirUpOffsetCurve = null;
            _flyIdleCurve = null;
            _flyToTargetCurve = null;
        }
    }

    public OrbType _orbType = OrbType.Exp;
    public EffectType _flyEffect = EffectType.Invalid;
    public EffectType _vanishEffect = EffectType.Invalid;
    public FlyParameter _flyParam = new();
    public AudioClipType _vanishAudio = AudioClipType.None;

    /// <summary>Pick-up range of skill cards on the ground plane.</summary>
    public float _flyRange = 3f;

    protected ActorEntity? _targetActor;
    protected int _carryingValue;
    private OrbStateMachine? _machine;

    // At rest: its place among the resting orbs, and what was told of it.
    internal int RestIndex = -1;
    private RestingOrbs? _restingIn;
    private RestingViews? _restingViews;
    private SceneObjectEntity? _restingTwin;
    private PickupMotion? _motion;

    public OrbType OrbType => _orbType;

    public int Value => _carryingValue;

    /// <summary>The hero's Core entity named in the delivery message.</summary>
    public CoreEntity? TargetEntity { get; private set; }

    public ActorEntity? TargetActor => _targetActor;

    public EffectType FlyEffectType => _flyEffect;

    public EffectType VanishType => _vanishEffect;

    public FlyParameter FlyParam => _flyParam;

    public AudioClipType VanishAudio => _vanishAudio;

    public OrbStateMachine? Machine => _machine;

    // An orb moves its transform and nothing else: no colliders, no animator.
    protected override bool DrivesBody => false;

    // Loot never reads the attack record its request carried.
    protected override bool ReadsNoAttackBuff => true;

    protected override void Awake()
    {
        ActorType = ActorType.Orb;
        OnPostAwake();
    }

    /// <summary>The hero and the value: from the spawn request, or from an item entity's looter and quantity.</summary>
    public override void OnEntityCreate(ActorCreateData data)
    {
        base.OnEntityCreate(data);
        if (Entity is not { } entity)
            return;
        if (entity.hasLogicSpawnActor)
        {
            TargetEntity = entity.logicSpawnActor.OwnerEntity;
            _targetActor = SearchTool.FindActor(TargetEntity, ActorType.Hero);
            _carryingValue = entity.hasLogicSpawnOrb ? entity.logicSpawnOrb.OrbValue : 0;
        }
        else if (entity.isItem)
        {
            TargetEntity = entity.hasItemLooter ? entity.itemLooter.Value : null;
            _targetActor = SearchTool.FindActor(TargetEntity, ActorType.Hero);
            _carryingValue = entity.hasItemQuantity ? entity.itemQuantity.Value : 0;
        }
    }

    protected override void Start() => StartOrb();

    /// <summary>A free-moving actor on its transform alone, its machine entered in <c>Idle</c>.</summary>
    protected virtual void StartOrb()
    {
        _moveCtrl ??= new MoveController();
        _moveCtrl.Init(Transform, null, null, null);
        _moveCtrl.DefaultMoveStrategy = MoveStrategyType.FreeMoveTo;
        _moveCtrl.ChangeMoveStrategy(MoveStrategyType.FreeMoveTo);
        _machine = new OrbStateMachine();
        Init(_machine);
        _machine.Init(this, OrbStateMachine.StateType.Idle);
    }

    protected override void Update() => _stateMachine?.UpdateState(Time.DeltaTime);

    protected override void FixedUpdate() => _moveCtrl?.Update();

    protected override void OnDisable() => EndRest();

    public override void OnEntityDestroy()
    {
        EndRest();
        base.OnEntityDestroy();
    }

    // A recycled orb keeps its fly record, back to a new one's values (the copy then takes the template's settings).
    protected override bool ResetForReuse()
    {
        _flyParam.Reset();
        return base.ResetForReuse();
    }

    public override void ResetLogic()
    {
        base.ResetLogic();
        _carryingValue = 0;
    }

    /// <summary>Experience and hit points fly at once; everything else once no enemy is alive.</summary>
    public virtual bool CanFlyToTarget() => _orbType is OrbType.Exp or OrbType.Hp || !AnyEnemyAlive();

    /// <summary>Whether only the last enemy's death lets it fly (<see cref="CanFlyToTarget"/> asks nothing else).</summary>
    protected virtual bool WaitsForEnemiesOnly => _orbType is not (OrbType.Exp or OrbType.Hp);

    /// <summary>True while it hovers settled and nothing of it is updated (<see cref="Rest"/>).</summary>
    public bool IsResting => RestIndex >= 0;

    /// <summary>
    /// Settles a hovering orb that waits for the last enemy's death: until then its updates, its fixed steps and the
    /// bob and spin's updates are paused (the pose is read off the clock where it is drawn), its state time is read
    /// off the clock and its entity is no longer copied from it. <see cref="RestingOrbs"/> wakes it when no enemy
    /// lives, at the moment its own update would have seen that; leaving the hover, going or being switched off wakes
    /// it too. An orb that waits for anything else does not rest.
    /// </summary>
    public void Rest()
    {
        if (IsResting || !WaitsForEnemiesOnly || _machine is not { } machine || IsDestroyed || RestingOrbs.Current is not { Enabled: true } resting)
            return;
        _restingIn = resting;
        _restingIn.Add(this);
        PauseUpdates(_restingIn);
        machine.HoldStateTime();
        _motion ??= GetComponentInChildren<PickupMotion>();
        _motion?.Rest();
        if (SceneObjectEntity is { isEnabled: true } twin)
        {
            _restingViews = RestingViews.Current;
            _restingTwin = twin;
            _restingViews.Rest(twin);
        }
    }

    /// <summary>Wakes a resting orb (nothing for one that is not): it is updated again from its next place in the frame.</summary>
    public void EndRest()
    {
        if (!IsResting)
            return;
        _restingIn?.Remove(this);
        RestIndex = -1;
        _restingIn = null;
        ResumeUpdates();
        _machine?.ReleaseStateTime();
        _motion?.EndRest();
        if (_restingTwin is { } twin)
            _restingViews?.Wake(twin);
        _restingTwin = null;
        _restingViews = null;
    }

    private static bool AnyEnemyAlive() => LivingEnemies.Current.Any();
}
