/*
 * Drives one altar from waiting to sacrificing and back, turning each change of state into
 * effects, messages and pick-volume switches. Sacrifice creates it and calls Init in its Start,
 * ticks it from Update, enters Opening from PickUp and Destroy from OnDestroy. Opening ends by
 * itself after a delay, and its end handler posts the request that SacrificeItemSystem answers
 * with an offer. The handlers share the altar's flags, which Sacrifice reads to decide whether an
 * exchange may go through.
 */
using Ferrowind.Engine.Audio;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Items;

/// <summary>
/// The altar's life: <c>Idle</c> (its idle effect started once), <c>Opening</c> while it shows its opening (its pick
/// volume off; leaving it asks for an offer), <c>Sacrificing</c> while the dialog is open, back to <c>Idle</c> on
/// <c>HideSacrificeItem</c>; <c>Destroy</c> stops the idle effect when the altar goes.
/// </summary>
public class SacrificeStateMachine : StateMachine
{
    public enum StateType
    {
        Idle = 1,
        Opening = 2,
        Sacrificing = 3,
        Destroy = 4,
    }

    protected Sacrifice _sacrificeInstance = null!;
    private uint _idleEffectId;
    /// <summary>
    /// Kept in a field so that Register and UnRegister are handed the same delegate; a fresh lambda
    /// at each call would not match the registered one.
    /// </summary>
    private readonly DelegateEventHandler _onHide;

    public State Idle = new();
    public State Opening = new();
    public State Sacrificing = new();
    public State Destroy = new();

    public SacrificeStateMachine() => _onHide = _ => SwitchState((int)StateType.Idle);

    public Sacrifice Instance => _sacrificeInstance;

    public virtual void Init(Sacrifice sacrifice, StateType entryState)
    {
        // Set before the switch, because the begin handlers read the altar through this field.
        _sacrificeInstance = sacrifice;
        InitStates(entryState);
        SwitchState((int)entryState);
    }

    protected override StateRegistrationTable? CreateRegistrationTable() => new StateRegistrationTable()
        .Add(nameof(Idle), Idle, begin: State_Idle_Begin, end: null, update: null)
        .Add(nameof(Opening), Opening, begin: State_Opening_Begin, end: State_Opening_End, update: State_Opening_Update)
        .Add(nameof(Sacrificing), Sacrificing, begin: State_Sacrificing_Begin, end: State_Sacrificing_End, update: null)
        .Add(nameof(Destroy), Destroy, begin: State_Destroy_Begin, end: null, update: null);

    public override void Clean()
    {
        base.Clean();
        MessageCenter.Instance.UnRegister(LogicMessageType.HideSacrificeItem, _onHide);
        ZoneTool.StopEffect(ref _idleEffectId);
    }

    private void State_Idle_Begin()
    {
        // Zero means no effect is running; coming back from Sacrificing finds the id still set, so
        // a second effect is not stacked on the first.
        if (_idleEffectId == 0)
            _idleEffectId = ZoneTool.StartEffect(_sacrificeInstance.SacrificeIdle, _sacrificeInstance.Transform);
    }

    private void State_Opening_Begin()
    {
        var altar = _sacrificeInstance;
        ZoneTool.StartEffect(altar.SacrificeOpen, altar.Transform.Position, altar.Transform.Rotation);
        // Within this machine only State_Sacrificing_End turns the volume on again, so a new way
        // out of Opening must restore it too.
        altar.CollisionController?.EnableCollision(GpeItemStateMachine.PickCollision, false);
        if (altar.OpenAudio != AudioClipType.None)
            AudioPlayer.Instance?.Play(altar.OpenAudio, altar.GetComponent<AudioSource>());
    }

    private void State_Opening_Update()
    {
        if (StateElapsedTime > _sacrificeInstance.ShowTime)
            SwitchState((int)StateType.Sacrificing);
    }

    private void State_Opening_End()
    {
        var altar = _sacrificeInstance;
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSacrificeItem, new OpenGpeData
        {
            GpeEntity = altar.Entity,
            UserEntity = altar.UserEntity,
            UniqueId = altar.UniqueId,
            IsUsed = altar.IsUsed,
            IsOpenedOnce = altar.IsOpenedOnce,
        });
        // Set after the request is built, so the first opening reports false and later ones true.
        altar.IsOpenedOnce = true;
    }

    private void State_Sacrificing_Begin()
    {
        MessageCenter.Instance.Register(LogicMessageType.HideSacrificeItem, _onHide);
        // Sacrifice.Offers and OnExchanged test this flag, so exchanges count only while this
        // state lasts.
        _sacrificeInstance.IsSacrificing = true;
    }

    private void State_Sacrificing_End()
    {
        _sacrificeInstance.IsSacrificing = false;
        MessageCenter.Instance.UnRegister(LogicMessageType.HideSacrificeItem, _onHide);
        _sacrificeInstance.CollisionController?.EnableCollision(GpeItemStateMachine.PickCollision, true);
    }

    private void State_Destroy_Begin() => ZoneTool.StopEffect(ref _idleEffectId);
}
