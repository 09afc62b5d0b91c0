/*
 * Moves an orb from its appearance to the handover of its value. Init binds the machine to one orb
 * and enters the first state; from then on the states report begin, update and end back to this
 * class, which dispatches them by StateType. Pop-up, hover and homing follow one pattern: begin
 * starts a timed move on the orb's move controller, update polls it and switches once it has
 * finished, end closes it. The state objects are shared between orbs, so whatever belongs to a
 * single orb is kept in the machine's own fields.
 */
using System.Numerics;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Items;

/// <summary>
/// An orb's life: <c>Idle</c> for one update with its fly effect on, <c>FlyToAir</c> while it pops up,
/// <c>FlyIdle</c> while it hovers and waits to be allowed to fly, <c>FlyToTarget</c> while it homes in on its hero
/// (arriving when the time taken at the start of the flight is up, however the hero moves), and <c>Finish</c>, where
/// it hands its value over and despawns, or stays when there is no living hero to take it.
/// </summary>
public class OrbStateMachine : StateMachine, IStateSwitch<OrbStateMachine.StateType>
{
    /// <summary>
    /// The numbers match the positions in SharedOrbStates.States, where the empty state takes 0; a
    /// new state has to be added to both in the same place.
    /// </summary>
    public enum StateType
    {
        Idle = 1,
        FlyToAir = 2,
        FlyIdle = 3,
        FlyToTarget = 4,
        Finish = 5,
    }

    /// <summary>Share of the pop-up's time left to an orb that may fly at once.</summary>
    public const float QuickPopUpFactor = 0.2f;

    protected Orb _orbInstance = null!;
    /// <summary>
    /// Handle of the running fly effect. It is started in Idle and outlives the state changes, so
    /// Finish and Clean both have to stop it.
    /// </summary>
    private uint _flyEffectId;
    /// <summary>
    /// Handed to the factory for the pop-up, the hover and the homing alike, so only one of these
    /// moves may be under way at a time; each state ends its own move before the next begins.
    /// </summary>
    private readonly MoveData _moveData = new();
    /// <summary>
    /// The orb as a skill card, or null for other orbs; the countdown and the card's delivery
    /// depend on it.
    /// </summary>
    private SkillCard? _skillCard;

    /// <summary>
    /// These are the same objects in every orb machine of the loop, so nothing about one orb may be
    /// stored on them.
    /// </summary>
    public State Idle;
    public State FlyToAir;
    public State FlyIdle;
    public State FlyToTarget;
    public State Finish;

    private readonly List<State> _states;

    public OrbStateMachine()
    {
        // Orbs are made by the hundred: their states hold nothing of any one orb, so every orb machine of the loop
        // holds the same ones, and a machine made makes no state.
        var shared = SharedOrbStates.Current;
        _states = shared.States;
        Idle = shared.Idle;
        FlyToAir = shared.FlyToAir;
        FlyIdle = shared.FlyIdle;
        FlyToTarget = shared.FlyToTarget;
        Finish = shared.Finish;
    }

    /// <summary>The orb machines' states, one set per running loop.</summary>
    private sealed class SharedOrbStates
    {
        public readonly State Idle = new SharedSwitchedState<StateType>(StateType.Idle, nameof(Idle));
        public readonly State FlyToAir = new SharedSwitchedState<StateType>(StateType.FlyToAir, nameof(FlyToAir));
        public readonly State FlyIdle = new SharedSwitchedState<StateType>(StateType.FlyIdle, nameof(FlyIdle));
        public readonly State FlyToTarget = new SharedSwitchedState<StateType>(StateType.FlyToTarget, nameof(FlyToTarget));
        public readonly State Finish = new SharedSwitchedState<StateType>(StateType.Finish, nameof(Finish));
        public readonly List<State> States;

        /// <summary>
        /// The field initialisers have run before this body, so the list can take up the states
        /// just made.
        /// </summary>
        private SharedOrbStates() => States = [new SharedState(EmptyStateName), Idle, FlyToAir, FlyIdle, FlyToTarget, Finish];

        public static SharedOrbStates Current => GameLoop.RequireCurrent().Modules.GetOrAdd(static _ => new SharedOrbStates());
    }

    public Orb Instance => _orbInstance;

    /// <summary>
    /// The orb must be stored before the switch, because the entry state's begin already reads it:
    /// entering Idle starts the fly effect on the orb's transform.
    /// </summary>
    public virtual void Init(Orb orb, StateType entryState)
    {
        _orbInstance = orb;
        _skillCard = orb as SkillCard;
        InitStates(entryState);
        SwitchState((int)entryState);
    }

    // The states run the machine's own methods through one switch, so binding them makes no delegates.
    protected override List<State> SharedStates() => _states;

    void IStateSwitch<StateType>.OnStateBegin(StateType type)
    {
        switch (type)
        {
            case StateType.Idle: State_Idle_Begin(); break;
            case StateType.FlyToAir: State_FlyToAir_Begin(); break;
            case StateType.FlyIdle: State_FlyIdle_Begin(); break;
            case StateType.FlyToTarget: State_FlyToTarget_Begin(); break;
            case StateType.Finish: State_Finish_Begin(); break;
        }
    }

    void IStateSwitch<StateType>.OnStateUpdate(StateType type)
    {
        switch (type)
        {
            case StateType.Idle: State_Idle_Update(); break;
            case StateType.FlyToAir: State_FlyToAir_Update(); break;
            case StateType.FlyIdle: State_FlyIdle_Update(); break;
            case StateType.FlyToTarget: State_FlyToTarget_Update(); break;
        }
    }

    /// <summary>
    /// Idle and Finish start no move and so have nothing to end.
    /// </summary>
    void IStateSwitch<StateType>.OnStateEnd(StateType type)
    {
        switch (type)
        {
            case StateType.FlyToAir: EndMove(); break;
            case StateType.FlyIdle: State_FlyIdle_End(); break;
            case StateType.FlyToTarget: State_FlyToTarget_End(); break;
        }
    }

    public override void Clean()
    {
        base.Clean();
        StopFlyEffect();
    }

    /// <summary>Counts a temporary skill card down while it hovers and ends it once its time is out.</summary>
    public virtual void CheckTimer(float deltaTime)
    {
        // Leaves permanent cards and orbs that are not cards untouched.
        if (_skillCard is not { SkillItemInfo.IsTempSkillItem: true } card)
            return;
        if (card.Timer >= 0f)
            card.SetTimer(card.Timer - deltaTime);
        // Tested after the subtraction, so a card with 0.01 s left and a frame of 0.016 s drops to
        // -0.006 and finishes in the same call. The negative timer then tells Finish to play no
        // sound and Deliver to post nothing.
        if (card.Timer < 0f)
            SwitchState((int)StateType.Finish);
    }

    private IMoveController? Move => _orbInstance.MoveController;

    /// <summary>
    /// An orb without a move controller counts as finished, so its states still advance.
    /// </summary>
    private bool MoveFinished => Move?.IsFinish() ?? true;

    private void EndMove() => Move?.End();

    private void StopFlyEffect() => ZoneTool.StopEffect(ref _flyEffectId);

    private void State_Idle_Begin()
    {
        // Stopping first keeps a second entry from losing the handle of an effect still running.
        StopFlyEffect();
        _flyEffectId = ZoneTool.StartEffect(_orbInstance.FlyEffectType, _orbInstance.Transform);
    }

    private void State_Idle_Update() => SwitchState((int)StateType.FlyToAir);

    private void State_FlyToAir_Begin()
    {
        var fly = _orbInstance.FlyParam;
        var point = EngineRandom.InsideUnitSphere * fly.FlyToAirRange;
        // The sideways spread is tripled on X and the height is never negative: with a range of 2
        // the orb lands within 6 units on X and 2 on Z, and between 0 and 2 above its start.
        var destination = _orbInstance.Transform.Position + new Vector3(point.X * 3f, MathF.Abs(point.Y), point.Z);
        // Shortened for this pop-up only: the template's record keeps its time.
        var duration = _orbInstance.CanFlyToTarget() ? fly.FlyToAirDuration * QuickPopUpFactor : fly.FlyToAirDuration;
        Move?.Begin(MoveDataFactory.CreateFreeMoveToData(_moveData, destination, duration, 0f, fly.PopUpCurve, fly.PopUpHeightCurve));
    }

    private void State_FlyToAir_Update()
    {
        if (MoveFinished)
            SwitchState((int)StateType.FlyIdle);
    }

    private void State_FlyIdle_Begin()
    {
        var fly = _orbInstance.FlyParam;
        var duration = EngineRandom.Range(fly.FlyIdleInterval.X, fly.FlyIdleInterval.Y);
        var destination = _orbInstance.Transform.Position + Vector3.UnitY * fly.FlyIdleHeightOffset;
        Move?.Begin(MoveDataFactory.CreateFreeMoveToData(_moveData, destination, duration, 0f, fly.HoverCurve, null));
    }

    private void State_FlyIdle_Update()
    {
        CheckTimer(Ferrowind.Engine.Timing.Time.DeltaTime);
        // The countdown may just have switched to Finish; going on would send an expired card to
        // the hero or put it to rest.
        if (!IsState(FlyIdle))
            return;
        if (!MoveFinished)
            return;
        // Asked again on each update while the orb stays awake, since Rest does nothing for an orb
        // that waits for more than the enemies.
        if (_orbInstance.CanFlyToTarget())
            SwitchState((int)StateType.FlyToTarget);
        else
            // Settled and waiting: nothing changes for it until the last enemy dies.
            _orbInstance.Rest();
    }

    private void State_FlyIdle_End()
    {
        // Does nothing for an orb that is not resting; a resting one gets its updates back before
        // the next state needs them.
        _orbInstance.EndRest();
        EndMove();
    }

    private void State_FlyToTarget_Begin()
    {
        if (Move is not { } move)
            return;
        // Set for the homing flight alone, whose destination changes under way, and cleared again
        // when that state ends.
        move.DynamicHandleNewDestination = true;
        var orb = _orbInstance;
        var start = orb.TargetActor is { } hero ? hero.GetLogicPosition() : orb.Transform.Position;
        var speed = orb.FlyParam.FlyToTargetSpeed;
        // 15 units at a speed of 30 give 0.5 s. A speed of zero or less gives 0 instead of a
        // division, and so does a missing hero, as the orb is then its own destination.
        var duration = speed > 0f ? Vector3.Distance(orb.Transform.Position, start) / speed : 0f;
        move.Begin(MoveDataFactory.CreateFreeMoveToData(_moveData, start, duration, 0f, orb.FlyParam.HomingCurve, null));
    }

    private void State_FlyToTarget_Update()
    {
        // An orb that is not local neither steers nor finishes from here.
        if (!_orbInstance.IsLocal)
            return;
        if (MoveFinished)
        {
            SwitchState((int)StateType.Finish);
            return;
        }
        // Once the hero is destroyed the last destination stands, and the orb completes its flight
        // there.
        if (_orbInstance.TargetActor is { IsDestroyed: false } hero)
            Move?.SetMoveDestination(hero.GetLogicPosition(true));
    }

    private void State_FlyToTarget_End()
    {
        if (Move is { } move)
            move.DynamicHandleNewDestination = false;
        EndMove();
    }

    /// <summary>
    /// Runs once on entry, as Finish has no update. The vanish effect needs only a hero that is not
    /// destroyed, and the fly effect stops in every case; sound, delivery and despawn also need a
    /// local orb and a living hero.
    /// </summary>
    private void State_Finish_Begin()
    {
        var orb = _orbInstance;
        var hero = orb.TargetActor is { IsDestroyed: false } target ? target : null;
        if (hero is not null && orb.VanishType != EffectType.Invalid)
        {
            var mount = hero.MountPointCollector?.GetTransform(MountPointType.BodyCenter) ?? hero.Transform;
            ZoneTool.StartEffect(orb.VanishType, mount);
        }
        StopFlyEffect();
        if (!orb.IsLocal || hero is null || !hero.IsAlive)
            return;
        // True for an orb that is no card and for a card whose timer has not gone below zero.
        if (_skillCard is not { Timer: < 0f } && orb.VanishAudio != AudioClipType.None)
            AudioPlayer.Instance?.Play(orb.VanishAudio, hero.GetComponent<AudioSource>());
        Deliver(orb);
        orb.Despawn();
    }

    /// <summary>
    /// Posts at most one message, chosen by orb type; a type without a case posts nothing.
    /// </summary>
    private void Deliver(Orb orb)
    {
        var center = MessageCenter.Instance;
        var heroEntity = orb.TargetEntity;
        switch (orb.OrbType)
        {
            case OrbType.Exp:
                center.PostMessage(LogicMessageType.TryAddHeroExp, new HeroAddExpData { HeroEntity = heroEntity, Value = orb.Value });
                break;
            case OrbType.Hp:
                center.PostMessage(LogicMessageType.TryAddHeroHp, new HeroAddHpData { HeroEntity = heroEntity, Value = orb.Value });
                break;
            case OrbType.Gold:
                center.PostMessage(LogicMessageType.TryAddHeroGold, new HeroAddGoldData { HeroEntity = heroEntity, Value = orb.Value });
                break;
            case OrbType.SkillCard:
                // Only the timer decides, whether or not the card is temporary. It is zeroed
                // before the message is posted, so a second delivery of the same card would fail
                // this test and post nothing.
                if (_skillCard is { Timer: > 0f } card)
                {
                    card.SetTimer(0f);
                    center.PostMessage(LogicMessageType.TryAddTempSkillCard, new HeroSkillCardData
                    {
                        HeroEntity = heroEntity,
                        ItemType = card.SkillItemInfo.SkillItemType,
                        IsTempSkillItem = card.SkillItemInfo.IsTempSkillItem,
                    });
                }
                break;
            case OrbType.Meat:
                center.PostMessage(LogicMessageType.TryAddHeroMeat, new HeroAddMeatData { HeroEntity = heroEntity, Value = orb.Value });
                break;
            case OrbType.Equipment:
                if (orb is EquipmentOrb equipment)
                    center.PostMessage(LogicMessageType.TryAddEquipmentR, new HeroAddEquipmentData { Id = equipment.EquipmentInfo.Id, HeroEntity = heroEntity });
                break;
        }
    }
}
